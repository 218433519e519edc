/*
 * Finds the HUD's widgets, attaches and detaches their handlers, and does the work of each frame.
 * Bind runs first and calls one method per area of the window; OnUpdate and OnLateUpdate do
 * nothing until m_Init is set. OnUpdate moves the clock, bars, skill buttons, drone slots and
 * buffs, with the stage type and the battle's state deciding which of them run. OnLateUpdate then
 * handles the automatic drone summon and the time left for the chat line. The methods that show a
 * mode call ConnectOnClickEvent again, so it has to stay repeatable.
 */
namespace Ironlark.Client;

/// <summary>
/// The battle HUD of the pilot modes. The battle drives it by direct calls and the level script reveals its panels;
/// of its own it only counts down timers and feeds the bars.
/// </summary>
public sealed partial class zelGUILogic_Ingame : WindowLogic, IJoystickHud
{
    /// <summary>
    /// Whole seconds between two automatic summons, both ends included: the wait is drawn from 15,
    /// 16, 17, 18 and 19.
    /// </summary>
    private const int MinAutoSummonDelay = 15;
    private const int MaxAutoSummonDelay = 19;

    /// <summary>
    /// Passed as a plain number to the user's bar in BindPlayer, so a value set after binding does
    /// not reach that bar.
    /// </summary>
    public float m_DecPower = 10;
    public Curve m_UserHPPowerCurve = Curve.Linear(0, 0.03f, 1, 0.08f);
    public Curve m_BossHPPowerCurve = Curve.Linear(0, 0.03f, 1, 0.08f);
    public zelUISlider m_UserHPSlider = new(),
        m_BossHP = new();

    private Node m_TopLeftBG,
        m_TopCenterBG,
        m_TopRightBG,
        m_BottomLeftBG,
        m_BottomCenterBG,
        m_BottomRightBG;
    private Label m_UserLevel;
    private Picture m_UserIcon;
    private Label m_UserNickname;
    private Node m_DroneSlot;
    private Node m_Timer;
    private Label m_Timer_Minute;
    private Label m_Timer_Second;
    private Button m_Chat;
    private Button m_PauseMenu;
    private Node m_Star;
    private List<Node> m_StarList = [];
    private Node m_ChatBG;
    private Label m_ChatText;
    /// <summary>
    /// May be null: it is looked up with Get on the chat label's node, so check it before use.
    /// </summary>
    private Tween? m_ChatTextTween;
    /// <summary>
    /// Time left for the chat panel. OnLateUpdate counts it down and hides the panel when it runs
    /// out; at zero or below there is nothing to do.
    /// </summary>
    private float m_ChatTime;
    private Node m_MoveController;
    private Node m_MoveController_2;
    private Node m_Move_Btn;
    private Node m_GameStartBG;
    private Node m_SupplyBuffInfoBG;
    private Label m_SupplyBuffInfoLabel;
    private List<Node> m_PlayTip_Drone = [];
    private List<Node> m_PlayTip_Skill = [];
    private Node m_MoveBtnTutoEffect;
    private Node m_MoveBtnTutoEffect2;
    private Node m_AttackBtnTutoEffect;
    private Node m_Skill01TutoEffect;
    private Node m_EvadeBtnTutoEffect;
    private Node m_ActionKeyBtnTutoEffect;

    /// <summary>
    /// Counts down to the next automatic summon. The summon is due only below zero; at exactly zero
    /// it still waits.
    /// </summary>
    public float m_SummonDroneAutoSpwanDelay;

    /// <summary>The highlights that a tutorial puts on the controls.</summary>
    private Node[] TutorialEffects =>
        [
            m_MoveBtnTutoEffect,
            m_MoveBtnTutoEffect2,
            m_AttackBtnTutoEffect,
            m_Skill01TutoEffect,
            m_EvadeBtnTutoEffect,
            m_ActionKeyBtnTutoEffect,
        ];

    /// <summary>
    /// Built anew at each read from the fields as they stand, so it is of use only once Bind has
    /// filled them.
    /// </summary>
    private Node[] Panels =>
        [m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG];

    protected override void Bind(WindowBinder window)
    {
        BindPlayer(window);
        BindBuffs(window);
        BindBoss(window);
        BindDrones(window);
        BindTopRight(window);
        BindBottom(window);
        BindSkills(window);
        BindCombo(window);
        BindBanners(window);
        BindNova(window);
        // Has to come after BindBottom, since it takes the joystick from m_Move_Btn, which is
        // found there.
        BindTutorialWait(window);
        BindVersus(window);
        BindModes(window);
        // Followed last, when BindTopRight has already found the chat widgets that an arriving
        // line needs.
        Follow(zelGlobalData.ChatLineArrived, chat => OnChatLine(chat.Bar, chat.Line));
    }

    private void BindPlayer(WindowBinder window)
    {
        m_UserHPSlider.Init(
            window,
            "UserHP_Slider",
            "DecreaseHP_Slider",
            "UserHP",
            m_DecPower,
            m_UserHPPowerCurve,
            "User_HP_Label",
            "User_MaxHP_Label"
        );
        m_TopLeftBG = window.Find("TopLeft");
        m_UserLevel = window.Label("User_Level_Label");
        m_UserIcon = window.Find<Picture>("Character_Icon");
        m_UserNickname = window.Label("User_Name_Label");
        m_UserIcon.Node.Require<TweenColor>().Finished = OnFinished_UserIcon;
    }

    private void BindTopRight(WindowBinder window)
    {
        m_TopRightBG = window.Find("TopRight");
        m_Timer = window.Find("Timer");
        m_Timer_Minute = window.Label("MinuteLabel");
        m_Timer_Second = window.Label("SecondLabel");
        m_Chat = window.Find<Button>("Chat_Btn");
        m_PauseMenu = window.Find<Button>("Menu_Btn");
        m_Star = window.Find("Star");
        m_StarList = window.Series("Star_0{0}");
        m_ChatBG = window.Find("Chat");
        m_ChatText = window.Label("ChatText");
        m_ChatTextTween = m_ChatText.Node.Get<Tween>();
    }

    private void BindBottom(WindowBinder window)
    {
        m_BottomLeftBG = window.Find("BottomLeft");
        m_MoveController = window.Find("MoveControl");
        m_Move_Btn = window.Find("Move_Btn");
        m_MoveController_2 = window.Find("MoveControl_2");
        m_BottomCenterBG = window.Find("BottomCenter");
        m_Auto_Btn = window.Find<Button>("Auto_Btn");
        m_AutoSkill_Btn = window.Find<Button>("AutoSkill_Btn");
        m_AutoOFF_Btn = window.Find<Button>("AutoOFF_Btn");
        m_ReplayAutoBG = window.Find("RepeatPopup");
        m_ReplayCount = window.Label("RepeatPopup_Label");
        // The name Label is too general for a search of the whole window, so it is looked up
        // inside RepeatPopup_Label.
        m_ReplayState = window.Within("RepeatPopup_Label").Label("Label");
        m_ReplayCancel = window.Find<Button>("RepeatCancel_Btn");
        m_Camera = window.Find("Camera");
        m_Camera_Action = window.Find("CameraMin_Btn");
        m_Camera_Normal = window.Find("CameraNormal_Btn");
        m_Camera_Max = window.Find("CameraMax_Btn");
        // Off from the start; ConnectOnClickEvent gives a camera handler to the other two buttons
        // only.
        m_Camera_Max.SetActive(false);
        m_BottomRightBG = window.Find("BottomRight");
        m_Attack_Btn = window.Find<Button>("Attack_Active");
        m_Attack_Icon = window.Find<Picture>("Attack_Icon");
        m_EvadeEffect = window.Find("Evade_Effect");
    }

    private void BindBanners(WindowBinder window)
    {
        m_GameStartBG = window.Find("GameStart");
        m_SupplyBuffInfoBG = window.Find("Supply_BuffInfo");
        m_SupplyBuffInfoLabel = window.Label("Supply_BuffInfo_Label");
        m_PlayTip_Skill = [window.Find("Tip01_Info")];
        m_PlayTip_Drone = [window.Find("Tip02_Info"), window.Find("Tip03_Info"), window.Find("Tip04_Info")];
        m_BossNameLabel = window.Label("BossName_Label");
        m_MoveBtnTutoEffect = window.Find("MoveTutoEffect");
        m_MoveBtnTutoEffect2 = window.Find("MoveTutoEffect2");
        m_AttackBtnTutoEffect = window.Find("Attack_TutoEffect");
        m_Skill01TutoEffect = window.Find("Skill01_TutoEffect");
        m_EvadeBtnTutoEffect = window.Find("Skill04_TutoEffect");
        m_ActionKeyBtnTutoEffect = window.Find("SkillSpecial_TutoEffect");
    }

    public void DoShow() => m_Window.DoShow();

    /// <summary>
    /// A hide that is asked for before the HUD is bound is simply dropped.
    /// </summary>
    public override void DoHide()
    {
        if (m_Init)
            m_Window.DoHide();
    }

    // The timer and stars run while the HUD is hidden: only the binding matters.
    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        var battle = zelGameSystem.InstanceOrNull;
        // The pattern also fails when there is no battle, so the clock needs a battle in play and
        // a stage that is not a tutorial. The stars need the single-player game state as well.
        if (battle is { m_GameState: zelGameSystem.GameState.PlayIng } && !zelGameSystem.IsTutorialStage())
        {
            UpdateTime();
            if (Flow.m_GameState == GameState.Single_Ingame)
                SetStar();
        }
        // From here on the battle need not be in play, so the bars still move while it is paused
        // or over.
        m_UserHPSlider.UpdateHP();
        m_BossHP.UpdateHP();
        UpdateSkillButtons();
        m_SummonsDroneList.ForEach(slot => slot.Tick(Time.DeltaTime));
        // Unlike the clock above, this runs in tutorial stages too.
        if (battle is { m_GameState: zelGameSystem.GameState.PlayIng })
            XBOXInput();
        var stage = zelGameSystem.GetCurrentStageType();
        // The drone arenas end their frame here, and the duel ends after its own panels, so buffs
        // expire only in the remaining stages. Work meant for every mode belongs above this line.
        if (stage is StageType.PVP_Drone or StageType.ClanDronePvp)
            return;
        if (stage == StageType.PVP_Single_1VS)
        {
            UpdatePvpPanels();
            return;
        }
        ExpireBuffs();
    }

    protected override void OnLateUpdate()
    {
        if (!m_Init)
            return;
        var stage = zelGameSystem.GetCurrentStageType();
        // A false ends the frame for the chat line as well: while a due summon is held back in an
        // episode, m_ChatTime stands still and the line stays up longer.
        if (stage == StageType.Dungeon_Episode && !AutoSummonDrones())
            return;
        // The or joins the stage types inside the pattern, so the check on m_ChatTime applies to
        // all three of them.
        if (
            stage is StageType.Dungeon_Episode or StageType.Dungeon_Supply or StageType.Dungeon_Outpost
            && m_ChatTime > 0
        )
        {
            // With 0.01 left and a frame of 0.016 the time falls to -0.006: the panel is hidden
            // once, and the check above keeps later frames out.
            m_ChatTime -= Time.DeltaTime;
            if (m_ChatTime <= 0)
                m_ChatBG.SetActive(false);
        }
    }

    /// <summary>
    /// With auto play of attacks and skills, calls a ready drone now and then. False where the frame's late work
    /// ends here: while the summon is due but the play, a cut-scene or the pilot holds it, and once it is made.
    /// </summary>
    private bool AutoSummonDrones()
    {
        // Without a battle there is nothing to summon, but the chat line may still run out, hence
        // true.
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return true;
        // While the battle does not accept automatic summons the countdown keeps its value and
        // goes on from there later.
        if (battle.m_AccpetAutoSummDrone)
            m_SummonDroneAutoSpwanDelay -= Time.DeltaTime;
        if (m_SummonDroneAutoSpwanDelay >= 0)
            return true;
        // The delay is not drawn again on this way out or the ones below, so it stays under zero
        // and the summon comes in the first frame that allows it.
        if (battle.m_GameState != zelGameSystem.GameState.PlayIng || battle.m_IsSceneEffect)
            return false;
        if (battle.m_CenterPC.OrNull() is not { } center)
            return true;
        if (center.m_Lock || center.IsDie())
            return false;
        // Returns true, so a pilot on any other play mode does not hold up the chat line. If the
        // mode changes while the delay is below zero, a ready drone is called at once.
        if (center.m_ActorAI.m_AutoPlayMode != AutoPlayMode.NormalAndSkill)
            return true;
        if (!battle.m_AccpetAutoSummDrone || ReadyDrone() is not { } ready)
            return true;
        // Marked before the routine starts, so that ReadyDrone passes over this slot from now on
        // and does not offer it twice.
        ready.m_AutoDroneSpwan = true;
        StartRoutine(AutoSpwanDrone(ready));
        // The upper end of Range is left out, so the 1 is added to make 19 possible.
        m_SummonDroneAutoSpwanDelay = Rng.Range(MinAutoSummonDelay, MaxAutoSummonDelay + 1);
        return false;
    }

    // Asked at every frame of a battle on auto play, so it looks without a closure.
    private EpisodeDrone? ReadyDrone()
    {
        // The first match in list order wins, so earlier slots are called before later ones.
        foreach (var slot in m_SummonsDroneList)
            if (slot.m_DroneState == EpisodeDrone.DroneState.Active && !slot.m_AutoDroneSpwan)
                return slot;
        return null;
    }

    /// <summary>Attaches the handlers of the controls; attaching twice leaves one handler on each.</summary>
    public void ConnectOnClickEvent()
    {
        Listener.Of(m_Chat.Node).Click = OnClick_Chat;
        Listener.Of(m_PauseMenu.Node).Click = OnClick_Menu;
        foreach (var auto in (Button[])[m_Auto_Btn, m_AutoSkill_Btn, m_AutoOFF_Btn])
            Listener.Of(auto.Node).Click = OnClick_Auto;
        Listener.Of(m_Camera_Action).Click = OnClick_Camera;
        Listener.Of(m_Camera_Normal).Click = OnClick_Camera;
        // The attack button works by Press, which also reports the release, where the other
        // controls here use Click.
        Listener.Of(m_Attack_Btn.Node).Press = BoolDelegate_Attack;
        Listener.Of(m_ReplayCancel.Node).Click = OnClick_ReplayCancel;
        foreach (var slot in m_SummonsDroneList)
        {
            Listener.Of(slot.m_DroneBG).Click = OnClick_Drone;
            foreach (var skill in slot.m_EpisodeDroneSkillList)
                Listener.Of(skill.m_SkillActiveBG).Click = OnClick_DroneSkill;
        }
        // This writes over any handler in place, a lesson's from WaitUITouch included, so connect
        // before such a wait begins; otherwise the touch it waits for is never counted.
        foreach (var button in m_SkillBtnList)
        {
            if (button.m_Skill_ActiveBG is { } ready)
                Listener.Of(ready).Click = OnClick_Skill;
        }
        ConnectVersusButtons();
        ConnectModeButtons();
    }

    /// <summary>
    /// Handlers are cleared by assigning null and are not remembered; ConnectOnClickEvent has to
    /// run again to bring them back.
    /// </summary>
    public void DisconnectOnClickEvent()
    {
        Node[] nodes =
        [
            m_Chat.Node,
            m_PauseMenu.Node,
            m_Move_Btn,
            m_Auto_Btn.Node,
            m_AutoSkill_Btn.Node,
            m_Camera_Action,
            m_Camera_Normal,
            m_ReplayCancel.Node,
        ];
        foreach (var node in nodes)
            Listener.Of(node).Click = null;
        foreach (var slot in m_SummonsDroneList)
        {
            Listener.Of(slot.m_DroneBG).Click = null;
            foreach (var skill in slot.m_EpisodeDroneSkillList)
                Listener.Of(skill.m_SkillActiveBG).Click = null;
        }
        foreach (var button in m_SkillBtnList)
        {
            if (button.m_Skill_ActiveBG is { } ready)
                Listener.Of(ready).Click = null;
        }
        // Cleared apart from the list above because its handler sits on Press, not Click.
        Listener.Of(m_Attack_Btn.Node).Press = null;
    }

    /// <summary>Turns every shown button on or off, and locks the skill buttons with them.</summary>
    public void SetEnableIngameBtn(bool aEnable)
    {
        foreach (var button in m_Window.Node.GetAllInChildren<Button>())
        {
            // A button that is hidden at the time of the call keeps its setting, so one that
            // appears afterwards is not covered.
            if (button.Node.ActiveInHierarchy)
                button.Interactable = aEnable;
        }
        // The lock is set on every skill slot, shown or not, and is the opposite of aEnable. It is
        // separate from the final lock that lessons use.
        m_SkillBtnList.ForEach(button => button.m_Lock = !aEnable);
    }
}
