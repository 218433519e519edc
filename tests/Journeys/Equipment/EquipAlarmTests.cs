/*
 * Puts the open equipment screen on the Raid set, follows the top menu's quick link to the Episode
 * set, and checks that the same screen changes over.
 */
namespace Ironlark.Journeys;

/// <summary>The hints under the bell that lead to a set of equipment, followed from the equipment screen itself.</summary>
public sealed class EquipAlarmTests
{
    [Fact]
    public void AHintToTheEpisodeSetShowsItOverAnotherSet() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.OpenEquipment();
            var screen = Ironlark.Client.Windows.Bound<zelGUILogic_EquipMain>()!;
            // Starting from Raid matters: with Episode already shown, the checks at the end would
            // pass even if the link did nothing.
            screen.m_EquipmentPlayType = EquipmentPlayType.Raid;
            screen.SetEquipSlot();
            game.Settle();
            Assert.True(game.IsShown("FrmEquipMain/Slot3Active_Icon"));

            Ironlark
                .Client.Windows.Bound<zelGUILogic_TopMenu>()!
                .QuickLink_Alarm(AlarmQuickLinkType.EquipMain_Episode, MissionViewType.None, 0);
            game.Settle();

            Assert.Equal(GameState.EquipMain, zelMainSystem.Instance.m_GameState);
            Assert.Equal(EquipmentPlayType.Episode, screen.m_EquipmentPlayType);
            // The field alone does not prove what is drawn, so the icons are checked too: Slot1
            // lit, Slot3 out.
            Assert.True(game.IsShown("FrmEquipMain/Slot1Active_Icon"), "the Episode set is not the one shown");
            Assert.False(game.IsShown("FrmEquipMain/Slot3Active_Icon"));
        });
}
