/*
 * Plays the socket screen in a running game and checks what it shows against the client's own
 * stock, sockets and Minerals. Arm prepares the pilot before the lobby is reached, while Held,
 * ChipRow and Choose read the stock and work the chip list for the steps that follow. The first
 * journey is one chain: each step counts on the chips, tickets and Minerals that the earlier ones
 * left, so its steps can't be moved freely. The second starts from a piece worn in the battle set
 * alone and watches for the gear score notice after a release and after a change.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Chips into sockets and out again, and socket types rolled anew, from a weapon's detail popup.</summary>
public sealed class SocketTests
{
    private const int PowerChip = 21101,
        FocusChip = 21201,
        OneTicket = 62002,
        AllTicket = 62012;

    private static string Arm(Game game, Api api)
    {
        // Filled inside the callback and returned straight after it, so ChangePilot has to run the
        // callback before it returns.
        string rifle = "";
        game.ChangePilot(
            api.UserIndex,
            pilot =>
            {
                var item = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                // The two types differ so that a chosen chip lights one socket and leaves the
                // other dark. Positions 3 and 4 get no entry and stay locked.
                item.Sockets = [new() { socket_idx = 1, socket_type = 1 }, new() { socket_idx = 2, socket_type = 2 }];
                rifle = item.Index;
                // The amounts are exact, as the journey counts them down. Two power chips go 2, 1,
                // 0 and back to 1 on release; two single tickets pay for two chosen sockets; one
                // full ticket pays for the first full change and leaves the second to Minerals.
                pilot.Add(UserAssetType.Material, 2, PowerChip);
                pilot.Add(UserAssetType.Material, 1, FocusChip);
                pilot.Add(UserAssetType.Material, 2, OneTicket);
                pilot.Add(UserAssetType.Material, 1, AllTicket);
            }
        );
        return rifle;
    }

    /// <summary>
    /// A material with no inventory entry counts as zero, so a check for 0 holds whether or not a
    /// spent entry stays in the list.
    /// </summary>
    private static int Held(int id) => GetInventoryInfo(UserAssetType.Material, id)?.amount ?? 0;

    /// <summary>
    /// Looks through the grid's direct children; one without the material component yields null and
    /// is passed over. The result is null when the chip is not listed, and callers that use it with
    /// "!" need the chip in stock.
    /// </summary>
    private static zelGUI_MaterialItem? ChipRow(Game game, int chip) =>
        game.Find("FrmEquipSocket/Rune_Grid")
            .Children.ToArray()
            .Select(row => row.Get<zelGUI_MaterialItem>())
            .FirstOrDefault(row => row?.m_MaterialID == chip);

    /// <summary>Picks a chip in the list and chooses Equip in its popup.</summary>
    private static void Choose(Game game, int chip)
    {
        // Leaves the chip chosen but not yet placed: the caller must tap a socket next. The last
        // wait matters, since that tap should not come while the popup is still up.
        game.Tap(ChipRow(game, chip)!.Node);
        game.WaitFor("FrmEquipSocketInfoPopup/Equip_Btn");
        game.Tap("FrmEquipSocketInfoPopup/Equip_Btn");
        game.WaitForGone("FrmEquipSocketInfoPopup/Equip_Btn");
    }

    [Fact]
    public void ChipsGoIntoLitSocketsComeOutForMineralsAndChangedSocketsGiveThemBack() =>
        Journey.Play(game =>
        {
            string rifle = "";
            game.ReachLobby(prepare: api => rifle = Arm(game, api));
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            game.Tap("FrmEquipPopup/Socket_Btn");
            game.WaitForState(GameState.EquipSocket);
            game.WaitFor("FrmEquipSocket/Rune_Grid");
            game.Settle();
            Assert.True(game.IsShown("Slot_03_Lock"));
            // The equipment screen's pilot is put away behind the sockets.
            Assert.False(zelLobbyMain.Instance.m_EquipMainActor!.Node.ActiveSelf);

            // A closed position takes no tap on its socket; its lock says at which grade it opens.
            Assert.False(game.Find<Button>("Slot_04_SocketBtn").Interactable);
            // Open while no chip is chosen. The same button is checked again after the power chip
            // is chosen, and is closed then because the chip does not fit its type.
            Assert.True(game.Find<Button>("Slot_02_SocketBtn").Interactable);
            game.Tap("Slot_04_Lock");
            game.WaitForText(Str(Text.SocketOpensAtGrade, "B"));
            game.Settle();
            game.Screenshot("Equipment/SocketLocked");

            // A tap on a socket before any chip was chosen sends nothing.
            game.Tap("Slot_01_SocketBtn");
            // Gives a wrongly sent request time to be counted; without the pause a count of 0
            // would prove little.
            game.Settle();
            Assert.Equal(0, game.Network.CountOf("/equipment/socket/equip"));

            // The same taps as Choose, written out here so that the lit sockets can be checked
            // while the popup is still open.
            game.Tap(ChipRow(game, PowerChip)!.Node);
            game.WaitFor("FrmEquipSocketInfoPopup/Equip_Btn");
            Assert.True(game.IsShown("Slot_01_FX_Activation"));
            Assert.False(game.IsShown("Slot_02_FX_Activation"));
            game.Screenshot("Equipment/SocketChip");
            game.Tap("FrmEquipSocketInfoPopup/Equip_Btn");
            game.WaitForGone("FrmEquipSocketInfoPopup/Equip_Btn");
            Assert.True(game.IsShown("Slot_01_FX_Select"));
            Assert.False(game.Find<Button>("Slot_02_SocketBtn").Interactable);
            game.Tap("Slot_01_SocketBtn");
            game.WaitFor("Slot_01_Clear");
            // Compares socket and stock together: the chip sits in socket 1 and one of the two is
            // left.
            Assert.Equal((PowerChip, 1), (GetEquipmentSocketBySocketIdx(rifle, 1)!.chip_id, Held(PowerChip)));

            // A second chip in a full socket destroys the first, after asking.
            Choose(game, PowerChip);
            game.Tap("Slot_01_SocketBtn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            Assert.True(game.Reads(Str(Text.ReplaceChipTitle)));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            // Reaching 0 shows that the first chip was lost: the second leaves the stock, 1 to 0,
            // and had the first come back the count would be 1 again.
            game.WaitUntil(() => Held(PowerChip) == 0);
            Choose(game, FocusChip);
            game.Tap("Slot_02_SocketBtn");
            game.WaitFor("Slot_02_Clear");
            game.Settle();
            game.Screenshot("Equipment/Sockets");

            // Taking it out costs the chip's price in Minerals and gives the chip back.
            int minerals = ms_Userinfo.cash;
            game.Tap("Btn_Clear01");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            Assert.True(game.Reads(Str(Text.ReleaseChipQuestion, 500)));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            // The stock going from 0 to 1 tells that the release went through; only then are the
            // Minerals and the socket compared. A chip_id of 0 is an empty socket.
            game.WaitUntil(() => Held(PowerChip) == 1);
            Assert.Equal((minerals - 500, 0), (ms_Userinfo.cash, GetEquipmentSocketBySocketIdx(rifle, 1)!.chip_id));

            game.Tap("EquipChange_Btn");
            game.WaitFor("FrmEquipSocketChange/SocketChange_Btn");
            game.Tap("FrmEquipSocketChange/Tab02_Btn");
            game.Tap("Before_Socket1");
            game.Tap("Before_Socket2");
            // One ticket for each chosen socket, so two picks read 2.
            Assert.Equal("2", game.TextOf("FrmEquipSocketChange/Price_Label"));
            game.Screenshot("Equipment/SocketChange");
            game.Tap("FrmEquipSocketChange/SocketChange_Btn");
            game.WaitFor("FrmEquipSocketChange/Okay_Btn", 5);
            // Both single tickets are spent, and the focus chip is back from socket 2. Socket 1
            // was emptied by the release before, so it has nothing to give.
            Assert.Equal((0, 1), (Held(OneTicket), Held(FocusChip)));
            Assert.NotNull(ChipRow(game, FocusChip));
            game.Screenshot("Equipment/SocketChanged");
            game.Tap("FrmEquipSocketChange/Okay_Btn");

            // Every socket: first for the full ticket, then, with none left, for Minerals.
            game.Tap("FrmEquipSocketChange/Tab01_Btn");
            Assert.Equal("0", game.TextOf("FrmEquipSocketChange/Price_Label"));
            game.Tap("FrmEquipSocketChange/SocketChange_Btn");
            game.WaitFor("FrmEquipSocketChange/Okay_Btn", 5);
            Assert.Equal(0, Held(AllTicket));
            game.Tap("FrmEquipSocketChange/Okay_Btn");
            game.Tap("FrmEquipSocketChange/Tab01_Btn");
            // Read anew, since the earlier balance was taken before the release cost 500.
            minerals = ms_Userinfo.cash;
            Assert.Equal("20", game.TextOf("FrmEquipSocketChange/Price_Label"));
            game.Tap("FrmEquipSocketChange/SocketChange_Btn");
            game.WaitFor("FrmEquipSocketChange/Okay_Btn", 5);
            Assert.Equal(minerals - 20, ms_Userinfo.cash);
            game.Tap("FrmEquipSocketChange/Close_Btn");
            game.WaitForGone("FrmEquipSocketChange/Close_Btn");
        });

    [Fact]
    public void TheMineralsChangeAndTheReleaseAskAboutTheSetThatTheEquipmentScreenShows() =>
        Journey.Play(game =>
        {
            string rifle = game.ReachLobbyWithPiece(
                EquipKindType.Weapon,
                EquipGrade.B,
                (pilot, item) =>
                {
                    // Worn in the battle set only, with a chip in its first socket, and no total-change ticket.
                    item.Sockets =
                    [
                        new()
                        {
                            socket_idx = 1,
                            socket_type = 1,
                            chip_id = PowerChip,
                        },
                        new() { socket_idx = 2, socket_type = 2 },
                    ];
                    // Only the battle set is written here, which is what makes the score check
                    // below telling.
                    pilot.Get<Armoury>().Sets[EquipmentPlayType.Battle][EquipKindType.Weapon] = item.Index;
                }
            );
            game.OpenEquipment();
            // Set on the window's logic directly, so it has to come after the equipment screen is
            // open and before the piece is tapped.
            Client.Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType = EquipmentPlayType.Battle;
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            // A worn piece opens the popup of the compared item.
            game.Tap("FrmEquipPopupSub/Socket_Btn");
            game.WaitForState(GameState.EquipSocket);
            game.WaitFor("FrmEquipSocket/Rune_Grid");
            game.Settle();

            // The episode scores are compared, but the notice comes because the shown set wears the piece.
            int episode = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
            game.Tap("Btn_Clear01");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmGearScoreAlramPopup");
            Assert.Equal(1, Held(PowerChip));
            Assert.Equal(
                (episode, episode),
                (ms_GearScoreAlarmData.m_GearScore_Before, ms_GearScoreAlarmData.m_GearScore_After)
            );
            // The first notice must be gone, or the wait for the second one further down would be
            // met by it at once.
            game.WaitForGone("FrmGearScoreAlramPopup", 10);

            game.Tap("EquipChange_Btn");
            game.WaitFor("FrmEquipSocketChange/SocketChange_Btn");
            Assert.Equal(
                zelGameDefines.ICON_MONEY_CASH,
                game.Find<Sprite>("FrmEquipSocketChange/Price_Icon").SpriteName
            );
            int minerals = ms_Userinfo.cash;
            game.Tap("FrmEquipSocketChange/SocketChange_Btn");
            game.WaitFor("FrmGearScoreAlramPopup");
            game.WaitFor("FrmEquipSocketChange/Okay_Btn", 5);
            // Only a drop is checked here; the exact price of a full change is checked in the
            // other journey.
            Assert.True(ms_Userinfo.cash < minerals);
            game.Screenshot("Equipment/SocketChangeMinerals");
            game.Tap("FrmEquipSocketChange/Okay_Btn");
        });
}
