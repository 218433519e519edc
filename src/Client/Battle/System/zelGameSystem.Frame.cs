namespace Ironlark.Client;

public partial class zelGameSystem
{
    protected override void OnUpdate()
    {
        UpdateReflectionSystem();
        if (m_GameState == GameState.PlayIng && !m_LevelLock)
        {
            m_DelayWaitPrcessLevel -= Time.DeltaTime;
            if (m_DelayWaitPrcessLevel <= 0)
                PrcessLevelData();
        }
        // One each a frame is enough: the lists only ever lose a body at a time.
        PruneOne(m_BossList);
        PruneOne(m_MonsterList);
    }

    protected override void OnLateUpdate() => CountDownSupportSkills();

    private static void PruneOne(List<zelActor> aList)
    {
        var gone = aList.FindIndex(actor => !actor.IsAlive);
        if (gone >= 0)
            aList.RemoveAt(gone);
    }
}
