/*
 * Tests donations to a clan and the daily step rewards that they open. A donation takes gold or
 * minerals from the player and adds experience, total points and daily points to the clan, and
 * contribution and clan points to the donor. The clan's daily points decide which reward steps its
 * members may claim, while claims are kept per player. Skip moves the server's clock on a day,
 * which clears the daily counts but leaves experience alone. The expected numbers come from the
 * small test tables.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class ClanDonateTests : ClanTest
{
    /// <summary>
    /// Kinds 1 to 3 exist; the refusal test uses 0 and 4 as the numbers just outside.
    /// </summary>
    private static ClanMemberDonate Donation(int kind) => new() { character_type = Player.Pilot, donate_id = kind };

    /// <summary>
    /// The division is the number of the reward step, from 1 to 3.
    /// </summary>
    private static ClanMemberReward Claim(int division) => new() { character_type = Player.Pilot, division = division };

    [Fact]
    public void DonationsBookExperienceLevelPointsAndContributions()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        var ada = members[0];
        // The purse is set to cover the three donations and show the remainders: 1,500 - 1,000
        // leaves 500 gold, and 12 - 5 - 5 leaves 2 minerals.
        Arrange(ada, pilot => (pilot.Record.Gold, pilot.Account.Record.Currencies[UserAssetType.Mineral]) = (1500, 12));

        // Kind 1: 1,000 gold for 30 exp, 10 points, 20 daily; kind 2: 5 minerals for 70 exp, 30 points, 40 daily.
        // Levels need 0, 100 and 200 more, so level 2 begins at 100 in all and level 3 at 300. The day's points go on
        // past the last reward step, 80, to 60 + 40.
        (int Kind, int Exp, int Level, int Daily, int Points, int Gold, int Minerals)[] steps =
        [
            (2, 70, 1, 40, 30, 1500, 7),
            (1, 100, 2, 60, 40, 500, 7),
            (2, 170, 2, 100, 70, 500, 2),
        ];
        foreach (var step in steps)
        {
            ada.Do(Donation(step.Kind));
            var basic = Basic(ada, clan);
            // Each row holds running totals, not the gain of one donation. Ada is the only donor
            // and the clan starts at zero, so its week, total and spendable points are all the
            // same number. After the second step, 70 + 30 gives 100 experience, exactly the need
            // of level 2.
            Assert.Equal(
                (step.Exp, step.Level, step.Daily, step.Points, step.Points, step.Points),
                (
                    basic.exp,
                    basic.level,
                    basic.point_daily,
                    basic.contribution_week,
                    basic.contribution_total,
                    basic.point_total
                )
            );
            var me = Members(ada, clan).Single(m => m.user_idx == ada.UserIdx);
            Assert.Equal((step.Points, step.Points), (me.contribution_week, me.contribution_total));
            var user = ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result;
            // The donor's own clan points grow by the same amount as the clan's, and the price
            // comes off one currency only, depending on the kind.
            Assert.Equal((step.Points, step.Minerals, step.Gold), (user.clan_point, user.cash, ada.Record.gold));
        }
        Assert.Equal(3, ada.Ask<HttpResponse.ClanMemberDonateCount>(new ClanMemberDonateCount()).result);
        var history = boss.Ask<HttpResponse.ClanHistoryDonate>(new ClanHistoryDonate { clan_idx = clan }).result;
        Assert.Equal([2, 1, 2], history.ConvertAll(row => row.donate_id));
        Assert.All(history, row => Assert.Equal("Ada", row.nickname));

        // Three donations are the day's limit. Ada has 500 gold left and this kind costs 1,000, so
        // the code also shows that the count is checked before the price.
        AssertClanRefused(ada, Code.MAXIMUM_DONATE_COUNT, Donation(1), clan);
        Skip(TimeSpan.FromDays(1));
        Assert.Equal(0, ada.Ask<HttpResponse.ClanMemberDonateCount>(new ClanMemberDonateCount()).result);
        // Daily points start again from 0 on the next day, while the 170 experience stays.
        Assert.Equal((0, 170), (Basic(ada, clan).point_daily, Basic(ada, clan).exp));
    }

    [Fact]
    public void TheLevelFollowsTheSummedNeedsAndStopsAtTheTop()
    {
        var (clan, _, members) = ClanOf(1, "Ada");
        var ada = members[0];
        Arrange(ada, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 100);
        // 230 + 70 = 300 reaches level 3 exactly; 300 + 70 = 370 lies past the last need, and stays at level 3.
        SetClan(clan, c => (c.Exp, c.Level) = (230, 2));
        ada.Do(Donation(2));
        Assert.Equal((300, 3), (Basic(ada, clan).exp, Basic(ada, clan).level));
        ada.Do(Donation(2));
        Assert.Equal((370, 3), (Basic(ada, clan).exp, Basic(ada, clan).level));
    }

    [Fact]
    public void BadDonationsAreRefused()
    {
        var (clan, _, members) = ClanOf(1, "Ada");
        var ada = members[0];
        var outsider = NewPlayer("Out");
        // One gold and one mineral below the prices of 1,000 and 5.
        Arrange(ada, pilot => (pilot.Record.Gold, pilot.Account.Record.Currencies[UserAssetType.Mineral]) = (999, 4));
        AssertClanRefused(ada, Code.LACK_GOLD, Donation(1), clan);
        AssertClanRefused(ada, Code.LACK_CASH, Donation(2), clan);
        AssertClanRefused(ada, Code.ERROR_DONATE_INDEX, Donation(0), clan);
        AssertClanRefused(ada, Code.ERROR_DONATE_INDEX, Donation(4), clan);
        AssertClanRefused(
            ada,
            Code.ERROR_CHARACTERTYPE,
            new ClanMemberDonate { character_type = 9, donate_id = 1 },
            clan
        );
        AssertClanRefused(outsider, Code.NONE_CLAN_REGISTER, Donation(1), clan);
        // Knowing a clan's index is not enough to read its donation history; the asker has to be
        // in a clan.
        AssertClanRefused(outsider, Code.NONE_CLAN_REGISTER, new ClanHistoryDonate { clan_idx = clan }, clan);
    }

    [Fact]
    public void AStepIsClaimedOnceADayWhenTheDailyPointsReachIt()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        var ada = members[0];
        // Starting from no gold and 100 minerals makes the reward easy to read off the balances.
        Arrange(ada, pilot => (pilot.Record.Gold, pilot.Account.Record.Currencies[UserAssetType.Mineral]) = (0, 100));
        // No one has donated yet, so even the first step is out of reach. The donation that
        // follows brings 40 daily points.
        AssertClanRefused(ada, Code.LACK_CLAN_DONATE_POINT, Claim(1), clan);
        ada.Do(Donation(2));

        var granted = ada.Ask<HttpResponse.ClanMemberReward>(Claim(1)).result!;
        Assert.Equal(
            [(UserAssetType.Gold, 500), (UserAssetType.Mineral, 3)],
            granted.ConvertAll(item => ((UserAssetType)item.item_type, item.amount))
        );
        Assert.Equal(500, ada.Record.gold);
        // 100 minerals, less 5 for the donation, plus 3 from the reward.
        Assert.Equal(98, ada.Minerals);
        Assert.Equal([1], ada.Ask<HttpResponse.ClanMemberRewardList>(new ClanMemberRewardList()).result);
        AssertClanRefused(ada, Code.ALREADY_DONATE_REWARD, Claim(1), clan);
        // The 40 daily points reach the first step but not the second.
        AssertClanRefused(ada, Code.LACK_CLAN_DONATE_POINT, Claim(2), clan);
        AssertClanRefused(ada, Code.ERROR_DONATE_REWARD_TYPE, Claim(0), clan);
        AssertClanRefused(ada, Code.ERROR_DONATE_REWARD_TYPE, Claim(4), clan);

        // The clan's points count for every member: the boss claims the same step herself.
        boss.Do(Claim(1));
        // The purse is filled only after the boss's first claim, which itself pays gold. With a
        // purse this full, the second step is refused as a whole.
        Arrange(boss, pilot => pilot.Record.Gold = 999_999_999);
        // 80 points reach the last step, so the refusal below can only come from the gold.
        SetClan(clan, c => c.PointDaily = 80);
        AssertClanRefused(boss, Code.MAXIMUM_GOLD, Claim(2), clan);

        Skip(TimeSpan.FromDays(1));
        // Claims lapse with the day, so each step can be taken again once the new day's points
        // reach it.
        Assert.Empty(ada.Ask<HttpResponse.ClanMemberRewardList>(new ClanMemberRewardList()).result);
    }
}
