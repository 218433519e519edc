/*
 * Checks the drones and ships that players own, with their parts, skills, prices and level curves.
 * CheckDrones sends each row to CheckDrone and then looks at each family, the rows sharing
 * m_Group, as a whole; offers, part levels and collection missions follow. CheckShips does its
 * work in one method. DroneGroups also serves the contest checks, and granted ids go through
 * Reward and Grouped.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    /// <summary>
    /// Upper end of the grade range handed to Counts both for each drone family and for the drone
    /// offers, so the two tables must grow together when it changes.
    /// </summary>
    private const int TopGrade = 6;

    private void CheckDrones()
    {
        var drones = Open<zelTableDrone>();
        Unique(drones.m_Drone, row => row.m_Index);
        Each(drones.m_Drone, CheckDrone);
        // DistinctBy keeps the first row of each group, so what follows runs once per family
        // instead of once per grade.
        Each(
            drones.m_Drone.DistinctBy(row => row.m_Group),
            first =>
            {
                var family = drones.m_Drone.FindAll(row => row.m_Group == first.m_Group);
                Counts($"the grades of drone {first.m_Group}", family.Select(row => (int)row.m_Grade), 1, TopGrade);
                // Rows are reduced to distinct groups before counting: three drones with six
                // grades each are 18 rows but count as 3.
                Must(
                    drones.m_Drone.Where(row => row.m_Team == first.m_Team).DistinctBy(row => row.m_Group).Count() == 3,
                    $"team {first.m_Team} must have three drones"
                );
                // The group number doubles as the index of the row in which the drone is born. A
                // group without a birth row gives null here and fails as well.
                Must(
                    drones.GetBirthDroneByGroupID(first.m_Group)?.m_Index == first.m_Group,
                    "a group must be the id of its birth grade"
                );
                // Grouped resolves a granted drone through the item groups before it looks among
                // the drones. The group with the drone's number must therefore give that same
                // number for each pilot, or a reward would lead to something else.
                Must(
                    Pilots.All(pilot =>
                        tables.Get<zelTableItemGroup>().GetItemByIndex((int)pilot, first.m_Group) == first.m_Group
                    ),
                    $"item group {first.m_Group} must name the drone itself"
                );
                // Experience rows are kept per birth, so only those of this family's birth form
                // the curve; without the filter the levels of different births would be mixed.
                Curve(
                    $"drones of birth {first.m_Birth}",
                    tables.Get<zelTableDroneExp>().m_DroneExp.Where(row => row.m_Birth == first.m_Birth),
                    row => (row.m_Level, row.m_Need_exp),
                    zelTableDroneExp.MaxLevel
                );
            }
        );

        var offers = Open<zelTableDroneOffer>().m_DroneOffer;
        Counts("the drone offers", offers.Select(row => (int)row.m_Grade), 1, TopGrade);
        Each(
            offers,
            row =>
                Must(
                    new[]
                    {
                        row.m_Rank_piece1,
                        row.m_Rank_piece2,
                        row.m_Rank_piece3,
                        row.m_Rank_piece4,
                        row.m_Rank_piece5,
                    }
                        .Concat([
                            row.m_Rank_gold1,
                            row.m_Rank_gold2,
                            row.m_Rank_gold3,
                            row.m_Rank_gold4,
                            row.m_Rank_gold5,
                        ])
                        .All(price => price > 0),
                    "each of the five rank-ups needs pieces and gold"
                )
        );
        var steps = tables.Get<zelTableDronePartLevel>().m_DronePartLevel;
        Each(steps, row => May(Materials, row.m_Material_id1, row.m_Material_id2, row.m_Material_id3));
        Each(
            Open<zelTableDronePart>().m_DronePart,
            part =>
            {
                Flat(part.m_Bot_sign_type, part.m_Bot_option_type);
                // Levels belong to a part's grade and not to the part itself, so parts of one
                // grade rely on the same rows.
                Counts(
                    $"the levels of part grade {part.m_Grade}",
                    steps.Where(row => row.m_Part_grade == part.m_Grade).Select(row => row.m_Level),
                    1,
                    zelTableDroneExp.MaxLevel
                );
            }
        );
        Each(
            Open<zelTableDroneMission>().GetDroneListByViewType(DroneMissionViewType.Collection),
            row => DroneGroups(row.m_Mission_sub_type1, row.m_Mission_sub_type2, row.m_Mission_sub_type3)
        );
    }

    private void CheckDrone(zelTableDrone.Drone row)
    {
        // One skill id is read for each DroneGrade value, so a new grade in the enum joins the
        // checks below by itself.
        int[] slots = [.. Enum.GetValues<DroneGrade>().Select(row.SkillOfGrade)];
        Must(
            row.m_Birth is >= 2 and <= 4 && row.m_Company is >= 1 and <= 3,
            "a drone's birth is 2 to 4 and its maker 1 to 3"
        );
        Must(row.m_BodyObjectList.Count > 0, "a drone without body objects is invisible");
        Need(
            Keys.Of("drone part", tables.Get<zelTableDronePart>().m_DronePart, part => part.m_Index),
            row.m_Top_part,
            row.m_Body_part,
            row.m_Leg_part
        );
        Need(Skills, row.m_SkillList);
        May(Skills, [.. slots, row.m_Ball_Skill, row.m_Passive]);
        // Skills knows ids that have a level 1 row, Described those that a description covers. An
        // id can pass one and fail the other, hence both lookups.
        May(Described, [.. slots, row.m_Ball_Skill, row.m_Passive]);
        Need(QuickLinks, row.m_Quick_link);
        // Empty slots hold 0 and are left out. For a filled slot a missing level 1 row gives null,
        // which is not Passive_Status, so an unknown skill is reported along with one of the wrong
        // type.
        foreach (int id in new[] { row.m_Skill2, row.m_Skill5, row.m_Skill6 }.Where(id => id != 0))
            Must(
                tables.Get<zelTableSkillDrone>().GetSkillDataByIDAndLevel(id, 1)?.m_Type == SkillType.Passive_Status,
                "slots 2, 5 and 6 hold passives"
            );
    }

    /// <summary>
    /// Unused columns hold 0 and are skipped; each other number must be an item group that gives a
    /// drone for each pilot. Callers can thus pass all their columns without testing them first.
    /// </summary>
    private void DroneGroups(params int[] indices)
    {
        foreach (int index in indices.Where(index => index != 0))
            Grouped(Drones, index);
    }

    private void CheckShips()
    {
        var passives = Keys.Of("ship passive", tables.Get<zelTableShipPassive>().m_ShipPassive, row => row.m_Id);
        var cargo = Keys.Of("cargo", tables.Get<zelTableShipGather>().m_ShipGather, row => row.m_Gather_id);
        var ships = Open<zelTableShip>().m_Ship;
        Unique(ships, row => row.m_Id);
        Each(
            ships,
            row =>
            {
                Need(passives, row.GetShipPassiveID());
                Need(cargo, row.m_Gather_id);
                // Grade S is let off as the end of the line. For any other grade the evolution id
                // must be that of a known ship, so a column left empty is reported.
                Must(
                    row.m_Grade == ShipGrade.S || Ships.Ids.Contains(row.m_Evolution_id),
                    "a ship below grade S must evolve into another"
                );
                Must(
                    tables.Get<zelTableShipOffer>().GetShipOfferByGradeAndType(row.m_Grade, row.m_Type) is not null,
                    $"{row.m_Type} has no offer at grade {row.m_Grade}"
                );
            }
        );
        Each(Open<zelTableShipGather>().m_ShipGather, row => Reward((UserAssetType)row.m_Reward_type, row.m_Reward_id));
        // The table keeps a separate step for each grade while the curve takes one number per
        // level, so the steps of all grades are added up.
        Curve(
            "a ship",
            Open<zelTableShipExp>().m_ShipExp,
            row => (row.m_Level, Enum.GetValues<ShipGrade>().Sum(row.Step)),
            zelTableShipExp.MaxLevel
        );
        Must(Open<zelTableShipLevel>().GetShipLevelByLevel(1) is not null, "the fleet limits must begin at level 1");
    }
}
