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

    /// <summary>
    /// A drone locked behind a stage names the stage as the map does: the first Normal stage is Normal 1-1, though the
    /// table counts its act as the third, which the map never shows.
    /// </summary>
    [Fact]
    public void ALockedDroneNamesItsStageAsTheMapDoes()
    {
        const int Opener = 30;
        zelTableShopPaid.Instance.m_ShopPaid =
        [
            new()
            {
                m_Shop_id = Offer,
                m_Price_type = UserAssetType.Gold,
                m_Limit_drone_buy = Opener,
            },
        ];
        zelTableDrone.Instance.m_Drone = [new() { m_Index = Drone, m_Group = Drone }];
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 1,
                m_Type = StageType.Dungeon_Episode,
                m_Division = 1,
                m_Stage_grade = 1,
                m_Stage_slot_id = 1,
            },
            new()
            {
                m_Index = Opener,
                m_Type = StageType.Dungeon_Episode,
                m_Division = 3,
                m_Stage_grade = 2,
                m_Stage_slot_id = 1,
            },
        ];
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [
                    new() { m_Index = Text.DroneShopStageLock, m_English = "{0}-{1}" },
                    new() { m_Index = Text.DifficultyAct, m_English = "{0} {1}" },
                    new() { m_Index = Text.DifficultyNormal, m_English = "Normal" },
                ]
            );
        var row = Windows.Spawn<zelGUI_DroneShop_ListItem>("PF_DroneShop_ListItem", Managers.AddChild("Rows"));

        row.SetData(Offer, Drone, false);
        zelGlobalData.ms_Languagetype = language;

        Assert.Equal("Normal 1-1", row.Node.FindDeep("Lock_Label")!.Get<Label>()!.Text);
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

    /// <summary>
    /// The first drone bought in the lesson reports the lesson at once; the purchase's answer still lifts the input
    /// lock, the report's own included, before the report is answered. Without an event mission to check, the drone
    /// missions are not asked for again.
    /// </summary>
    [Fact]
    public void ThePurchasesAnswerLiftsTheLockThatTheLessonsReportPutUp()
    {
        zelTableShopPaid.Instance.m_ShopPaid = [new() { m_Shop_id = Offer, m_Price_type = UserAssetType.Gold }];
        zelTableDrone.Instance.m_Drone = [new() { m_Index = Drone, m_Group = Drone }];
        Answer("/shop/normal/buy", members: "\"result\":[],");
        Answer("/tutorial/done", members: "\"result\":[],");
        var row = Windows.Spawn<zelGUI_DroneShop_ListItem>("PF_DroneShop_ListItem", Managers.AddChild("Rows"));
        row.SetData(Offer, Drone, false);
        zelGlobalData.ms_WriteLog = true;

        row.BuyDrone();
        Run(1);

        Assert.Equal(
            ["ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
            Notes.Where(line => line is "ShowLock." or "HideLock.")
        );
        Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone));
        // No event mission is linked to the purchase, so nothing was checked and the drone missions are not asked for.
        Assert.Equal([Server + "/shop/normal/buy", Server + "/tutorial/done"], Asked);
    }

    /// <summary>
    /// With event missions linked to purchases, none of them under way, the check calls back at once and the drone
    /// missions are asked for again after a purchase; with none linked they are not.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APurchaseAsksForTheDroneMissionsWheneverTheEventCheckCallsBack(bool linked, int asked)
    {
        if (linked)
            zelTableMission.Instance.m_Mission =
            [
                new()
                {
                    m_Id = 1,
                    m_View_type = MissionViewType.Event,
                    m_Complete_type = EventMissionCompleteType.Link,
                },
            ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_EquipmentDrone);
        zelTableShopPaid.Instance.m_ShopPaid = [new() { m_Shop_id = Offer, m_Price_type = UserAssetType.Gold }];
        zelTableDrone.Instance.m_Drone = [new() { m_Index = Drone, m_Group = Drone }];
        Answer("/shop/normal/buy", members: "\"result\":[],");
        Answer("/drone/mission/list", members: "\"result\":[],");
        var row = Windows.Spawn<zelGUI_DroneShop_ListItem>("PF_DroneShop_ListItem", Managers.AddChild("Rows"));
        row.SetData(Offer, Drone, false);

        row.BuyDrone();
        Run(1);

        Assert.Equal(asked, Asked.Count(address => address == Server + "/drone/mission/list"));
        Assert.DoesNotContain(Asked, address => address.EndsWith("/mission/list/complete/unrewarded"));
        Assert.False(IsLocked);
    }
}
