/*
 * Judges whether one event completes a mission, adding its amount to the progress entry as it
 * goes. Advance asks the three type lists below: one says whether the sub type must match, the
 * other two whether the type counts at all and how its total is compared. Nothing is kept here;
 * the count lives in the caller's entry.
 */
using static Ironlark.Protocol.MissionType;

namespace Ironlark.Client;

/// <summary>
/// How each type of mission counts an event on the client, between two mission lists from the server.
/// </summary>
internal static class MissionRules
{
    /// <summary>Counts an event of the mission's type and tells whether it completed the mission.</summary>
    public static bool Advance(
        HttpResponse.MissionListDoing.Result progress,
        zelTableMission.Mission mission,
        int subType,
        int amount
    )
    {
        var type = mission.m_Mission_type;
        // A combo is judged by the single event and leaves progress alone: with a target of 50,
        // two combos of 30 do not complete it.
        if (type == Episode_Achievement_Combo)
            return amount >= mission.m_Mission_value;
        // A type in neither list is not counted on the client.
        if (!(CompletesAtOrAboveTarget(type) || CompletesOnTarget(type)))
            return false;
        // Checked before adding, so an event of another sub type leaves the count unchanged.
        if (NeedsSubType(type) && mission.m_Mission_sub_type != subType)
            return false;

        progress.value += amount;
        // With a target of 3 and steps of 1, both kinds report true on the third event. On the
        // fourth, 4 == 3 is false but 4 >= 3 is true again, so callers may hear of the second kind
        // repeatedly.
        return CompletesOnTarget(type)
            ? progress.value == mission.m_Mission_value
            : progress.value >= mission.m_Mission_value;
    }

    /// <summary>
    /// Listing a type here does not make it count; it must also stand in one of the two lists
    /// below.
    /// </summary>
    private static bool NeedsSubType(MissionType type) =>
        type
            is Stage_Clear
                or Stage_Particular_Clear
                or Supply_ParticularStage_Clear
                or Kill_Monsters
                or Equipment_Obtain_CertainClasses
                or Shop_Purchase
                or Ingame_SpecialSkill_Invoke
                or Training_SelfHit
                or Equipment_Enhance_Particular
                or Equipment_RankUp_CertainClasses
                or OutPost_Sweep
                or Core_Compose_Particular;

    /// <summary>
    /// For totals that may jump past the target, as one event can bring a large amount.
    /// </summary>
    private static bool CompletesAtOrAboveTarget(MissionType type) =>
        type
            is Stage_Clear
                or Stage_Particular_Clear
                or Supply_ParticularStage_Clear
                or Kill_Monsters
                or Equipment_Obtain_CertainClasses
                or Shop_Purchase
                or Ingame_SpecialSkill_Invoke
                or Training_SelfHit
                or Equipment_Enhance
                or Equipment_Obtain
                or Gold_Obtain
                or LobbyCharacter_Touch
                or Ingame_Reflection_Invoke
                or Ship_Obtain_ItemByGather
                or Costume_Possess;

    /// <summary>
    /// Shares no type with the list above; were one in both, this exact comparison would win.
    /// </summary>
    private static bool CompletesOnTarget(MissionType type) =>
        type
            is Equipment_Enhance_Particular
                or Equipment_RankUp_CertainClasses
                or OutPost_Sweep
                or Core_Compose_Particular
                or Equipment_RankUp
                or Equipment_Awaken
                or Character_Achieve_Level_Belong
                or Drone_PartsEnhance
                or Drone_SkillEnhance
                or Drone_RankUp
                or Drone_TotalCount
                or SocialPoint_Present
                or Mission_AllClear
                or ShowRoom_Enter
                or BlackMarket_Purchase
                or Core_Compose
                or Ship_Plunder
                or SuperNovaKey_Obtain
                or Skill_Equip_LinkSkill
                or Core_Equip
                or Clan_CreateOrJoin
                or Batting_Stage_Clear;
}
