using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The shipyard's lock button on the real window, against a server that takes the lock.</summary>
public sealed class ShipManagementLockTests : StateStage
{
    // The screens under test stand in the lobby scene, whose controller builds their models.
    public ShipManagementLockTests()
        : base("ships", "slots") => GiveTheLobby();

    /// <summary>
    /// The padlock goes on the locked ship's own row and nowhere else: the other rows are not filled again, so the
    /// other ship's record, changed behind the list's back, still shows as it did.
    /// </summary>
    [Fact]
    public void ALockMarksTheShipsOwnRowAndFillsNoOther()
    {
        zelTableShip.Instance.m_Ship = [new() { m_Id = 1, m_Grade = ShipGrade.E }];
        // Every ship has its offer row, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new() { m_Grade = ShipGrade.E }];
        ms_ShipListDetail = [Ship("chosen", level: 2), Ship("other", level: 1)];
        ms_ShipListIndex = new() { result = ["chosen", "other"] };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_EquipmentShip];
        // Every pilot level has its fleet row, as in the content.
        zelTableShipLevel.Instance.m_ShipLevel = [new() { m_Level = 1, m_Ship_limit = 10 }];
        Answer("/ship/property/lock");
        var yard = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipManagement>("GUILogic_ShipManagement")!;
        Assert.True(yard.InitWindow());
        yard.DoShow();
        Run();
        Assert.Equal("chosen", yard.m_SelShipIndex);
        GetShipListDetailByIndex("other")!.locked = 1;

        Tap("ShipLock_Btn_Normal");
        Run();

        Assert.Equal("/ship/property/lock", Posts.Single().Path);
        Assert.Equal(1, GetShipListDetailByIndex("chosen")!.locked);
        Assert.Equal((true, false), (PadlockOf("chosen"), PadlockOf("other")));
        Assert.False(IsLocked);
        // The stage has no ship pictures: each row's fill asks for its own once.
        Assert.Equal(2, Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name:")));
        // Nor has it the ships' models, which the lobby shows behind the window.
        ExpectError("not find ship res id: 1");
    }

    private static HttpResponse.ShipListDetail.Result Ship(string aIndex, int level) =>
        new()
        {
            m_Index = aIndex,
            ship_id = 1,
            level = level,
            skill = [],
        };

    private static bool PadlockOf(string aIndex) =>
        Scenes
            .FindAll<zelGUI_Ship_List_Slot>()
            .Single(row => row.Node.ActiveInHierarchy && row.m_ShipIndex == aIndex)
            .Node.FindDeep("LockIcon")!
            .ActiveSelf;
}
