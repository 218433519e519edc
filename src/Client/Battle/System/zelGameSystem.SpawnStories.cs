namespace Ironlark.Client;

// What happens around the local pilot's entrance: the battle loads the rest while she lands, and either her story
// or the hand-over from her spawn camera to the play cameras starts the play.
public partial class zelGameSystem
{
    private const int RightSupplyDronePoint = 701;
    private const int LeftSupplyDronePoint = 702;

    public void OnSpawnBeginEvent_Center(zelActor aActor)
    {
        var stage = GetCurrentStageType();
        if (stage == StageType.Raid_Real)
            return;
        if (zelProjectorManager.InstanceOrNull is { } shadows)
            shadows.m_InGame_LookAt = aActor.m_LobbyLookAt;
        m_MapRender.OrNull()?.HideMapLight();
        if (stage != StageType.Dungeon_Drone)
            SetGameState(GameState.CenterSpwan);
        StartRoutine(LoadMonsterAndDrone());
        if (stage == StageType.Dungeon_Supply)
            StartRoutine(DoSupplyAddtionalBuff());
    }

    /// <summary>
    /// The end of the entrance starts the play only in the modes whose entrance tells no story; elsewhere the
    /// entrance's own camera hand-over, or its story, has started it already.
    /// </summary>
    public void OnSpawnEndEvent_Center(zelActor aActor)
    {
        if (GetCurrentStageType() == StageType.Dungeon_Supply)
        {
            ShowSupplyBuffUI();
            SummonSupplyDrone(aActor.m_DroneID_R, RightSupplyDronePoint);
            SummonSupplyDrone(aActor.m_DroneID_L, LeftSupplyDronePoint);
        }
        switch (BattleMode.Of(GetCurrentStageType())?.Fighters)
        {
            case BattleFighters.DroneTeams or BattleFighters.DroneSquad:
                m_MapRender.OrNull()?.ShowMapLight();
                ms_GUIIngame?.GamePlayTimeStart();
                ClearCurrentLevel();
                if (m_PlayCamera_Normal is { } normal)
                {
                    if (GetCurrentStageType().IsDroneArena)
                        normal.m_UsedAutoZoom = true;
                    normal.m_Camera.Depth = VersusCameraDepth;
                }
                SetGameState(GameState.PlayIng);
                break;
            // These modes play with their own pieces, so the field's actors leave the stage; they keep no play time.
            case BattleFighters.ShootingPilot:
                foreach (var actor in m_MonsterList.Concat(m_PCList).Where(actor => actor.IsAlive))
                    actor.Node.SetActive(false);
                m_MapRender.OrNull()?.ShowMapLight();
                SetGameState(GameState.PlayIng);
                ClearCurrentLevel();
                break;
        }
    }

    private void SummonSupplyDrone(int aDroneID, int aPoint)
    {
        if (aDroneID == 0)
            return;
        if (m_Map?.GetMapPoint(1, aPoint) is { } point)
            DoSummons_Drone(aDroneID, point.Node.Position, point.m_UsedRotate ? point.Node.EulerAngles.Y : 0);
        else
            DoSummons_Drone(aDroneID);
    }
}
