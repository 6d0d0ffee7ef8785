/*
 * Pins down when objects and components receive their hooks: on scene load, activation, enabling,
 * instantiation, deferred destruction and scene change, along with what the find and lookup calls
 * can see. Probes write their hooks into a shared journal, and most tests compare that list
 * exactly, so order and repetition count as much as presence. Loading a scene already runs Awake
 * and Enable, while Start and Update need a host step; tests clear the journal where the load's
 * entries would get in the way.
 */
using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Loads a scene built by the callback and returns the host, which the caller must dispose. The
    /// journal already holds the load's Awake and Enable entries on return. Hook failures are
    /// rethrown, so a broken hook fails the test instead of only leaving a log line.
    /// </summary>
    private static (HeadlessHost Host, List<string> Journal) SceneWith(Action<World, List<string>> build)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        var journal = new List<string>();
        host.World.RegisterScene("S", w => build(w, journal));
        host.World.LoadSceneNow("S");
        return (host, journal);
    }

    /// <summary>
    /// Object "a" is built first but its probe has the later execution order, so "b" leads in all
    /// four phases. Awake for both comes before Enable for either, which shows that hooks wait
    /// until the whole scene has been built.
    /// </summary>
    [Fact]
    public void SceneLoadRunsEveryCreationHookBeforeAnyFirstActivationAndHonoursExecutionOrder()
    {
        var (host, journal) = SceneWith((w, j) =>
        {
            new GameObject(w, "a").AddComponent(new Probe { Journal = j, Id = "a" });
            new GameObject(w, "b").AddComponent(new EarlyProbe { Journal = j, Id = "b" });
        });
        using var _ = host;
        host.Step();

        Assert.Equal(
            new[] { "b:Awake", "a:Awake", "b:Enable", "a:Enable", "b:Start", "a:Start", "b:Update", "a:Update" },
            journal);
    }

    [Fact]
    public void InactiveObjectIsCreatedAtItsFirstActivation()
    {
        GameObject? obj = null;
        var (host, journal) = SceneWith((w, j) =>
        {
            obj = new GameObject(w, "a");
            obj.AddComponent(new Probe { Journal = j, Id = "a" });
            // Switched off while the scene is still being built, before any hook has run, so even
            // Awake is held back.
            obj.SetActive(false);
        });
        using var _ = host;
        host.Step();
        Assert.Empty(journal);

        obj!.SetActive(true);
        // Awake and Enable run inside the SetActive call; Start and Update wait for the next step.
        Assert.Equal(new[] { "a:Awake", "a:Enable" }, journal);
        host.Step();
        Assert.Equal(new[] { "a:Awake", "a:Enable", "a:Start", "a:Update" }, journal);
    }

    [Fact]
    public void FirstActivationWaitsWhileTheComponentIsDisabled()
    {
        Probe? probe = null;
        var (host, journal) = SceneWith((w, j) =>
        {
            probe = new GameObject(w, "a").AddComponent(new Probe { Journal = j, Id = "a", Enabled = false });
        });
        using var _ = host;
        host.StepFrames(3);
        // A disabled component on an active object still gets Awake. Only Enable, Start and Update
        // are held back, unlike on an inactive object, where nothing runs.
        Assert.Equal(new[] { "a:Awake" }, journal);

        probe!.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "a:Awake", "a:Enable", "a:Start", "a:Update" }, journal);

        // Going off and on again brings another Enable but must not bring a second Start, hence
        // the count instead of a full list.
        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();
        Assert.Equal(1, journal.Count(e => e == "a:Start"));
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryAncestorAndDrivesEnableAndDisable()
    {
        GameObject? parent = null;
        GameObject? child = null;
        var (host, journal) = SceneWith((w, j) =>
        {
            parent = new GameObject(w, "parent");
            child = new GameObject(w, "child", parent);
            child.AddComponent(new Probe { Journal = j, Id = "c" });
        });
        using var _ = host;
        // Drops the Awake and Enable of the load, leaving only what the switches below cause.
        journal.Clear();

        parent!.SetActive(false);
        Assert.True(child!.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // The child is already inactive through its parent, so clearing its own flag adds no
        // second Disable. The parent's return then adds no Enable, because the child's flag is
        // still off. One Disable is all that three switches produce.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:Disable" }, journal);

        child.SetActive(true);
        Assert.Equal(new[] { "c:Disable", "c:Enable" }, journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndTheObjectThenCountsAsGone()
    {
        GameObject? victim = null;
        Probe? victimProbe = null;
        var (host, journal) = SceneWith((w, j) =>
        {
            victim = new GameObject(w, "victim") { Tag = "Enemy" };
            victimProbe = victim.AddComponent(new Probe { Journal = j, Id = "v" });
        });
        using var _ = host;
        host.Step();

        host.World.Destroy(victim);
        // Taken between Destroy and the step that carries it out: object, component and tag lookup
        // must still treat the victim as present.
        var aliveDuringFrame = victim.IsAlive() && victimProbe.IsAlive() && host.World.FindWithTag("Enemy") == victim;
        host.Step();

        Assert.True(aliveDuringFrame);
        Assert.False(victim.IsAlive());
        Assert.False(victimProbe.IsAlive());
        Assert.Null(host.World.FindWithTag("Enemy"));
        Assert.Contains("v:Disable", journal);
        // Destroy has to be the victim's final entry, so Disable came before it and no Update
        // followed.
        Assert.Equal("v:Destroy", journal.Last(e => e.StartsWith("v:", StringComparison.Ordinal)));
    }

    [Fact]
    public void CreatingFromATemplateRunsItsHooksInsideTheCallAndTheTemplateCanBeReadWithoutCreating()
    {
        // The template's builder captures this journal directly; the one SceneWith returns is
        // discarded.
        var journal = new List<string>();
        var template = new Template("thing", w =>
        {
            var root = new GameObject(w, "thing");
            root.AddComponent(new Probe { Journal = journal, Id = "t" });
            new GameObject(w, "part", root).AddComponent(new BoxCollider { Size = new Vector3(2, 3, 4) });
            return root;
        });
        var (host, _) = SceneWith((_, _) => { });
        using var h = host;

        // Reading the prototype builds the objects without running hooks or letting world searches
        // find them, as the next assertions check. includeInactive is passed so the lookup does
        // not depend on the prototype being active.
        var boxSize = template.Prototype(host.World).GetComponentInChildren<BoxCollider>(includeInactive: true)!.Size;
        Assert.Equal(new Vector3(2, 3, 4), boxSize);
        Assert.Empty(journal);
        Assert.Null(host.World.FindObjectOfType<Probe>());

        var parent = new GameObject(host.World, "parent");
        // The parent is set off from the origin so that a parent offset would show: the copy must
        // read back (1, 2, 0), not (11, 2, 0).
        parent.Transform.Position = new Vector3(10, 0, 0);
        var made = host.World.Instantiate(template, new Vector3(1, 2, 0), Quaternion.Identity, parent.Transform);

        // Outside a scene load the hooks run before Instantiate returns, so a caller gets an
        // object that is already awake and enabled but not yet started.
        Assert.Equal(new[] { "t:Awake", "t:Enable" }, journal);
        Assert.Equal(new Vector3(1, 2, 0), made.Transform.Position);
        Assert.Equal(parent, made.Parent);
        host.Step();
        Assert.Equal(new[] { "t:Awake", "t:Enable", "t:Start", "t:Update" }, journal);
    }

    [Fact]
    public void SceneLoadTearsTheOldSceneDownFirstKeepsPersistentObjectsAndTheTimeScaleAndSaysSoOnceLive()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var loads = new List<string>();
        // The suffix records whether the new scene's Awake had run when the event fired. "A" comes
        // without it; "B live" shows that the event follows the creation hooks.
        host.World.SceneLoaded += name => loads.Add(journal.Contains("new:Awake") ? name + " live" : name);
        GameObject? kept = null;
        Probe? old = null;
        // Stays null if the new probe never wakes, and Assert.True rejects null as well as false.
        bool? oldGoneWhenNewWoke = null;
        host.World.RegisterScene("A", w =>
        {
            old = new GameObject(w, "old").AddComponent(new Probe { Journal = journal, Id = "old" });
            kept = new GameObject(w, "kept");
            kept.AddComponent(new Probe { Journal = journal, Id = "kept" });
        });
        host.World.RegisterScene("B", w =>
        {
            new GameObject(w, "new").AddComponent(new Probe
            {
                Journal = journal,
                Id = "new",
                OnAwake = _ => oldGoneWhenNewWoke = !old.IsAlive(),
            });
        });
        host.World.LoadSceneNow("A");
        host.World.DontDestroyOnLoad(kept!);
        host.Step();
        host.World.Time.TimeScale = 0.5f;

        host.World.LoadScene("B");
        // LoadScene only requests the change: the old scene stays active and its objects alive
        // until the step reaches the end of its frame.
        Assert.Equal("A", host.World.ActiveSceneName);
        Assert.True(old.IsAlive());
        host.Step();

        Assert.Equal("B", host.World.ActiveSceneName);
        Assert.True(oldGoneWhenNewWoke);
        Assert.True(kept.IsAlive());
        Assert.Equal(0.5f, host.World.Time.TimeScale);
        Assert.DoesNotContain("kept:Disable", journal);

        // A reload of the same scene is a load too.
        host.World.LoadScene("B");
        host.Step();
        // The journal is not cleared between loads, so the last entry shows only that the event
        // was raised again for the reload.
        Assert.Equal(["A", "B live", "B live"], loads);
    }

    [Fact]
    public void ASceneLoadedAtTheFrameEndCanBeStartedBeforeItIsDrawnAndNothingElseStartsEarly()
    {
        using var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        var journal = new List<string>();
        host.World.RegisterScene("A", w => new GameObject(w, "a").AddComponent(new Probe { Journal = journal, Id = "a" }));
        host.World.RegisterScene("B", w => new GameObject(w, "b").AddComponent(new Probe { Journal = journal, Id = "b" }));

        // A scene loaded outside a frame waits for the next frame, where it can still be set up.
        host.World.LoadSceneNow("A");
        // Has no effect here, as the unchanged journal shows. Start is left to the next step.
        host.World.StartLoadedScene();
        Assert.Equal(["a:Awake", "a:Enable"], journal);
        host.Step();

        // An object made between frames is no scene load either.
        journal.Clear();
        new GameObject(host.World, "late").AddComponent(new Probe { Journal = journal, Id = "late" });
        host.World.StartLoadedScene();
        Assert.Equal(["late:Awake", "late:Enable"], journal);
        host.Step();

        journal.Clear();
        host.World.LoadScene("B");
        host.Step();
        // The old scene gets its full Update, then is torn down object by object, Disable before
        // Destroy, and only then does "b" wake. Start is missing because the load came at the end
        // of the frame.
        Assert.Equal(["a:Update", "late:Update", "a:Disable", "a:Destroy", "late:Disable", "late:Destroy", "b:Awake", "b:Enable"], journal);
        host.World.StartLoadedScene();
        // The eight entries checked above are skipped, leaving what came after the load.
        Assert.Equal(["b:Start"], journal[8..]);

        // Once only: the next frame updates it without starting it again.
        host.World.StartLoadedScene();
        host.Step();
        Assert.Equal(["b:Start", "b:Update"], journal[8..]);
    }

    [Fact]
    public void FindsByTagAndTypeSeeOnlyActiveObjects()
    {
        var (host, _) = SceneWith((w, j) =>
        {
            new GameObject(w, "e1") { Tag = "Enemy" }.AddComponent(new Probe { Journal = j });
            var e2 = new GameObject(w, "e2") { Tag = "Enemy" };
            e2.AddComponent(new Probe { Journal = j });
            e2.SetActive(false);
            // An active object with a disabled component: found by tag, which looks at the object,
            // but not by type, which also needs the component enabled.
            new GameObject(w, "e3") { Tag = "Enemy" }.AddComponent(new Probe { Journal = j, Enabled = false });
        });
        using var _ = host;

        Assert.Equal("e1", host.World.FindWithTag("Enemy")!.Name);
        Assert.Equal(new[] { "e1", "e3" }, host.World.FindGameObjectsWithTag("Enemy").Select(o => o.Name));
        Assert.Equal(new[] { "e1" }, host.World.FindObjectsOfType<Probe>().Select(p => p.GameObject.Name));
    }

    [Fact]
    public void ComponentLookupsCoverSelfChildrenIncludingInactiveAndParents()
    {
        GameObject? root = null;
        var (host, _) = SceneWith((w, j) =>
        {
            root = new GameObject(w, "root");
            var mid = new GameObject(w, "mid", root);
            var leaf = new GameObject(w, "leaf", mid);
            leaf.AddComponent(new Probe { Journal = j, Id = "leaf" });
            mid.SetActive(false);
        });
        using var _ = host;

        // The only probe sits below the inactive "mid", so the default search must miss it.
        Assert.Null(root!.GetComponentInChildren<Probe>());
        var leafProbe = root.GetComponentInChildren<Probe>(includeInactive: true);
        Assert.Equal("leaf", leafProbe!.Id);
        Assert.Equal(root, leafProbe.GameObject.Parent!.Parent);
        root.AddComponent(new Probe { Id = "root" });
        // The upward search starts on the component's own object, so the leaf finds itself.
        // Starting from "mid", which has no probe, it climbs to the root.
        Assert.Equal("leaf", leafProbe.GetComponentInParent<Probe>()!.Id);
        Assert.Equal("root", leafProbe.GameObject.Parent!.GetComponentInParent<Probe>()!.Id);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        // ThrowOnHookFailure is left at its default here, since the test needs the failure to be
        // logged and passed over.
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.RegisterScene("S", w =>
        {
            new GameObject(w, "bad").AddComponent(new Probe { Journal = journal, Id = "bad", OnAwake = _ => throw new InvalidOperationException("boom") });
            new GameObject(w, "good").AddComponent(new Probe { Journal = journal, Id = "good" });
        });
        host.World.LoadSceneNow("S");
        host.Step();

        Assert.Contains("good:Update", journal);
        Assert.True(host.Log.Contains(Hedgerow.Engine.Platform.LogLevel.Error, "boom"));
    }
}
