namespace Ironlark.Client;

// The panels that the duel, the drone arenas, training and the outpost put in the HUD: the fighters and their
// drones with their HP, the battle speed, training's clock, kills and grade, and the outpost's clock and mission.
public sealed partial class zelGUILogic_Ingame
{
    private const int DronePanelsPerSide = 3;
    private const float LastSeconds = 10;
    private const float RankUpSeconds = 0.8f;
    private const float TrainingAlarmSeconds = 3;
    private const float TrainingHitMarkDelay = 0.2f;
    private static readonly Color TimerGreen = new(0, 229 / 255f, 86 / 255f, 1);
    private static readonly Color TimerRed = new(1, 0, 0, 1);

    /// <summary>One actor's panel: its portrait and HP bar.</summary>
    public class UIActor
    {
        public Node? m_BG;
        public Picture? m_Icon_Texture;
        public zelUISlider m_HPBar = new();
        public int m_ClientID;
        public float m_MaxHP;

        public virtual void SetupUI(Node aTrans, string aUIKey)
        {
            m_BG = aTrans.FindDeep(aUIKey);
            m_Icon_Texture = aTrans.FindDeep(aUIKey + "_Icon_Texture")?.Get<Picture>();
            m_HPBar.Init(
                aTrans,
                aUIKey + "_HP",
                aUIKey + "_HP_Foreground",
                aUIKey + "_HP_Label",
                aUIKey + "_MaxHP_Label"
            );
            m_BG?.SetActive(false);
        }

        public virtual void DoInit(zelActor aAct)
        {
            DoInit(aAct.m_ClientID, aAct.GetMaxHP());
            m_BG?.SetActive(true);
            if (m_Icon_Texture is null)
                return;
            if (aAct.m_ActorPlayerType is ActorPlayerType.PVPDrone or ActorPlayerType.SingleDrone)
                m_Icon_Texture.Texture = zelTableDrone.Instance.GetDroneDataByID(aAct.m_TableID)?.GetIconImage();
            else if (aAct.m_ActorPlayerType == ActorPlayerType.PC)
                aAct.GetIconString(m_Icon_Texture);
        }

        public void DoInit(int aClientID, float aMaxHP)
        {
            (m_ClientID, m_MaxHP) = (aClientID, aMaxHP);
            m_HPBar.ResetHP(aMaxHP, aMaxHP);
        }

        public virtual void SetHP(float aCurHP) => m_HPBar.SetHP(aCurHP);
    }

    /// <summary>A fighter of the duel or of the arena: name, points, level and buffs besides the HP.</summary>
    public sealed class UIPVPPCActor : UIActor
    {
        public Label? m_Nickname;
        public Label? m_PVPPoint;
        public Sprite? m_PvpPointIcon;
        public Label? m_Level;
        public List<Node> m_BuffIconList = [];
        public List<Sprite> m_BuffIconSpriteList = [];
        public List<Label> m_BuffCoolTimeLabelList = [];
        public List<BuffSkill> m_BuffSkillList = [];

        public override void SetupUI(Node aTrans, string aUIKey)
        {
            m_Nickname = aTrans.FindDeep(aUIKey + "_Nickname_Label")?.Get<Label>();
            m_PVPPoint = aTrans.FindDeep(aUIKey + "_ArenaPoint_Label")?.Get<Label>();
            m_PvpPointIcon = aTrans.FindDeep(aUIKey + "_ArenaPoint_Icon")?.Get<Sprite>();
            m_Level = aTrans.FindDeep(aUIKey + "_Level_Label")?.Get<Label>();
            for (int i = 1; aTrans.FindDeep($"{aUIKey}_Buff_{i}") is { } icon; i++)
            {
                m_BuffIconList.Add(icon);
                if (aTrans.FindDeep($"{aUIKey}_Buff_CoolTime_{i}")?.Get<Label>() is { } label)
                    m_BuffCoolTimeLabelList.Add(label);
                if (aTrans.FindDeep($"{aUIKey}_Buff_Sprite_{i}")?.Get<Sprite>() is { } sprite)
                    m_BuffIconSpriteList.Add(sprite);
            }
            base.SetupUI(aTrans, aUIKey);
        }

        public override void DoInit(zelActor aAct)
        {
            m_Nickname?.Text = Markup.Escape(aAct.m_NickName);
            m_PVPPoint?.Text = aAct.m_PVPScore.ToString("n0");
            m_Level?.Text = aAct.m_Level.ToString();
            UpdateBuffUI();
            base.DoInit(aAct);
        }

        public void AddBuff(int aSkillID, int aSkillLevel, float aCoolTime)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
                return;
            if (skill.m_Buff_icon is "" or "0" || skill.m_Param1 == 0)
                return;
            Add(m_BuffSkillList, m_BuffIconList, skill, aCoolTime);
            UpdateBuffUI();
        }

        public void RemoveBuff(int aSkillID, int aSkillLevel)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 })
                return;
            RemoveFirst(m_BuffSkillList, aSkillID, aSkillLevel);
            UpdateBuffUI();
        }

        public void UpdateBuffUI() =>
            Redraw(m_BuffSkillList, m_BuffIconList, m_BuffCoolTimeLabelList, m_BuffIconSpriteList);

        /// <summary>Counts the buffs down, the last first, and drops those whose time has run out.</summary>
        public void UpdateUI()
        {
            for (int i = m_BuffSkillList.Count - 1; i >= 0; i--)
            {
                var buff = m_BuffSkillList[i];
                bool timed = buff.m_SkillCoolTime > 0;
                buff.Tick(Time.DeltaTime);
                if (timed && buff.m_SkillCoolTime <= 0)
                    RemoveBuff(buff.m_BuffSkillData.m_ID, buff.m_BuffSkillData.m_SkillLevel);
            }
            UpdateBuffUI();
        }
    }

    /// <summary>An arena drone's card: its grades and type, and a mark once it is down.</summary>
    public sealed class UIPVPDrone : UIActor
    {
        public Node? m_DieIcon;
        public Sprite? m_BirthGrade;
        public Sprite? m_Grade;
        public Sprite? m_TypeIcon;
        public Picture? m_BGTex;

        public override void SetupUI(Node aTrans, string aUIKey)
        {
            m_DieIcon = aTrans.FindDeep(aUIKey + "_Die_Icon");
            m_DieIcon?.SetActive(false);
            m_BirthGrade = aTrans.FindDeep(aUIKey + "_BirthGrade_Line")?.Get<Sprite>();
            m_Grade = aTrans.FindDeep(aUIKey + "_Grade_Icon")?.Get<Sprite>();
            m_TypeIcon = aTrans.FindDeep(aUIKey + "_Type_Icon")?.Get<Sprite>();
            m_BGTex = aTrans.FindDeep(aUIKey + "_Item_BackGround")?.Get<Picture>();
            base.SetupUI(aTrans, aUIKey);
        }

        public override void DoInit(zelActor aAct)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(aAct.m_TableID) is { } row)
            {
                if (m_BirthGrade is not null)
                    zelGlobalData.SetDroneBirthGrade(m_BirthGrade, row.m_Birth);
                if (m_Grade is not null && m_BGTex is not null)
                    zelGlobalData.GetDroneGradeSprite(m_Grade, m_BGTex, row.m_Grade);
                m_TypeIcon?.SpriteName = row.GetSpriteNameByJobType();
            }
            base.DoInit(aAct);
        }

        public override void SetHP(float aCurHP)
        {
            m_DieIcon?.SetActive(aCurHP <= 0);
            base.SetHP(aCurHP);
        }
    }

    public UIPVPPCActor m_PVPRed = new(),
        m_PVPBlue = new();
    public List<UIPVPDrone> m_PVPRedDroneList = [],
        m_PVPBlueDroneList = [];

    private Node? m_VersusPanel;
    private Node? m_DronePanel;
    private Node? m_TrainingPanel;
    private Node? m_OutpostPanel;
    private Label? m_PvpDroneRedNickNamelb;
    private Label? m_PvpDroneBlueNickNamelb;
    private Label? m_PVPDroneSpeedLabel;
    private Node? m_Vs1Betting;
    private Label? m_Vs1LblRound;
    private Label? m_Vs1LblBettingAmount;
    private Sprite? m_Vs1SprBettingIcon;
    private Node? m_Vs1WinBetting;
    private Node? m_Vs1LoseBetting;
    private Label? m_TrainingTimer;
    private Label? m_Training_MissionCount_Label;
    private Node? m_Training_Mission;
    private Sprite? m_Training_Grade;
    private ProgressBar? m_Training_Gauge;
    private Node? m_Training_RewardBG;
    private Label? m_Training_RewardBG_Reward;
    private Label? m_Training_RewardBG_BonusTime;
    private Node? m_Training_RankBG;
    private Sprite? m_Training_RankBG_Rank;
    private Label? m_Trainig_AlarmMsg;
    private Node? m_Training_FallBackTimeBG;
    private Label? m_Training_FallBackTimeLabel;
    private Label? m_OutpostTimer;
    private Label? m_OutpostMission;
    private bool m_IsOutpostTimeLimit;
    private Node? m_TrainingComboEff_Num;
    private List<Node> m_TrainingComboEff_Way = [];
    private Node? m_TrainingComboEff_ActionKey;
    private int m_TrainingKillCount;
    private int m_TrainingTimeCount;
    private bool m_ModesBound;

    // Bound on first use, since only the stages of these modes need them.
    private void BindModes()
    {
        if (m_ModesBound || !m_Window.IsAlive)
            return;
        m_ModesBound = true;
        var root = m_Window.Node;
        Node? find(string name) => root.FindDeep(name);
        m_VersusPanel = find("VersusPanel");
        m_DronePanel = find("DronePanel");
        m_TrainingPanel = find("TrainingPanel");
        m_OutpostPanel = find("OutpostPanel");
        m_PVPRed.SetupUI(root, "P1");
        m_PVPBlue.SetupUI(root, "P2");
        for (int i = 1; i <= DronePanelsPerSide; i++)
        {
            var (red, blue) = (new UIPVPDrone(), new UIPVPDrone());
            red.SetupUI(root, "P1_Drone" + i);
            blue.SetupUI(root, "P2_Drone" + i);
            m_PVPRedDroneList.Add(red);
            m_PVPBlueDroneList.Add(blue);
        }
        m_PvpDroneRedNickNamelb = find("PvpDrone_RedNick_Label")?.Get<Label>();
        m_PvpDroneBlueNickNamelb = find("PvpDrone_BlueNick_Label")?.Get<Label>();
        m_PVPDroneSpeedLabel = find("PVPDroneSpeed_Label")?.Get<Label>();
        m_Vs1Betting = find("Vs1Betting");
        m_Vs1LblRound = find("Vs1Betting_Round_Label")?.Get<Label>();
        m_Vs1LblBettingAmount = find("Vs1Betting_Amount_Label")?.Get<Label>();
        m_Vs1SprBettingIcon = find("Vs1Betting_Icon")?.Get<Sprite>();
        m_Vs1WinBetting = find("Vs1Betting_Win");
        m_Vs1LoseBetting = find("Vs1Betting_Lose");
        m_TrainingTimer = find("Training_Timer_Label")?.Get<Label>();
        m_Training_Mission = find("Training_Mission");
        if (m_Training_Mission is not null)
        {
            m_TrainingComboEff_Num = m_Training_Mission.FindDeep("glow2");
            m_TrainingComboEff_Way =
            [
                .. Enumerable.Range(1, 3).Select(n => m_Training_Mission.FindDeep($"After{n}")).OfType<Node>(),
            ];
            m_TrainingComboEff_ActionKey = m_Training_Mission.FindDeep("After_hit");
        }
        m_Training_MissionCount_Label = find("Training_MissionCount_Label")?.Get<Label>();
        m_Training_Grade = find("Training_Grade")?.Get<Sprite>();
        m_Training_Gauge = find("Training_Gauge")?.Get<ProgressBar>();
        m_Training_RewardBG = find("Training_RewardBG");
        m_Training_RewardBG_Reward = find("Training_RewardBG_Reward")?.Get<Label>();
        m_Training_RewardBG_BonusTime = find("Training_RewardBG_BonusTime")?.Get<Label>();
        m_Training_RankBG = find("Training_RankBG");
        m_Training_RankBG_Rank = find("Training_RankBG_Rank")?.Get<Sprite>();
        m_Trainig_AlarmMsg = find("Trainig_AlarmMsg")?.Get<Label>();
        m_Training_FallBackTimeBG = find("Training_FallBackTimeBG");
        m_Training_FallBackTimeLabel = find("Training_FallBackTime_Label")?.Get<Label>();
        m_OutpostTimer = find("Outpost_Timer_Label")?.Get<Label>();
        m_OutpostMission = find("Outpost_Mission_Label")?.Get<Label>();
    }

    private void HideModePanels()
    {
        BindModes();
        foreach (var panel in (Node?[])[m_VersusPanel, m_DronePanel, m_TrainingPanel, m_OutpostPanel])
            panel?.SetActive(false);
    }

    private void ConnectModeButtons()
    {
        if (m_Window.IsAlive && m_Window.Node.FindDeep("PVPDroneSpeed_Btn") is { } speed)
            Listener.Of(speed).Click = OnClick_PVPDroneSpeed;
    }

    private void SetUpModePanels(StageType aStage)
    {
        BindModes();
        switch (aStage)
        {
            case StageType.PVP_Drone:
                SetPvpInfo();
                SetPVPDroneSpeed(zelGlobalData.ms_DronePVPIngameSpeed);
                break;
            case StageType.ClanDronePvp:
                SetPvpInfo();
                SetClanPvpSpeed(zelGlobalData.ms_ClanPvpIngameSpeed);
                break;
            case StageType.PVP_Single_1VS:
                SetPvpVSInfo();
                break;
            case StageType.Dungeon_Training:
                SetTrainingInfo();
                // The stages of these modes share the episodes' script, whose interface rows name no panel.
                m_Timer.SetActive(false);
                m_TrainingPanel?.SetActive(true);
                break;
            case StageType.Dungeon_Outpost:
                SetOutpostInfo();
                m_OutpostPanel?.SetActive(true);
                break;
        }
    }

    private void ShowModePanels(LevelDataUICommand aCommand)
    {
        BindModes();
        var panel = aCommand switch
        {
            LevelDataUICommand.PVPVS1_InGame => m_VersusPanel,
            LevelDataUICommand.PVPDrone_InGame or LevelDataUICommand.ClanPvp_InGame => m_DronePanel,
            LevelDataUICommand.Training_InGame => m_TrainingPanel,
            _ => m_OutpostPanel,
        };
        panel?.SetActive(true);
    }

    /// <summary>Both sides of a drone arena: the players, then each side's drones in list order.</summary>
    public void SetPvpInfo()
    {
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        foreach (var pilot in battle.m_PCList.Where(pilot => pilot.IsAlive))
        {
            if (pilot.m_GameTeamType == GameTeamType.Red)
                m_PVPRed.DoInit(pilot);
            else if (pilot.m_GameTeamType == GameTeamType.Blue)
                m_PVPBlue.DoInit(pilot);
        }
        m_PvpDroneRedNickNamelb?.Text = Markup.Escape(zelGlobalData.ms_Nickname);
        m_PvpDroneBlueNickNamelb?.Text = Markup.Escape(zelGlobalData.ms_DronePvpBlueNick);
        // A side with more drones than panels leaves the others without one.
        var (red, blue) = (0, 0);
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
            m_Vs1Betting?.SetActive(false);
            return;
        }
        m_Vs1Betting?.SetActive(true);
        int round = zelGlobalData.ms_Vs1BettingCount;
        m_Vs1LblRound?.Text = round.ToString();
        m_Vs1SprBettingIcon?.SpriteName = zelGlobalData.GetBettingMoneySpriteName(zelGlobalData.ms_BettingMoneyType);
        m_Vs1LblBettingAmount?.Text = zelGlobalData.GetBettingMoneyByIndex(round).ToString();
        if (zelGlobalData.ms_DicSelectSlot.TryGetValue(round, out bool won))
        {
            m_Vs1WinBetting?.SetActive(won);
            m_Vs1LoseBetting?.SetActive(!won);
        }
    }

    /// <summary>A drone's HP, on the first drone panel that shows it.</summary>
    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID)
    {
        BindModes();
        m_PVPRedDroneList.Concat(m_PVPBlueDroneList).FirstOrDefault(panel => panel.m_ClientID == aClientID)?.SetHP(aHP);
    }

    public void PVPVSSetHP(GameTeamType aGameTeamType, float aHP)
    {
        BindModes();
        if (aGameTeamType == GameTeamType.Blue)
            m_PVPBlue.SetHP(aHP);
        else if (aGameTeamType == GameTeamType.Red)
            m_PVPRed.SetHP(aHP);
    }

    private void AddVersusBuff(int aSkillID, int aSkillLevel, float aCoolTime, int aClientID) =>
        VersusPanelOf(aClientID)?.AddBuff(aSkillID, aSkillLevel, aCoolTime);

    private void RemoveVersusBuff(int aSkillID, int aSkillLevel, int aClientID) =>
        VersusPanelOf(aClientID)?.RemoveBuff(aSkillID, aSkillLevel);

    private UIPVPPCActor? VersusPanelOf(int aClientID) =>
        m_PVPRed.m_ClientID == aClientID ? m_PVPRed
        : m_PVPBlue.m_ClientID == aClientID ? m_PVPBlue
        : null;

    private void UpdatePvpPanels()
    {
        if (zelGameSystem.GetCurrentStageType() != StageType.PVP_Single_1VS)
            return;
        m_PVPRed.UpdateUI();
        m_PVPBlue.UpdateUI();
    }

    public void SetPVPDroneSpeed(float aSpeed)
    {
        zelGlobalData.ms_DronePVPIngameSpeed = aSpeed;
        zelGlobalData.SaveDronePVPIngameSpeed();
        ApplySpeed(aSpeed);
    }

    public void SetClanPvpSpeed(float aSpeed)
    {
        zelGlobalData.ms_ClanPvpIngameSpeed = aSpeed;
        zelGlobalData.SaveClanPvpIngameSpeed();
        ApplySpeed(aSpeed);
    }

    private void ApplySpeed(float aSpeed)
    {
        Time.Scale = aSpeed;
        m_PVPDroneSpeedLabel?.Text = $"X {aSpeed}";
    }

    /// <summary>The speed button swaps the arena's speed between once and twice; another stored speed stays.</summary>
    public void OnClick_PVPDroneSpeed(Node aSender)
    {
        switch (zelGameSystem.GetCurrentStageType())
        {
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

    /// <summary>A fresh training panel: no kills, grade B, the clock green.</summary>
    public void SetTrainingInfo()
    {
        foreach (
            var node in (Node?[])
                [m_Trainig_AlarmMsg?.Node, m_Training_RankBG, m_Training_RewardBG, m_Training_FallBackTimeBG]
        )
            node?.SetActive(false);
        m_Training_MissionCount_Label?.Text = "0";
        m_Training_Gauge?.Value = 0;
        if (m_Training_Grade is not null)
            zelGlobalData.SetTrainingRankGradeIcon(m_Training_Grade, IngameRankGradeType.B);
        (m_TrainingKillCount, m_TrainingTimeCount) = (0, 0);
        SetTrainingActiveComboEff(false);
        TrainingTimeEffect(false);
    }

    /// <summary>The last seconds: a big number once per whole second, and a red, blinking clock.</summary>
    private void TrainingTimeEffect(bool aActive)
    {
        BindModes();
        if (aActive)
        {
            int left = (int)MathF.Ceiling(zelGlobalData.ms_StagePlayTimeSec);
            if (left != m_TrainingTimeCount)
            {
                m_TrainingTimeCount = left;
                m_Training_FallBackTimeBG?.SetActive(false);
                m_Training_FallBackTimeBG?.SetActive(true);
                m_Training_FallBackTimeLabel?.Text = $"[i]{left}[/i]";
            }
        }
        else
        {
            m_Training_FallBackTimeBG?.SetActive(false);
        }
        if (m_TrainingTimer is null)
            return;
        m_TrainingTimer.Color = aActive ? TimerRed : TimerGreen;
        if (m_TrainingTimer.Node.Get<TweenAlpha>() is { } blink)
            blink.Enabled = aActive;
    }

    /// <summary>A kill in training: the counter, the grade and its gauge.</summary>
    public void SetTrainingMissionCount(int aCount)
    {
        BindModes();
        m_Training_Mission?.SetActive(false);
        m_Training_Mission?.SetActive(true);
        m_Training_MissionCount_Label?.Text = aCount.ToString();
        m_TrainingKillCount = aCount;
        StopRoutines(nameof(ShowTrainingComboEff));
        StartRoutine(ShowTrainingComboEff());
        SetTrainingRank();
    }

    /// <summary>The flash of a kill: a glow and one streak chosen at random, then the hit mark.</summary>
    public Routine ShowTrainingComboEff()
    {
        SetTrainingActiveComboEff(false);
        m_TrainingComboEff_Num?.SetActive(true);
        if (m_TrainingComboEff_Way.Count > 0)
            m_TrainingComboEff_Way[Rng.Range(0, m_TrainingComboEff_Way.Count)].SetActive(true);
        yield return Wait.Seconds(TrainingHitMarkDelay);
        m_TrainingComboEff_ActionKey?.SetActive(true);
    }

    public void SetTrainingActiveComboEff(bool aActive)
    {
        m_TrainingComboEff_Num?.SetActive(aActive);
        m_TrainingComboEff_Way.ForEach(way => way.SetActive(aActive));
        m_TrainingComboEff_ActionKey?.SetActive(aActive);
    }

    public void SetTrainingRank()
    {
        if (zelTableStageRewardWeekly.Instance.GetStageRewardRankByStageID(m_TrainingKillCount) is not { } row)
        {
            Log.Error("StageRewardWeekly is Null! : " + zelGlobalData.ms_TrainingRewardList.Count);
            return;
        }
        if (row.m_Next_count == 0)
        {
            m_Training_Gauge?.Value = 1;
        }
        else if (m_TrainingKillCount == row.m_Max_count)
        {
            m_Training_Gauge?.Value = 0;
            StartRoutine(AddStagePlayTime(row.m_Bonus_time));
            m_Training_RewardBG?.SetActive(false);
            m_Training_RankBG?.SetActive(false);
            // Only the notice starts again: the bonus time's clock and the kill's flash run on.
            StopRoutines(nameof(ShowTrainingRankEff));
            StartRoutine(ShowTrainingRankEff(row));
        }
        else
        {
            m_Training_Gauge?.Value =
                (m_TrainingKillCount - row.m_Max_count) / (float)(row.m_Next_count - row.m_Max_count);
        }
        zelGlobalData.ms_TrainingRankGrade = row.m_Rating;
        if (m_Training_Grade is not null)
            zelGlobalData.SetTrainingRankGradeIcon(m_Training_Grade, row.m_Rating);
    }

    public Routine ShowTrainingRankEff(zelTableStageRewardWeekly.StageRewardWeekly aStageRewardWeekly)
    {
        if (m_Training_RankBG_Rank is not null)
            zelGlobalData.SetTrainingRankGradeIcon(m_Training_RankBG_Rank, aStageRewardWeekly.m_Rating);
        m_Training_RankBG?.SetActive(true);
        yield return Wait.Seconds(RankUpSeconds);
        m_Training_RankBG?.SetActive(false);
        m_Training_RewardBG_Reward?.Text = Str(Text.AunitGradeReward) + $" x {(int)aStageRewardWeekly.m_Rating}";
        m_Training_RewardBG_BonusTime?.Text = Str(Text.AunitBonusTime) + $" + {aStageRewardWeekly.m_Bonus_time}";
        m_Training_RewardBG?.SetActive(true);
    }

    /// <summary>A death buff's description, for three seconds.</summary>
    public Routine SetTrainingBuff(string aBuffDes)
    {
        BindModes();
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
        m_IsOutpostTimeLimit = stage.m_Limit_Time > 0;
        m_Timer.SetActive(!m_IsOutpostTimeLimit);
        m_OutpostTimer?.Node.SetActive(m_IsOutpostTimeLimit);
        if (m_IsOutpostTimeLimit)
        {
            zelGlobalData.ms_StagePlayTimeSec = stage.m_Limit_Time;
            m_OutpostTimer?.Color = TimerGreen;
        }
        m_OutpostMission?.Node.SetActive(stage.m_Mission_string != 0);
        if (stage.m_Mission_string != 0)
            m_OutpostMission?.Text = stage.GetMission();
    }

    /// <summary>The clocks that count down: training's, the outpost's, and the versus modes' own.</summary>
    private void UpdateModeTime(StageType aStage)
    {
        var (minutes, seconds) = MinutesAndSeconds(zelGlobalData.ms_StagePlayTimeSec);
        string clock = $"{minutes:D2}:{seconds:D2}";
        switch (aStage)
        {
            // The panel's clock stands in for the HUD's own, which the interface rows may have shown again.
            case StageType.Dungeon_Training:
                m_Timer.SetActive(false);
                m_TrainingTimer?.Text = clock;
                TrainingTimeEffect(zelGlobalData.ms_StagePlayTimeSec <= LastSeconds);
                break;
            case StageType.Dungeon_Outpost when m_IsOutpostTimeLimit:
                m_Timer.SetActive(false);
                m_OutpostTimer?.Text = clock;
                break;
            case StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp or StageType.Raid_Real:
                WriteMinutesAndSeconds();
                break;
        }
    }
}
