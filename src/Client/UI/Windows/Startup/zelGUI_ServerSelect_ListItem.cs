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

    public void SetServerInfo(BrevoltSDKSampleListener.ServerListInfo aServerInfo, bool aIsLastConnected)
    {
        m_ServerName.Text = aServerInfo.name;
        m_ServerAccess.SetActive(aIsLastConnected);
        if (LookByStatus.ElementAtOrDefault(aServerInfo.status) is { } look)
            (m_ServerIcon.Color, m_ServerState.Color, m_ServerState.Text) = (look.Icon, look.Words, Str(look.Text));
    }

    public void SetSelected(bool aIsSelected) => m_ServerSelect.SetActive(aIsSelected);
}
