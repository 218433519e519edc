/*
 * Drives the ship detail popup through its real window and reads back what its labels, tooltip and
 * icon show. Both tests first fill the static ship tables, then the player's ship records and
 * placements, because DoShow takes only a ship index and the rest has to be found from it.
 * InitWindow comes before DoShow, and the controls are then looked up by name under
 * FrmShipDetailPopup. One test covers which ships change the popup, the other its skill tooltip.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The detail popup of a placed ship, on its real window.</summary>
public sealed class ShipDetailPopupTests() : StateStage("ships")
{
    [Fact]
    public void ThePopupShowsAPlacedShipsLevelAndKeepsWhatItShowedForAShipNotPlacedOrUnknown()
    {
        zelTableShip.Instance.m_Ship =
        [
            new()
            {
                // Attack at a level is the base plus the addition for each level above the first,
                // so this row gives 100 + 15 × 2 = 130 at level 3.
                m_Id = 1,
                m_Grade = ShipGrade.E,
                m_Att = 100,
                m_Att_add = 15,
            },
            new()
            {
                m_Id = 2,
                m_Grade = ShipGrade.S,
                m_Att = 500,
            },
        ];
        // Every ship has its offer row, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new() { m_Grade = ShipGrade.E }, new() { m_Grade = ShipGrade.S }];
        // The two ships of id 1 differ only in level, while "free" has a record and a table row
        // but gets no placement below, and "unlisted" points at id 9, which the table lacks.
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "max",
                ship_id = 1,
                level = 10,
                skill = [],
            },
            new()
            {
                m_Index = "third",
                ship_id = 1,
                level = 3,
                skill = [],
            },
            new()
            {
                m_Index = "free",
                ship_id = 2,
                level = 1,
                skill = [],
            },
            new()
            {
                m_Index = "unlisted",
                ship_id = 9,
                level = 5,
                skill = [],
            },
        ];
        // "gone" is placed without any record, so each of the three failing indexes breaks a
        // different link between placement, record and table row.
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "max",
                position_type = (int)ShipPositionType.Gather,
                position_slot = 1,
            },
            new()
            {
                ship_idx = "third",
                position_type = (int)ShipPositionType.Attack1,
                position_slot = 1,
            },
            new()
            {
                ship_idx = "unlisted",
                position_type = (int)ShipPositionType.Attack1,
                position_slot = 2,
            },
            new()
            {
                ship_idx = "gone",
                position_type = (int)ShipPositionType.Attack1,
                position_slot = 3,
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipDetailPopup>("GUILogic_ShipDetailPopup")!;
        Assert.True(popup.InitWindow());

        // Level 10 is the top for this grade E ship, so the label reads "Max" instead of a number.
        popup.DoShow("max");
        Assert.Equal("Max", TextOf("FrmShipDetailPopup", "Level_Label"));

        popup.DoShow("third");
        Assert.Equal(
            ("3", "130"),
            (TextOf("FrmShipDetailPopup", "Level_Label"), TextOf("FrmShipDetailPopup", "Atk_Number"))
        );

        // A placed ship without its record, or whose row the table lacks, opens on what the popup showed before.
        foreach (string index in (string[])["free", "unlisted", "gone"])
        {
            // The popup is not reopened in between, so "3" and "130" must survive all three calls;
            // drawing "free" would have put its level 1 and its base attack of 500 there.
            popup.DoShow(index);
            Assert.Equal(
                ("3", "130"),
                (TextOf("FrmShipDetailPopup", "Level_Label"), TextOf("FrmShipDetailPopup", "Atk_Number"))
            );
        }
    }

    [Fact]
    public void ATouchOnAnotherSkillMovesItsTooltipThereAndTheBackdropHidesIt()
    {
        zelTableShip.Instance.m_Ship =
        [
            new()
            {
                m_Id = 1,
                m_Grade = ShipGrade.E,
                m_Att_type = 11,
                m_Action_type = 12,
            },
        ];
        // Every ship has its offer row, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new() { m_Grade = ShipGrade.E }];
        // The ids match the ship's m_Att_type and m_Action_type, so both skills resolve to a row.
        zelTableShipPassive.Instance.m_ShipPassive = [new() { m_Id = 11 }, new() { m_Id = 12 }];
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "placed",
                ship_id = 1,
                level = 1,
                skill = [],
            },
        ];
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "placed",
                position_type = (int)ShipPositionType.Gather,
                position_slot = 1,
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipDetailPopup>("GUILogic_ShipDetailPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow("placed");
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShipDetailPopup")!.Node;
        var tooltip = window.FindDeep("ShipSkillInfo")!;
        // The touched skill's icon is set again from its row, whatever it showed.
        var icon = window.FindDeep("AtkSkill_01_Icon")!.Get<Picture>()!;
        // A fresh texture makes the later comparison meaningful: it fails if the tap leaves the
        // icon untouched.
        icon.Texture = new Texture(1, 1);

        Tap("AtkSkill_01");
        Assert.True(tooltip.ActiveSelf);
        Assert.Equal(zelTableShipPassive.Instance.m_ShipPassive[0].GetIconImage(), icon.Texture);
        // The tooltip is still open from the first skill here, so this tap must move it rather
        // than toggle it off.
        Tap("AtkSkill_02");

        Assert.True(tooltip.ActiveSelf);
        Assert.Equal(window.FindDeep("AtkSkill_02")!.Position, tooltip.Position);
        // The press goes to a screen point instead of a named control, and it must close the
        // tooltip.
        PressAt(new Vector2(560, -320));
        Assert.False(tooltip.ActiveSelf);
        // The skills' icons are asked for, and this stage holds no ship bundle.
        ExpectError("load failed assetbundle name: _1.1.1");
    }
}
