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

    /// <summary>The package group window logs what it lacks whether or not the developer log is on.</summary>
    [Theory]
    [InlineData(
        PackageGroupType.NotGroup,
        zelGUILogic_PackageSeminal.InType.Normal,
        "PackageGroupType is Not Setting! : NotGroup"
    )]
    [InlineData(PackageGroupType.None, zelGUILogic_PackageSeminal.InType.Shop, "ShoppackageLink Order is Error! : 0")]
    public void TheGroupWindowLogsWhatItLacksWithoutTheDeveloperLog(
        PackageGroupType group,
        zelGUILogic_PackageSeminal.InType opening,
        string line
    )
    {
        Managers.Add<zelTableShopPaid>();
        zelGlobalData.ms_WriteLog = false;

        Flow.ShowPackageSeminal(group, opening).Run();
        Run();

        Assert.Contains("FrmPackageSeminal", Shown);
        Assert.Equal([line], Notes);
    }
}
