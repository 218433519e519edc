/*
 * Works out the skills a pilot takes into a match, for the player, another raid user and a
 * one-on-one opponent. Each has a lookup for one skill and a method that fills the list: ForMatch
 * picks from the loadout, calls the matching lookup for a slotted skill, and the result goes to
 * AddSkills. The three differ only in where the loadout comes from.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// The skill that fights in place of a slotted one, by the player's tab choice; level -1 if unlearned.
    /// </summary>
    public static void GetSkillAndLevel(
        int aSkillID,
        out int aOutSkillID,
        out int aOutSkillLevel,
        StageType aStageType
    ) => (aOutSkillID, aOutSkillLevel) = SkillLoadout.Own(aStageType).Resolve(aSkillID);

    /// <summary>
    /// Uses the same Resolve as the player's own lookup, so an unlearned skill has level -1 here
    /// too.
    /// </summary>
    public static void GetRaidOtherSkillAndLevel(
        pn.RaidUserInfo aRaidUserInfo,
        int aSkillID,
        out int aOutSkillID,
        out int aOutSkillLevel
    ) => (aOutSkillID, aOutSkillLevel) = SkillLoadout.Of(aRaidUserInfo).Resolve(aSkillID);

    public static void GetPVPOtherSkillAndLevel(
        HttpResponse.Vs1Start.Result aPVPVS1OtherInfo,
        int aSkillID,
        out int aOutSkillID,
        out int aOutSkillLevel
    ) => (aOutSkillID, aOutSkillLevel) = SkillLoadout.Of(aPVPVS1OtherInfo).Resolve(aSkillID);

    /// <summary>
    /// The stage type chooses the loadout.
    /// </summary>
    public static void SetUpInGameSkillList(ClinetProtocal.PlayerInfo aPlayerInfo, StageType aStageType) =>
        aPlayerInfo.AddSkills(
            SkillLoadout
                .Own(aStageType)
                .ForMatch(slotted =>
                {
                    // The lookup builds its own loadout, so it must get the same stage type as the
                    // list, or slots of one stage would be resolved by the choices of another.
                    GetSkillAndLevel(slotted, out int id, out int level, aStageType);
                    return (id, level);
                })
        );

    public static void SetUpRaidOterSkillSkillList(
        ClinetProtocal.PlayerInfo aPlayerInfo,
        pn.RaidUserInfo aRaidUserInfo
    ) =>
        aPlayerInfo.AddSkills(
            SkillLoadout
                .Of(aRaidUserInfo)
                .ForMatch(slotted =>
                {
                    // Resolved from the raid user's record, not from the player's own tab choices.
                    GetRaidOtherSkillAndLevel(aRaidUserInfo, slotted, out int id, out int level);
                    return (id, level);
                })
        );

    public static void SetUpPVPOterSkillSkillList(
        ClinetProtocal.PlayerInfo aPlayerInfo,
        HttpResponse.Vs1Start.Result aPVPVS1OtherInfo
    ) =>
        aPlayerInfo.AddSkills(
            SkillLoadout
                .Of(aPVPVS1OtherInfo)
                .ForMatch(slotted =>
                {
                    // The opponent's start record supplies both the slots and their levels.
                    GetPVPOtherSkillAndLevel(aPVPVS1OtherInfo, slotted, out int id, out int level);
                    return (id, level);
                })
        );
}
