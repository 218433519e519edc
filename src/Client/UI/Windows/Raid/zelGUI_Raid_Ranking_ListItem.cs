/*
 * Shows one player's place in a raid ranking and leads to that player's profile. Both public
 * setters end in SetDataRank, which clears the row, stores who the player is and writes the
 * labels. A tap on the detail button sends the stored index and character type, and OnProfile
 * stores the reply together with the row's own fields before it changes the game state.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One player of a raid ranking; the first places wear their badge, and her detail opens her profile.</summary>
[BindsIn("PF_Raid_Ranking_ListItem")]
public sealed class zelGUI_Raid_Ranking_ListItem : ListRow
{
    private Label m_RaidRank;
    private Picture m_RaidCharIcon;
    private Label m_RaidLevel;
    private Label m_RaidName;
    private Label m_RaidPoint;
    private Label m_ClanName;
    /// <summary>
    /// Ordered by place: entry 0 is the badge of rank 1.
    /// </summary>
    private List<Node> m_RankDeco = [];

    public int m_CharacterType;
    public int m_Level;
    public string m_NickName = "";
    public ulong m_UserIdx;

    protected override void Bind(WindowBinder row)
    {
        m_RaidRank = row.Label("Rank_Label");
        m_RaidCharIcon = row.Find<Picture>("ChrImage");
        m_RaidLevel = row.Label("Level_label");
        m_RaidName = row.Label("Name_label");
        m_RaidPoint = row.Label("ArenaPoint_Label");
        m_ClanName = row.Label("ClanName_label");
        m_RankDeco = row.Series("{0}_Deco");
        row.Button("DetailInfo_Btn", OnClick_CharInfo);
    }

    /// <summary>
    /// Hides both the badges and the rank number, so that SetDataRank can then show exactly one of
    /// them. Without this, a row filled a second time would keep its earlier badge.
    /// </summary>
    public void DoInitUI()
    {
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_RaidRank.Node.SetActive(false);
    }

    /// <summary>A row of the whole ranking.</summary>
    public void SetDataRankAll(RaidRankReply.Result? aPlace) => SetDataRank(aPlace, "RaidRank is null.");

    /// <summary>A row of the friends' ranking.</summary>
    public void SetDataRankFriend(RaidRankReply.Result? aPlace) => SetDataRank(aPlace, "RaidFriendRank is null.");

    /// <summary>A row of either ranking; both have the same fields, and only their empty records are logged apart.</summary>
    private void SetDataRank(RaidRankReply.Result? aPlace, string aMissing)
    {
        DoInitUI();
        if (aPlace is null)
        {
            Log.Error(aMissing);
            return;
        }
        (m_CharacterType, m_Level, m_NickName, m_UserIdx) = (
            aPlace.character_type,
            aPlace.level,
            aPlace.nickname,
            aPlace.user_idx
        );
        m_ClanName.Text = string.IsNullOrEmpty(aPlace.clan_name) ? Localized.Str(Text.NoClan) : aPlace.clan_name;
        m_RaidRank.Text = Localized.Str(Text.RankFormat, aPlace.rank);
        m_RaidLevel.Text = Localized.Str(Text.RaidLevel, aPlace.level);
        m_RaidName.Text = m_NickName;
        // Whole number with group separators: 1234567 reads 1,234,567 under an English culture.
        m_RaidPoint.Text = $"{aPlace.score:n0}";
        SetCharIcon(m_RaidCharIcon, aPlace.character_type);
        // Ranks count from 1 and the list from 0: with three badges, rank 3 lights entry 2 and
        // rank 4 shows the number instead. The lower bound keeps rank 0 from reading entry -1.
        if (aPlace.rank >= 1 && aPlace.rank <= m_RankDeco.Count)
            m_RankDeco[aPlace.rank - 1].SetActive(true);
        else
            m_RaidRank.Node.SetActive(true);
    }

    private void OnClick_CharInfo() =>
        HttpNetwork.Instance.Send_TargetCustomInfo(
            m_UserIdx,
            m_CharacterType,
            Reply.Locked<TargetCustomInfo>(OnProfile).Explain(RaidRefusals.Profile).LogsAs(LogKind.Developer)
        );

    private void OnProfile(TargetCustomInfo aReply)
    {
        // Name and level are taken from the ranking row, not from the reply, so SetDataRank must
        // have filled the row before.
        StoreProfileLooks(
            aReply,
            m_UserIdx,
            m_CharacterType,
            m_NickName,
            m_Level,
            GameState.RaidReal_Main,
            EquipmentPlayType.Raid
        );
        // Set ahead of the state change, so a window that already exists holds both values when
        // the change begins. Without a window they are skipped and the state still changes.
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }
}
