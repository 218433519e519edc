using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

/// <summary>
/// The episode-talk editor: a made-up pilot stands in a stage map, and any stage story is played against her by a
/// click in the panel's list, so that a story can be watched without playing its stage.
/// </summary>
[MakesUpPlayers]
public sealed class zelToolEpisodeTalk : Component
{
    private const int StoryStageIndex = 2;
    private const string TestNickname = "Tester";
    private const float SettleDelay = 0.2f;
    private const float StoryDelay = 0.5f;

    /// <summary>Whether the talk of the story being played has been seen open; its closing ends the story.</summary>
    private bool _talkOpened;

    public enum Mode
    {
        None,
        Ready,
        InGame,
        Talk,
    }

    [Unsaved]
    public Mode m_Mode;

    public Node? m_PCSpwanPoint;
    public zelLookAtCamera? m_GameCamera;
    public Node? m_InGameView_Eye;
    public Node? m_InGameView_LookAt;
    public zelMapEvent? m_MapStageEvent;

    [Unsaved]
    public zelToolEpisodeTalkGUI? m_GUI;

    public List<PlayerInfo> m_PlayerList = [];
    public int m_PlayerIndex = -1;

    private static zelGameSystem Battle => zelGameSystem.Instance;

    public void SetMode(Mode aMode)
    {
        m_Mode = aMode;
        if (aMode == Mode.InGame)
            m_GUI!.SetupStoryList();
    }

    /// <summary>
    /// Builds the pilot of the chosen record. An empty list is refused here; an index outside the list ends the set-up
    /// once it is under way, with nothing drawn.
    /// </summary>
    public void SetInGameMode()
    {
        if (m_PlayerList.Count == 0)
        {
            Log.Error("not list player info");
            return;
        }
        StartRoutine(DoMode_InGame());
    }

    public Routine DoMode_InGame()
    {
        SetMode(Mode.None);
        var battle = Battle;
        battle.m_CurrentStage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);

        if (m_PlayerIndex < 0 || m_PlayerIndex >= m_PlayerList.Count)
        {
            Log.Error("not find player info index: " + m_PlayerIndex);
            yield break;
        }
        var record = m_PlayerList[m_PlayerIndex];
        var items = zelTableItem.Instance;
        var type = record.m_PCType;
        if (record.m_Hair == 0)
            record.m_Hair = items.GetDefaultFaceAndHair(type, CustomizingType.Hair);
        if (record.m_Face == 0)
            record.m_Face = items.GetDefaultFaceAndHair(type, CustomizingType.Face);
        if (record.m_Weapon == 0)
            record.m_Weapon = items.GetDefaultEquipLList(type, EquipKindType.Weapon);
        if (record.m_Helmet == 0)
            record.m_Helmet = items.GetDefaultEquipLList(type, EquipKindType.Helmet);
        if (record.m_Gloves == 0)
            record.m_Gloves = items.GetDefaultEquipLList(type, EquipKindType.Gloves);
        if (record.m_Suit == 0)
            record.m_Suit = items.GetDefaultEquipLList(type, EquipKindType.Suit);
        if (record.m_Pants == 0)
            record.m_Pants = items.GetDefaultEquipLList(type, EquipKindType.Pants);

        if (zelProjectorManager.InstanceOrNull is { } shadows)
            shadows.m_InGame_LookAt = m_InGameView_LookAt;
        record.m_SpwanPosition = new V3(m_PCSpwanPoint!.Position);
        yield return Wait.For(battle.CreatePC(record, true, false, OnCreateActorEvent));
        yield return Wait.Seconds(SettleDelay);
        // The new centre hands the view to the battle's chosen camera; this scene looks through its own rig alone.
        battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);
        var camera = m_GameCamera!;
        camera.SetLookatAndEye(m_InGameView_LookAt!, m_InGameView_Eye!, true, 0, camera.m_Camera.FieldOfView);

        yield return Wait.For(Prepared(Windows.Get<zelGUILogic_LoadingGame>()!));
        var hud = Windows.Get<zelGUILogic_Ingame>()!;
        yield return Wait.For(Prepared(hud));
        hud.DoInit();
        hud.DoShow();
        yield return Wait.For(Prepared(Windows.Get<zelGUILogic_TutorialIngame>()!));
        SetMode(Mode.InGame);
    }

    public Routine DoMode_EpisodeStroy(int aID)
    {
        var loading = Windows.Get<zelGUILogic_LoadingGame>()!;
        yield return Wait.For(Prepared(loading));
        SetMode(Mode.Talk);
        _talkOpened = false;
        loading.DoShow();
        var story = zelTableStageStory.Instance.GetStageStoryByID(aID)!;
        yield return Wait.For(Battle.LoadEpisodeStory(story.m_ID, Battle.m_CenterPC!.m_PCType));
        yield return Wait.Seconds(StoryDelay);
        yield return Wait.For(Battle.ShowEpisodeTalk(story.m_ID, 0));
        loading.DoHide();
    }

    public void CallBack_OnClickEpisodeStory(int aID) => StartRoutine(DoMode_EpisodeStroy(aID));

    public void OnCreateActorEvent(zelActor aAct, bool aCenter)
    {
        aAct.Node.SetActive(true);
        aAct.SetActorState(zelActor.ActorState.Story);
    }

    public void OnEndTutorialEvent(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) => SetMode(Mode.InGame);

    protected override void OnCreate() => m_GUI = Node.Get<zelToolEpisodeTalkGUI>();

    protected override void OnStart()
    {
        SetMode(Mode.Ready);
        zelGlobalData.LoadLanguage();
        zelGlobalData.SetQualityLevel(QualityLevel.Best, false);
        var battle = Battle;
        battle.m_GameState = zelGameSystem.GameState.PlayIng;
        zelMainSystem.Instance.m_GameState = GameState.Single_Ingame;
        battle.m_Map = Scenes.Find<zelMap>();
        battle.m_PlayCamera_Normal = m_GameCamera;
        var camera = m_GameCamera!;
        camera.Node.SetActive(true);
        camera.InitLookatAndEye(m_InGameView_LookAt!, m_InGameView_Eye!, 0);
        camera.m_UsedAutoZoom = true;
        battle.m_MapStageEvent = m_MapStageEvent;
        zelGlobalData.ms_PlayStageIndex = StoryStageIndex;
        zelGlobalData.ms_Nickname = TestNickname;
        battle.m_OnEndStory = OnEndTutorialEvent;
    }

    /// <summary>
    /// A story whose talk is not of the story kind closes without the end-of-story call, which would leave the editor
    /// drawing nothing until the scene is reloaded; it goes back to its list when that talk has closed, as it does at
    /// the end of a story.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_Mode != Mode.Talk)
            return;
        bool open = Windows.Get<zelGUILogic_TutorialIngame>() is { IsShown: true };
        if (open)
            _talkOpened = true;
        else if (_talkOpened)
            SetMode(Mode.InGame);
    }

    /// <summary>Waits until the window of a logic is loaded.</summary>
    private static Routine Prepared(WindowLogic logic)
    {
        while (!logic.InitWindow())
            yield return Wait.Frame;
    }
}
