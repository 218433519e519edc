namespace Ironlark.Protocol;

/// <summary>An item in another player's slot, with all its growth.</summary>
public class EquippedItem
{
    public int slot_id { get; set; }
    public string equip_idx { get; set; }
    public int equip_id { get; set; }
    public int level { get; set; }
    public int limit_level { get; set; }
    public int awaken_type { get; set; }
    public int awaken_level { get; set; }
    public List<HttpResponse.EquipmentListOptions.Option> option { get; set; }
    public List<HttpResponse.EquipmentListSockets.Socket> socket { get; set; }
    public List<BeyondLevel>? beyond { get; set; }
}

/// <summary>The level of one beyond slot of another player's item.</summary>
public class BeyondLevel
{
    public int slot { get; set; }
    public int level { get; set; }
}

/// <summary>The item that shows in one slot of a model.</summary>
public class WornItem
{
    public int slot_id { get; set; }
    public int item_id { get; set; }
}

/// <summary>A chosen hair or face, by its <see cref="CustomizingType"/>.</summary>
public class CustomChoice
{
    public int custom_type { get; set; }
    public int custom_idx { get; set; }
}

/// <summary>A drone's levels, parts and skills, as every record that carries a whole drone names them.</summary>
public interface IDroneBuild
{
    int drone_id { get; set; }
    int level { get; set; }
    int rank_level { get; set; }
    int part1 { get; set; }
    int part2 { get; set; }
    int part3 { get; set; }
    int skill1 { get; set; }
    int skill2 { get; set; }
    int skill3 { get; set; }
    int skill4 { get; set; }
    int skill5 { get; set; }
    int skill6 { get; set; }
}

public static class DroneBuilds
{
    /// <summary>
    /// A drone as it comes out of the shop or a reward: level 1, rank 0, every part at 1, the first skill at 1 and
    /// each skill that its grade or a lower one opens (<see cref="OpenSkillOf"/>) at 1, the others at 0. The client
    /// books a new drone by this, and the server keeps one by it.
    /// </summary>
    public static T Starting<T>(int droneId, DroneGrade grade)
        where T : IDroneBuild, new()
    {
        var drone = new T
        {
            drone_id = droneId,
            level = 1,
            part1 = 1,
            part2 = 1,
            part3 = 1,
            skill1 = 1,
        };
        for (var each = DroneGrade.E; each <= grade; each++)
            drone.OpenSkillOf(each);
        return drone;
    }

    /// <summary>
    /// Opens the skill that a grade brings at level 1: the n-th skill at the n-th grade, the first at E and the sixth
    /// at S. A drone promoted to a grade opens it, as does a new one of that grade.
    /// </summary>
    public static void OpenSkillOf(this IDroneBuild drone, DroneGrade grade)
    {
        if (grade is >= DroneGrade.E and <= DroneGrade.S)
            drone.SetSkillLevel((int)grade, 1);
    }

    /// <summary>The level of skill 1 to 6.</summary>
    public static int SkillLevel(this IDroneBuild drone, int slot) =>
        slot switch
        {
            1 => drone.skill1,
            2 => drone.skill2,
            3 => drone.skill3,
            4 => drone.skill4,
            5 => drone.skill5,
            _ => drone.skill6,
        };

    public static void SetSkillLevel(this IDroneBuild drone, int slot, int level)
    {
        switch (slot)
        {
            case 1:
                drone.skill1 = level;
                break;
            case 2:
                drone.skill2 = level;
                break;
            case 3:
                drone.skill3 = level;
                break;
            case 4:
                drone.skill4 = level;
                break;
            case 5:
                drone.skill5 = level;
                break;
            default:
                drone.skill6 = level;
                break;
        }
    }

    /// <summary>The same drone in another record.</summary>
    public static T CopyAs<T>(this IDroneBuild drone)
        where T : IDroneBuild, new() =>
        new()
        {
            drone_id = drone.drone_id,
            level = drone.level,
            rank_level = drone.rank_level,
            part1 = drone.part1,
            part2 = drone.part2,
            part3 = drone.part3,
            skill1 = drone.skill1,
            skill2 = drone.skill2,
            skill3 = drone.skill3,
            skill4 = drone.skill4,
            skill5 = drone.skill5,
            skill6 = drone.skill6,
        };
}

/// <summary>Another player's drone, with the levels of its parts and skills.</summary>
public class DroneBuild : IDroneBuild
{
    public int drone_id { get; set; }
    public int level { get; set; }
    public int rank_level { get; set; }
    public int part1 { get; set; }
    public int part2 { get; set; }
    public int part3 { get; set; }
    public int skill1 { get; set; }
    public int skill2 { get; set; }
    public int skill3 { get; set; }
    public int skill4 { get; set; }
    public int skill5 { get; set; }
    public int skill6 { get; set; }
}

/// <summary>The part levels of a drone, which add to its owner's stats.</summary>
public class DroneParts
{
    public int drone_id { get; set; }
    public int part1 { get; set; }
    public int part2 { get; set; }
    public int part3 { get; set; }
}

/// <summary>An amount of one experience material for drones.</summary>
public class DroneMedic
{
    public int id { get; set; }
    public int amount { get; set; }
}

/// <summary>A passive that a new or evolved ship has.</summary>
public class ShipSkill
{
    public int slot { get; set; }
    public int skill_id { get; set; }
}

/// <summary>One ship of an opposing fleet.</summary>
public class EnemyShip
{
    public int ship_id { get; set; }
    public int level { get; set; }
    public int position_slot { get; set; }
    public List<int> skill_list { get; set; }
    public List<int> drone_list { get; set; }
}
