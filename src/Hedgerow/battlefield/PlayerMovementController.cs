using System.Collections;
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Battlefield;

/// <summary>
/// Moves the hero one lane up or down on "Up" and "Down" or on the on-screen
/// buttons. The lane switches when a move starts; the hero then glides in a
/// straight line to the new lane's end point, and ignores requests meanwhile.
/// </summary>
public sealed class PlayerMovementController : Behaviour
{
    public const string UpAction = "Up";
    public const string DownAction = "Down";

    private const int TopLaneNumber = 0;
    private const int BottomLaneNumber = 4;
    private const float ArrivalDistance = 0.01f;

    private Lane? _currentLane;

    /// <summary>Glide speed in world units per second.</summary>
    public float moveSpeed = 20f;

    /// <summary>End point of the current lane, where the glide ends.</summary>
    public Vector3 targetPosition;

    /// <summary>A glide is running; no move starts meanwhile.</summary>
    public bool isMoving;

    private LaneController? _laneController;

    /// <summary>Source of the "Up" and "Down" actions.</summary>
    private IInputService? player;

    /// <summary>Scene data: the lane the hero starts on.</summary>
    public Lane? StartingLane { init => _currentLane = value; }

    /// <summary>The lane the hero is on or gliding to.</summary>
    public Lane? GetCurrentLane() => _currentLane;

    /// <summary>One lane up (to the lane numbered one lower), unless at the top, gliding, or the lane is gone.</summary>
    public void MoveUpwards()
    {
        if (_currentLane is null || _currentLane.GetLaneNumber() == TopLaneNumber || isMoving)
        {
            return;
        }

        var next = _laneController?.GetLeft(_currentLane);
        if (next is not null)
        {
            BeginMove(next);
        }
    }

    /// <summary>One lane down (to the lane numbered one higher), unless at the bottom, gliding, or the lane is gone.</summary>
    public void MoveDownwards()
    {
        if (_currentLane is null || _currentLane.GetLaneNumber() == BottomLaneNumber || isMoving)
        {
            return;
        }

        var next = _laneController?.GetRight(_currentLane);
        if (next is not null)
        {
            BeginMove(next);
        }
    }

    /// <summary>Straight to any other lane, unless it is the current one or a glide runs.</summary>
    public void MoveToLane(Lane targetLane)
    {
        if (targetLane == _currentLane || isMoving)
        {
            return;
        }

        BeginMove(targetLane);
    }

    protected override void Awake()
    {
        _laneController = CoreController.Find(World)?.GetLaneController();
        player = Services.Input;
    }

    protected override void Start()
    {
        if (_currentLane is not null)
        {
            targetPosition = _currentLane.GetEnd();
        }
    }

    protected override void Update()
    {
        // While the game stands still, presses are dropped, not kept for later.
        if (Time.TimeScale == 0f || player is null)
        {
            return;
        }

        if (player.GetButtonDown(UpAction))
        {
            MoveUpwards();
        }
        else if (player.GetButtonDown(DownAction))
        {
            MoveDownwards();
        }
    }

    private void BeginMove(Lane lane)
    {
        targetPosition = lane.GetEnd();
        _currentLane = lane;
        StartCoroutine(MovePlayer());
    }

    private IEnumerator MovePlayer()
    {
        isMoving = true;
        while (Vector3.Distance(Transform.Position, targetPosition) > ArrivalDistance)
        {
            Transform.Position = RuntimeMath.MoveTowards(Transform.Position, targetPosition, moveSpeed * Time.DeltaTime);
            yield return null;
        }

        Transform.Position = targetPosition;
        isMoving = false;
    }
}
