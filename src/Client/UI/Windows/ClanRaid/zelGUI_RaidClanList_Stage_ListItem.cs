/*
 * Draws one stage of the raid by comparing its number with the stage the clan is on, and claims
 * the reward of a cleared one. The list refills its rows while scrolling, so SetClanRaidStage
 * first puts back whatever an earlier stage or claim switched. It also keeps the stage index and
 * the points in the row, where OnClick_ClearReward picks them up. Stage, level and boss come from
 * the tables, progress and unclaimed rewards from zelGlobalData.
 */
namespace Ironlark.Client;

/// <summary>One stage of the clan's raid: cleared with its reward, under way with its boss's HP left, or locked.</summary>
[BindsIn(zelGUILogic_RaidClanList.m_RaidStageListItem)]
public sealed class zelGUI_RaidClanList_Stage_ListItem : ListRow
{
    private Node m_StageLock;
    private Label m_StageLockLevel;
    private ProgressBar m_MonsterHP;
    private Label m_MonsterHPNum;
    private Label m_StageName;
    private Label m_StageRewardPoint;
    private Node m_InUser;
    private Node m_StageClear;
    private Button m_RewardBtn;
    private Node m_RewardClear;
    private Label m_RewardState;
    public int m_ClanRaidIdx;
    private int m_RewardClearPoint;

    protected override void Bind(WindowBinder row)
    {
        m_StageLock = row.Find("Lock_Disable");
        m_StageLockLevel = row.Label("Lock_Disable_Label");
        m_MonsterHP = row.Find<ProgressBar>("MonsterHP_ProgressBar");
        m_MonsterHPNum = row.Label("MonsterHP_Label");
        m_StageName = row.Label("StageReward_Title");
        m_StageRewardPoint = row.Label("StageRewardInfoPoint_Label");
        m_InUser = row.Find("RaidStage_InUser");
        m_StageClear = row.Find("StageRewardClear");
        m_RewardBtn = row.Button("StageRewardBtm", OnClick_ClearReward);
        m_RewardClear = row.Find("StageReward_Disable");
        m_RewardState = row.Label("StageRewardState_Label");
        Node.SetActive(true);
    }

    public void SetClanRaidStage(int aClanRaidID)
    {
        // All the marks are switched off first, since each case below only switches on its own and
        // the row may have shown another stage before.
        m_StageLock.SetActive(false);
        m_StageClear.SetActive(false);
        m_InUser.SetActive(false);
        m_RewardClear.SetActive(false);
        SetReceivable(false, Text.ClanRaidRewardNotYet);
        m_ClanRaidIdx = aClanRaidID;
        if (zelTableStage.Instance.GetStageByIndex(aClanRaidID) is not { } stage)
        {
            DebugLog.Write("StageID is None: " + aClanRaidID);
            return;
        }
        var level = zelTableClanRaid.Instance.GetClanRaidInfoByStageIDandType((int)stage.m_Type, stage.m_Division);
        // The rate is in ten-thousandths and the cast drops the fraction: 150 points at a rate of
        // 12500 give 187.5, so 187. The level's row must exist, or this line throws.
        m_RewardClearPoint = (int)(level!.m_Stage_clear_point * (level.m_Stage_clear_point_rate / 10000f));
        m_StageName.Text = Str(Text.ClanRaidStageTitle, stage.m_Stage_id);
        m_StageRewardPoint.Text = $"{m_RewardClearPoint}";
        var boss = ClanRaidLook.BossOf(stage);
        if (boss is null)
            DebugLog.Write("BossID is None: " + stage.m_Boss_ID);
        // With the clan on stage 3, stages 1 and 2 show as cleared, 3 shows its boss's HP, and 4
        // is locked with a label that names stage 3.
        if (stage.m_Stage_id < zelGlobalData.ms_ClanRaidStageID)
            ShowCleared();
        else if (stage.m_Stage_id == zelGlobalData.ms_ClanRaidStageID)
            // A boss that the tables lack is noted above, and its stage shows no HP left: its HP cannot be read.
            ShowHP(ClanRaidLook.RemainHPOf(m_ClanRaidIdx), boss?.m_HP ?? 0);
        else
        {
            m_StageLock.SetActive(true);
            m_StageLockLevel.Text = Str(Text.ClanRaidStageLocked, stage.m_Stage_id - 1);
        }
    }

    // A stage before the one under way is cleared: its reward is due while the server lists it.
    private void ShowCleared()
    {
        m_StageClear.SetActive(true);
        ShowHP(0, 0);
        foreach (int due in zelGlobalData.ms_ClanRaidClearList)
        {
            // An entry for another stage marks the reward as received for the time being, and a
            // match further on takes that back and ends the search. For stage index 12 in a list
            // of 15, 12, the first entry sets received and the second sets it to collect.
            if (due == m_ClanRaidIdx)
            {
                SetReceivable(true, Text.Collect);
                m_RewardClear.SetActive(false);
                return;
            }
            SetReceivable(false, Received);
            m_RewardClear.SetActive(true);
        }
    }

    private void ShowHP(int aRemainHP, float aBossHP)
    {
        m_MonsterHPNum.Text = $"{ClanRaidLook.HPPercent(aRemainHP, aBossHP)}%";
        // The bar takes a fraction, so 250 of 1000 gives 0.25. A boss HP of 0, passed for cleared
        // stages and unknown bosses, must not be divided by and empties the bar.
        m_MonsterHP.Value = aBossHP > 0 ? aRemainHP / aBossHP : 0;
    }

    /// <summary>The words of a received reward's button, as every claimed reward reads.</summary>
    internal static int Received => Text.EventCollected;

    private void SetReceivable(bool aReceivable, int aState)
    {
        m_RewardBtn.Interactable = aReceivable;
        // Switched on whether or not the reward can be taken, because ShowReceived turns it off
        // and a refilled row would otherwise ignore touches for its next stage.
        m_RewardBtn.Node.Get<HitBox>()!.Enabled = true;
        m_RewardState.Text = Str(aState);
    }

    /// <summary>A received reward's button keeps its look and takes no more touches until the row is set up again.</summary>
    private void ShowReceived()
    {
        m_RewardBtn.Node.Get<HitBox>()!.Enabled = false;
        m_RewardState.Text = Str(Received);
        m_RewardClear.SetActive(true);
    }

    internal void OnClick_ClearReward()
    {
        // Copied at the press, so the points booked belong to the stage that was asked for, even
        // if the row's fields change before the reply comes.
        int stage = m_ClanRaidIdx;
        int points = m_RewardClearPoint;
        HttpNetwork.Instance.Send_ClanRaidClearRecv(
            zelGlobalData.ms_LastSelect_CharacterID,
            zelGlobalData.ms_Userinfo.clan_idx,
            stage,
            Reply
                .Locked<HttpResponse.ClanRaidClearRecv>(_ =>
                {
                    // The reply's content is not read: the amount booked is the one this row
                    // worked out from the tables.
                    zelGlobalData.BookClanRaidClearRecv(points);
                    ShowReceived();
                })
                .Explain(ClanRaidRefusals.ClearRecv)
                .LogsAs(LogKind.Developer)
        );
    }
}
