/*
 * Shows and hides an actor's HP bar and area ring. Callers only ask for visibility; the rules here
 * can still refuse it by the actor's role and the stage. ShowGauges and HideGauges switch both
 * together, and a missing bar or ring is passed over.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public zelActorHPBar? m_HPBar;
    public zelActorRing? m_AreaRing;

    /// <summary>
    /// SetHP does not stop at zero, so -50 HP out of 200 arrives here as -0.25 and has to be
    /// clamped to an empty bar.
    /// </summary>
    public void SetProgresHPBar(float aProgres) => m_HPBar.OrNull()?.SetHP(Maths.Clamp01(aProgres));

    /// <summary>Those whose HP the HUD shows have no bar over their heads.</summary>
    public void SetVisibleHPBar(bool aVisible) =>
        m_HPBar
            .OrNull()
            ?.SetVisible(aVisible && !(IsCenter || IsEscortDrone || IsBoss || IsRaidBoss || (IsPilot && Stage.IsDuel)));

    public void SetVisibleAreaRing(bool aVisible)
    {
        if (!m_AreaRing.IsAlive)
            return;
        m_AreaRing.Node.SetActive(aVisible && WearsRing());
        if (RingColor() is { } color)
            m_AreaRing.DoShow(color);
    }

    /// <summary>
    /// A PVP drone wears no ring in a raid. Elsewhere a centre drone wears one only in a drone
    /// arena or in Dungeon_Drone, and other PVP drones do throughout.
    /// </summary>
    private bool WearsRing() =>
        m_ActorPlayerType switch
        {
            ActorPlayerType.PC => IsCenter && !Stage.IsDuel,
            ActorPlayerType.Monster => IsEliteOrBoss,
            ActorPlayerType.SingleDrone => false,
            ActorPlayerType.PVPDrone => Stage != StageType.Raid_Real
                && (!IsCenter || Stage.IsDroneArena || Stage == StageType.Dungeon_Drone),
            _ => true,
        };

    // Every wearer gets a colour: a ring left uncoloured would show none of its three.
    private zelActorRing.ActorRingType? RingColor()
    {
        if (IsMonster)
            return zelActorRing.ActorRingType.Red;
        if (!IsFightingDrone || !Stage.IsDroneArena)
            return zelActorRing.ActorRingType.Green;
        return m_GameTeamType switch
        {
            GameTeamType.Blue => zelActorRing.ActorRingType.Red,
            GameTeamType.Red => zelActorRing.ActorRingType.Green,
            _ => null,
        };
    }

    private void ShowGauges()
    {
        if (!IsShip)
        {
            SetVisibleHPBar(true);
            SetVisibleAreaRing(true);
        }
        // Outside the ship test, so a ship with a monster table still gets its boss display.
        ShowBossHP();
    }

    private void HideGauges()
    {
        SetVisibleHPBar(false);
        SetVisibleAreaRing(false);
    }
}
