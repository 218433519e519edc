namespace Ironlark.Client;

// The navy's turns: which enemy ships a ship skill hits, and how a hit ship takes it.
public partial class zelGameSystem
{
    private const int FrontSlot = 1;
    private const int RearSlot = 2;
    private const float HitJitter = 0.2f;
    private const string PlayerShake = "Shake2";

    public zelActor? GetShipByClientID(int aClientID) =>
        m_ShipList.Find(ship => ship.IsAlive && ship.m_ClientID == aClientID);

    public List<zelActor> GetTargetShipByPosition(GameTeamType aTeam, int aPosition) =>
        [.. EnemyShips(aTeam).Where(ship => ship.m_DronePosition == aPosition)];

    /// <summary>The ships that a ship skill hits: one or all of the front, the rear, or the whole fleet.</summary>
    public List<zelActor> GetTargetShip(GameTeamType aTeam, zelTableShipPassive.ShipPassive? aShipPassive)
    {
        switch (aShipPassive?.m_Type)
        {
            case ShipPassiveType.NormalSingle or ShipPassiveType.SpecialSingle:
                var front = Rank(aTeam, FrontSlot, RearSlot);
                return front.Count > 0 ? [front[Rng.Range(0, front.Count)]] : [];
            case ShipPassiveType.NormalAll or ShipPassiveType.SpecialAll:
                return [.. EnemyShips(aTeam)];
            case ShipPassiveType.NormalForward or ShipPassiveType.SpecialForward:
                return Rank(aTeam, FrontSlot, RearSlot);
            case ShipPassiveType.NormalRearward or ShipPassiveType.SpecialRearward:
                return Rank(aTeam, RearSlot, FrontSlot);
            default:
                return [];
        }
    }

    /// <summary>Takes the damage at once, then shows each hit of the attacker's motion; a ship left with none sinks.</summary>
    public Routine _ShipHit(zelActor? aHit, float aDamage, zelMotionDB.Motion aShipHitData)
    {
        if (!aHit.IsAlive || aHit.m_CurHP <= 0)
            yield break;
        var wait = Rng.Range(0, HitJitter);
        aHit.m_CurHP -= aDamage;
        var hud = NavyHud();
        foreach (var hit in aShipHitData.m_ShipHitList)
        {
            wait += hit.m_DelayTime;
            yield return Wait.Seconds(wait);
            if (aHit.m_GameTeamType == GameTeamType.Red)
                zelCameraShakeSystem.InstanceOrNull?.PlayCameraShake(PlayerShake);
            aHit.Motion("Hit_1", false);
            hud?.SetShipHP(aHit.m_ClientID, aHit.m_CurHP, aHit.GetShipHP());
            aHit.m_MotionContorller?.PlayEffect(hit);
        }
        // The ships' motions carry no marks of their hits: without this the damage would land and the overlay would
        // go on showing the HP the ship had before.
        if (aShipHitData.m_ShipHitList.Count == 0)
        {
            yield return Wait.Seconds(wait);
            hud?.SetShipHP(aHit.m_ClientID, aHit.m_CurHP, aHit.GetShipHP());
        }
        // A ship left at exactly nothing is out of the fight and no target any more; left afloat it would stay on
        // screen as a live ship that nothing can hit, so it sinks like one below it.
        if (aHit.m_CurHP > 0)
            yield break;
        aHit.m_ActorState = zelActor.ActorState.Dead;
        yield return Wait.Seconds(Rng.Range(0.1f, 0.2f));
        hud?.SetDie(aHit.m_ClientID);
        yield return Wait.Seconds(aHit.Motion("DeadNormal", true));
        aHit.m_AutoDestroy = true;
    }

    private IEnumerable<zelActor> EnemyShips(GameTeamType aTeam) =>
        m_ShipList.Where(ship => ship.IsAlive && !ship.IsDie() && ship.m_CurHP > 0 && ship.m_GameTeamType != aTeam);

    private List<zelActor> Rank(GameTeamType aTeam, int aFirst, int aThen) =>
        GetTargetShipByPosition(aTeam, aFirst) is { Count: > 0 } first ? first : GetTargetShipByPosition(aTeam, aThen);

    private static zelGUILogic_ShipIngame? NavyHud() =>
        zelGUISystem.InstanceOrNull is null ? null : Windows.Bound<zelGUILogic_ShipIngame>();
}
