using static Ironlark.Client.BrevoltSDKSampleListener;

namespace Ironlark.Client;

/// <summary>Lets the player choose among several servers. The last one they played on comes first.</summary>
public sealed class zelGUILogic_ServerSelectPopup : WindowLogic
{
    private readonly List<zelGUI_ServerSelect_ListItem> _rows = [];
    private Node m_ServerListItemModel;
    private ScrollView m_Panel;
    private Grid m_Grid;

    protected override void Bind(WindowBinder window)
    {
        // The row comes with the window, since no bundle is there to take it from.
        m_ServerListItemModel = window.Find("Server_Row");
        m_Panel = window.Find<ScrollView>("Server_Panel");
        m_Grid = window.Find<Grid>("Server_Grid");
        window.Button("Okay_Btn", OnClick_ServerSelect);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
    }

    private void DoBuild()
    {
        _rows.ForEach(row => row.Node.DestroyNow());
        _rows.Clear();

        string lastId = zelGlobalData.ms_ServerLastest.id;
        var servers = (zelGlobalData.ms_ServerInfo.serverlist ?? []).OrderBy(server => server.id != lastId).ToList();
        foreach (var server in servers)
        {
            var row = ListRow.Of<zelGUI_ServerSelect_ListItem>(m_Grid.Node.AddChild(m_ServerListItemModel));
            row.Node.SetActive(true);
            row.SetServerInfo(server, aIsLastConnected: server.id == lastId);
            Listener.Of(row.Node).Click = _ => Select(row, server);
            _rows.Add(row);
        }

        if (servers is [var first, ..])
            Select(_rows[0], first);

        m_Grid.Reposition();
        m_Panel.ResetPosition();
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
