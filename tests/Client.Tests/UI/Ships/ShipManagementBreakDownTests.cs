using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The shipyard's break-down on the real window, against a server that takes it.</summary>
public sealed class ShipManagementBreakDownTests : StateStage
{
    // The screens under test stand in the lobby scene, whose controller builds their models.
    public ShipManagementBreakDownTests()
        : base("ships", "slots") => GiveTheLobby();

    /// <summary>
    /// A ship broken down whose offer row the tables lack by the time the reply comes is granted nothing and stays in
    /// the list.
    /// </summary>
    [Fact]
    public void AShipWithoutItsOfferRowStaysInTheListWhenBrokenDown()
    {
        zelTableShip.Instance.m_Ship = [new() { m_Id = 1, m_Grade = ShipGrade.D }];
        // Every ship has its offer row while the sheet shows it, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new() { m_Grade = ShipGrade.D, m_Sell_price = 7 }];
        ms_ShipListDetail = [Ship("broken"), Ship("other")];
        ms_ShipListIndex = new() { result = ["broken", "other"] };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_EquipmentShip];
        // Every pilot level has its fleet row, as in the content.
        zelTableShipLevel.Instance.m_ShipLevel = [new() { m_Level = 1, m_Ship_limit = 10 }];
        Answer("/ship/property/destroy");
        var yard = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipManagement>("GUILogic_ShipManagement")!;
        Assert.True(yard.InitWindow());
        yard.DoShow();
        Run();
        Assert.Equal("broken", yard.m_SelShipIndex);

        Tap("Dismantle_Btn");
        Run();
        zelTableShipOffer.Instance.m_ShipOffer = [];
        Tap("Okay_Btn");
        Run();

        Assert.Equal(["broken", "other"], ms_ShipListIndex.result);
        Assert.Equal("broken", yard.m_SelShipIndex);
        Assert.Equal(0, ms_ShipListIndex.ship_piece);
        // The missing offer row is an error line, written with the developers' switch off too.
        Assert.Equal(1, Errors.RemoveAll(line => line == "TableShipOfferData is null!!!!  Grade : D"));
        // The stage has no ship pictures.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name:"));
        // Nor has it the ships' models, which the lobby shows behind the window.
        ExpectError("not find ship res id: 1");
    }

    /// <summary>
    /// A fleet whose last ships were broken down opens the shipyard on no ship: its pages draw nothing of one, and a
    /// press of the lock, the break-down or a tab asks nothing.
    /// </summary>
    [Fact]
    public void AnEmptyFleetOpensOnNoShipAndItsPressesAskNothing()
    {
        ms_ShipListDetail = [];
        ms_ShipListIndex = new() { result = [] };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_EquipmentShip];
        // Every pilot level has its fleet row, as in the content.
        zelTableShipLevel.Instance.m_ShipLevel = [new() { m_Level = 1, m_Ship_limit = 10 }];
        var yard = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipManagement>("GUILogic_ShipManagement")!;
        Assert.True(yard.InitWindow());
        yard.DoShow();
        Run();

        foreach (var control in new[] { "ShipLock_Btn_Normal", "Dismantle_Btn", "Tab02_Btn", "Tab01_Btn" })
            Tap(control);

        Assert.Equal("", yard.m_SelShipIndex);
        Assert.Empty(Posts);
        Assert.False(IsLocked);
    }

    private static HttpResponse.ShipListDetail.Result Ship(string aIndex) =>
        new()
        {
            m_Index = aIndex,
            ship_id = 1,
            level = 1,
            skill = [],
        };
}
