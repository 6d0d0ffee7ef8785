using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Scenes;

namespace Hedgerow.Core;

/// <summary>
/// The device profile: whether the player uses touch (screens then put no input
/// focus on a button), whether the screen is a tablet's, the tablet layout of
/// the run and the quit button that touch builds hide. Answers are worked out
/// anew on every call.
/// </summary>
public sealed class DeviceConfiguration : Behaviour
{
    public const float TabletMinDiagonalInches = 6.5f;
    public const float TabletMaxAspectRatio = 2.0f;
    public const float TabletCameraRaise = 3.35f;
    public const float TabletSkillPanelShift = 45f;
    public const float TabletSkillPanelScale = 0.8f;

    /// <summary>The gameplay camera.</summary>
    public Transform? mainCamera;

    /// <summary>A quit button, hidden on touch builds.</summary>
    public GameObject? buttonQuit;

    /// <summary>The panel of skill slots.</summary>
    public Transform? skillUI;

    /// <summary>The build is a touch build.</summary>
    public bool forceMobile;

    /// <summary>Test flag: counts as touch and forces the tablet layout.</summary>
    public bool testIpad;

    /// <summary>Test flag: counts as touch.</summary>
    public bool testPhone;

    /// <summary>Whether the player is taken to use touch.</summary>
    public bool IsMobile()
    {
        if (forceMobile || testPhone || testIpad)
        {
            return true;
        }

        var input = Services.Input;
        if (input.JoystickCount > 0)
        {
            return false;
        }

        return !input.KeyboardConnected;
    }

    protected override void Start()
    {
        if (forceMobile && buttonQuit is not null && !buttonQuit.IsGone)
        {
            buttonQuit.SetActive(false);
        }

        var tablet = (forceMobile && IsTablet()) || testIpad;
        if (tablet && World.ActiveSceneName == GameScenes.Gameplay)
        {
            ApplyTabletLayout();
        }
    }

    /// <summary>A diagonal of at least 6.5 inches and a width-to-height ratio below 2.</summary>
    private bool IsTablet()
    {
        var app = Services.App;
        float width = app.ScreenWidth;
        float height = app.ScreenHeight;
        var dpi = app.Dpi;

        // 0 dots per inch gives an infinite diagonal: the ratio alone decides.
        var w = width / dpi;
        var h = height / dpi;
        var diagonal = MathF.Sqrt((w * w) + (h * h));
        return diagonal >= TabletMinDiagonalInches && width / height < TabletMaxAspectRatio;
    }

    // Scene data may lack the camera or the skill panel: each part moves only what is there.
    private void ApplyTabletLayout()
    {
        if (mainCamera is not null && !mainCamera.GameObject.IsGone)
        {
            mainCamera.Position += new Vector3(0f, TabletCameraRaise, 0f);
        }

        if (skillUI is not null && !skillUI.GameObject.IsGone)
        {
            // A UI panel is laid out by its rect, in canvas pixels (x to the right, as in the world).
            var rect = skillUI.GameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                rect.AnchoredPosition += new Vector2(TabletSkillPanelShift, 0f);
            }
            else
            {
                skillUI.Position += new Vector3(TabletSkillPanelShift, 0f, 0f);
            }

            skillUI.LocalScale *= TabletSkillPanelScale;
        }
    }
}
