using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// A raid member calls one of her drones in; every member places it at her drone point, the caller too.
public partial class zelGameSystem
{
    private const float RaidDroneSettle = 0.1f;
    private const int RaidDronePoint = 2;

    /// <summary>The raid HUD's drone icon: one summon holds every icon of the player until it is freed.</summary>
    public void RaidSummonsDrone(int aDroneClientID)
    {
        if (m_CenterPC.OrNull() is not { } center)
        {
            DebugLog.Error("Center Die");
            return;
        }
        if (RaidHudOrNull() is { } hud)
        {
            hud.SetSummonsDrone_CenterPC(aDroneClientID);
            RaidSummonsButtonLock(true);
        }
        ClientGameTCPNetwork.Instance?.Send_LBDroneSpawn(aDroneClientID, center.m_DronePosition);
    }

    public void NetworkDroneSpwan(int aClientID, int aPlayerIndex) =>
        StartRoutine(loadraiddrone(aClientID, aPlayerIndex));

    public Routine loadraiddrone(int aClientID, int aPlayerIndex)
    {
        if (zelLocalRealGameServer.Instance.GetDroneByClientID(aClientID) is not { } drone)
            yield break;
        yield return Wait.For(CreatePVPDrone(drone, false, null));
        yield return Wait.Seconds(RaidDroneSettle);
        if (GetActorByClientID(aClientID) is not { } actor)
        {
            DebugLog.Error("not find actor clientid: " + aClientID);
            yield break;
        }
        if (m_Map?.GetMapPoint(aPlayerIndex + 1, RaidDronePoint) is { } point)
        {
            actor.Node.Position = point.Node.Position;
            actor.SetRotation(point.Node.LocalRotation, true);
        }
        actor.m_Lock = false;
        actor.Node.SetActive(true);
        actor.SetActorState(zelActor.ActorState.Create);
        RaidHudOrNull()?.SetSummonsDrone(aClientID);
    }

    /// <summary>Marks a member as fallen on the raid HUD.</summary>
    public void RaidPlayerDie(int aClientID) => RaidHudOrNull()?.SetUserDie(aClientID);
}
