/*
 * Reads one skill set-up, picked by the request's play type, and copies its levels, slots or tabs
 * into the reply without changing anything. An unknown play type is refused by the skill book.
 * Entries go out in ascending key order, since the set-up keeps them in sorted dictionaries.
 */
namespace Ironlark.Server;

/// <summary>A pilot's skills.</summary>
[Commands]
internal static class SkillCommands
{
    public static HttpResponse.SkillList Levels(Pilot pilot, HttpRequest.SkillList request)
    {
        var set = pilot.Get<SkillBook>().Set(request.play_type);
        // Only stored levels are listed: a skill never levelled or fitted is absent, not sent at
        // its base level.
        var skills = set.Levels.Select(skill => new HttpResponse.SkillList.Result
        {
            id = skill.Key,
            level = skill.Value,
        });
        return new() { result = [.. skills], skill_point = set.Points };
    }

    public static HttpResponse.SkillSlotList Slots(Pilot pilot, HttpRequest.SkillSlotList request)
    {
        var slots = pilot.Get<SkillBook>().Set(request.play_type).Slots;
        return new()
        {
            result =
            [
                .. slots.Select(slot => new HttpResponse.SkillSlotList.Result
                {
                    slot = slot.Key,
                    skill_id = slot.Value,
                }),
            ],
        };
    }

    public static HttpResponse.SkillTabList Tabs(Pilot pilot, HttpRequest.SkillTabList request)
    {
        // The value is the sub skill's slot id within its tab, not a skill id as in the main
        // slots.
        var tabs = pilot.Get<SkillBook>().Set(request.play_type).Tabs;
        return new()
        {
            result =
            [
                .. tabs.Select(tab => new HttpResponse.SkillTabList.Result
                {
                    skill_tab = tab.Key,
                    slot_id = tab.Value,
                }),
            ],
        };
    }
}
