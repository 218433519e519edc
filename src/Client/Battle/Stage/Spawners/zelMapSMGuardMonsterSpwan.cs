namespace Ironlark.Client;

/// <summary>Sends guards out on their rounds when the player enters its area.</summary>
public sealed class zelMapSMGuardMonsterSpwan : PlayerTrigger
{
    private const float Pause = 0.1f;

    public List<MonsterData> m_MonsterList = [];

    protected override void Fire(zelGameSystem aBattle) => StartRoutine(DoSpwan(aBattle));

    private static void SendOnPatrol(zelActor aGuard, MonsterData aData)
    {
        aGuard.m_ActorAI?.m_AutoPlayMode = AutoPlayMode.Guard;
        aGuard.m_PathMoveList.Clear();
        aData.m_GuardModel?.Instantiate(aGuard.Node).GetInChildren<zelActorGuard>()?.m_SelfActor = aGuard;
        aGuard.DoPathMove(aData.m_PathList.ConvertAll(point => point.Position));
    }

    private Routine DoSpwan(zelGameSystem aBattle)
    {
        yield return Wait.Seconds(Pause);
        foreach (var data in m_MonsterList.Where(data => data.m_PathList.Count > 0))
        {
            var order = SpawnOrders.At(data.m_PathList[0].Position, data.m_MonsterID);
            yield return StartRoutine(aBattle.DoCreateMonster(order, null));
            yield return Wait.Seconds(Pause);
            if (aBattle.GetActorByClientID(order.aClinetID) is { } guard)
                SendOnPatrol(guard, data);
        }
    }

    /// <summary>A guard, the path on whose first point it appears, and the template of its sensor.</summary>
    public sealed class MonsterData
    {
        public int m_MonsterID;
        public List<Node> m_PathList = [];
        public Node? m_GuardModel;
    }
}
