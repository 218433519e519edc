/*
 * Calls the static helpers behind the raid windows directly with plain numbers and records, so no
 * window is spawned. The rank, countdown, award and HP tests compare a returned value, while the
 * clear reward and set-up tests store a server answer through zelGlobalData and read its static
 * fields back. Those fields and the manager tables are shared state, so each must be filled before
 * the call that reads it.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The rules of the raid screens that lie beside their windows: ranks, award rows and clear rewards.</summary>
public sealed class RaidResultRuleTests : StateStage
{
    /// <summary>
    /// Only damages equal to the best share rank 1; other ties do not share. With a best of 500
    /// that is not in the list, two damages of 300 take 2 and 3, since counting below the best
    /// starts at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 300, 300, 100 }, 500, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 500, 500, 300 }, 500, new[] { 1, 1, 2 })]
    [InlineData(new[] { 300, 300 }, 500, new[] { 2, 3 })]
    public void EqualBestDamagesShareTheFirstRankAndEveryLaterOneTakesTheNext(int[] damages, int best, int[] ranks) =>
        Assert.Equal(ranks, RaidResultWay.Ranks(damages, best));

    [Theory]
    [InlineData(10f, "Back in 10 s")]
    [InlineData(0.2f, "Back in 1 s")]
    [InlineData(-0.4f, "Back in 0 s")]
    [InlineData(-1.3f, "Back in -1 s")]
    public void TheCountdownRoundsTheSecondsLeftUp(float secondsLeft, string words)
    {
        // The language is static, so it is put back before the assertion; a wrong text then cannot
        // leave English set for later tests.
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [new() { m_Index = Text.RaidResultCountdown, m_English = "Back in {0} s" }]
        );
        var shown = RaidResultWay.Countdown(secondsLeft);
        ms_Languagetype = language;
        Assert.Equal(words, shown);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(5, 12)]
    [InlineData(6, 13)]
    [InlineData(30, 13)]
    [InlineData(31, 0)]
    [InlineData(0, 0)]
    public void ARankTakesTheAwardRowWhoseBoundsHoldIt(int rank, int awardId)
    {
        zelTableClanRaidAward.ClanRaidAward[] league =
        [
            new()
            {
                m_Award_id = 11,
                m_Min = 1,
                m_Max = 1,
            },
            new()
            {
                m_Award_id = 12,
                m_Min = 2,
                m_Max = 5,
            },
            new()
            {
                m_Award_id = 13,
                m_Min = 6,
                m_Max = 30,
            },
        ];
        // Both bounds are inclusive: rank 5 still takes row 12 and rank 6 takes row 13. Ranks 0
        // and 31 lie in no row, and the null answer is read as 0.
        Assert.Equal(awardId, ClanRaidLook.AwardFor(league, rank)?.m_Award_id ?? 0);
    }

    [Fact]
    public void AClearRewardTakenAddsItsPointsAndLeavesTheServersListOfRewardsDue()
    {
        ms_Userinfo.clan_point = 10;
        StoreClanRaidClearList(new HttpResponse.ClanRaidClearList { result = [61111, 61112] });
        BookClanRaidClearRecv(50);
        Assert.Equal(60, ms_Userinfo.clan_point);
        Assert.Equal([61111, 61112], ms_ClanRaidClearList);
    }

    [Fact]
    public void TheSetUpKeepsThreePositionsAndPassesOverAnyOther()
    {
        StoreClanRaidDroneList(
            new HttpResponse.ClanRaidDroneList
            {
                result =
                [
                    new()
                    {
                        position = 2,
                        drone_id = 7,
                        slot = 2,
                    },
                    new() { position = 7, drone_id = 9 },
                ],
            }
        );
        // Position 7 is dropped, and positions 1 and 3, which the answer lacks, are filled with
        // drone 0.
        Assert.Equal([(1, 0), (2, 7), (3, 0)], ms_ClanRaidDroneList.Select(entry => (entry.position, entry.drone_id)));
    }

    /// <summary>
    /// 2999 of 3000 is 99.97 and gives 99, so 100 means at least full HP. Nothing caps the result:
    /// 4000 of 3000 gives 133.
    /// </summary>
    [Theory]
    [InlineData(1, 1000f, 0)]
    [InlineData(2999, 3000f, 99)]
    [InlineData(3000, 3000f, 100)]
    [InlineData(4000, 3000f, 133)]
    public void ABossesHPLeftIsWholePerCentCutTowardZero(int remain, float full, int percent) =>
        Assert.Equal(percent, ClanRaidLook.HPPercent(remain, full));
}
