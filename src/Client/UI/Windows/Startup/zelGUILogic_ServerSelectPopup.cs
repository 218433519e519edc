using static Ironlark.Client.BrevoltSDKSampleListener;

namespace Ironlark.Client;

/// <summary>Lets the player choose among several servers. The last one they played on comes first.</summary>
public sealed class zelGUILogic_ServerSelectPopup : WindowLogic
{
    private readonly List<zelGUI_ServerSelect_ListItem> _rows = [];
    private Node m_ServerListItemModel;
    private RowGrid m_Grid;

    protected override void Bind(WindowBinder window)
    {
        // The row comes with the window, since no bundle is there to take it from.
        m_ServerListItemModel = window.Find("Server_Row");
        m_Grid = window.Grid("Server_Grid", scroll: "Server_Panel");
        window.Button("Okay_Btn", OnClick_ServerSelect);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        var servers = zelGlobalData.ms_ServerInfo.serverlist!;
        _rows.Clear();
        m_Grid.Show(Ordered(servers), (grid, entry) => _rows.Add(AddRow(grid, entry.Server, entry.Index)));
        // A last server that the list no longer has leaves every row unchosen, and the OK would then check the
        // address of no server at all: the top row is chosen for it, as it is when there is no last server.
        if (servers.Count > 0 && !_rows.Any(row => row.IsSelected))
            OnClick_Select(_rows[0], servers[0]);
    }

    /// <summary>
    /// The last server on top, then the others in the list's order. The last server is read anew for each entry: a
    /// first row chosen for want of one is the one that the rows after it are compared with.
    /// </summary>
    private static IEnumerable<(ServerListInfo Server, int Index)> Ordered(List<ServerListInfo> aServers)
    {
        for (int i = 0; i < aServers.Count; i++)
        {
            if (zelGlobalData.ms_ServerLastest.id == "")
            {
                DebugLog.Write(NoLastServer);
                break;
            }
            if (aServers[i].id == zelGlobalData.ms_ServerLastest.id)
            {
                yield return (aServers[i], i);
                break;
            }
        }
        for (int i = 0; i < aServers.Count; i++)
        {
            string lastId = zelGlobalData.ms_ServerLastest.id;
            if (lastId != "" && aServers[i].id == lastId)
                continue;
            if (lastId == "")
                DebugLog.Write(NoLastServer);
            yield return (aServers[i], i);
        }
    }

    internal const string NoLastServer = "최근접속 서버 없음   >>  ";

    private zelGUI_ServerSelect_ListItem AddRow(RowGrid aGrid, ServerListInfo aServer, int aNum)
    {
        var row = aGrid.Add<zelGUI_ServerSelect_ListItem>(m_ServerListItemModel);
        row.SetServerInfo(aServer, aNum);
        Listener.Of(row.Node).Click = _ => OnClick_Select(row, aServer);
        return row;
    }

    private void OnClick_Select(zelGUI_ServerSelect_ListItem aRow, ServerListInfo aServer)
    {
        _rows.ForEach(row => row.SetSelected(row == aRow));
        if (zelGlobalData.ms_ServerInfo.serverlist?.Find(server => server.id == aServer.id) is { } entry)
            zelGlobalData.ChooseServer(entry);
    }

    private void OnClick_ServerSelect()
    {
        zelMainSystem.ShowLock();
        zelPatchMain.Instance.SelectServer();
        DoHide();
    }
}
