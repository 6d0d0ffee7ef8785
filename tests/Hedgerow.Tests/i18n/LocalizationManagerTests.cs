/*
 * Covers the localisation manager's whole life: loading the saved language, looking up keys,
 * switching language, surviving scene changes and fetching files on Android. I18nScene builds a
 * host with one manager, and the first step activates it and starts the initial load, so tests
 * step once before they use it. On the default platform LoadLanguage finishes within the call; on
 * Android it runs over several frames, and tests must step until it is done. A failed load leaves
 * the previous table in use, but the requested code still decides the font.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.I18n;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.I18n;

public class LocalizationManagerTests(LanguageFolder folder) : IClassFixture<LanguageFolder>
{
    private const string NotFound = "Localization file not found for language: ";

    private static int Errors(HeadlessHost host) => host.Log.Count(LogLevel.Error);

    /// <summary>
    /// With nothing saved, the manager falls back to English.
    /// </summary>
    [Theory]
    [InlineData(null, "Hello")]
    [InlineData("de", "Hallo")]
    [InlineData("chinese_simplified", "你好")]
    public void FirstActivationLoadsTheSavedLanguage(string? saved, string hello)
    {
        using var host = I18nScene.Load(folder, savedLanguage: saved);

        host.Step();

        Assert.Equal(hello, I18nScene.Manager.GetLocalizedValue("hello"));
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// Files exist for the first four codes, beside the folder or inside it, so an error here shows
    /// that the code was refused and not merely that its file was absent. With no table loaded, the
    /// lookup returns its key.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("assets/../../secret")]
    [InlineData("EN")]
    [InlineData("klingon")]
    [InlineData("")]
    public void ASavedCodeOutsideTheLanguageTableReadsNoFile(string saved)
    {
        using var host = I18nScene.Load(folder, savedLanguage: saved);

        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Error, NotFound + saved));
        Assert.Equal("hello", I18nScene.Manager.GetLocalizedValue("hello"));
    }

    /// <summary>
    /// Keys are case-sensitive, so HELLO misses hello. A null key comes back as an empty string and
    /// gives the same warning text as an empty key.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("HELLO")]
    [InlineData("")]
    [InlineData(null)]
    public void AnAbsentKeyReturnsItselfAndWarnsOnEveryLookup(string? key)
    {
        using var host = I18nScene.Load(folder);
        host.Step();

        var first = I18nScene.Manager.GetLocalizedValue(key!);
        var second = I18nScene.Manager.GetLocalizedValue(key!);

        Assert.Equal(key ?? string.Empty, first);
        Assert.Equal(first, second);
        // Comparing the entire log also proves that the second lookup warns again and that nothing
        // else was written.
        Assert.Equal(
            new[] { (LogLevel.Warning, $"Localization key '{key}' not found in en."), (LogLevel.Warning, $"Localization key '{key}' not found in en.") },
            host.Log.Lines);
    }

    [Fact]
    public void AKeyWithAnEmptyTextReturnsTheEmptyTextWithoutAWarning()
    {
        using var host = I18nScene.Load(folder);
        host.Step();

        // An empty text counts as found, unlike an absent key, which would return its own name
        // with a warning.
        Assert.Equal(string.Empty, I18nScene.Manager.GetLocalizedValue("empty"));
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// One bad value rejects the whole file: polish has a valid hello, but the number under count
    /// fails it, and the error names that key. Other damage is reported with the language code.
    /// </summary>
    [Theory]
    [InlineData("korean", NotFound + "korean")]
    [InlineData("dutch", "dutch")]
    [InlineData("czech", "czech")]
    [InlineData("polish", "'count'")]
    [InlineData("swedish", "'hello'")]
    [InlineData("fr", "'hello'")]
    [InlineData("italian", "italian")]
    [InlineData("../secret", NotFound + "../secret")]
    [InlineData("EN", NotFound + "EN")]
    [InlineData("klingon", NotFound + "klingon")]
    public void AFileThatIsMissingDamagedOrOutOfReachKeepsThePreviousTableAndLogsOneError(string code, string error)
    {
        using var host = I18nScene.Load(folder);
        host.Step();
        var manager = I18nScene.Manager;
        var changes = 0;
        // Subscribed after the first step, so the initial English load is not counted.
        manager.OnLanguageChanged += () => changes++;

        manager.LoadLanguage(code);

        Assert.Equal("Hello", manager.GetLocalizedValue("hello"));
        Assert.Equal(0, changes);
        Assert.Equal(1, Errors(host));
        Assert.True(host.Log.Contains(LogLevel.Error, error), string.Join("\n", host.Log.Lines));
    }

    /// <summary>
    /// The folder has no file for russian, chinese_traditional or korean, so those rows show the
    /// font changing although the load fails. Codes without a font of their own get Latin.
    /// </summary>
    [Theory]
    [InlineData("en", "Latin")]
    [InlineData("russian", "Latin")]
    [InlineData("chinese_simplified", "ChineseSimplified")]
    [InlineData("chinese_traditional", "ChineseTraditional")]
    [InlineData("korean", "Korean")]
    [InlineData("klingon", "Latin")]
    public void TheFontFollowsTheRequestedCodeEvenWhenItsFileFailsToLoad(string code, string font)
    {
        using var host = I18nScene.Load(folder);
        host.Step();

        I18nScene.Manager.LoadLanguage(code);

        Assert.Equal(font, I18nScene.Manager.GetFontForCurrentLanguage());
    }

    [Fact]
    public void EveryLoadThatSucceedsAnnouncesItselfAlsoForTheLanguageAlreadyLoaded()
    {
        using var host = I18nScene.Load(folder);
        host.Step();
        var manager = I18nScene.Manager;
        var changes = 0;
        manager.OnLanguageChanged += () => changes++;

        manager.LoadLanguage("de");
        Assert.Equal((1, "Hallo"), (changes, manager.GetLocalizedValue("hello")));

        // Loading the same language again still raises the event; listeners cannot assume that the
        // code differs.
        manager.LoadLanguage("de");
        Assert.Equal(2, changes);

        // The new table replaces the old one whole: English-only keys are gone.
        Assert.Equal("farewell", manager.GetLocalizedValue("farewell"));
    }

    [Fact]
    public void ACopyBroughtByAReloadedSceneRemovesItselfAndTheFirstManagerStays()
    {
        using var host = I18nScene.Load(folder);
        host.Step();
        var first = I18nScene.Manager;
        // Leaves a table other than the initial English one, so the last lookup can tell whether
        // the reload disturbed it.
        first.LoadLanguage("de");

        // Running the scene builder again adds a second manager. The two frames after it give the
        // copy time to remove itself.
        host.World.LoadSceneNow(I18nScene.Name);
        host.StepFrames(2);

        Assert.Same(first, LocalizationManager.Instance);
        Assert.Single(host.World.FindObjectsOfType<LocalizationManager>());
        Assert.Equal("Hallo", first.GetLocalizedValue("hello"));
    }

    [Fact]
    public void TheGameScenesKeepOneManagerFromMenuToRun()
    {
        using var host = GameHost.Load(GameScenes.Menu);
        host.Step();
        var first = I18nScene.Manager;

        // The gameplay scene must neither replace the menu's manager nor leave a second one beside
        // it.
        host.World.LoadScene(GameScenes.Gameplay);
        host.StepFrames(2);

        Assert.Same(first, LocalizationManager.Instance);
        Assert.Single(host.World.FindObjectsOfType<LocalizationManager>());
        Assert.Equal(0, Errors(host));
    }

    [Fact]
    public void OnceTheRegisteredObjectIsGoneTheNextManagerRegisters()
    {
        using var host = I18nScene.Load(folder);
        host.Step();
        var first = I18nScene.Manager;

        // Instance has to become null once the object is destroyed; otherwise the next manager
        // would take itself for a copy and give way to a dead one.
        host.World.Destroy(first.GameObject);
        host.Step();
        Assert.Null(LocalizationManager.Instance);

        host.World.LoadSceneNow(I18nScene.Name);
        host.Step();

        Assert.NotSame(first, LocalizationManager.Instance);
        Assert.Equal("Hello", I18nScene.Manager.GetLocalizedValue("hello"));
    }

    [Fact]
    public void OnAndroidTheFileIsFetchedOverFramesWhileLookupsAnswerWithoutATable()
    {
        using var host = I18nScene.Load(folder, PlatformId.Android);
        // A single step starts the fetch but does not complete it, so lookups in this state return
        // the key with a warning.
        host.Step();
        var manager = I18nScene.Manager;
        var changes = 0;
        manager.OnLanguageChanged += () => changes++;

        // The request is in flight: the code is current, the table not there yet.
        Assert.Equal("hello", manager.GetLocalizedValue("hello"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "Localization key 'hello' not found in en."));

        Assert.True(host.StepUntil(() => changes > 0, maxFrames: 10));
        Assert.Equal(1, changes);
        Assert.Equal("Hello", manager.GetLocalizedValue("hello"));
    }

    [Fact]
    public void OnAndroidAFailedRequestLogsItsErrorAndKeepsTheTable()
    {
        using var host = I18nScene.Load(folder, PlatformId.Android);
        // Five frames let the initial English fetch finish, so there is a table for the failed
        // request to keep.
        host.StepFrames(5);
        var manager = I18nScene.Manager;

        manager.LoadLanguage("korean");
        host.StepFrames(5);

        Assert.True(host.Log.Contains(LogLevel.Error, "Failed to load localization file from ReadonlyAssets on Android: "));
        // The last log line must name the requested file, so that the failure can be traced to its
        // language.
        Assert.Contains("korean.json", host.Log.Lines[^1].Message);
        Assert.Equal("Hello", manager.GetLocalizedValue("hello"));
        Assert.Equal("Korean", manager.GetFontForCurrentLanguage());
    }

    [Fact]
    public void OnAndroidTheLanguageRequestedLastWinsOverALoadStillInFlight()
    {
        using var host = I18nScene.Load(folder, PlatformId.Android);
        host.StepFrames(5);
        var manager = I18nScene.Manager;
        var changes = 0;
        manager.OnLanguageChanged += () => changes++;

        manager.LoadLanguage("de");
        // One step leaves the German request in flight when the Chinese one replaces it. The late
        // German result must be dropped: applying it would raise a second change or overwrite the
        // newer table.
        host.Step();
        manager.LoadLanguage("chinese_simplified");
        host.StepFrames(5);

        Assert.Equal(1, changes);
        Assert.Equal("你好", manager.GetLocalizedValue("hello"));
    }
}
