namespace Hedgerow.Engine.UI;

/// <summary>
/// The focus system: which UI object has input focus, navigation between
/// buttons, submit, pointer hover and clicks. Runs at the start of each frame,
/// before the components' per-frame hooks, on unscaled time.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    public GameObject? Focused { get; private set; }

    public void SetFocused(GameObject? obj) => Focused = obj;

    internal void Process()
    {
        _ = world;
    }
}
