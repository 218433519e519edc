namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public sealed partial class SubCharList
    {
        public void UpdateAllEquipGearScore() => m_EquipmentList.ForEach(item => item.SetGearScore());

        /// <summary>
        /// Each component is truncated on its own, so this can lie a little below the selected character's score.
        /// </summary>
        public int GetGearScore(GearScoreType aGearScoreType) =>
            GetCharacterByType(m_CharacterType) is { } character
                ? GetCharacterGS((PCType)m_CharacterType, character.level, aGearScoreType)
                    + GetSkillGS(aGearScoreType)
                    + GetEquipmentGS(aGearScoreType)
                    + GetCostumeGS(aGearScoreType)
                    + GetDroneGS(aGearScoreType)
                : 0;

        public int GetCharacterGS(PCType aPCType, int aLevel, GearScoreType aGearScoreType) =>
            (int)zelGlobalData.GetCharacterGS(aPCType, aLevel, m_DroneMissionList, aGearScoreType);

        public int GetSkillGS(GearScoreType aGearScoreType) => ScoreSkills(m_SkillList_Episode, aGearScoreType);

        public int GetEquipmentGS(GearScoreType aGearScoreType) => (int)ScoreEquipment(this, aGearScoreType);

        /// <summary>By the player's own rule, a missing costume ending the sum, with no missions to count.</summary>
        public int GetCostumeGS(GearScoreType aGearScoreType) =>
            (int)
                zelGlobalData.GetCostumeGS(
                    m_CostumeList.ConvertAll(costume => new CostumeMissionInfo { m_CostumeID = costume.costume_id }),
                    aGearScoreType
                );

        public int GetDroneGS(GearScoreType aGearScoreType) => (int)DroneBonuses().Score(aGearScoreType);
    }

    /// <summary>The gear score of a member of the raid room, from what the raid server sent.</summary>
    public static int GetRaidUserGearScore(ulong aUserIdx)
    {
        if (GetRaidUserInfo(aUserIdx) is not { } member)
            return 0;
        var costumes = member.costume_id_list.ConvertAll(id => new CostumeMissionInfo
        {
            m_CostumeID = id,
            m_RewardedMissionCount = RewardedCostumeSteps(id, member.costume_mission_list).FirstOrDefault(),
        });
        return (int)(
            GetCharacterGS((PCType)member.character_type, member.level, member.drone_mission_list, GearScoreType.All)
            + GetRaidOtherUserSkillGS(member)
            + GetRaidOtherUserEquipmentGS(member)
            + GetCostumeGS(costumes, GearScoreType.All)
            + GetRaidOtherUserDroneGS(member)
        );
    }

    public static float GetRaidOtherUserSkillGS(pn.RaidUserInfo aRaidUserInfo) =>
        aRaidUserInfo.every_skill_list.SumInOrder(skill =>
            ScoreSkill(skill.skill_id, skill.skill_level, GearScoreType.All)
        );

    public static float GetRaidOtherUserEquipmentGS(pn.RaidUserInfo aRaidUserInfo)
    {
        var research = Research.Of(aRaidUserInfo);
        var worn = aRaidUserInfo
            .equipment_list.Where(item => !IsDroneSlot(item.slot_id))
            .Select(item => Gear.Of(item, "EquipTable is Null! : "))
            .OfType<Gear>()
            .ToList();
        return worn.SelectMany(gear => ItemScores.RaidMembersBonuses(gear, research))
            .Concat(SetBonuses.Of(worn))
            .Merged()
            .Score(GearScoreType.All);
    }

    public static float GetRaidOtherUserDroneGS(pn.RaidUserInfo aRaidUserInfo) =>
        aRaidUserInfo
            .drone_list.SelectMany(drone => DroneGrowth.Of(drone).OwnerBonuses())
            .Merged()
            .Score(GearScoreType.All);

    /// <summary>
    /// The steps a costume has climbed: its missions among the rewarded ones. The server lists every rewarded mission,
    /// so the first one found would always be the chain's first step.
    /// </summary>
    internal static int CountRewardedCostumeMissions(int aCostumeID, List<int>? aRewardedIDs) =>
        RewardedCostumeSteps(aCostumeID, aRewardedIDs).Count();

    /// <summary>The step numbers of the missions that another player has finished for a costume, in table order.</summary>
    internal static IEnumerable<int> RewardedCostumeSteps(int aCostumeID, List<int>? aRewardedIDs) =>
        zelTableMission
            .Instance.GetCostumeMissionListByCostumeID(aCostumeID)
            .Where(mission => aRewardedIDs?.Contains(mission.m_Id) == true)
            .Select(mission => mission.m_Sort_id);
}
