using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The set-up popup's preview of a ship's skills, on its real window.</summary>
public sealed class ShipSetupPreviewTests() : StateStage("ships", "slots")
{
    /// <summary>
    /// A skill whose row the tables lack is left blank: kept as the ship shown before had it, its button would offer
    /// that ship's skill as this one's.
    /// </summary>
    [Fact]
    public void ASkillWithoutItsRowOffersNoneOfTheShipShownBefore()
    {
        zelTableShip.Instance.m_Ship = [new() { m_Id = 1, m_Att_type = 301 }, new() { m_Id = 2, m_Att_type = 999 }];
        zelTableShipPassive.Instance.m_ShipPassive = [new() { m_Id = 301 }];
        // Every grade and type of ship has its cargo terms, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new()];
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "armed",
                ship_id = 1,
                level = 1,
                skill = [],
            },
            new()
            {
                m_Index = "bare",
                ship_id = 2,
                level = 1,
                skill = [],
            },
        ];
        ms_ShipListIndex = new() { result = ["armed", "bare"] };
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "armed",
                position_type = (int)ShipPositionType.Gather,
                position_slot = 1,
            },
            new()
            {
                ship_idx = "bare",
                position_type = (int)ShipPositionType.Gather,
                position_slot = 2,
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipSetupPopup>("GUILogic_ShipSetupPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, 1);
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShipSetupPopup")!.Node);
        Tap("AtkSkill_01");
        Run(1);
        Assert.True(window.Find("ShipSkillInfo").ActiveSelf, "the armed ship's skill opens its tooltip");

        popup.DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, 2);
        Tap("AtkSkill_01");
        Run(1);

        Assert.False(window.Find("ShipSkillInfo").ActiveSelf);
        // The made-up ships have no pictures.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
    }
}
