/*
 * Drives the HUD panels of the duel, the drone arenas, training and the outpost. BindModes finds
 * the widgets once and must come before the rest; SetUpModePanels then picks the set-up for the
 * stage type, filling fighter and drone panels from the running battle or starting a clock from
 * the stage's time limit. During play, HP and buff changes are routed to a panel by client ID or
 * team, and UpdateModeTime writes the clock that the stage type calls for. The arena speeds, the
 * play clock and the bet are read from zelGlobalData, so this class keeps little state beyond the
 * widgets and the outpost's time limit flag.
 */
namespace Ironlark.Client;

// The panels that the duel, the drone arenas, training and the outpost put in the HUD: the fighters and their
// drones with their HP, the battle speed, training's alarm text, and the outpost's clock and mission.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>
    /// Must agree with the window, whose drone panels BindModes looks up by the suffixes 1 to 3 on
    /// each side.
    /// </summary>
    private const int DronePanelsPerSide = 3;
    /// <summary>
    /// Shared by two clocks with different edges: training includes exactly 10 seconds, the outpost
    /// begins just below it.
    /// </summary>
    private const float LastSeconds = 10;
    private const float RankUpSeconds = 0.8f;
    private const float TrainingAlarmSeconds = 3;
    private const float TrainingHitMarkDelay = 0.2f;
    /// <summary>
    /// Colour channels run from 0 to 1, hence the division: 229 / 255 is about 0.9 and 86 / 255
    /// about 0.34.
    /// </summary>
    private static readonly Color TimerGreen = new(0, 229 / 255f, 86 / 255f, 1);
    private static readonly Color TimerRed = new(1, 0, 0, 1);

    public UIPVPPCActor m_PVPRed = new(),
        m_PVPBlue = new();
    public List<UIPVPDrone> m_PVPRedDroneList = [],
        m_PVPBlueDroneList = [];

    private Node m_VersusPanel;
    private Label m_PvpDroneRedNickNamelb;
    private Label m_PvpDroneBlueNickNamelb;
    private Label m_PVPDroneSpeedLabel;
    private Node m_Vs1Betting;
    private Label m_Vs1LblRound;
    private Label m_Vs1LblBettingAmount;
    private Sprite m_Vs1SprBettingIcon;
    private Node m_Vs1WinBetting;
    private Node m_Vs1LoseBetting;
    private Label m_TrainingTimer;
    private Label m_Training_MissionCount_Label;
    private Node m_Training_Mission;
    private Sprite m_Training_Grade;
    private ProgressBar m_Training_Gauge;
    private Node m_Training_RewardBG;
    private Label m_Training_RewardBG_Reward;
    private Label m_Training_RewardBG_BonusTime;
    private Node m_Training_RankBG;
    private Sprite m_Training_RankBG_Rank;
    private Label m_Trainig_AlarmMsg;
    private Node m_Training_FallBackTimeBG;
    private Label m_Training_FallBackTimeLabel;
    private Label m_OutpostTimer;
    private Label m_OutpostMission;
    /// <summary>
    /// Set by SetOutpostInfo and read by UpdateModeTime, which leaves the outpost's clock alone
    /// while this is false.
    /// </summary>
    private bool m_IsOutpostTimeLimit;
    private Node m_TrainingComboEff_Num;
    private List<Node> m_TrainingComboEff_Way = [];
    private Node m_TrainingComboEff_ActionKey;
    private int m_TrainingKillCount;
    private int m_TrainingTimeCount;

    /// <summary>
    /// Finds the widgets by name and has to run once, before any other method here: the drone and
    /// combo nodes are held in fields that the set-up and update methods use without checking. A
    /// second run would append three more drone panels to each side's list, and the later ones
    /// would stand for the same nodes.
    /// </summary>
    private void BindModes(WindowBinder root)
    {
        m_VersusPanel = root.Find("VersusPanel");
        m_PVPRed.SetupUI(root, "P1");
        m_PVPBlue.SetupUI(root, "P2");
        // Names count from 1 but the lists from 0, so "P1_Drone1" is m_PVPRedDroneList[0] and
        // "P2_Drone3" is m_PVPBlueDroneList[2].
        for (int i = 1; i <= DronePanelsPerSide; i++)
        {
            var (red, blue) = (new UIPVPDrone(), new UIPVPDrone());
            red.SetupUI(root, "P1_Drone" + i);
            blue.SetupUI(root, "P2_Drone" + i);
            m_PVPRedDroneList.Add(red);
            m_PVPBlueDroneList.Add(blue);
        }
        m_PvpDroneRedNickNamelb = root.Find<Label>("P1Drone_Nickname_Label");
        m_PvpDroneBlueNickNamelb = root.Find<Label>("P2Drone_Nickname_Label");
        m_PVPDroneSpeedLabel = root.Find<Label>("PVP_Drone_Speed_Label");
        // Names as general as "Icon", "Win" and "Lose" are looked up under the betting node, so
        // that a widget of the same name elsewhere in the window is not taken instead.
        var betting = root.Within("PvpBetting");
        m_Vs1Betting = betting.Root;
        m_Vs1LblRound = betting.Find<Label>("RoundNumber_Label");
        m_Vs1LblBettingAmount = betting.Find<Label>("Reward_Label");
        m_Vs1SprBettingIcon = betting.Find<Sprite>("Icon");
        m_Vs1WinBetting = betting.Find("Win");
        m_Vs1LoseBetting = betting.Find("Lose");
        m_TrainingTimer = root.Find<Label>("Training_Timer_Label");
        var mission = root.Within("TrainingMission");
        m_Training_Mission = mission.Root;
        m_TrainingComboEff_Num = mission.Find("glow2");
        m_TrainingComboEff_Way = [.. Enumerable.Range(1, 3).Select(n => mission.Find($"After{n}"))];
        m_TrainingComboEff_ActionKey = mission.Find("After_hit");
        m_Training_MissionCount_Label = root.Find<Label>("TrainingMission_Count_Label");
        m_Training_Grade = root.Find<Sprite>("TrainingGrade");
        m_Training_Gauge = root.Find<ProgressBar>("Traning_Gauge");
        var reward = root.Within("Training_reward");
        m_Training_RewardBG = reward.Root;
        // Searched under its own notice: from the window's root, the first label of this name is the duel's bet.
        m_Training_RewardBG_Reward = reward.Find<Label>("Reward_Label");
        m_Training_RewardBG_BonusTime = reward.Find<Label>("TimeReward_Label");
        m_Training_RankBG = root.Find("Training_RankAttain");
        m_Training_RankBG_Rank = root.Find<Sprite>("Rank_Icon");
        m_Trainig_AlarmMsg = root.Find<Label>("Training_Alarm");
        m_Training_FallBackTimeBG = root.Find("Training_Fallbacktime");
        m_Training_FallBackTimeLabel = root.Find<Label>("Time_Number");
        m_OutpostTimer = root.Find<Label>("Outpost_Timer_Label");
        m_OutpostMission = root.Find<Label>("Outpost_Mission_Label");
    }

    private void HideModePanels()
    {
        foreach (var panel in (Node[])[m_VersusPanel, m_PVPDrone, m_TrainingUI, m_OutpostUI])
            panel.SetActive(false);
    }

    private void ConnectModeButtons()
    {
        // The button is optional: with the window gone or no such node in it, nothing is connected
        // and no error is raised.
        if (m_Window.IsAlive && new WindowBinder(m_Window.Node).TryFind("PVP_Drone_Speed_Btn") is { } speed)
            Listener.Of(speed).Click = OnClick_PVPDroneSpeed;
    }

    /// <summary>
    /// Stage types not listed get no panel of their own here and go straight to UpdateAutoMode,
    /// which runs for every stage.
    /// </summary>
    private void SetUpModePanels(StageType aStage)
    {
        switch (aStage)
        {
            case StageType.PVP_Drone:
                SetPvpInfo();
                // Puts the stored speed into effect for this battle and onto the label; saving the
                // same value again on the way changes nothing.
                SetPVPDroneSpeed(zelGlobalData.ms_DronePVPIngameSpeed);
                break;
            case StageType.ClanDronePvp:
                SetPvpInfo();
                SetClanPvpSpeed(zelGlobalData.ms_ClanPvpIngameSpeed);
                break;
            case StageType.PVP_Single_1VS:
                SetPvpVSInfo();
                // The duel's part of the versus panel, which its row then shows.
                m_VersusPanel.SetActive(true);
                break;
            case StageType.Dungeon_Training:
                // Training's clock counts down from the stage's time; it reads so before play begins.
                if (CurrentStage() is { } row)
                    zelGlobalData.SetPlayClock(row.m_Limit_Time);
                else
                    Log.Error("StageTable is Null! : " + zelGlobalData.ms_PlayStageIndex);
                // A run starts ungraded, so that one that reaches no grade is not given the last run's.
                zelGlobalData.RecordTrainingGrade(IngameRankGradeType.None);
                SetTrainingInfo();
                break;
            case StageType.Dungeon_Outpost:
                SetOutpostInfo();
                break;
        }
        UpdateAutoMode();
    }

    /// <summary>Both sides of a drone arena: the players, then each side's drones in list order.</summary>
    public void SetPvpInfo()
    {
        // Without a running battle the panels stay as they were. The names under the drones come
        // from zelGlobalData rather than from the pilots, with the player's own always on the red
        // side.
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        foreach (var pilot in battle.m_PCList.Where(pilot => pilot.IsAlive))
        {
            if (pilot.m_GameTeamType == GameTeamType.Red)
                m_PVPRed.DoInit(pilot);
            else if (pilot.m_GameTeamType == GameTeamType.Blue)
                m_PVPBlue.DoInit(pilot);
        }
        m_PvpDroneRedNickNamelb.Text = Markup.Escape(zelGlobalData.ms_Nickname);
        m_PvpDroneBlueNickNamelb.Text = Markup.Escape(zelGlobalData.ms_DronePvpBlueNick);
        // A side with more drones than panels leaves the others without one.
        var (red, blue) = (0, 0);
        // Each counter is the next free panel of its side and moves on only when a drone is
        // placed. With three panels, a fourth red drone fails the first test on the count and the
        // second on the team, so it is passed over without disturbing blue.
        foreach (var drone in battle.m_DroneList.Where(drone => drone.IsAlive))
        {
            if (drone.m_GameTeamType == GameTeamType.Red && red < m_PVPRedDroneList.Count)
                m_PVPRedDroneList[red++].DoInit(drone);
            else if (drone.m_GameTeamType == GameTeamType.Blue && blue < m_PVPBlueDroneList.Count)
                m_PVPBlueDroneList[blue++].DoInit(drone);
        }
    }

    /// <summary>The two duellists, and the betting panel of a match on which the player has bet.</summary>
    public void SetPvpVSInfo()
    {
        // The stored auto-play choice is applied before the panels are filled, and a pilot of
        // neither team gets no panel. The betting part follows, so a match without a bet ends
        // early with that panel hidden.
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        battle.SetAutoPlay(zelGlobalData.ms_PVPVSAutoPlay);
        foreach (var pilot in battle.m_PCList.Where(pilot => pilot.IsAlive))
        {
            var panel = pilot.m_GameTeamType switch
            {
                GameTeamType.Blue => m_PVPBlue,
                GameTeamType.Red => m_PVPRed,
                _ => null,
            };
            panel?.DoInit(pilot);
        }
        if (!zelGlobalData.ms_IsArenaVsBetting)
        {
            m_Vs1Betting.SetActive(false);
            return;
        }
        m_Vs1Betting.SetActive(true);
        // The round number serves three times: as the text shown, as the index of the amount
        // staked and as the key of the result.
        int round = zelGlobalData.ms_Vs1BettingCount;
        m_Vs1LblRound.Text = round.ToString();
        m_Vs1SprBettingIcon.SpriteName = zelGlobalData.GetBettingMoneySpriteName(zelGlobalData.ms_BettingMoneyType);
        m_Vs1LblBettingAmount.Text = zelGlobalData.GetBettingMoneyByIndex(round).ToString();
        // A round with no entry has no result yet, and neither mark is touched; with an entry
        // exactly one of the two is shown.
        if (zelGlobalData.ms_DicSelectSlot.TryGetValue(round, out bool won))
        {
            m_Vs1WinBetting.SetActive(won);
            m_Vs1LoseBetting.SetActive(!won);
        }
    }

    /// <summary>A drone's HP, on the first drone panel that shows it.</summary>
    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID)
    {
        // The client ID alone decides, with red's panels searched before blue's. A drone that was
        // left without a panel matches none, and its HP change is dropped.
        m_PVPRedDroneList.Concat(m_PVPBlueDroneList).FirstOrDefault(panel => panel.m_ClientID == aClientID)?.SetHP(aHP);
    }

    public void PVPVSSetHP(GameTeamType aGameTeamType, float aHP)
    {
        // The duel has one fighter a side, so the team is enough to find the panel; other teams
        // are ignored.
        if (aGameTeamType == GameTeamType.Blue)
            m_PVPBlue.SetHP(aHP);
        else if (aGameTeamType == GameTeamType.Red)
            m_PVPRed.SetHP(aHP);
    }

    private void AddVersusBuff(int aSkillID, int aSkillLevel, float aCoolTime, int aClientID) =>
        VersusPanelOf(aClientID)?.AddBuff(aSkillID, aSkillLevel, aCoolTime);

    private void RemoveVersusBuff(int aSkillID, int aSkillLevel, int aClientID) =>
        VersusPanelOf(aClientID)?.RemoveBuff(aSkillID, aSkillLevel);

    /// <summary>
    /// Gives null for a client that is neither duellist, and the callers' null checks then drop the
    /// buff change. Red is tested first, so it wins if both panels hold the same ID.
    /// </summary>
    private UIPVPPCActor? VersusPanelOf(int aClientID) =>
        m_PVPRed.m_ClientID == aClientID ? m_PVPRed
        : m_PVPBlue.m_ClientID == aClientID ? m_PVPBlue
        : null;

    private void UpdatePvpPanels()
    {
        // Buff times are counted down in the duel only; in the drone arenas the fighters' panels
        // are shown without this update.
        if (zelGameSystem.GetCurrentStageType() != StageType.PVP_Single_1VS)
            return;
        m_PVPRed.UpdateUI();
        m_PVPBlue.UpdateUI();
    }

    /// <summary>
    /// Saves the arena's speed, then applies it. The clan arena has its own stored value and its
    /// own setter, so changing one does not alter the other.
    /// </summary>
    public void SetPVPDroneSpeed(float aSpeed)
    {
        zelGlobalData.SaveDronePVPIngameSpeed(aSpeed);
        ApplySpeed(aSpeed);
    }

    public void SetClanPvpSpeed(float aSpeed)
    {
        zelGlobalData.SaveClanPvpIngameSpeed(aSpeed);
        ApplySpeed(aSpeed);
    }

    private void ApplySpeed(float aSpeed)
    {
        zelGameSystem.DronePVPPlaySpeed(aSpeed);
        m_PVPDroneSpeedLabel.Text = $"X {aSpeed}";
    }

    /// <summary>The speed button swaps the arena's speed between once and twice; another stored speed stays.</summary>
    public void OnClick_PVPDroneSpeed(Node aSender)
    {
        switch (zelGameSystem.GetCurrentStageType())
        {
            // The guard fails when Toggled gives null, so a stored speed such as 1.5 matches no
            // case and nothing is saved or applied. From 1 the press gives 2 and the label reads
            // "X 2".
            case StageType.ClanDronePvp when Toggled(zelGlobalData.ms_ClanPvpIngameSpeed) is { } clan:
                SetClanPvpSpeed(clan);
                break;
            case StageType.PVP_Drone when Toggled(zelGlobalData.ms_DronePVPIngameSpeed) is { } arena:
                SetPVPDroneSpeed(arena);
                break;
        }

        static float? Toggled(float aSpeed) =>
            aSpeed switch
            {
                1 => 2,
                2 => 1,
                _ => null,
            };
    }

    /// <summary>A death buff's description, for three seconds.</summary>
    public Routine SetTrainingBuff(string aBuffDes)
    {
        // Being an iterator, the body runs only as the routine is stepped, so a plain call shows
        // nothing. An empty description ends it before the alarm is touched.
        if (string.IsNullOrEmpty(aBuffDes) || m_Trainig_AlarmMsg is not { } alarm)
            yield break;
        alarm.Text = aBuffDes;
        alarm.Node.SetActive(true);
        yield return Wait.Seconds(TrainingAlarmSeconds);
        alarm.Node.SetActive(false);
    }

    /// <summary>The outpost's own clock where the floor has a time limit, and its mission.</summary>
    public void SetOutpostInfo()
    {
        if (CurrentStage() is not { } stage)
        {
            Log.Error("StageTable is Null! : " + zelGlobalData.ms_PlayStageIndex);
            return;
        }
        // A limit of 0 means an untimed floor. The flag chooses between two clocks, so that
        // exactly one of m_Timer and m_OutpostTimer is switched on.
        m_IsOutpostTimeLimit = stage.m_Limit_Time > 0;
        m_Timer.SetActive(!m_IsOutpostTimeLimit);
        m_OutpostTimer.Node.SetActive(m_IsOutpostTimeLimit);
        if (m_IsOutpostTimeLimit)
        {
            // Sets the countdown's start and undoes what the last seconds of an earlier floor left
            // behind: the red colour and the running blink.
            zelGlobalData.SetPlayClock(stage.m_Limit_Time);
            m_OutpostTimer.Color = TimerGreen;
            m_OutpostTimer.Node.Require<TweenAlpha>().Enabled = false;
        }
        // Mission string 0 stands for no mission; the label is then hidden and its old text left
        // unread.
        m_OutpostMission.Node.SetActive(stage.m_Mission_string != 0);
        if (stage.m_Mission_string != 0)
            m_OutpostMission.Text = stage.GetMission();
    }

    /// <summary>The clocks that count down: training's and a timed outpost's; the versus modes' own.</summary>
    private void UpdateModeTime(StageType aStage)
    {
        // One clock value serves the whole call. Training and the outpost stop writing at zero, so
        // their last text stays up, while the versus modes go on writing whatever the value.
        float clock = zelGlobalData.ms_StagePlayTimeSec;
        switch (aStage)
        {
            case StageType.Dungeon_Training:
                if (clock <= 0)
                    break;
                WriteMinutesAndSeconds();
                m_TrainingTimer.Text = TrainingTimerText(clock);
                // Exactly 10 counts as the last seconds here, because the text is rounded up: the
                // effect begins as the clock turns from 11 to 10.
                if (clock <= LastSeconds)
                    TrainingTimeEffect(true);
                else
                    m_Training_FallBackTimeBG.SetActive(false);
                break;
            case StageType.Dungeon_Outpost when m_IsOutpostTimeLimit:
                if (clock <= 0)
                    break;
                m_OutpostTimer.Text = OutpostTimerText(clock);
                // The last seconds turn red and blink; the next floor's set-up makes the clock green again.
                if (clock < LastSeconds)
                {
                    m_OutpostTimer.Color = TimerRed;
                    m_OutpostTimer.Node.Require<TweenAlpha>().Enabled = true;
                }
                break;
            case StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp:
                WriteMinutesAndSeconds();
                WritePvpTimer(clock);
                break;
        }
    }

    /// <summary>Training's clock: the seconds left, rounded up, in italics.</summary>
    public static string TrainingTimerText(float aClock) => $"[i]{(int)MathF.Ceiling(aClock):D2}[/i]";

    /// <summary>A timed outpost's clock: the whole seconds left.</summary>
    public static string OutpostTimerText(float aClock) => $"{(int)aClock:D2}";
}
