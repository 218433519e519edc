namespace Ironlark.Client;

// The stage's script: a queue of level rows, of which one at a time is current. The master takes the rows; in a
// real-time raid it tells the others which one, and they run it on receipt.
public partial class zelGameSystem
{
    /// <summary>One queued row of the script.</summary>
    public sealed class LevelData
    {
        public required zelTableStageLevel.Level m_Level;

        /// <summary>Where a move-point row leads; found when the queue is built.</summary>
        public Vector3 m_Pos;

        public LevelDataType m_Type => m_Level.m_Type;
    }

    [Unsaved]
    public List<LevelData> m_LevelList = [];

    [Unsaved]
    public LevelData? m_CurrentLevelData;

    [Unsaved]
    public zelMap? m_Map;

    public float m_DelayWaitPrcessLevel;
    public bool m_LevelLock;
    public InGameWinType m_InGameWin;

    public int m_GameStart_SpawnSceneEffect,
        m_BossStart_SpawnSceneEffect;

    private static bool IsMaster => zelLocalRealGameServer.InstanceOrNull?.m_Master ?? true;

    /// <summary>Watches the current row and, when it is over, takes the next one.</summary>
    public void PrcessLevelData()
    {
        if (m_CurrentLevelData is { } current && !WatchCurrentLevel(current))
            return;
        TakeNextLevel();
    }

    /// <summary>Ends the current row; the next may start once its delay has passed.</summary>
    public void ClearCurrentLevel()
    {
        if (m_CurrentLevelData is { } current)
            m_DelayWaitPrcessLevel = current.m_Level.m_Delay;
        m_CurrentLevelData = null;
    }

    /// <summary>Runs the row that the raid's master has started.</summary>
    public void NetworkLevel(int aLevelIndex)
    {
        var index = m_LevelList.FindIndex(entry => entry.m_Level.m_Index == aLevelIndex);
        if (index < 0)
        {
            Log.Error($"NetworkLevel>> not find level index {aLevelIndex}");
            return;
        }
        m_CurrentLevelData = m_LevelList[index];
        m_LevelList.RemoveAt(index);
        WorkLevel();
    }

    /// <summary>Sends an actor that plays by itself on to the wave's move point.</summary>
    public void CheckLevel(zelActor aAct)
    {
        if (m_CurrentLevelData is not { m_Type: LevelDataType.WaveMovePoint, m_Level: var row })
            return;
        if (m_Map?.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id) is { } point)
            aAct.AddOrder_Move(point.Node.Position, null);
        else
            ClearCurrentLevel();
    }

    /// <summary>A row's free-text command: "ani#object#clip" plays a clip on an object of the map.</summary>
    public void ProcessLevelCommand(string? aCommand)
    {
        if (string.IsNullOrEmpty(aCommand))
            return;
        var words = aCommand.Split('#');
        if (words[0] != "ani")
            return;
        if (words.Length != 3)
        {
            Log.Error($"잘못된 명령 구문. {aCommand}");
            return;
        }
        if (zelUtils.GetTransformByName(m_Map?.Node, words[1]) is not { } target)
            Log.Error($"not find object name: {words[1]}");
        else
            target.GetInChildren<AnimationPlayer>()?.Play(words[2], stopAllLayers: true);
    }

    /// <summary>Whether the runner may go on to the next row in this call.</summary>
    private bool WatchCurrentLevel(LevelData aCurrent)
    {
        switch (aCurrent.m_Type)
        {
            case LevelDataType.None:
                Log.Error($"level 중 type이 None인 경우가 있어 삭제함. Index: {aCurrent.m_Level.m_Index}");
                ClearCurrentLevel();
                break;
            case LevelDataType.MonsterClear when IsMaster && m_CreateMonsterSwpanCount < 1:
                if (m_MonsterList.TrueForAll(IsGoneForClear))
                    ClearCurrentLevel();
                break;
            case LevelDataType.GameOver or LevelDataType.PVPClaer when IsMaster:
                return m_GameState == GameState.PlayIng && !CheckEnd();
        }
        return true;
    }

    private void TakeNextLevel()
    {
        if (!IsMaster || m_CurrentLevelData is not null || m_LevelList.Count == 0)
            return;
        var next = m_LevelList[0];
        m_LevelList.RemoveAt(0);
        m_CurrentLevelData = next;
        if (GetCurrentStageType() == StageType.Raid_Real)
            ClientGameTCPNetwork.InstanceOrNull?.Send_LSLevel(next.m_Level.m_Index);
        ProcessLevelCommand(next.m_Level.m_Command);
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"{next.m_Level.m_Index} GameLevel <color=#7D6653>{next.m_Type} group {next.m_Level.m_Pos_group_id}</color>"
            );
        WorkLevel();
    }

    // Bosses and gimmicks never hold a wave up; an elite counts until its body is gone.
    private static bool IsGoneForClear(zelActor? aMonster)
    {
        if (!aMonster.IsAlive)
            return true;
        return aMonster.m_MonsterType switch
        {
            MonsterType.BossMonster
            or MonsterType.GimmickMonster
            or MonsterType.RaidMonster
            or MonsterType.Indestructible_Gimmick
            or MonsterType.InvincibleMonster => true,
            MonsterType.EliteMonster => aMonster.m_ActorState
                is zelActor.ActorState.Dead_Reflection
                    or zelActor.ActorState.Delete,
            _ => aMonster.IsDie(),
        };
    }
}
