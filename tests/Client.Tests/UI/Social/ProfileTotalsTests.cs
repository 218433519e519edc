using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Another player's stat totals, worked out on a bound profile from tables that hold none of her rows.</summary>
public sealed class ProfileTotalsTests() : StateStage("social")
{
    /// <summary>
    /// A missing detail, item row or costume row is an error line, written whatever the log switch says (the gear
    /// scores name a missing costume too).
    /// </summary>
    [Fact]
    public void MissingRowsOfTheTotalsAreErrors()
    {
        Flow.Open<zelGUILogic_OtherUserMain>(profile => profile.DoShow()).Run();
        Run();
        ms_TargetEquipmentList =
        [
            new()
            {
                slot_id = (int)EquipKindType.Weapon,
                equip_idx = "a",
                equip_id = 77,
            },
            new()
            {
                slot_id = (int)EquipKindType.Helmet,
                equip_idx = "b",
                equip_id = 78,
            },
        ];
        ms_TargetEquipmentInfoList = [new() { equip_id = 0 }, new() { equip_id = 78 }];
        ms_TargetCostumeMissionInfoList = [new() { m_CostumeID = 999 }];
        // Her collections, which the profile's reply always lists, if empty.
        ms_TargetEvery = new()
        {
            every_costume_list = [],
            costume_mission_list = [],
            every_drone_list = [],
            every_drone_mission_list = [],
            every_skill_list = [],
            research_skill_list = [],
        };

        Windows.Get<zelGUILogic_OtherUserMain>()!.LoadTargetMemberEquip();

        foreach (
            string line in (string[])
                ["EquipInfoList is Null! : 77", "EquipTable is Null! : 78", "CostumeTable is Null! : 999"]
        )
            Assert.True(Errors.RemoveAll(error => error == line) > 0, line);
    }
}
