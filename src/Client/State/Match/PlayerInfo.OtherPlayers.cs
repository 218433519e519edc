namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    public sealed partial class PlayerInfo
    {
        /// <summary>
        /// Describes a raid member. The client id must be set first; team and place are the caller's.
        /// </summary>
        public void Setup(pn.RaidUserInfo member)
        {
            Introduce(member.character_type, member.nickname ?? "", member.level, member.costume_id);
            SetLooks(member.character_custom.Select(choice => (choice.custom_type, choice.custom_idx)));
            Wear(
                member.equipment_list.Select(item =>
                    Awakened(
                        Gear.Of(item, missingWords: null),
                        item.awaken?.awaken_type ?? 0,
                        item.awaken?.awaken_level ?? 0
                    )
                ),
                Research.Of(member, reportsMissingRows: true)
            );
            AddCostumes(member.costume_id_list, member.costume_mission_list);
            AddOwnedDrones(member.drone_list.Select(DroneGrowth.Of), LogKind.Information);
            AddDroneMissions(member.drone_mission_list);
            zelGlobalData.SetUpRaidOterSkillSkillList(this, member);
        }

        /// <summary>
        /// Describes a duel opponent. The client id must be set first; team and place are the caller's.
        /// </summary>
        public void Setup(HttpResponse.Vs1Start.Result rival)
        {
            Introduce(rival.vs1_character, rival.nickname, rival.level, rival.costume_id);
            m_Point = rival.score;
            SetLooks(rival.custom.Select(choice => (choice.custom_type, choice.custom_idx)));
            Wear(
                rival.equip_list.Select(item =>
                    Awakened(
                        Gear.Of(item, "not find item id: ", LogKind.Information),
                        item.awaken_type,
                        item.awaken_level
                    )
                ),
                Research.Of(
                    rival.research_skill_list?.Select(skill => (skill.skill_id, skill.level)),
                    reportsMissingRows: true
                )
            );
            AddCostumes(rival.every_costume_list, rival.costume_mission_list);
            AddOwnedDrones(rival.every_drone_list?.Select(DroneGrowth.Of) ?? [], LogKind.Information);
            AddDroneMissions(rival.every_drone_mission_list);
            AddSkills(rival.skill_list.Select(skill => (skill.skill_id, skill.level)));
            AddSkills(SkillLoadout.Of(rival).AlwaysActive());
        }

        private void Introduce(int character, string nickname, int level, int costumeID)
        {
            m_ActorPlayerType = ActorPlayerType.PC;
            (m_PCType, m_NickName, m_PlayerLevel, m_Costume) = ((PCType)character, nickname, level, costumeID);
        }

        /// <summary>
        /// A bare slot shows the character's default item, which gives nothing. An added option that the table lacks
        /// is noted as information, written whatever the switch says.
        /// </summary>
        private void Wear(IEnumerable<Gear?> slots, Research research)
        {
            for (var kind = EquipKindType.Weapon; kind <= EquipKindType.Gloves; kind++)
                Show(kind, DefaultItem(kind));

            var worn = slots.OfType<Gear>().ToList();
            foreach (var gear in worn)
            {
                Show(gear.Row.m_Kind, gear.Row.m_Id);
                AddGear(
                    gear,
                    research,
                    stopsAtMissingOption: false,
                    runeResearchByKind: true,
                    missingOptionKind: LogKind.Information
                );
            }
            m_EquipAddAttribute.AddValues(SetBonuses.Of(worn));
        }

        /// <summary>
        /// An item whose awakening the table lacks, one never awakened too, is named in the log whatever the switch
        /// says, as information; it still gives the rest of its stats.
        /// </summary>
        private static Gear? Awakened(Gear? gear, int awakenType, int awakenLevel)
        {
            if (gear is { Awakening: null })
                Log.Info($"not find ItemAwaken type: {(AwakenType)awakenType} grade: {awakenLevel}");
            return gear;
        }

        private void AddCostumes(List<int>? costumeIDs, List<int>? rewardedMissions)
        {
            foreach (var id in costumeIDs ?? [])
                AddCostume(
                    id,
                    zelGlobalData.RewardedCostumeSteps(id, rewardedMissions).LastOrDefault(),
                    LogKind.Information
                );
        }

        private void AddDroneMissions(List<int>? missionIDs)
        {
            foreach (int id in missionIDs ?? [])
            {
                if (zelTableDroneMission.Instance.GetDroneMissionByID(id) is { } mission)
                    AddIfFlat(mission.m_Sign_type, mission.m_Option_type, mission.m_Value, LogKind.Information);
                else
                    Log.Info("not find DroneMission id: " + id);
            }
        }
    }
}
