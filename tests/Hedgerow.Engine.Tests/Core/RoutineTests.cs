/*
 * Checks on which frame coroutines and delayed calls of a component resume, and what ends them.
 * Each test takes a fresh host and probe from OneProbe, starts routines that append entries such
 * as "step1@2" (step and frame number) to a list, steps the host and compares the list. OneProbe
 * has already run frame 1, so whatever happens inside a start call is stamped 1, and StepFrames(n)
 * then runs frames 2 to n + 1. Frames last 0.1 s, which turns every wait into a countable number
 * of frames.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The scene's build callback fills the captured variable, so the probe exists only once
    /// LoadSceneNow has run. The caller owns the host and has to dispose it, which the tests do
    /// through their "using var h".
    /// </summary>
    private static (HeadlessHost Host, Probe Probe) OneProbe()
    {
        var host = new HeadlessHost(frameSeconds: 0.1f);
        host.World.ThrowOnHookFailure = true;
        Probe? probe = null;
        host.World.RegisterScene("S", w => probe = new GameObject(w, "p").AddComponent(new Probe()));
        host.World.LoadSceneNow("S");
        host.Step(); // frame 1
        return (host, probe!);
    }

    /// <summary>
    /// Each row holds a label, the object to wait on and the expected log of two steps and an end.
    /// At 0.1 s a frame, 0.3 s is three frames, so the entries fall on frames 1, 4 and 7. A zero or
    /// negative wait still costs one frame, just like null.
    /// </summary>
    public static TheoryData<string, object?, string[]> Waits => new()
    {
        // The first step runs inside the start call (frame 1); later steps on the frame their wait ends.
        { "next frame", null, new[] { "step0@1", "step1@2", "end@3" } },
        { "zero seconds", new WaitForSeconds(0), new[] { "step0@1", "step1@2", "end@3" } },
        { "negative seconds", new WaitForSeconds(-1), new[] { "step0@1", "step1@2", "end@3" } },
        { "0.3 s at 0.1 s frames", new WaitForSeconds(0.3f), new[] { "step0@1", "step1@4", "end@7" } },
        { "0.3 s real time", new WaitForSecondsRealtime(0.3f), new[] { "step0@1", "step1@4", "end@7" } },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsResumeOnTheExpectedFrame(string _, object? wait, string[] expected)
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var log = new List<string>();

        // The routine gets one wait object for both of its waits, and the rows expect the second
        // wait to last as long as the first.
        probe.StartCoroutine(probe.Steps(log, wait));
        Assert.Equal(new[] { "step0@1" }, log);
        // Runs up to frame 9, past the latest expected end on frame 7, so a surplus entry would
        // show too.
        host.StepFrames(8);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealTimeWaits()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var scaled = new List<string>();
        var real = new List<string>();
        host.World.Time.TimeScale = 0;
        var timeBefore = host.World.Time.Time;

        probe.StartCoroutine(probe.Steps(scaled, new WaitForSeconds(0.2f), 1));
        probe.StartCoroutine(probe.Steps(real, new WaitForSecondsRealtime(0.2f), 1));
        // Ten frames are far more than the 0.2 s either routine waits for. The real-time one ends
        // two frames after its start, on frame 3, while the scaled one sees no time pass.
        host.StepFrames(10);

        Assert.Equal(new[] { "step0@1" }, scaled);
        Assert.Equal(new[] { "step0@1", "end@3" }, real);
        Assert.Equal(timeBefore, host.World.Time.Time);

        host.World.Time.TimeScale = 1;
        // Two frames would cover the 0.2 s; the third leaves room for rounding in the summed frame
        // times, and only the number of entries is checked.
        host.StepFrames(3);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void ARoutineEndsWhenItsObjectIsDeactivatedAndDoesNotResumeWhenActivatedAgain()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var log = new List<string>();
        var handle = probe.StartCoroutine(probe.Steps(log, null, 5));

        // Done before frame 2, so the first step, which ran inside the start call, is the only one
        // that can be in the log.
        probe.GameObject.SetActive(false);
        host.Step();
        probe.GameObject.SetActive(true);
        host.StepFrames(5);

        Assert.Equal(new[] { "step0@1" }, log);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void ARoutineBelongsToTheComponentItWasStartedOnAndEndsWithThatObject()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        // The routine's body comes from the probe but is started on this second component, which
        // separates the owner of the routine from the object that made the enumerator.
        var other = new GameObject(host.World, "other").AddComponent(new Probe());
        var log = new List<string>();

        // Started on the other object's component: the other object's life decides.
        other.StartCoroutine(probe.Steps(log, null, 5));
        host.World.Destroy(other.GameObject);
        host.StepFrames(3);

        // The destroy takes effect at the end of frame 2, after that frame's step.
        Assert.Equal(new[] { "step0@1", "step1@2" }, log);
        Assert.True(probe.IsAlive());
    }

    [Fact]
    public void DisablingTheComponentKeepsItsRoutinesRunning()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var log = new List<string>();
        probe.StartCoroutine(probe.Steps(log, null, 2));
        // Unlike deactivating the whole object, this leaves the routine alive: its entries still
        // come on frames 1, 2 and 3.
        probe.Enabled = false;
        host.StepFrames(3);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void HandlesStopOneRoutineOrAllAndRoutinesCanWaitForEachOther()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();

        var first = probe.StartCoroutine(probe.Steps(a, null, 3));
        // Waits on the handle of a routine that is already running. It resumes in the very frame
        // in which that routine ends, so "done" carries frame 4 just like "end".
        probe.StartCoroutine(WaitFor(first, c));
        var second = probe.StartCoroutine(probe.Steps(b, null, 3));
        // Stopped before any further frame, so only the step made inside the start call is logged.
        // The other routines of the same component go on.
        probe.StopCoroutine(second);
        host.StepFrames(5);

        Assert.Equal(new[] { "step0@1", "step1@2", "step2@3", "end@4" }, a);
        Assert.Equal(new[] { "step0@1" }, b);
        Assert.Equal(new[] { "waiting@1", "done@4" }, c);

        var d = new List<string>();
        probe.StartCoroutine(probe.Steps(d, null, 5));
        probe.StopAllCoroutines();
        host.StepFrames(2);
        Assert.Single(d);

        System.Collections.IEnumerator WaitFor(Coroutine other, List<string> log)
        {
            log.Add($"waiting@{host.World.Time.FrameCount}");
            yield return other;
            log.Add($"done@{host.World.Time.FrameCount}");
        }
    }

    [Fact]
    public void WaitUntilAndNestedRoutinesResume()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        var flag = false;
        var log = new List<string>();
        probe.StartCoroutine(Body());
        // Frames 2 and 3 pass with the flag down. It is raised before frame 4, so the condition
        // first holds there.
        host.StepFrames(2);
        flag = true;
        host.StepFrames(4);

        // Starting the nested routine costs no frame of its own: the wait ends and "inner0" is
        // logged in the same frame 4. The outer routine likewise goes on in the frame in which the
        // inner one ends.
        Assert.Equal(new[] { "before@1", "inner0@4", "inner1@5", "after@6" }, log);

        System.Collections.IEnumerator Body()
        {
            log.Add($"before@{host.World.Time.FrameCount}");
            yield return new WaitUntil(() => flag);
            // A bare enumerator is yielded here, without StartCoroutine, and the outer body is
            // held until it has run to its end.
            yield return Inner();
            log.Add($"after@{host.World.Time.FrameCount}");
        }

        System.Collections.IEnumerator Inner()
        {
            log.Add($"inner0@{host.World.Time.FrameCount}");
            yield return null;
            log.Add($"inner1@{host.World.Time.FrameCount}");
            // Keeps the inner routine unfinished through frame 5, which is why "after" is expected
            // on frame 6.
            yield return null;
        }
    }

    [Fact]
    public void DelayedCallsByNameRunOnGameTimeAndCanBeCancelled()
    {
        var (host, probe) = OneProbe();
        using var h = host;

        probe.Invoke(nameof(Probe.Ping), 0.25f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        // Two frames make 0.2 s, short of the 0.25 s delay; the third reaches 0.3 s and the call
        // runs.
        host.StepFrames(2);
        Assert.DoesNotContain("p:Ping", probe.Journal);
        host.Step();
        Assert.Single(probe.Journal, e => e == "p:Ping");

        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        // One cancel by name drops both pending calls. The five frames below cover both delays, so
        // the journal would show a call that survived.
        probe.CancelInvoke(nameof(Probe.Ping));
        host.World.Time.TimeScale = 1;
        host.StepFrames(5);
        Assert.Single(probe.Journal, e => e == "p:Ping");

        probe.Invoke(nameof(Probe.Ping), 0.1f);
        // The delay counts game time, so with the scale at zero the pending call does not come
        // due, however many frames pass.
        host.World.Time.TimeScale = 0;
        host.StepFrames(5);
        Assert.Single(probe.Journal, e => e == "p:Ping");
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectDoesNothingAndWarns()
    {
        var (host, probe) = OneProbe();
        using var h = host;
        probe.GameObject.SetActive(false);
        var log = new List<string>();
        // A handle comes back even though nothing was started, and it is already finished.
        var handle = probe.StartCoroutine(probe.Steps(log, null));
        Assert.Empty(log);
        Assert.True(handle.IsFinished);
        Assert.True(host.Log.Contains(Hedgerow.Engine.Platform.LogLevel.Warning, "inactive"));
    }
}
