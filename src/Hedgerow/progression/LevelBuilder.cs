using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Progression;

/// <summary>
/// The run level: its controller, the experience bar at the top of the run's screen
/// (empty at the start) and the level counter's wheat on the field, its first stalk
/// standing for level 1.
/// </summary>
public static class LevelBuilder
{
    // The bar's plate sits at the top, left of the run clock's plate; the bar's sign, the
    // level's star, stands at its left inside the plate, so the bar sits a little right of centre.
    private const float Top = 20f;
    private const float LeftOfCentre = 440f;
    private static readonly Vector2 PlateSize = new(600f, 76f);
    private static readonly Vector2 BarSize = new(500f, 28f);
    private const float BarInset = 24f;
    private const float BarRightOfCentre = 26f;
    private static readonly Color BarColor = Color.FromBytes(242, 204, 98);

    // The wheat grows in one row of sheaves in front of the field's bottom fence, from left
    // to right. A sheaf is drawn as a small bale of straw until wheat has a drawing of its own.
    private const int StalkCount = 32;
    private const string StalkDrawing = ArtKeys.HayBale;
    private static readonly Vector3 FirstStalk = new(-3.7f, -6.55f, -3.3f);
    private const float StalkSpacing = 0.56f;
    private static readonly Vector2 StalkSize = new(0.52f, 0.44f);

    public static void Build(World world, GameObject hud, CoreController hub)
    {
        var obj = new GameObject(world, "Experience");
        hub.playerExperienceController = obj.AddComponent(new ExperienceController());

        Screens.Image(hud, "ExperiencePlate", Place.At(Anchor.TopCenter, new Vector2(-LeftOfCentre, Top), PlateSize), ArtKeys.HudPlate, Color.White);
        var bar = Screens.Bar(hud, "ExperienceBar", Place.At(Anchor.TopCenter, new Vector2(-LeftOfCentre + BarRightOfCentre, Top + BarInset), BarSize),
            new BarStyle { FillColor = BarColor, Value = 0f, IconKey = ArtKeys.RunStatLevel });
        hub.SetExperienceSliderObject(bar.GameObject);

        var counter = new GameObject(world, "LevelCounter");
        var wheat = new GameObject[StalkCount];
        for (var i = 0; i < wheat.Length; i++)
        {
            var stalk = new GameObject(world, "Wheat " + i, counter);
            stalk.Transform.Position = FirstStalk + new Vector3(i * StalkSpacing, 0f, 0f);
            stalk.AddComponent(new SpriteRenderer { SpriteKey = StalkDrawing, Size = StalkSize, SortingOrder = FieldOrder.SceneryFront + 2, IsStatic = true });
            stalk.SetActive(i == 0);
            wheat[i] = stalk;
        }

        hub.levelCounterFieldHandler = counter.AddComponent(new LevelCounterFieldHandler { wheat = wheat });
    }
}
