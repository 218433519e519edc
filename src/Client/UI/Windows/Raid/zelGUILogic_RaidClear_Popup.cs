namespace Ironlark.Client;

/// <summary>
/// A cleared raid: the time it took, the player's points and one row per member by damage with what the server
/// booked for her; after ten seconds, or on OK, back to the room.
/// </summary>
public sealed class zelGUILogic_RaidClear_Popup : WindowLogic
{
    public const string m_PF_ClearUserListItem = "PF_Raid_Clear_User_ListItem";
    private const float FriendButtonRest = 1;

    private Label m_ClearTimeLabel;
    private Label m_PointLabel;
    private Label m_BonusLabel;

    // The bonus is told apart from the points beside it: it goes to the member who did the most damage.
    private Label m_NoticeLabel;
    private RowGrid m_UserGrid;
    private float m_CountTime;
    private bool m_StartCountDown;

    protected override void Bind(WindowBinder window)
    {
        m_ClearTimeLabel = window.Label("Raid_Battel_Time");
        m_PointLabel = window.Label("Result_AllGetPointNum_Label");
        m_BonusLabel = window.Label("Bonus_Label");
        m_NoticeLabel = window.Label("RaidNotice_Label");
        m_UserGrid = window.Grid("Grid01", scroll: "Page_01_Panel");
        window.Button("Okay_Btn", OnClick_Okay);
    }

    public void DoShow()
    {
        DoInit();
        DoBuild();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    public override void DoHide()
    {
        m_StartCountDown = false;
        base.DoHide();
    }

    private void DoInit()
    {
        m_CountTime = RaidResultWay.CountFrom;
        ShowCountdown();
        m_PointLabel.Text = Points(0);
        m_BonusLabel.Text = string.Format("+ {0:n0}", 0);
        m_BonusLabel.Node.SetActive(true);
    }

    /// <summary>The time a clear took, in whole minutes and the whole seconds beyond them.</summary>
    public static string ClearTimeText(float aSeconds)
    {
        int minutes = (int)(aSeconds / 60);
        return Str(Text.RaidClearTime, Str(Text.MinutesSeconds, minutes, (int)(aSeconds - minutes * 60)));
    }

    private void DoBuild()
    {
        float playedSeconds = zelGameSystem.Instance.m_CurrentStage!.m_Limit_Time - zelGlobalData.ms_StagePlayTimeSec;
        m_ClearTimeLabel.Text = ClearTimeText(playedSeconds);
        var ranked = zelGlobalData.RaidEndByDamage();
        if (ranked is [_, ..])
        {
            LoadClearUserInfo(ranked);
            if (ranked.Find(entry => entry.user_idx == zelGlobalData.ms_UserIdx) is { } mine)
            {
                m_PointLabel.Text = Points(mine.score + mine.time_bonus);
                m_BonusLabel.Text = string.Format("+ {0:n0}", mine.bonus);
                m_BonusLabel.Node.SetActive(mine.bonus >= 1);
            }
        }
        else
            m_UserGrid.Clear();
        _ = zelGlobalData.CheckEventMissionClear(null, true);
        m_StartCountDown = true;
    }

    private static string Points(int aPoints) => Str(Text.Points, Grouped(aPoints));

    private void LoadClearUserInfo(List<pn.RaidPlayEndNoti> aRanked)
    {
        var shown = aRanked
            .Where(entry =>
                entry.user_idx != 0
                && (
                    entry.user_idx == zelGlobalData.ms_UserIdx
                    || zelGlobalData.GetRaidUserInfo(entry.user_idx) is not null
                )
            )
            .ToList();
        var ranks = RaidResultWay.Ranks([.. shown.Select(entry => entry.damage)], aRanked[0].damage);
        m_UserGrid.Show<zelGUI_Raid_Clear_User_ListItem, (pn.RaidPlayEndNoti Entry, int Rank)>(
            m_PF_ClearUserListItem,
            shown.Zip(ranks),
            (row, line) => row.SetClearUserInfo(line.Entry, line.Rank)
        );
        CheckFriendState();
    }

    /// <summary>No request to a friend, nor to oneself; a request already sent still shows the button.</summary>
    private void CheckFriendState()
    {
        foreach (var row in m_UserGrid.Rows<zelGUI_Raid_Clear_User_ListItem>())
            row.ShowFriendButton(
                row.m_UserIdx != zelGlobalData.ms_UserIdx
                    && zelGlobalData.GetFriendNormalByUserIdx(row.m_UserIdx) is null
            );
    }

    /// <summary>After a request every button rests for a second, so that one tap sends one request.</summary>
    public void OffClickAddButton()
    {
        foreach (var row in m_UserGrid.Rows<zelGUI_Raid_Clear_User_ListItem>())
            row.EnableFriendButton(false);
        StartRoutine(OnClickAddButton());
    }

    private Routine OnClickAddButton()
    {
        yield return Wait.Seconds(FriendButtonRest);
        foreach (var row in m_UserGrid.Rows<zelGUI_Raid_Clear_User_ListItem>())
            row.EnableFriendButton(true);
    }

    protected override void OnUpdate()
    {
        if (!m_StartCountDown)
            return;
        if (zelGlobalData.ms_IsKickMe)
        {
            m_StartCountDown = false;
            RaidResultWay.LoadLobby(GameState.RaidReal_Main);
            return;
        }
        m_CountTime -= Time.DeltaTime;
        if (m_CountTime < 0)
        {
            m_StartCountDown = false;
            RaidResultWay.GoUserRoom();
        }
        ShowCountdown();
    }

    private void ShowCountdown() => m_NoticeLabel.Text = RaidResultWay.Countdown(m_CountTime);

    private void OnClick_Okay()
    {
        m_StartCountDown = false;
        RaidResultWay.GoUserRoom();
    }
}
