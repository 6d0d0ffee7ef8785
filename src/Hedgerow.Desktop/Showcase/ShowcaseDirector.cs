using System.Globalization;
using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Desktop.Showcase;

/// <summary>
/// Plays the showcase: the cat throws yarn at the rat walking down its lane (a burst
/// of sparks on every hit, its bar going down), the boar walks, topples and comes
/// back, the experience bar fills, "Up" and "Down" move the cat between lanes, and
/// the button counts its clicks. At the start the focus takes a short tour, from the
/// button to the slider at <see cref="TourSliderFrame"/> and back at
/// <see cref="TourEndFrame"/>, so the focus mark shows on both; a player who moves the
/// focus meanwhile keeps it where they put it.
/// </summary>
public sealed class ShowcaseDirector : Behaviour
{
    private const float ThrowEvery = 1.4f;
    private const float BallSpeed = 9f;
    private const float RatSpeed = 0.9f;
    private const float BoarSpeed = 0.6f;

    /// <summary>Frame at which the focus tour moves from the button to the slider.</summary>
    public const int TourSliderFrame = 100;

    /// <summary>Frame at which the tour brings the focus back to the button and ends.</summary>
    public const int TourEndFrame = 200;

    public CreatureFigure? kitty;
    public CreatureFigure? rat;
    public CreatureFigure? boar;
    public GameObject? ball;
    public ParticleSystem? hitSparks;
    public Image? ratHealth;
    public Image? experience;
    public Text? clicksLabel;
    public Button? playButton;
    public Slider? musicSlider;
    public float[] laneY = [];
    public float ratStartX;
    public float ratEndX;
    public float boarStartX;
    public float boarEndX;

    private int kittyLane = 2;
    private float throwTimer = 0.2f;
    private float boarDeadFor;
    private int clicks;

    protected override void Start()
    {
        playButton?.Select();
        playButton?.OnClick.AddListener(OnPlayClicked);
        ball?.SetActive(false);
        rat?.SetState(CreatureState.Walk);
        boar?.SetState(CreatureState.Walk);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        MoveKitty(dt);
        Throw(dt);
        WalkRat(dt);
        WalkBoar(dt);
        TourFocus();
        if (experience is not null)
        {
            experience.FillAmount = 0.15f + 0.85f * ((Time.Time * 0.08f + 0.55f) % 1f);
        }
    }

    private void TourFocus()
    {
        var frame = Time.FrameCount;
        if (frame == TourSliderFrame && playButton is not null && playButton.IsSelected)
        {
            musicSlider?.Select();
        }
        else if (frame == TourEndFrame && musicSlider is not null && musicSlider.IsSelected)
        {
            playButton?.Select();
        }
    }

    private void MoveKitty(float dt)
    {
        if (kitty is null || laneY.Length == 0)
        {
            return;
        }

        var input = Services.Input;
        if (input.GetButtonDown("Up") && kittyLane > 0)
        {
            kittyLane--;
        }
        else if (input.GetButtonDown("Down") && kittyLane < laneY.Length - 1)
        {
            kittyLane++;
        }

        var t = kitty.Transform;
        var p = t.Position;
        var target = laneY[kittyLane];
        var step = 8f * dt;
        p.Y = MathF.Abs(target - p.Y) <= step ? target : p.Y + MathF.Sign(target - p.Y) * step;
        t.Position = p;
        kitty.SortingOrder = 30 + kittyLane * 2;
    }

    private void Throw(float dt)
    {
        if (kitty is null || ball is null)
        {
            return;
        }

        throwTimer -= dt;
        if (throwTimer <= 0f && !ball.ActiveSelf)
        {
            throwTimer = ThrowEvery;
            kitty.Attack();
            ball.Position = kitty.Transform.Position + new Vector3(0.55f, 0.15f, 0f);
            ball.SetActive(true);
        }

        if (!ball.ActiveSelf)
        {
            return;
        }

        var p = ball.Position;
        p.X += BallSpeed * dt;
        ball.Position = p;
        if (rat is not null && MathF.Abs(rat.Transform.Position.Y - p.Y) < 0.6f && p.X >= rat.Transform.Position.X - 0.3f)
        {
            ball.SetActive(false);
            hitSparks?.Play();
            if (ratHealth is not null)
            {
                ratHealth.FillAmount = ratHealth.FillAmount <= 0.3f ? 1f : ratHealth.FillAmount - 0.25f;
            }
        }
        else if (p.X > 11f)
        {
            ball.SetActive(false);
        }
    }

    private void WalkRat(float dt)
    {
        if (rat is null)
        {
            return;
        }

        var p = rat.Transform.Position;
        p.X -= RatSpeed * dt;
        if (p.X < ratEndX)
        {
            p.X = ratStartX;
        }

        rat.Transform.Position = p;
    }

    private void WalkBoar(float dt)
    {
        if (boar is null)
        {
            return;
        }

        if (boar.IsDead)
        {
            boarDeadFor += dt;
            if (boarDeadFor > 1.8f)
            {
                boarDeadFor = 0f;
                boar.Transform.Position = boar.Transform.Position with { X = boarStartX };
                boar.SetState(CreatureState.Walk);
            }

            return;
        }

        var p = boar.Transform.Position;
        p.X -= BoarSpeed * dt;
        boar.Transform.Position = p;
        if (p.X < boarEndX)
        {
            boar.Die();
        }
    }

    private void OnPlayClicked()
    {
        clicks++;
        if (clicksLabel is not null)
        {
            clicksLabel.Value = "Clicks: " + clicks.ToString(CultureInfo.InvariantCulture);
        }

        kitty?.Attack();
    }
}
