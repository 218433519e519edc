using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The next sector of a supply series, started from the result window's countdown, in a month that turned.</summary>
public sealed class SupplySeriesRefusalTests : StateStage
{
    private const int Sector = 3001;

    public SupplySeriesRefusalTests()
        : base("result", "supplybase", "slots")
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Sector,
                m_Type = StageType.Dungeon_Supply,
                m_Next_Index = Sector + 1,
            },
            new() { m_Index = Sector + 1, m_Type = StageType.Dungeon_Supply },
        ];
        ms_PlayStageIndex = Sector;
        ms_SupplyInfo = new() { buy_count = 1, buff = [new() { index = 1, count = 1 }] };
        ms_SupplyInfo.monthly_reward = new() { item_type = (int)UserAssetType.Gold, amount = 500 };
        ms_IsSequentialSupply = true;
    }

    private void Countdown()
    {
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        result.StartRoutine(result.SequentialSupply());
        Run(6.5f);
        Assert.Single(Posts, post => post.Path.EndsWith("/play/supply/start", StringComparison.Ordinal));
    }

    [Fact]
    public void AMonthThatTurnedEndsTheSeriesKeepsTheNewBuysAndShowsTheMonthsPrize()
    {
        Answer("/play/supply/start", 176, """ "reward":{"stage_idx":1,"buy_count":0,"buff":[]}, """);
        Countdown();

        Assert.Equal((false, 0, 0), (ms_IsSequentialSupply, ms_SupplyInfo.buy_count, ms_SupplyInfo.buff.Count));
        Assert.Contains("FrmSupplyBaseRewardPopup", Shown);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error", StringComparison.Ordinal));
    }
}
