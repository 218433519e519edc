namespace Ironlark.Client;

/// <summary>A waypoint. The level script goes on when the player reaches it.</summary>
public sealed class zelMapMovePoint : MapObject, IContactListener
{
    private const float LingerTime = 0.2f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<zelActor>() is not { } player || !zelGameSystem.IsCenterByClientID(player.m_ClientID))
            return;
        DebugLog.Write($"맵 이동 포인트 도착. Group: {m_Group} Index: {m_Index}");
        StopWalking(player);

        var battle = zelGameSystem.Instance;
        if (battle.m_CurrentLevelData is not null)
        {
            battle.ClearCurrentLevel();
            battle.PrcessLevelData();
        }
        Node.Get<Collider>()?.Enabled = false;
        Node.Destroy(LingerTime);
    }

    protected override void OnCreate() => Node.MakeTrigger();

    /// <summary>Ends a move order, and stops a move of hers under any order.</summary>
    private static void StopWalking(zelActor aPlayer)
    {
        if (aPlayer.m_ActiveOrder is { m_OrderType: zelActor.OrderType.Move } order)
            order.m_State = zelActor.OrderStateType.Delete;
        if (aPlayer.m_ActorState is >= zelActor.ActorState.CCMoveBegin and <= zelActor.ActorState.CCMoveEnd)
            aPlayer.CCMoveStop();
    }
}
