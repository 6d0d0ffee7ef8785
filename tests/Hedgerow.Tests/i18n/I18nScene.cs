using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.I18n;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.I18n;

/// <summary>A host on a language folder with a scene that brings the localisation manager.</summary>
internal static class I18nScene
{
    public const string Name = "I18nTest";

    /// <summary>Loads the scene (creation hooks run; first activations wait for the first step).</summary>
    public static HeadlessHost Load(LanguageFolder folder, PlatformId platform = PlatformId.Headless, Action<World>? add = null, string? savedLanguage = null)
    {
        var host = new HeadlessHost(assetFolder: folder.Assets);
        host.World.ThrowOnHookFailure = true;
        host.App.Platform = platform;
        if (savedLanguage is not null)
        {
            SaveHandler.SetCurrentLanguage(savedLanguage);
        }

        host.World.RegisterScene(Name, w =>
        {
            new GameObject(w, "LocalizationManager").AddComponent(new LocalizationManager());
            add?.Invoke(w);
        });
        host.World.LoadSceneNow(Name);
        return host;
    }

    public static LocalizationManager Manager => LocalizationManager.Instance ?? throw new InvalidOperationException("No manager is registered.");
}
