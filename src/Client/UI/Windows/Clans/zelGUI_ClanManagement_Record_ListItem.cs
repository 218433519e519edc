/*
 * Turns one record of the clan's history into a list row. Bind looks up the row's pictures and
 * labels, so it has to run before SetRecordData, which copies the person's details into fields,
 * fills the labels and picks title, colour and article from the record's action number. Leaving,
 * removal and joining have texts of their own; changes of position go through Moves, which gives
 * the old and new position for one shared sentence. The profile button later reads the copied
 * fields, not the record.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One event of the clan's management history: who, when, and what happened.</summary>
[BindsIn("PF_ClanManagement_Record_ListItem")]
public sealed class zelGUI_ClanManagement_Record_ListItem : ListRow
{
    /// <summary>
    /// The numbers are those of the record's action field, which SetRecordData casts straight to
    /// this type. Renumbering a member would make existing records show another event, and the cast
    /// also lets through numbers that have no member here.
    /// </summary>
    public enum ClanRecordType
    {
        None = 0,
        Leave = 1,
        Register_Free = 2,
        Register_Allow = 3,
        Kick = 4,
        Change_Boss_Normal = 21,
        Change_Normal_Boss = 22,
        Change_Manager_Boss = 23,
        Change_Normal_Manager = 24,
        Change_Manager_Normal = 25,
        /// <summary>
        /// The three Leave_..._Boss values read the same on screen as their Change_ counterparts:
        /// 23 and 26 both come out of Moves as Manager to Boss.
        /// </summary>
        Leave_Manager_Boss = 26,
        Leave_Normal_Boss = 27,
        Change_Normal_Elite = 28,
        Change_Manager_Elite = 29,
        Change_Elite_Manager = 30,
        Change_Elite_Normal = 31,
        Change_Elite_Boss = 32,
        Leave_Elite_Boss = 33,
    }

    /// <summary>
    /// Colours for the title alone, one for each kind of event; Show applies them and the article
    /// keeps its own colour.
    /// </summary>
    private static readonly Color Gone = Color.FromBytes(255, 0, 0);
    private static readonly Color Joined = Color.FromBytes(112, 173, 71);
    private static readonly Color Moved = Color.FromBytes(0, 176, 240);

    private Picture m_CharacterIcon;
    private Label m_NickName;
    private Label m_RegTime;
    private Label m_Title;
    private Label m_Article;

    public ClanHistoryManage.Result? m_RecordInfo = new();
    public ulong m_UserIdx;
    public int m_CharacterType;
    public string m_Nickname = "";
    public int m_Level;

    protected override void Bind(WindowBinder row)
    {
        m_CharacterIcon = row.Find<Picture>("ChrImage");
        m_NickName = row.Label("Name_label");
        m_RegTime = row.Label("RecordTime_Label");
        m_Title = row.Label("Title_Label");
        m_Article = row.Label("ChatText_Label");
        row.Button("Formation_Btn", OnClick_Information);
        Node.SetActive(true);
    }

    /// <summary>
    /// A null record is stored and logged, and nothing else changes: the labels and the copied
    /// fields keep what the previous call gave them.
    /// </summary>
    public void SetRecordData(ClanHistoryManage.Result? aRecordInfo)
    {
        m_RecordInfo = aRecordInfo;
        if (aRecordInfo is null)
        {
            DebugLog.Write("aRecordInfo is NUll");
            return;
        }
        (m_UserIdx, m_CharacterType, m_Nickname, m_Level) = (
            aRecordInfo.user_idx,
            aRecordInfo.character_type,
            aRecordInfo.nickname,
            aRecordInfo.level
        );
        SetCharIcon(m_CharacterIcon, m_CharacterType);
        m_NickName.Text = m_Nickname;
        m_RegTime.Text = ClanTimes.Since(aRecordInfo.reg_time);
        var action = (ClanRecordType)aRecordInfo.action;
        // The escaped name goes only into the article, where characters of a nickname could
        // otherwise be read as markup. The name label and m_Nickname, which is passed on to the
        // profile, take the nickname as it came.
        string name = Markup.Escape(m_Nickname);
        switch (action)
        {
            case ClanRecordType.Leave or ClanRecordType.Kick:
                Show(action == ClanRecordType.Leave ? Text.ClanRecordLeft : Text.ClanRecordRemoved, Gone);
                m_Article.Text = Localized.Str(Text.ClanRecordGone, name);
                break;
            case ClanRecordType.Register_Free or ClanRecordType.Register_Allow:
                Show(action == ClanRecordType.Register_Free ? Text.ClanRecordJoined : Text.ClanRecordAccepted, Joined);
                m_Article.Text = Localized.Str(Text.ClanRecordWelcome, name);
                break;
            default:
                // Moves returns null for an action that is no change of position, such as 0 or 5.
                // The row then keeps its title and article, while picture, name and time are
                // already those of the new record. With 25 the pair is Manager and Normal, so the
                // article gets the name, then Manager, then Normal.
                if (Moves(action) is not var (from, to))
                    return;
                Show(Text.ClanRecordPosition, Moved);
                m_Article.Text = Localized.Str(
                    Text.ClanRecordMoved,
                    name,
                    ClanProfiles.PositionName(from),
                    ClanProfiles.PositionName(to)
                );
                break;
        }
    }

    /// <summary>
    /// Sets text and colour together, so a row filled again does not keep the title colour of its
    /// previous event.
    /// </summary>
    private void Show(int aTitle, Color aColour)
    {
        m_Title.Text = Localized.Str(aTitle);
        m_Title.Color = aColour;
    }

    /// <summary>The old and the new position of a change of position.</summary>
    public static (ClanPositionType From, ClanPositionType To)? Moves(ClanRecordType aAction) =>
        aAction switch
        {
            ClanRecordType.Change_Boss_Normal => (ClanPositionType.Boss, ClanPositionType.Normal),
            ClanRecordType.Change_Normal_Boss or ClanRecordType.Leave_Normal_Boss => (
                ClanPositionType.Normal,
                ClanPositionType.Boss
            ),
            ClanRecordType.Change_Manager_Boss or ClanRecordType.Leave_Manager_Boss => (
                ClanPositionType.Manager,
                ClanPositionType.Boss
            ),
            ClanRecordType.Change_Normal_Manager => (ClanPositionType.Normal, ClanPositionType.Manager),
            ClanRecordType.Change_Manager_Normal => (ClanPositionType.Manager, ClanPositionType.Normal),
            ClanRecordType.Change_Normal_Elite => (ClanPositionType.Normal, ClanPositionType.Elite),
            ClanRecordType.Change_Manager_Elite => (ClanPositionType.Manager, ClanPositionType.Elite),
            ClanRecordType.Change_Elite_Manager => (ClanPositionType.Elite, ClanPositionType.Manager),
            ClanRecordType.Change_Elite_Normal => (ClanPositionType.Elite, ClanPositionType.Normal),
            ClanRecordType.Change_Elite_Boss or ClanRecordType.Leave_Elite_Boss => (
                ClanPositionType.Elite,
                ClanPositionType.Boss
            ),
            _ => null,
        };

    /// <summary>
    /// Works without a record too, since it uses the fields copied by the last successful
    /// SetRecordData.
    /// </summary>
    private void OnClick_Information() => ClanProfiles.Open(m_UserIdx, m_CharacterType, m_Nickname, m_Level);
}
