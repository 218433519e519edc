namespace Ironlark.Client;

// The stage's cut-scenes: the one that opens a first play before the pilots come down, and the one that brings on a
// boss. While one plays the battle view steps aside and comes back as it was.
public partial class zelGameSystem
{
    private const float SkipLeadTime = 0.3f;
    private const float AfterOpeningWait = 0.7f;

    [Unsaved]
    public zelSceneEffectController? m_CurrentSceneEffectController;

    public bool m_IsSceneEffect;

    private Node? m_OpeningScene;

    /// <summary>The level script's player spawn: the opening cut-scene first, where one is due, then the pilots.</summary>
    private Routine DoLevel_PlayerSpawnBegin()
    {
        if (m_CurrentLevelData is null)
        {
            DebugLog.Error("DoLevel_PlayerSpawnBegin CurrentLevelData NULL");
            yield break;
        }
        StartRoutine(DoLevel_PlayerSpawn_SceneEffectBegin());
        yield return Wait.Frame;
    }

    private Routine DoLevel_PlayerSpawn_SceneEffectBegin()
    {
        var row =
            m_AlreadyStory || m_GameStart_SpawnSceneEffect == 0
                ? null
                : zelTableSceneEffect.Instance.GetStageEffectByID(m_GameStart_SpawnSceneEffect);
        if (row is null)
        {
            StartRoutine(DoLevel_PlayerSpawnEnd());
            yield break;
        }
        yield return Wait.For(row.Load());
        var controller = zelSceneEffectController.Create(row.GetStageEffectModel()!);
        m_OpeningScene = controller.Node;
        m_CurrentSceneEffectController = controller;
        var center = m_CenterPC;
        yield return Wait.For(controller.Load());

        controller.Node.SetActive(true);
        m_MapRender.OrNull()?.HideMapLight();
        OnSceneEffectBegin(controller);
        if (center.OrNull() is { } pilot)
            yield return Wait.For(controller.SetupPC(pilot));
        yield return Wait.For(controller.Play());

        InGameCameraOff();
        zelMainSystem.HideLoadingGameTip();
        zelMainSystem.Instance.StartRoutine(zelMainSystem.Instance.ShowSkip());
        yield return Wait.Seconds(Math.Max(0, controller.m_PlayTime - SkipLeadTime));
        StartRoutine(DoLevel_PlayerSpawn_SceneEffectEnd());
    }

    /// <summary>The skip button of the opening cut-scene: the pilots come down at once.</summary>
    public void SkipSceneEffect()
    {
        if (m_AlreadyStory || m_GameStart_SpawnSceneEffect == 0)
            return;
        m_CurrentSceneEffectController.OrNull()?.StopSound();
        StopRoutines(nameof(DoLevel_PlayerSpawn_SceneEffectBegin));
        StartRoutine(DoLevel_PlayerSpawn_SceneEffectEnd());
    }

    private Routine DoLevel_PlayerSpawn_SceneEffectEnd()
    {
        // The intro may end by itself as the player reaches for its Skip.
        Windows.Bound<zelGUILogic_Skip>()?.HideByItself();
        zelMainSystem.Instance.ShowIngameStageInfo();
        // A skip may come before the copy was placed; whatever was placed goes all the same.
        if (m_OpeningScene.IsAlive)
        {
            OnSceneEffectEnd(m_CurrentSceneEffectController);
            m_OpeningScene!.Destroy();
            m_OpeningScene = null;
            m_CurrentSceneEffectController = null;
            PointShadowsAtCenter();
            InGameCameraOn();
            m_MapRender.OrNull()?.ShowMapLight();
            yield return Wait.Seconds(AfterOpeningWait);
        }
        StartRoutine(DoLevel_PlayerSpawnEnd());
    }

    /// <summary>A boss's entrance scene: everyone else waits out of sight until it is over.</summary>
    public Routine DoPlayBossStart_SceneEffect(int aSceneEffectID, zelActor aBoss)
    {
        if (aSceneEffectID == 0)
        {
            DebugLog.Error("DoPlaySceneEffect>> id 0");
            yield break;
        }
        m_IsSceneEffect = true;
        ms_GUIIngame?.GamePlayTimeStop();
        var hidden = GetAllActorList(aDieCheck: true);
        hidden.ForEach(actor => actor.Node.SetActive(false));

        if (zelTableSceneEffect.Instance.GetStageEffectByID(aSceneEffectID) is { } row)
        {
            yield return Wait.For(row.Load());
            var controller = zelSceneEffectController.Create(row.GetStageEffectModel()!);
            var center = m_CenterPC;
            yield return Wait.For(controller.Load());
            controller.Node.SetActive(true);
            m_MapRender.OrNull()?.HideMapLight();
            OnSceneEffectBegin(controller);
            zelSoundSystem.Instance.StopBGSound();
            if (center.OrNull() is { } pilot)
                yield return Wait.For(controller.SetupPC(pilot));
            yield return Wait.For(controller.Play());

            InGameCameraOff();
            yield return Wait.Seconds(controller.m_PlayTime);
            PlayBGSound();
            OnSceneEffectEnd(controller);
            PointShadowsAtCenter();
            InGameCameraOn();
            m_MapRender.OrNull()?.ShowMapLight();
            controller.Node.Destroy();
        }

        hidden.Where(actor => actor.IsAlive).ToList().ForEach(actor => actor.Node.SetActive(true));
        if (aBoss.IsAlive)
            StartRoutine(aBoss.DoActionCreateAtferSceneEffect());
        ms_GUIIngame?.GamePlayTimeStart();
        m_IsSceneEffect = false;
        yield return Wait.Frame;
    }

    /// <summary>A cut-scene takes the screen: the whole battle HUD steps aside, and the reflections are its own.</summary>
    public void OnSceneEffectBegin(zelSceneEffectController aSender)
    {
        Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(false);
        if (aSender.m_ReflectionCubeMap is { } cube && m_MapRender.OrNull()?.m_MapReflectionProbe is { } probe)
            (probe.Panorama, probe.Intensity) = (cube, aSender.m_ReflectionIntensity);
    }

    /// <summary>The cut-scene is over: the HUD, the centre pilot, the play cameras and the map's reflections come back.</summary>
    public void OnSceneEffectEnd(zelSceneEffectController? aSender)
    {
        if (aSender.OrNull()?.m_ReflectionCubeMap is not null && m_MapRender.OrNull() is { } map)
        {
            int setting = m_MapStageEvent!.m_MapSettingIndex;
            if (setting < map.m_MapSettingList.Count && map.m_MapSettingList[setting] is { } own)
                map.m_MapReflectionProbe?.Panorama = own.m_ReflectionCubeMap;
            map.SetUpReflectionIntensity(setting);
        }
        Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(true);
        if (m_CenterPC.OrNull() is { } center)
        {
            center.SetLock(false);
            center.SetVisibleRenderer(true);
            center.ShowShadow();
            m_MapRender.OrNull()?.SetMapDrawTarget(center.Node);
            m_MapCullingEffect.OrNull()?.SetMapCullingEffectTarget(center.Node);
            PointShadowsAtCenter();
            InGameCameraOn();
        }
        m_MapRender.OrNull()?.ShowMapLight();
    }

    private void PointShadowsAtCenter()
    {
        if (zelProjectorManager.InstanceOrNull is not { } shadows)
            return;
        shadows.m_InGame_LookAt = m_CenterPC.OrNull()?.m_LobbyLookAt;
        shadows.TurnProjector(zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
    }
}
