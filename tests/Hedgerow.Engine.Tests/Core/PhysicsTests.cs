using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Engine.Tests.Core;

public class PhysicsTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        host.World.RegisterScene("S", _ => { });
        host.World.LoadSceneNow("S");
        return host;
    }

    private static Probe Body(World w, string name, Vector3 at, bool trigger, float size = 1f, int layer = 0)
    {
        var go = new GameObject(w, name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = trigger, Size = new Vector3(size) });
        return go.AddComponent(new Probe { Id = name });
    }

    [Fact]
    public void ContactBeginsOnceAndReachesBothObjects()
    {
        using var host = Host();
        var bullet = Body(host.World, "bullet", new Vector3(-3, 0, 0), trigger: true);
        var enemy = Body(host.World, "enemy", Vector3.Zero, trigger: false);
        host.Step();
        Assert.Empty(bullet.Contacts);

        bullet.Transform.Position = new Vector3(-0.5f, 0, 0);
        host.StepFrames(3);

        Assert.Equal(new[] { "enemy" }, bullet.Contacts.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "bullet" }, enemy.Contacts.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void TwoSolidCollidersMakeNoContact()
    {
        using var host = Host();
        var a = Body(host.World, "a", Vector3.Zero, trigger: false);
        Body(host.World, "b", Vector3.Zero, trigger: false);
        host.StepFrames(2);
        Assert.Empty(a.Contacts);
    }

    [Fact]
    public void AnObjectDeactivatedAndReactivatedInsideATriggerMakesANewContact()
    {
        using var host = Host();
        var bullet = Body(host.World, "bullet", Vector3.Zero, trigger: true);
        Body(host.World, "enemy", Vector3.Zero, trigger: false);
        host.Step();
        Assert.Single(bullet.Contacts);

        // A pooled projectile returned and taken again between two frames.
        bullet.GameObject.SetActive(false);
        bullet.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(2, bullet.Contacts.Count);
    }

    [Fact]
    public void SwitchedOffCollidersAndInactiveObjectsTakePartInNothing()
    {
        using var host = Host();
        var bullet = Body(host.World, "bullet", Vector3.Zero, trigger: true);
        var off = Body(host.World, "off", Vector3.Zero, trigger: false);
        off.GetComponent<BoxCollider>()!.Enabled = false;
        var hidden = Body(host.World, "hidden", Vector3.Zero, trigger: false);
        hidden.GameObject.SetActive(false);
        host.StepFrames(2);

        Assert.Empty(bullet.Contacts);
        Assert.DoesNotContain(host.World.Physics.OverlapSphere(Vector3.Zero, 5f), c => c.GameObject != bullet.GameObject);
    }

    [Fact]
    public void OverlapQueriesHonourShapeAndLayerMaskInAStableOrder()
    {
        using var host = Host();
        var w = host.World;
        Body(w, "far", new Vector3(10, 0, 0), trigger: true);
        Body(w, "b", new Vector3(1, 0, 0), trigger: true, layer: 3);
        Body(w, "a", new Vector3(-1, 0, 0), trigger: true, layer: 3);
        Body(w, "other-layer", Vector3.Zero, trigger: true, layer: 5);
        var sphere = new GameObject(w, "ball");
        sphere.Transform.Position = new Vector3(0, 3, 0);
        sphere.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });

        var inSphere = w.Physics.OverlapSphere(Vector3.Zero, 1.2f, 1 << 3).Select(c => c.GameObject.Name);
        var inBox = w.Physics.OverlapBox(new Vector3(0, 2, 0), new Vector3(3, 0.6f, 1)).Select(c => c.GameObject.Name);

        Assert.Equal(new[] { "b", "a" }, inSphere);
        Assert.Equal(new[] { "ball" }, inBox);
    }

    [Fact]
    public void ContactOrderIsDeterministicAcrossRuns()
    {
        static string Run()
        {
            using var host = Host();
            var journal = new List<string>();
            for (var i = 0; i < 6; i++)
            {
                var p = Body(host.World, "t" + i, new Vector3(i * 0.3f, 0, 0), trigger: true);
                p.Journal = journal;
            }

            host.Step();
            return string.Join(",", journal.Where(e => e.Contains("Contact", StringComparison.Ordinal)));
        }

        var first = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void LargeCollidersSpanningManyCellsStillMeetSmallOnes()
    {
        using var host = Host();
        var lane = Body(host.World, "lane", Vector3.Zero, trigger: true);
        lane.GetComponent<BoxCollider>()!.Size = new Vector3(400, 2, 2);
        var enemy = Body(host.World, "enemy", new Vector3(150, 0, 0), trigger: false, size: 0.5f);
        host.Step();
        Assert.Equal(new[] { "enemy" }, lane.Contacts.Select(c => c.GameObject.Name));
        Assert.Single(enemy.Contacts);
    }

    [Fact]
    public void IgnoredLayerPairsMakeNoContactWhileOtherLayersInTheSameCellStillMeet()
    {
        using var host = Host();
        var w = host.World;
        w.Physics.IgnoreLayerCollision(9, 9);
        var bulletA = Body(w, "bulletA", Vector3.Zero, trigger: true, layer: 9);
        var bulletB = Body(w, "bulletB", new Vector3(0.1f, 0, 0), trigger: true, layer: 9);
        var enemy = Body(w, "enemy", new Vector3(0.2f, 0, 0), trigger: true, layer: 8);
        var post = Body(w, "post", new Vector3(-0.1f, 0, 0), trigger: false, layer: 3);
        host.Step();

        Assert.Equal(new[] { "enemy", "post" }, bulletA.Contacts.Select(c => c.GameObject.Name).Order());
        Assert.Equal(new[] { "enemy", "post" }, bulletB.Contacts.Select(c => c.GameObject.Name).Order());
        Assert.Equal(new[] { "bulletA", "bulletB", "post" }, enemy.Contacts.Select(c => c.GameObject.Name).Order());
        Assert.Equal(3, post.Contacts.Count);
        Assert.True(w.Physics.GetIgnoreLayerCollision(9, 9));
    }
}
