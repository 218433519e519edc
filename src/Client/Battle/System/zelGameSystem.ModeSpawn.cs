namespace Ironlark.Client;

// What the player spawn does differently in the modes against other players and in the raid.
public partial class zelGameSystem
{
    private const float VersusSpawnDelay = 2.5f;
    private const float DroneArenaEntrance = 4;

    // Where the fighters come on, the play camera draws over the stage's own cameras.
    private const int SpawnCameraDepth = 10;

    private void PrepareModeSpawn()
    {
        switch (GetCurrentStageType())
        {
            case StageType.PVP_Single_1VS:
                int center = zelLocalRealGameServer.Instance.m_CenterClientID;
                foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
                {
                    pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
                    if (pilot.m_ClientID != center)
                        pilot.m_SpawnMotionKey = "Spawn";
                }
                break;
            case StageType.Scenario:
                m_CenterPC.OrNull()?.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
                break;
            case StageType.Raid_Real:
                var mode = IsMaster ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
                foreach (var actor in m_PCList.Concat(m_DroneList).Where(actor => actor.IsAlive))
                    actor.m_ActorAI.m_AutoPlayMode = mode;
                break;
            default:
                m_PlayCamera_Normal?.m_Camera.Depth = SpawnCameraDepth;
                break;
        }
    }

    // The raid's spawn ends its row at once; the duel waits a little before its script goes on.
    private void FinishModeSpawn()
    {
        switch (GetCurrentStageType())
        {
            case StageType.Raid_Real:
                ClearCurrentLevel();
                m_DelayWaitPrcessLevel = VersusSpawnDelay;
                break;
            case StageType.PVP_Single_1VS:
                m_DelayWaitPrcessLevel = VersusSpawnDelay;
                break;
        }
    }

    /// <summary>The drone arenas' spawn: every drone enters and fights on its own, and play begins after the entrance.</summary>
    private Routine DoLevel_PlayerSpawnDronePVP()
    {
        m_PlayCamera_Normal?.m_DronePVP = true;
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive))
        {
            drone.Node.SetActive(true);
            drone.SetActorState(zelActor.ActorState.Create);
            drone.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
            m_PlayCamera_Normal?.m_DroneList.Add(drone);
        }
        m_MapRender.OrNull()?.ShowMapLight();
        PlayBGSound();
        yield return Wait.Seconds(DroneArenaEntrance);
        SetGameState(GameState.PlayIng);
        ClearCurrentLevel();
        yield return Wait.Frame;
    }
}
