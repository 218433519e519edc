/*
 * Compares three sources of ids: the built content tables, the record in Held.csv and the
 * carry-over sheet. Sources tells for each kind which table, list and field to read, and ids are
 * matched as pairs of kind and number, so equal numbers of different kinds do not mix. The checks
 * work in both directions: a recorded id must still lead to a row, and an id in a row must be
 * recorded. A new kind therefore needs an entry in Sources as well as its lines in the record.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ironlark.Protocol;

namespace Ironlark.ContentBuild.Tests;

/// <summary>
/// What an account holds survives every change of our content: each id that the content has ever given is recorded
/// in Held.csv, and each recorded id still has its row, or the carry-over sheet turns it into ids that have theirs.
/// </summary>
public sealed class HeldIdTests
{
    /// <summary>Where today's content lists the ids of each kind: table, row list and field.</summary>
    private static readonly Dictionary<string, (string Table, string Rows, string Field)> Sources = new()
    {
        ["Equipment"] = ("Table_Item", "m_Item", "m_Id"),
        ["ItemGroup"] = ("Table_Item_Group", "m_ItemGroup", "m_Index"),
        ["Material"] = ("Table_Item_Material", "m_ItemMaterial", "m_Id"),
        ["Drone"] = ("Table_Drone", "m_Drone", "m_Index"),
        ["DronePiece"] = ("Table_Drone", "m_Drone", "m_Group"),
        ["DronePart"] = ("Table_Drone_Part", "m_DronePart", "m_Index"),
        ["DroneSkill"] = ("Table_Skill_Drone", "m_SkillList", "m_ID"),
        ["Costume"] = ("Table_Costume", "m_CostumeList", "m_Id"),
        ["Ship"] = ("Table_Ship", "m_Ship", "m_Id"),
        ["ShipPassive"] = ("Table_Ship_Passive", "m_ShipPassive", "m_Id"),
        ["Pilot"] = ("Table_Character", "m_CharacterList", "m_Type"),
        ["Look"] = ("Table_Character_Customizing", "m_CharacterCustomizing", "m_Index"),
        ["Dye"] = ("Table_Character_Customizing", "m_DyeColorList", "m_Index"),
        ["Skill"] = ("Table_Skill_Character", "m_SkillList", "m_ID"),
        ["Research"] = ("Table_Lap_Skill", "m_LapSkill", "m_Skill_id"),
        ["Option"] = ("Table_Item_Option", "m_ItemOption", "m_Index"),
        ["Stage"] = ("Table_Stage", "m_Stage", "m_Index"),
        ["Mission"] = ("Table_Mission", "m_Mission", "m_Id"),
        ["Package"] = ("Table_Shop_Package", "m_ShopPackage", "m_Package_id"),
        ["ShopGoods"] = ("Table_Shop_Paid", "m_ShopPaid", "m_Shop_id"),
        ["ClanMark"] = ("Table_Clan_Mark", "m_ClanMark", "m_Id"),
        ["ClanDonation"] = ("Table_Clan_Donate", "m_ClanDonate", "m_Index"),
        ["ClanDonationStep"] = ("Table_Clan_Donate_Reward", "m_ClanDonateReward", "m_Division"),
        ["SupplyBuff"] = ("Table_Remains_Shop", "m_RemainsShop", "m_Index"),
        ["SpecialShopGroup"] = ("Table_Shop_Visit", "m_ShopVisit", "m_Group_id"),
        ["SpecialShopSlot"] = ("Table_Shop_Visit", "m_ShopVisit", "m_Slot_id"),
        ["ArenaAward"] = ("Table_Pvp_Award", "m_PvpAward", "m_Award_id"),
        ["League"] = ("Table_Pvp_Class", "m_PvpClass", "m_League_type"),
        ["DuelAward"] = ("Table_Pvp_Vs1_Award", "m_PvpVs1Award", "m_Award_id"),
        ["RaidAward"] = ("Table_Raid_Award", "m_RaidAward", "m_Award_id"),
        ["ResearchGroup"] = ("Table_Lap_Point", "m_LapPoint", "m_Group"),
        ["Search"] = ("Table_Stage_Search", "m_StageSearch", "m_Stage_division"),
        ["StageDivision"] = ("Table_Stage", "m_Stage", "m_Division"),
        ["EventPointStep"] = ("Table_Event_Mission_Feat", "m_EventMissionFeat", "m_Point_count"),
        ["ShopAction"] = ("Table_Shop_Paid", "m_ShopPaidActionList", "m_ID"),
    };

    /// <summary>
    /// Both the content tables and Carryover.json are read from this folder of the built content,
    /// not from their sources.
    /// </summary>
    private static readonly string Tables = Path.Combine(BuiltContent.Root, BuiltContent.TablesFolder);

    [Fact]
    public void Every_id_ever_held_has_its_row_or_is_carried_over_to_ids_that_have_theirs()
    {
        // Reads the ids of each kind once, before the loop, rather than once for every recorded
        // id.
        var today = Sources.Keys.ToDictionary(kind => kind, Given);
        var carried = Carried();
        List<string> lost = [];
        foreach (var (kind, id) in Recorded())
        {
            // An id that still has its row needs no carry-over. A recorded kind that Sources lacks
            // throws here instead of being passed over.
            if (today[kind].Contains(id))
                continue;
            // The carry-over is followed for one step only, and within the same kind. If 5 becomes
            // 6 and 6 has no row, 5 is lost even when the sheet turns 6 into 7, so the line for 5
            // has to name 7 itself.
            if (!carried.TryGetValue((kind, id), out var into))
                lost.Add($"{kind} {id} has no row and no line of the carry-over sheet");
            else
                lost.AddRange(
                    into.Where(next => !today[kind].Contains(next))
                        .Select(next => $"{kind} {id} becomes {next}, which has no row")
                );
        }
        Assert.Empty(lost);
    }

    [Fact]
    public void Every_id_that_the_content_gives_is_recorded()
    {
        // A set, because every id of the content is looked up in it and Recorded would read the
        // file again on each pass.
        var recorded = Recorded().ToHashSet();
        var missing = Sources
            .Keys.SelectMany(kind => Given(kind).Select(id => (kind, id)))
            .Where(held => !recorded.Contains(held));
        // Each missing id is printed as a line of Held.csv, a range whose first and last id are
        // the same, so it can be pasted into the record.
        Assert.Empty(missing.Select(held => $"{held.kind},{held.id},{held.id}"));
    }

    /// <summary>The record itself: an id taken out of it would let the check above pass over it.</summary>
    [Fact]
    public void The_record_holds_the_kits_that_the_groups_kits_replaced()
    {
        // The second argument of Range is a count, so the kits are 909901 to 909908 and the groups
        // 9901 to 9908.
        var recorded = Recorded().ToHashSet();
        Assert.All(Enumerable.Range(909901, 8), kit => Assert.Contains(("Equipment", kit), recorded));
        Assert.All(Enumerable.Range(9901, 8), group => Assert.Contains(("ItemGroup", group), recorded));
    }

    /// <summary>
    /// The set merges repeats, which matters for fields such as m_Group that several rows may
    /// share. Ids have to be JSON numbers here, and a missing list or field throws rather than
    /// passing for a kind without ids.
    /// </summary>
    private static HashSet<int> Given(string kind)
    {
        var (table, rows, field) = Sources[kind];
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Tables, table + ".json")))!;
        return [.. root[rows]!.AsArray().Select(row => (int)row![field]!)];
    }

    /// <summary>
    /// Each line gives a kind and an inclusive range: first 10 and last 12 yield 10, 11 and 12,
    /// hence the added one. Lines starting with # and the header are skipped, but an empty line
    /// would fail on its missing cells.
    /// </summary>
    private static IEnumerable<(string Kind, int Id)> Recorded() =>
        from line in File.ReadLines(Workshop.TestsPath("ContentBuild.Tests/Held.csv"))
        where !line.StartsWith('#') && !line.StartsWith("Kind,", StringComparison.Ordinal)
        let cells = line.Split(',')
        let first = int.Parse(cells[1], CultureInfo.InvariantCulture)
        let last = int.Parse(cells[2], CultureInfo.InvariantCulture)
        from id in Enumerable.Range(first, last - first + 1)
        select (cells[0], id);

    /// <summary>
    /// Unlike the tables, this sheet holds its numbers as text, and Into may list several ids:
    /// "12|15" becomes 12 and 15. Two rows for the same kind and id make ToDictionary throw, and an
    /// empty Into fails to parse, so every row must name at least one successor.
    /// </summary>
    private static Dictionary<(string Kind, int Id), int[]> Carried()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Tables, "Carryover.json")))!;
        return root["Rows"]!
            .AsArray()
            .ToDictionary(
                row => ((string)row!["Kind"]!, int.Parse((string)row["Id"]!, CultureInfo.InvariantCulture)),
                row =>
                    ((string)row!["Into"]!)
                        .Split('|')
                        .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
                        .ToArray()
            );
    }
}
