/*
 * Follows the raid page through a season and into the next. The server is first given points that
 * put the player at the top and her friend Nova at the bottom, then the full list, the friend list
 * and the reward tab are read from the page's logic and its labels. Skipping a week closes the
 * season, and entering the page anew lets her collect the champion's reward once.
 */
namespace Ironlark.Journeys;

/// <summary>The raid page's rankings, read in pages, and a season reward once the week has turned.</summary>
public class RaidRankingTests
{
    private const int MaterialOfTheChampion = 43001;

    [Fact]
    public void TheRankingsPageOnAndTheChampionOfTheClosedSeasonCollectsHerReward() =>
        Journey.Play(game =>
        {
            ulong rival = 0;
            game.ReachLobby(prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                game.GiveRaidPoints(api.UserIndex, 12_000);
                rival = game.EnlistRival("Nova");
                game.GiveRaidPoints(rival, 100);
                game.MakeFriends(api.UserIndex, rival);
            });
            game.ReachRaidPage();
            var page = Ironlark.Client.Windows.Bound<zelGUILogic_RaidMain>()!;
            Assert.Equal("Ada", page.m_RaidRankAllList[0].nickname);
            // The page opens with ten rows; the rest come only by dragging.
            Assert.Equal([.. Enumerable.Range(1, 10)], page.m_RaidRankAllList.Select(row => row.rank));
            Assert.Equal("12,000", game.TextOf("FrmRaidMain/RaidPoint_Label"));
            // First of twelve is 8.3 percent, which shows as 9.
            Assert.Equal("9%", game.TextOf("FrmRaidMain/Rank_Label"));

            // Past the end of the list, the last two places.
            for (int drags = 0; drags < 4 && page.m_RaidRankAllList.Count < 12; drags++)
                game.Drag("FrmRaidMain/Page_01_Panel", 0, 900);
            // The loop gives up after four drags, so a list that stops growing fails the next
            // check instead of hanging.
            game.Settle();
            Assert.Equal([11, 12], page.m_RaidRankAllList.Skip(10).Select(row => row.rank));
            Assert.Equal(("Nova", 100), (page.m_RaidRankAllList[11].nickname, page.m_RaidRankAllList[11].score));
            Assert.True(page.m_IsRankAllEnd);

            game.Tap("FrmRaidMain/Tab02_Btn");
            game.Settle();
            // Friends are ranked among themselves, the player included: Nova is twelfth overall
            // but second here.
            Assert.Equal([(1, "Ada"), (2, "Nova")], page.m_RaidRankFriendList.Select(row => (row.rank, row.nickname)));
            game.Screenshot("Raid/Friends");
            game.Tap("FrmRaidMain/Tab03_Btn");
            game.Settle();
            game.Screenshot("Raid/SeasonRewards");
            // A reward is described at its icon's place, the box standing clear above it.
            var icon = game.FindAll("Reward_Icon_1").First(node => node.ActiveInHierarchy);
            // The tap takes the node itself, so the box is compared with the very icon that was
            // tapped.
            game.Tap(icon);
            game.Settle();
            var box = game.Find("FrmRaidMain/ItemInfo");
            Assert.Equal(icon.Position, box.Position);
            game.Screenshot("Raid/SeasonRewardInfo");
            game.Tap("FrmRaidMain/RewardCol");
            game.Settle();
            // While the season runs there is nothing to collect, and the button is disabled.
            Assert.False(game.CanTap("FrmRaidMain/ShortCut_Btn"));

            // The next week awards the season that closed.
            game.SkipTime(TimeSpan.FromDays(7));
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.ReachRaidPage();
            // Read before the tap, so that the differences are the reward alone: 1000 cash and 6
            // of the material. Holding none of it yet counts as 0.
            int minerals = zelGlobalData.ms_Userinfo.cash;
            int material = zelGlobalData.GetInventoryInfo(UserAssetType.Material, MaterialOfTheChampion)?.amount ?? 0;
            game.Tap("FrmRaidMain/ShortCut_Btn");
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Screenshot("Raid/SeasonRewardReceived");
            Assert.Equal(minerals + 1000, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(
                material + 6,
                zelGlobalData.GetInventoryInfo(UserAssetType.Material, MaterialOfTheChampion)?.amount
            );
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            // The reward can be taken only once.
            Assert.False(game.CanTap("FrmRaidMain/ShortCut_Btn"));
        });
}
