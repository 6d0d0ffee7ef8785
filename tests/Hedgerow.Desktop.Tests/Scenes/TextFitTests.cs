using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Scenes;

namespace Hedgerow.Desktop.Tests.Scenes;

[Collection(GameSceneCollection.Name)]
public sealed class TextFitTests
{
    private static readonly string AssetFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly Dictionary<string, FontMetrics> Fonts = new(StringComparer.Ordinal);

    public static TheoryData<string> Scenes => SceneCensus.SceneNames();

    /// <summary>The languages the game ships: one file each in the assets.</summary>
    private static IEnumerable<string> Languages() =>
        Directory.EnumerateFiles(AssetFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    /// <summary>The font as the renderer picks it: an empty or unknown key is Latin.</summary>
    private static FontMetrics Font(string key)
    {
        var name = Array.IndexOf(FontCodepoints.FontKeys, key) >= 0 ? key : FontCodepoints.Latin;
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(name, out var metrics))
            {
                metrics = FontMetrics.Load(name, AssetFolder, out var problem) ?? throw new InvalidOperationException(problem);
                Fonts[name] = metrics;
            }

            return metrics;
        }
    }

    /// <summary>
    /// Every label of the scene, active or not, in every language: a localised label with its
    /// language's text and font, any other with its own. The player holds the most daisies a
    /// save can hold, so the counters show their longest numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_fits_its_place_in_every_language(string scene)
    {
        using var host = SceneCensus.Load(scene, () => SaveHandler.SaveGold(int.MaxValue));
        var labels = SceneCensus.Objects(host.World).SelectMany(o => o.Components.OfType<Text>()).ToList();

        var overflows = Overflows(labels);

        SaveHandler.SaveGold(0);
        Assert.Empty(overflows);
        Assert.Empty(SceneCensus.Errors(host.Log));
    }

    /// <summary>
    /// The texts that the menu's screens put together when they show (prices, "MAX", a skill's
    /// values with all three of its lines) fit in every language too.
    /// </summary>
    [Fact]
    public void Every_composed_text_of_the_menus_screens_fits_in_every_language()
    {
        using var host = SceneCensus.Load(GameScenes.Menu, () =>
        {
            SaveHandler.SaveGold(int.MaxValue);
            SaveHandler.SaveDamageLevel(5);
        });
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            if (ConfigManager.Instance!.GetSkillConfig(skill) is { } record)
            {
                (record.skillDamage, record.boostDuration) = (12.5f, 2.5f);
            }
        }

        var menu = host.World.FindObjectOfType<MenuController>()!;
        var labels = new List<Text>();
        foreach (var show in new Action[] { menu.ShowUpgradeScreen, menu.ShowScreenSkillAnimals, menu.ShowSettingsScreen, menu.ShowScreenAbout, menu.ShowStartScreen })
        {
            show();
            host.Step();
            labels.AddRange(SceneCensus.Objects(host.World).Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components.OfType<Text>()));
        }

        var overflows = Overflows(labels);

        SaveHandler.SaveGold(0);
        SaveHandler.SaveDamageLevel(0);
        Assert.Empty(overflows);
        Assert.Empty(SceneCensus.Errors(host.Log));
    }

    /// <summary>
    /// The labels that do not fit their place, in every language: a localised label with its
    /// language's text and font, any other with what it shows after the change of language.
    /// </summary>
    private static List<string> Overflows(List<Text> labels)
    {
        var manager = LocalizationManager.Instance!;
        var layout = new TextLayout();
        var overflows = new List<string>();
        var languages = Languages().ToList();
        Assert.Equal(16, languages.Count);

        foreach (var language in languages)
        {
            manager.LoadLanguage(language);
            foreach (var label in labels)
            {
                var key = label.GetComponent<LocalisedText>()?.key;
                var text = key is null ? label.Value : manager.GetLocalizedValue(key);
                var font = key is null ? label.Font : manager.GetFontForCurrentLanguage();
                var box = Vector2.Abs(label.RectTransform!.GetLocalSize());
                layout.BuildToFit(text, Font(font), label.FontSize, label.MinFontSize, box, label.WordWrap);
                if (!layout.Fits(box))
                {
                    overflows.Add($"{PathOf(label.GameObject)} in {language}: \"{text}\" takes {layout.Width:0}x{layout.Height:0} at {layout.FontSize:0} px"
                        + $"{(layout.BrokeWord ? ", breaking a word" : string.Empty)}; its place is {box.X:0}x{box.Y:0}");
                }
            }
        }

        return overflows;
    }

    /// <summary>The card screen writes its texts when it deals: every kind's name and description on a card, in every language.</summary>
    [Fact]
    public void Every_card_kinds_texts_fit_the_card_in_every_language()
    {
        using var host = SceneCensus.Load(GameScenes.Gameplay);
        var manager = LocalizationManager.Instance!;
        var card = CoreController.Find(host.World)!.GetCardSelectorUIHandler()!.GameObject.GetComponentInChildren<Card>(includeInactive: true)!;
        var labels = card.GameObject.GetComponentsInChildren<Text>(includeInactive: true);
        var layout = new TextLayout();
        var overflows = new List<string>();
        foreach (var language in Languages())
        {
            manager.LoadLanguage(language);
            foreach (var kind in CardKinds.All)
            {
                card.Initialise(kind.Type);
                foreach (var label in labels)
                {
                    var box = Vector2.Abs(label.RectTransform!.GetLocalSize());
                    layout.BuildToFit(label.Value, Font(label.Font), label.FontSize, label.MinFontSize, box, label.WordWrap);
                    if (!layout.Fits(box) || layout.BrokeWord)
                    {
                        overflows.Add($"{kind.Type} {label.GameObject.Name} in {language}: \"{label.Value}\" takes {layout.Width:0}x{layout.Height:0} at {layout.FontSize:0} px; its place is {box.X:0}x{box.Y:0}");
                    }
                }
            }
        }

        Assert.Empty(overflows);
        Assert.Empty(SceneCensus.Errors(host.Log));
    }

    private static string PathOf(GameObject obj) => obj.Parent is null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;
}
