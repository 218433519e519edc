/*
 * Opens each popup of play as a player would, then proves that a mouse alone can leave it. The
 * theory turns a case's name into a PlayWay. OpenPlay prepares the account, taps through to the
 * popup and returns a tuple with its window, the control that leaves it and the state expected
 * afterwards. Leave then does the tapping and checking. The tuple's last member is null throughout
 * OpenPlay, so Leave never goes on to a second step back. The raid invitation's banner needs two
 * players at once, so it has its own test and builds its tuple by hand.
 */
using System.Collections.Concurrent;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The ways out of the popups of play: the episodes, the equipment, the battle's pause, the inventory, the
/// clan raid, the scenario, the fleet and the supply base.</summary>
public sealed partial class WayOutTests
{
    /// <summary>
    /// OpenPlay is an argument of Leave, so the popup is already open when Leave's first line runs.
    /// A new popup needs three things: a PlayWay member, a case in OpenPlay and a line here.
    /// Without the line it is never tried, and without the case the switch throws. The name also
    /// goes into the screenshot's file name, which Leave uses only where the way out is the menu's
    /// back button.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayWay.EpisodeStar))]
    [InlineData(nameof(PlayWay.EpisodeActBonus))]
    [InlineData(nameof(PlayWay.EpisodeFormationDrone))]
    [InlineData(nameof(PlayWay.EpisodeRepeat))]
    [InlineData(nameof(PlayWay.EquipPiece))]
    [InlineData(nameof(PlayWay.EquipRankup))]
    [InlineData(nameof(PlayWay.EquipAuto))]
    [InlineData(nameof(PlayWay.EquipTotalSell))]
    [InlineData(nameof(PlayWay.Pause))]
    [InlineData(nameof(PlayWay.InventoryItemUse))]
    [InlineData(nameof(PlayWay.ClanRaidCreate))]
    [InlineData(nameof(PlayWay.ScenarioExplore))]
    [InlineData(nameof(PlayWay.ShipDetail))]
    [InlineData(nameof(PlayWay.ShipSetup))]
    [InlineData(nameof(PlayWay.EquipOptionChange))]
    [InlineData(nameof(PlayWay.EquipSocketInfo))]
    [InlineData(nameof(PlayWay.EquipSocketChange))]
    [InlineData(nameof(PlayWay.EquipAutoEnchant))]
    [InlineData(nameof(PlayWay.InventoryCombine))]
    [InlineData(nameof(PlayWay.ShipRandomRankUp))]
    [InlineData(nameof(PlayWay.SupplyBaseDig))]
    [InlineData(nameof(PlayWay.SupplyBaseMap))]
    [InlineData(nameof(PlayWay.SupplyBaseReward))]
    [InlineData(nameof(PlayWay.ShipReturn))]
    [InlineData(nameof(PlayWay.RaidInvite))]
    [InlineData(nameof(PlayWay.RaidRoomOut))]
    [InlineData(nameof(PlayWay.EquipEnchantSuccess))]
    [InlineData(nameof(PlayWay.EquipRankupSuccess))]
    [InlineData(nameof(PlayWay.EquipLimitpassSuccess))]
    [InlineData(nameof(PlayWay.EquipAwakenResult))]
    [InlineData(nameof(PlayWay.EquipTranscend))]
    [InlineData(nameof(PlayWay.EquipTranscendSuccess))]
    public void AMouseLeavesThePlayPopup(string way) =>
        Journey.Play(game => Leave(game, way, OpenPlay(game, Enum.Parse<PlayWay>(way))));

    /// <summary>
    /// A friend's invitation into her raid room comes to the lobby as a banner, which its close takes away.
    /// </summary>
    [Fact]
    public void AMouseLeavesTheRaidInvitationsBanner()
    {
        // Both players' scripts and the invitation helpers write to and read from this one
        // dictionary, so it has to bear use from two scripts at once.
        var shared = new ConcurrentDictionary<string, ulong>();
        Journey.Together(
            new JourneyOptions(),
            game =>
            {
                RaidChatInviteTests.InviteTheGuest(game, shared);
                // The host's script must not end before the guest is done, so that she stays in
                // play while the banner is tapped. Only the key's presence counts here, not its
                // value.
                game.WaitUntil(() => shared.ContainsKey("left"), 120, "the guest has left the banner");
            },
            game =>
            {
                // The guest waits for the banner before Leave looks for its close button, because
                // Leave itself does not wait for the window to appear.
                RaidChatInviteTests.AwaitTheInvitation(game, shared);
                // The label names screenshots alone, and none is taken here: the way out is the
                // banner's own close and the last member is null.
                Leave(
                    game,
                    "RaidInviteTop",
                    ("FrmRaidInviteTopPopup", "FrmRaidInviteTopPopup/Close_Btn", GameState.Lobby, null)
                );
                // This is set after Leave has returned, so a failed check in Leave leaves the key
                // unset and the host's wait runs to its limit.
                shared["left"] = 1;
            }
        );
    }

    /// <summary>
    /// The theory passes these members by name, and nothing here reads their numeric values or
    /// their order. Renaming one changes the test case's name and, for a popup left by the menu's
    /// back, its screenshot's name too.
    /// </summary>
    public enum PlayWay
    {
        EpisodeStar,
        EpisodeActBonus,
        EpisodeFormationDrone,
        EpisodeRepeat,
        EquipPiece,
        EquipRankup,
        EquipAuto,
        EquipTotalSell,
        Pause,
        InventoryItemUse,
        ClanRaidCreate,
        ScenarioExplore,
        ShipDetail,
        ShipSetup,
        EquipOptionChange,
        EquipSocketInfo,
        EquipSocketChange,
        EquipAutoEnchant,
        InventoryCombine,
        ShipRandomRankUp,
        SupplyBaseDig,
        SupplyBaseMap,
        SupplyBaseReward,
        ShipReturn,
        RaidInvite,
        RaidRoomOut,
        EquipEnchantSuccess,
        EquipRankupSuccess,
        EquipLimitpassSuccess,
        EquipAwakenResult,
        EquipTranscend,
        EquipTranscendSuccess,
    }

    /// <summary>Opens the popup by the buttons the game opens it with, and gives the way out as <c>Open</c> does.</summary>
    private static (string Window, string WayOut, GameState After, GameState? BackFromThere) OpenPlay(
        Game game,
        PlayWay way
    )
    {
        // Popups with the same way in share a case and part further down, by another look at the
        // way. The account is made ready before the first tap, and each branch waits for its popup
        // before it returns, since Leave takes the popup as already open.
        switch (way)
        {
            case PlayWay.EpisodeStar:
                game.ReachEpisodes(prepare: api => api.ClearStages(4));
                game.Tap("Bonus_03");
                game.WaitFor("FrmEpisodeStarPopup");
                return ("FrmEpisodeStarPopup", "FrmEpisodeStarPopup/Close_Btn", GameState.EpisodeMain, null);
            case PlayWay.EpisodeActBonus or PlayWay.EpisodeFormationDrone or PlayWay.EpisodeRepeat:
                game.ReachEpisodes(prepare: api => api.ClearStages(4));
                game.Tap("Stage_2");
                game.WaitFor("FrmEpisodePopup");
                game.Settle();
                // The last arm stands for EpisodeRepeat, the one member left of the three that the
                // case lets in. A fourth member added to the case would fall into it unnoticed and
                // tap AutoPlay_Btn, so it needs an arm of its own.
                var (button, popup) = way switch
                {
                    PlayWay.EpisodeActBonus => ("PlayBouns_Btn", "FrmEpisodeActBonusPopup"),
                    PlayWay.EpisodeFormationDrone => ("Change_Btn", "FrmEpisodeFormationDronePopup"),
                    _ => ("AutoPlay_Btn", "FrmEpisodeRepeatPopup"),
                };
                game.Tap(button);
                game.WaitFor(popup);
                // The briefing's own popups close over the briefing, which stays.
                string close = way == PlayWay.EpisodeFormationDrone ? "/Cancel_Btn" : "/Close_Btn";
                // EpisodeFormationDrone, for example, gives
                // FrmEpisodeFormationDronePopup/Cancel_Btn, while the other two end in /Close_Btn.
                // The state expected is the briefing's Single_Ready, not the EpisodeMain that
                // leaving the briefing itself leads to.
                return (popup, popup + close, GameState.Single_Ready, null);
            case PlayWay.EquipPiece or PlayWay.EquipAuto or PlayWay.EquipTotalSell:
                // The list is declared outside the callback because the callback fills it while
                // the lobby is being reached. Reading pieces[0] before ReachLobby has returned
                // would find an empty list and throw.
                List<string> pieces = [];
                game.ReachLobby(prepare: api =>
                    pieces = game.Give(
                        api.UserIndex,
                        (EquipKindType.Weapon, EquipGrade.E),
                        (EquipKindType.Helmet, EquipGrade.E)
                    )
                );
                game.OpenEquipment();
                if (way == PlayWay.EquipPiece)
                {
                    game.PickPiece(pieces[0]);
                    game.WaitFor("FrmEquipPopup");
                    return ("FrmEquipPopup", "FrmEquipPopup/Close_Btn", GameState.EquipMain, null);
                }
                if (way == PlayWay.EquipAuto)
                {
                    game.Tap("AutoEquip_Btn");
                    game.WaitFor("FrmEquipAutoPopup");
                    return ("FrmEquipAutoPopup", "FrmEquipAutoPopup/Close_Btn", GameState.EquipMain, null);
                }
                // The total sale is opened from the second tab, so the tab is changed and left to
                // settle before its sell button is tapped.
                game.Tap("Tab02_Btn");
                game.Settle();
                game.Tap("Sell_Btn");
                game.WaitFor("FrmEquipTotalSell");
                return ("FrmEquipTotalSell", "FrmEquipTotalSell/Close_Btn", GameState.EquipMain, null);
            case PlayWay.EquipRankup:
                string weapon = game.ReachLobbyWithPiece(
                    EquipKindType.Weapon,
                    EquipGrade.C,
                    (_, item) => (item.Level, item.LimitLevel) = (20, 0)
                );
                game.OpenEquipment();
                game.PickPiece(weapon);
                // Where this button leads depends on the piece. A C weapon at level 20 with no
                // limit break goes to EquipRankUp, while the SS weapon at level 55 with five
                // breaks, further down, is led to EquipTranscend. Changing the levels set above
                // would therefore change the screen that opens.
                game.Tap("FrmEquipPopup/Enchant_Btn");
                game.WaitForState(GameState.EquipRankUp);
                game.WaitFor("FrmEquipRankupPopup");
                // The rank-up is the screen of a state of its own, so it is left by the top menu's
                // back button and leads to the equipment's main state.
                return ("FrmEquipRankupPopup", MenuBack, GameState.EquipMain, null);
            case PlayWay.Pause:
                game.ReachEpisodes();
                game.Launch("Stage_1");
                // The battle's menu is tapped only when the item alarm and the stage's opening
                // panel have gone, so that neither is still showing when the tap comes.
                game.WaitForGone("FrmItemGetAlarm");
                game.WaitForGone("StageInfoBG");
                game.Settle();
                game.Tap("FrmIngame/Menu_Btn");
                game.WaitFor("FrmIngamePauseMenu");
                // Continue closes the menu and goes on with the battle, so the state expected is
                // Single_Ingame and not the episodes.
                return ("FrmIngamePauseMenu", "FrmIngamePauseMenu/Continue_Btn", GameState.Single_Ingame, null);
            case PlayWay.ClanRaidCreate:
                // The player enters as the clan's boss with 300 points, set on the server's side
                // before the lobby, and then opens the creation popup from the first dungeon.
                game.ReachLobby(prepare: api =>
                    ClanRaidTests.InClan(game, api.UserIndex, ClanPositionType.Boss, points: 300)
                );
                ClanRaidTests.OpenMain(game);
                game.Tap("Dungeon01_StageCreat");
                game.WaitFor("FrmRaidClanCreat");
                return ("FrmRaidClanCreat", "FrmRaidClanCreat/Close_Btn", GameState.ClanRaid_Main, null);
            case PlayWay.ScenarioExplore:
                game.ReachLobby(prepare: api =>
                {
                    // The scenario stages of division 1 are marked as cleared besides the 15
                    // ordinary ones. Their indexes are read from the stage table, so the test
                    // follows the table when rows are added or taken away.
                    api.ClearStages(15);
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                            pilot
                                .Get<ScenarioProgress>()
                                .Cleared.AddRange(
                                    pilot
                                        .Tables.Where<StageRow>(row =>
                                            row.Type == StageType.Scenario && row.Division == 1
                                        )
                                        .Select(row => row.Index)
                                )
                    );
                });
                ScenarioTests.OpenScenarios(game);
                game.Tap("Explore_Btn");
                game.WaitFor("FrmScenarioExplore_Popup");
                return (
                    "FrmScenarioExplore_Popup",
                    "FrmScenarioExplore_Popup/Cancel_Btn",
                    GameState.Scenario_Main,
                    null
                );
            case PlayWay.ShipDetail or PlayWay.ShipSetup:
                FleetWay.Arrive(
                    game,
                    pilot =>
                    {
                        // Both popups need a ship owned, but only the details need it placed. For
                        // the setup the first position is left empty.
                        var (index, _) = pilot.AddShip(FleetWay.Harrier);
                        // A ship shows its details from the position it stands on.
                        if (way == PlayWay.ShipDetail)
                        {
                            FleetWay.PlaceFirst(pilot, index);
                        }
                    }
                );
                FleetWay.OpenFleet(game);
                if (way == PlayWay.ShipSetup)
                {
                    // The same Ship01 tap opens different popups. On an empty position it offers
                    // the setup, as here; on a ship that is out gathering it opens the return
                    // popup, as the ShipReturn case relies on.
                    game.Tap("Ship01");
                    game.WaitFor("FrmShipSetupPopup");
                    return ("FrmShipSetupPopup", "FrmShipSetupPopup/Cancel_Btn", GameState.Navy_Main, null);
                }
                game.Tap("Ship01_DetailBtn");
                game.WaitFor("FrmShipDetailPopup");
                return ("FrmShipDetailPopup", "FrmShipDetailPopup/Close_Btn", GameState.Navy_Main, null);
            case PlayWay.EquipOptionChange or PlayWay.EquipSocketInfo or PlayWay.EquipSocketChange:
                string rifle = game.ReachLobbyWithPiece(
                    EquipKindType.Weapon,
                    EquipGrade.B,
                    (pilot, item) =>
                    {
                        // The weapon gets exactly one socket, and the two chips added next give
                        // the socket screen's grid something to list. Add takes the count before
                        // the id.
                        item.Sockets = [new() { socket_idx = 1, socket_type = 1 }];
                        pilot.Add(UserAssetType.Material, 2, PowerChip);
                    }
                );
                game.OpenEquipment();
                game.PickPiece(rifle);
                if (way == PlayWay.EquipOptionChange)
                {
                    game.Tap("FrmEquipPopup/ChangeOption_Btn");
                    // The wait is for a button inside the popup and not for the window alone, so
                    // the popup's contents are there before Leave begins.
                    game.WaitFor("FrmEquipOptionChange/OptionChange_Btn");
                    return ("FrmEquipOptionChange", "FrmEquipOptionChange/Close_Btn", GameState.EquipMain, null);
                }
                game.Tap("FrmEquipPopup/Socket_Btn");
                game.WaitForState(GameState.EquipSocket);
                game.WaitFor("FrmEquipSocket/Rune_Grid");
                game.Settle();
                if (way == PlayWay.EquipSocketChange)
                {
                    game.Tap("EquipChange_Btn");
                    game.WaitFor("FrmEquipSocketChange/SocketChange_Btn");
                    // The two socket popups lie over the socket screen and close back to
                    // EquipSocket, whereas the option change above lies over the equipment and
                    // closes to EquipMain.
                    return ("FrmEquipSocketChange", "FrmEquipSocketChange/Close_Btn", GameState.EquipSocket, null);
                }
                // The grid can hold rows that are not shown, so the first active one is tapped.
                // With no active row First throws, which is how a missing chip would show itself.
                game.Tap(
                    game.Find("FrmEquipSocket/Rune_Grid")
                        .GetAllInChildren<zelGUI_MaterialItem>()
                        .First(row => row.Node.ActiveInHierarchy)
                        .Node
                );
                game.WaitFor("FrmEquipSocketInfoPopup/Equip_Btn");
                return ("FrmEquipSocketInfoPopup", "FrmEquipSocketInfoPopup/Close_Btn", GameState.EquipSocket, null);
            case PlayWay.EquipAutoEnchant:
                var enchanted = EnchantTests.Start(game, EquipGrade.E, EquipGrade.E);
                EnchantTests.OpenEnchant(game, enchanted[0]);
                game.Tap("FrmEquipMain/AutoEnchant_Btn");
                game.WaitFor("FrmEquipAutoEnchantPopup/Grade_E_Btn");
                // This popup lies over the enchant screen, so its close leads to EquipLevelUp.
                // Leaving the enchant screen itself would lead to EquipMain.
                return ("FrmEquipAutoEnchantPopup", "FrmEquipAutoEnchantPopup/Close_Btn", GameState.EquipLevelUp, null);
            case PlayWay.InventoryItemUse or PlayWay.InventoryCombine:
                // Capsules that the inventory uses, or chips that it combines three to one.
                bool use = way == PlayWay.InventoryItemUse;
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            if (use)
                                pilot.Add(UserAssetType.GachaTicket, 3, DroneCapsule);
                            else
                                pilot.Add(UserAssetType.Material, 7, PowerChip);
                        }
                    )
                );
                game.Tap("FrmLobby/Material_Btn");
                game.WaitForState(GameState.Inventory);
                // Each kind of item has its own tab: the sixth for the capsules, the second for
                // the chips. The tab must match what was added above, or the button tapped next
                // would have nothing of that kind to act on.
                game.Tap(use ? "FrmInventory/Tab06_Btn" : "FrmInventory/Tab02_Btn");
                game.Settle();
                game.Tap(use ? "FrmInventory/Equip_Btn" : "FrmInventory/Btn_ItemSlot_Combine");
                // Despite its name this is the popup's window. For the capsules the wait below is
                // for FrmInventoryItemUsePopup/Use_Btn, for the chips
                // FrmInventoryPopup/Combine_Btn.
                string item = use ? "FrmInventoryItemUsePopup" : "FrmInventoryPopup";
                game.WaitFor(item + (use ? "/Use_Btn" : "/Combine_Btn"));
                return (item, item + "/Close_Btn", GameState.Inventory, null);
            case PlayWay.ShipRandomRankUp:
                FleetWay.Arrive(
                    game,
                    pilot =>
                    {
                        // The two ships are of one kind and one level, and neither is placed on a
                        // position, unlike those of the details and the return.
                        pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                        pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                    }
                );
                ShipyardTests.OpenShipyard(game);
                game.Tap("Tab02_Btn");
                game.Tap("Material_Btn");
                game.WaitFor("FrmShipRandomRankUpPopup");
                return (
                    "FrmShipRandomRankUpPopup",
                    "FrmShipRandomRankUpPopup/Cancel_Btn",
                    GameState.Navy_Management,
                    null
                );
            case PlayWay.SupplyBaseDig or PlayWay.SupplyBaseMap or PlayWay.SupplyBaseReward:
                game.ReachLobby(prepare: api =>
                {
                    api.ClearStages(8);
                    game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.Battery, 40));
                });
                SupplyBaseTests.OpenFromLobby(game);
                WaitForTheBase(game);
                if (way == PlayWay.SupplyBaseReward)
                {
                    // The top menu has no title for the run's result, and says so.
                    game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                    // A first run this month, and one in the next, which is answered with the month's prize.
                    game.Tap("Ready_Btn");
                    // The result comes only when the whole run is over, hence a far longer limit
                    // than the other waits have.
                    game.WaitFor("FrmIngameResult/Next_Btn", 90);
                    game.Settle();
                    game.Tap("FrmIngameResult/Next_Btn");
                    game.WaitForState(GameState.Supply_Ready);
                    WaitForTheBase(game);
                    var now = Time.Now;
                    // Time jumps to ten in the morning on the first of the next month. At 15:00 on
                    // the 20th of a month of 31 days that is 11 days and 19 hours. Counting from
                    // the first keeps AddMonths clear of short months and carries December into
                    // January, and the skip always comes out positive.
                    game.SkipTime(new DateTime(now.Year, now.Month, 1).AddMonths(1).AddHours(10) - now);
                    // This second tap on the same button is answered with the prize popup, so no
                    // result is waited for.
                    game.Tap("Ready_Btn");
                    game.WaitFor("FrmSupplyBaseRewardPopup");
                    return (
                        "FrmSupplyBaseRewardPopup",
                        "FrmSupplyBaseRewardPopup/Close_Btn",
                        GameState.Supply_Ready,
                        null
                    );
                }
                // The reward has already returned, so each choice here is between the dig and the
                // map alone.
                string supply = way == PlayWay.SupplyBaseDig ? "FrmSupplyBaseDigPopup" : "FrmSupplyBaseMapPopup";
                game.Tap(way == PlayWay.SupplyBaseDig ? "Dig_Btn" : "Detail_Btn");
                game.WaitFor(supply);
                return (supply, supply + "/Close_Btn", GameState.Supply_Ready, null);
            case PlayWay.ShipReturn:
                FleetWay.Arrive(
                    game,
                    pilot =>
                    {
                        // A ship out for hours, its hold full.
                        var (index, ship) = pilot.AddShip(FleetWay.Harrier);
                        (ship.ship_state, ship.action_time) = (
                            (int)ShipState.Gathering,
                            pilot.Now.AddHours(-5).ToWire()
                        );
                        // The ship has to stand on the first position for the tap on Ship01 to
                        // find it. Its start is set five hours back, so no time needs to be
                        // skipped.
                        FleetWay.PlaceFirst(pilot, index);
                    }
                );
                FleetWay.OpenFleet(game);
                game.Tap("Ship01");
                // The close button belongs to Part1 of the popup, so that part is waited for and
                // not only the window.
                game.WaitFor("FrmShipReturnPopup/Part1");
                return ("FrmShipReturnPopup", "FrmShipReturnPopup/Part1/Close_Btn", GameState.Navy_Main, null);
            case PlayWay.RaidInvite or PlayWay.RaidRoomOut:
                game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
                game.MakeClosedRoom();
                if (way == PlayWay.RaidInvite)
                {
                    game.Tap("Raid_User_ListItem2/TeamInvite_Btn");
                    game.WaitFor("FrmRaidInvite_Popup");
                    return ("FrmRaidInvite_Popup", "FrmRaidInvite_Popup/Close_Btn", GameState.RaidReal_UserRoom, null);
                }
                // A room warns the player who has done nothing for fifty seconds.
                game.Wait(50.1f);
                // The wait of 50.1 seconds goes just past the limit. No tap may be put between
                // making the room and this point, since it would end the idleness that brings the
                // warning.
                game.WaitFor("FrmRaidRoomOut_Popup");
                // Okay only answers the warning: the player is expected to be still in the room
                // afterwards.
                return ("FrmRaidRoomOut_Popup", "FrmRaidRoomOut_Popup/Okay_Btn", GameState.RaidReal_UserRoom, null);
            case PlayWay.EquipEnchantSuccess:
                var fed = EnchantTests.Start(game, EquipGrade.E, EquipGrade.E, EquipGrade.E);
                EnchantTests.OpenEnchant(game, fed[0]);
                // The first piece is the one enchanted and the other two are fed to it, so they
                // are picked on the enchant screen before its button is tapped.
                foreach (string feeder in fed.Skip(1))
                    game.PickPiece(feeder);
                game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
                game.WaitFor("FrmEquipEnchantSuccessPopup/BGSprite", 5);
                // The result takes its tap once it has been seen.
                game.Wait(3);
                return (
                    "FrmEquipEnchantSuccessPopup",
                    "FrmEquipEnchantSuccessPopup/BGSprite",
                    GameState.EquipLevelUp,
                    null
                );
            case PlayWay.EquipRankupSuccess or PlayWay.EquipLimitpassSuccess:
                // The order of this list matters: the first entry is the weapon to be raised, and
                // the second, present only for the limit break, is its twin.
                List<string> ranked = [];
                bool limit = way == PlayWay.EquipLimitpassSuccess;
                game.ReachLobby(prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            // A C weapon at its top level and the alloy of a lock rank-up, or an SS one at its top
                            // level after one break and a twin to break it again.
                            int id = pilot.ItemOf(EquipKindType.Weapon, limit ? EquipGrade.SS : EquipGrade.C);
                            (int Level, int Pass)[] levels = limit ? [(47, 1), (1, 0)] : [(20, 0)];
                            // For the limit break this adds a weapon at level 47 with one break,
                            // then one at level 1 with none, both from the same id, which makes
                            // them twins. For the rank-up it adds a single weapon at level 20.
                            foreach (var (level, pass) in levels)
                            {
                                var item = pilot.AddEquipment(id);
                                (item.Level, item.LimitLevel) = (level, pass);
                                ranked.Add(item.Index);
                            }
                            pilot.Record.Gold = 1_000_000;
                            // Set takes the id before the count, the reverse of Add: this leaves
                            // six of the alloy. Swapping the two would still compile, as both are
                            // whole numbers.
                            pilot.Get<Inventory>().Set(UserAssetType.Material, WeaponAlloy, 6);
                        }
                    )
                );
                game.OpenEquipment();
                game.PickPiece(ranked[0]);
                game.Tap("FrmEquipPopup/Enchant_Btn");
                game.WaitForState(GameState.EquipRankUp);
                game.Settle();
                // The limit break uses up the twin, so that is picked as its material. The rank-up
                // instead turns to the second tab, where the alloy is spent. Only the first branch
                // may read ranked[1], which the rank-up never fills.
                if (limit)
                    game.PickPiece(ranked[1]);
                else
                    game.Tap("FrmEquipRankupPopup/Tab_Btn2");
                game.Tap("FrmEquipRankupPopup/Rankup_Btn");
                string success = limit ? "FrmEquipLimitpassSuccessPopup" : "FrmEquipRankupSuccessPopup";
                string leave = success + (limit ? "/BGSprite" : "/Okay_Btn");
                game.WaitFor(leave, 5);
                // Leaving the success leads past the rank-up screen to EquipMain, unlike the
                // enchant's success, which returns to its own screen.
                return (success, leave, GameState.EquipMain, null);
            case PlayWay.EquipAwakenResult:
                string fire = game.ReachLobbyWithPiece(
                    EquipKindType.Weapon,
                    EquipGrade.B,
                    (pilot, item) =>
                    {
                        item.AwakenType = AwakenType.Fire;
                        pilot.Record.Gold = 10_000;
                        // Add takes the count before the id, so this is one of 40001 and the next
                        // line five of 41001.
                        pilot.Add(UserAssetType.Material, 1, 40001);
                        pilot.Add(UserAssetType.Material, 5, 41001);
                        foreach (int chip in (int[])[21101, 21201, 21301])
                            pilot.Add(UserAssetType.Material, 1, chip);
                    }
                );
                game.OpenEquipment();
                game.PickPiece(fire);
                game.Tap("FrmEquipPopup/WakeUp_Btn");
                game.WaitForState(GameState.EquipAwaken);
                game.WaitFor("FrmEquipAwaken/EquipAwaken_Btn");
                game.Settle();
                game.Tap("FrmEquipAwaken/EquipAwaken_Btn");
                // The awakening asks before it begins, so the result appears only after this
                // question has been answered with Okay.
                game.WaitFor("FrmPopupYesNo/Okay_Btn");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitFor("FrmEquipAwakenResultPopup/BGSprite", 5);
                return ("FrmEquipAwakenResultPopup", "FrmEquipAwakenResultPopup/BGSprite", GameState.EquipAwaken, null);
            case PlayWay.EquipTranscend or PlayWay.EquipTranscendSuccess:
                string grown = game.ReachLobbyWithPiece(
                    EquipKindType.Weapon,
                    EquipGrade.SS,
                    (pilot, item) =>
                    {
                        // An SS weapon fully grown, and what its first transcend slot opens with.
                        (item.Level, item.LimitLevel) = (55, 5);
                        var inventory = pilot.Get<Inventory>();
                        // These calls give the id first and then the count: 21 of the alloy, 21 of
                        // 43001 and one of 44001.
                        inventory.Set(UserAssetType.Material, WeaponAlloy, 21);
                        inventory.Set(UserAssetType.Material, 43001, 21);
                        inventory.Set(UserAssetType.Material, 44001, 1);
                        pilot.Record.Gold = 2_000_000;
                    }
                );
                game.OpenEquipment();
                game.PickPiece(grown);
                game.Tap("FrmEquipPopup/Enchant_Btn");
                // This effect window comes up twice, once on the way into the transcend screen and
                // once after a slot has been opened. Each time its button has to be tapped before
                // the next screen or popup is waited for.
                game.WaitFor("FrmEquipTranscend_FX/Okey_Btn", 5);
                game.Tap("FrmEquipTranscend_FX/Okey_Btn");
                game.WaitForState(GameState.EquipTranscend);
                game.WaitFor("FrmEquipTranscendPopup");
                // The screen alone is enough for this case, and it is left by the menu's back
                // button. The success goes on to choose the first option and open it with the
                // materials given above.
                if (way == PlayWay.EquipTranscend)
                    return ("FrmEquipTranscendPopup", MenuBack, GameState.EquipMain, null);
                game.Settle();
                game.Tap("FrmEquipTranscendPopup/Option01_Select");
                game.WaitFor("FrmEquipTranscendPopup/OpenMaterial_Btn");
                game.Tap("FrmEquipTranscendPopup/OpenMaterial_Btn");
                game.WaitFor("FrmEquipTranscend_FX/Okey_Btn", 8);
                game.Tap("FrmEquipTranscend_FX/Okey_Btn");
                game.WaitFor("FrmEquipTranscendSuccessPopup/BGSprite", 6);
                // As with the enchant's result, the popup takes its tap only after it has been on
                // show for a while. Leave taps the background once, so a tap that came too early
                // would be lost.
                game.Wait(3);
                return (
                    "FrmEquipTranscendSuccessPopup",
                    "FrmEquipTranscendSuccessPopup/BGSprite",
                    GameState.EquipTranscend,
                    null
                );
            default:
                // Reached only by a PlayWay member that has no case above, so a forgotten one
                // fails at once.
                throw new ArgumentOutOfRangeException(nameof(way));
        }
    }

    /// <summary>Waits for the supply base to stand with its strip of sectors still.</summary>
    private static void WaitForTheBase(Game game)
    {
        game.WaitFor("FrmSupplyBase");
        // The window is waited for first because Bound may give null until the base is there, and
        // the exclamation mark only quiets the compiler. A tap on a strip that still slides could
        // miss its button, so the callers tap only after this.
        game.WaitUntil(() => !Client.Windows.Bound<zelGUILogic_SupplyBase>()!.IsSliding);
        game.Settle();
    }

    /// <summary>A Drone Capsule, a ticket that the inventory uses.</summary>
    private const int DroneCapsule = 301;

    /// <summary>The alloy of a weapon's lock rank-up.</summary>
    private const int WeaponAlloy = 42001;

    /// <summary>A power chip of the first grade: a socket's chip, and a material that three of combine.</summary>
    private const int PowerChip = 21101;
}
