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

    [Theory]
    [InlineData("3", "Cedar Alder Birch", "Cedar")]
    [InlineData("", "Alder Birch Cedar", "Alder")]
    public void TheLastServerComesFirstAndIsChosenWithoutAWordInThePlayersLog(
        string lastId,
        string order,
        string chosen
    )
    {
        zelGlobalData.StoreServerInfo(new() { serverlist = [.. Servers] });
        zelGlobalData.StoreLastConnectedServer(lastId);

        Flow.Open<zelGUILogic_ServerSelectPopup>(popup => popup.DoShow()).Run();
        Run(0.5f);

        var rows = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmServerSelectPopup")!
            .Node.FindDeep("Server_Grid")!
            .Children.ToArray()
            .Where(row => row.ActiveSelf)
            .ToList();
        Assert.Equal(
            order,
            string.Join(" ", rows.Select(row => row.FindDeep("Server_Name_Label")!.Get<Label>()!.Text))
        );
        Assert.Equal([true, false, false], rows.Select(row => row.FindDeep("Server_Select")!.ActiveSelf));
        Assert.Equal(chosen, zelGlobalData.ms_ServerLastest.name);
        Assert.DoesNotContain(Notes, line => line.StartsWith("최근접속"));
    }
}
