using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.RunFlow;

/// <summary>The colours and text styles of the run's opening, pause and death screens.</summary>
internal static class RunFlowLook
{
    public static readonly Color Ink = Color.FromBytes(59, 40, 31);
    public static readonly Color TextLight = Color.FromBytes(255, 250, 238);
    public static readonly Color ButtonGreen = Color.FromBytes(122, 192, 78);
    public static readonly Color ButtonOrange = Color.FromBytes(246, 156, 62);
    public static readonly Color ButtonBlue = Color.FromBytes(92, 164, 228);
    public static readonly Color BarnRed = Color.FromBytes(200, 66, 52);

    /// <summary>Dims the field behind the pause screen.</summary>
    public static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.62f);

    /// <summary>The death screen's curtain, darkening the field as the transition plays.</summary>
    public static readonly Color Curtain = new(0.1f, 0.06f, 0.04f, 0.7f);

    /// <summary>A title across a ribbon.</summary>
    public static readonly LabelStyle Title = new()
    {
        FontSize = 64f,
        MinFontSize = 40f,
        Color = TextLight,
        OutlineWidth = 5f,
        OutlineColor = Ink,
    };

    /// <summary>A caption across a coloured button.</summary>
    public static readonly LabelStyle ButtonCaption = new()
    {
        FontSize = 44f,
        MinFontSize = LabelStyle.LegibleFontSize,
        Color = TextLight,
        OutlineWidth = 4f,
        OutlineColor = Ink,
    };

    /// <summary>Text on a cream panel: ink, no outline.</summary>
    public static readonly LabelStyle OnPanel = new()
    {
        FontSize = 40f,
        MinFontSize = LabelStyle.LegibleFontSize,
        Color = Ink,
    };

    /// <summary>Text straight over the field, with an ink outline.</summary>
    public static readonly LabelStyle OnPicture = new()
    {
        FontSize = 48f,
        MinFontSize = LabelStyle.LegibleFontSize,
        Color = TextLight,
        OutlineWidth = 4f,
        OutlineColor = Ink,
        WordWrap = true,
    };
}
