/*
 * Draws one row of the server list and marks the row that is chosen. SetServerInfo picks that row
 * from the last server used: with none on record the first entry is marked and handed to
 * PreselectServer, otherwise the entry with the matching id is. After that SetSelected moves the
 * mark, and IsSelected reads it straight from the node, so the row keeps no flag of its own.
 */
namespace Ironlark.Client;

/// <summary>One server, with its name and how busy it is.</summary>
[BindsIn("FrmServerSelectPopup")]
public sealed class zelGUI_ServerSelect_ListItem : ListRow
{
    private sealed record Look(Color Icon, Color Words, int Text);

    private static readonly Look Smooth = new(
        Color.FromBytes(93, 255, 0),
        Color.FromBytes(82, 210, 109),
        Text.ServerSmooth
    );
    private static readonly Look Busy = new(
        Color.FromBytes(255, 174, 0),
        Color.FromBytes(255, 204, 0),
        Text.ServerBusy
    );
    private static readonly Look Full = new(Color.FromBytes(255, 0, 0), Color.FromBytes(255, 0, 0), Text.ServerFull);
    /// <summary>
    /// The server's status number is the index here, so the order matters: 0 and 2 read as smooth,
    /// 1 as busy and 3 as full.
    /// </summary>
    private static readonly Look[] LookByStatus = [Smooth, Busy, Smooth, Full];

    private Sprite m_ServerIcon;
    private Label m_ServerState;
    private Label m_ServerName;
    private Node m_ServerAccess;
    private Node m_ServerSelect;

    protected override void Bind(WindowBinder row)
    {
        m_ServerIcon = row.Sprite("Server_Icon");
        m_ServerState = row.Label("Server_State_Label");
        m_ServerName = row.Label("Server_Name_Label");
        m_ServerAccess = row.Find("Server_Select_Label");
        m_ServerSelect = row.Find("Server_Select");
    }

    public bool IsSelected => m_ServerSelect.ActiveSelf;

    /// <param name="aNum">The entry's place in the server list: with no last server, the first is chosen.</param>
    public void SetServerInfo(BrevoltSDKSampleListener.ServerListInfo aServerInfo, int aNum)
    {
        // Both marks go off first, because the branches below only switch them on.
        m_ServerSelect.SetActive(false);
        m_ServerAccess.SetActive(false);
        string lastId = zelGlobalData.ms_ServerLastest.id;
        if (lastId == "")
        {
            DebugLog.Write(zelGUILogic_ServerSelectPopup.NoLastServer);
            if (aNum == 0)
            {
                m_ServerSelect.SetActive(true);
                zelGlobalData.PreselectServer(aServerInfo);
            }
        }
        else
        {
            DebugLog.Write("최근접속 서버 있음 : >>  " + lastId);
            if (aServerInfo.id == lastId)
            {
                // Only a server used before gets both marks; a first entry chosen by default gets
                // the selection alone.
                m_ServerSelect.SetActive(true);
                m_ServerAccess.SetActive(true);
            }
        }
        // A status outside the table, such as 4 or -1, yields null, and the icon and state label
        // keep what they showed.
        if (LookByStatus.ElementAtOrDefault(aServerInfo.status) is { } look)
            (m_ServerIcon.Color, m_ServerState.Color, m_ServerState.Text) = (look.Icon, look.Words, Str(look.Text));
        m_ServerName.Text = aServerInfo.name;
    }

    /// <summary>
    /// Moves the mark only; the stored choice of server and the last-server label stay as they are.
    /// </summary>
    public void SetSelected(bool aIsSelected) => m_ServerSelect.SetActive(aIsSelected);
}
