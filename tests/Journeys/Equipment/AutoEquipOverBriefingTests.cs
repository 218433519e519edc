/*
 * Walks from the lobby to a raid briefing, answers its empty-slot question with the auto-equip
 * choice, and then compares panel depths to check which window is drawn on top.
 */
namespace Ironlark.Journeys;

public class AutoEquipOverBriefingTests
{
    /// <summary>The auto-equip popup opened from the raid briefing lies over all of it, its list of drops too.</summary>
    [Fact]
    public void TheAutoEquipPopupCoversTheRaidBriefingsDrops() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                // The weapon is only handed over, not put on, so its slot is still empty when the
                // briefing is asked to go on.
                game.Give(api.UserIndex, (EquipKindType.Weapon, EquipGrade.C));
            });
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.TapText(Localized.Str(Text.WearBest));
            game.WaitFor("FrmEquipAutoPopup");
            game.Settle();
            game.Screenshot("Equipment/EquipAutoPopup-OverRaidBriefing");
            int popup = game.Find<Panel>("FrmEquipAutoPopup").Depth;
            // Inactive panels count too, so one that is hidden at this moment cannot escape the
            // check; a depth equal to the popup's also fails.
            var briefing = game.Find("FrmRaidPopup").GetAllInChildren<Panel>(includeInactive: true);
            Assert.All(briefing, panel => Assert.True(panel.Depth < popup, $"{panel.Node.Name} at {panel.Depth}"));
        });
}
