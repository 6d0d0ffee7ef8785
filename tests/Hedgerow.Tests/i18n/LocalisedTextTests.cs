/*
 * Follows a label from its scene text to its translation, using the tiny language files of the
 * shared folder. Label puts a text and its localising component on one object while the scene is
 * built, and host steps then drive the manager's first load and the label's wait. A waiting label
 * looks its key up again as frames pass, whereas one that has found its text is subscribed and
 * reacts to a language change at once. Text, font and the number of logged warnings tell the two
 * states apart.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;

namespace Hedgerow.Tests.I18n;

public class LocalisedTextTests(LanguageFolder folder) : IClassFixture<LanguageFolder>
{
    private const string SceneText = "scene text";

    /// <summary>
    /// The text and font start with recognisable values, so an untouched label is easy to spot.
    /// Switching the object off inside the scene builder comes before the first step, so the label
    /// is not activated until a test does it.
    /// </summary>
    private static Text Label(World world, string key, bool active = true)
    {
        var obj = new GameObject(world, "Label " + key);
        var text = obj.AddComponent(new Text { Value = SceneText, Font = "SceneFont" });
        obj.AddComponent(new LocalisedText { key = key });
        obj.SetActive(active);
        return text;
    }

    /// <summary>
    /// Matches only the start of the message, up to the key, so warnings count whichever language
    /// they name.
    /// </summary>
    private static int WarningsFor(HeadlessHost host, string key)
    {
        var n = 0;
        foreach (var (level, message) in host.Log.Lines)
        {
            n += level == LogLevel.Warning && message.StartsWith($"Localization key '{key}'", StringComparison.Ordinal) ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void ALabelOfTheFirstSceneKeepsItsTextUntilTheFirstTableThenTakesTextAndFont()
    {
        Text? label = null;
        using var host = I18nScene.Load(folder, add: w => label = Label(w, "hello"));
        Assert.Equal((SceneText, "SceneFont"), (label!.Value, label.Font));

        host.Step();

        Assert.Equal(("Hello", "Latin"), (label.Value, label.Font));
    }

    [Fact]
    public void WhileTheTableIsFetchedTheLabelWaitsSilently()
    {
        Text? label = null;
        using var host = I18nScene.Load(folder, PlatformId.Android, add: w => label = Label(w, "hello"));

        var frames = 0;
        // The limit of 10 frames ends the loop if the text never arrives. More than one frame must
        // pass, which proves that the label really had to wait for the fetch.
        while (label!.Value == SceneText && frames < 10)
        {
            host.Step();
            frames++;
        }

        Assert.True(frames > 1);
        Assert.Equal(("Hello", "Latin"), (label.Value, label.Font));
        Assert.Equal(0, WarningsFor(host, "hello"));
    }

    [Fact]
    public void ALabelActivatedWhenTheKeyIsKnownIsTranslatedAtOnce()
    {
        Text? label = null;
        using var host = I18nScene.Load(folder, add: w => label = Label(w, "hello", active: false));
        host.Step();
        Assert.Equal(SceneText, label!.Value);

        // No step follows: the table is loaded, so activation alone must translate the label.
        label.GameObject.SetActive(true);

        Assert.Equal(("Hello", "Latin"), (label.Value, label.Font));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void ALanguageChangeReachesActiveLabelsAndInactiveOnesWhenTheyReturn()
    {
        Text? active = null;
        Text? away = null;
        using var host = I18nScene.Load(folder, add: w =>
        {
            active = Label(w, "hello");
            away = Label(w, "farewell");
        });
        host.Step();
        away!.GameObject.SetActive(false);

        I18nScene.Manager.LoadLanguage("chinese_simplified");

        Assert.Equal(("你好", "ChineseSimplified"), (active!.Value, active.Font));
        // An inactive label keeps its old text and font through the change and catches up when it
        // is activated.
        Assert.Equal(("Goodbye", "Latin"), (away.Value, away.Font));

        away.GameObject.SetActive(true);

        Assert.Equal(("再见", "ChineseSimplified"), (away.Value, away.Font));
    }

    [Fact]
    public void ASubscribedLabelShowsItsKeyWhenTheNewLanguageLacksIt()
    {
        Text? label = null;
        using var host = I18nScene.Load(folder, add: w => label = Label(w, "farewell"));
        host.Step();
        // Earlier frames may have logged warnings already, so only the increase is compared. The
        // German file has no farewell, and a subscribed label then shows the key itself.
        var warnings = WarningsFor(host, "farewell");

        I18nScene.Manager.LoadLanguage("de");

        Assert.Equal("farewell", label!.Value);
        Assert.Equal(warnings + 1, WarningsFor(host, "farewell"));
    }

    [Fact]
    public void ALabelWhoseTextIsItsKeyKeepsWaitingSilentlyWithItsSceneText()
    {
        Text? label = null;
        // The English text for this key equals the key, which is also what a failed lookup
        // returns, so the label cannot take it as found.
        using var host = I18nScene.Load(folder, add: w => label = Label(w, "same"));
        host.Step();
        var warnings = WarningsFor(host, "same");
        host.StepFrames(3);

        // The key is in the table: no more warnings, only the wait.
        Assert.Equal(SceneText, label!.Value);
        Assert.Equal(warnings, WarningsFor(host, "same"));

        // Still waiting, not subscribed: a language with another text for the key ends the wait.
        I18nScene.Manager.LoadLanguage("de");
        // A waiting label needs this step to look again; the load alone does not reach it.
        host.Step();
        Assert.Equal("gleich", label.Value);
    }

    [Fact]
    public void ALabelWhoseKeyIsMissingWarnsOnceWhileItWaitsAndAgainOnlyAfterARestart()
    {
        Text? label = null;
        using var host = I18nScene.Load(folder, add: w => label = Label(w, "missing"));
        host.StepFrames(5);
        // German lacks the key too, and changing language during the wait must not bring a second
        // warning.
        I18nScene.Manager.LoadLanguage("de");
        host.StepFrames(5);
        Assert.Equal(1, WarningsFor(host, "missing"));
        Assert.Equal(SceneText, label!.Value);

        // Deactivated, it stops waiting; activated again, it starts a new wait with its one warning.
        label.GameObject.SetActive(false);
        host.StepFrames(5);
        Assert.Equal(1, WarningsFor(host, "missing"));
        label.GameObject.SetActive(true);
        host.StepFrames(5);
        Assert.Equal(2, WarningsFor(host, "missing"));
    }
}
