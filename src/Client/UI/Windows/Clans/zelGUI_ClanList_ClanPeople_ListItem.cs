/*
 * Fills a list row from a member record and opens that member's profile when its button is
 * clicked. SetInfoByClanMembers copies the id, character type, nickname and level into fields; the
 * click handler and its reply read those fields and not the record, so the row has to be filled
 * before its button is of use. The reply stores the profile first and switches the game state
 * last.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One member of a clan seen from outside: pilot, level, name, arena score and position.</summary>
[BindsIn("PF_ClanList_ClanPeople_ListItem")]
public sealed class zelGUI_ClanList_ClanPeople_ListItem : ListRow
{
    private Picture m_ClanUserImg;
    private Label m_ClanUserLevel;
    private Label m_ClanUserName;
    private Label m_ClanUserArenaPoint;
    private Label m_ClanName;
    private Label m_ClanUserPosition;
    private Sprite m_ClanUserPositionIcon;
    private Sprite m_PositionBG;
    private Sprite m_PositionSideBG;

    public ClanMembers.Result? m_ClanMember = new();
    public ulong m_UserIdx;
    public int m_CharacterType;
    public string m_Nickname = "";
    public int m_Level;

    protected override void Bind(WindowBinder row)
    {
        m_ClanUserImg = row.Find<Picture>("ChrImage");
        m_ClanUserLevel = row.Label("Level_label");
        m_ClanUserName = row.Label("Name_label");
        m_ClanUserArenaPoint = row.Label("ArenaPoint_Label");
        m_ClanName = row.Label("ClanName_label");
        m_ClanUserPosition = row.Label("Position_Label");
        m_ClanUserPositionIcon = row.Sprite("Position_Icon");
        m_PositionBG = row.Sprite("PositionBG");
        m_PositionSideBG = row.Sprite("PositionSideBG");
        row.Button("Formation_Btn", OnClick_Formation);
        Node.SetActive(true);
    }

    public void SetInfoByClanMembers(ClanMembers.Result? aClanUser, string aClanName)
    {
        // Stored before the null check: after a null record this field is null, while the ids and
        // labels keep what the row held before.
        m_ClanMember = aClanUser;
        if (aClanUser is null)
        {
            Log.Error("aClanUser is Null");
            return;
        }
        (m_UserIdx, m_CharacterType, m_Nickname, m_Level) = (
            aClanUser.user_idx,
            aClanUser.character_type,
            aClanUser.nickname,
            aClanUser.level
        );
        m_ClanUserLevel.Text = Localized.Str(Text.ClanLevelShort, m_Level);
        m_ClanUserName.Text = m_Nickname;
        m_ClanUserArenaPoint.Text = Localized.Str(Text.Points, Grouped(aClanUser.pvp_score));
        m_ClanName.Text = aClanName;
        SetCharIcon(m_ClanUserImg, m_CharacterType);
        var position = (ClanPositionType)aClanUser.position;
        SetIconByClanPositionType(position, m_ClanUserPositionIcon, m_ClanUserPosition);
        m_ClanUserPositionIcon.Node.SetActive(true);
        // Boss, manager and elite use their own enum number as the background's rank. Any other
        // value, be it a normal member or a number the enum does not name, takes 4. The position
        // label is handed on only with rank 4; the other ranks pass null in its place.
        int rank = position is ClanPositionType.Boss or ClanPositionType.Manager or ClanPositionType.Elite
            ? (int)position
            : 4;
        GetRankingBGColor(m_PositionBG, m_PositionSideBG, rank == 4 ? m_ClanUserPosition : null, rank);
    }

    /// <summary>The profile comes back to the friend window, as every profile opened from outside a clan does.</summary>
    private void OnClick_Formation() =>
        HttpNetwork.Instance.Send_TargetCustomInfo(
            m_UserIdx,
            m_CharacterType,
            Reply.Locked<TargetCustomInfo>(OnProfile).Explain(FriendRefusals.Profile).LogsAs(LogKind.DeveloperError)
        );

    private void OnProfile(TargetCustomInfo aReply)
    {
        // The id, character type, nickname and level come from the row's fields, and the reply is
        // passed along for the rest.
        StoreProfileLooks(aReply, m_UserIdx, m_CharacterType, m_Nickname, m_Level, GameState.Friend);
        // Set before the state changes below, so that the profile window already holds this user
        // type and tab when the switch begins. If there is no such window, the state still
        // changes.
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }
}
