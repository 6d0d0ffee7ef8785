/*
 * Lays out a run's row of skill animals and the matching row of display slots, and hooks both up
 * to the hub. Build makes the dispatcher, the record templates and, for each entry of
 * SkillKinds.All, a base and an animal; BuildSlots makes one slot per entry. Both take their
 * positions from AnimalPlace, and ToCanvasX turns those field units into canvas pixels, so moving
 * the row moves the slots with it. The list's order decides place, base field and slot alike.
 * Animals, slots, closed markers and status visuals start inactive, for other code to switch on.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// The skills of the run's scene: the dispatcher, the templates handed to the skills'
/// records, the six animals (waiting off the field until their cards) with their bases in a
/// row along the top edge of the field, and the six slots of the heads-up display, each
/// straight above its animal's place and hidden until the animal arrives.
/// </summary>
public static class SkillsBuilder
{
    // The animals' places: a row in front of the field's top fence, under the heads-up display's
    // gap between the run clock and the pause button. They walk in from beyond the right edge.
    private const float FirstPlaceX = 4.7f;
    /// <summary>
    /// Centre to centre, in field units: six places run from 4.7 to 4.7 + 5 × 1.03 = 9.85. Bases
    /// are 0.95 wide, so neighbours keep a gap of 0.08; a spacing under 0.95 would make them
    /// overlap.
    /// </summary>
    private const float PlaceSpacing = 1.03f;
    private const float StandAboveField = 0.1f;
    /// <summary>
    /// One starting x shared by the whole row, so the walks differ in length: 12.8 units to the
    /// first place, 7.65 to the sixth.
    /// </summary>
    private const float WalkInX = 17.5f;
    private const float WalkSpeed = 3f;

    /// <summary>
    /// Drawing order within a place: the base, the animal standing on it, then the closed marker.
    /// The status sparks use AnimalOrder + 1, the same value as MarkerOrder.
    /// </summary>
    private const int BaseOrder = FieldOrder.SceneryBack + 1;
    private const int AnimalOrder = FieldOrder.SceneryBack + 2;
    private const int MarkerOrder = FieldOrder.SceneryBack + 3;

    private static readonly Vector2 FigureSize = new(1f, 1f);

    // The figure's feet stand a little above the bottom of its box.
    private const float FeetInBox = 0.06f;
    private static readonly Vector2 BaseSize = new(0.95f, 0.36f);
    private static readonly Vector2 MarkerSize = new(0.56f, 0.56f);
    private static readonly Vector3 MarkerOffset = new(0f, 0.36f, 0f);
    private static readonly Vector2 SparksSize = new(1.5f, 1.5f);

    // The status dealer's visual of each status it can give, tinted in the status's colour.
    private static readonly Color SlowTint = Color.FromBytes(110, 176, 236);
    private static readonly Color BurningTint = Color.FromBytes(246, 120, 44);
    private static readonly Color PoisonedTint = Color.FromBytes(140, 206, 70);
    private static readonly Color ElectrocutedTint = Color.FromBytes(252, 222, 60);

    // The slots, in canvas pixels.
    private const float SlotTop = 14f;
    private static readonly Vector2 SlotSize = new(64f, 76f);
    private static readonly Vector2 BadgeSize = new(62f, 60f);
    private static readonly Vector2 IconSize = new(42f, 42f);
    private const float IconTop = 9f;
    private static readonly Vector2 CooldownSize = new(60f, 12f);
    private static readonly Color CooldownColor = Color.FromBytes(255, 198, 56);

    /// <summary>The dispatcher, the templates and the animals with their bases.</summary>
    public static void Build(World world, CoreController hub)
    {
        SkillControllerBuilder.Build(world, hub);
        BuildTemplates(world);

        var root = new GameObject(world, "SkillAnimals");
        var animals = root.AddComponent(new SkillAnimalsController());
        var bases = new SkillAnimalBase[SkillKinds.All.Count];
        for (var i = 0; i < SkillKinds.All.Count; i++)
        {
            var kind = SkillKinds.All[i];
            var place = AnimalPlace(i);
            // The base comes first because the animal is handed a reference to it.
            bases[i] = BuildBase(world, root, kind, place);
            animals.skillAnimals.Add(BuildAnimal(world, root, kind, place, bases[i]));
        }

        // The indexes are positions in SkillKinds.All, so that list must hold at least six kinds
        // in the order of these fields. Reordering it would put bases in the wrong fields without
        // a compile error, and a shorter list would throw here. The first two fields take the
        // component, the other four its game object.
        root.AddComponent(new SkillAnimalsBaseHandler
        {
            baseBomb = bases[0],
            baseLightningStrike = bases[1],
            baseLaneStomp = bases[2].GameObject,
            baseColumn = bases[3].GameObject,
            baseFrequencyBoost = bases[4].GameObject,
            baseStatusDealer = bases[5].GameObject,
        });
        hub.skillAnimalsController = animals;
    }

    /// <summary>The slots on the heads-up display, each above its animal's place, and their handler.</summary>
    public static void BuildSlots(GameObject hud, CoreController hub)
    {
        // These are the centres of the outer slots. The conversion scales by height, canvas height
        // over the camera's full height, and puts the camera's x at the middle of the canvas.
        var first = ToCanvasX(AnimalPlace(0).X);
        var last = ToCanvasX(AnimalPlace(SkillKinds.All.Count - 1).X);
        // The centres span last - first; half a slot more at either end gives the full width.
        var width = last - first + SlotSize.X;
        var middle = (first + last) * 0.5f;
        // The middle is measured from the canvas's left edge but a TopCenter place counts from the
        // centre, so half the reference width comes off.
        var panel = Screens.Group(hud, "SkillPanel", Place.At(Anchor.TopCenter, new Vector2(middle - (Canvas.ReferenceWidth * 0.5f), SlotTop), new Vector2(width, SlotSize.Y)));

        var slots = new Skill[SkillKinds.All.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var kind = SkillKinds.All[i];
            // The slot's left edge inside the panel. With centres at 300 and 380 the panel begins
            // at 300 - 32 = 268, slot 1 gets left = 80, and its centre falls at 268 + 80 + 32 =
            // 380, right above its animal.
            var left = ToCanvasX(AnimalPlace(i).X) - first;
            var slot = Screens.Group(panel, "Slot " + kind.Type, Place.At(Anchor.TopLeft, new Vector2(left, 0f), SlotSize));
            Screens.Image(slot, "Badge", Place.At(Anchor.TopCenter, Vector2.Zero, BadgeSize), ArtKeys.SkillSlot, Color.White);
            Screens.Image(slot, "Icon", Place.At(Anchor.TopCenter, new Vector2(0f, IconTop), IconSize), kind.IconKey, Color.White);
            var cooldown = Screens.Bar(slot, "Cooldown", Place.At(Anchor.BottomCenter, Vector2.Zero, CooldownSize), new BarStyle { FillColor = CooldownColor });
            slots[i] = slot.AddComponent(new Skill { skillType = kind.Type, CooldownSlider = cooldown });
            slot.SetActive(false);
        }

        hub.skillUIHandler = panel.AddComponent(new SkillUIHandler { skillSlots = slots });
        // The hub may have no device configuration; then just this link to the panel is skipped
        // and the slots work through the handler as usual.
        if (hub.deviceConfiguration is { } device)
        {
            device.skillUI = panel.Transform;
        }
    }

    private static void BuildTemplates(World world)
    {
        // One object holds all the templates. The column runner borrows the figure key of the
        // ColumnDamage kind, so it looks like that skill's animal.
        var holder = new GameObject(world, "SkillTemplates");
        holder.AddComponent(new SkillRecordTemplates
        {
            bomb = SkillTemplates.Bomb(),
            lightningStrike = SkillTemplates.LightningStrike(),
            laneStomp = SkillTemplates.LaneStompTile(),
            laneStompTileImage = SkillTemplates.StompCracks(),
            columnDamage = SkillTemplates.ColumnSweepTile(),
            columnDamageTileImage = SkillTemplates.SweepScratches(),
            columnDamageRunner = SkillTemplates.ColumnRunner(SkillKinds.Of(SkillType.ColumnDamage).FigureKey),
            statusDealer = SkillTemplates.StatusDealer(),
        });
    }

    private static SkillAnimalBase BuildBase(World world, GameObject root, SkillKind kind, Vector3 place)
    {
        var obj = new GameObject(world, "Base " + kind.Animal, root);
        obj.Transform.Position = place;
        obj.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillAnimalBase, Size = BaseSize, SortingOrder = BaseOrder });
        // Being a child of the base, the marker keeps its offset from it wherever the base stands.
        // It starts hidden, and the base component gets the reference to show it.
        var marker = new GameObject(world, "NotThisRun", obj);
        marker.Transform.LocalPosition = MarkerOffset;
        marker.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillBaseClosed, Size = MarkerSize, SortingOrder = MarkerOrder });
        marker.SetActive(false);
        return obj.AddComponent(new SkillAnimalBase { disabledObjectToShow = marker });
    }

    private static SkillAnimal BuildAnimal(World world, GameObject root, SkillKind kind, Vector3 place, SkillAnimalBase animalBase)
    {
        var obj = new GameObject(world, kind.Animal, root);
        // Only x differs from the place, so the walk in is level.
        var start = new Vector3(WalkInX, place.Y, place.Z);
        obj.Transform.Position = start;
        var figureObj = new GameObject(world, "Figure", obj);
        // The figure is positioned by its box's centre: 1 × 0.5 - 0.06 = 0.44 leaves the box's
        // bottom 0.06 below the animal's origin, so the feet meet the place itself.
        figureObj.Transform.LocalPosition = new Vector3(0f, (FigureSize.Y * 0.5f) - FeetInBox, 0f);
        var figure = figureObj.AddComponent(new CreatureFigure { FigureKey = kind.FigureKey, Size = FigureSize, SortingOrder = AnimalOrder, AttackDuration = 0.4f });

        // Only the status dealer gets an effect provider; for the other kinds it is null, which
        // code reading it has to allow for.
        var animal = obj.AddComponent(new SkillAnimal
        {
            monster = figure,
            skillType = kind.Type,
            animalBase = animalBase,
            startPosition = start,
            endPosition = place,
            walkSpeed = WalkSpeed,
            skillAnimalEffectProvider = kind.Type == SkillType.StatusDealer ? BuildStatusVisuals(world, figureObj) : null,
        });
        obj.SetActive(false);
        return animal;
    }

    /// <summary>
    /// The provider sits on the figure's object and the four visuals are its children, so they move
    /// along with the figure.
    /// </summary>
    private static SkillAnimalEffectProvider BuildStatusVisuals(World world, GameObject figure) =>
        figure.AddComponent(new SkillAnimalEffectProvider
        {
            slow = StatusVisual(world, figure, "Slow", SlowTint),
            burning = StatusVisual(world, figure, "Burning", BurningTint),
            poisoned = StatusVisual(world, figure, "Poisoned", PoisonedTint),
            electrocuted = StatusVisual(world, figure, "Electrocuted", ElectrocutedTint),
        });

    /// <summary>
    /// The visuals share one sprite and differ in tint and name. At 1.5 units against the figure's
    /// 1, centred on it, they reach 0.25 past its box on each side.
    /// </summary>
    private static GameObject StatusVisual(World world, GameObject figure, string name, Color tint)
    {
        var obj = new GameObject(world, name, figure);
        obj.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillStatusSparks, Size = SparksSize, Color = tint, SortingOrder = AnimalOrder + 1 });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Half a tile above the top lane's centre is the lane's upper edge, and the place lies 0.1
    /// above that. Index 2, for example, gives x = 4.7 + 2 × 1.03 = 6.76.
    /// </summary>
    private static Vector3 AnimalPlace(int index) =>
        new(FirstPlaceX + (index * PlaceSpacing), FieldLayout.TopLaneY + (FieldLayout.TileSize * 0.5f) + StandAboveField, 0f);

    /// <summary>Where a point of the field lies on the reference canvas, across (the camera does not move).</summary>
    private static float ToCanvasX(float worldX) =>
        (Canvas.ReferenceWidth * 0.5f) + ((worldX - FieldLayout.CameraPosition.X) * (Canvas.ReferenceHeight / (2f * FieldLayout.CameraHalfHeight)));
}
