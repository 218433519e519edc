/*
 * Shows a clan in a list row and keeps the join state that decides what a click on its button
 * does. Two public fillers, one for join list records and one for ranking records, set m_ClanState
 * and then pass their values to UpdateClanInfo, which draws the shared labels and branches on that
 * state. The click handler reads only m_ClanJoinType to choose between an alarm, a question about
 * withdrawing and the join popup. A withdrawn application is booked first, and the join list is
 * redrawn after that.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// One clan of the join list, the search or the ranking: rank and change, mark, level, name, members and points. On
/// the join list its button joins, applies, withdraws an application or tells of the level the clan asks for.
/// </summary>
[BindsIn("PF_ClanList_ListItem")]
public sealed class zelGUI_ClanList_ListItem : ListRow
{
    public enum ClanState
    {
        None = 0,
        JoinList = 1,
        RankList = 2,
    }

    public enum ClanJoinType
    {
        None = 0,
        SignUp = 1,
        JoinApplication = 2,
        Applying = 3,
        LimitLevel = 4,
    }

    private Label m_Rank;
    private Label m_ChangeRank;
    private Sprite m_Skin;
    private Sprite m_Symbol;
    private Label m_Level;
    private Label m_Name;
    private Label m_People;
    private Label m_RankPoint;
    private Label m_JoinLabel;
    private Button m_JoinBtn;
    private Label m_MasterName;
    private Node m_SideBG;
    private List<Node> m_RankDeco;

    public int m_ClanID;
    public ClanState m_ClanState;
    /// <summary>
    /// Set whenever the row is filled with a known join type or a level the player lacks; the click
    /// handler goes by this and not by the button's words.
    /// </summary>
    public ClanJoinType m_ClanJoinType;
    /// <summary>
    /// The clan's join type as the record gave it, kept so that UpdateRegisterLabel can work out
    /// the join state again without the record.
    /// </summary>
    public int m_JoinTypeNum;

    protected override void Bind(WindowBinder row)
    {
        m_Rank = row.Label("ClanRank_Label");
        m_ChangeRank = row.Label("ChangeRank_Label");
        m_Skin = row.Sprite("Mark_Skin");
        m_Symbol = row.Sprite("Mark_Symbol");
        m_Level = row.Label("ClanLevel_Label");
        m_Name = row.Label("ClanName_Label");
        m_People = row.Label("ClanPeople_Label");
        m_RankPoint = row.Label("ClanRankPoint_Label");
        m_JoinLabel = row.Label("Join_Label");
        m_JoinBtn = row.Button("Join_Btn", OnClick_MomentJoin);
        m_MasterName = row.Label("ClanMasterName_Label");
        m_SideBG = row.Find("ClanList_SideBG");
        m_RankDeco = row.Series("{0}_Deco");
        Node.SetActive(true);
    }

    public void SetClanInfoByJoinList(ClanSearchList.Result aClan)
    {
        // Must be set before UpdateClanInfo, which chooses by it between the join button and the
        // master's name.
        m_ClanState = ClanState.JoinList;
        // UpdateClanInfo only switches a decoration on, so one left from an earlier clan in this
        // row has to go off here.
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_SideBG.SetActive(true);
        UpdateClanInfo(
            aClan.clan_idx,
            aClan.level,
            aClan.name,
            aClan.skin,
            aClan.symbol,
            aClan.rank,
            aClan.pre_rank,
            aClan.now,
            aClan.contribution_week,
            aClan.join_type,
            aClan.join_level,
            aClan.is_apply,
            ""
        );
    }

    /// <summary>
    /// With a null record the row turns to its ranking look, but its labels, clan id and join state
    /// stay as they were. The 0 passed for the application flag has no effect, because the ranking
    /// branch asks GetClanRegisterByClanIdx instead.
    /// </summary>
    public void SetClanInfoByBasicList(ClanBasic.Result? aClan)
    {
        m_ClanState = ClanState.RankList;
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_SideBG.SetActive(false);
        if (aClan is null)
        {
            DebugLog.Write("No ClanInfo.");
            return;
        }
        UpdateClanInfo(
            aClan.clan_idx,
            aClan.level,
            aClan.name,
            aClan.skin,
            aClan.symbol,
            aClan.rank,
            aClan.pre_rank,
            aClan.member_count,
            aClan.contribution_week,
            aClan.join_type,
            aClan.join_level,
            0,
            aClan.master_nickname
        );
    }

    private void UpdateClanInfo(
        int aClanIdx,
        int aLevel,
        string aName,
        int aSkin,
        int aSymbol,
        int aRank,
        int aPreRank,
        int aMembers,
        int aWeekPoints,
        int aJoinType,
        int aJoinLevel,
        int aIsApply,
        string aMaster
    )
    {
        // Both are hidden first and the branch below shows one of them: the master's name in the
        // ranking, the button on the join list.
        m_JoinBtn.Node.SetActive(false);
        m_MasterName.Node.SetActive(false);
        // The last selected character must exist, since a null result would throw here.
        int playerLevel = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        m_ClanID = aClanIdx;
        m_Level.Text = Localized.Str(Text.ClanLevelShort, aLevel);
        m_Name.Text = aName;
        ClanMarks.Show(m_Skin, m_Symbol, aSkin, aSymbol);
        var (rank, change) = ClanRanks.Describe(aRank, aPreRank, ClanRanks.RankedFromNought);
        m_Rank.Text = rank;
        m_ChangeRank.Text = change.Text;
        m_ChangeRank.Color = GetLabelColorByColorType(change.Color);
        m_People.Text = Localized.Str(Text.ClanMembersRow, aMembers, zelTableClanExp.Instance.GetClanMaxMember(aLevel));
        m_RankPoint.Text = Localized.Str(Text.Points, Grouped(aWeekPoints));
        m_JoinTypeNum = aJoinType;
        if (m_ClanState == ClanState.RankList)
        {
            m_MasterName.Node.SetActive(true);
            m_MasterName.Text = aMaster;
            // Ranks 1 to 3 take a decoration if the row has enough of them: rank 2 shows the node
            // at index 1 and hides the side background. Rank 0 or 4, or a rank beyond the nodes
            // found, shows the side background instead.
            bool decorated = aRank is >= 1 and <= 3 && m_RankDeco.Count >= aRank;
            if (decorated)
                m_RankDeco[aRank - 1].SetActive(true);
            m_SideBG.SetActive(!decorated);
            UpdateRegisterLabel();
        }
        else
        {
            m_JoinBtn.Node.SetActive(true);
            // A join type other than at once or by application keeps the join state and the words the row had.
            if (aJoinType == 2)
                SetJoinType(aIsApply == 1 ? ClanJoinType.Applying : ClanJoinType.JoinApplication);
            else if (aJoinType == 1)
                SetJoinType(ClanJoinType.SignUp);
        }
        // Comes after the join type so that it overrides it. A player of level 20 facing a join
        // level of 30 gets LimitLevel and sees 30 on the button; at exactly 30 the state set above
        // stands.
        if (playerLevel < aJoinLevel)
        {
            m_ClanJoinType = ClanJoinType.LimitLevel;
            m_JoinLabel.Text = Localized.Str(Text.ClanLevelShort, aJoinLevel);
        }
        // The button stays clickable even below the required level, because the click is what
        // brings up the alarm.
        m_JoinBtn.Interactable = true;
    }

    /// <summary>The join state from the clan's join type and the applications the player has pending.</summary>
    public void UpdateRegisterLabel()
    {
        // Join type 2 goes by application, and a pending one turns the state to Applying; type 1
        // joins at once. Another number changes nothing.
        if (m_JoinTypeNum == 2)
            SetJoinType(GetClanRegisterByClanIdx(m_ClanID) ? ClanJoinType.Applying : ClanJoinType.JoinApplication);
        else if (m_JoinTypeNum == 1)
            SetJoinType(ClanJoinType.SignUp);
    }

    private void SetJoinType(ClanJoinType aJoinType)
    {
        m_ClanJoinType = aJoinType;
        m_JoinLabel.Text = aJoinType switch
        {
            ClanJoinType.Applying => Localized.Str(Text.ClanApplying),
            ClanJoinType.JoinApplication => Localized.Str(Text.ClanApply),
            _ => Localized.Str(Text.ClanJoinAtOnce),
        };
        m_JoinBtn.Interactable = true;
    }

    private void OnClick_MomentJoin()
    {
        switch (m_ClanJoinType)
        {
            case ClanJoinType.LimitLevel:
                Popups.Alarm(Localized.Str(Text.ClanLevelTooLow), 3);
                break;
            case ClanJoinType.Applying:
                Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.ClanCancelQuestion), yes: SendCancel);
                break;
            // SignUp, JoinApplication and None all come here; the popup is given the clan and the
            // kind of list it was opened from.
            default:
                Flow.ShowClanJoinPopup(m_ClanID, m_ClanState).Run();
                break;
        }
    }

    private void SendCancel()
    {
        // Copied to a local, so that the reply books the clan that was asked about even if the row
        // shows another by then.
        int clan = m_ClanID;
        HttpNetwork.Instance.Send_ClanRegisterCancel(
            clan,
            Reply
                .Locked<ClanRegisterCancel>(_ => OnCancelled(clan))
                .On(ResultCodeType.NONE_CLAN_USER_REGISTER, _ => OnCancelled(clan, gone: true))
                .Explain(ClanRefusals.Cancel)
                .LogsAs(LogKind.DeveloperError)
                .LiftedByGeneralPopup()
        );
    }

    /// <summary>The application withdrawn, or found already gone, which is told after the list is redrawn.</summary>
    private void OnCancelled(int aClanIdx, bool gone = false)
    {
        // Booked before the redraw, so that the list is drawn with the application already
        // withdrawn. A ranking row books it too but redraws no list.
        BookClanRegisterCancel(aClanIdx);
        if (m_ClanState == ClanState.JoinList)
            Windows.Get<zelGUILogic_ClanList>()!.SetClanListItem(zelGUILogic_ClanList.ClanListType.JoinList);
        if (gone)
            RefusalCatalogue.Tell(ResultCodeType.NONE_CLAN_USER_REGISTER);
    }
}
