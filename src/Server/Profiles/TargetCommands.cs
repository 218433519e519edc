/*
 * Answers requests to look at another player's pilot: her looks, costumes, drones, worn equipment
 * and the collections behind her stats. Each handler first goes through PilotOf, which turns the
 * account index and pilot type of the request into a pilot or refuses, and then copies parts of
 * that pilot's stored state into the reply. Where a request also names a play type, it picks which
 * skill set or equipment set is shown, and only 1 to 3 are accepted.
 */
namespace Ironlark.Server;

/// <summary>
/// Another player's pilot as her profile shows it. Nothing is written, and only what she wears or owns is described.
/// </summary>
[Commands]
internal static class TargetCommands
{
    public static HttpResponse.TargetCustomInfo Looks(Transaction transaction, HttpRequest.TargetCustomInfo request)
    {
        // The reply has two entries, hair and then face, told apart by custom_type.
        var pilot = PilotOf(transaction, request.target_idx, request.target_c_type);
        return new()
        {
            result =
            [
                new() { custom_type = (int)CustomizingType.Hair, custom_idx = pilot.Record.Hair },
                new() { custom_type = (int)CustomizingType.Face, custom_idx = pilot.Record.Face },
            ],
        };
    }

    /// <summary>
    /// Sends the bare id of the worn costume, while Costumes lists the owned ones and marks this
    /// one among them.
    /// </summary>
    public static HttpResponse.TargetCostumeInfo WornCostume(
        Transaction transaction,
        HttpRequest.TargetCostumeInfo request
    ) => new() { result = PilotOf(transaction, request.target_idx, request.target_c_type).Get<Wardrobe>().Worn };

    public static HttpResponse.TargetCostumeList Costumes(
        Transaction transaction,
        HttpRequest.TargetCostumeList request
    )
    {
        // The worn mark comes from comparing each owned id with Worn, so if Worn is not among the
        // owned ids, no entry is marked.
        var wardrobe = PilotOf(transaction, request.target_idx, request.target_c_type).Get<Wardrobe>();
        return new()
        {
            result =
            [
                .. wardrobe.Owned.Select(id => new HttpResponse.TargetCostumeList.Result
                {
                    costume_id = id,
                    is_equip = id == wardrobe.Worn ? 1 : 0,
                }),
            ],
        };
    }

    /// <summary>The collections that count towards her stats: costumes, drones, skills and research.</summary>
    public static HttpResponse.TargetEvery Every(Transaction transaction, HttpRequest.TargetEvery request)
    {
        // The pilot is resolved before the play type is checked, so a request wrong in both is
        // refused for the pilot.
        var pilot = PilotOf(transaction, request.target_idx, request.target_c_type);
        Require(request.play_type is >= 1 and <= 3, Code.ERROR_PARAMETER);
        var board = new MissionBoard(pilot);
        // A costume mission is listed once the board counts it as rewarded; one that is merely
        // completed does not appear unless the board says so.
        var rewardedCostumeMissions = pilot
            .Tables.Rows<MissionRow>()
            .Where(mission => mission.ViewType == MissionViewType.Costume)
            .Where(board.IsRewarded)
            .Select(mission => mission.Id);
        // Of everything collected here, only the skills depend on the play type; costumes, drones,
        // missions and research are the same for all three.
        var skills = pilot.Get<SkillBook>().Set(request.play_type);
        // Flattens the laboratory's lists into one and drops their keys, so a skill held under two
        // keys would be sent twice.
        var research = pilot.Get<Laboratory>().Skills.Values.SelectMany(learned => learned);
        return new()
        {
            result = new()
            {
                every_costume_list = [.. pilot.Get<Wardrobe>().Owned],
                costume_mission_list = [.. rewardedCostumeMissions],
                every_drone_list =
                [
                    .. pilot
                        .Get<Hangar>()
                        .Drones.Select(drone => new HttpResponse.TargetEvery.DroneList
                        {
                            drone_id = drone.drone_id,
                            part1 = drone.part1,
                            part2 = drone.part2,
                            part3 = drone.part3,
                        }),
                ],
                every_drone_mission_list = CompletedDroneMissions(pilot),
                every_skill_list =
                [
                    .. skills.Levels.Select(skill => new HttpResponse.TargetEvery.SkillList
                    {
                        skill_id = skill.Key,
                        level = skill.Value,
                    }),
                ],
                research_skill_list =
                [
                    .. research.Select(skill => new HttpResponse.TargetEvery.SkillList
                    {
                        skill_id = skill.skill_id,
                        level = skill.level,
                    }),
                ],
            },
        };
    }

    /// <summary>What she wears in one set, the two drone panels included; empty slots are left out.</summary>
    public static HttpResponse.TargetEquipmentList Equipment(
        Transaction transaction,
        HttpRequest.TargetEquipmentList request
    )
    {
        var pilot = PilotOf(transaction, request.target_idx, request.target_c_type);
        Require(request.play_type is >= 1 and <= 3, Code.ERROR_PARAMETER);
        // A set maps a slot kind to a number whose meaning depends on the kind: for a drone panel
        // DroneIdOf turns it into a drone id, for any other slot it is the Index of an item in the
        // armoury.
        var armoury = pilot.Get<Armoury>();
        List<HttpResponse.TargetEquipmentList.Result> worn = [];
        // Sorted by slot kind, so the order of the reply does not hang on how the set is stored.
        foreach (var (kind, index) in armoury.Set(request.play_type).OrderBy(slot => slot.Key))
        {
            // Drone panels must be handled before the item lookup, since their number is no item
            // index and could be mistaken for one.
            if (Armoury.DroneSlots.Contains(kind))
            {
                // The panel is shown only if its number yields a drone id and the pilot still has
                // that drone. The reply carries the stored number as equip_idx and the drone id as
                // equip_id, with empty option and socket lists because there is no item to read
                // them from.
                if (Armoury.DroneIdOf(index) is { } droneId && pilot.FindDrone(droneId) != null)
                    worn.Add(
                        new()
                        {
                            slot_id = (int)kind,
                            equip_idx = index,
                            equip_id = droneId,
                            option = [],
                            socket = [],
                        }
                    );
                // Reached for an unfilled panel too, which keeps it from falling through to the
                // items.
                continue;
            }
            // A slot whose number matches no item in the armoury is skipped rather than refused,
            // so one stale entry does not cost the viewer the whole list.
            if (armoury.Items.Find(item => item.Index == index) is not { } item)
                continue;
            // Here equip_idx tells which piece it is and equip_id carries the item's own Id. An
            // item without Beyond sends null for it, not an empty list.
            worn.Add(
                new()
                {
                    slot_id = (int)kind,
                    equip_idx = item.Index,
                    equip_id = item.Id,
                    level = item.Level,
                    limit_level = item.LimitLevel,
                    awaken_type = (int)item.AwakenType,
                    awaken_level = item.AwakenLevel,
                    option = item.Options.ConvertAll(one => one.ToWire()),
                    socket = item.Sockets.ConvertAll(one => one.ToWire()),
                    beyond = item.Beyond?.ConvertAll(slot => new BeyondLevel { slot = slot.slot, level = slot.level }),
                }
            );
        }
        return new() { result = worn };
    }

    /// <summary>
    /// Sends ids alone, in the hangar's order; the three parts of each drone go out with Every.
    /// </summary>
    public static HttpResponse.TargetDroneList Drones(Transaction transaction, HttpRequest.TargetDroneList request) =>
        new()
        {
            result = PilotOf(transaction, request.target_idx, request.target_c_type)
                .Get<Hangar>()
                .Drones.ConvertAll(drone => drone.drone_id),
        };

    public static HttpResponse.TargetDroneMission DroneMissions(
        Transaction transaction,
        HttpRequest.TargetDroneMission request
    ) => new() { result = CompletedDroneMissions(PilotOf(transaction, request.target_idx, request.target_c_type)) };

    /// <summary>
    /// Calls the drone commands' own handler with an empty request and unwraps its list, so a
    /// change to that handler also changes what Every and DroneMissions show of others.
    /// </summary>
    private static List<int> CompletedDroneMissions(Pilot pilot) =>
        DroneCommands.CompletedMissions(pilot, new HttpRequest.DroneMissionList()).result;

    /// <summary>The pilot of another account, who must exist and own that type of pilot.</summary>
    private static Pilot PilotOf(Transaction transaction, ulong userIdx, int characterType)
    {
        // An account that exists but has no pilots is refused with the same code as an unknown
        // one.
        var account = transaction.Accounts.Find(userIdx);
        Require(account is { Record.Characters.Count: > 0 }, Code.NONE_USERINFO);
        // The cast accepts any number, even one that names no pilot type, so this membership check
        // is what stops such a value before Pilot is called with it.
        Require(account.Record.Characters.Contains((PCType)characterType), Code.ERROR_CHARACTERTYPE);
        return account.Pilot(characterType);
    }
}
