/*
 * Drives the real drone popups against the local server and checks each equip or release on both
 * sides. The one test gives the pilot three drones, then equips them in turn, so each step starts
 * from the places the step before left filled. OnServer reads the stored place back, while
 * m_EquipSlot shows which place the client chose. The last steps release a drone through the sub
 * popup and open the read-only view.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGUILogic_DronePopup;

namespace Ironlark.Journeys;

/// <summary>The popups of the player's own drones, opened as the equipment screen will open them.</summary>
public sealed class DronePopupTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;
    private const int Bubble = 50202;

    /// <summary>
    /// Needs a drone the pilot owns and has not equipped. The wait for the button to go, then the
    /// settling, come before the caller reads the server.
    /// </summary>
    private static void EquipThrough(Game game, int drone)
    {
        zelMainSystem.Instance.ShowDronePopupRight(drone).Run();
        game.WaitFor("FrmDronePopup/Equip_Btn");
        game.Settle();
        game.Tap("FrmDronePopup/Equip_Btn");
        game.WaitForGone("FrmDronePopup/Equip_Btn");
        game.Settle();
    }

    /// <summary>
    /// Places hold drone ids as text. One with no entry reads as "0", the same as a released one,
    /// so callers need not tell the two apart.
    /// </summary>
    private static string OnServer(Game game, ulong account, EquipKindType place) =>
        game.Server.Realm.Transact(work =>
            work.Accounts.Find(account)!
                .SelectedPilot.Get<Armoury>()
                .Sets[EquipmentPlayType.Episode]
                .GetValueOrDefault(place, "0")
        );

    [Fact]
    public void DronesTakeTheEmptyPlacesFirstThenTheLowerGradesAndTheSubPopupReleasesThem() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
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

            // The first equip is spelled out rather than sent through EquipThrough, because the
            // labels and the lock must be checked while the popup is still open.
            zelMainSystem.Instance.ShowDronePopupRight(Pip).Run();
            game.WaitFor("FrmDronePopup/Equip_Btn");
            game.Settle();
            Assert.Equal("", game.TextOf("FrmDronePopup/Option_01_GapData_Label_Anchor"));
            // A freshly added Pip has its fourth skill locked: the lock takes the place of the
            // level label, so both are checked.
            Assert.True(game.IsShown("FrmDronePopup/Skill_04_Lock"));
            Assert.False(game.IsShown("FrmDronePopup/Skill_04_Level_Label"));
            game.Screenshot("Drones/DronePopup");
            game.Tap("FrmDronePopup/Equip_Btn");
            game.WaitForGone("FrmDronePopup/Equip_Btn");
            game.Settle();
            Assert.Equal(DronePlaceLeft, Client.Windows.Get<zelGUILogic_DronePopup>()!.m_EquipSlot);
            Assert.Equal($"{Pip}", OnServer(game, account, EquipKindType.Panel_L));

            EquipThrough(game, Glint);
            Assert.Equal($"{Glint}", OnServer(game, account, EquipKindType.Panel_R));

            // Both places hold drones: the lower grade, Glint's, gives way.
            EquipThrough(game, Bubble);
            // The right place was Glint's, so Bubble's arrival there must leave Pip on the left
            // untouched.
            Assert.Equal(DronePlaceRight, Client.Windows.Get<zelGUILogic_DronePopup>()!.m_EquipSlot);
            Assert.Equal($"{Pip}", OnServer(game, account, EquipKindType.Panel_L));
            Assert.Equal($"{Bubble}", OnServer(game, account, EquipKindType.Panel_R));

            zelMainSystem.Instance.ShowDronePopupLeft(Bubble).Run();
            game.WaitFor("FrmDronePopupSub/Equip_Btn");
            game.Settle();
            game.Screenshot("Drones/DronePopupSub");
            // The release puts up no lock of its own; its reply lifts whatever is up.
            int locks = zelMainSystem.LocksShown;
            game.Tap("FrmDronePopupSub/Equip_Btn");
            game.WaitForGone("FrmDronePopupSub/Equip_Btn");
            game.Settle();
            // The count was taken just before the tap, so an equal one shows that the reply
            // neither left a lock up nor took away one too many.
            Assert.Equal(locks, zelMainSystem.LocksShown);
            Assert.Equal("0", OnServer(game, account, EquipKindType.Panel_R));
            // The client's own record must be emptied as well, not just the server's.
            Assert.Equal(0, DroneIn(DronePlaceRight));

            // A chat line's drone is read-only, every part and skill at level 1.
            zelMainSystem.Instance.ShowDronePopupRight(Pip, PopupState.ChatDroneInfo).Run();
            // The wait is on the close button, since this state shows no equip button to wait for.
            game.WaitFor("FrmDronePopup/Close_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmDronePopup/Equip_Btn"));
            Assert.Equal("Lv1", game.TextOf("FrmDronePopup/Parts_01_Level_Label"));
            game.Screenshot("Drones/ChatDrone");
            game.Tap("FrmDronePopup/Close_Btn");
            game.WaitForGone("FrmDronePopup/Close_Btn");
        });
}
