namespace Ironlark.Journeys;

/// <summary>The Hall of Fame from the lobby menu: its tabs, its pages, the leader's salute and the clans' detail.</summary>
public class TotalRankTests
{
    [Fact]
    public void TheRankingsLoadTheirTabsPageOnAndTheLeaderIsSalutedOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            game.Tap("Menu_Btn");
            game.Tap("TotalRank_Btn");
            game.WaitForState(GameState.TotalRank);
            game.WaitFor("FrmTotalRank");
            game.Settle();
            // Seven places and the looks of the first three were read before the window opened.
            Assert.Equal(3, game.Network.CountOf("/honor/first/character"));
            Assert.Equal("Marlowe", game.TextOf("User_Name"));
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            Assert.Equal(Enumerable.Range(1, 7), ranking.m_Personal_SingleDataList.Select(row => row.m_Rank));
            game.Screenshot("Arena/TotalRank");

            int pages = game.Network.CountOf("/honor/rank/character");
            // A pull past the end asks for the places 8 to 17, and the generated pilots below the seventh come.
            game.Drag("Panel", 0, 900);
            game.Settle();
            Assert.Equal(pages + 1, game.Network.CountOf("/honor/rank/character"));
            Assert.Contains(ranking.m_Personal_SingleDataList, row => row.m_Nickname == "Ursa");

            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap("Worship_Btn");
            game.WaitForText(Localized.Str(Text.RankHonoured, "Marlowe", 2000));
            Assert.Equal(gold + 2000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.False(game.CanTap("Worship_Btn"), "one salute a day");

            game.Tap("RankingTab02_Btn");
            game.WaitForText("Lv.38");
            game.Settle();
            game.Screenshot("Arena/TotalRankDrones");
            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.Equal("Marlowe", game.TextOf("User_Name"));
            Assert.Equal(3, game.Network.CountOf("/honor/first/character") - 3);
            game.Screenshot("Arena/TotalRankDuels");
            // The drone arena's leaders defend with their drones, which the rows and the lobby show.
            game.Tap("Ranking_Tab2/RankingTab02_Btn");
            game.Settle();
            Assert.True(game.IsShown("Slot01_Drone"), "the arena's rows show their defence");
            game.Screenshot("Arena/TotalRankArena");
            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Equal(Localized.Str(Text.RankNoClan), game.TextOf("My_Rank_Number"));
            game.Screenshot("Arena/TotalRankClans");
            game.Tap("Detail_Btn");
            game.WaitUntil(() => game.LogLines.Any(line => line.Contains("Not built yet: ClanTipPopup")));
        });
}
