namespace Hedgerow.Battlefield;

/// <summary>Drawing order of the field's layers (higher on top).</summary>
public static class FieldOrder
{
    public const int Ground = -100;
    public const int Yard = -60;
    public const int Tile = -50;
    public const int SceneryBack = -20;
    public const int Goal = 0;
    public const int Hero = 10;
    public const int Enemy = 12;
    public const int Projectile = 20;
    public const int Effect = 30;
    public const int SceneryFront = 40;
}
