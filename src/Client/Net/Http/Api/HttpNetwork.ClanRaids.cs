/*
 * Carries clan raids from stage set-up to the collection of clears, with one request per action
 * passed through Send. Two stage values run through it: aStage_type goes with members, drones,
 * skills and the clear list, while aStage_idx names the stage to create, start or collect. Both
 * are ints, so the compiler cannot tell them apart. No raid state is held here, so a start is not
 * linked to its end.
 */
namespace Ironlark.Client;

// Commands for clan raids.
public sealed partial class HttpNetwork
{
    public void Send_ClanRaidStageList(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidStageList { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanRaidStageDivision(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidStageDivision { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanRaidStageCreate(int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidStageCreate { stage_idx = aStage_idx }, aOnResponse);

    public void Send_ClanRaidMembers(int aClan_idx, int aStage_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidMembers { clan_idx = aClan_idx, stage_type = aStage_type }, aOnResponse);

    public void Send_ClanRaidDroneList(int aCharacter_type, int aStage_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanRaidDroneList { character_type = aCharacter_type, stage_type = aStage_type },
            aOnResponse
        );

    /// <summary>
    /// Places one drone per call, with slot and position as separate fields. Five ints in a row
    /// make a swapped pair easy to miss, so named arguments are worth using.
    /// </summary>
    public void Send_ClanRaidDroneSet(
        int aCharacter_type,
        int aStage_type,
        int aSlot,
        int aPosition,
        int aDrone_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanRaidDroneSet
            {
                character_type = aCharacter_type,
                stage_type = aStage_type,
                slot = aSlot,
                position = aPosition,
                drone_id = aDrone_id,
            },
            aOnResponse
        );

    public void Send_ClanRaidSkillSlot(int aCharacter_type, int aStage_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanRaidSkillSlot { character_type = aCharacter_type, stage_type = aStage_type },
            aOnResponse
        );

    /// <summary>
    /// Sends a slot but no skill id, so the slot is all that the request says about the skill.
    /// </summary>
    public void Send_ClanRaidSkillSet(int aCharacter_type, int aStage_type, int aSlot, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanRaidSkillSet
            {
                character_type = aCharacter_type,
                stage_type = aStage_type,
                slot = aSlot,
            },
            aOnResponse
        );

    public void Send_ClanRaidStart(int aCharacter_type, int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidStart { character_type = aCharacter_type, stage_idx = aStage_idx }, aOnResponse);

    /// <summary>
    /// Damage is an int, so a total kept in a wider type has to be brought within 2,147,483,647 by
    /// the caller. The stage is not part of the request.
    /// </summary>
    public void Send_ClanRaidEnd(int aCharacter_type, int aDamage, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidEnd { character_type = aCharacter_type, damage = aDamage }, aOnResponse);

    public void Send_ClanRaidClearList(int aClan_idx, int aStage_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRaidClearList { clan_idx = aClan_idx, stage_type = aStage_type }, aOnResponse);

    /// <summary>
    /// Needs a stage index, where Send_ClanRaidClearList takes a stage type; passing the list's
    /// argument on would compile but fill the field with the wrong kind of value.
    /// </summary>
    public void Send_ClanRaidClearRecv(
        int aCharacter_type,
        int aClan_idx,
        int aStage_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanRaidClearRecv
            {
                character_type = aCharacter_type,
                clan_idx = aClan_idx,
                stage_idx = aStage_idx,
            },
            aOnResponse
        );
}
