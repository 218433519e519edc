/*
 * Opens the server selection popup on its startup layout and checks row order, highlight, stored
 * choice, log lines and status label. ShowWith puts the server list and the last server's id into
 * zelGlobalData before opening the popup, which builds its rows from them. The tests then read the
 * live rows through Rows, Names, LabelOf and Lit, and read the choice back from ms_ServerLastest
 * and ms_server_Brevolt_URL. That global data and the static Servers array are shared by the
 * tests, so a changed entry has to be put back.
 */
using static Ironlark.Client.BrevoltSDKSampleListener;

namespace Ironlark.Client.Tests;

public sealed class ServerSelectPopupTests() : FlowStage("startup")
{
    private static readonly ServerListInfo[] Servers =
    [
        new()
        {
            id = "1",
            name = "Alder",
            addr = "a.test",
        },
        new()
        {
            id = "2",
            name = "Birch",
            addr = "b.test",
        },
        new()
        {
            id = "3",
            name = "Cedar",
            addr = "c.test",
        },
    ];

    /// <summary>
    /// The grid is queried again at every use, so the result follows a rebuild or a new order;
    /// destroyed and inactive children are left out, and an index means the place on screen, not
    /// the place in Servers.
    /// </summary>
    private static List<Node> Rows =>
        zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmServerSelectPopup")!
            .Node.FindDeep("Server_Grid")!
            .Children.ToArray()
            .Where(row => row.IsAlive && row.ActiveSelf)
            .ToList();

    private static string Names => string.Join(" ", Rows.Select(row => LabelOf(row, "Server_Name_Label").Text));

    private static Label LabelOf(Node row, string name) => row.FindDeep(name)!.Get<Label>()!;

    private static bool[] Lit(string part) => [.. Rows.Select(row => row.FindDeep(part)!.ActiveSelf)];

    /// <summary>
    /// The list and the last id must be stored before the popup opens, since the order of the rows
    /// depends on both. Notes is emptied just before, so that it holds only what the showing itself
    /// logs.
    /// </summary>
    private void ShowWith(string lastId, bool logged = false)
    {
        zelGlobalData.ms_WriteLog = logged;
        zelGlobalData.StoreServerInfo(new() { serverlist = [.. Servers] });
        zelGlobalData.StoreLastConnectedServer(lastId);
        Notes.Clear();
        Flow.Open<zelGUILogic_ServerSelectPopup>(popup => popup.DoShow()).Run();
        Run(0.5f);
    }

    /// <summary>
    /// The last server comes first, lit and marked; with none, the first listed one is chosen and the rows after it
    /// are compared with it. A last server that the list lacks would leave the OK with no address: the top row is
    /// chosen for it.
    /// </summary>
    [Theory]
    [InlineData("3", "Cedar Alder Birch", "Cedar", true, "있음 : >>  3|있음 : >>  3|있음 : >>  3")]
    [InlineData(
        "",
        "Alder Birch Cedar",
        "Alder",
        false,
        "없음   >>  |없음   >>  |없음   >>  |있음 : >>  1|있음 : >>  1"
    )]
    [InlineData("9", "Alder Birch Cedar", "Alder", false, "있음 : >>  9|있음 : >>  9|있음 : >>  9")]
    public void TheLastServerComesFirstAndIsChosen(
        string lastId,
        string order,
        string chosen,
        bool marked,
        string logged
    )
    {
        ShowWith(lastId, logged: true);

        Assert.Equal(order, Names);
        Assert.Equal([true, false, false], Lit("Server_Select"));
        Assert.Equal([marked, false, false], Lit("Server_Select_Label"));
        Assert.Equal(chosen, zelGlobalData.ms_ServerLastest.name);
        Assert.Equal(Servers.First(server => server.name == chosen).addr, zelGlobalData.ms_server_Brevolt_URL);
        // The expected lines come without their common prefix, joined by '|'; their order and
        // number count too. With no last id, three lines report none before two compare with id 1,
        // the server chosen meanwhile.
        Assert.Equal(
            logged.Split('|').Select(line => "최근접속 서버 " + line),
            Notes.Where(line => line.StartsWith("최근접속"))
        );
    }

    [Fact]
    public void TheServersAreRowsOnlyInTheDevelopersLog()
    {
        ShowWith("");
        Assert.DoesNotContain(Notes, line => line.StartsWith("최근접속"));
    }

    [Fact]
    public void APickLightsOnlyItsRowAndAShowingAgainBuildsTheRowsAfresh()
    {
        // The rows stand as Cedar, Alder, Birch, so the clicks pick Birch and then Alder, and only
        // the second pick may stay lit and stored.
        ShowWith("3");
        Rows[2].Get<Listener>()!.Click!(Rows[2]);
        Rows[1].Get<Listener>()!.Click!(Rows[1]);
        Assert.Equal([false, true, false], Lit("Server_Select"));
        Assert.Equal(("Alder", "a.test"), (zelGlobalData.ms_ServerLastest.name, zelGlobalData.ms_server_Brevolt_URL));

        // Alder, now stored as the last server, moves to the top; the others keep their listed
        // order, which turns Cedar Alder Birch into Alder Birch Cedar.
        Windows.Get<zelGUILogic_ServerSelectPopup>()!.DoShow();
        Run(0.2f);
        Assert.Equal("Alder Birch Cedar", Names);
    }

    [Theory]
    [InlineData(3, 255, 0, 0)]
    [InlineData(5, -1, -1, -1)]
    public void AServersStateIsShownByItsStatusAndAnUnknownOneKeepsTheRowsLook(int status, int r, int g, int b)
    {
        Servers[1].status = status;
        try
        {
            // An empty last id keeps the listed order, so Rows[1] is Birch, the entry whose status
            // was set above.
            ShowWith("");
            var state = LabelOf(Rows[1], "Server_State_Label");
            var template = LabelOf(
                Windows.Get<zelGUILogic_ServerSelectPopup>()!.m_Window.Node.FindDeep("Server_Row")!,
                "Server_State_Label"
            );
            // A negative red marks the case without a colour of its own: the row must then look
            // like the Server_Row template.
            Assert.Equal(r < 0 ? template.Color : Color.FromBytes((byte)r, (byte)g, (byte)b), state.Color);
            Assert.Equal(r < 0 ? template.Text : zelGlobalData.Str(Text.ServerFull), state.Text);
        }
        finally
        {
            Servers[1].status = 0;
        }
    }
}
