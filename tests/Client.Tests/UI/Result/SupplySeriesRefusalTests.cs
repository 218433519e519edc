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
        ms_SupplyInfo = new()
        {
            stage_idx = Sector,
            buy_count = 1,
            buff = [new() { index = 1, count = 1 }],
        };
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
        // The prize in the reply is the one that the server paid with the turn; the one kept from the last list was
        // paid and shown before.
        int gold = GetCharacterByType(Pilot)!.gold;
        Answer(
            "/play/supply/start",
            176,
            $$$""" "reward":{"stage_idx":0,"buy_count":0,"buff":[],"monthly_reward":{"item_type":{{{(int)UserAssetType.Gold}}},"item_id":0,"amount":300}}, """
        );
        Countdown();

        Assert.Equal(
            (false, 0, 0, 0),
            (ms_IsSequentialSupply, ms_SupplyInfo.buy_count, ms_SupplyInfo.buff.Count, ms_SupplyInfo.stage_idx)
        );
        Assert.Contains("FrmSupplyBaseRewardPopup", Shown);
        Assert.Equal(gold + 300, GetCharacterByType(Pilot)!.gold);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// A refused next sector is logged by its number whatever answers it: its own words, or the general popup, which
    /// names the code besides.
    /// </summary>
    [Theory]
    [InlineData(HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, null)]
    [InlineData(HttpResponse.ResultCodeType.NONE_ACT_OR_EPISODEID, "PlaySupplyStart recv Error: NONE_ACT_OR_EPISODEID")]
    [InlineData(HttpResponse.ResultCodeType.LACK_GOLD, "PlaySupplyStart recv Error: LACK_GOLD")]
    public void ARefusedNextSectorIsLoggedByItsNumber(HttpResponse.ResultCodeType code, string? named)
    {
        Answer("/play/supply/start", (int)code);
        Countdown();

        Assert.Equal(1, Errors.RemoveAll(line => line == $"PlaySupplyStart recv Error: {(int)code}"));
        if (named is not null)
            Assert.Equal(1, Errors.RemoveAll(line => line == named));
        Assert.Contains("FrmPopup", Shown);
    }
}
