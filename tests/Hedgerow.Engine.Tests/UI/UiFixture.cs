using System.Numerics;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.UI;

/// <summary>A headless world paused at time scale 0 with helpers to lay out canvases and controls.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        World.ThrowOnHookFailure = true;
        World.Time.TimeScale = 0f;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedInput Input => Host.Input;

    public List<string> Journal { get; } = new();

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(World, name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rect placed by its top-left corner and size in the parent's pixels.</summary>
    public static RectTransform Place(GameObject go, float x, float y, float w, float h)
    {
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>A button with an image and a recorder of its handler calls and click listeners.</summary>
    public Button Button(Component parent, string name, float x = 0, float y = 0, float w = 200, float h = 100)
    {
        var go = new GameObject(World, name, parent.GameObject);
        Place(go, x, y, w, h);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        go.AddComponent(new Recorder { Journal = Journal, Id = name });
        button.OnClick.AddListener(() => Journal.Add(name + ":click"));
        return button;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every focus-system call it receives into a journal.</summary>
internal sealed class Recorder : Behaviour, ISelectHandler, IDeselectHandler, ISubmitHandler, IPointerClickHandler
{
    public List<string> Journal { get; init; } = new();

    public string Id { get; init; } = "";

    public void OnSelect() => Journal.Add(Id + ":select");

    public void OnDeselect() => Journal.Add(Id + ":deselect");

    public void OnSubmit() => Journal.Add(Id + ":submit");

    public void OnPointerClick() => Journal.Add(Id + ":pointer");
}
