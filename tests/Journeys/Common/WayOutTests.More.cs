/*
 * Plays a second set of popups with the same scheme as the lobby rows: a MoreWay name is parsed,
 * OpenMore brings the popup up, and Leave closes it and checks where the player lands. Many
 * branches lie deeper, going through a rival's account, a raid room, an exploration or a whole
 * duel. Values created on the server in the prepare callback, such as a clan index or an equipment
 * index, are captured in locals and used for later taps, so ReachLobby must have run before they
 * are read. The result has the same four parts, the last of them null.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// More popups of the lobby's places (the lotto's, the clan management's, the equipment's, the inventory's, the
/// shipyard's, the raid's, the scenario's and the duel's betting run), each opened through the buttons a player taps
/// and left by its way out with the mouse.
/// </summary>
public sealed partial class WayOutTests
{
    /// <summary>
    /// As with the lobby rows, the name is parsed and OpenMore runs to its end before Leave is
    /// called. The rows have their own enum and switch, so a name from LobbyWay is rejected by the
    /// parse unless MoreWay has it too.
    /// </summary>
    [Theory]
    [InlineData(nameof(MoreWay.LottoNumberSelect))]
    [InlineData(nameof(MoreWay.LottoReward))]
    [InlineData(nameof(MoreWay.LottoHonor))]
    [InlineData(nameof(MoreWay.LottoResult))]
    [InlineData(nameof(MoreWay.ClanManageBoss))]
    [InlineData(nameof(MoreWay.ClanPosition))]
    [InlineData(nameof(MoreWay.ClanMarkSymbol))]
    [InlineData(nameof(MoreWay.EquipSimple))]
    [InlineData(nameof(MoreWay.EquipWorn))]
    [InlineData(nameof(MoreWay.InventorySell))]
    [InlineData(nameof(MoreWay.ShipRankUpSuccess))]
    [InlineData(nameof(MoreWay.BetterEquipment))]
    [InlineData(nameof(MoreWay.OthersEquipment))]
    [InlineData(nameof(MoreWay.RaidQuickStart))]
    [InlineData(nameof(MoreWay.RaidInviteByName))]
    [InlineData(nameof(MoreWay.ExploreResult))]
    [InlineData(nameof(MoreWay.BettingAlarm))]
    public void AMouseLeavesTheOtherPopup(string way) =>
        Journey.Play(game => Leave(game, way, OpenMore(game, Enum.Parse<MoreWay>(way))));

    /// <summary>
    /// Each member is tied to a row above and a case in OpenMore by name; one without a row is not
    /// played, and one without a case throws.
    /// </summary>
    public enum MoreWay
    {
        LottoNumberSelect,
        LottoReward,
        LottoHonor,
        LottoResult,
        ClanManageBoss,
        ClanPosition,
        ClanMarkSymbol,
        EquipSimple,
        EquipWorn,
        InventorySell,
        ShipRankUpSuccess,
        BetterEquipment,
        OthersEquipment,
        RaidQuickStart,
        RaidInviteByName,
        ExploreResult,
        BettingAlarm,
    }

    /// <summary>The clan symbols that the rows below pick.</summary>
    private static class MoreStock
    {
        /// <summary>
        /// This is a mark id, not a position. The branch that uses it turns it into a row index
        /// first.
        /// </summary>
        public const int Symbol = 104;
    }

    /// <summary>Opens the popup as a player does; gives what <see cref="Leave" /> takes.</summary>
    private static (string Window, string WayOut, GameState After, GameState? BackFromThere) OpenMore(
        Game game,
        MoreWay way
    )
    {
        // Branches that serve several ways share the road as far as it is the same and return
        // early for the nearer popup.
        switch (way)
        {
            case MoreWay.LottoNumberSelect or MoreWay.LottoReward or MoreWay.LottoHonor or MoreWay.LottoResult:
                // One lotto ticket is added before the lobby is reached, and the four lotto popups
                // share it and the road to the lotto window.
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.LottoTicket, 1))
                );
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Lotto_Btn");
                game.WaitFor("FrmLotto/Close_Btn");
                game.Settle();
                // The way out differs as well as the button: only the number selection has a
                // Close_Btn, the other three are left by Okay_Btn. The last arm stands for
                // LottoHonor, so a new lotto way added to the case above needs its own arm or it
                // would open the honor popup.
                var (button, window, wayOut) = way switch
                {
                    MoreWay.LottoNumberSelect => ("NumberSelect_Btn", "FrmLottoNumberSelectPopup", "Close_Btn"),
                    MoreWay.LottoReward => ("Reward_Btn", "FrmLottoRewardPopup", "Okay_Btn"),
                    MoreWay.LottoResult => ("Before_Btn", "FrmLottoResultPopup", "Okay_Btn"),
                    _ => ("Honor_Btn", "FrmLottoHonorPopup", "Okay_Btn"),
                };
                game.Tap("FrmLotto/" + button);
                game.WaitFor(window);
                return (window, $"{window}/{wayOut}", GameState.Lobby, null);
            case MoreWay.ClanManageBoss or MoreWay.ClanPosition:
                // The lambda below assigns the real index while ReachLobby runs. The zero only
                // satisfies the compiler, and reading the variable earlier would send the rival to
                // clan 0.
                int clan = 0;
                game.ReachLobby(prepare: api =>
                {
                    api.ClearStages(ClanWay.ClanStage);
                    // The player founds the clan, which gives her the founder's management window.
                    // The same ClanDataBtn opens FrmClanManagement for the plain member in the
                    // lobby rows.
                    clan = api.FoundClan("Wrens", joinType: 1);
                });
                // A second member is needed, as the position popup is opened from another member's
                // row. Bea joins before the clan page is opened, so that the page can list her.
                ulong bea = game.EnlistRival("Bea");
                game.JoinClan(bea, clan);
                game.OpenClanPage();
                game.Tap("FrmClanMain/ClanDataBtn");
                game.WaitFor("FrmClanManageBoss/Page_01_Panel/Name_label");
                if (way == MoreWay.ClanManageBoss)
                    return ("FrmClanManageBoss", "FrmClanManageBoss/Close_Btn", GameState.ClanMain, null);
                game.Settle();
                // The appoint buttons are used only after this button has been tapped and the
                // window has settled.
                game.Tap("FrmClanManageBoss/ClanManagment_Btn");
                game.Settle();
                // The order of members is not assumed: Bea's position is read from the client's
                // list and used as the row's node name. If she were at position 1, the tap would
                // go to Page_01_Panel/1/Appoint_Btn.
                int row = zelGlobalData.ms_ClanMemberList.FindIndex(member => member.nickname == "Bea");
                game.Tap($"FrmClanManageBoss/Page_01_Panel/{row}/Appoint_Btn");
                game.WaitFor("FrmClanPositionPopup");
                return ("FrmClanPositionPopup", "FrmClanPositionPopup/Close_Btn", GameState.ClanMain, null);
            case MoreWay.ClanMarkSymbol:
                // The mark page is reached through the player's own clan, as in the banner row,
                // and no second member is needed.
                game.ReachLobby(prepare: api =>
                {
                    api.ClearStages(ClanWay.ClanStage);
                    api.FoundClan("Wrens", joinType: 1);
                });
                game.OpenClanPage();
                game.Tap("FrmClanMain/MarkMgr_Btn");
                game.WaitFor("FrmClanMarkManage/Panel_02/Symbol_Icon");
                game.Settle();
                // The symbol's id is turned into its position, because the rows of the panel are
                // named by position. A missing id gives -1, for which there is no row.
                int symbol = zelTableClanMark
                    .Instance.GetClanMarkSymbolByType(ClanMarkType.Symbol)
                    .FindIndex(mark => mark.m_Id == MoreStock.Symbol);
                game.Tap($"FrmClanMarkManage/Panel_02/{symbol}/Select_Btn");
                game.WaitFor("FrmClanMarkSymbolPopup");
                return ("FrmClanMarkSymbolPopup", "FrmClanMarkSymbolPopup/Close_Btn", GameState.ClanMain, null);
            case MoreWay.EquipSimple or MoreWay.EquipWorn:
                // Arm fills the bag inside the prepare callback, so it is null until ReachLobby
                // has run. The later null-forgiving marks rely on that order.
                EquipPopupTests.Bag? bag = null;
                game.ReachLobby(prepare: api => bag = EquipPopupTests.Arm(game, api));
                game.WaitForGone("FrmItemGetAlarm");
                game.OpenEquipment();
                // The bag holds equipment indexes, which name single pieces and not kinds of item.
                // The kit opens the simple popup, while the worn piece opens FrmEquipPopupSub.
                string item = way == MoreWay.EquipSimple ? bag!.Kit : bag!.Worn;
                // The row is found by the piece it shows and not by its place, so sorting does not
                // matter. First throws if no row shows the piece.
                game.Tap(game.Rows().First(row => row.m_EquipIdx == item).Node);
                string popup = way == MoreWay.EquipSimple ? "FrmEquipSimplePopup" : "FrmEquipPopupSub";
                game.WaitFor(popup);
                return (popup, popup + "/Close_Btn", GameState.EquipMain, null);
            case MoreWay.InventorySell:
                // The stock is put in before the lobby is reached. The sale popup is then opened
                // from the second tab, with a settle after each change so that the sell button
                // belongs to the tab shown.
                game.ReachLobby(prepare: api => InventoryTests.Stock(game, api.UserIndex));
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("FrmLobby/Material_Btn");
                game.WaitForState(GameState.Inventory);
                game.WaitFor("FrmInventory/Item_InfoPop");
                game.Settle();
                game.Tap("FrmInventory/Tab02_Btn");
                game.Settle();
                game.Tap("FrmInventory/Sell_Btn");
                game.WaitFor("FrmInventorySellPopup/Sell_Btn");
                return ("FrmInventorySellPopup", "FrmInventorySellPopup/Close_Btn", GameState.Inventory, null);
            case MoreWay.ShipRankUpSuccess:
                FleetWay.Arrive(
                    game,
                    pilot =>
                    {
                        // The ship is given at level 10 and the fleet's pieces are set to exactly
                        // the evolution price, so one rank-up can be paid for.
                        pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                        pilot.Get<Fleet>().Pieces = ShipyardTests.EvolutionPrice;
                    }
                );
                ShipyardTests.OpenShipyard(game);
                // Two tabs are taken in turn: the first opens the page, and the second, within it,
                // holds the rank-up button.
                game.Tap("Tab02_Btn");
                game.Tap("PageTab02_Background");
                game.Settle();
                game.Tap("Rank/RankUp_Btn");
                game.WaitFor("FrmShipRankupSuccessPopup");
                // Its background closes it only after a moment, so that a tap meant for the effect does not.
                game.Wait(1.3f);
                return (
                    "FrmShipRankupSuccessPopup",
                    "FrmShipRankupSuccessPopup/BGSprite",
                    GameState.Navy_Management,
                    null
                );
            case MoreWay.BetterEquipment:
                // The lambda fills this with the index of the new piece. It stays empty until
                // ReachLobby has run.
                string found = "";
                // The weapon is the first S grade weapon in the item table, so no item id is
                // written here. Indexing with [0] throws if the table has none. It is given before
                // the client loads its equipment, which lets the lookup by index below find it.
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
                game.WaitForGone("FrmItemGetAlarm");
                game.Settle();
                // The weapon is noted as the news that the lobby offers on its next turn of its popups, as it is
                // when a stage drops it.
                var weapon = zelGlobalData.GetEquipInfoByIdx(found)!;
                zelGlobalData.m_ObtainBestEquipList =
                [
                    new()
                    {
                        // The piece's own index and the item's table id are different values and
                        // both are needed: the first names this one weapon, the second its kind.
                        m_EquipIdx = found,
                        m_EquipID = weapon.equip_id,
                        m_EquipSlot = (int)EquipKindType.Weapon,
                        m_GearScore = (int)weapon.m_GearScoreAll,
                    },
                ];
                // The list must be filled before the state is put to None, because the popup then
                // comes from the lobby itself, without any tap. The lobby window must be bound at
                // this point, or the null-forgiving mark leads to an exception.
                Ironlark
                    .Client.Windows.Bound<zelGUILogic_Lobby>()!
                    .SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
                game.WaitFor("FrmSimpleEquipPopup/Close_Btn");
                return ("FrmSimpleEquipPopup", "FrmSimpleEquipPopup/Close_Btn", GameState.Lobby, null);
            case MoreWay.OthersEquipment:
                // Everything about the friend is settled before the lobby is reached: the account,
                // the weapon and the friendship. The friend list then has an entry with a
                // Detail_Btn to tap.
                game.ReachLobby(prepare: api =>
                {
                    ulong friend = game.EnlistRival("Bea");
                    game.ChangePilot(
                        friend,
                        pilot =>
                        {
                            var worn = pilot.AddEquipment(
                                pilot
                                    .Tables.Where<ItemRow>(row =>
                                        row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S
                                    )[0]
                                    .Id
                            );
                            // Owning the weapon is not the same as wearing it. The set for
                            // episodes stores the piece's index under the weapon kind, and that is
                            // what puts it in a slot.
                            pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = worn.Index;
                        }
                    );
                    game.MakeFriends(api.UserIndex, friend);
                });
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Menu_Btn");
                game.Tap("Friends_Btn");
                game.WaitFor("FrmFriend/Detail_Btn");
                game.Tap("FrmFriend/Detail_Btn");
                // The friend's page is a game state of its own and not a popup, which is why
                // OtherUserMain is the state expected after closing.
                game.WaitForState(GameState.OtherUserMain);
                game.Settle();
                // The slot is picked by its component and not by a path. It must be active and
                // marked as a slot of the other user, which rules out equipment items of other
                // screens that are still loaded. First throws if none fits.
                game.Tap(
                    Scenes
                        .FindAll<zelGUI_EquipItem>()
                        .First(slot =>
                            slot.Node.ActiveInHierarchy
                            && slot.m_EquipItemState == zelGUI_EquipItem.EquipItemState.TargetUserEquipSlot
                        )
                        .Node
                );
                game.WaitFor("FrmCommonEquipPopup/Close_Btn");
                return ("FrmCommonEquipPopup", "FrmCommonEquipPopup/Close_Btn", GameState.OtherUserMain, null);
            case MoreWay.RaidQuickStart:
                // Raids are opened for this user before the lobby is reached, as the raid page
                // depends on it.
                game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
                game.ReachRaidPage();
                game.Tap("FrmRaidMain/SpeedPlay_Btn");
                // The checks that may come up after the tap are passed by the helper, which is
                // told that FrmRaidMainPopup is the window to end at. The raid is not started: the
                // popup is left by Cancel_Btn.
                game.GoOnPastRaidChecks(next: "FrmRaidMainPopup");
                game.WaitFor("FrmRaidMainPopup/Raid_Btn");
                return ("FrmRaidMainPopup", "FrmRaidMainPopup/Cancel_Btn", GameState.RaidReal_Main, null);
            case MoreWay.RaidInviteByName:
                game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
                game.ReachRaidPage();
                game.Tap("FrmRaidMain/Enter_Btn");
                game.WaitFor("FrmRaidPopup");
                game.Settle();
                // A closed room is the one whose free places invite.
                game.Tap("FrmRaidPopup/NonCheck_Btn");
                game.Tap("FrmRaidPopup/Creat_Btn");
                // No next window is named here, because what follows is a change of state to the
                // user room, awaited on the next line.
                game.GoOnPastRaidChecks();
                game.WaitForState(GameState.RaidReal_UserRoom);
                game.WaitFor("FrmRaidUserRoom");
                game.Settle();
                // The second place in the room is free, since the player has just created it, and
                // so it carries an invite button.
                game.Tap("Raid_User_ListItem2/TeamInvite_Btn");
                game.WaitFor("FrmRaidInvite_Popup/Search_Btn");
                game.Settle();
                // The search button of the invite popup opens a further popup. Its node name is
                // spelled Freind in the client, and the path has to match that spelling.
                game.Tap("FrmRaidInvite_Popup/Search_Btn");
                game.WaitFor("FrmRaidFreindInvite_Popup");
                return (
                    "FrmRaidFreindInvite_Popup",
                    "FrmRaidFreindInvite_Popup/Cancel_Btn",
                    GameState.RaidReal_UserRoom,
                    null
                );
            case MoreWay.ExploreResult:
                game.ReachLobby(prepare: api =>
                {
                    // Admission to the first sortie comes first; the callback then gives the pilot
                    // what the exploration needs.
                    game.GiveAdmission(api.UserIndex, ScenarioTests.FirstSortie);
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            // The whole first chapter is marked as cleared, by collecting the
                            // index of each scenario stage in that division. The exploration below
                            // is started on that chapter.
                            var stages = pilot.Tables.Where<StageRow>(row =>
                                row.Type == StageType.Scenario && row.Division == ScenarioTests.FirstChapter
                            );
                            pilot.Get<ScenarioProgress>().Cleared.AddRange(stages.Select(row => row.Index));
                            // These minerals pay for finishing the exploration at once, so the
                            // journey need not wait for its time to run out.
                            pilot.Add(UserAssetType.Mineral, 500);
                            // The drone to send is derived from the exploration's own row: its
                            // reward names a group of pieces, and the item of that group is the
                            // drone added. The row must exist, as the null-forgiving mark does not
                            // guard against a missing one.
                            var search = pilot.Tables.Find<StageSearchRow>(row =>
                                row.StageDivision == ScenarioTests.FirstChapter
                            )!;
                            pilot.AddDrone(pilot.ItemOfGroup(search.RewardDronePiece));
                        }
                    );
                });
                ScenarioTests.EnterScenario(game);
                // The same button is tapped three times in this branch, with a different effect
                // each time: it opens the choice of drone and time, then asks about finishing at
                // once, then collects the result.
                game.Tap("Explore_Btn");
                game.WaitFor("FrmScenarioExplore_Popup/Grid/PF_Drone_List_Slot");
                game.Settle();
                game.Tap(game.FindAll("FrmScenarioExplore_Popup/Grid/PF_Drone_List_Slot").First());
                // This tap comes before the choice of a time, and the settle after it lets the
                // time labels come to rest before one is tapped.
                game.Tap("SearchTime_Option_Close");
                game.Settle();
                game.Tap("Time_Label1");
                game.Tap("FrmScenarioExplore_Popup/Okay_Btn");
                // The start popup must be gone before the next tap, as Explore_Btn lies on the
                // page beneath it.
                game.WaitForGone("FrmScenarioExplore_Popup");
                game.Settle();
                // Finished at once for minerals, then collected.
                game.Tap("Explore_Btn");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                // Explore_Get appears once the exploration is finished. Without this wait the
                // third tap could come while it still counts as running.
                game.WaitFor("Explore_Get");
                game.Settle();
                game.Tap("Explore_Btn");
                game.WaitFor("FrmScenarioExploreResult_Popup");
                return (
                    "FrmScenarioExploreResult_Popup",
                    "FrmScenarioExploreResult_Popup/Background_Collider",
                    GameState.Scenario_Main,
                    null
                );
            case MoreWay.BettingAlarm:
                // The top menu has no title for the duel's match, and says so as it lays itself out.
                game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
                // The bet is placed from 16 tickets, more than the three that suffice to open the
                // betting window in the lobby rows.
                DuelTests.ReachDuelMain(game, tickets: 16);
                DuelBettingTests.OpenBetting(game);
                // The pick goes by the client's own index for the confirmed win, so the test does
                // not assume where that choice stands.
                DuelBettingTests.Pick(game, zelGlobalData.ms_Vs1BettingConfirmWinIdx, "Win");
                game.Tap("MoneyBtn01/Background");
                game.Tap("PvpReady_Btn");
                // Her duel set is empty while she holds gear: she goes as she is.
                game.Tap("FrmPopupOKCancel/Cancel_Btn");
                // Two questions follow the ready button: the one about the empty set is declined
                // above, and this one is confirmed. Only then does the search begin.
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitFor("FrmArenaVSSearch");
                // The run can go on only after a win, so the outcome is fixed as won.
                DuelTests.WinTheMatch(game, won: true);
                // The result's OK during the count to the next duel asks whether the run goes on.
                game.WaitForText(Localized.Str(Text.RepeatCountdown, 9));
                // The wait above catches the count at 9, which leaves time for this tap before the
                // next duel starts. Later, OK would no longer raise the question.
                game.Tap("OK_Btn");
                game.WaitFor("FrmBettingAlarmPopup");
                // The alarm lies over the duel's result, so closing it returns there and not to
                // the duel page.
                return (
                    "FrmBettingAlarmPopup",
                    "FrmBettingAlarmPopup/Close_Btn",
                    GameState.PVPRealVS_IngameResult,
                    null
                );
            // A way without a case ends here, before Leave is called, so the row fails with the
            // parameter's name.
            default:
                throw new ArgumentOutOfRangeException(nameof(way));
        }
    }
}
