namespace Ironlark.Client;

/// <summary>The stream of targets in an A-unit stage: its patterns one after another, shuffled for each round.</summary>
public sealed class zelMapAUnitMonsterSpwan : Component
{
    private const string DropMarkBone = "B_Sperm_Head";

    public int m_MonsterID;
    public Node m_MonsterModel;
    public int m_Count = 10;
    public List<ItemDrop> m_ItemDrop = [];

    /// <summary>Marks a monster that carries a drop.</summary>
    public Node? m_DropItemMonsterEffect;
    public List<LevelData> m_LevelList = [];

    private readonly Queue<MonsterData> m_CurrentLevelList = [];

    protected override void OnStart()
    {
        // The stage's settings are for its first spawner; any others keep their own.
        if (
            Scenes.Find<zelMapAUnitMonsterSpwan>() == this
            && zelGameSystem.InstanceOrNull?.m_MapStageEvent is { } stage
        )
            (m_ItemDrop, m_Count) = (stage.m_SuperNovaPlayerItemDrop, stage.m_SuperNovaPlayerMonsterSpwanCount);
        StartRoutine(Launch());
    }

    private void BuildLevel()
    {
        foreach (var spawn in m_LevelList.DrawAtRandom().SelectMany(level => level.m_MonsterDataList))
            m_CurrentLevelList.Enqueue(spawn);
    }

    private Routine Launch()
    {
        for (int round = 0; round < m_Count; round++)
        {
            if (m_CurrentLevelList.Count == 0)
                BuildLevel();
            if (m_CurrentLevelList.TryDequeue(out var spawn))
                yield return Wait.For(MonsterSpwan(spawn));
        }
        yield return Wait.Frame;
    }

    private Routine MonsterSpwan(MonsterData aSpawn)
    {
        var drop = m_ItemDrop.Find(chance =>
            Rng.Range(0, chance.m_RandomMax) < chance.m_RandomValue
            && chance.m_SkillType != zelAUnitPlayer.SkillType.None
        );
        // A monster id that the table lacks would set the monster up from no row and end the spawn with an exception
        // half way, the model left behind without its state; such a round spawns nothing instead.
        if (zelTableMonster.InstanceOrNull?.GetMonsterByID(m_MonsterID) is not { } row)
            yield break;
        yield return Wait.Seconds(Rng.Range(aSpawn.m_SpwanDelayStart, aSpawn.m_SpwanDelayEnd));

        var model = m_MonsterModel.Instantiate(Node);
        model.ResetPlacement();
        model.LocalPosition = new Vector3(
            Rng.Range(aSpawn.m_OffsetRandomXStart, aSpawn.m_OffsetRandomXEnd),
            Rng.Range(aSpawn.m_OffsetRandomYStart, aSpawn.m_OffsetRandomYEnd),
            0
        );
        var monster = model.Add<zelAUnitMonster>();
        monster.m_RunMotionKey = aSpawn.m_MotionKey;
        monster.DoInit(row);
        model.SetActive(true);
        if (drop is not null)
        {
            monster.m_DropSkillType = drop.m_SkillType;
            if (model.FindDeep(DropMarkBone) is { } head)
                m_DropItemMonsterEffect?.Instantiate(head);
        }
        yield return Wait.Frame;
    }

    /// <summary>The chance of a drop. The first in the list that comes up is the one carried.</summary>
    public sealed class ItemDrop
    {
        public zelAUnitPlayer.SkillType m_SkillType;
        public int m_RandomValue;
        public int m_RandomMax = 100;
    }

    /// <summary>A pattern of spawns, in order.</summary>
    public sealed class LevelData
    {
        public List<MonsterData> m_MonsterDataList = [];
    }

    /// <summary>One spawn: its flight, and the ranges of the wait before it and of its offset.</summary>
    public sealed class MonsterData
    {
        public string m_MotionKey = "";
        public float m_SpwanDelayStart;
        public float m_SpwanDelayEnd;
        public float m_OffsetRandomXStart;
        public float m_OffsetRandomXEnd;
        public float m_OffsetRandomYStart;
        public float m_OffsetRandomYEnd;
    }
}
