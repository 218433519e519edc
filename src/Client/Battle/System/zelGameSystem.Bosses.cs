namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float FramingMargin = 5;

    /// <summary>The bosses' HP together, the fallen included.</summary>
    public float GetBossHP() => m_BossList.Where(boss => boss.IsAlive).Sum(boss => boss.m_CurHP);

    public void SetBossHP() => ms_GUIIngame?.m_BossHP.DecUserHP(GetBossHP());

    /// <summary>Shows the boss bar: the bosses together, or an elite alone; a raid boss has the raid HUD's.</summary>
    public void ShowBossHP(MonsterType aType, zelTableMonster.Monster? aMonster, zelActor aActor)
    {
        if (aType == MonsterType.RaidMonster)
        {
            Windows.Bound<zelGUILogic_RaidIngame>()?.SetBossMonster(aActor);
            return;
        }
        if (ms_GUIIngame is not { m_Init: true } hud)
            return;
        switch (aType)
        {
            case MonsterType.BossMonster:
                var bosses = m_BossList.Where(boss => boss.IsAlive).ToList();
                hud.SetVisibleBossHP(aType, true);
                hud.m_BossHP.ResetHP(bosses.Sum(boss => boss.m_CurHP), bosses.Sum(boss => boss.GetMaxHP()));
                break;
            case MonsterType.EliteMonster:
                hud.SetVisibleBossHP(aType, true);
                hud.m_BossHP.ResetHP(aActor.m_CurHP, aActor.GetMaxHP());
                break;
            default:
                return;
        }
        if (aMonster is not null)
            hud.m_BossName.Text = aMonster.GetNameString();
    }

    /// <summary>An auto-played actor walks to the move point of the current step; without it the step ends.</summary>
    public void CheckLevel(zelActor aActor)
    {
        if (m_CurrentLevelData is not { m_Type: LevelDataType.WaveMovePoint } current)
            return;
        if (m_Map!.GetMovePoint(current.m_Level.m_Pos_group_id, current.m_Level.m_Pos_id) is { } point)
            aActor.AddOrder_Move(point.Node.Position, null);
        else
            ClearCurrentLevel();
    }

    /// <summary>
    /// How far from the pilot the farthest actor reaches, body included, for the camera's zoom. Without a pilot the
    /// caller's value stands.
    /// </summary>
    public bool GetMaxDistanceOther(ref float aOutDis)
    {
        if (m_CenterPC.OrNull() is not { } center)
            return false;
        float farthest = -float.MaxValue;
        bool counted = false;
        foreach (var actor in GetAllActorList(aDieCheck: true).Where(actor => actor != center))
        {
            float extent = actor.m_CharacterController is { } capsule
                ? capsule.Height + capsule.Radius + FramingMargin
                : actor.m_Radius;
            farthest = MathF.Max(farthest, extent + Vector3.Distance(actor.Node.Position, center.Node.Position));
            counted = true;
        }
        aOutDis = counted ? farthest : 0;
        return counted;
    }

    /// <summary>The arenas draw their play camera over the others.</summary>
    private const int VersusCameraDepth = 40;

    private static bool IsVersusCameraStage(StageType aType) =>
        aType is StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.Raid_Real or StageType.ClanDronePvp;

    /// <summary>The end of the pilot's entrance without a story: the spawn camera hands over to the play cameras.</summary>
    public void CheckBeginStory(zelActor aActor, string aCamera, string aTarget)
    {
        if (m_StroyBegin is not null)
            return;
        var spawnCamera = aActor.m_ModelRoot?.FindDeep(aCamera);
        var target = aActor.m_ModelRoot?.FindDeep(aTarget);
        if (spawnCamera?.Get<Camera>() is { } camera)
        {
            if (m_PlayCamera_Normal is { } normal)
            {
                normal.Node.SetActive(true);
                (normal.Node.Position, normal.Node.Rotation) = (spawnCamera.Position, spawnCamera.Rotation);
                if (target is not null)
                    normal.m_CurrentLookAt = target.Position;
                normal.SetCameraFOV(camera.FieldOfView);
                BlendInGameCamera_Normal(8, 2);
            }
            if (m_PlayCamera_Action is { } action && aActor.m_ActionLookAt is { } lookAt)
            {
                action.Node.SetActive(true);
                action.m_Damping = 0.3f;
                action.m_CurrentLookAt = lookAt.Position;
                action.SetCameraFOV(camera.FieldOfView);
                action.m_Lookat?.LocalPosition = lookAt.Position;
                if (aActor.m_ActionEye is { } eye)
                    action.m_Eye?.LocalPosition = eye.LocalPosition;
            }
            camera.Depth = 0;
            spawnCamera.SetActive(false);
            TurnOffSpawnCamera(spawnCamera);
        }
        aActor.m_MotionContorller?.m_Animation?.StopAll();
        aActor.SetActorState(zelActor.ActorState.Idle);
        m_MapRender.OrNull()?.ShowMapLight();
        foreach (var light in aActor.Node.GetAllInChildren<Light>(includeInactive: true))
            light.Node.SetActive(false);
        ms_GUIIngame?.GamePlayTimeStart();
        // Only the entrance's own step ends here: when the script has already moved on, ending the step in hand
        // would drop a wave or a wall, and the stage could never be cleared.
        if (m_CurrentLevelData?.m_Type == LevelDataType.PlayerSpawn)
            ClearCurrentLevel();
        if (m_PlayCamera_Normal is { } zooming)
        {
            zooming.m_UsedAutoZoom = true;
            if (IsVersusCameraStage(GetCurrentStageType()))
                zooming.m_Camera.Depth = VersusCameraDepth;
        }
        SetGameState(GameState.PlayIng);
    }

    /// <summary>The pilot's entrance with a story opens the talk; stages without one go on through the check above.</summary>
    public void DoBeginStory(zelActor aActor, string aCamera, string aTarget)
    {
        if (m_StroyBegin is not { } story)
            return;
        var spawnCamera = aActor.m_ModelRoot?.FindDeep(aCamera);
        InGameCameraOff();
        foreach (var light in aActor.Node.GetAllInChildren<Light>(includeInactive: true))
            light.Node.SetActive(false);
        if (spawnCamera?.Get<Camera>() is { } camera)
        {
            camera.Depth = 0;
            spawnCamera.SetActive(false);
            TurnOffSpawnCamera(spawnCamera);
        }
        aActor.SetActorState(zelActor.ActorState.Idle);
        StartRoutine(ShowEpisodeTalk(story.m_ID, 0));
    }
}
