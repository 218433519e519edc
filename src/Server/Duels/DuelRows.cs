namespace Ironlark.Server;

/// <summary>A band of the duels' season ranking and the award that it earns.</summary>
[Table("Table_Pvp_Vs1_Award", "m_PvpVs1Award")]
internal sealed record DuelAwardRow(int AwardId, int AwardNameString, AwardType AwardType, int Min, int Max);

/// <summary>One of the things that a duel award pays.</summary>
[Table("Table_Pvp_Vs1_Reward", "m_PvpVs1Reward")]
internal sealed record DuelRewardRow(int AwardId, UserAssetType ItemType, int ItemTypeId, int Amount);

/// <summary>The factors on a betting stake of one slot of the series, out of 10000.</summary>
[Table("Table_VS1_Betting", "m_VS1Betting")]
internal sealed record DuelBettingRow(int Index, int Win, int Lose);
