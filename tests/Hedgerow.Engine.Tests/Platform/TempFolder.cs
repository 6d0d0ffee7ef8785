/*
 * Disposable helpers that keep a test's side effects on the disk and on the process environment
 * from outliving it.
 */
namespace Hedgerow.Engine.Tests.Platform;

/// <summary>A fresh folder for one test, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("hedgerow-platform-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so a test may remove it itself.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}

/// <summary>Sets environment variables for one test and puts the old values back.</summary>
public sealed class EnvironmentScope : IDisposable
{
    private readonly Dictionary<string, string?> saved = new();

    public EnvironmentScope Set(string name, string? value)
    {
        // Only the first Set of a name records the old value; a second would otherwise save the
        // test's own value.
        if (!saved.ContainsKey(name))
        {
            saved[name] = Environment.GetEnvironmentVariable(name);
        }

        Environment.SetEnvironmentVariable(name, value);
        return this;
    }

    public void Dispose()
    {
        foreach (var (name, value) in saved)
        {
            // A saved null means the variable was unset, and setting null removes it again.
            Environment.SetEnvironmentVariable(name, value);
        }
    }
}
