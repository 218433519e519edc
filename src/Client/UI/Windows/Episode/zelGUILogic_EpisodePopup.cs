/*
 * Holds the briefing's controls and state and drives its opening and closing. Bind looks up the
 * controls once, and DoShow then runs on every opening: it decides whether a tutorial takes over,
 * clears what the last visit left, and builds the content for ms_SelectStageIndex. Click handlers
 * are attached per opening rather than in Bind, so that a tutorial can run with the buttons dead.
 * Closing the window goes through OnHide, which returns the player to the act of the current
 * stage.
 */
namespace Ironlark.Client;

/// <summary>The briefing before a stage: its rewards, its difficulty, the bet, boosters and drones, and the start.</summary>
public sealed partial class zelGUILogic_EpisodePopup : WindowLogic, IRewardInfoHost
{
    /// <summary>
    /// Remembers which action the inventory question interrupted. CallBack_EquipException resumes
    /// EpisodeStart only.
    /// </summary>
    public enum EquipExceptionType
    {
        None = 0,
        EpisodeStart = 1,
        Pass1 = 2,
        Pass5 = 3,
    }

    /// <summary>
    /// Why a pass is locked. SetPassLocks sets one reason per pass, and the star reason wins over
    /// the count.
    /// </summary>
    public enum PassState
    {
        None = 0,
        Limit_StarCount = 1,
        Limit_PassCount = 2,
        Limit_Betting = 3,
    }

    /// <summary>One booster button.</summary>
    public sealed class Booster
    {
        public Button m_SelectBtn;
        public Node m_Active;
        public Label m_BotCount;
        /// <summary>
        /// Mirrors the stored choice, and is true only while the player holds at least one of the
        /// booster.
        /// </summary>
        public bool m_Select;
    }

    private Label m_MissionTitleLabel;
    private Label m_TitleEvent;
    private Label m_StageLevel;
    private List<Node> m_EasyIcon = [];
    private List<Node> m_NormalIcon = [];
    private List<Node> m_HardIcon = [];
    private Label m_UserGearScore;
    private Label m_ReqGearScore;
    private RowGrid m_RewardGrid;
    private RewardTooltip m_RewardInfo;
    private List<Node> m_Star = [];
    /// <summary>
    /// Position 0 is the button Booster_01; the positions must stay in step with BoosterIds.
    /// </summary>
    private readonly List<Booster> m_Booster = [];
    private Label m_BoosterDes;
    private Label m_PassCount;
    private Button m_Pass_1;
    private Button m_Pass_5;
    private Node m_Pass_1_Lock;
    private Node m_Pass_5_Lock;
    private Button m_RewardReplay;
    private Label m_RewardReplayName;
    private Label m_ReplayCount;
    private Button m_AutoReplay;
    private Button m_GameStart;
    private Label m_StartBattery;
    private Node m_StartBettingFx;
    private Label m_MonsterName;
    private Button m_ReplayStoryBtn;
    private Node m_ReplayStoryCheckIcon;
    private Node m_MonsterDragArea;
    private Picture m_MonsterTexture;
    private ProgressBar m_NovaGauge;
    private Node m_NovaGaugeMax;
    private Label m_AddExp,
        m_Exp,
        m_AddGold,
        m_Gold;
    private Button m_BettingBtn;
    private Label m_BettingLabel;
    private Node m_ItemAddFx;
    /// <summary>
    /// Positions 0 and 1 stand for the formation slots 6 and 7.
    /// </summary>
    private readonly List<DroneFace> m_DroneSlotList = [];
    private Button m_DroneChangeBtn;
    private Node m_DroneSlotFX1;
    private Node m_DroneSlotFX2;
    private Button m_EquipBtn;
    private Button m_InvenBtn;
    /// <summary>
    /// The buttons that carry a click handler now, kept so that DisconnectOnClickEvent can clear
    /// exactly those.
    /// </summary>
    private readonly List<Button> m_Listened = [];

    /// <summary>
    /// Null until a stage has been set. The handlers for closing and for the act bonus test it,
    /// while the pass locks and the tutorial start rely on it.
    /// </summary>
    public zelTableStage.Stage? m_CurrStage;
    /// <summary>
    /// Server time at the opening, compared with the server day when the player presses start.
    /// </summary>
    public DateTime m_CheckDt;
    public EquipExceptionType m_EquipExceptionType;
    public int m_RewardSortID;
    public int m_NovaRewardSortID = -1;
    /// <summary>
    /// Highest bet the stage takes; zero switches the bet button's action off.
    /// </summary>
    public int m_BettingMaxCount;
    public PassState m_Pass1_State,
        m_Pass5_State;
    /// <summary>
    /// Written together by SetPassLocks. The pass flags drive the lock icons, and the betting flag
    /// is read on each click of the bet button.
    /// </summary>
    public bool m_IsEnablePass1 = true,
        m_IsEnablePass5 = true,
        m_IsEnableBetting = true;

    protected override void Bind(WindowBinder window)
    {
        m_MissionTitleLabel = window.Label("Title_Label");
        m_TitleEvent = window.Label("Event_Label");
        m_StageLevel = window.Label("Damage_BG");
        m_EasyIcon = window.Series("StageLevelIcon_Easy{0}");
        m_NormalIcon = window.Series("StageLevelIcon_Normal{0}");
        m_HardIcon = window.Series("StageLevelIcon_Hard{0}");
        m_UserGearScore = window.Label("UesrGearScore_Label");
        m_ReqGearScore = window.Label("ReqGearScore_Label");
        m_RewardGrid = window.Grid("BonusItem_Grid", scroll: "Panel");
        m_RewardGrid.Grid.CustomSort = SortRewardGrid;
        m_RewardInfo = RewardTooltip.Bind(window, panel: "ItemInfoPanel");
        m_Star = window.Series("Star_Icon_0{0}");
        // Range(1, 3) yields 1, 2 and 3, so the controls Booster_01 to Booster_03 land at
        // positions 0 to 2.
        foreach (var n in Enumerable.Range(1, 3))
            m_Booster.Add(
                new Booster
                {
                    m_SelectBtn = window.Find<Button>($"Booster_0{n}"),
                    m_Active = window.Find($"Booster_0{n}_Check"),
                    m_BotCount = window.Label($"Booster_0{n}_Price_Label"),
                }
            );
        m_BoosterDes = window.Label("Booster_Label_01");
        m_PassCount = window.Label("Booster_04_Count_Label");
        m_Pass_1 = window.Find<Button>("Pass_1_Btn");
        m_Pass_5 = window.Find<Button>("Pass_5_Btn");
        m_Pass_1_Lock = window.Find("Pass_1_Lock");
        m_Pass_5_Lock = window.Find("Pass_5_Lock");
        m_RewardReplay = window.Find<Button>("PlayBouns_Btn");
        m_RewardReplayName = window.Label("PlayBouns_Btn_Label");
        m_ReplayCount = window.Label("PlayBouns_Num_Label");
        m_AutoReplay = window.Find<Button>("AutoPlay_Btn");
        m_GameStart = window.Find<Button>("Ready_Btn");
        m_StartBattery = window.Label("Energy_Label");
        m_StartBettingFx = window.Find("ReadyBtn_Betting_FX");
        m_MonsterName = window.Label("Monster_Label");
        m_ReplayStoryBtn = window.Find<Button>("ReplayStory");
        m_ReplayStoryCheckIcon = window.Find("ReplayStoryCheck_On");
        m_MonsterDragArea = window.Find("MonsterDragArea");
        m_MonsterTexture = window.Find<Picture>("Monster_Texture");
        m_NovaGauge = window.Find<ProgressBar>("Nova_Progress_Bar");
        m_NovaGaugeMax = window.Find("Nova_Progress_Max_color");
        m_AddExp = window.Label("EXP_Add");
        m_Exp = window.Label("EXP_Label");
        m_AddGold = window.Label("Gold_Add");
        m_Gold = window.Label("Gold_Label");
        m_BettingBtn = window.Find<Button>("Betting_Btn");
        m_BettingLabel = window.Label("Betting_Multiple");
        m_ItemAddFx = window.Find("Item_add_Fx");
        foreach (var n in Enumerable.Range(1, 2))
            m_DroneSlotList.Add(DroneFace.Bind(window, n, "_", "_Level_Label"));
        m_DroneChangeBtn = window.Find<Button>("Change_Btn");
        m_DroneSlotFX1 = window.Find("Drone1_EquipFX");
        m_DroneSlotFX2 = window.Find("Drone2_EquipFX");
        m_EquipBtn = window.Find<Button>("Equip_Btn");
        m_InvenBtn = window.Find<Button>("Material_Btn");
        // Subscribed here, once for the window. In DoShow it would pile up and run several times
        // per closing.
        m_Window.OnHide += OnHide;
    }

    private void ConnectOnClickEvent()
    {
        // Clears first, so that a second call does not enter the same buttons in m_Listened twice.
        DisconnectOnClickEvent();
        Listen(m_Pass_1, OnClick_Paas_1);
        Listen(m_Pass_5, OnClick_Paas_5);
        Listen(m_GameStart, OnClick_GameStart);
        Listen(m_AutoReplay, OnClick_AutoPlay);
        // The loop variable is new in each round, so every handler keeps its own position.
        foreach (var (i, booster) in m_Booster.Index())
            Listen(booster.m_SelectBtn, () => OnClick_Booster(i));
        Listen(m_BettingBtn, OnClick_Betting);
        Listen(m_DroneChangeBtn, OnClick_DroneChange);
        Listen(m_EquipBtn, OnClick_Equipment);
        Listen(m_InvenBtn, OnClick_Inventory);
        Listen(m_RewardReplay, OnClick_ClearRewardBtn);
        Listen(m_ReplayStoryBtn, OnClick_ReplayStoryBtn);
        Listener.Of(m_RewardInfo.Backdrop).Click = _ => OnClick_RewardCol();
        Listener.Of(m_MonsterDragArea).Drag = (_, delta) => OnDrag_MonsterDragArea(delta);
    }

    /// <summary>
    /// Only the horizontal part of the drag turns the monster. Without a lobby the drag does
    /// nothing.
    /// </summary>
    private static void OnDrag_MonsterDragArea(Vector2 aDelta) =>
        zelLobbyMain.InstanceOrNull?.RotateEpisodeReadyMonster(aDelta.X);

    /// <summary>
    /// Buttons must be connected through here; one given a handler directly would stay live during
    /// a tutorial.
    /// </summary>
    private void Listen(Button aButton, Action aOnClick)
    {
        m_Listened.Add(aButton);
        Listener.Of(aButton.Node).Click = _ => aOnClick();
    }

    private void DisconnectOnClickEvent()
    {
        foreach (var button in m_Listened)
            Listener.Of(button.Node).Click = null;
        m_Listened.Clear();
        Listener.Of(m_MonsterDragArea).Drag = null;
    }

    public void DoShow()
    {
        // The handlers of the last opening go first. They come back only if no tutorial starts, so
        // a forced tutorial does not compete with the ordinary buttons.
        DisconnectOnClickEvent();
        if (!TutorialCheck())
            ConnectOnClickEvent();
        m_Window.DoShow();
        // Ends a series left from an earlier play, so that the start button sends an ordinary
        // start. Choosing a series in the repeat popup sets it again.
        zelGlobalData.EndAutoReplay();
        // A retry keeps the bet of the play before; every other way in begins without one.
        if (zelGlobalData.ms_EpisodeStartType != EpisodeStartType.Retry)
            zelGlobalData.ResetNovaBetting();
        m_CheckDt = ServerToday.Now;
        m_ItemAddFx.SetActive(false);
        m_AddExp.Node.SetActive(false);
        m_AddGold.Node.SetActive(false);
        (m_RewardSortID, m_NovaRewardSortID) = (0, -1);
        // These resets must precede ShowEpisodePopup, since afterwards they would switch off
        // whatever it had lit.
        foreach (var node in (Node[])[m_StartBettingFx, m_NovaGaugeMax, m_DroneSlotFX1, m_DroneSlotFX2])
            node.SetActive(false);
        // SetEquipDroneInfo touches only slots that have a record, so a slot without one stays
        // hidden because of this line.
        m_DroneSlotList.ForEach(slot => slot.m_BG.SetActive(false));
        ShowEpisodePopup(zelGlobalData.ms_SelectStageIndex);
        // Hidden until the boss is ready, so the picture of the previous stage does not show. The
        // loading runs as a routine of the lobby and is skipped when there is none.
        m_MonsterTexture.Node.SetActive(false);
        zelLobbyMain.InstanceOrNull?.StartRoutine(LoadMonsterLoad());
        // Over the briefing once it is built, so that the offer covers its rows.
        zelGlobalData.ShowLackOfEnergyPackage();
    }

    /// <summary>Puts the stage's boss behind the popup, once the screen has had a moment to settle.</summary>
    public Routine LoadMonsterLoad() => zelLobbyMain.ShowSingleReadyBoss(m_MonsterTexture, LogKind.Error);

    private void OnHide(zelGUIWindow _)
    {
        // Without a stage there is no act to return to, and closing changes nothing.
        if (m_CurrStage is { } stage)
            zelGlobalData.ReturnToActOf(stage);
    }

    public void OnClick_RewardCol() => m_RewardInfo.Hide();

    public void OnClick_ReplayStoryBtn()
    {
        zelGlobalData.ToggleReplayStory();
        // Read back after the toggle, so the tick follows the stored setting instead of keeping a
        // state of its own.
        m_ReplayStoryCheckIcon.SetActive(zelGlobalData.m_ReplayStory);
    }

    public void OnClick_ClearRewardBtn()
    {
        if (m_CurrStage is { } stage)
            Flow.ShowEpisodeActBonusPopup(stage.m_Stage_grade).Run();
    }
}
