/*
 * Plays one journey through the supply base's formation popup, from giving the pilot three drones
 * to reading back what was saved. It first checks which rows each buff tab marks, then places two
 * drones and saves them twice. Between the saves the test edits the pilot's record on the server
 * directly, so that the first save is refused and the second goes through. The popup stays open
 * across both, because its unsaved choice is what the retry sends.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The two drones of the supply base's runs, with the buffs that pairs of drones grant down there.</summary>
public class SupplyFormationTests
{
    // The first buff tab pairs Pip with Glint; the second pairs Bubble with Anvil.
    private const int Pip = 50003,
        Glint = 50102,
        Bubble = 50202;

    /// <summary>
    /// The icon state is part of the match because other lists use the same slot class, so a
    /// drone's ID alone could find a row of another list. First throws if the drone has no row
    /// here.
    /// </summary>
    private static zelGUI_DroneSlot Row(int aDrone) =>
        Scenes
            .FindAll<zelGUI_DroneSlot>()
            .First(row =>
                row.m_DroneID == aDrone
                && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.SupplyReadyFormationList
            );

    /// <summary>
    /// Reads the label's state in the hierarchy, so a mark under a hidden parent counts as not
    /// shown.
    /// </summary>
    private static bool Marked(int aDrone) => Row(aDrone).m_UpLabel.Node.ActiveInHierarchy;

    /// <summary>
    /// Reads the server's record, not the client's copy. Slots with drone ID 0 are left out, and
    /// the pairs keep their stored order, which the final comparison depends on.
    /// </summary>
    private static List<(int, int)> Kept(Game game, ulong account) =>
        game.Server.Realm.Transact(work =>
            work.Accounts.Find(account)!
                .SelectedPilot.Get<SupplyBase>()
                .Drones.Where(slot => slot.drone_id != 0)
                .Select(slot => (slot.slot, slot.drone_id))
                .ToList()
        );

    [Fact]
    public void TheTabsMarkTheirPairsAndARefusedSaveKeepsTheChoiceUntilItIsRetried() =>
        Journey.Play(game =>
        {
            game.AllowError("PlaySupplyDrone recv Error: 178");
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                // Kept for the later edits and reads of this pilot on the server.
                account = api.UserIndex;
                game.ChangePilot(
                    account,
                    pilot =>
                    {
                        pilot.AddDrone(Pip);
                        pilot.AddDrone(Glint);
                        pilot.AddDrone(Bubble);
                    }
                );
            });
            zelMainSystem.Instance.ShowSupplyBaseFormationDronePopup().Run();
            game.WaitFor("FrmSupplyBaseFormationDronePopup");
            game.Settle();
            Assert.True(game.IsShown("FrmSupplyBaseFormationDronePopup/Btn_Select1"));
            Assert.False(game.IsShown("FrmSupplyBaseFormationDronePopup/Btn_Select2"));
            Assert.Equal("Spotter and Sniper", game.TextOf("FrmSupplyBaseFormationDronePopup/Group01_Name"));
            Assert.Equal((true, true, false), (Marked(Pip), Marked(Glint), Marked(Bubble)));
            game.Screenshot("Drones/SupplyFormation");

            game.Tap("FrmSupplyBaseFormationDronePopup/Tab02_Btn");
            game.Settle();
            Assert.Equal("Double Wall", game.TextOf("FrmSupplyBaseFormationDronePopup/Group01_Name"));
            Assert.Equal("Cover", game.TextOf("FrmSupplyBaseFormationDronePopup/Tab02_Label"));
            // Bubble is marked although the test gives the pilot no Anvil: a mark does not wait
            // for the partner.
            Assert.Equal((false, false, true), (Marked(Pip), Marked(Glint), Marked(Bubble)));

            // The order of the taps sets the numbers, and with them the slots saved below: Pip 1,
            // Glint 2.
            game.Tap(Row(Pip).Node);
            game.Tap(Row(Glint).Node);
            game.Settle();
            Assert.Equal(
                ("1", "2"),
                (
                    Row(Pip).Node.FindDeep("CheckNum_Label")!.Get<Label>()!.Text,
                    Row(Glint).Node.FindDeep("CheckNum_Label")!.Get<Label>()!.Text
                )
            );
            game.Screenshot("Drones/SupplyFormationPlaced");

            // Behind the client's back Pip already stands in slot 2, so the server refuses it for slot 1.
            game.ChangePilot(account, pilot => pilot.Get<SupplyBase>().Drones.Add(new() { slot = 2, drone_id = Pip }));
            game.Tap("FrmSupplyBaseFormationDronePopup/Okay_Btn");
            game.WaitForText(Localized.Str(Text.DronePlacedElsewhere));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            var popup = Ironlark.Client.Windows.Bound<zelGUILogic_SupplyBaseFormationDronePopup>()!;
            // The refusal must leave both entries in their order, since the retry taps no row
            // again.
            Assert.Equal([Pip, Glint], popup.m_DronePosInfo.Select(entry => entry.m_DroneID));
            Assert.True(game.IsShown("FrmSupplyBaseFormationDronePopup"));

            game.ChangePilot(account, pilot => pilot.Get<SupplyBase>().Drones.Clear());
            // Counted after the refused save, so the difference below covers the retry alone: two
            // requests for two drones.
            int sent = game.Network.CountOf("/play/supply/drone");
            game.Tap("FrmSupplyBaseFormationDronePopup/Okay_Btn");
            game.WaitForGone("FrmSupplyBaseFormationDronePopup");
            Assert.Equal(sent + 2, game.Network.CountOf("/play/supply/drone"));
            Assert.Equal([(1, Pip), (2, Glint)], Kept(game, account));
            Assert.Equal(Pip, zelGlobalData.GetSupplyDroneInfoBySlot(1)!.drone_id);
            Assert.Equal(Glint, zelGlobalData.GetSupplyDroneInfoBySlot(2)!.drone_id);
        });
}
