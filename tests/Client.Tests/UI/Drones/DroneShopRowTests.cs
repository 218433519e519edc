namespace Ironlark.Client.Tests;

/// <summary>A row of the drone shop: whether its drone can be bought by the pilot shown.</summary>
public sealed class DroneShopRowTests() : StateStage("drones")
{
    private const int Offer = 5,
        Drone = 7;

    [Theory]
    [InlineData(PCType.Ghost, false, true, 0)]
    [InlineData(PCType.None, false, true, 0)]
    [InlineData(PCType.Rory, false, false, Text.DroneShopOtherPilot)]
    [InlineData(PCType.Ghost, true, false, Text.DroneShopOwned)]
    [InlineData(PCType.Rory, true, false, Text.DroneShopOtherPilot)]
    public void ADroneAnyPilotMayFlyIsForSaleAndAnotherPilotsOrOneOwnedIsNot(
        PCType limit,
        bool owned,
        bool onSale,
        int reason
    )
    {
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        zelTableShopPaid.Instance.m_ShopPaid = [new() { m_Shop_id = Offer, m_Price_type = UserAssetType.Gold }];
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Drone_limit_job = limit,
            },
        ];
        var row = Windows.Spawn<zelGUI_DroneShop_ListItem>("PF_DroneShop_ListItem", Managers.AddChild("Rows"));

        row.SetData(Offer, Drone, owned);

        Assert.Equal(onSale, row.Node.FindDeep("Buy_Btn")!.ActiveSelf);
        if (!onSale)
            Assert.Equal(Localized.Str(reason), row.Node.FindDeep("Main_Label")!.Get<Label>()!.Text);
    }

    [Fact]
    public void AfterAPurchaseTheDroneMissionsAreAskedForWithoutALockAndTheListIsKept()
    {
        Answer("/drone/mission/list", members: "\"result\":[3,4],");

        int locks = zelMainSystem.LocksShown;
        zelGUI_DroneShop_ListItem.RefreshDroneMissions();
        Run(1);

        Assert.Equal(locks, zelMainSystem.LocksShown);

        Assert.Equal([3, 4], zelGlobalData.ms_DroneMissionList);
    }
}
