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
        m_Window.DoShow();
        DoBuild();
    }

    private void DoBuild()
    {
        string lastId = zelGlobalData.ms_ServerLastest.id;
        var servers = (zelGlobalData.ms_ServerInfo.serverlist ?? []).OrderBy(server => server.id != lastId).ToList();
        _rows.Clear();
        m_Grid.Show(servers, (grid, server) => _rows.Add(AddRow(grid, server, lastId)));
        if (servers is [var first, ..])
            Select(_rows[0], first);
    }

    private zelGUI_ServerSelect_ListItem AddRow(RowGrid aGrid, ServerListInfo aServer, string aLastId)
    {
        var row = aGrid.Add<zelGUI_ServerSelect_ListItem>(m_ServerListItemModel);
        DebugLog.Write(aLastId == "" ? "최근접속 서버 없음   >>  " : "최근접속 서버 있음 : >>  " + aLastId);
        row.SetServerInfo(aServer, aIsLastConnected: aServer.id == aLastId);
        Listener.Of(row.Node).Click = _ => Select(row, aServer);
        return row;
    }

    private void Select(zelGUI_ServerSelect_ListItem aRow, ServerListInfo aServer)
    {
        _rows.ForEach(row => row.SetSelected(row == aRow));
        zelGlobalData.ChooseServer(aServer);
    }

    private void OnClick_ServerSelect()
    {
        zelMainSystem.ShowLock();
        zelPatchMain.Instance.SelectServer();
        DoHide();
    }
}
