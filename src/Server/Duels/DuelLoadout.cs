/*
 * Builds the answer to a duel's start from the rival's stored state as it stands at that moment.
 * Equipment, slotted skills, skill levels and tabs are projected from her armoury and skill book,
 * while the costume, drone and research collections come from the answer of TargetCommands.Every.
 * The equipment is that of her Battle set, but both skill sources are asked for the Pvp set.
 */
namespace Ironlark.Server;

/// <summary>The rival of a duel as the match builds her: her looks, what she wears and every collection that counts.</summary>
internal static class DuelLoadout
{
    /// <summary>
    /// DuelCommands.Start passes the pilot that DuelPilot picked, so type, level and looks are
    /// those of her duelling character. The score comes from the account's record instead, which
    /// her characters share.
    /// </summary>
    public static HttpResponse.Vs1Start.Result Describe(Pilot rival)
    {
        var armoury = rival.Get<Armoury>();
        // A set maps each slot to an item's Index, which is looked up in the armoury's items. A
        // slot whose item is not found is dropped, and that filter is what makes the later
        // slot.Item! valid. Without a Battle set the equipment list is empty.
        var worn = armoury.Sets.GetValueOrDefault(EquipmentPlayType.Battle) ?? [];
        // A slotted skill with no entry in Levels is sent at level 1, yet it is missing from
        // every_skill_list, which walks Levels itself.
        var skills = rival.Get<SkillBook>().Set((int)SkillPlayType.Pvp);
        // The collections are those that her profile shows.
        var every = TargetCommands
            .Every(
                rival.Transaction,
                new HttpRequest.TargetEvery
                {
                    target_idx = rival.UserIdx,
                    target_c_type = (int)rival.Type,
                    play_type = (int)SkillPlayType.Pvp,
                }
            )
            .result;
        // The drone and research lists are copied into this reply's own types, with null becoming
        // an empty list, and each drone keeps just its id and three parts. The costume lists and
        // the drone missions are passed on as they are.
        return new()
        {
            user_idx = rival.UserIdx,
            nickname = rival.Account.Nickname,
            vs1_character = (int)rival.Type,
            level = rival.Level,
            costume_id = rival.Get<Wardrobe>().Worn,
            costume_mission_list = every.costume_mission_list,
            custom =
            [
                new() { custom_type = (int)CustomizingType.Hair, custom_idx = rival.Record.Hair },
                new() { custom_type = (int)CustomizingType.Face, custom_idx = rival.Record.Face },
            ],
            equip_list =
            [
                .. worn.Where(slot => !Armoury.DroneSlots.Contains(slot.Key))
                    .Select(slot => (Kind: slot.Key, Item: armoury.Items.Find(item => item.Index == slot.Value)))
                    .Where(slot => slot.Item is not null)
                    .OrderBy(slot => slot.Kind)
                    .Select(slot => new HttpResponse.Vs1Start.EquipList
                    {
                        slot_id = (int)slot.Kind,
                        equip_idx = slot.Item!.Index,
                        equip_id = slot.Item.Id,
                        level = slot.Item.Level,
                        limit_level = slot.Item.LimitLevel,
                        awaken_type = (int)slot.Item.AwakenType,
                        awaken_level = slot.Item.AwakenLevel,
                        option = slot.Item.Options.ConvertAll(one => one.ToWire()),
                        socket = slot.Item.Sockets.ConvertAll(one => one.ToWire()),
                        beyond =
                            slot.Item.Beyond?.ConvertAll(step => new BeyondLevel
                            {
                                slot = step.slot,
                                level = step.level,
                            }) ?? [],
                    }),
            ],
            skill_list =
            [
                .. skills.Slots.Select(slot => new HttpResponse.Vs1Start.SkillList
                {
                    slot = slot.Key,
                    skill_id = slot.Value,
                    level = skills.Levels.GetValueOrDefault(slot.Value, 1),
                }),
            ],
            score = rival.Account.Get<DuelRecord>().Score,
            every_costume_list = every.every_costume_list,
            every_drone_list =
            [
                .. (every.every_drone_list ?? []).Select(drone => new HttpResponse.Vs1Start.DroneList
                {
                    drone_id = drone.drone_id,
                    part1 = drone.part1,
                    part2 = drone.part2,
                    part3 = drone.part3,
                }),
            ],
            every_drone_mission_list = every.every_drone_mission_list,
            every_skill_list =
            [
                .. skills.Levels.Select(skill => new HttpResponse.Vs1Start.SkillList
                {
                    skill_id = skill.Key,
                    level = skill.Value,
                }),
            ],
            every_skill_tab_list =
            [
                .. skills.Tabs.Select(tab => new HttpResponse.Vs1Start.SkillTabList
                {
                    skill_tab = tab.Key,
                    slot_id = tab.Value,
                }),
            ],
            research_skill_list =
            [
                .. (every.research_skill_list ?? []).Select(skill => new HttpResponse.Vs1Start.SkillList
                {
                    skill_id = skill.skill_id,
                    level = skill.level,
                }),
            ],
        };
    }
}
