/*
 * Checks one failure rule for six kinds of code the engine calls: an exception is logged once with
 * the place it came from, and then either the game goes on or, with ThrowOnHookFailure set, the
 * exception comes back out of the step. Build makes a world whose Crasher is primed for one
 * Source, and each theory steps it four frames and reads the host's log. Build must leave the
 * failure still to come, because the tests expect it inside their own StepFrames call.
 */
using System.Collections;
using System.Numerics;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.Core;

public class FailureRuleTests
{
    public enum Source
    {
        Update,
        Contact,
        ClickListener,
        Routine,
        WaitCondition,
        DelayedCall,
    }

    /// <summary>Fails from one kind of code the runtime calls, on the second frame.</summary>
    private sealed class Crasher : Behaviour
    {
        public Source Source;

        protected override void Start()
        {
            switch (Source)
            {
                case Source.Routine:
                    StartCoroutine(SpawnLoop());
                    break;
                case Source.WaitCondition:
                    StartCoroutine(WaitForNothing());
                    break;
                case Source.DelayedCall:
                    // Scheduled by method name, which is why the expected log text can name
                    // Crasher.Explode although nothing calls it directly here.
                    Invoke(nameof(Explode), 0f);
                    break;
            }
        }

        protected override void Update()
        {
            // The frame test holds on a single frame, so Update throws once and the theory can
            // demand exactly one error over four frames.
            if (Source == Source.Update && Time.FrameCount == 2)
            {
                Explode();
            }
        }

        /// <summary>
        /// Needs no check of Source, since only the Contact case gives the crasher a collider.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Explode();

        private IEnumerator SpawnLoop()
        {
            yield return null;
            Explode();
        }

        private IEnumerator WaitForNothing()
        {
            // The predicate throws when the engine evaluates it, not inside the iterator body, yet
            // the log must still name this routine. It would throw again if polled again, so a
            // single error also means the wait was dropped.
            yield return new WaitUntil(() => throw new InvalidOperationException("boom"));
        }

        public void Explode() => throw new InvalidOperationException("boom");
    }

    /// <summary>A world where a crasher fails from <paramref name="source"/>, and a counter of the frames that ran on.</summary>
    private static (HeadlessHost Host, Counter Counter) Build(Source source, bool rethrow)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = rethrow;
        host.World.RegisterScene("S", _ => { });
        host.World.LoadSceneNow("S");
        var w = host.World;

        var crasher = new GameObject(w, "Crasher");
        crasher.AddComponent(new Crasher { Source = source });
        switch (source)
        {
            case Source.Contact:
                crasher.AddComponent(new BoxCollider { IsTrigger = true });
                var other = new GameObject(w, "Other");
                other.Transform.Position = new Vector3(5f, 0f, 0f);
                other.AddComponent(new BoxCollider());
                // With Other at x = 5 this step finds no overlap. Moving it onto the crasher
                // afterwards makes the contact begin in the test's own frames and not in here.
                host.Step();
                other.Transform.Position = Vector3.Zero;
                break;
            case Source.ClickListener:
                var canvas = new GameObject(w, "Canvas");
                canvas.AddComponent(new RectTransform());
                canvas.AddComponent(new Canvas());
                crasher.SetParent(canvas);
                crasher.AddComponent(new RectTransform()).StretchToParent();
                crasher.AddComponent(new Image());
                crasher.AddComponent(new Button()).OnClick.AddListener(crasher.GetComponent<Crasher>()!.Explode);
                host.Step();
                // The crasher's rectangle is stretched over the canvas so that this point lands on
                // the button. The listener runs when the test next steps.
                host.Input.Click(new Vector2(960f, 540f));
                break;
        }

        // Added after the switch so that the set-up steps above are not counted.
        var counter = new GameObject(w, "Counter").AddComponent(new Counter());
        return (host, counter);
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Pairs a source with the text its log line must start with. A click listener is a bare
    /// delegate and is reported by kind; the others name class and method.
    /// </summary>
    public static TheoryData<Source, string> Sources => new()
    {
        { Source.Update, "Crasher.Update" },
        { Source.Contact, "Crasher.OnTriggerEnter" },
        { Source.ClickListener, "UI click listener" },
        { Source.Routine, "Crasher.SpawnLoop (routine)" },
        { Source.WaitCondition, "Crasher.WaitForNothing (routine)" },
        { Source.DelayedCall, "Crasher.Explode (delayed call)" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void AFailureIsLoggedOnceNamingItsPlaceAndTheGameGoesOn(Source source, string what)
    {
        var (host, counter) = Build(source, rethrow: false);
        // A deconstructed variable cannot be declared with using, so a second name takes over
        // disposal of the host.
        using var _ = host;

        host.StepFrames(4);

        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith($"{what} on 'Crasher' failed: System.InvalidOperationException: boom", error.Message);
        // Four frames were stepped, so the bound allows for one lost update but not for a loop
        // that stopped at the failure on frame two.
        Assert.True(counter.Updates >= 3);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void WithTheTestSwitchAFailureIsRethrownAfterItIsLogged(Source source, string what)
    {
        var (host, _) = Build(source, rethrow: true);
        using var __ = host;

        // Build ran outside this lambda, so an exception thrown during set-up would fail the test
        // instead of satisfying it.
        var thrown = Assert.Throws<InvalidOperationException>(() => host.StepFrames(4));

        Assert.Equal("boom", thrown.Message);
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith(what, error.Message);
    }
}
