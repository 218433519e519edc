/*
 * Binds the result window's controls, shows it after a play and animates the experience gained.
 * Bind runs the button handlers through a gate that DoShow closes and ConnectOnClickEvent opens.
 * DoShow resets the window's state and then calls SetData. From then on OnUpdate moves one shared
 * progress value from 0 to 1, which drives the character's bar and the drones' bars alike. When it
 * reaches 1, the reward cards begin to open.
 */
namespace Ironlark.Client;

/// <summary>
/// The result of a play: stars, time, gains, rewards and drones, then the follow-up popups, and the way on.
/// </summary>
public sealed partial class zelGUILogic_IngameResult : WindowLogic, IRewardInfoHost
{
    /// <summary>
    /// Progress added per second: at 2, a bar takes half a second for its whole gain, however large
    /// that is.
    /// </summary>
    private const float ExpBarsPerSecond = 2;

    public enum PopupCheckState
    {
        None,
        LevelUp,
        ForceTutorial,
        DroneMission,
        OpenStage,
        SuperNovaKey,
        EventMission,
        WebView,
        Finish,
    }

    private Node m_StarBG;
    private List<Node> m_Star = [];
    private Label m_StageName;
    private Label m_ClearTime;
    private Node m_ClearTimeBox;
    private Label m_CharLevel;
    private Label m_Nickname;
    private ProgressBar m_ExpBar;
    private ProgressBar m_ExpBar_Back;
    private Label m_Exp;
    private Label m_AddExp;
    private Label m_AddGold;
    private Label m_ExpBonus;
    private Label m_GoldBonus;
    private Node m_ItemBonus;
    private Node m_TimeTip;
    private Label m_TimeTip_Label;
    private RowGrid m_Grid;
    private RewardTooltip m_RewardInfo;
    private Node m_TrainingRank;
    private Sprite m_TrainingRankGrade;
    private Button m_GoLobby;
    private Button m_GoEquipment;
    private Button m_GoEpisode;
    private Button m_GoRetry;
    private Label m_GoRetryLabel;
    private Button m_GoNextStage;
    private Label m_goNextStageLabel;
    private Button m_SuperNovaEpisode;
    private Node m_Collider;
    private Node m_KillObj;
    private Label m_KillCount;
    private Node m_StarFx;
    private Node m_BettingExp;
    private Label m_AddBettingExp;
    private Node m_BettingGold;
    private Label m_AddBettingGold;
    private Label m_Supply_ZoneInfo;
    private Label m_Supply_StageName;
    private List<DroneSlot> m_DroneSlotList = [];
    private Node m_HotTime_Exp;
    private Node m_HotTime_Gold;
    private Node m_HotTime_Item;

    private StageType m_StageType;
    private int m_StageExp;
    private int m_BetExp;
    private int m_BetGold;
    private bool m_IsBooster_Item;
    private bool m_IsBooster_Gold;
    /// <summary>
    /// Total experience after the play; the bar runs to it from m_BeforeResultTotalExp.
    /// </summary>
    private int m_ResultTotalExp;
    private int m_BeforeResultTotalExp;
    /// <summary>
    /// True while the bars are still moving. OnUpdate clears it at the end, which also starts the
    /// reward cards.
    /// </summary>
    private bool m_IsExpUpdate;
    /// <summary>
    /// Share of the gain shown so far, from 0 to 1, used for the character and the drones alike.
    /// </summary>
    private float m_ProgressPer;
    private bool m_IsMaxLevel;
    private bool m_IsSetData;
    /// <summary>
    /// Set when a check stops the series, such as too little battery or a full inventory. The
    /// countdown then ends and puts the plain label back.
    /// </summary>
    private bool m_PauseReplayGame;
    /// <summary>
    /// While true, the replay countdown repeats its number instead of going down, once its first
    /// three seconds are over.
    /// </summary>
    private bool m_IsExitPopup;
    /// <summary>
    /// Holds the supply countdown in the same way: the label is rewritten each second with an
    /// unchanged count.
    /// </summary>
    private bool m_IsSequentialSupplyPause;
    private int m_ShowLevelUp;
    private bool m_EventMissionAlarm;
    private PopupCheckState m_PopupCheckState;

    // Until the follow-up popups are through, the window's controls answer nothing.
    private bool _clicksConnected;

    public PopupCheckState CurrentPopupCheckState => m_PopupCheckState;

    protected override void Bind(WindowBinder window)
    {
        m_StarBG = window.Find("Star");
        m_Star = window.Series("Star0{0}");
        m_StageName = window.Label("Act_Label");
        m_ClearTime = window.Label("ClearTime_Label");
        m_ClearTimeBox = window.Find("ClearTime");
        m_CharLevel = window.Label("Level_Label");
        m_Nickname = window.Label("NickName_Label");
        m_ExpBar = window.Find<ProgressBar>("EXP_Bar");
        m_ExpBar_Back = window.Find<ProgressBar>("EXP_Bar_Back");
        m_Exp = window.Label("EXP_Percent_Label");
        m_AddExp = window.Label("Exp_Label");
        m_AddGold = window.Label("Gold_Label");
        m_ExpBonus = window.Label("Exp_Booster_Label");
        m_GoldBonus = window.Label("Gold_Booster_Label");
        m_ItemBonus = window.Find("Item_Booster");
        m_TimeTip = window.Find("Time_Tip");
        m_TimeTip_Label = window.Label("Time_Label");
        m_Grid = window.Grid("Grid", scroll: "Panel");
        m_RewardInfo = RewardTooltip.Bind(window);
        m_TrainingRank = window.Find("TrainingRank");
        m_TrainingRankGrade = window.Sprite("TrainingRankGrade");
        m_GoLobby = window.Button("GotoLobby_Btn", Clicked(OnClick_GoLobby));
        m_GoEquipment = window.Button("GotoEquip_Btn", Clicked(OnClick_GoEquipment));
        m_GoEpisode = window.Button("GotoEpisode_Btn", Clicked(OnClick_GoEpisode));
        m_GoRetry = window.Button("Retry_Btn", Clicked(OnClick_GoRetry));
        m_GoRetryLabel = window.Label("Retry_Label");
        m_GoNextStage = window.Button("Next_Btn", Clicked(OnClick_GoNextStage));
        m_goNextStageLabel = window.Label("Next_Btn_Label");
        m_SuperNovaEpisode = window.Button("SuperNovaEpisode_Btn", Clicked(OnClick_GoEpisode));
        window.OnClick("RewardCol", () => Clicked(OnClick_RewardCol)());
        // Kept as a node as well as a click target, because it is switched on for each showing and
        // off once the cards are open.
        m_Collider = window.OnClick("Collider", () => Clicked(OnClick_FxCollider)());
        m_KillObj = window.Find("AunitMission_Label");
        m_KillCount = window.Label("Aunit_Count_Label");
        m_StarFx = window.Find("StarDeco_FX");
        m_BettingExp = window.Find("Exp_Betting");
        m_AddBettingExp = window.Label("Exp_Betting_Label");
        m_BettingGold = window.Find("Gold_Betting");
        m_AddBettingGold = window.Label("Gold_Betting_Label");
        m_Supply_ZoneInfo = window.Label("Label_ZoneInfo");
        m_Supply_StageName = window.Label("Label_Zone_StageName");
        m_HotTime_Exp = window.Find("HotTime_Icon01");
        m_HotTime_Gold = window.Find("HotTime_Icon02");
        m_HotTime_Item = window.Find("HotTime_Icon03");
        // The panels are numbered from 1 in the window but from 0 in this list, so "Drone1"
        // becomes entry 0.
        m_DroneSlotList = [.. window.Series("Drone{0}").Select((_, i) => DroneSlot.Bind(window, i + 1))];
    }

    /// <summary>
    /// The gate is read at the moment of the click, not when the handler is bound. Bind can
    /// therefore attach each handler once, and the two methods below turn them on and off together.
    /// </summary>
    private Action Clicked(Action handler) =>
        () =>
        {
            if (_clicksConnected)
                handler();
        };

    public void DoShow()
    {
        // A window shown again for the next play starts without its handlers.
        DisconnectOnClickEvent();
        // Switched on again because opening the last play's cards switched it off.
        m_Collider.SetActive(true);
        if (zelGlobalData.ms_Vibrate == 1)
        {
            Device.Vibrate();
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write("진동발생!");
        }
        m_Window.DoShow();
        zelSoundSystem.Instance.PlayBGSound(SoundGameState.Ingame_Clear).Run();
        // Cleared before SetData: a pause left over from the play before would end the next
        // countdown at its first check.
        m_PauseReplayGame = false;
        SetData();
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// Independent of the click gate: a button made interactable here still does nothing until
    /// ConnectOnClickEvent has been called.
    /// </summary>
    public void SetEnableBtns(bool bActive)
    {
        foreach (var button in (Button[])[m_GoLobby, m_GoEquipment, m_GoEpisode, m_GoRetry, m_GoNextStage])
            button.Interactable = bActive;
    }

    public void ConnectOnClickEvent() => _clicksConnected = true;

    public void DisconnectOnClickEvent() => _clicksConnected = false;

    /// <summary>
    /// Does nothing until the window is initialised, its data is set and an experience update is
    /// pending.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsSetData || !m_IsExpUpdate)
            return;
        // Capped at 1 so that the last step lands exactly on the final experience. At 60 frames a
        // second each frame adds about 0.033, so the run takes some 30 frames.
        m_ProgressPer = MathF.Min(1, m_ProgressPer + ExpBarsPerSecond * Time.DeltaTime);
        // At the top level the character's bar stays still, but progress runs on, since the drones
        // and the opening of the cards depend on it.
        if (!m_IsMaxLevel)
            StepCharacterBar();
        if (m_StageType is StageType.Dungeon_Episode or StageType.Dungeon_Supply or StageType.Super_Nova)
        {
            // Empty panels and drones at their top level have nothing to move.
            foreach (var slot in m_DroneSlotList.Where(slot => slot.m_IsEquip && !slot.m_IsMax))
                slot.Step(m_ProgressPer);
        }
        if (m_ProgressPer >= 1)
        {
            // Cleared before the routine starts, so that the next frame returns early and doesn't
            // start a second one.
            m_IsExpUpdate = false;
            StartRoutine(DropOpen());
        }
    }

    /// <summary>
    /// Works out the level afresh from the interpolated total, so a gain across several levels
    /// needs no special case. The table's entry for a level is the total at which it ends, and the
    /// entry before it is where it starts. With bounds of 1000 and 1500, a total of 1250 gives 0.5
    /// and the text "50.00%".
    /// </summary>
    private void StepCharacterBar()
    {
        var table = zelTableCharacterExp.Instance;
        int exp = (int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
        int level = table.GetLevelByExp(exp);
        int lo = table.GetCharacterExpByLevel(level - 1);
        int hi = table.GetCharacterExpByLevel(level);
        // With no fraction to show, the bar and its text keep their last values for this frame.
        if (ExpFraction(exp, lo, hi) is not { } fraction)
            return;
        // A fraction below the one on show means that a level was passed, for example from 0.95 to
        // 0.04. The back bar is hidden from then on.
        if (m_ExpBar.Value > fraction)
            m_ExpBar_Back.Node.SetActive(false);
        m_ExpBar.Value = fraction;
        m_Exp.Text = $"{fraction * 100:F2}%";
    }

    private static string LevelText(int aLevel) => $"Lv. {aLevel}";

    /// <summary>
    /// How far into its level an amount of experience is; none right at the start of a level, nor for a level that
    /// needs no experience, whose share would be a division by zero and fill the bar with infinity.
    /// </summary>
    public static float? ExpFraction(int aExp, int aLevelStart, int aLevelEnd) =>
        aExp - aLevelStart > 0 && aLevelEnd > aLevelStart
            ? (float)(aExp - aLevelStart) / (aLevelEnd - aLevelStart)
            : null;
}
