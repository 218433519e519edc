using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The popups that greet a return to the lobby come in the greeting's order, each once.</summary>
public class PopupPileTests
{
    [Fact]
    public void TheMonthsSupplyRewardFollowsTheOfferAtOnceAndComesOnceAShowing() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            // Five won episodes today meet the realm's condition offer, and the supply base has a month's prize, which
            // the server paid when its list announced it.
            game.ChangePilot(zelGlobalData.ms_UserIdx, pilot => pilot.Record.Gold += 1000);
            zelGlobalData.ms_EpisodeSuccessCount = 5;
            zelGlobalData.KeepSupplyMonthlyReward(
                new HttpResponse.PlaySupplyList.MonthlyReward { item_type = (int)UserAssetType.Gold, amount = 1000 }
            );
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            // The greeting opens the offer and goes on at once: the prize comes over it, and the greeting ends.
            game.WaitFor("FrmSupplyBaseRewardPopup/Close_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmPackage"), "the offer stays behind the prize");
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);
            game.Screenshot("Lobby/SupplyRewardOverOffer");
            game.Tap("FrmSupplyBaseRewardPopup/Close_Btn");
            game.WaitForGone("FrmSupplyBaseRewardPopup");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.Settle();
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);

            // A popup closed later resumes the greeting at the offers, which have had their turn, and the prize.
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
            game.Settle();
            Assert.False(game.IsShown("FrmPackage") || game.IsShown("FrmSupplyBaseRewardPopup"));
        });
}

/// <summary>Better gear skipped with its close button is not offered on the next showing.</summary>
public class BetterGearOnceTests
{
    [Fact]
    public void BetterGearSkippedIsOfferedOnce() =>
        Journey.Play(game =>
        {
            string found = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                        found = pilot
                            .AddEquipment(
                                pilot
                                    .Tables.Where<ItemRow>(row =>
                                        row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S
                                    )[0]
                                    .Id
                            )
                            .Index
                )
            );
            game.Settle();
            var item = zelGlobalData.GetEquipInfoByIdx(found)!;
            zelGlobalData.m_ObtainBestEquipList =
            [
                new()
                {
                    m_EquipIdx = found,
                    m_EquipID = item.equip_id,
                    m_EquipSlot = (int)EquipKindType.Weapon,
                    m_GearScore = (int)item.m_GearScoreAll,
                },
            ];
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            game.WaitFor("FrmSimpleEquipPopup/Close_Btn");
            game.Settle();
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitForGone("FrmSimpleEquipPopup");
            Assert.Empty(zelGlobalData.m_ObtainBestEquipList);
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            game.Settle();
            Assert.False(game.IsShown("FrmSimpleEquipPopup"));
        });
}

/// <summary>
/// The better gear offered on the way back is news: a piece worn meanwhile is not offered, and the offer then goes
/// through its pieces in turn; the notice of the new score keeps off the next piece's name.
/// </summary>
public class BetterGearIsNewsTests
{
    [Fact]
    public void APieceWornMeanwhileIsNotOfferedAndTheScoreNoticeKeepsOffTheNextPiece() =>
        Journey.Play(game =>
        {
            Dictionary<EquipKindType, string> found = [];
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        foreach (
                            var kind in (EquipKindType[])
                                [EquipKindType.Weapon, EquipKindType.Helmet, EquipKindType.Gloves]
                        )
                            found[kind] = pilot
                                .AddEquipment(
                                    pilot.Tables.Where<ItemRow>(row => row.Kind == kind).MaxBy(row => row.Grade)!.Id
                                )
                                .Index;
                        // The weapon was put on from the equipment screen before the lobby offered it.
                        pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = found[
                            EquipKindType.Weapon
                        ];
                    }
                )
            );
            game.Settle();
            zelGlobalData.m_ObtainBestEquipList =
            [
                .. found.Select(piece => new zelGlobalData.ObtainBestEquip
                {
                    m_EquipIdx = piece.Value,
                    m_EquipID = zelGlobalData.GetEquipInfoByIdx(piece.Value)!.equip_id,
                    m_EquipSlot = (int)piece.Key,
                    m_GearScore = (int)zelGlobalData.GetEquipInfoByIdx(piece.Value)!.m_GearScoreAll,
                }),
            ];
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            game.WaitFor("FrmSimpleEquipPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(Name(found[EquipKindType.Helmet]), game.TextOf("FrmSimpleEquipPopup/Item_Title_Label"));
            game.Tap("FrmSimpleEquipPopup/Okay_Btn");
            game.WaitFor("FrmGearScoreAlramPopup/Part1");
            game.Wait(0.4f);
            Assert.Equal(Name(found[EquipKindType.Gloves]), game.TextOf("FrmSimpleEquipPopup/Item_Title_Label"));
            var notice = game.Find("FrmGearScoreAlramPopup/Part1");
            var canvas = Canvas.Of(notice)!.Node;
            var box = notice.WidgetBounds(canvas);
            game.Snapshot("Lobby/BetterGearWithTheScoreNoticeAtOnce");
            Assert.Empty(
                game.Find("FrmSimpleEquipPopup")
                    .GetAllInChildren<Label>()
                    .Where(label =>
                        label.Text.Length > 0
                        && Sight.Shows(label.Node)
                        && label.Node.WidgetBounds(canvas).Overlaps(box)
                    )
                    .Select(label => label.Text)
            );
            game.Screenshot("Lobby/BetterGearWithTheScoreNotice");
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitForGone("FrmSimpleEquipPopup");
            Assert.Empty(zelGlobalData.m_ObtainBestEquipList);
        });

    /// <summary>Two better weapons: putting on the first leaves the second offered, though it is weaker.</summary>
    [Fact]
    public void TheNextPieceIsOfferedEvenWhenThePieceJustPutOnBeatsIt() =>
        Journey.Play(game =>
        {
            List<string> weapons = [];
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var rows = pilot.Tables.Where<ItemRow>(row => row.Kind == EquipKindType.Weapon);
                        foreach (var grade in new[] { rows.Max(row => row.Grade), EquipGrade.C })
                            weapons.Add(pilot.AddEquipment(rows.First(row => row.Grade == grade).Id).Index);
                    }
                )
            );
            game.Settle();
            zelGlobalData.m_ObtainBestEquipList =
            [
                .. weapons.Select(idx => new zelGlobalData.ObtainBestEquip
                {
                    m_EquipIdx = idx,
                    m_EquipID = zelGlobalData.GetEquipInfoByIdx(idx)!.equip_id,
                    m_EquipSlot = (int)EquipKindType.Weapon,
                    m_GearScore = (int)zelGlobalData.GetEquipInfoByIdx(idx)!.m_GearScoreAll,
                }),
            ];
            Ironlark
                .Client.Windows.Bound<zelGUILogic_Lobby>()!
                .SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            game.WaitFor("FrmSimpleEquipPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(Name(weapons[0]), game.TextOf("FrmSimpleEquipPopup/Item_Title_Label"));
            game.Tap("FrmSimpleEquipPopup/Okay_Btn");
            game.WaitFor("FrmGearScoreAlramPopup/Part1");
            game.Wait(0.4f);
            Assert.True(game.IsShown("FrmSimpleEquipPopup/Okay_Btn"));
            Assert.Equal(Name(weapons[1]), game.TextOf("FrmSimpleEquipPopup/Item_Title_Label"));
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitForGone("FrmSimpleEquipPopup");
        });

    private static string Name(string idx) =>
        zelTableItem.Instance.GetEquipItemByID(zelGlobalData.GetEquipInfoByIdx(idx)!.equip_id)!.GetName();
}

/// <summary>Each return to the lobby after a first clear announces the drones that clear put on sale, and no others.</summary>
public class DroneSaleNoticeTests
{
    private const int Pip = 50003,
        Glint = 50102,
        Bubble = 50202;

    [Fact]
    public void EachNewSaleIsAnnouncedOnceOnTheReturnAfterItsClear() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            // Stage 1 puts Pip on sale and stage 4 Glint and Bubble; stages 2 and 3 put none.
            (int Stage, int[] Drones)[] clears = [(1, [Pip]), (2, []), (3, []), (4, [Glint, Bubble])];
            foreach (var (stage, drones) in clears)
                Assert.Equal(drones, AnnouncedAfterClearing(game, stage));
        });

    /// <summary>A drone bought before the clear that puts it on sale is no news: the popup does not list it.</summary>
    [Fact]
    public void ADroneAlreadyOwnedIsNotAnnouncedForSale() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            Assert.Empty(AnnouncedAfterClearing(game, 1));
            Assert.Empty(AnnouncedAfterClearing(game, 2));
            Assert.Empty(AnnouncedAfterClearing(game, 3));
            Assert.Equal([Bubble], AnnouncedAfterClearing(game, 4));
        });

    /// <summary>Clears the stage, goes back to the lobby and gives the drones that the greeting's sale popup listed.</summary>
    private static List<int> AnnouncedAfterClearing(Game game, int stage)
    {
        game.Launch($"Stage_{stage}");
        WinAndReturnToTheLobby(game);
        List<int> announced = [];
        game.WaitUntil(() =>
        {
            if (game.IsShown("FrmRewardAlarmPopup") && announced.Count == 0)
                announced = [.. zelGlobalData.ms_RewardDataList.Select(line => line.item_id)];
            if (game.CanTap("FrmSimpleEquipPopup/Close_Btn"))
                game.Tap("FrmSimpleEquipPopup/Close_Btn");
            return Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()?.m_LobbyShowPopupState
                    == zelGUILogic_Lobby.LobbyShowPopupState.Finish
                && !zelMainSystem.Instance.IsShowPopup();
        });
        game.Settle();
        if (game.IsShown("FrmSimpleEquipPopup"))
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
        game.Tap("Episode_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.Settle();
        if (game.IsShown("FrmSimpleEquipPopup"))
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
        return announced;
    }

    private static void WinAndReturnToTheLobby(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
        game.WaitFor("FrmIngameResult");
        game.WaitUntil(
            () =>
            {
                if (game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn"))
                    game.Tap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
                else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn"))
                    game.Tap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn");
                else if (game.CanTap("FrmPopup/Okay_Btn"))
                    game.Tap("FrmPopup/Okay_Btn");
                else if (game.CanTap("FrmSuperNovaTicketPopup/ColliderBG"))
                    game.Tap("FrmSuperNovaTicketPopup/ColliderBG");
                return zelMainSystem.Instance.m_GameState == GameState.EpisodeMain
                    || Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
                        == zelGUILogic_IngameResult.PopupCheckState.Finish
                        && !zelMainSystem.Instance.IsShowPopup();
            },
            60
        );
        // A supernova key found on the way leads to the map, whence the player goes back to the lobby.
        if (zelMainSystem.Instance.m_GameState == GameState.EpisodeMain)
        {
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            if (game.IsShown("FrmSimpleEquipPopup"))
                game.Tap("FrmSimpleEquipPopup/Close_Btn");
            zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
        }
        else
            game.Tap("GotoLobby_Btn");
        game.WaitForState(GameState.Lobby, 60);
        game.WaitFor("FrmLobby");
    }
}

/// <summary>
/// A result's cleared event mission, looked at, brings the player to the lobby, whose greeting opens the events. The
/// lobby's buttons answer once that window is gone, however it went.
/// </summary>
public class EventsInTheGreetingTests
{
    // Act 2's second stage opens the clan.
    private const int ClanStage = 7;

    [Fact]
    public void TheLobbysButtonsAnswerAfterTheGreetingsEventsAreClosed() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanStage));
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.WaitFor("FrmBattleZone");
            game.Settle();
            zelGlobalData.LookAtClearedEventMission();
            zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmEvent/Close_Btn");
            game.Settle();
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.WaitUntil(() =>
            {
                if (game.CanTap("FrmSimpleEquipPopup/Close_Btn"))
                    game.Tap("FrmSimpleEquipPopup/Close_Btn");
                if (game.CanTap("FrmRewardAlarmPopup/Background_Black"))
                    game.Tap("FrmRewardAlarmPopup/Background_Black");
                return !zelMainSystem.Instance.IsShowPopup();
            });
            game.Settle();
            Assert.Equal(
                zelGUILogic_Lobby.LobbyShowPopupState.Finish,
                Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.m_LobbyShowPopupState
            );
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Close_Btn");
            game.Settle();
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
        });
}
