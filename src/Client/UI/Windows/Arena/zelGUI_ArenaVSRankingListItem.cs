using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One place of a duel ranking: the pilot, her level, clan and score; the first places wear their marks.</summary>
[BindsIn("PF_ArenaVS_Ranking_ListItem")]
public sealed class zelGUI_ArenaVSRankingListItem : ListRow
{
    private Picture m_CharIcon;
    private Label m_Rank;
    private Label m_Levellb;
    private Label m_Nicknamelb;
    private Label m_ClanName;
    private Label m_PvpPoint;
    private List<Node> m_RankDeco = [];
    public int m_CharacterType,
        m_Level;
    public string m_NickName = "";
    public ulong m_UserIdx;

    protected override void Bind(WindowBinder row)
    {
        m_CharIcon = row.Find<Picture>("Pvp_UserIcon");
        m_Rank = row.Label("PvpRank_Label");
        m_Levellb = row.Label("PvpRankLevel_Label");
        m_Nicknamelb = row.Label("PvpRankName_Label");
        m_ClanName = row.Label("ClanName_label");
        m_PvpPoint = row.Label("PvpPointNum_Label");
        m_RankDeco = row.Series("{0}_Deco");
        row.Button("Pvp_DetailBtn", OnClick_CharInfo);
    }

    public void SetDataRank(Vs1RankReply.Result aRecord)
    {
        (m_CharacterType, m_Level, m_NickName, m_UserIdx) = (
            aRecord.vs1_character,
            aRecord.level,
            aRecord.nickname,
            aRecord.user_idx
        );
        Show(aRecord.rank, aRecord.level, m_NickName, aRecord.clan_name, aRecord.score, aRecord.vs1_character);
    }

    /// <summary>
    /// The lesson's made-up first place, a level-50 marksman under her pilot's name. It looks like every row; the
    /// lesson's page lies over it, so its profile button takes no tap.
    /// </summary>
    public void SetDataAllRank_Tutorial()
    {
        string name = zelGlobalData.GetCharacterName((int)PCType.Ghost);
        (m_CharacterType, m_Level, m_NickName, m_UserIdx) = ((int)PCType.Ghost, 50, name, 0);
        Show(1, 50, name, "", 1000, (int)PCType.Ghost);
    }

    private void Show(int aRank, int aLevel, string aNickname, string? aClan, int aScore, int aCharacter)
    {
        bool decorated = aRank >= 1 && aRank <= m_RankDeco.Count;
        for (int i = 0; i < m_RankDeco.Count; i++)
            m_RankDeco[i].SetActive(i == aRank - 1);
        m_Rank.Node.SetActive(!decorated);
        m_Rank.Text = Str(Text.RankFormat, aRank);
        m_Levellb.Text = Str(Text.DuelRowLevel, aLevel);
        m_Nicknamelb.Text = aNickname;
        m_ClanName.Text = string.IsNullOrEmpty(aClan) ? Str(Text.NoClan) : aClan;
        m_PvpPoint.Text = Str(Text.Points, Grouped(aScore));
        zelGlobalData.SetCharIcon(m_CharIcon, aCharacter);
    }

    private void OnClick_CharInfo() =>
        HttpNetwork.Instance.Send_TargetCustomInfo(
            m_UserIdx,
            m_CharacterType,
            // The profile's change of state puts up its own cover; the lock is lifted right after it starts.
            Reply.Locked<TargetCustomInfo>(OnProfile).Explain(DuelRefusals.Profile).LiftsLockWhoeverPutItUp()
        );

    private void OnProfile(TargetCustomInfo aReply)
    {
        zelGlobalData.StoreProfileLooks(
            aReply,
            m_UserIdx,
            m_CharacterType,
            m_NickName,
            m_Level,
            GameState.PVPRealVS_Main,
            EquipmentPlayType.Battle
        );
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }
}
