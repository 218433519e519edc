/*
 * Shows the clan's raids on one page and leads on to creating a raid or entering the one under
 * way. Bind builds one ClanRaid panel and one ClanRaidMissionReward step for each dungeon, so both
 * lists share the order of ClanRaidLook.Kinds. DoShow resets them and asks the server for the
 * stage list and the stage divisions; only when both are in does LoadClanRaidInfo fill the panels
 * and the window appear. The create and enter buttons hand their kind to zelGlobalData before they
 * lead on. Node names number the dungeons from 1, the lists from 0.
 */
namespace Ironlark.Client;

/// <summary>
/// The clan raid hub: a panel for each of the three kinds, with its create button or the clan's raid under way, and
/// a reward step for each.
/// </summary>
public sealed class zelGUILogic_RaidClanMain : WindowLogic
{
    /// <summary>
    /// Drives the node names, the index into ClanRaidLook.Kinds and the reward types alike, so each
    /// of these must offer this many, in the same order.
    /// </summary>
    private const int Dungeons = 3;
    /// <summary>
    /// The server counts the entries left, the reward steps count those used, and this total turns
    /// one into the other. The slider's factor of 0.5 is one over this number, so the two must
    /// change together.
    /// </summary>
    private const int EntriesPerRaid = 2;

    private readonly List<ClanRaidMissionReward> m_CRMRewardList = [];
    private readonly List<ClanRaid> m_ClanRaidList = [];
    public RaidMissionRewardType m_RewardType;

    protected override void Bind(WindowBinder window)
    {
        // Panels are found by position, so binding starts from empty lists: leftovers of an
        // earlier binding would keep indexes 0 to 2 and push the new panels to 3 and beyond.
        m_CRMRewardList.Clear();
        m_ClanRaidList.Clear();
        for (int n = 1; n <= Dungeons; n++)
        {
            m_CRMRewardList.Add(new ClanRaidMissionReward(window, n));
            m_ClanRaidList.Add(new ClanRaid(window, n));
            // Declared inside the loop, kind and reward are captured afresh for each dungeon's
            // buttons. A handler that used n itself would read the value it has after the loop, 4.
            var kind = ClanRaidLook.Kinds[n - 1];
            // Counts on from ClanRaidDesert: dungeon 1 gives that value itself, dungeon 3 the
            // value two above it. The enum's clan raid values must therefore be consecutive and
            // follow the order of Kinds.
            var reward = (RaidMissionRewardType)((int)RaidMissionRewardType.ClanRaidDesert + n - 1);
            window.Button($"Dungeon0{n}_StageCreat", () => OnClick_CreateClanRaid(kind));
            window.Button($"Dungeon0{n}_Btn", () => OnClick_EnterClanRaid(kind));
            window.Button($"Reward0{n}_BoxBtn", () => m_RewardType = reward);
            window.Button($"Reward0{n}_Btn", () => OnClick_RewardItem(kind));
        }
        window.Button("Refresh_Btn", OnClick_CalnRaidRefresh);
    }

    public void DoShow() => DoBuild();

    // The page shows once both lists have come.
    private void DoBuild()
    {
        // Panels and stored stages are cleared before the requests, so a dungeon that the new
        // answer leaves out stays on its create button instead of showing an earlier raid.
        m_CRMRewardList.ForEach(step => step.Reset());
        m_ClanRaidList.ForEach(panel => panel.Reset());
        zelGlobalData.ForgetClanRaidStages();
        int clan = zelGlobalData.ms_Userinfo.clan_idx;
        RequestChain
            .Of(
                ChainStep.Ask<HttpResponse.ClanRaidStageList>(
                    then => HttpNetwork.Instance.Send_ClanRaidStageList(clan, then),
                    zelGlobalData.StoreClanRaidStageList
                ),
                ChainStep.Ask<HttpResponse.ClanRaidStageDivision>(
                    then => HttpNetwork.Instance.Send_ClanRaidStageDivision(clan, then),
                    zelGlobalData.StoreClanRaidStageDivision
                )
            )
            .Locked()
            // A refusal is the general error popup's, which lifts the lock itself.
            .LiftedByGeneralPopup(
                HttpRequest.CommandType.ClanRaidStageList,
                HttpRequest.CommandType.ClanRaidStageDivision
            )
            .Start(() =>
            {
                LoadClanRaidInfo();
                m_Window.DoShow();
            });
    }

    private void LoadClanRaidInfo()
    {
        // Carries over from record to record. It starts at 0, so an unknown kind at the head of
        // the list lands in the first panel, and it is set before the checks below, so a skipped
        // record still passes its panel on.
        int panel = 0;
        foreach (var record in zelGlobalData.ms_ClanRaidStageList)
        {
            // A kind that is none of the three goes where the record before it went.
            panel = ClanRaidLook.PanelOf((StageType)record.stage_type) is >= 0 and var found ? found : panel;
            // A record whose stage or boss is not in the tables is logged and passed over without
            // touching its panel; the records after it still load.
            if (zelTableStage.Instance.GetStageByIndex(record.stage_idx) is not { } stage)
            {
                Log.Error("StageID is None: " + record.stage_idx);
                continue;
            }
            if (ClanRaidLook.BossOf(stage) is not { } boss)
            {
                Log.Error("BossID is None: " + stage.m_Boss_ID);
                continue;
            }
            zelGlobalData.ChooseClanRaidStage(stage.m_Division, stage.m_Stage_id);
            m_ClanRaidList[panel].Show(record, stage, boss);
            // The record's count is of entries left: 2 left gives 0 used, 1 left gives 1, and 0
            // left gives 2, which makes the reward ready.
            m_CRMRewardList[panel].m_ClearCount = EntriesPerRaid - record.count;
        }
        // Runs for all the steps once the loop is done, because a dungeon without a record needs
        // its step drawn too.
        m_CRMRewardList.ForEach(step => step.Show());
    }

    private void OnClick_CreateClanRaid(StageType aKind)
    {
        zelGlobalData.ChooseClanRaid(aKind);
        Flow.ShowRaidClanCreat(aKind).Run();
    }

    private static void OnClick_EnterClanRaid(StageType aKind)
    {
        // The kind is chosen before the state changes, because the stage list window reads the
        // raid's kind and division from zelGlobalData while it builds.
        zelGlobalData.ChooseClanRaid(aKind);
        zelMainSystem.SetGameState(GameState.ClanRaid_List, aShowLoading: true);
    }

    // No command hands out a reward step or refreshes the page; the buttons only say that they were pressed.
    private static void OnClick_RewardItem(StageType aKind)
    {
        // With logging on, the line names the desert, lava or city reward; a kind that is neither
        // of the first two reads as the city.
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                aKind switch
                {
                    StageType.ClanRaid_Desert => "사막보상!",
                    StageType.ClanRaid_Lava => "용암보상!",
                    _ => "도시보상!",
                }
            );
    }

    private static void OnClick_CalnRaidRefresh()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("새로고침!");
    }

    /// <summary>One reward step: the entries used in its dungeon, of two.</summary>
    private sealed class ClanRaidMissionReward
    {
        private readonly Node m_BoxActive;
        private readonly Node m_BoxClear;
        private readonly ProgressBar m_RewardSlider;
        private readonly Label m_RewardProgress;
        private readonly Button m_RewardBtn;
        private readonly Label m_RewardState;
        /// <summary>
        /// Entries used, written by LoadClanRaidInfo from outside; nothing on screen changes until
        /// Show runs after it.
        /// </summary>
        public int m_ClearCount;

        public ClanRaidMissionReward(WindowBinder aWindow, int aNumber)
        {
            m_BoxActive = aWindow.Find($"Reward0{aNumber}_Active");
            m_BoxClear = aWindow.Find($"Reward0{aNumber}_Clear");
            m_RewardSlider = aWindow.Find<ProgressBar>($"Reward0{aNumber}_Slider");
            m_RewardProgress = aWindow.Label($"Reward0{aNumber}_Progress");
            m_RewardBtn = aWindow.Find<Button>($"Reward0{aNumber}_Btn");
            m_RewardState = aWindow.Label($"Reward0{aNumber}_State");
        }

        // The used count stays from the page's last build: a dungeon with no record keeps it.
        public void Reset()
        {
            m_BoxActive.SetActive(false);
            m_BoxClear.SetActive(false);
            m_RewardSlider.Value = 0;
            m_RewardProgress.Text = Str(Text.ClanRaidEntries, 0);
            m_RewardBtn.Interactable = false;
            m_RewardState.Text = Str(Text.Collect);
        }

        public void Show()
        {
            m_RewardProgress.Text = Str(Text.ClanRaidEntries, m_ClearCount);
            // One entry used fills half the bar and two fill it. Only the full two light the box
            // and free the button.
            m_RewardSlider.Value = m_ClearCount * 0.5f;
            m_RewardState.Text = Str(Text.Collect);
            bool ready = m_ClearCount >= EntriesPerRaid;
            m_RewardBtn.Interactable = ready;
            m_BoxActive.SetActive(ready);
            m_BoxClear.SetActive(false);
        }
    }

    /// <summary>One dungeon's panel.</summary>
    private sealed class ClanRaid
    {
        private readonly Node m_CreateBtn;
        private readonly Node m_State;
        private readonly Label m_AbleCount;
        private readonly Label m_StageDivision;
        private readonly Label m_BossHp;
        private readonly Label m_RemainTime;
        private readonly Node m_InUser;
        private readonly Sprite m_InUserIcon;
        private readonly Label m_InUserName;
        private readonly Node m_ScoreObj;
        private readonly Label m_MyRank;
        private readonly Label m_MyScore;

        public ClanRaid(WindowBinder aWindow, int aNumber)
        {
            m_CreateBtn = aWindow.Find($"Dungeon0{aNumber}_StageCreat");
            m_State = aWindow.Find($"Dungeon0{aNumber}_Stage_Select");
            m_AbleCount = aWindow.Label($"Dungeon0{aNumber}_Chapter_Top");
            m_StageDivision = aWindow.Label($"Dungeon0{aNumber}_Chapter_Stage_Label");
            m_BossHp = aWindow.Label($"Dungeon0{aNumber}_Monster_HP");
            m_RemainTime = aWindow.Label($"Dungeon0{aNumber}_CreateTime");
            m_InUser = aWindow.Find($"Dungeon0{aNumber}_Ing_User");
            m_InUserIcon = aWindow.Sprite($"Dungeon0{aNumber}_Ing_User_Char_Img");
            m_InUserName = aWindow.Label($"Dungeon0{aNumber}_Ing_User_Name");
            m_ScoreObj = aWindow.Find($"Dungeon0{aNumber}_Stage_Score");
            m_MyRank = aWindow.Label($"Dungeon0{aNumber}_Stage_Score_Rank");
            m_MyScore = aWindow.Label($"Dungeon0{aNumber}_Stage_Score_Info_Num");
        }

        /// <summary>
        /// The state of a dungeon with no raid. Show turns the playing user's marker on but never
        /// off, so it relies on this having run earlier in the same build.
        /// </summary>
        public void Reset()
        {
            m_CreateBtn.SetActive(true);
            m_State.SetActive(false);
            m_InUser.SetActive(false);
            m_ScoreObj.SetActive(false);
        }

        public void Show(
            HttpResponse.ClanRaidStageList.Result aRecord,
            zelTableStage.Stage aStage,
            zelTableMonster.Monster aBoss
        )
        {
            m_CreateBtn.SetActive(false);
            m_State.SetActive(true);
            // This line gives the entries left, whereas the reward step puts the entries used into
            // the same text.
            m_AbleCount.Text = Str(Text.ClanRaidEntries, aRecord.count);
            m_StageDivision.Text = Str(Text.ClanRaidStageOfLevel, aStage.m_Division, aStage.m_Stage_id);
            m_BossHp.Text = $"{ClanRaidLook.HPPercent(aRecord.remain_hp, aBoss.m_HP)}%";
            // The reply carries no time, so the line reads zero.
            m_RemainTime.Text = Str(Text.ClanRaidTimeLeft, 0, 0, 0);
            // A score of zero hides the whole block, so rank and score are written only when they
            // will be seen.
            m_ScoreObj.SetActive(aRecord.score != 0);
            if (aRecord.score != 0)
            {
                m_MyRank.Text = Str(Text.RankFormat, aRecord.rank);
                m_MyScore.Text = $"{aRecord.score}";
            }
            // An index of 0 stands for nobody playing, and the marker then stays as Reset left it,
            // hidden.
            if (aRecord.user_idx != 0)
                ShowPlayingUser(aRecord.user_idx);
        }

        /// <summary>
        /// The marker needs only the index; icon and name come from the clan's member list and are
        /// written only when the user is found there.
        /// </summary>
        private void ShowPlayingUser(ulong aUserIdx)
        {
            m_InUser.SetActive(true);
            if (zelGlobalData.ms_ClanMemberList.Find(member => member.user_idx == aUserIdx) is not { } member)
                return;
            if (ClanRaidLook.BadgeOf(member.character_type) is { } badge)
                m_InUserIcon.SpriteName = badge;
            m_InUserName.Text = member.nickname;
        }
    }
}
