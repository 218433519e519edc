using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The missions of one period with their progress and rewards. The daily tab shows the all-clear mission on a panel of
/// its own above the list.
/// </summary>
public sealed class zelGUILogic_Mission : WindowLogic
{
    /// <summary>One listed mission and where it stands.</summary>
    public sealed class Mission
    {
        public zelTableMission.Mission m_MissionData = new();
        public MissionState m_MissionState;
    }

    public const string m_MissionItemListName = "PF_Mission_ListItem";
    private const string CountFormat = "{0} / {1}";

    private readonly List<Button> m_TabList = [];
    private readonly List<Node> m_TabActive = [];
    private readonly List<Node> m_NewList = [];
    private Node m_DailyPage;
    private Node m_TotalPage;
    private ListView<Mission> m_DailyList;
    private ListView<Mission> m_TotalList;
    private Node m_SpecialMission;
    private Node m_MissionComplete;
    private Label m_MissionTitle;
    private Label m_MissionDesc;
    private Label m_ProgressCountLabel;
    private ProgressBar m_ProgressBar;
    private Label m_ProgressPer;
    private Node m_RewardIcon;
    private Node m_MaterialIcon;
    private Label m_RewardLabel;
    private Label m_RewardName;
    private Button m_ReceiveBtn;
    private RewardTooltip m_ItemInfo;
    private bool m_RecSetAtive;

    public MissionViewType m_TabType = MissionViewType.Daily;
    public List<Mission> m_MissionDataList = [];
    public int m_AcceptMissionID;
    private UserAssetType m_UserAssetType;
    private int m_SpecialRewardID;

    protected override void Bind(WindowBinder window)
    {
        for (int n = 1; n <= 4; n++)
        {
            int tab = n;
            m_TabList.Add(window.Button($"Tab0{n}_Btn", () => OnClick_Tab((MissionViewType)tab)));
            m_TabActive.Add(window.Find($"Tab0{n}_Active"));
            m_NewList.Add(window.Find($"Tab0{n}_NewIcon"));
        }
        m_DailyPage = window.Find("Tab_Page01");
        m_TotalPage = window.Find("Tab_Page02");
        m_DailyList = MissionList(window, "Page_01");
        m_TotalList = MissionList(window, "Page_02");

        var special = window.Within("Special_Mission");
        m_SpecialMission = special.Root;
        m_MissionComplete = special.Find("Mission_Complete");
        m_MissionTitle = special.Label("Title_Label");
        m_MissionDesc = special.Label("Info_Label");
        m_ProgressCountLabel = special.Label("Progress_Label");
        m_ProgressBar = special.Find<ProgressBar>("Progress Bar");
        m_ProgressPer = special.Label("ProgressPer_Label");
        m_RewardIcon = special.OnClick("Bonus_Icon", OnClick_SpecialRewardIcon);
        m_MaterialIcon = special.Find("Material_Icon");
        m_RewardLabel = special.Label("Bonus_Label");
        m_RewardName = special.Label("Bonus_Title_Label");
        m_ReceiveBtn = special.Button("Receive_Btn", OnClick_ReceiveBtn);

        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        m_Window.OnHide += _ => OnCheckNew_MissionFinish();
    }

    private static ListView<Mission> MissionList(WindowBinder window, string aScrollView) =>
        window.List<zelGUI_Mission_ListItem, Mission>(
            aScrollView,
            m_MissionItemListName,
            (row, mission) => row.SetData(mission.m_MissionData.m_Id, mission.m_MissionState),
            gap: RowPadding
        );

    /// <summary>The rows overlap by this much: each row's template keeps a margin above and below its card.</summary>
    private const float RowPadding = -10;

    public void DoShow()
    {
        m_Window.DoShow();
        DoInit();
        RequestChain
            .Of(
                RewardedMissions(0),
                RewardedMissions(ms_LastSelect_CharacterID),
                UnrewardedMissions(0),
                UnrewardedMissions(ms_LastSelect_CharacterID),
                MissionsInProgress(0),
                MissionsInProgress(ms_LastSelect_CharacterID)
            )
            .Explain(MissionRefusals.Lists)
            .Locked()
            .Start(OnListsLoaded);
    }

    public void DoInit()
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_NewList.ForEach(mark => mark.SetActive(false));
        m_DailyList.Show([]);
        m_TotalList.Show([]);
        m_ItemInfo.Hide();
        m_MaterialIcon.SetActive(false);
        m_SpecialMission.SetActive(false);
    }

    /// <summary>The lists again, after a claim: what waits for its reward and what is under way.</summary>
    private void ReloadAfterClaim() =>
        RequestChain
            .Of(
                UnrewardedMissions(0),
                UnrewardedMissions(ms_LastSelect_CharacterID),
                MissionsInProgress(0),
                MissionsInProgress(ms_LastSelect_CharacterID)
            )
            .Explain(MissionRefusals.Lists)
            .Locked()
            .Start(OnListsLoaded);

    internal static ChainStep UnrewardedMissions(int aHolder) =>
        ChainStep.Ask<MissionListCompleteUnrewared>(
            then => HttpNetwork.Instance.Send_MissionListCompleteUnrewared(aHolder, then),
            reply => StoreMissionsUnrewarded(aHolder, reply)
        );

    internal static ChainStep MissionsInProgress(int aHolder) =>
        ChainStep.Ask<MissionListDoing>(
            then => HttpNetwork.Instance.Send_MissionListDoing(aHolder, then),
            reply => StoreMissionsInProgress(aHolder, reply)
        );

    private void OnListsLoaded()
    {
        FinishMissionCheckByClick();
        SetData(m_TabType);
        TutorialCheck();
    }

    /// <summary>Shows one tab: its missions, and on the daily tab the all-clear panel.</summary>
    public void SetData(MissionViewType aTabType)
    {
        m_TabType = aTabType;
        if (aTabType is >= MissionViewType.Daily and <= MissionViewType.Continuous)
            m_TabActive[(int)aTabType - 1].SetActive(true);
        SetTabNew();
        m_MissionDataList.Clear();

        var allClear = zelTableMission.Instance.AllClearMission();
        var candidates = zelTableMission.Instance.GetMissionListByViewType(aTabType);
        if (allClear is not null)
            candidates.Add(allClear);
        foreach (var row in candidates)
        {
            var state = GetMissionState(row.m_Id);
            // A chain of the career tab shows only the step that is reached and not yet rewarded.
            if (
                row.m_View_type == MissionViewType.Continuous
                && state is MissionState.MissionNotDoing or MissionState.MissionRewarded
            )
                continue;
            m_MissionDataList.Add(new Mission { m_MissionData = row, m_MissionState = state });
        }

        // The all-clear mission is a daily one too, and shows on its panel alone.
        var special = m_MissionDataList.Find(mission => mission.m_MissionData.m_Id == allClear?.m_Id) ?? new Mission();
        m_MissionDataList.RemoveAll(mission => mission.m_MissionData.m_Id == allClear?.m_Id);
        if (allClear is not null)
            SetSpecialMission(allClear, special.m_MissionState);

        var daily = aTabType == MissionViewType.Daily;
        if (aTabType is < MissionViewType.Daily or > MissionViewType.Continuous)
            return;
        m_DailyPage.SetActive(daily);
        m_SpecialMission.SetActive(daily && allClear is not null);
        m_TotalPage.SetActive(!daily);
        ShowMissionDataList(daily ? m_DailyList : m_TotalList);
    }

    private void SetSpecialMission(zelTableMission.Mission aAllClear, MissionState aState)
    {
        if (zelTableMissionReward.Instance.GetMissionRewardByID(aAllClear.m_Id) is { } reward)
        {
            (m_UserAssetType, m_SpecialRewardID) = (reward.m_Reward_type, reward.m_Reward_id);
            SetIconSpriteName(m_RewardIcon, reward.m_Reward_type, reward.m_Reward_id, true);
            m_RewardName.Node.SetActive(true);
            // Named with the reward's own id: a currency's name is the same without it, and a material, a drone or a
            // piece would otherwise be looked up as no row at all, logged as missing and its caption left a bare
            // amount.
            m_RewardName.Text =
                $"{reward.m_Reward_value} {GetStringAssetName(reward.m_Reward_type, reward.m_Reward_id)}";
            m_RewardLabel.Text = reward.m_Reward_type switch
            {
                UserAssetType.Mineral or UserAssetType.Battery or UserAssetType.JobPoint or UserAssetType.SocialPoint =>
                    $"{reward.m_Reward_value}",
                UserAssetType.Gold => $"{reward.m_Reward_value:n0}",
                _ => "",
            };
            if (reward.m_Reward_type == UserAssetType.Material)
                m_MaterialIcon.SetActive(GetMaterialPieceIcon(reward.m_Reward_id));
            else if (reward.m_Reward_type == UserAssetType.DronePiece)
                m_MaterialIcon.SetActive(true);
        }

        m_MissionTitle.Text = aAllClear.Get_View_name();
        m_MissionDesc.Text = aAllClear.Get_View_des();
        m_RecSetAtive = false;
        m_ReceiveBtn.Interactable = false;
        m_MissionComplete.SetActive(false);
        int target = aAllClear.m_Mission_value;
        switch (aState)
        {
            case MissionState.MissionUnrewarded:
                ShowProgress(m_ProgressCountLabel, m_ProgressBar, m_ProgressPer, target, target);
                m_RecSetAtive = true;
                m_ReceiveBtn.Interactable = true;
                break;
            case MissionState.MissionDoing:
                ShowProgress(
                    m_ProgressCountLabel,
                    m_ProgressBar,
                    m_ProgressPer,
                    GetMissionInfo(aAllClear.m_Id)!.value,
                    target
                );
                break;
            case MissionState.MissionNotDoing:
                ShowProgress(m_ProgressCountLabel, m_ProgressBar, m_ProgressPer, 0, target);
                break;
            case MissionState.MissionRewarded:
                m_ProgressCountLabel.Text = "";
                m_ProgressBar.Value = 1;
                m_ProgressPer.Text = "100";
                m_MissionComplete.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// "3 / 5", a bar of 0.6 and "60": the percentage is cut, not rounded. A target of none reads as no progress:
    /// divided by it, the share would be no number and its percentage a nonsense figure.
    /// </summary>
    public static void ShowProgress(Label aCount, ProgressBar aBar, Label aPercent, int aValue, int aTarget)
    {
        aCount.Text = string.Format(CountFormat, aValue, aTarget);
        float part = aTarget > 0 ? (float)aValue / aTarget : 0;
        aBar.Value = part;
        aPercent.Text = $"{(int)(part * 100)}";
    }

    /// <summary>Finished missions first, rewarded ones last; within a state, by their sort order.</summary>
    private void ShowMissionDataList(ListView<Mission> aList)
    {
        m_MissionDataList.Sort(
            (a, b) =>
                a.m_MissionState != b.m_MissionState
                    ? a.m_MissionState.CompareTo(b.m_MissionState)
                    : a.m_MissionData.m_Sort_id.CompareTo(b.m_MissionData.m_Sort_id)
        );
        aList.Show(m_MissionDataList);
    }

    /// <summary>A tab is marked while a mission of its period waits for its reward.</summary>
    public void SetTabNew()
    {
        m_NewList.ForEach(mark => mark.SetActive(false));
        foreach (int id in ms_MissionListCompleteUnrewarded)
        {
            if (
                zelTableMission.Instance.GetMissionByID(id)?.m_View_type is { } view
                && view is >= MissionViewType.Daily and <= MissionViewType.Continuous
            )
                m_NewList[(int)view - 1].SetActive(true);
        }
    }

    private void OnClick_Tab(MissionViewType aTab)
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        SetData(aTab);
    }

    private void OnClick_ReceiveBtn()
    {
        if (m_RecSetAtive && zelTableMission.Instance.AllClearMission() is { } allClear)
            AcceptReward(allClear.m_Id);
    }

    public void AcceptReward(int aMissionID)
    {
        m_AcceptMissionID = aMissionID;
        HttpNetwork.Instance.Send_MissionComplete(
            ms_LastSelect_CharacterID,
            aMissionID,
            Reply.Locked<MissionComplete>(OnRewarded).Explain(MissionRefusals.WindowClaim)
        );
    }

    private void OnRewarded(MissionComplete aReply)
    {
        int id = m_AcceptMissionID;
        if (ms_MissionNotAlarmList.Contains(id))
            DeleteMissionNotAlarm(id);
        BookMissionRewarded(id);
        BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.Missions), Localized.Str(Text.MissionRewardReceived));
        zelMainSystem.ShowMissionComplete();
        ReloadAfterClaim();
    }

    /// <summary>
    /// Describes a reward: the all-clear's beside its icon, a row's to the right of the row, where the row stands in the
    /// list as it is scrolled now. The box opens even for a reward that the tables do not know.
    /// </summary>
    /// <param name="aPos">The icon's or the row's place in its parent.</param>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, bool aListItem) =>
        m_ItemInfo.ShowRewardInfoInPlace(aAssetType, aID, aListItem ? RowInfoPlace(aPos) : aPos + SpecialInfoShift);

    private static readonly Vector3 SpecialInfoShift = new(166, 247, 0);
    private const float RowInfoShiftX = 546;

    // Where the daily list and the list of the other tabs start below the box's own place.
    private const float DailyListDrop = 152;
    private const float TotalListDrop = 58;

    private Vector3 RowInfoPlace(Vector3 aRow)
    {
        var (list, drop) = m_TabType switch
        {
            MissionViewType.Daily => (m_DailyList, DailyListDrop),
            MissionViewType.Weekly or MissionViewType.Monthly or MissionViewType.Continuous => (
                m_TotalList,
                TotalListDrop
            ),
            _ => (null, 0f),
        };
        if (list?.m_ItemList?.Get<Panel>() is not { } panel)
            return Vector3.Zero;
        return new(aRow.X + RowInfoShiftX, aRow.Y - panel.ClipOffset.Y - drop, 0);
    }

    private void OnClick_SpecialRewardIcon() =>
        SetItemItemInfo(m_UserAssetType, m_SpecialRewardID, m_RewardIcon.LocalPosition, aListItem: false);

    private void OnClick_ItemCol() => m_ItemInfo.Hide();

    public void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Mission_Lobby))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Mission_Lobby, OnTutoCompleteEvent_TU_F_Mission_Lobby);
    }

    public void OnTutoCompleteEvent_TU_F_Mission_Lobby(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_F_Mission_Lobby);
        Popups.LessonRewards(CallBack_TutorialClear);
    }

    /// <summary>The lesson ends back in the lobby.</summary>
    public void CallBack_TutorialClear() => zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
}
