namespace Ironlark.Server;

/// <summary>One stage of any mode.</summary>
[Table("Table_Stage", "m_Stage")]
internal sealed record StageRow(
    int Index,
    StageType Type,
    int Coin,
    int StageGrade,
    int Division,
    int StageId,
    int RewardGold,
    int RewardExp,
    int RewardDrop1,
    int RewardDrop2,
    int RewardDrop3,
    int RewardDrop4,
    int AutoGold,
    int NextIndex = 0,
    int LimitLevel = 0,
    int LimitIndex = 0
)
{
    public const int TutorialIndex = 9999;

    /// <summary>The normal and boss monsters that the stage is built with, as the kill missions count them.</summary>
    public int NorMonCount { get; init; }
    public int BossMonCount { get; init; }

    /// <summary>The seconds a fight of the stage may last.</summary>
    public int LimitTime { get; init; }

    /// <summary>The monster that is the stage's boss.</summary>
    public int BossId { get; init; }

    /// <summary>The stage reward that a scenario stage pays on its first clear.</summary>
    public int FirstReward { get; init; }

    public bool IsTutorial => Index == TutorialIndex;
    public bool IsEpisode => Type == StageType.Dungeon_Episode && !IsTutorial;
}

/// <summary>One line of a stage reward. Several lines share an id.</summary>
[Table("Table_Stage_Reward", "m_StageReward")]
internal sealed record StageRewardRow(int Id, UserAssetType RewardType, int RewardId, int Amount);

/// <summary>One betting step. Its shares of gold and experience come on top of the stage's own.</summary>
[Table("Table_Stage_Betting", "m_StageBetting")]
internal sealed record BettingRow(int Betting, int LimitLevel, int NovaRate, int ExpPer, int GoldPer);

/// <summary>One line of the reward for a number of stars in an act.</summary>
[Table("Table_Stage_Reward_Star", "m_StageRewardStar")]
internal sealed record StarRewardRow(
    int Division,
    int StarCount,
    int RewardTitleString,
    UserAssetType RewardType,
    int RewardId,
    int Amount
);

/// <summary>A reward for the clear points of one difficulty.</summary>
[Table("Table_Stage_Reward_Clear", "m_StageRewardClear")]
internal sealed record ClearRewardRow(
    int Index,
    int Type,
    int ClearPoint,
    int ShopNameString,
    UserAssetType RewardType,
    int RewardId,
    int Amount
);
