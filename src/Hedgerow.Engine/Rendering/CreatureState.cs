namespace Hedgerow.Engine.Rendering;

/// <summary>What a creature figure is doing.</summary>
public enum CreatureState
{
    Idle = 0,
    Ready = 1,
    Walk = 2,
    Run = 3,
    Custom = 4,
    Death = 9,
}
