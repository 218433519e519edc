/*
 * Changes one of a pilot's skill set-ups, which the request's play type picks; an unknown play
 * type is refused before anything else. Each command makes its checks first and then writes to the
 * set-up's points, levels, slots or tabs. No record of spent points is kept: LevelUp trades one
 * point for one level, and Reset works the refund out again from how far the levels stand above
 * their base.
 */
namespace Ironlark.Server;

/// <summary>Spending skill points, fitting sub skills and main skills, and starting a set-up over.</summary>
[Commands]
internal static class SkillChanges
{
    private const int Tabs = 4;
    private const int MainSlots = 3;

    public static HttpResponse.SkillInc LevelUp(Pilot pilot, HttpRequest.SkillInc request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        var skill = RowOf(pilot, request.skill_id) ?? throw new Refusal(Code.ERROR_SKILLID);
        // Main skills take no points, and Reset leaves them out of its refund to match.
        Require(skill.SkillType != SkillDesType.Active, Code.IMPOSSIBLE_SKILL_LEVELUP);
        Require(pilot.Level >= skill.SkillOpenLevel, Code.LIMITLEVEL_SKILL_OPEN);
        // A skill without an entry stands at its base level, so the first point takes a passive
        // from 0 to 1 and a module from 1 to 2.
        int level = set.Levels.GetValueOrDefault(skill.SkillId, skill.BaseLevel);
        Require(level < skill.MaxLevel, Code.MAXIMUM_SKILLLEVEL);
        Require(set.Points >= 1, Code.LACK_SKILLPOINT);
        set.Points--;
        set.Levels[skill.SkillId] = level + 1;
        return new();
    }

    public static HttpResponse.SkillTabEquip FitSubSkill(Pilot pilot, HttpRequest.SkillTabEquip request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        Require(request.skill_tab is >= 1 and <= Tabs, Code.ERROR_SKILLTAB_INDEX);
        // For a sub skill the row's JobType is matched with the tab and its SlotId with the
        // requested slot; the tab then keeps that slot id, not the skill id.
        var module =
            pilot.Tables.Find<SkillRow>(row =>
                row.BotType == pilot.Type
                && row.SkillType == SkillDesType.Ability
                && row.JobType == request.skill_tab
                && row.SlotId == request.slot_id
            ) ?? throw new Refusal(Code.ERROR_SKILLSLOTID);
        Require(pilot.Level >= module.SkillOpenLevel, Code.LIMITLEVEL_SKILL_OPEN);
        set.Tabs[request.skill_tab] = request.slot_id;
        return new();
    }

    public static HttpResponse.SkillTabRelease TakeOffSubSkill(Pilot pilot, HttpRequest.SkillTabRelease request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        Require(request.skill_tab is >= 1 and <= Tabs, Code.ERROR_SKILLTAB_INDEX);
        // Taking off from an empty tab changes nothing and still succeeds.
        set.Tabs.Remove(request.skill_tab);
        return new();
    }

    /// <summary>Gives back every point spent on tunings, modules and passives; the main skills and tabs stay.</summary>
    public static HttpResponse.SkillPointInit Reset(Pilot pilot, HttpRequest.SkillPointInit request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        // Ids without a row for this pilot's type drop out, keeping their level. The list is built
        // at once because the loop below writes to Levels, which must not happen while it is being
        // enumerated.
        var learned = set
            .Levels.Select(skill => (Row: RowOf(pilot, skill.Key), skill.Key, Level: skill.Value))
            .Where(skill => skill.Row is { SkillType: not SkillDesType.Active })
            .ToList();
        // A passive at level 3 gives back 3 points, a module at level 3 gives back 2.
        int spent = learned.Sum(skill => Math.Max(0, skill.Level - skill.Row!.BaseLevel));
        Require(spent > 0, Code.NONE_INIT_SKILL);
        pilot.Spend(UserAssetType.Mineral, pilot.Tables.Common.SkillInitPrice);
        foreach (var skill in learned)
            set.Levels[skill.Key] = skill.Row!.BaseLevel;
        set.Points += spent;
        return new() { skill_point = set.Points };
    }

    /// <summary>Puts a main skill into a slot. An exchange of two slots is two of these, so a skill may stand twice.</summary>
    public static HttpResponse.SkillSlotEquip FitMainSkill(Pilot pilot, HttpRequest.SkillSlotEquip request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        Require(request.slot is >= 1 and <= MainSlots, Code.ERROR_SKILLSLOT);
        var skill = RowOf(pilot, request.skill_id) ?? throw new Refusal(Code.ERROR_SKILLID);
        Require(skill.SkillType == SkillDesType.Active, Code.ERROR_SKILLTYPE);
        set.Slots[request.slot] = skill.SkillId;
        // A level already stored is kept.
        set.Levels.TryAdd(skill.SkillId, 1);
        return new();
    }

    private static SkillRow? RowOf(Pilot pilot, int skillId) =>
        pilot.Tables.Find<SkillRow>(row => row.SkillId == skillId && row.BotType == pilot.Type);
}
