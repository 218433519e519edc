using System.Reflection;

namespace Ironlark.Client.Tests;

/// <summary>A package bought over the costume window, booked by that window, on its real layout.</summary>
public sealed class CostumePackageGrantTests : StateStage
{
    private const int Package = 77;
    private const int Costume = 5;

    public CostumePackageGrantTests()
        : base("costumes", "slots") =>
        zelTableCostume.Instance.m_CostumeList = [new() { m_Id = Costume, m_Limit_job = (PCType)Pilot }];

    /// <summary>
    /// A package without a costume books its contents and shows them, with no wear asked for: costume 0 would be
    /// refused as no costume after the purchase was paid, and an accepted one would turn the chosen costume over.
    /// </summary>
    [Fact]
    public void APackageWithoutACostumeBooksItsContentsAndAsksToWearNothing()
    {
        zelTableShopPackage.Instance.m_ShopPackage =
        [
            new()
            {
                m_Package_id = Package,
                m_Item_type = UserAssetType.Gold,
                m_Amount = 500,
            },
        ];
        Answer("/mission/list/doing", members: "\"result\":[],");
        Flow.m_GameState = GameState.Costume;
        Flow.Open<zelGUILogic_Costume>(window => window.DoShow()).Run();
        Run();
        Posts.Clear();

        Windows
            .Get<zelGUILogic_Costume>()!
            .RefreshInchargeBuyCostume(
                new()
                {
                    m_Shop_id = 7,
                    m_Item_type = UserAssetType.CostumePackage,
                    m_Item_type_id = Package,
                }
            );
        Run();

        Assert.Equal(500, zelGlobalData.GetCharacterByType(Pilot)!.gold);
        Assert.Equal(["/mission/list/doing", "/mission/list/doing"], Posts.Select(post => post.Path));
        Assert.Contains("FrmRewardAlarmPopup", Shown);
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A bought costume starts its first mission; only a purchase with no costume chosen is noted, so a costume that no
    /// mission follows is bought without a word.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(Costume, false)]
    public void APurchaseWithoutAChosenCostumeIsNotedAndOneWithoutMissionsIsNot(int aChosen, bool aNoted)
    {
        zelGlobalData.ms_WriteLog = true;
        Answer("/mission/list/doing", members: "\"result\":[],");
        Flow.m_GameState = GameState.Costume;
        Flow.Open<zelGUILogic_Costume>(window => window.DoShow()).Run();
        Run();
        var window = Windows.Get<zelGUILogic_Costume>()!;
        window.m_SelectCostumeID = aChosen;

        typeof(zelGUILogic_Costume)
            .GetMethod("OnBought", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(
                window,
                [
                    new zelTableShopPaid.ShopPaid { m_Shop_id = 7, m_Price_type = UserAssetType.Mineral },
                    new HttpResponse.ShopNormalBuy { result = [] },
                ]
            );

        Assert.Equal(aNoted, Notes.Contains("상점 코스튬 아이디를 못찾음!! ShopPaid ID : 7"));
    }
}
