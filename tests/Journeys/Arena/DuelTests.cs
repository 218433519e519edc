using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The duels from the PvP zone: the main page's rankings, the search, the presentation, the match, the result.</summary>
public class DuelTests
{
    [Fact]
    public void ADuelIsFoundPresentedWonAndScoredAsWorkedOutByHand() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            // Two wins in a row already: the third earns a streak bonus of (3 - 1) tenths of a win's 20.
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot =>
                {
                    var record = pilot.Account.Get<DuelRecord>();
                    record.Begin(DuelSeasons.Current(pilot.Transaction));
                    (record.Score, record.Win, record.Streak, record.Point) = (40, 2, 2, 60);
                }
            );
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.Tap("BattleZone_03");
            game.WaitForState(GameState.PvpZone);
            game.Tap("PvpZone_01");
            game.WaitForState(GameState.PVPRealVS_Main);
            game.WaitFor("FrmArenaVSMain");
            game.Settle();
            Assert.Equal(Localized.Str(Text.DuelRecordStreak, 2, 0, 2), game.TextOf("PvpLogNum_Label"));
            Assert.Contains(zelGlobalData.ms_Vs1Rank, row => row.nickname == "Marlowe" && row.rank == 1);
            Assert.Equal("Marlowe", game.TextOf("FrmArenaVSMain/0/PvpRankName_Label"));
            game.Screenshot("Arena/DuelMain");

            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.True(game.IsShown("FriendInfo"), "without friends the page offers to find some");
            game.Tap("Tab01_Btn");
            game.Settle();

            game.Tap("PvpReady_Btn");
            // Her duel set is empty while she holds gear: she is offered to wear it, and goes as she is.
            game.WaitForText(Localized.Str(Text.DuelGearMissingQuestion));
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.WaitFor("FrmArenaVSSearch");
            game.WaitForText("3");
            game.Screenshot("Arena/DuelSearch");
            game.WaitForText("2");
            game.WaitForText("1");
            game.WaitForState(GameState.PVPRealVS_Match);
            game.WaitFor("FrmArenaVSMatch");
            var rival = zelGlobalData.ms_PVPVS1OtherInfo!;
            Assert.Equal(
                ("Ada", rival.nickname),
                (game.TextOf("MyInfo_Nickname_Label"), game.TextOf("OtherInfo_Nickname_Label"))
            );
            game.Wait(1);
            game.Snapshot("Arena/DuelMatch");
            game.WaitForText("3");
            game.WaitForState(GameState.PVPRealVS_Ingame);

            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            var opponent = battle.m_PCList.Single(pilot => pilot.m_GameTeamType == GameTeamType.Blue);
            opponent.m_CurHP = 0;
            opponent.CheckDie(false, null, "");
            game.WaitForState(GameState.PVPRealVS_IngameResult);
            game.WaitFor("FrmArenaVSResult");
            game.Settle();
            Assert.True(game.IsShown("Victory_Title"));
            Assert.Equal(
                ("20", "4", "24", "30", "64"),
                (
                    game.TextOf("Result_BasicPointNum_Label"),
                    game.TextOf("Result_SuccessivePointNum_Label"),
                    game.TextOf("Result_AllGetPointNum_Label"),
                    game.TextOf("Result_GetHonorPointNum_Label"),
                    game.TextOf("Result_WeekPointNum_Label")
                )
            );
            Assert.Equal(Localized.Str(Text.DuelStreakCount, 3), game.TextOf("Result_PvpSuccessiveNum_Label"));
            game.Screenshot("Arena/DuelResult");
            game.Tap("OK_Btn");
            game.WaitForState(GameState.PVPRealVS_Main);
            game.WaitFor("FrmArenaVSMain");
            game.Settle();
            Assert.Equal(Localized.Str(Text.DuelRecordStreak, 3, 0, 3), game.TextOf("PvpLogNum_Label"));
        });
}
