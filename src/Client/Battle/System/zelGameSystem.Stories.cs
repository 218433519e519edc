using Actor = Ironlark.Client.zelTableTutorial.TutorialIngameActor;

namespace Ironlark.Client;

// A talk in the middle of a battle. The battle waits in its story state until the talk is over; the tutorial window
// paces the lines, and each line puts its two speakers, filmed by their own talk cameras, on the talk's screens.
public partial class zelGameSystem
{
    private const int EpisodeTalkResource = 14;
    private const float StoryCameraFov = 38.5178f;
    private const float StoryActionFov = 52;
    private const float StoryCloseWait = 1;
    private const float StoryBlendTime = 0.6f;
    private const float StoryActorLight = 0.75f;
    private static readonly Vector3 s_storyLeftPlace = new(100, 0, 100);
    private static readonly Vector3 s_storyRightPlace = new(140, 0, 100);

    public delegate void OnEpisodeStory_CreateActorEvent(
        zelActor aAct,
        TutorialIngame_Position aActive,
        TutorialIngame_Position aPos,
        Actor aTutorialIngameActor,
        Camera? aCam
    );

    [Unsaved]
    public zelEpisodeTalk? m_EpisodeTalk;

    [Unsaved]
    public zelActor? m_EpisodeStory_LeftActor,
        m_EpisodeStory_RightActor;

    [Unsaved]
    public zelTableStageStory.StageStory? m_StroyBegin,
        m_StroyEnd;

    /// <summary>Has the talk window and the speakers of a story ready before the battle starts.</summary>
    public Routine LoadEpisodeStory(int aStoryID, PCType aPCType)
    {
        yield return Wait.For(zelTableCommonRes.Instance.GetCommonResDataByID(EpisodeTalkResource)!.Load());
        yield return Wait.Frame;
        if (StoryGroupOf(zelTableStageStory.Instance.GetStageStoryByID(aStoryID)) is not { } group)
            yield break;
        foreach (var talk in group.m_TutorialTalkList)
        {
            yield return Wait.For(talk.m_Right.Load());
            yield return Wait.For(talk.m_Left.Load());
        }
    }

    /// <summary>Starts a story after a delay. One that cannot be shown ends at once, so that play goes on.</summary>
    public Routine ShowEpisodeTalk(int aStoryID, float aDelayTime)
    {
        SetGameState(GameState.PlayStartStory);
        DestroyStoryActors();
        if (!m_EpisodeTalk.IsAlive)
            yield return Wait.For(MakeEpisodeTalk());
        yield return Wait.EndOfFrame;
        if (m_EpisodeTalk.IsAlive && m_CenterPC.OrNull() is { } center)
            (m_EpisodeTalk!.Node.Rotation, m_EpisodeTalk.Node.Position) = (center.Node.Rotation, center.Node.Position);
        yield return Wait.Seconds(aDelayTime);

        var story = zelTableStageStory.Instance.GetStageStoryByID(aStoryID);
        var window =
            story is null || zelGUISystem.InstanceOrNull is null ? null : Windows.Get<zelGUILogic_TutorialIngame>();
        // Without its row or its window the story cannot be told; it ends, so that the battle is not left waiting.
        if (story is null || window is null || !window.InitWindow() || !m_EpisodeTalk.IsAlive)
        {
            m_MapRender.OrNull()?.HideMapLight();
            DebugLog.Error($"not find stage story id: {aStoryID}");
            StartRoutine(HideEpisodeTalk(null));
            yield break;
        }
        window.m_EndStoryShowInGameGUI = story.m_Stage_Level_Type != LevelDataType.GameOver;
        window.DoShow(story.m_Tutorial_Group_Id);
        m_MapRender.OrNull()?.HideMapLight();
    }

    private Routine MakeEpisodeTalk()
    {
        if (zelTableCommonRes.Instance.GetCommonResDataByID(EpisodeTalkResource) is not { } row)
            yield break;
        yield return Wait.For(row.Load());
        if (row.GetCommonResModel() is not { } template)
            yield break;
        var copy = template.Instantiate(GetPCRoot());
        m_EpisodeTalk = copy.Get<zelEpisodeTalk>();
        copy.SetActive(false);
    }

    /// <summary>The tutorial window has turned to a new line of a story.</summary>
    public void CallBack_InGame_ViewStoryTutorial(zelTableTutorial.TutorialIngameTalk aTutorialIngameTalk) =>
        StartRoutine(SetStoryData(aTutorialIngameTalk));

    public Routine SetStoryData(zelTableTutorial.TutorialIngameTalk aTutorialIngameTalk)
    {
        var active = aTutorialIngameTalk.m_ActivePosition;
        StartRoutine(ViewEpisodeStroyActor(active, TutorialIngame_Position.Left, aTutorialIngameTalk.m_Left));
        StartRoutine(ViewEpisodeStroyActor(active, TutorialIngame_Position.Right, aTutorialIngameTalk.m_Right));
        if (m_EpisodeTalk.IsAlive)
        {
            // The speaker's board lights up as the line begins.
            if (active is TutorialIngame_Position.Left or TutorialIngame_Position.Right)
                m_EpisodeTalk!.ScreenOf(active)?.m_Controller?.DoShow();
            if (!m_EpisodeTalk!.Node.ActiveSelf)
            {
                m_EpisodeTalk.Node.SetActive(true);
                m_EpisodeTalk.PlayTweenByGroup(zelEpisodeTalk.OpeningGroup);
            }
            m_EpisodeTalk.StartRoutine(m_EpisodeTalk.SetText(aTutorialIngameTalk.GetText()));
        }
        yield return Wait.Frame;
    }

    public Routine ViewEpisodeStroyActor(TutorialIngame_Position aActive, TutorialIngame_Position aPos, Actor aActor)
    {
        var place = aPos == TutorialIngame_Position.Left ? s_storyLeftPlace : s_storyRightPlace;
        switch (aActor.m_ActorType)
        {
            case TutorialIngame_ActorType.PC
            or TutorialIngame_ActorType.Monster
            or TutorialIngame_ActorType.Drone when aActor.m_ActorID == 0:
                // The side keeps whoever stood there on the line before.
                break;
            case TutorialIngame_ActorType.PC
            or TutorialIngame_ActorType.Monster
            or TutorialIngame_ActorType.Drone
            or TutorialIngame_ActorType.Self:
                yield return Wait.For(
                    CreateEpisodeStoryActor(
                        aActive,
                        aPos,
                        aActor,
                        place,
                        Callback_OnEpisodeStory_CreateActorEvent_ViewTutorial
                    )
                );
                break;
            default:
                SetEpisodeTalkModel(TutorialIngame_ViewType.Story, aActive, aPos, aActor, null);
                break;
        }
        yield return Wait.Frame;
    }

    /// <summary>Builds one speaker far from the fight, where only its own talk camera sees it.</summary>
    public Routine CreateEpisodeStoryActor(
        TutorialIngame_Position aActive,
        TutorialIngame_Position aTutorialIngame_Position,
        Actor aTutorialIngameActor,
        Vector3 aPos,
        OnEpisodeStory_CreateActorEvent aEvent
    )
    {
        if (!m_EpisodeTalk.IsAlive)
        {
            DebugLog.Write("EpisodeTalk null");
            yield break;
        }
        string side = aTutorialIngame_Position.ToString();
        int id = aTutorialIngameActor.m_ActorID;
        var parts = zelTableCharacter.Instance.GetEpisodeStoryPCByID(id);
        Node? template = null;
        string name = "";
        var kind = ActorPlayerType.PC;
        switch (aTutorialIngameActor.m_ActorType)
        {
            case TutorialIngame_ActorType.PC or TutorialIngame_ActorType.Self:
                var type =
                    aTutorialIngameActor.m_ActorType == TutorialIngame_ActorType.Self
                        ? m_CenterPC.OrNull()?.m_PCType ?? PCType.None
                        : parts!.m_PCType;
                if (zelTableCharacter.Instance.GetDataByCharType(type, 1) is not { } pilot)
                {
                    DebugLog.Write("not find character table type: " + type);
                    yield break;
                }
                yield return Wait.For(pilot.Load());
                template = pilot.GetModel();
                if (template is null)
                    DebugLog.Write("not find character res type: " + type);
                name =
                    aTutorialIngameActor.m_ActorType == TutorialIngame_ActorType.Self
                        ? side + " EpisodeStory centercopy"
                        : side + " EpisodeStory pc " + pilot.m_Prefab_name;
                break;
            case TutorialIngame_ActorType.Monster:
                if (zelTableMonster.Instance.GetMonsterByID(id) is not { } monster)
                {
                    DebugLog.Write("not find Monster table id: " + id);
                    yield break;
                }
                yield return Wait.For(monster.LoadMonsterModel());
                template = monster.GetMonsterModel();
                if (template is null)
                    DebugLog.Write("not find monster res id: " + id);
                (name, kind) = (side + " EpisodeStory Monster - " + monster.m_PrefabName, ActorPlayerType.Monster);
                break;
            case TutorialIngame_ActorType.Drone:
                if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } drone)
                {
                    DebugLog.Write("not find Drone table id: " + id);
                    yield break;
                }
                yield return Wait.For(drone.LoadPVPDrone());
                template = drone.GetPVPDroneModel();
                if (template is null)
                    DebugLog.Write("not find Drone res id: " + id);
                (name, kind) = (side + " EpisodeStory Drone - " + drone.m_Prefab_name, ActorPlayerType.PVPDrone);
                break;
            default:
                DebugLog.Write("null Bone");
                yield break;
        }
        if (template is null)
            yield break;

        var model = template.Instantiate(GetPCRoot());
        model.LocalPosition = aPos;
        var actor = model.GetOrAdd<zelActor>();
        model.SetActive(false);
        if (aTutorialIngameActor.m_ActorType == TutorialIngame_ActorType.Self && m_CenterPC.OrNull() is { } center)
        {
            zelUtils.RemoveActorBoneMeshRenderer(model);
            id = center.m_TableID;
            yield return Wait.For(center.CopyEquip(actor));
        }
        else if (aTutorialIngameActor.m_ActorType == TutorialIngame_ActorType.PC && parts is not null)
        {
            yield return Wait.For(DressStoryPilot(actor, model, parts, zelGlobalData.ms_IsEquipCostume));
        }

        model.Name = name;
        actor.SetRotation(Rotations.Euler(new Vector3(0, 180, 0)), true);
        actor.DoInit(kind, GameTeamType.Red, id, 1, null);
        model.SetActive(false);
        actor.SetVisibleRenderer(true);
        actor.SetRenderLightPower(StoryActorLight);
        actor.SetRotation(Rotations.Euler(new Vector3(0, 154, 0)), true);
        actor.m_NavMeshAgent?.Enabled = false;
        var camera = (actor.m_ModelRoot ?? model).FindDeep("Talk_Camera_VMRT")?.Get<Camera>();
        if (camera is not null)
            camera.Target = m_EpisodeTalk!.ScreenOf(aTutorialIngame_Position)?.EnsureTarget();
        aEvent(actor, aActive, aTutorialIngame_Position, aTutorialIngameActor, camera);
    }

    /// <param name="aWearsCostume">
    /// Whether her costume may take the place of her armour: the story's pilots follow the player's costume option, a
    /// tutorial dialog's wear theirs always.
    /// </param>
    internal static Routine DressStoryPilot(
        zelActor aActor,
        Node aModel,
        zelTableCharacter.PCPartsData aParts,
        bool aWearsCostume
    )
    {
        yield return Wait.For(aActor.UpdateFaceOrHair(aModel, aParts.m_Hair));
        yield return Wait.For(aActor.UpdateFaceOrHair(aModel, aParts.m_Face));
        yield return Wait.For(aActor.UpdateEquipCT(aModel, aParts.m_Weapon));
        if (aWearsCostume && aParts.m_Costume != 0)
        {
            yield return Wait.For(aActor.UpdateCostume(aModel, aParts.m_Costume));
            yield break;
        }
        foreach (int item in (int[])[aParts.m_Helmet, aParts.m_Suit, aParts.m_Pants, aParts.m_Gloves])
            yield return Wait.For(aActor.UpdateEquipCT(aModel, item));
    }

    /// <summary>A finished speaker takes its side and its screen.</summary>
    public void Callback_OnEpisodeStory_CreateActorEvent_ViewTutorial(
        zelActor aAct,
        TutorialIngame_Position aActive,
        TutorialIngame_Position aPos,
        Actor aTutorialIngameActor,
        Camera? aCam
    )
    {
        aAct.Node.SetActive(true);
        if (aPos == TutorialIngame_Position.Right)
        {
            m_EpisodeStory_RightActor.OrNull()?.Node.Destroy();
            m_EpisodeStory_RightActor = aAct;
        }
        else if (aPos == TutorialIngame_Position.Left)
        {
            m_EpisodeStory_LeftActor.OrNull()?.Node.Destroy();
            m_EpisodeStory_LeftActor = aAct;
        }
        else
        {
            return;
        }
        aAct.Motion(aTutorialIngameActor.m_MotionKey is { Length: > 0 } key ? key : "Talk_1", true);
        // Only the pilots' talk motion switches the talk camera on; the machines' and the drones' motions carry no key
        // for it, and their speakers would show a blank screen.
        aCam?.Node.SetActive(true);
        SetEpisodeTalkModel(TutorialIngame_ViewType.Story, aActive, aPos, aTutorialIngameActor, aCam);
    }

    public void SetEpisodeTalkModel(
        TutorialIngame_ViewType aViewType,
        TutorialIngame_Position aActive,
        TutorialIngame_Position aPos,
        Actor aTutorialIngameActor,
        Camera? aCam
    ) => m_EpisodeTalk.OrNull()?.DoShow(aViewType, aActive, aPos, aTutorialIngameActor, aCam);

    /// <summary>The tutorial window has ended a story or a run of messages.</summary>
    public void CallBack_InGame_EndStoryTutorial(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) =>
        StartRoutine(HideEpisodeTalk(aTutorialIngameGroup));

    /// <summary>Ends a story and resumes play.</summary>
    public Routine HideEpisodeTalk(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup)
    {
        if (aTutorialIngameGroup?.m_TutoType == TutorialIngame_ViewType.Story)
        {
            m_EpisodeTalk.OrNull()?.PlayTweenByGroup(zelEpisodeTalk.ClosingGroup);
            DestroyStoryActors();
            yield return Wait.Seconds(StoryCloseWait);
            HandCamerasBack();
            m_EpisodeTalk.OrNull()?.Close();
            m_EpisodeTalk.OrNull()?.Node.Destroy();
            m_EpisodeTalk = null;
            m_PlayCamera_Normal?.UpdatePostFx();
            m_PlayCamera_Action?.UpdatePostFx();
            ms_GUIIngame?.GamePlayTimeStart();
            m_MapRender.OrNull()?.ShowMapLight();
            m_OnEndStory?.Invoke(aTutorialIngameGroup);
        }
        else if (aTutorialIngameGroup is null)
        {
            // A story whose talk could not be shown: the lights that its start put out come back, and its starter
            // hears of the end all the same, or a story point would keep the player locked for good and an end story
            // would never finish the stage.
            m_EpisodeTalk.OrNull()?.Close();
            m_MapRender.OrNull()?.ShowMapLight();
            m_OnEndStory?.Invoke(aTutorialIngameGroup);
        }
        if (m_CurrentLevelData is not null)
            ClearCurrentLevel();
        // An end story's callback has finished the stage: set back to play, the level script and the clock would run
        // on through the finish and the result.
        if (m_GameState == GameState.PlayStartStory)
            SetGameState(GameState.PlayIng);
        yield return Wait.Frame;
    }

    // The play cameras start from the talk's background view and settle on the stage's own.
    private void HandCamerasBack()
    {
        var talk = m_EpisodeTalk.OrNull();
        if (m_PlayCamera_Action is { } action)
        {
            action.Node.SetActive(true);
            action.m_Damping = 0.3f;
            action.SetCameraFOV(StoryCameraFov);
            action.m_FOV = StoryActionFov;
            if (m_CenterPC.OrNull() is { m_ActionLookAt: { } lookAt } center)
            {
                action.m_Lookat?.LocalPosition = lookAt.Position;
                action.m_Eye?.LocalPosition = center.m_ActionEye!.LocalPosition;
                action.m_CurrentLookAt = lookAt.Position;
            }
        }
        if (m_PlayCamera_Normal is { } normal)
        {
            normal.Node.SetActive(true);
            (normal.m_UsedAutoZoom, normal.m_FollowUsed) = (true, true);
            if (talk?.m_Stroy_BGCamera is { } eye)
                (normal.Node.Position, normal.Node.Rotation) = (eye.Position, eye.Rotation);
            if (talk?.m_Stroy_BGCameraTarget is { } target)
                normal.m_CurrentLookAt = target.Position;
            normal.SetCameraFOV(StoryCameraFov);
            if (StartCamera is { } point)
                normal.SetLookatAndEye(point.m_CameraLookAt, point.m_CameraEye, false, StoryBlendTime, point.m_FOV);
        }
    }

    private void DestroyStoryActors()
    {
        m_EpisodeStory_RightActor.OrNull()?.Node.Destroy();
        m_EpisodeStory_LeftActor.OrNull()?.Node.Destroy();
        (m_EpisodeStory_RightActor, m_EpisodeStory_LeftActor) = (null, null);
    }

    private zelTableTutorial.TutorialIngameGroup? StoryGroupOf(zelTableStageStory.StageStory? aStory)
    {
        if (aStory is null)
            return null;
        var group = zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(
            aStory.m_Tutorial_Group_Id,
            (PCType)zelGlobalData.ms_LastSelect_CharacterID
        );
        if (group is null)
            DebugLog.Write("not find TutorialIngameGroup id: " + aStory.m_Tutorial_Group_Id);
        return group;
    }

    /// <summary>The in-battle tutorial window's dialog group is over: the level script goes on.</summary>
    public void CallBack_InGame_EndDialogTutorial(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) =>
        ClearCurrentLevel();
}
