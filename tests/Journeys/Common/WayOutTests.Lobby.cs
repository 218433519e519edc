/*
 * Walks the client from sign-in to one lobby-side popup per row, then hands the popup to Leave for
 * the way out. Each LobbyWay name arrives as a string, is parsed back to the enum, and picks a
 * branch of OpenLobby. A branch first sets up the server-side state its buttons need, mostly in
 * the prepare callback of ReachLobby, then taps through and waits for the window. It returns the
 * window, the node to click, the game state expected afterwards and a null fourth part. OpenLobby
 * must finish before Leave starts, since Leave works on the window left open.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// The lobby's own popups and those of the places it opens (duels, chat, clans, drones, lotto, shop, skills), each
/// opened through the buttons a player taps and left by its way out with the mouse.
/// </summary>
public sealed partial class WayOutTests
{
    /// <summary>
    /// The rows carry names made with nameof, so renaming a member keeps its row in step, and
    /// Enum.Parse turns the string back into the member. C# evaluates OpenLobby as an argument, so
    /// the popup is open before Leave gets control. A failure on the way in therefore shows up in
    /// OpenLobby and not in the leaving.
    /// </summary>
    [Theory]
    [InlineData(nameof(LobbyWay.DuelBetting))]
    [InlineData(nameof(LobbyWay.DuelSearch))]
    [InlineData(nameof(LobbyWay.ChatChannel))]
    [InlineData(nameof(LobbyWay.ClanList))]
    [InlineData(nameof(LobbyWay.ClanDonate))]
    [InlineData(nameof(LobbyWay.ClanManagement))]
    [InlineData(nameof(LobbyWay.ClanMarkManage))]
    [InlineData(nameof(LobbyWay.DroneMission))]
    [InlineData(nameof(LobbyWay.Lotto))]
    [InlineData(nameof(LobbyWay.Package))]
    [InlineData(nameof(LobbyWay.PackageSeminal))]
    [InlineData(nameof(LobbyWay.SkillPointBuy))]
    [InlineData(nameof(LobbyWay.SkillChange))]
    [InlineData(nameof(LobbyWay.Event))]
    [InlineData(nameof(LobbyWay.ClanTip))]
    [InlineData(nameof(LobbyWay.ArenaFormation))]
    [InlineData(nameof(LobbyWay.DroneShopDetail))]
    [InlineData(nameof(LobbyWay.DroneLevelUp))]
    [InlineData(nameof(LobbyWay.SupplyFormation))]
    [InlineData(nameof(LobbyWay.QuickLink))]
    [InlineData(nameof(LobbyWay.EquipSell))]
    [InlineData(nameof(LobbyWay.ChatItem))]
    [InlineData(nameof(LobbyWay.SelectGacha))]
    [InlineData(nameof(LobbyWay.ClanJoin))]
    [InlineData(nameof(LobbyWay.ClanRanking))]
    [InlineData(nameof(LobbyWay.ClanDonateReward))]
    [InlineData(nameof(LobbyWay.ClanMarkSkin))]
    [InlineData(nameof(LobbyWay.DroneNewGrade))]
    public void AMouseLeavesTheLobbyPopup(string way) =>
        Journey.Play(game => Leave(game, way, OpenLobby(game, Enum.Parse<LobbyWay>(way))));

    /// <summary>
    /// A new member needs two more things: an InlineData row above, without which it compiles but
    /// is not played, and a case in OpenLobby, without which its row ends in the
    /// ArgumentOutOfRangeException.
    /// </summary>
    public enum LobbyWay
    {
        DuelBetting,
        DuelSearch,
        ChatChannel,
        ClanList,
        ClanDonate,
        ClanManagement,
        ClanMarkManage,
        DroneMission,
        Lotto,
        Package,
        PackageSeminal,
        SkillPointBuy,
        SkillChange,
        Event,
        ClanTip,
        ArenaFormation,
        DroneShopDetail,
        DroneLevelUp,
        SupplyFormation,
        QuickLink,
        EquipSell,
        ChatItem,
        SelectGacha,
        ClanJoin,
        ClanRanking,
        ClanDonateReward,
        ClanMarkSkin,
        DroneNewGrade,
    }

    /// <summary>The drones, packages and items that the rows below give the pilot.</summary>
    private static class LobbyStock
    {
        /// <summary>
        /// Each id is only meaningful together with the kind it is granted under: CareerPackage
        /// goes into the purchases, Pip and Glint are added as drones, StandardCore as a material
        /// and RequisitionForm as a gacha ticket. Pip is also used as the id of its own drone
        /// pieces.
        /// </summary>
        public const int CareerPackage = 16001,
            Pip = 50003,
            Glint = 50102,
            StandardCore = 45002,
            RequisitionForm = 401;
    }

    /// <summary>Opens the popup as a player does; gives what <see cref="Leave" /> takes.</summary>
    private static (string Window, string WayOut, GameState After, GameState? BackFromThere) OpenLobby(
        Game game,
        LobbyWay way
    )
    {
        // The third part of each result is the state the popup was opened over, so it is Lobby for
        // popups above the lobby and, for example, Drone for those above the hangar. The fourth
        // part is null in each branch.
        switch (way)
        {
            case LobbyWay.DuelBetting:
                // The duel page is reached with an explicit three tickets here, while the search
                // row below leaves the count to the helper's default.
                DuelTests.ReachDuelMain(game, tickets: 3);
                game.Tap("Expectation_Btn");
                game.WaitFor("FrmArenaVSBetting");
                return ("FrmArenaVSBetting", "FrmArenaVSBetting/Close_Btn", GameState.PVPRealVS_Main, null);
            case LobbyWay.DuelSearch:
                DuelTests.ReachDuelMain(game);
                game.Tap("PvpReady_Btn");
                // Tapping ready raises a question about empty gear slots before any search. It has
                // to be answered through its text button, or FrmArenaVSSearch would not be
                // reached.
                game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
                game.TapText(Localized.Str(Text.ContentOpenedLater));
                game.WaitFor("FrmArenaVSSearch");
                // The search window is left by cancelling the match, so its way out is
                // MatchCancel_Btn and not a Close_Btn.
                return ("FrmArenaVSSearch", "FrmArenaVSSearch/MatchCancel_Btn", GameState.PVPRealVS_Main, null);
            case LobbyWay.ChatChannel:
                game.ReachLobby();
                game.Tap("Chat");
                game.WaitFor("FrmChat/Send_Btn");
                game.Settle();
                // The channel popup is opened from inside the chat, so the chat window must be up
                // and settled first. Only the inner popup is named in the result, and the state is
                // still Lobby because the chat does not change it.
                game.Tap("FrmChat/MoveChannel_Btn");
                game.WaitFor("FrmChatChannelPopup/Okay_Btn");
                return ("FrmChatChannelPopup", "FrmChatChannelPopup/Close_Btn", GameState.Lobby, null);
            case LobbyWay.ClanList:
                // Clearing stages up to the clan stage, 7, is what opens the clan feature for this
                // player. No clan is founded or joined, so the clan button leads to the list of
                // clans and not to the clan page.
                game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Clan_Btn");
                game.WaitFor("FrmClanList");
                return ("FrmClanList", "FrmClanList/Close_Btn", GameState.Lobby, null);
            case LobbyWay.ClanDonate
            or LobbyWay.ClanManagement
            or LobbyWay.ClanMarkManage
            or LobbyWay.ClanRanking
            or LobbyWay.ClanDonateReward
            or LobbyWay.ClanMarkSkin:
                game.ReachLobby(prepare: api =>
                {
                    // Both the stages and the membership are put in place in the prepare step,
                    // because the clan button opens the clan page only for a player who already
                    // has a clan.
                    api.ClearStages(ClanWay.ClanStage);
                    // The mark rows need the player to be the founder, so they found their own
                    // clan. The other rows join the generated clan Skylarks as a plain member,
                    // which also decides that ClanDataBtn opens FrmClanManagement and not the
                    // founder's window.
                    if (way is LobbyWay.ClanMarkManage or LobbyWay.ClanMarkSkin)
                        api.FoundClan("Wrens", joinType: 1);
                    else
                        game.JoinClan(api.UserIndex, game.GeneratedClan("Skylarks").ClanIdx);
                });
                game.OpenClanPage();
                // Six ways share four buttons, because two of the popups lie one step deeper.
                // ClanDonateReward, for example, first takes ClanDonationBtn to FrmClanDonate and
                // goes on from there; the last arm serves ClanMarkManage and ClanMarkSkin.
                var (button, window) = way switch
                {
                    LobbyWay.ClanDonate or LobbyWay.ClanDonateReward => ("ClanDonationBtn", "FrmClanDonate"),
                    LobbyWay.ClanManagement => ("ClanDataBtn", "FrmClanManagement"),
                    LobbyWay.ClanRanking => ("ClanRankingBtn", "FrmClanMainRanking"),
                    _ => ("MarkMgr_Btn", "FrmClanMarkManage"),
                };
                game.Tap("FrmClanMain/" + button);
                game.WaitFor(window);
                // The reward popup is reached from the donation window just opened, through its
                // first bonus. The result names the inner popup, while the state to return to is
                // still ClanMain.
                if (way == LobbyWay.ClanDonateReward)
                {
                    game.Settle();
                    game.Tap("FrmClanDonate/Bonus_01");
                    game.WaitFor("FrmClanDonateRewardPopup");
                    return ("FrmClanDonateRewardPopup", "FrmClanDonateRewardPopup/Close_Btn", GameState.ClanMain, null);
                }
                if (way == LobbyWay.ClanMarkSkin)
                {
                    // The symbol icon in the second panel is the sign that the page has been
                    // filled, although the pick below is made in the first panel.
                    game.WaitFor("FrmClanMarkManage/Panel_02/Symbol_Icon");
                    game.Settle();
                    // Rows are addressed by their position in the skin list, not by mark id. If
                    // the mark with id 4 stood at position 3, the tap would go to
                    // FrmClanMarkManage/Panel_01/3/Select_Btn. FindIndex gives -1 when the id is
                    // missing, and the tap would then look for a row named -1.
                    int banner = zelTableClanMark
                        .Instance.GetClanMarkSkinByType(ClanMarkType.Skin)
                        .FindIndex(mark => mark.m_Id == 4);
                    game.Tap($"FrmClanMarkManage/Panel_01/{banner}/Select_Btn");
                    game.WaitFor("FrmClanMarkSkinPopup");
                    return ("FrmClanMarkSkinPopup", "FrmClanMarkSkinPopup/Close_Btn", GameState.ClanMain, null);
                }
                // The ways that stop at the first window come here, with the close button derived
                // from the window's own name.
                return (window, window + "/Close_Btn", GameState.ClanMain, null);
            case LobbyWay.DroneMission:
                game.ReachLobby();
                game.WaitForGone("FrmItemGetAlarm");
                // The mission popup belongs to the hangar, so the hangar is opened first and Drone
                // is the state expected after closing.
                HangarTests.OpenHangar(game);
                game.Tap("FrmDrone/DroneAchievement_Btn");
                game.WaitFor("FrmDroneMission");
                return ("FrmDroneMission", "FrmDroneMission/Close_Btn", GameState.Drone, null);
            case LobbyWay.Lotto:
                game.ReachLobby();
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Lotto_Btn");
                // Waiting for the close button rather than just the window makes sure the way out
                // exists before Leave is told to use it.
                game.WaitFor("FrmLotto/Close_Btn");
                return ("FrmLotto", "FrmLotto/Close_Btn", GameState.Lobby, null);
            case LobbyWay.Package:
                // The minerals are assigned on the account record, not added, so the balance is
                // exactly 1000 whatever a new account starts with.
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1000
                    )
                );
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Package02_Btn");
                game.WaitFor("FrmPackage/Close_Btn");
                return ("FrmPackage", "FrmPackage/Close_Btn", GameState.Lobby, null);
            case LobbyWay.PackageSeminal:
                // The button tapped below is reached by a pilot at level 20 whose account already
                // records one purchase of the career package. Both are written in the prepare
                // step, before the lobby is tapped.
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            pilot.Record.Level = 20;
                            pilot
                                .Account.Get<Purchases>()
                                .Packages.Add(new() { package_id = LobbyStock.CareerPackage, count = 1 });
                        }
                    )
                );
                game.Tap("PackageLevelUp_Btn");
                game.WaitFor("FrmPackageSeminal/Close_Btn");
                return ("FrmPackageSeminal", "FrmPackageSeminal/Close_Btn", GameState.Lobby, null);
            case LobbyWay.SkillPointBuy or LobbyWay.SkillChange:
                // Level 8 is set before the lobby is reached. Both skill popups then share the
                // route to the skill page and part only at the last button.
                game.ReachLobby(prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 8));
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Skill_Btn");
                game.WaitForState(GameState.Skill);
                game.WaitFor("FrmSkill/SkillPointBuy_Btn");
                game.Settle();
                // The window name is built from this stem, but the buttons do not follow one
                // pattern: SkillPointBuy_Btn has no prefix, while the other is
                // Info_SkillChange_Btn. That is why the button is chosen separately.
                string name = way == LobbyWay.SkillPointBuy ? "SkillPointBuy" : "SkillChange";
                game.Tap(way == LobbyWay.SkillPointBuy ? "SkillPointBuy_Btn" : "Info_SkillChange_Btn");
                game.WaitFor($"Frm{name}/Close_Btn");
                return ($"Frm{name}", $"Frm{name}/Close_Btn", GameState.Skill, null);
            case LobbyWay.Event:
                game.ReachLobby();
                game.WaitForGone("FrmItemGetAlarm");
                // The buttons slide away when the lobby stands idle; a touch brings them back.
                game.Tap("CharacterDragArea");
                // The returning buttons need time to come to rest, or the tap on the banner could
                // go to a place it has not reached yet.
                game.Settle();
                game.Tap("Banner01_Btn");
                game.WaitFor("FrmEvent/Close_Btn");
                return ("FrmEvent", "FrmEvent/Close_Btn", GameState.Lobby, null);
            case LobbyWay.ClanTip or LobbyWay.ClanJoin:
                // As for the clan list, the stages are cleared but no clan is joined, since
                // joining is offered only from the list.
                game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
                game.Tap("Clan_Btn");
                // A clan name label in the page shows that the rows have been built. The index
                // lookup below relies on that, because it reads the client's own list of clans.
                game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
                game.Settle();
                // The row's node is named by the clan's position in the client's list, so a change
                // in the order of clans does not break the tap. The clan must be in the list, as
                // -1 names no row.
                int kestrels = zelGlobalData.ms_ClanJoinList.FindIndex(clan => clan.name == "Kestrels");
                game.Tap($"FrmClanList/Page_01_Panel/{kestrels}/Join_Btn");
                game.WaitFor("FrmClanJoinPopup");
                // The join popup is itself one of the two targets. The tip popup is opened from
                // it, so that row goes one tap further.
                if (way == LobbyWay.ClanJoin)
                    return ("FrmClanJoinPopup", "FrmClanJoinPopup/Close_Btn", GameState.Lobby, null);
                game.Settle();
                game.Tap("FrmClanJoinPopup/Tip_Btn");
                game.WaitFor("FrmClanTipPopup/Panel/Name_label");
                return ("FrmClanTipPopup", "FrmClanTipPopup/Close_Btn", GameState.Lobby, null);
            case LobbyWay.ArenaFormation:
                // The formation popup lies over the arena page, is left by Cancel_Btn, and gives
                // back PVPDrone_Main.
                ArenaMainTests.ReachArena(game);
                game.Tap("Formation_Btn");
                game.WaitFor("FrmFormationDronePopup");
                return ("FrmFormationDronePopup", "FrmFormationDronePopup/Cancel_Btn", GameState.PVPDrone_Main, null);
            case LobbyWay.DroneShopDetail:
                // One cleared stage is enough preparation for the drone shop's route, unlike the
                // clan rows, which need seven.
                game.ReachLobby(prepare: api => api.ClearStages(1));
                game.Tap("FrmLobby/DroneShop_Btn");
                game.WaitForState(GameState.DroneShop);
                game.WaitFor("FrmDroneShop/Buy_Btn");
                game.Settle();
                game.Tap("FrmDroneShop/Detail_Btn");
                game.WaitFor("FrmCommonDronePopup/Item_Slot_Big_Position");
                return ("FrmCommonDronePopup", "FrmCommonDronePopup/Close_Btn", GameState.DroneShop, null);
            case LobbyWay.DroneLevelUp:
                // The pilot gets a drone, one core to spend on it and 1,000 gold. The core matters
                // for the route: it is what the plus button below puts into the level-up.
                HangarTests.Arrive(
                    game,
                    pilot =>
                    {
                        pilot.Record.Level = 6;
                        pilot.Record.Gold = 1_000;
                        pilot.AddDrone(LobbyStock.Pip);
                        pilot.Add(UserAssetType.Material, 1, LobbyStock.StandardCore);
                    }
                );
                game.WaitForGone("FrmItemGetAlarm");
                HangarTests.OpenHangar(game);
                game.Tap("FrmDrone/Tab02_Btn");
                game.Settle();
                game.Tap("FrmDrone/Item02_Plus_Btn");
                game.Settle();
                // The level-up is really carried out here, so the window that follows is its
                // result. It has no close button in this route and is left by a click on its
                // background sprite.
                game.Tap("FrmDrone/MedicLevelUp_Btn");
                game.WaitFor("FrmDroneRankupPopup/DroneLevelUP_Title");
                return ("FrmDroneRankupPopup", "FrmDroneRankupPopup/BGSprite", GameState.Drone, null);
            case LobbyWay.SupplyFormation:
                // The supply base needs eight cleared stages for this route, and the pilot brings
                // 40 batteries and two drones, so that the formation has drones to choose from.
                game.ReachLobby(prepare: api =>
                {
                    api.ClearStages(8);
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            pilot.Add(UserAssetType.Battery, 40);
                            pilot.AddDrone(LobbyStock.Pip);
                            pilot.AddDrone(LobbyStock.Glint);
                        }
                    );
                });
                SupplyBaseTests.OpenFromLobby(game);
                game.WaitFor("Change_Btn");
                game.Settle();
                game.Tap("Change_Btn");
                game.WaitFor("FrmSupplyBaseFormationDronePopup");
                return (
                    "FrmSupplyBaseFormationDronePopup",
                    "FrmSupplyBaseFormationDronePopup/Cancel_Btn",
                    GameState.Supply_Ready,
                    null
                );
            case LobbyWay.QuickLink:
                // The same tab as in the level-up row is used, but no core is given. Tapping the
                // item's background, instead of its plus button, opens the links to where it is
                // found.
                HangarTests.Arrive(game, pilot => pilot.AddDrone(LobbyStock.Pip));
                game.WaitForGone("FrmItemGetAlarm");
                HangarTests.OpenHangar(game);
                game.Tap("FrmDrone/Tab02_Btn");
                game.Settle();
                game.Tap("FrmDrone/Item02_BG");
                game.WaitFor("FrmQuickLink_Popup");
                return ("FrmQuickLink_Popup", "FrmQuickLink_Popup/Close_Btn", GameState.Drone, null);
            case LobbyWay.EquipSell:
                // Two grade E pieces are given and the second is picked. The sale is not
                // confirmed: the popup asking about it is the one under test, and closing it leads
                // back to the equipment page.
                var items = EnchantTests.Start(game, EquipGrade.E, EquipGrade.E);
                game.WaitForGone("FrmItemGetAlarm");
                game.OpenEquipment();
                game.PickPiece(items[1]);
                game.Tap("FrmEquipPopup/Sell_Btn");
                game.WaitFor("FrmPopupAsset/Okay_Btn");
                return ("FrmPopupAsset", "FrmPopupAsset/Close_Btn", GameState.EquipMain, null);
            case LobbyWay.ChatItem:
                game.ReachLobby();
                // The rival gains the weapon only once the player is in the lobby, so that the
                // news can reach the chat of a client already signed in.
                SharedItemTests.ARivalGainsAnSWeapon(game);
                // The calls run from the inside out: the chat is opened at its link, the link's
                // place on the screen is worked out, and that place is tapped.
                game.TapAt(SharedItemTests.LinkOf(SharedItemTests.OpenTheChatsLink(game)));
                game.WaitFor("FrmChatEquipInfo/Close_Btn");
                return ("FrmChatEquipInfo", "FrmChatEquipInfo/Close_Btn", GameState.Lobby, null);
            case LobbyWay.SelectGacha:
                // Set fixes the count of this ticket at one, so the inventory opened below has a
                // ticket to use.
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                            pilot.Get<Inventory>().Set(UserAssetType.SelectGachaTicket, LobbyStock.RequisitionForm, 1)
                    )
                );
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("FrmLobby/Material_Btn");
                game.WaitForState(GameState.Inventory);
                game.WaitFor("FrmInventory/Item_InfoPop");
                game.Settle();
                // For a ticket, the button named Equip_Btn opens the selection popup; nothing is
                // equipped.
                game.Tap("FrmInventory/Equip_Btn");
                game.WaitFor("FrmSelectGachaPopup/Select_Btn");
                return ("FrmSelectGachaPopup", "FrmSelectGachaPopup/Close_Btn", GameState.Inventory, null);
            case LobbyWay.DroneNewGrade:
                // Four rank steps are behind Pip: the fifth makes it a drone of the next grade.
                HangarTests.Arrive(
                    game,
                    pilot =>
                    {
                        pilot.AddDrone(LobbyStock.Pip);
                        // The drone must be added before it is looked up, since the null-forgiving
                        // mark hides a lookup that finds nothing. Rank level 4 leaves the single
                        // tap on GradeUp_Btn as the fifth step.
                        pilot.FindDrone(LobbyStock.Pip)!.rank_level = 4;
                        // Pieces are kept under the id of the drone they belong to, so these 24
                        // count for Pip alone. Together with the 36,000 gold they are the means
                        // for that step.
                        pilot.Add(UserAssetType.DronePiece, 24, LobbyStock.Pip);
                        pilot.Record.Gold = 36_000;
                    }
                );
                game.WaitForGone("FrmItemGetAlarm");
                HangarTests.OpenHangar(game);
                game.Tap("FrmDrone/Tab04_Btn");
                game.Settle();
                game.Tap("FrmDrone/GradeUp_Btn");
                game.WaitFor("FrmDroneRankupSuccessPopup");
                return ("FrmDroneRankupSuccessPopup", "FrmDroneRankupSuccessPopup/BGSprite", GameState.Drone, null);
            // A misspelt name already fails in Enum.Parse, so this is reached by a value that has
            // no case above.
            default:
                throw new ArgumentOutOfRangeException(nameof(way));
        }
    }
}
