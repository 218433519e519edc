namespace Ironlark.Client;

/// <summary>What the clan raid screens show alike: the kinds' titles, pilots' badges and a boss's HP left.</summary>
public static class ClanRaidLook
{
    public static readonly StageType[] Kinds =
    [
        StageType.ClanRaid_Desert,
        StageType.ClanRaid_Lava,
        StageType.ClanRaid_City,
    ];

    /// <summary>The dungeon panel of a kind, 0 to 2; -1 for a kind that is none of the three.</summary>
    public static int PanelOf(StageType aType) => Array.IndexOf(Kinds, aType);

    public static int? TitleOf(StageType aType) =>
        aType switch
        {
            StageType.ClanRaid_Desert => Text.ClanRaidDesert,
            StageType.ClanRaid_Lava => Text.ClanRaidLava,
            StageType.ClanRaid_City => Text.ClanRaidCity,
            _ => null,
        };

    // The clan screens number their badges otherwise than the pilot types: the first two change places.
    /// <summary>A member's badge by her pilot type; null for a type that has none.</summary>
    public static string? BadgeOf(int aCharacterType) =>
        aCharacterType switch
        {
            1 => "PVP_Chr_2",
            2 => "PVP_Chr_1",
            3 => "PVP_Chr_3",
            4 => "PVP_Chr_4",
            _ => null,
        };

    /// <summary>What is left of a boss, as whole per cent, cut toward zero.</summary>
    public static int HPPercent(int aRemainHP, float aBossHP) => aBossHP > 0 ? (int)(aRemainHP / aBossHP * 100f) : 0;

    /// <summary>The HP left of the clan's stage under way, or 0 for a stage that is not.</summary>
    public static int RemainHPOf(int aStageIdx) =>
        zelGlobalData.ms_ClanRaidStageList.Find(stage => stage.stage_idx == aStageIdx)?.remain_hp ?? 0;

    public static zelTableMonster.Monster? BossOf(zelTableStage.Stage aStage) =>
        zelTableMonster.Instance.GetMonsterByID(aStage.m_Boss_ID);

    // The award row is the one whose bounds hold the rank, not the row at the rank's place in the list, which would
    // hand rank 1 the second row and read past the end for the last ranks.
    /// <summary>The award row of a league whose bounds hold the rank; null where none does.</summary>
    public static zelTableClanRaidAward.ClanRaidAward? AwardFor(
        IEnumerable<zelTableClanRaidAward.ClanRaidAward> aAwards,
        int aRank
    ) => aAwards.FirstOrDefault(award => award.m_Min <= aRank && aRank <= award.m_Max);
}
