namespace Hedgerow.Tests.I18n;

/// <summary>
/// A throw-away asset folder with tiny language files: two good ones, damaged
/// ones, a missing one, and files that no language code may reach (beside the
/// folder, with a wrong letter case, under a code that is not a language).
/// </summary>
public sealed class LanguageFolder : IDisposable
{
    public LanguageFolder()
    {
        Root = Directory.CreateTempSubdirectory("hedgerow-i18n-").FullName;
        Assets = Path.Combine(Root, "assets");
        Directory.CreateDirectory(Assets);

        Write("en.json", """{ "hello": "Hello", "farewell": "Goodbye", "empty": "", "same": "same" }""");
        Write("de.json", """{ "hello": "Hallo", "same": "gleich" }""");
        Write("chinese_simplified.json", """{ "hello": "你好", "farewell": "再见" }""");

        // Damaged: not JSON at all, cut short, values that are not texts, not an object.
        Write("dutch.json", "hello = Hallo");
        Write("czech.json", """{ "hello": "Ahoj", """);
        Write("polish.json", """{ "hello": "Cześć", "count": 5 }""");
        Write("swedish.json", """{ "hello": null }""");
        Write("fr.json", """{ "hello": { "text": "Bonjour" } }""");
        Write("italian.json", """[ "Ciao" ]""");

        // No "korean.json": a language without its file.

        // Reachable only through codes outside the language table.
        File.WriteAllText(Path.Combine(Root, "secret.json"), """{ "hello": "SECRET" }""");
        Write("EN.json", """{ "hello": "WRONG CASE" }""");
        Write("klingon.json", """{ "hello": "nuqneH" }""");
    }

    public string Root { get; }

    /// <summary>The read-only asset folder to hand to the host.</summary>
    public string Assets { get; }

    private void Write(string name, string content) => File.WriteAllText(Path.Combine(Assets, name), content);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
