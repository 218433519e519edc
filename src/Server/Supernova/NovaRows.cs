using System.Text.Json.Serialization;

namespace Ironlark.Server;

/// <summary>How an act's nova rate grows in each band of ten percent, and each stage's chance of its key.</summary>
[Table("Table_Stage_Nova_Rate", "m_StageNovaRate")]
internal sealed record NovaRateRow(
    int StageDivision,
    int Arrange1,
    int Arrange2,
    int Arrange3,
    int Arrange4,
    int Arrange5,
    [property: JsonPropertyName("1StageTicket")] int Key1,
    [property: JsonPropertyName("2StageTicket")] int Key2,
    [property: JsonPropertyName("3StageTicket")] int Key3,
    [property: JsonPropertyName("4StageTicket")] int Key4,
    [property: JsonPropertyName("5StageTicket")] int Key5
)
{
    private const int BandWidth = Dice.Whole / 10;

    public int GrowthAt(int rate) => Nth(rate / BandWidth, [Arrange1, Arrange2, Arrange3, Arrange4, Arrange5]);

    public int KeyChance(StageRow stage) => Nth(stage.StageId - 1, [Key1, Key2, Key3, Key4, Key5]);

    private static int Nth(int index, ReadOnlySpan<int> values) => values[Math.Clamp(index, 0, values.Length - 1)];
}

/// <summary>The stage reward that each betting step adds to a nova play, while one group is in force.</summary>
[Table("Table_Stage_Nova_Reward", "m_StageNovaReward")]
internal sealed record NovaRewardRow(
    int Group,
    int StageIndex,
    int Betting0,
    int Betting1,
    int Betting2,
    int Betting3,
    int Betting4,
    int Betting5
)
{
    public int[] Steps => [Betting0, Betting1, Betting2, Betting3, Betting4, Betting5];
}

/// <summary>What one rating on a supernova stage pays.</summary>
[Table("Table_Stage_Reward_Supernova", "m_StageRewardSupernova")]
internal sealed record SupernovaRewardRow(
    int StageId,
    IngameRankGradeType Rating,
    int MaxCount,
    int RewardDia,
    int RewardGold,
    int RewardId
);
