namespace Ironlark.Client;

// The nova gauges and keys of the stages, the act's supernova engine, the daily reset and the hot-time icons.
public sealed partial class zelGUILogic_EpisodeMain
{
    private const int KeysForSupernova = 5;
    private const float RatePerPoint = 100;
    private const float AlarmSeconds = 3;

    private static readonly (float Above, float Fill)[] NovaFills =
    [
        (20, 1),
        (15, 0.8f),
        (10, 0.6f),
        (5, 0.4f),
        (0, 0.2f),
    ];

    public int m_NovaTicket;
    public DateTime m_Endtime;
    public bool m_Refresh;
    public int m_HotTimeCount;
    public List<EventHotTime> m_EventHotTimeOpenList = [];

    private Node? m_SuperNovaBtn;
    private List<Node> m_SuperNovaGauge = [];
    private Node? m_SuperNovaClose;
    private Node? m_SuperNovaOpen;
    private Node? m_SuperNovaRewardRoot;

    private void BindEngine(WindowBinder aLayout)
    {
        m_SuperNovaBtn = aLayout.TryFind("Stage5_MainEngin");
        if (m_SuperNovaBtn is null)
            return;
        Listener.Of(m_SuperNovaBtn).Click = _ => OnClick_SuperNova();
        m_SuperNovaGauge = aLayout.Series("Stage5_MainEngin_Gauge{0}");
        m_SuperNovaClose = aLayout.Find("Stage5_MainEngin_Close");
        m_SuperNovaOpen = aLayout.Find("Stage5_MainEngin_Open");
        m_SuperNovaRewardRoot = aLayout.Find("Stage5_MainEngin_RewardItem");
    }

    /// <summary>Resets the act's keys and engine before its slots are drawn, and shows what its supernova pays.</summary>
    private void BeginSupernovaAct()
    {
        m_NovaTicket = 0;
        zelGlobalData.CloseSupernovaEngine();
        m_SuperNovaGauge.ForEach(lamp => lamp.SetActive(false));
        if (Stages.GetSuperNovaStageByDivision(m_ActId) is not { } supernova)
        {
            DebugLog.Write("SuperNova StageTable is Null! : " + m_ActId);
            return;
        }
        zelGlobalData.OfferSupernovaOf(m_ActId);
        if (m_SuperNovaRewardRoot is not { } root)
            return;
        root.SetActive(false);
        root.DestroyChildren();
        SetSuperNovaRewardItem(new SlotHolder(root), supernova);
    }

    private static void SetSuperNovaRewardItem(SlotHolder aRoot, zelTableStage.Stage aSupernova)
    {
        var nova = zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
            zelGlobalData.ms_NovaGroup,
            aSupernova.m_Index
        );
        if (nova is not { m_Betting_0: not 0 })
            return;
        if (zelTableStageReward.Instance.GetStageRewardByID(nova.m_Betting_0) is not { } reward)
        {
            DebugLog.Write("StageRewardTable is Null! : " + nova.m_Betting_0);
            return;
        }
        if (
            reward.reward_type == UserAssetType.Equipment
            && zelGUIResManager.Instance.GetUIRes(Slots.Equipment) is null
        )
        {
            DebugLog.Write("not finde ui res name: " + Slots.Equipment);
        }
        else if (reward.reward_type == UserAssetType.Equipment)
        {
            int equipment = zelTableItemGroup.Instance.GetItemByIndex(
                zelGlobalData.ms_LastSelect_CharacterID,
                reward.reward_id
            );
            aRoot.Show(node => Slots.TryAdd(node, UserAssetType.Equipment, equipment, reward.amount));
        }
        else if (IsNovaRewardShown(reward.reward_type))
        {
            aRoot.Show(node =>
                Slots.TryAdd(
                    node,
                    reward.reward_type,
                    reward.reward_id,
                    reward.amount,
                    materialState: zelGUI_MaterialItem.ItemState.None
                )
            );
        }
        else
        {
            DebugLog.Write("UserAssetType is Not Setting! : " + reward.reward_type);
        }
        aRoot.Node.SetActive(true);
    }

    /// <summary>
    /// Whether a supernova's first reward, other than equipment, has a material slot: a currency, a material, a ticket
    /// or drone pieces. A whole drone has none.
    /// </summary>
    public static bool IsNovaRewardShown(UserAssetType aType) =>
        aType
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.DronePiece
                or UserAssetType.SelectGachaTicket;

    /// <summary>Draws a slot's nova gauge and key; a key lights its lamp on the act's engine.</summary>
    private void SetNovaInfo(Episode aSlot, int aStageIndex)
    {
        aSlot.m_SuperNovaKey.SetActive(false);
        if (zelGlobalData.GetNovaByStageIdx(aStageIndex) is not { } nova)
            return;
        aSlot.m_NovaGauge.FillAmount = NovaFill(nova.rate);
        aSlot.m_NovaGaugeFx.SetActive(nova.rate / RatePerPoint > NovaFills[^2].Above);
        if (nova.ticket != 1)
            return;
        aSlot.m_SuperNovaKey.SetActive(true);
        if (Stages.GetStageByIndex(aStageIndex) is { } row && row.m_Stage_id - 1 < m_SuperNovaGauge.Count)
            m_SuperNovaGauge[row.m_Stage_id - 1].SetActive(true);
        m_NovaTicket++;
    }

    /// <summary>A stage's nova gauge fills in fifths, by its rate in hundredths.</summary>
    public static float NovaFill(int aRate)
    {
        float rate = aRate / RatePerPoint;
        return rate <= 0 ? 0 : Array.Find(NovaFills, step => rate > step.Above).Fill;
    }

    /// <summary>The engine opens when every stage of the act holds its key.</summary>
    private void SetEngineLook()
    {
        bool open = m_NovaTicket == KeysForSupernova;
        if (open)
            zelGlobalData.OpenSupernovaEngine();
        m_SuperNovaClose?.SetActive(!open);
        m_SuperNovaOpen?.SetActive(open);
    }

    public void OnClick_SuperNova()
    {
        m_HotTimeInfo.SetActive(false);
        if (Stages.GetStageByOpenStage(OpenContentsType.SuperNova) is not { } opener)
            return;
        if (opener.m_Index == 0 || zelGlobalData.GetEpisode(opener.m_Index) is null)
        {
            Popups.Alarm(Str(Text.OpensAtStage, opener.GetShownActName(), opener.m_Stage_id), AlarmSeconds);
            return;
        }
        if (Stages.GetSuperNovaStageByDivision(m_ActId) is { } supernova)
            zelGlobalData.ms_SelectStageIndex = supernova.m_Index;
        else
            DebugLog.Write("Supernova StageTable is Null!   >>      " + m_ActId);
        ChangeState(GameState.EpisodeSuperNova_Ready);
    }

    public void OnClick_NovaBtn()
    {
        m_HotTimeInfo.SetActive(false);
        Flow.ShowEpisodeSupernovaInfoPopup(m_SelectAct, m_Grade, m_ClearAct).Run();
    }

    /// <summary>The supernova day ends at the device's next midnight; the countdown then asks to fetch its data again.</summary>
    public void SetNovaTime()
    {
        m_Endtime = ServerToday.DeviceDayEnd;
        m_Refresh = false;
    }

    protected override void OnLateUpdate()
    {
        if (!m_Init || Flow.m_GameState != GameState.EpisodeMain)
            return;
        if (NovaCountdown(m_Endtime - ServerToday.Now) is { } text)
            m_NovaResetTime.Text = text;
        else
            RefreshNovaInfo();
    }

    /// <summary>The countdown's text for the time left, or null once the day is over.</summary>
    // Hours are counted in full: a day started on the stroke of midnight has 24 hours left, and reading only the
    // hours of the day there would call the fresh day over and ask at once to fetch it again.
    public static string? NovaCountdown(TimeSpan aLeft)
    {
        if (aLeft.Hours >= 1 || aLeft.Days >= 1)
            return Str(Text.HoursAndMinutes, (int)aLeft.TotalHours, aLeft.Minutes);
        if (aLeft.Minutes >= 1)
            return Str(Text.MinutesShort, aLeft.Minutes);
        if (aLeft.Seconds >= 1)
            return Str(Text.SecondsShort, aLeft.Seconds);
        return null;
    }

    public void RefreshNovaInfo()
    {
        if (m_Refresh)
            return;
        m_Refresh = true;
        Popups.Ask(Str(Text.Notice), Str(Text.EpisodeDayChanged), CallBack_OnPopupClickEvent);
    }

    // Either answer fetches the new day's supernova stages: the old ones can no longer be played.
    public void CallBack_OnPopupClickEvent(bool aOK) => Send_RefreschNova();

    /// <summary>Shows the running hot times of episodes: the bonuses, then the energy discount of the difficulty shown.</summary>
    public void SetEventHotTimeIcon()
    {
        m_HotTimeCount = 0;
        m_EventHotTimeOpenList.Clear();
        EventHotTime[] kinds =
        [
            EventHotTime.Episode_GlodUp,
            EventHotTime.Episode_ExpUp,
            EventHotTime.Episode_EquipUp,
            m_Grade switch
            {
                1 => EventHotTime.Episode_BatteryDown_Easy,
                2 => EventHotTime.Episode_BatteryDown_Normal,
                3 => EventHotTime.Episode_BatteryDown_Hard,
                4 => EventHotTime.Episode_BatteryDown_Hell,
                _ => EventHotTime.None,
            },
        ];
        foreach (var kind in kinds.Where(kind => kind != EventHotTime.None))
        {
            if (zelGlobalData.GetEventHotTimeByType(kind) is null)
                continue;
            m_EventHotTimeOpenList.Add(kind);
            m_HotTimeCount++;
        }
        if (m_HotTime.Count < m_HotTimeCount)
        {
            DebugLog.Write("HotTime Count Error     >>  ");
            return;
        }
        foreach (var (i, kind) in m_EventHotTimeOpenList.Index())
        {
            new WindowBinder(m_HotTime[i]).Sprite(m_HotTime[i].Name + "_Sprite").SpriteName =
                zelGlobalData.GetEventHotTimeStringByType(kind);
            m_HotTime[i].SetActive(true);
        }
    }

    public void OnClick_HotTime()
    {
        // The other buttons hide the information without clearing the flag, so the panel itself decides.
        m_IsHotTimeShow = !m_HotTimeInfo.ActiveSelf;
        m_HotTimeInfo.SetActive(m_IsHotTimeShow);
        if (m_IsHotTimeShow)
            m_HotTimeInfolb.Text = zelGlobalData.GetEventHotTimeInfo(m_Grade);
    }
}
