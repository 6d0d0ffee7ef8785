namespace Hedgerow.Core.Configs;

/// <summary>Skills. <see cref="None"/>, <see cref="ChainLightning"/> and <see cref="TileRemove"/> have no record and no behaviour.</summary>
public enum SkillType
{
    None = 0,
    Bomb = 1,
    LightningStrike = 2,
    ChainLightning = 3,
    TileRemove = 4,
    LaneStomp = 5,
    ColumnDamage = 6,
    FrequencyBoost = 7,
    StatusDealer = 8,
}
