using System.Diagnostics;

namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>Runs the built game executable as a child process, with its own data folders, and collects what it printed.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static bool HasXvfb => FindOnPath("xvfb-run") is not null;

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Hedgerow.Desktop.dll");

    /// <summary>The step smoke runs take when they name none: a 60 Hz frame.</summary>
    public const string FixedFrameSeconds = "0.0166667";

    /// <summary>
    /// Runs the game (under xvfb-run when <paramref name="underXvfb"/>, on a virtual screen of
    /// <paramref name="screen"/> pixels) with the switches; returns exit code and output.
    /// <paramref name="onLine"/> sees each line of standard output as it comes.
    /// </summary>
    public static (int ExitCode, string Output) Run(
        IEnumerable<string> switches, bool underXvfb, Action<IDictionary<string, string?>>? environment = null, Action<string>? onLine = null,
        string screen = "1280x720")
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
        {
            dotnet = "dotnet";
        }

        ProcessStartInfo info;
        if (underXvfb)
        {
            info = new ProcessStartInfo(FindOnPath("xvfb-run")!);
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}x24", dotnet })
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info = new ProcessStartInfo(dotnet);
        }

        info.ArgumentList.Add(GameDll);
        var given = switches.ToList();
        foreach (var s in given)
        {
            info.ArgumentList.Add(s);
        }

        // A fixed step unless the test sets its own: frame N is then the same moment of the game
        // on a fast machine and a busy one, so screenshots taken by frame show what they should.
        if (!given.Contains("--frame-time"))
        {
            info.ArgumentList.Add("--frame-time");
            info.ArgumentList.Add(FixedFrameSeconds);
        }

        var data = Directory.CreateTempSubdirectory("hedgerow-smoke-").FullName;
        info.Environment["HEDGEROW_DATA_DIR"] = Path.Combine(data, "data");
        info.Environment["HEDGEROW_STATE_DIR"] = Path.Combine(data, "state");
        environment?.Invoke(info.Environment);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        try
        {
            using var process = Process.Start(info)!;
            var stdout = Task.Run(() =>
            {
                var text = new System.Text.StringBuilder();
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    text.AppendLine(line);
                    onLine?.Invoke(line);
                }

                return text.ToString();
            });
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                return (-1, $"timed out after {Timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
            }

            return (process.ExitCode, stdout.Result + "\n" + stderr.Result);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static string? FindXvfb() => FindOnPath("Xvfb");

    /// <summary>A DISPLAY value no X server listens on.</summary>
    public static string FreeDisplay()
    {
        for (var n = 173; ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return $":{n}";
            }
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (folder.Length == 0)
            {
                continue;
            }

            var path = Path.Combine(folder, name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
