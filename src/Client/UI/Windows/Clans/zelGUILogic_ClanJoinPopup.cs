/*
 * Shows one clan's details and sends the player's application to join it. DoShow looks the clan up
 * in the ranking, or in the join list and then the search result, and opens the window only if it
 * is found. The lookup also stores the clan's id, join type and member limit, which the later
 * clicks use. OnClick_OkayJoin turns away a repeated application or one made too soon after
 * leaving, and otherwise sends the request. OnJoined then either records a pending application or
 * takes the player to the clan's page.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelGUI_ClanList_ListItem;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// One clan's details and the player's application to it. A clan that anyone may join takes her at once and the game
/// goes to its page; one that takes applications keeps hers pending. A day must pass after leaving a clan.
/// </summary>
public sealed class zelGUILogic_ClanJoinPopup : WindowLogic
{
    /// <summary>
    /// Used to work out the time still to wait. The test that blocks the application is written
    /// separately, as less than one day, so a change here needs the same change there.
    /// </summary>
    private static readonly TimeSpan LeaveWait = TimeSpan.FromHours(24);

    private Sprite m_MarkSkin;
    private Sprite m_MarkSymbol;
    private Label m_Level;
    private Label m_ClanNamelb;
    private Label m_Rank;
    private Label m_RankPoint;
    private Label m_PeopleCount;
    private Label m_ClanNotice;

    public int m_ClanID;
    public string m_ClanName = "";
    /// <summary>
    /// Where the popup was opened from: it decides which data the clan is looked up in, and which
    /// list is redrawn after an application.
    /// </summary>
    public ClanState m_ClanState;
    /// <summary>
    /// As OnJoined reads it, 1 means the player joins at once and 2 that the application stays
    /// pending.
    /// </summary>
    public int m_ClanJoinType;
    public int m_ClanMaxMember;
    /// <summary>
    /// Time left to wait, worked out in OnClick_OkayJoin when a leave time is known and read by
    /// ShowWait.
    /// </summary>
    public int m_Hour,
        m_Min;

    protected override void Bind(WindowBinder window)
    {
        m_MarkSkin = window.Sprite("Mark_Skin");
        m_MarkSymbol = window.Sprite("Mark_Symbol");
        m_Level = window.Label("ClanLev_Label");
        m_ClanNamelb = window.Label("ClanName_Label");
        m_Rank = window.Label("Rank_Label");
        m_RankPoint = window.Label("RankPoint_Label");
        m_PeopleCount = window.Label("People_Label");
        m_ClanNotice = window.Label("ClanNotice_Label");
        window.Button("Tip_Btn", OnClick_ClanTip);
        window.Button("Okay_Btn", OnClick_OkayJoin);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aClanID, ClanState aClanState)
    {
        if (SetSetup(aClanID, aClanState))
            m_Window.DoShow();
    }

    private bool SetSetup(int aClanID, ClanState aClanState)
    {
        (m_ClanID, m_ClanState) = (aClanID, aClanState);
        // Ranked clans have a record type of their own, with member_count where the other has now,
        // hence the two branches. A ranked clan that is not found goes straight to the error,
        // because the next test excludes RankList.
        if (aClanState == ClanState.RankList && GetClanBasicByID(aClanID) is { } ranked)
        {
            UpdateInfo(
                ranked.level,
                ranked.name,
                ranked.skin,
                ranked.symbol,
                ranked.rank,
                ranked.contribution_week,
                ranked.member_count,
                ranked.notice
            );
            m_ClanJoinType = ranked.join_type;
            return true;
        }
        // The search result is consulted only when the join list has no such clan.
        if (aClanState != ClanState.RankList && (GetClanByID(aClanID) ?? SearchedClan(aClanID)) is { } clan)
        {
            UpdateInfo(
                clan.level,
                clan.name,
                clan.skin,
                clan.symbol,
                clan.rank,
                clan.contribution_week,
                clan.now,
                clan.notice
            );
            m_ClanJoinType = clan.join_type;
            return true;
        }
        Log.Error($"not find Clan id: {aClanID}");
        return false;
    }

    /// <summary>A clan that the join list lacks, from the search result.</summary>
    private static ClanSearchList.Result? SearchedClan(int aClanID)
    {
        if (ms_WriteLog)
            DebugLog.Write($"not find Clan id: {aClanID} find basic");
        return GetClanSearchByID(aClanID);
    }

    private void UpdateInfo(
        int aLevel,
        string aClanName,
        int aSkinId,
        int aSymbolId,
        int aRank,
        int aRankPoint,
        int aNow,
        string? aNotice
    )
    {
        m_Level.Text = Localized.Str(Text.ClanLevelShort, aLevel);
        m_ClanName = aClanName;
        m_ClanNamelb.Text = m_ClanName;
        ClanMarks.Show(m_MarkSkin, m_MarkSymbol, aSkinId, aSymbolId);
        m_Rank.Text = ClanRanks.Describe(aRank, -1, ClanRanks.RankedFromNought).Rank;
        m_RankPoint.Text = Grouped(aRankPoint);
        // The member limit is not part of the clan's record; it follows from the level. It is kept
        // because the tip popup needs it too.
        m_ClanMaxMember = zelTableClanExp.Instance.GetClanMaxMember(aLevel);
        m_PeopleCount.Text = Localized.Str(Text.ClanMembersOf, aNow, m_ClanMaxMember);
        m_ClanNotice.Text = aNotice ?? "";
    }

    private void OnClick_OkayJoin()
    {
        // An application already pending for this clan is answered here, without a request.
        if (ms_ClanRegisterList.Contains(m_ClanID))
        {
            Popups.Notice(Text.ClanApplyTwice);
            return;
        }
        // With no leave time recorded there is nothing to wait for, and the check is skipped.
        if (!string.IsNullOrEmpty(ms_ClanLeaveTime))
        {
            var left = ToDeviceTime(ms_ClanLeaveTime);
            // For a player who left at 10:00 and clicks at 12:30 the same day, 21 hours and 30
            // minutes remain, stored as 21 and 30.
            var wait = left + LeaveWait - Time.Now;
            // All the hours of the wait, not those of its last day alone: just after leaving, the whole day that is left
            // would be told as a few minutes.
            (m_Hour, m_Min) = ((int)wait.TotalHours, wait.Minutes);
            // Exactly 24 hours after leaving, the application goes through. Past that point the
            // wait computed above is negative, but this branch no longer shows it.
            if ((Time.Now - left).TotalDays < 1)
            {
                ShowWait();
                return;
            }
        }
        // The server may still refuse because of the leave time; that refusal opens the same wait
        // message as the check above.
        HttpNetwork.Instance.Send_ClanRegisterRequest(
            ms_LastSelect_CharacterID,
            m_ClanID,
            Reply
                .Locked<ClanRegisterRequest>(_ => OnJoined())
                .OnUnlogged(ResultCodeType.LIMIT_CLAN_TIME, _ => ShowWait())
                .Explain(ClanRefusals.Apply)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>The day's wait in the words the leave question warns with, and below them the time still to wait.</summary>
    private void ShowWait() =>
        Popups.Ok(
            Localized.Str(Text.Notice),
            Localized.Str(
                Text.ClanWaitMessage,
                Localized.Str(Text.ClanWaitAfterLeaving),
                m_Hour < 1 ? Localized.Str(Text.MinutesLeft, m_Min) : Localized.Str(Text.ClanWaitHours, m_Hour, m_Min)
            )
        );

    private void OnJoined()
    {
        // Null when the list window is not bound, so each use below is conditional.
        var list = Windows.Bound<zelGUILogic_ClanList>();
        if (m_ClanJoinType == 2)
        {
            // Booked before the lists are redrawn, so that they can show the clan as applied for.
            // An application from a search result redraws neither list.
            BookClanRegisterRequest(m_ClanID);
            if (m_ClanState == ClanState.RankList)
                list?.UpdateRankListByJoinState();
            else if (m_ClanState == ClanState.JoinList)
                list?.SetClanListItem(zelGUILogic_ClanList.ClanListType.JoinList);
            DoHide();
        }
        else if (m_ClanJoinType == 1)
        {
            BookClanJoined(m_ClanID);
            // Leaving for the clan page is handed over as a callback to the event mission check,
            // rather than done here directly. The callback acts the same whatever aShow says.
            void CallBack_EventMission(bool aShow)
            {
                DoHide();
                list?.DoHide();
                zelMainSystem.SetGameState(GameState.ClanMain, aShowLoading: true);
            }
            CheckEventMissionClear(CallBack_EventMission, true);
        }
    }

    /// <summary>
    /// Passes on what the last successful lookup stored, so it depends on DoShow having found a
    /// clan.
    /// </summary>
    private void OnClick_ClanTip() => Flow.ShowClanTipPopup(m_ClanID, m_ClanMaxMember, m_ClanName).Run();
}
