/*
 * Fills drone, pilot and ship records from prepared builds and from the drone table, and turns a
 * drone back into the HTTP result form. The builds supply only the levels of parts and skills,
 * while their ids come from the table row, and the two are matched by position. ShipInfo.Setup
 * runs DroneInfo.Setup for each drone aboard, and both public ways to set up a drone end in the
 * private Setup.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    public sealed partial class DroneInfo
    {
        /// <summary>
        /// A null build leaves the record as it was.
        /// </summary>
        public void Setup(IDroneBuild? drone)
        {
            if (drone != null)
                Setup(
                    (drone.drone_id, drone.rank_level, drone.level),
                    [drone.part1, drone.part2, drone.part3],
                    [drone.skill1, drone.skill2, drone.skill3, drone.skill4, drone.skill5, drone.skill6]
                );
        }

        /// <summary>Gives the drone its parts and skills at level 1.</summary>
        public void SetupDefault() => Setup((m_Drone_id, m_RankLevel, m_Level), [1, 1, 1], [1, 1, 1, 1, 1, 1]);

        public HttpResponse.DroneList.Result CreateDroneListResult()
        {
            // A missing entry counts as level 0, as after a failed table lookup on a new record.
            int Part(int index) => m_PartLevel.ElementAtOrDefault(index)?.m_Level ?? 0;
            int Skill(int index) => m_Skill.ElementAtOrDefault(index)?.m_SkillLevel ?? 0;
            return new()
            {
                drone_id = m_Drone_id,
                rank_level = m_RankLevel,
                level = m_Level,
                part1 = Part(0),
                part2 = Part(1),
                part3 = Part(2),
                skill1 = Skill(0),
                skill2 = Skill(1),
                skill3 = Skill(2),
                skill4 = Skill(3),
                skill5 = Skill(4),
                skill6 = Skill(5),
            };
        }

        public int GetDroneAtk() => Ability(OptionType.Attack);

        public int GetDroneDef() => Ability(OptionType.Defense);

        public int GetDroneHp() => Ability(OptionType.HP);

        public int GetDroneGearScore() => zelGlobalData.GetDroneGearScore(m_Drone_id, m_Level, m_RankLevel);

        /// <summary>
        /// Level goes before rank here, while the tuple of Setup has rank first; both are int, so
        /// the compiler would accept a swap.
        /// </summary>
        private int Ability(OptionType type) =>
            zelGlobalData.GetDroneAbilityByOptionType(type, m_Drone_id, m_Level, m_RankLevel);

        private void Setup((int Id, int Rank, int Level) drone, int[] partLevels, int[] skillLevels)
        {
            (m_Drone_id, m_RankLevel, m_Level) = drone;
            // Id, rank and level are already assigned when the lookup fails; parts and skills then
            // keep their earlier content.
            if (zelTableDrone.Instance.GetDroneDataByID(m_Drone_id) is not { } row)
            {
                Log.Error($"not find drone id: {m_Drone_id}");
                return;
            }

            int[] parts = [row.m_Top_part, row.m_Body_part, row.m_Leg_part];
            int[] skills = [row.m_Skill1, row.m_Skill2, row.m_Skill3, row.m_Skill4, row.m_Skill5, row.m_Skill6];
            // Zip pairs by position: partLevels [3, 1, 2] gives the top part level 3, the body 1
            // and the leg 2. The list is replaced, so a second Setup does not add to it.
            m_PartLevel = [.. parts.Zip(partLevels, (id, level) => new DronePart { m_PartID = id, m_Level = level })];
            m_Skill = [.. skills.Zip(skillLevels, (id, level) => new Skill { m_SkillID = id, m_SkillLevel = level })];
        }
    }

    public sealed partial class PlayerInfo
    {
        /// <summary>Gives the pilot a drone's passive skill, if that is one for the whole team.</summary>
        public void AddDronePassiveSkill(HttpResponse.DroneList.Result? drone)
        {
            const int Level = 1;
            if (drone == null)
                return;
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                Log.Info($"not find Drone id: {drone.drone_id}");
                return;
            }
            // A skill missing from the table yields null, which differs from Passive_TeamBuff and
            // so ends here too.
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(row.m_Passive, Level)?.m_Type != SkillType.Passive_TeamBuff)
                return;

            m_Skill.Add(new Skill { m_SkillID = row.m_Passive, m_SkillLevel = Level });
            if (zelGlobalData.ms_WriteLog)
                Log.Info($"    <color=#FFD135>드론 패시브 PC적용 Skill {row.m_Passive} Level {Level}</color>");
        }
    }

    public sealed partial class ShipInfo
    {
        /// <summary>Takes over a prepared ship. Its slot and place are left to the caller.</summary>
        public void Setup(zelGlobalData.ShipData ship, GameTeamType team)
        {
            ClinetID = ship.m_ClientID;
            ShipID = ship.m_ShipID;
            Level = ship.m_Level;
            // Skills and drones are appended, so the record should be new when this is called.
            Skill.AddRange(ship.m_Skill);
            Center = false;
            GameTeam = team;
            foreach (HttpResponse.DroneList.Result aboard in ship.m_DroneList)
            {
                var drone = new DroneInfo();
                drone.Setup(aboard);
                // A drone with an unknown id is still added, with no parts or skills.
                m_DroneList.Add(drone);
            }
        }
    }
}
