/*
 * Checks trigger contacts and overlap queries, from hand-placed pairs up to a random world
 * compared with a brute-force answer. Helpers place a collider and a Probe on one object; a host
 * step runs the physics, and the probes collect the contacts reported to them. A contact is
 * reported when a pair starts to meet, not while it goes on, so tests step several frames to catch
 * repeats. Meeting takes two active, enabled colliders that touch, at least one trigger, and a
 * layer pair that is not ignored.
 */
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

    /// <summary>
    /// Places a cube of the given edge length and returns the probe, through which a test reads
    /// contacts and reaches the object and its collider.
    /// </summary>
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

        // Unit boxes half a unit apart now overlap. Three frames are stepped so that a contact
        // repeated while they stay together would show up as extra entries.
        bullet.Transform.Position = new Vector3(-0.5f, 0, 0);
        host.StepFrames(3);

        Assert.Equal(new[] { "enemy" }, bullet.Contacts.Select(c => c.GameObject.Name));
        // Only the bullet is a trigger, but the solid side has to hear of the contact too.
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

        // Neither object moved, so the second contact can only come from the pair being forgotten
        // when the bullet was switched off.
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
        // The sphere may return the bullet's own collider, which is a valid hit; the other two
        // must not appear.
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

        // Nothing has been stepped yet, so the query has to work from the present positions. The
        // mask 1 << 3 admits layer 3 only, which drops the box at the very centre.
        var inSphere = w.Physics.OverlapSphere(Vector3.Zero, 1.2f, 1 << 3).Select(c => c.GameObject.Name);
        // The second vector holds half extents: the box covers y from 1.4 to 2.6 and so reaches
        // the ball, whose lowest point is 2.5. With full sizes it would stop at 2.3 and miss.
        var inBox = w.Physics.OverlapBox(new Vector3(0, 2, 0), new Vector3(3, 0.6f, 1)).Select(c => c.GameObject.Name);

        // The order is that of creation, not of name or position.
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
                // Unit boxes 0.3 apart overlap up to three neighbours on (0.9) but not four (1.2),
                // giving enough pairs for an unstable order to show.
                var p = Body(host.World, "t" + i, new Vector3(i * 0.3f, 0, 0), trigger: true);
                // Set after Body returns, so the shared journal misses the Awake and Enable
                // entries; only contacts are compared anyway.
                p.Journal = journal;
            }

            host.Step();
            return string.Join(",", journal.Where(e => e.Contains("Contact", StringComparison.Ordinal)));
        }

        var first = Run();
        // Without this, two runs that reported nothing would count as equal.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void LargeCollidersSpanningManyCellsStillMeetSmallOnes()
    {
        using var host = Host();
        var lane = Body(host.World, "lane", Vector3.Zero, trigger: true);
        lane.GetComponent<BoxCollider>()!.Size = new Vector3(400, 2, 2);
        // The lane reaches from -200 to 200, so the enemy at 150 is far from the lane's centre yet
        // well inside it.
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

        // All four boxes overlap one another, so the only pair missing is bullet with bullet.
        // Names are sorted because contact order is not what this test is about.
        Assert.Equal(new[] { "enemy", "post" }, bulletA.Contacts.Select(c => c.GameObject.Name).Order());
        Assert.Equal(new[] { "enemy", "post" }, bulletB.Contacts.Select(c => c.GameObject.Name).Order());
        Assert.Equal(new[] { "bulletA", "bulletB", "post" }, enemy.Contacts.Select(c => c.GameObject.Name).Order());
        // The solid post meets both bullets and the enemy, all of them triggers.
        Assert.Equal(3, post.Contacts.Count);
        Assert.True(w.Physics.GetIgnoreLayerCollision(9, 9));
    }

    /// <summary>
    /// Takes width and height. A sphere uses the width as its diameter and ignores the height; a
    /// box is one unit deep. The collider is fully set up before it is added.
    /// </summary>
    private static Collider Shape(World w, string name, bool sphere, Vector3 at, Vector2 size, bool trigger = true)
    {
        var go = new GameObject(w, name);
        go.Transform.Position = at;
        Collider c = sphere
            ? new SphereCollider { Radius = size.X / 2f }
            : new BoxCollider { Size = new Vector3(size, 1f) };
        c.IsTrigger = trigger;
        go.AddComponent(c);
        go.AddComponent(new Probe { Id = name });
        return c;
    }

    // The first collider is a unit shape at the origin; the second is placed against it.
    [Theory]
    [InlineData("box-box", 1f, 0f, 1f, 1f, true)] // edge to edge along x
    [InlineData("box-box", 0f, 1f, 1f, 1f, true)] // edge to edge along y, on a row boundary
    [InlineData("box-box", 1f, 1f, 1f, 1f, true)] // corner to corner
    [InlineData("box-box", 1.01f, 0f, 1f, 1f, false)]
    [InlineData("box-box", 0f, -1.01f, 1f, 1f, false)]
    [InlineData("box-box", 0.5f, 3f, 1f, 6f, true)] // tall: shares two rows with the first, counts once
    [InlineData("box-box", 0f, 20f, 1f, 40f, true)] // taller than the rows allow
    [InlineData("box-box", 0f, -20.6f, 1f, 40f, false)]
    [InlineData("box-sphere", 0.9f, 0.9f, 1f, 1f, false)] // bounds meet, the sphere misses the corner
    [InlineData("box-sphere", 0.8f, 0.5f, 1f, 1f, true)]
    [InlineData("sphere-sphere", 0.75f, 0.75f, 1f, 1f, false)]
    [InlineData("sphere-sphere", 0.7f, 0.7f, 1f, 1f, true)]
    public void TouchingCountsOnceAndNearMissesDoNot(string shapes, float x, float y, float width, float height, bool touch)
    {
        // The near cases turn on small margins. A sphere at (0.9, 0.9) is 0.57 from the box corner
        // at (0.5, 0.5), more than its radius of 0.5; at (0.8, 0.5) it is 0.3 away and touches.
        // Two spheres offset by 0.75 on both axes are 1.06 apart and miss, while 0.7 gives 0.99
        // and a touch. The 40-high box at y = -20.6 ends at -0.6, just below the first shape's
        // edge at -0.5.
        using var host = Host();
        var a = Shape(host.World, "a", shapes.StartsWith("sphere", StringComparison.Ordinal), Vector3.Zero, Vector2.One);
        var b = Shape(host.World, "b", shapes.EndsWith("sphere", StringComparison.Ordinal), new Vector3(x, y, 0), new Vector2(width, height));
        // Extra frames make a repeated report visible as a count above one.
        host.StepFrames(3);

        var expected = touch ? 1 : 0;
        Assert.Equal(expected, a.GetComponent<Probe>()!.Contacts.Count);
        Assert.Equal(expected, b.GetComponent<Probe>()!.Contacts.Count);
    }

    [Theory]
    [InlineData("layer rules")]
    [InlineData("layer")]
    [InlineData("trigger")]
    public void ARuleChangeBetweenStepsStartsAContactBetweenCollidersAlreadyOverlapping(string change)
    {
        using var host = Host();
        var w = host.World;
        var a = Shape(w, "a", false, Vector3.Zero, Vector2.One);
        var b = Shape(w, "b", false, new Vector3(0.5f, 0, 0), Vector2.One);
        a.GameObject.Layer = 8;
        b.GameObject.Layer = 9;
        // Used by the "layer" case, which forbids contact by moving b onto a's layer 8.
        w.Physics.IgnoreLayerCollision(8, 8);
        void Allow(bool allow)
        {
            switch (change)
            {
                case "layer rules":
                    w.Physics.IgnoreLayerCollision(8, 9, !allow);
                    break;
                case "layer":
                    b.GameObject.Layer = allow ? 9 : 8;
                    break;
                default:
                    // Two solid colliders make no contact, so clearing both flags forbids it, and
                    // one assignment restores both.
                    a.IsTrigger = b.IsTrigger = allow;
                    break;
            }
        }

        // This is the probe's own list, so the later assertions see contacts added after this
        // point.
        var contacts = a.GetComponent<Probe>()!.Contacts;
        Allow(false);
        host.StepFrames(2);
        Assert.Empty(contacts);

        Allow(true);
        host.StepFrames(2);
        Assert.Single(contacts);

        Allow(false);
        // One step with the contact forbidden lets the pair be seen as apart. Allowing it again
        // must then count as a new contact, although nothing has moved.
        host.Step();
        Allow(true);
        host.StepFrames(2);
        Assert.Equal(2, contacts.Count);
    }

    /// <summary>
    /// Random drifts, jumps across the field, resizes, pool round trips, layer and trigger
    /// changes, and colliders replaced, checked frame by frame against every pair tested directly.
    /// </summary>
    [Theory]
    [InlineData(1, 3f)] // crowded: most colliders overlap several others
    [InlineData(2, 12f)] // about the battlefield's size
    [InlineData(3, 40f)] // sparse, with colliders far apart
    public void ContactsMatchAnAllPairsCheckWhileCollidersMoveJumpResizeAndComeAndGo(int seed, float field)
    {
        using var host = Host();
        var w = host.World;
        // A fixed seed repeats the same operations, so a failing frame can be reproduced.
        var rng = new Random(seed);
        var live = new List<Collider>();
        var reported = new List<string>();
        var next = 0;
        // Stays ignored throughout, while the rule for layers 0 and 1 is flipped at random below.
        w.Physics.IgnoreLayerCollision(2, 2);

        // Values on a quarter grid, so that edges often meet exactly.
        float Q(float min, float max) => MathF.Round((min + ((float)rng.NextDouble() * (max - min))) * 4f) / 4f;
        // About one box in twelve is 18 to 40 high; the rest are small and may have zero width or
        // height.
        Vector3 BoxSize() => rng.Next(12) == 0
            ? new Vector3(Q(0.25f, 2f), Q(18f, 40f), 1f)
            : new Vector3(Q(0f, 2.5f), Q(0f, 2.5f), Q(0.25f, 2f));
        void Spawn()
        {
            var go = new GameObject(w, "c" + next++) { Layer = rng.Next(3) };
            go.Transform.Position = new Vector3(Q(-field, field), Q(-field, field), rng.Next(4) == 0 ? Q(-1f, 1f) : 0f);
            Collider c = rng.Next(4) == 0 ? new SphereCollider { Radius = Q(0.25f, 1.5f) } : new BoxCollider { Size = BoxSize() };
            c.IsTrigger = rng.Next(3) != 0;
            go.AddComponent(c);
            go.AddComponent(new Probe { OnContact = (p, other) => reported.Add(p.GameObject.Name + ">" + other.GameObject.Name) });
            live.Add(c);
        }

        // The reference answer for one pair at this moment. It uses the engine's own Overlaps for
        // the shapes, so the test judges how pairs are found and remembered, not the shape
        // geometry.
        bool Meet(Collider a, Collider b) =>
            a.TakesPart && b.TakesPart && (a.IsTrigger || b.IsTrigger)
            && !w.Physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer) && a.Overlaps(b);

        for (var i = 0; i < 40; i++)
        {
            Spawn();
        }

        // Pairs are keyed in the order of the live list. Removal keeps that order and Spawn
        // appends, so a surviving pair has the same key in the next frame.
        var touchedBefore = new HashSet<(Collider, Collider)>();
        for (var frame = 0; frame < 120; frame++)
        {
            // Colliders switched off and on in this frame. Their contacts must be reported anew
            // even if the pair was touching before.
            var reset = new HashSet<Collider>();
            for (var op = 0; op < 8; op++)
            {
                var c = live[rng.Next(live.Count)];
                var t = c.Transform;
                switch (rng.Next(9))
                {
                    case 0:
                    case 1:
                    case 2:
                        t.Position += new Vector3(Q(-0.5f, 0.5f), Q(-0.25f, 0.25f), 0f);
                        break;
                    case 3:
                        // Mirrors the collider across the field, a jump that can be far longer
                        // than the small drifts above.
                        t.Position = new Vector3(-t.Position.X, t.Position.Y, t.Position.Z);
                        break;
                    case 4:
                        if (c is BoxCollider box)
                        {
                            box.Size = BoxSize();
                        }
                        else
                        {
                            ((SphereCollider)c).Radius = Q(0.25f, 1.5f);
                        }

                        break;
                    case 5:
                        c.GameObject.SetActive(false);
                        c.GameObject.SetActive(true);
                        reset.Add(c);
                        break;
                    case 6:
                        c.GameObject.Layer = rng.Next(3);
                        break;
                    case 7:
                        c.IsTrigger = !c.IsTrigger;
                        break;
                    default:
                        // Removed at once, not at the frame's end, so the coming step must not
                        // report it. The replacement keeps the number of live colliders at forty.
                        w.DestroyImmediate(c.GameObject);
                        live.Remove(c);
                        Spawn();
                        break;
                }
            }

            if (rng.Next(8) == 0)
            {
                w.Physics.IgnoreLayerCollision(0, 1, !w.Physics.GetIgnoreLayerCollision(0, 1));
            }

            // Worked out after all changes and just before the step, so only the final state
            // counts: a layer changed and changed back within the frame must cause no new contact.
            var touching = new HashSet<(Collider, Collider)>();
            var expected = new List<string>();
            for (var i = 0; i < live.Count; i++)
            {
                for (var j = i + 1; j < live.Count; j++)
                {
                    var (a, b) = (live[i], live[j]);
                    if (!Meet(a, b))
                    {
                        continue;
                    }

                    touching.Add((a, b));
                    // A contact is due if the pair was apart at the last step or if either side
                    // was reset since.
                    if (!touchedBefore.Contains((a, b)) || reset.Contains(a) || reset.Contains(b))
                    {
                        expected.Add(a.GameObject.Name + ">" + b.GameObject.Name);
                        expected.Add(b.GameObject.Name + ">" + a.GameObject.Name);
                    }
                }
            }

            // Leaves only the reports of the coming step to be compared.
            reported.Clear();
            host.Step();
            // Lists are compared, not sets, so a contact reported twice fails. Sorting takes
            // report order out of the check, and the prefix names the frame in the failure
            // message.
            Assert.Equal(
                $"frame {frame}: " + string.Join(" ", expected.Order(StringComparer.Ordinal)),
                $"frame {frame}: " + string.Join(" ", reported.Order(StringComparer.Ordinal)));
            touchedBefore = touching;
        }
    }
}
