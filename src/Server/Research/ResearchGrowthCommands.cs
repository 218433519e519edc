/*
 * Turns equipment into skill levels through state kept in the pilot's Laboratory. Feeding consumes
 * pieces and raises a group's level, a claim trades that level for points, and learning spends
 * points and gold on a roll for the next skill level. The three feed commands differ only in the
 * group they pass to the shared Feed, which leaves the level arithmetic to LabLevels. Feeding,
 * claiming and learning all reach their group record through Group, so a change to it is seen by
 * the next command.
 */
namespace Ironlark.Server;

/// <summary>Feeding spare pieces to research, claiming research points, and spending them on research skills.</summary>
[Commands]
internal static class ResearchGrowthCommands
{
    public const int MostFed = 10;
    public const int Succeeded = 1;
    public const int Failed = 2;

    public static HttpResponse.ResearchGroupWeapon FeedWeapons(Pilot pilot, HttpRequest.ResearchGroupWeapon request) =>
        new() { result = Feed(pilot, LabGroupType.Weapon, request.item_idx_list) };

    public static HttpResponse.ResearchGroupArmor FeedArmour(Pilot pilot, HttpRequest.ResearchGroupArmor request) =>
        new() { result = Feed(pilot, LabGroupType.Armor, request.item_idx_list) };

    public static HttpResponse.ResearchGroupAccessories FeedAccessories(
        Pilot pilot,
        HttpRequest.ResearchGroupAccessories request
    ) => new() { result = Feed(pilot, LabGroupType.Accessory, request.item_idx_list) };

    /// <summary>Pays the level's points, or by chance a roll between its bounds; the group starts again at level 1.</summary>
    public static HttpResponse.ResearchGroupPoint Claim(Pilot pilot, HttpRequest.ResearchGroupPoint request)
    {
        // The cast accepts any number the client sends, so the group is checked before a record
        // could be made for it.
        var type = (LabGroupType)request.group;
        Require(IsWorking(type), Code.ERROR_GROUPTYPE);
        var group = Group(pilot, type);
        // Level 1 is where a claim leaves the group, so at least one level must be gained between
        // claims.
        Require(group.level >= 2, Code.ERROR_PARAMETER);
        var row = new LabLevels(pilot.Tables, type).Row(group.level);
        int points = row?.Point ?? 0;
        // The upper bound of Next is exclusive, so the added 1 lets MaxPoint itself be rolled. The
        // roll replaces the level's points and is not added to them.
        if (row is { BounsRate: > 0 } && pilot.Dice.Chance(row.BounsRate))
            points = pilot.Dice.Next(row.MinPoint, row.MaxPoint + 1);
        group.point += points;
        group.level = 1;
        group.exp = 0;
        return new()
        {
            result = new()
            {
                level = group.level,
                exp = group.exp,
                point = group.point,
            },
        };
    }

    /// <summary>The points and the gold are paid whether or not the roll succeeds.</summary>
    public static HttpResponse.ResearchSkillInc Learn(Pilot pilot, HttpRequest.ResearchSkillInc request)
    {
        var skill =
            pilot.Tables.Find<LabSkillDesRow>(row => row.SkillId == request.skill_id && IsWorking(row.Group))
            ?? throw new Refusal(Code.ERROR_PARAMETER);
        var lab = pilot.Get<Laboratory>();
        // The new list is stored in the laboratory at once, so a skill added to it below is kept.
        if (!lab.Skills.TryGetValue(skill.Group, out var learned))
            lab.Skills[skill.Group] = learned = [];
        var known = learned.Find(owned => owned.skill_id == skill.SkillId);
        int level = known?.level ?? 0;
        Require(level < skill.MaxLevel, Code.MAXLEVEL_LABSKILL);
        // A missing row for the next level refuses like the top level does, before points or gold
        // are taken.
        var next =
            pilot.Tables.Find<LabSkillRow>(row => row.SkillId == skill.SkillId && row.SkillLevel == level + 1)
            ?? throw new Refusal(Code.MAXLEVEL_LABSKILL);

        var group = Group(pilot, skill.Group);
        Require(group.point >= next.NeedPoint, Code.LACK_LABPOINT);
        group.point -= next.NeedPoint;
        pilot.Spend(UserAssetType.Gold, next.NeedGold);
        bool success = pilot.Dice.Chance(next.Rate);
        if (success)
        {
            // A first success creates the record; a failed first try leaves none, and the reply
            // then gives level 0.
            if (known is null)
                learned.Add(known = new() { skill_id = skill.SkillId });
            known.level = level + 1;
        }
        return new()
        {
            result = new() { success = success ? Succeeded : Failed, level = known?.level ?? level },
        };
    }

    private static HttpResponse.ResearchFeedReply.Result Feed(Pilot pilot, LabGroupType type, List<string>? indexes)
    {
        indexes ??= [];
        // A null list counts as empty and is refused here. Repeats are refused because each entry
        // adds experience, while a piece can be removed only once.
        Require(indexes.Count is > 0 and <= MostFed && indexes.Distinct().Count() == indexes.Count, Code.OVER_LABMAT);
        // One skill with a nonzero GroupLock closes the whole group to feeding.
        Require(
            !pilot.Tables.Where<LabSkillDesRow>(row => row.Group == type).Exists(row => row.GroupLock != 0),
            Code.LOCKED_LABGROUP
        );
        var armoury = pilot.Get<Armoury>();
        var items = indexes.ConvertAll(armoury.Item);
        Require(!items.Exists(item => armoury.IsWorn(item.Index)), Code.NOT_LABMAT);
        Require(!items.Exists(item => item.Locked), Code.LOCKED_EQUIPMENT);
        var rows = items.ConvertAll(item =>
            pilot.Tables.Find<LabItemRow>(row => row.Id == item.Id) ?? throw new Refusal(Code.NOTEQUAL_MATEQUIPMENT)
        );
        // The two enums are compared by number, so their members for the same group must keep
        // equal values.
        Require(rows.TrueForAll(row => (int)row.Group == (int)type), Code.NOTEQUAL_MATEQUIPMENT);

        var levels = new LabLevels(pilot.Tables, type);
        var group = Group(pilot, type);
        Require(group.level < levels.Max, Code.MAXLEVEL_LABGROUP);
        // A grade with no feed row adds 0, yet its piece is still used up. The sum joins the
        // experience gathered in all: if levels 1 to 3 need 0, 100 and 200, level 2 with 50 inside
        // is 150, and feeding 200 makes 350, which is level 3 with 50 inside when the top is
        // higher.
        int gained = rows.Sum(row =>
            pilot
                .Tables.Find<LabFeedRow>(feed =>
                    feed.Group == type && feed.Grade == row.Grade && feed.GradeType == row.GradeType
                )
                ?.Exp
            ?? 0
        );
        (group.level, group.exp) = levels.Reached(levels.Gathered(group.level, group.exp) + gained);
        armoury.Items.RemoveAll(items.Contains);
        return new() { level = group.level, exp = group.exp };
    }

    private static bool IsWorking(LabGroupType type) =>
        type is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory;

    /// <summary>A group that has no record yet starts at level 1.</summary>
    private static ResearchGroup Group(Pilot pilot, LabGroupType type)
    {
        var groups = pilot.Get<Laboratory>().Groups;
        var group = groups.Find(owned => owned.group_id == (int)type);
        // The record joins the stored list before it is returned, so callers change it in place.
        if (group is null)
            groups.Add(group = new() { group_id = (int)type, level = 1 });
        return group;
    }
}
