using Hedgerow.Engine;

namespace Hedgerow.Core;

/// <summary>Sets the target frame rate when the scene starts.</summary>
public sealed class PerformanceController : Behaviour
{
    public const int TargetFrameRate = 60;

    protected override void Start() => Services.App.TargetFrameRate = TargetFrameRate;
}
