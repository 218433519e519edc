namespace Ironlark.Client;

/// <summary>Every stage of every play mode.</summary>
[Table("Table_Stage")]
public sealed class zelTableStage : zelTableObject<zelTableStage>
{
    public string m_AssetbundleResourceName = "";
    public int m_First_Supply_StageID = 20001;
    public int m_DronePVPStageID = 40001;
    public int m_PVPVS1_StageID = 50001;
    public int m_Navy_StageID = 310001;
    public int m_Tutorial_StageID = 9999;
    public int m_ClanPvpStageID = 70001;
    public int m_First_SuperNova_StageID = 100001;
    public int m_First_Raid_StageID = 60001;
    public List<Stage> m_Stage = [];

    private readonly RowIndex<int, Stage> m_StageMap = new(row => row.m_Index);

    /// <summary>The first stage that opens the shop; 0 when none does.</summary>
    public int m_OpenStage_Shop => GetStageByOpenStage(OpenContentsType.Shop)?.m_Index ?? 0;

    public Stage? GetStageByIndex(int aIndex) => m_StageMap.Find(m_Stage, aIndex);

    public Stage? GetStageByOpenStage(OpenContentsType aOpenContentsType) =>
        m_Stage.Find(row => row.m_Open_zone.Contains((int)aOpenContentsType));

    /// <summary>The last stage that unlocks a kind of content.</summary>
    public void GetStageLimitByDungeon(int aStageType, out int aStageIdx, out int aDivision, out int aStageIdD)
    {
        var stage = m_Stage.FindLast(row => row.m_Open_zone.Contains(aStageType)) ?? new Stage();
        (aStageIdx, aDivision, aStageIdD) = (stage.m_Index, stage.m_Division, stage.m_Stage_id);
    }

    public void GetStageLimitByDungeon(int aStageType, out int aStageIdx) =>
        GetStageLimitByDungeon(aStageType, out aStageIdx, out _, out _);

    /// <summary>The last stage that unlocks a kind of content, if any does.</summary>
    public Stage? GetStageLimitByDungeon(int aStageType) =>
        m_Stage.FindLast(row => row.m_Open_zone.Contains(aStageType));

    public List<int> GetRewardDropListByIndex(int aIndex) =>
        [.. m_Stage.Where(row => row.m_Index == aIndex).SelectMany(row => row.RewardDrops)];

    public List<Stage> GetStageListByType(StageType aStageType) => m_Stage.FindAll(row => row.m_Type == aStageType);

    /// <summary>The stages of a division, last first.</summary>
    public List<Stage> GetStageListByTypeandDivision(StageType aType, int aDivision) =>
        [.. Division(aType, aDivision).Reverse()];

    public Stage? GetStageIndexByTypeDivisionStageID(StageType aType, int aDivision, int aStageID) =>
        Division(aType, aDivision).FirstOrDefault(row => row.m_Stage_id == aStageID);

    public List<Stage> GetStageListByDivision(int aActID) => [.. Division(StageType.Dungeon_Episode, aActID)];

    public Stage? GetStage(int aGrade, int aActID, int aStageID) =>
        Act(aGrade, aActID).FirstOrDefault(row => row.m_Stage_id == aStageID);

    public Stage? GetStartStageByDivision(int aGrade, int aActID) => Act(aGrade, aActID).FirstOrDefault();

    public Stage? GetEndStageByDivision(int aGrade, int aActID) => Act(aGrade, aActID).LastOrDefault();

    /// <summary>The number of acts of one difficulty within a range of stages.</summary>
    public int GetEndActByGrade(int aGrade, int aStartID, int aEndID) =>
        GetEpisodeStageListByStageIndex(aStartID, aEndID)
            .Where(row => row.m_Stage_grade == aGrade)
            .Select(row => row.m_Division)
            .SkipWhile(act => act == 0)
            .FirstOfEachRun(act => act)
            .Count();

    public List<Stage> GetEpisodeStageListByStageIndex(int aStartID, int aEndID) =>
        m_Stage.FindAll(row =>
            row.m_Type == StageType.Dungeon_Episode && row.m_Index >= aStartID && row.m_Index <= aEndID
        );

    /// <summary>The last act, provided that the rows of the type stand first in the table.</summary>
    public int GetEndActIndex(StageType aStageType) =>
        m_Stage.ElementAtOrDefault(GetStageListByType(aStageType).Count - 1)?.m_Division ?? 0;

    public Stage? GetTrainingStageByDivision(int aDivision) =>
        Division(StageType.Dungeon_Training, aDivision).FirstOrDefault();

    public List<Stage> GetTrainingStageList() =>
        [
            .. GetStageListByType(StageType.Dungeon_Training)
                .Where(row => row.m_Stage_slot_id == 1)
                .DistinctBy(row => row.m_Division),
        ];

    public Stage? GetSupplyStageByStageID(int aStageID) =>
        m_Stage.Find(row => row.m_Type == StageType.Dungeon_Supply && row.m_Stage_id == aStageID);

    public Stage? GetOutpostStageByStageID(int aStageID) =>
        m_Stage.Find(row => row.m_Type == StageType.Dungeon_Outpost && row.m_Stage_id == aStageID);

    public List<Stage> GetScenarioStageByDivision(int aDivision) => [.. Division(StageType.Scenario, aDivision)];

    public Stage? GetSuperNovaStageByDivision(int aDivision) =>
        Division(StageType.Super_Nova, aDivision).FirstOrDefault();

    public void Clear() =>
        m_Stage.ForEach(row => (row.m_CacheStage, row.m_CacheBossImage, row.m_CacheBGImage) = (null, null, null));

    private IEnumerable<Stage> Division(StageType aType, int aDivision) =>
        m_Stage.Where(row => row.m_Type == aType && row.m_Division == aDivision);

    private IEnumerable<Stage> Act(int aGrade, int aActID) =>
        Division(StageType.Dungeon_Episode, aActID).Where(row => row.m_Stage_grade == aGrade);

    /// <summary>One stage.</summary>
    public sealed class Stage
    {
        public int m_Index;
        public StageType m_Type;

        /// <summary>The energy that one play costs.</summary>
        public int m_Coin;

        /// <summary>An episode's difficulty, from 1.</summary>
        public int m_Stage_grade;

        /// <summary>The act, training day or chapter.</summary>
        public int m_Division;

        public int m_Stage_id;
        public int m_Stage_slot_id;
        public int m_Next_Index;
        public string m_Subtitle = "";
        public int m_Subtitle_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Mission = "";
        public int m_Mission_string;
        public string m_Event_name = "";
        public int m_Event_name_string;
        public string m_Intitle = "";
        public int m_Intitle_string;

        /// <summary>The seconds to beat for three stars, and for two.</summary>
        public List<int> m_Grade_time = [];

        public float m_Limit_Time = 100_000_000;
        public string m_Stage_Model = "";
        public int m_BG_Model;
        public string m_BG_Image = "";
        public int m_Easy_limit;
        public int m_Gear_point_min;
        public int m_Gear_point_max;
        public string m_Boss_Image = "";
        public int m_Boss_ID;
        public string m_Final_boss_texture = "";
        public List<int> m_Item_reward = [];
        public List<int> m_Material_reward = [];
        public List<int> m_Monster_icon = [];
        public int m_Reward_gold;
        public int m_Reward_exp;
        public int m_Reward_drop_1;
        public int m_Reward_drop_2;
        public int m_Reward_drop_3;
        public int m_Reward_drop_4;
        public int m_Limit_level;
        public int m_Limit_index;
        public int m_Auto_gold;
        public int m_Quest;
        public int m_First_reward;
        public int m_Nor_mon_count;
        public int m_Boss_mon_count;

        /// <summary>The <see cref="OpenContentsType"/> values that a clear unlocks.</summary>
        public List<int> m_Open_zone = [];

        public string m_Start_code = "";
        public string m_Start_adjust = "";
        public string m_Complete_code = "";
        public string m_Complete_adjust = "";
        public string m_Complete_adjust_one = "";
        public string m_Version = FirstVersion;

        internal Node? m_CacheStage;
        internal Texture? m_CacheBossImage;
        internal Texture? m_CacheBGImage;

        public string GetSubtitle() => Str(m_Subtitle_string);

        /// <summary>
        /// The act of an episode stage as the map names it. The divisions count the two acts of every difficulty in
        /// turn, so the third division is the first act of the second difficulty: a player finds it under that
        /// difficulty's tab as act 1, not as an act 3 that the map never shows.
        /// </summary>
        public int GetShownAct() =>
            m_Division
            - Instance
                .m_Stage.Where(row => row.m_Type == m_Type && row.m_Stage_grade == m_Stage_grade)
                .Select(row => row.m_Division)
                .DefaultIfEmpty(m_Division)
                .Min()
            + 1;

        /// <summary>
        /// The act that an unlock text names beside the stage number: the act alone on the first difficulty, where a
        /// newcomer plays, and with its difficulty's name on the others ("Normal 1" for the third division).
        /// </summary>
        public string GetShownActName() =>
            m_Stage_grade <= 1
                ? $"{GetShownAct()}"
                : Str(Text.DifficultyAct, DifficultyName(m_Stage_grade), GetShownAct());

        /// <summary>What a door locked by this stage says: the stage named as the map's tabs name it.</summary>
        // Not by the table's division: "3-1" for Normal 1-1 names an act 3 that the map never shows, so the player is
        // sent looking for a stage that cannot be found.
        public string GetUnlockText() => Str(Text.StageToOpen, GetShownActName(), m_Stage_id);

        private static string DifficultyName(int aGrade) =>
            Str(
                aGrade switch
                {
                    2 => Text.DifficultyNormal,
                    3 => Text.DifficultyHard,
                    _ => Text.DifficultyHell,
                }
            );

        public string GetDes() => Str(m_Des_string);

        public string GetMission() => Str(m_Mission_string);

        public string GetEvent_name() => Str(m_Event_name_string);

        public string GetIntitle() => Str(m_Intitle_string);

        public int[] RewardDrops => [m_Reward_drop_1, m_Reward_drop_2, m_Reward_drop_3, m_Reward_drop_4];

        // A stage's bundle that is missing or not loaded is a note for the developers, not an error of the game.
        private const LogKind BundleNote = LogKind.Developer;

        /// <summary>Polls its load once a frame while it is not done, so a template that comes back at once takes none.</summary>
        public Routine Load() =>
            RowAssets.Fill(
                m_CacheStage,
                model => m_CacheStage = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_Stage_Model,
                aTellsUnlisted: true,
                aGivesWay: false,
                aAsksWhateverItNames: true,
                aKind: BundleNote
            );

        public Node? GetStageModel() =>
            RowAssets.Cached(
                ref m_CacheStage,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_Stage_Model,
                BundleNote
            );

        public Texture? GetBossImage() =>
            RowAssets.Cached(
                ref m_CacheBossImage,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_Boss_Image,
                BundleNote
            );

        public Texture? GetBGImage() =>
            RowAssets.Cached(ref m_CacheBGImage, Instance.m_AssetbundleResourceName, m_Version, m_BG_Image, BundleNote);
    }
}
