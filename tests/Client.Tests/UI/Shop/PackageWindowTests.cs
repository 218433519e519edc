namespace Ironlark.Client.Tests;

public sealed class PackageWindowTests() : FlowStage("shop")
{
    private const int UnknownPackage = 4242;

    /// <summary>
    /// A package that the catalogue lacks, opened as an offer in the lobby, is logged whether or not the developer
    /// log is on; so is the lobby that the closing offer would hand back to, when it is not there.
    /// </summary>
    [Fact]
    public void MissingRowsAndAMissingLobbyAreLoggedWithoutTheDeveloperLog()
    {
        Managers.Add<zelTableShopPaid>();
        zelGlobalData.ms_WriteLog = false;
        Flow.m_GameState = GameState.Lobby;

        Flow.ShowPackage(UnknownPackage, PackageType.WebView).Run();
        Run();
        Assert.Contains("FrmPackage", Shown);
        Tap("Close_Btn");

        Assert.DoesNotContain("FrmPackage", Shown);
        Assert.Equal([$"ShoppaidTable is Null! : {UnknownPackage}", "zelGUILogic_Lobby is Null!"], Notes);
    }
}
