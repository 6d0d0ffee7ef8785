using Hedgerow.Engine;

namespace Hedgerow.I18n;

/// <summary>
/// The localisation manager. Every scene brings one so that any scene can start
/// the game; the first is kept across scene loads and later copies remove themselves.
/// </summary>
public static class LocalisationBuilder
{
    public static void Build(World world) =>
        new GameObject(world, "LocalizationManager").AddComponent(new LocalizationManager());
}
