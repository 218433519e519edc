/*
 * Answers lookups over drone rows by index, group, team, company and player class. A group has a
 * row for each of its grades, and the row whose grade equals its birth grade stands for the group
 * in the group lists. A row also computes its stats and keeps its own loaded icon and models. A
 * model takes two steps: run its load routine to the end, then read the getter, which only returns
 * what was stored. The icon needs no such step, since its getter loads it on the spot.
 */
namespace Ironlark.Client;

/// <summary>Every drone, one row per group and grade.</summary>
[Table("Table_Drone")]
public sealed class zelTableDrone : zelTableObject<zelTableDrone>
{
    public string m_UIAtlas = "";
    public string m_AssetbundleResourceName = "";

    /// <summary>Seconds that a summoned drone stays.</summary>
    public int m_RetentionTime;

    public int m_CoolTime;
    public zelActorOffsetDB m_LobbyDrone_PosDB;
    public List<Drone> m_Drone = [];

    /// <summary>
    /// Rebuilt only when the row count has changed, so replacing a row or editing its m_Index in
    /// place leaves the old answer standing.
    /// </summary>
    private readonly RowIndex<int, Drone> m_DroneMap = new(row => row.m_Index);

    private const int TeamSize = 3;

    public Drone? GetDroneDataByID(int aDroneID) => m_DroneMap.Find(m_Drone, aDroneID);

    public Drone? GetDroneDataByGroupIDNGrade(int aGroupID, DroneGrade aGrade) =>
        m_Drone.Find(row => row.m_Group == aGroupID && row.m_Grade == aGrade);

    /// <summary>
    /// Takes a group number. The skill columns come from the group's last row in table order, not
    /// from its row at aGrade; an unknown group gives 0.
    /// </summary>
    public int GetDroneSkillIDByDroneIDAndGrade(int aGroupID, DroneGrade aGrade) =>
        m_Drone.FindLast(row => row.m_Group == aGroupID)?.SkillOfGrade(aGrade) ?? 0;

    public Drone? GetBirthDroneByGroupID(int aGroupID) => BirthRows.FirstOrDefault(row => row.m_Group == aGroupID);

    public List<int> GetTeamListByID(int aDroneID) =>
        GetDroneDataByID(aDroneID) is { } drone ? GetDroneListByTeamIdx(drone.m_Team) : [];

    /// <summary>
    /// Grades of one group collapse before the cut, so rows of groups 7, 7, 8, 9, 10 give 7, 8, 9.
    /// Cutting first would count two grades as two members.
    /// </summary>
    public List<int> GetDroneListByTeamIdx(int aTeamIdx) =>
        [.. m_Drone.Where(row => row.m_Team == aTeamIdx).Select(row => row.m_Group).Distinct().Take(TeamSize)];

    /// <summary>
    /// A row limited to PCType.None is open to every class.
    /// </summary>
    public List<Drone> GetDroneGroupListByPCType(PCType aPCTtype) =>
        [
            .. BirthRows
                .Where(row => row.m_Drone_limit_job == PCType.None || row.m_Drone_limit_job == aPCTtype)
                .DistinctBy(row => row.m_Group),
        ];

    public List<Drone> GetAllDroneGroupList() => [.. BirthRows.DistinctBy(row => row.m_Group)];

    public List<Drone> GetDroneGroupList() => GetAllDroneGroupList();

    public List<int> GetAllDroneTeamListByGroup(int aCompany) =>
        [.. m_Drone.Where(row => row.m_Company == aCompany).Select(row => row.m_Team).Distinct()];

    /// <summary>
    /// The load routines skip a model that is still alive, so emptying these fields is what makes
    /// them fetch again.
    /// </summary>
    public override void ClearRes() =>
        m_Drone.ForEach(row => (row.m_CacheSingleDroneModel, row.m_CachePVPDroneModel) = (null, null));

    /// <summary>
    /// A group without a row at its birth grade is absent here, and so from every list and lookup
    /// built on this.
    /// </summary>
    private IEnumerable<Drone> BirthRows => m_Drone.Where(row => (int)row.m_Grade == row.m_Birth);

    /// <summary>One drone at one grade.</summary>
    public sealed class Drone
    {
        public int m_Index;
        public int m_Group;
        public int m_Company;
        public int m_Team;
        public DroneGrade m_Grade;

        /// <summary>The grade at which the drone is obtained.</summary>
        public int m_Birth;

        public PCType m_Drone_limit_job;
        public ElementType m_Element;
        public string m_Name = "";
        /// <summary>
        /// GetName looks its text up by this number and does not read m_Name.
        /// </summary>
        public int m_Name_string;
        public string m_Single_Des = "";
        public int m_Single_Des_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;
        public string m_Prefab_name = "";
        public string m_Pvp_prefab_name = "";
        public string m_Icon = "";
        public int m_Top_part;
        public int m_Body_part;
        public int m_Leg_part;
        public int m_Ball_Skill;
        public int m_Passive;
        public int m_Skill1;
        public int m_Skill2;
        public int m_Skill3;
        public int m_Skill4;
        public int m_Skill5;
        public int m_Skill6;
        public List<int> m_SkillList = [];
        public int m_Att_type;
        public JobType m_Job_type;
        public int m_Base_att;
        public int m_Base_hp;
        public int m_Base_def;
        public int m_Default_att;
        public int m_Default_hp;
        public int m_Default_def;
        public int m_Att_percent;
        public int m_Att_percent_add;
        public int m_Hp_percent;
        public int m_Hp_percent_add;
        public int m_Def_percent;
        public int m_Def_percent_add;
        public int m_Cri_rate;
        public int m_Cri_damage;
        public int m_Hit_rate;
        public int m_Evade_rate;
        public float m_Invincible_time;
        public List<int> m_Quick_link = [];
        public List<string> m_BodyObjectList = [];
        public string m_Texture_1 = "";
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;
        internal Node? m_CacheSingleDroneModel;
        internal Node? m_CachePVPDroneModel;

        public string GetName() => Str(m_Name_string);

        public string GetSingle_Des() => Str(m_Single_Des_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        public string GetCompanyString() => UnitLabels.Maker(m_Company);

        public string GetDroneBirthGradeString() => UnitLabels.Rarity(m_Birth);

        public string GetAttTypeString() => Str(Column(m_Att_type, Text.UnitKindGround, Text.UnitKindFlying));

        public string GetSpriteNameByJobType() =>
            m_Job_type switch
            {
                JobType.Defender => "Img_Icon_DEF",
                JobType.Attacker => "Img_Icon_ATK",
                JobType.Buffer => "Img_Icon_SUP",
                _ => "",
            };

        /// <summary>
        /// The grade's numeric value picks the column, counting from 1; anything outside 1 to 6
        /// gives 0.
        /// </summary>
        public int SkillOfGrade(DroneGrade aGrade) =>
            Column((int)aGrade, m_Skill1, m_Skill2, m_Skill3, m_Skill4, m_Skill5, m_Skill6);

        /// <summary>
        /// Rank adds to the percentage, level multiplies the result, and the base is added
        /// unscaled. With base 200, default 15, percent 100, 5 per rank, level 3 and rank 2: 15 at
        /// 110% is 16.5, times 3 is 49.5, cut to 49, so 249. Other option types give 0.
        /// </summary>
        public int GetAbilityValue(OptionType aOptionType, int aLevel, int aRankLevel)
        {
            return aOptionType switch
            {
                OptionType.Attack => m_Base_att + Growth(m_Default_att, m_Att_percent, m_Att_percent_add),
                OptionType.HP => m_Base_hp + Growth(m_Default_hp, m_Hp_percent, m_Hp_percent_add),
                OptionType.Defense => m_Base_def + Growth(m_Default_def, m_Def_percent, m_Def_percent_add),
                _ => 0,
            };

            // The cast comes last, so fractions add up across levels; cutting 16.5 at each of
            // three levels would give 48 instead of 49.
            int Growth(float perLevel, int percent, int percentPerRank) =>
                (int)(aLevel * (perLevel * (percent + aRankLevel * percentPerRank) * 0.01f));
        }

        /// <summary>
        /// The bundle's base name comes from the table, its version from the row. A failed load
        /// leaves the cache empty, so the next call tries again.
        /// </summary>
        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Icon);

        /// <summary>A model's bundle not loaded is a developer's note; the icon's is an error.</summary>
        private const LogKind ModelNote = LogKind.Developer;

        /// <summary>
        /// Ends at once while a model is cached; otherwise it stores the result, null on failure,
        /// and waits a frame after a success.
        /// </summary>
        public Routine LoadSingleDrone() =>
            RowAssets.Fill(
                m_CacheSingleDroneModel,
                model => m_CacheSingleDroneModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Plain(m_Prefab_name),
                aKind: ModelNote
            );

        /// <summary>
        /// Null until LoadSingleDrone has stored a model, and again after ClearRes.
        /// </summary>
        public Node? GetSingleDroneModel() => m_CacheSingleDroneModel;

        /// <summary>
        /// The model's name depends on the quality and stage type at load time. A cached model is
        /// kept when either changes, until ClearRes drops it.
        /// </summary>
        public Routine LoadPVPDrone() =>
            RowAssets.Fill(
                m_CachePVPDroneModel,
                model => m_CachePVPDroneModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Fighter(m_Pvp_prefab_name),
                aKind: ModelNote
            );

        public Node? GetPVPDroneModel() => m_CachePVPDroneModel;
    }
}
