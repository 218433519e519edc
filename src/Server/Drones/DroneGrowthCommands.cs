/*
 * Raises a drone's rank, parts, skills and level for a price. Each handler finds the drone with
 * Owned, checks the limits, pays through Pilot.Spend and changes the drone only once the whole
 * price is paid. A Refusal may come after part of the price is spent; that is sound because the
 * command runs in a transaction, which is rolled back. The replies carry no data of their own.
 * Promote gives the drone a new id, so it must also update the places that refer to the old one.
 */
namespace Ironlark.Server;

/// <summary>Growing a drone: its rank and grade, its parts, its skills and its level.</summary>
[Commands]
internal static class DroneGrowthCommands
{
    private const int LastRank = 4;
    private const int Parts = 3;
    private const int SkillSlots = 6;

    /// <summary>Ranks 0 to 3 step up within the grade; from rank 4 the drone becomes its group's next grade.</summary>
    public static HttpResponse.DroneRankup RankUp(Pilot pilot, HttpRequest.DroneRankup request)
    {
        var drone = Owned(pilot, request.drone_id);
        var row = Build(pilot, drone.drone_id);
        Require(drone.rank_level is >= 0 and <= LastRank, Code.ERROR_PARAMETER);
        // Only grade S at rank 4 has nowhere left to go; a lower grade at rank 4 still has its
        // promotion.
        Require(row.Grade < DroneGrade.S || drone.rank_level < LastRank, Code.MAXIMUM_GRADE_DRONE);
        var offer =
            pilot.Tables.Find<DroneRankOfferRow>(offer => offer.Grade == row.Grade)
            ?? throw new InvalidDataException($"There is no drone offer for grade {row.Grade}.");
        // Steps are numbered from 1, so rank 0 pays step 1, and rank 4 pays step 5, which is the
        // promotion.
        var (pieces, gold) = offer.Step(drone.rank_level + 1);
        pilot.Spend(UserAssetType.DronePiece, pieces, row.Group);
        pilot.Spend(UserAssetType.Gold, gold);
        if (drone.rank_level < LastRank)
            drone.rank_level++;
        else
            Promote(pilot, drone, row);
        pilot.AdvanceMissions(MissionType.Drone_RankUp);
        return new();
    }

    public static HttpResponse.DronePartInc RaisePart(Pilot pilot, HttpRequest.DronePartInc request)
    {
        var drone = Owned(pilot, request.drone_id);
        Require(request.part is >= 1 and <= Parts, Code.ERROR_DRONEPART_SLOT);
        int level = PartLevel(drone, request.part);
        // A part may reach its drone's level but not pass it: on a level 10 drone a part at 9 can
        // rise, one at 10 cannot.
        Require(level < drone.level, Code.MAXIMUM_LEVEL_DRONEPART);
        var part = pilot.Tables.Find<DronePartRow>(part =>
            part.Index == Build(pilot, drone.drone_id).Part(request.part)
        );
        // The row is chosen by the level the part has now, not the one it will reach. When the
        // part itself is unknown, its null grade matches no row, so that case ends in the same
        // refusal.
        var price =
            pilot.Tables.Find<DronePartLevelRow>(row => row.PartGrade == part?.Grade && row.Level == level)
            ?? throw new Refusal(Code.NONE_DRONEPART_INFO);
        foreach (var (id, amount) in price.Materials)
            pilot.Spend(UserAssetType.Material, amount, id);
        pilot.Spend(UserAssetType.Gold, price.NeedGold);
        SetPartLevel(drone, request.part, level + 1);
        pilot.AdvanceMissions(MissionType.Drone_PartsEnhance);
        return new();
    }

    /// <summary>Slot k opens at grade k; a skill grows no further than its drone's level.</summary>
    public static HttpResponse.DroneSkillInc RaiseSkill(Pilot pilot, HttpRequest.DroneSkillInc request)
    {
        var drone = Owned(pilot, request.drone_id);
        Require(request.skill is >= 1 and <= SkillSlots, Code.ERROR_DRONE_SKILLSOLT);
        var row = Build(pilot, drone.drone_id);
        Require((int)row.Grade >= request.skill, Code.NOT_OPEN_DRONE_SKILL);
        Require(request.level >= 1, Code.ERROR_PARAMETER);
        int from = drone.SkillLevel(request.skill);
        // The requested level is the number of levels to add. Subtracting keeps a huge request
        // from overflowing, as adding it to the current level could. With the drone at 20 and the
        // skill at 5, up to 15 may be added.
        Require(request.level <= drone.level - from, Code.MAXIMUM_SKILL_DRONE);
        var curve =
            pilot.Tables.Find<SkillCurveRow>(skill => skill.SkillId == row.Skill(request.skill))
            ?? throw new Refusal(Code.ERROR_SKILLID);
        // Sums the steps above the current level up to the new one: from 5, adding 3 pays for rows
        // 6, 7 and 8.
        long gold = pilot
            .Tables.Where<SkillLevelRow>(step =>
                step.LevelType == curve.LevelType && step.SkillLevel > from && step.SkillLevel <= from + request.level
            )
            .Sum(step => (long)step.Gold);
        pilot.Spend(UserAssetType.Gold, gold);
        drone.SetSkillLevel(request.skill, from + request.level);
        pilot.AdvanceMissions(MissionType.Drone_SkillEnhance);
        return new();
    }

    /// <summary>Feeds memory cores to a drone, which never outgrows its pilot.</summary>
    public static HttpResponse.InventoryDrone_exp Feed(Pilot pilot, HttpRequest.InventoryDrone_exp request)
    {
        var drone = Owned(pilot, request.drone_id);
        var cores = request.material_list;
        Require(cores.Count > 0, Code.ERROR_PARAMETER);
        Require(cores.All(core => core.amount >= 1), Code.ERROR_PARAMETER);
        Require(cores.DistinctBy(core => core.id).Count() == cores.Count, Code.ERROR_PARAMETER);
        long exp = 0;
        foreach (var core in cores)
        {
            var row = pilot.Tables.Find<MaterialRow>(material => material.Id == core.id);
            // An unknown id leaves the row null, which fails this check as well, so the row can be
            // used below without another test.
            Require(row?.Type == MaterialType.Drone_Medic, Code.NOT_DRONEMEDIC);
            pilot.Spend(UserAssetType.Material, core.amount, core.id);
            exp += (long)row!.DroneExp * core.amount;
        }
        // The total is summed as a long and capped here, since a plain cast to int could turn a
        // large feed negative.
        pilot.TrainDrone(drone, (int)Math.Min(exp, int.MaxValue));
        return new();
    }

    private static HangarDrone Owned(Pilot pilot, int id) =>
        pilot.FindDrone(id) ?? throw new Refusal(Code.NONE_DRONEINFO);

    /// <summary>
    /// A missing row is a fault in the tables and not the player's doing, so it is no Refusal: the
    /// router logs it as an error and replies FAIL.
    /// </summary>
    private static DroneBuildRow Build(Pilot pilot, int id) =>
        pilot.Tables.Find<DroneBuildRow>(row => row.Index == id)
        ?? throw new InvalidDataException($"There is no drone {id}.");

    /// <summary>The drone takes its group's next grade, opens that grade's skill, and keeps every place it held.</summary>
    private static void Promote(Pilot pilot, HangarDrone drone, DroneBuildRow row)
    {
        var next =
            pilot.Tables.Find<DroneBuildRow>(other => other.Group == row.Group && other.Grade == row.Grade + 1)
            ?? throw new Refusal(Code.MAXIMUM_GRADE_DRONE);
        // Kept before the next line overwrites it, because Rename searches by the old id.
        int old = drone.drone_id;
        (drone.drone_id, drone.rank_level) = (next.Index, 0);
        drone.OpenSkillOf(next.Grade);
        // Must follow the change of id: Rename asks whether the account still owns the old drone,
        // and this one would otherwise count as such and leave the shared formations unchanged.
        DroneReferences.Rename(pilot, old, next.Index);
    }

    /// <summary>
    /// Callers check that the part is 1 to 3, so the last arm stands for 3.
    /// </summary>
    private static int PartLevel(HangarDrone drone, int part) =>
        part switch
        {
            1 => drone.part1,
            2 => drone.part2,
            _ => drone.part3,
        };

    private static void SetPartLevel(HangarDrone drone, int part, int level)
    {
        switch (part)
        {
            case 1:
                drone.part1 = level;
                break;
            case 2:
                drone.part2 = level;
                break;
            default:
                drone.part3 = level;
                break;
        }
    }
}
