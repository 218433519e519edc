/*
 * Plays one request per case through its own handler and follows the event check that the handler
 * sends on top. The path of a case serves both to register the answer and to choose a branch of
 * Click, which fills the tables and static lists, opens a window or makes a row, and hands back
 * the handler uncalled. The test turns the log on only then, calls the handler, and reads the lock
 * lines, the requests asked and the lock's final state.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>
/// Answers whose handler sends the event check: the answer still lifts the input lock, the check's own included,
/// before the check is answered.
/// </summary>
public sealed class EventCheckLockTests()
    : StateStage("social", "shop", "equipment", "ships", "inventory", "clans", "drones", "slots")
{
    /// <summary>
    /// The second value is a piece of the answer's JSON, so one that isn't empty ends in its own
    /// comma. A path without a branch in Click falls to the default there, which is how the black
    /// shop's row is reached.
    /// </summary>
    [Theory]
    [InlineData("/friend/point/send", "")]
    [InlineData("/shop/black/buy", "\"result\":{\"item_type\":5,\"item_id\":3,\"amount\":1},")]
    [InlineData("/equipment/socket/equip", "")]
    [InlineData("/shop/normal/buy", "\"result\":[],")]
    [InlineData("/inventory/material/upgrade", "\"result\":{\"material_id\":45002},")]
    [InlineData("/clan/create", "\"result\":5,")]
    [InlineData("/drone/skill/inc", "")]
    [InlineData("/shop/free/buy", "\"result\":[{\"item_type\":2,\"item_id\":0,\"amount\":100}],")]
    public void TheAnswerLiftsTheLockThatTheEventCheckPutUp(string path, string members)
    {
        // The row and the entry in the doing list below share id 1, which gives the event check a
        // mission to ask about.
        zelTableMission.Instance.m_Mission.Add(
            new()
            {
                m_Id = 1,
                m_View_type = MissionViewType.Event,
                m_Complete_type = EventMissionCompleteType.Link,
            }
        );
        ms_EventMissionDoingList.Add(new() { id = 1 });
        Answer(path, members: members);
        Answer("/mission/list/complete/unrewarded", members: "\"result\":[],");
        var send = Click(path);
        // Turned on after Click has returned, so that the count below starts with the request and
        // not with the windows opened for it.
        ms_WriteLog = true;

        send();
        Run(1);

        // The rows made here name no icons, which they ask for all the same.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: _", StringComparison.Ordinal));

        // The order is the proof: the second lock goes up before the first comes down, so the
        // check left from inside the first answer's handler. A check sent after the lock was
        // lifted would read show, hide, show, hide.
        Assert.Equal(
            ["ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
            Notes.Where(line => line is "ShowLock." or "HideLock.")
        );
        // The whole list is compared, so a third request, or the check going out first, fails the
        // case too.
        Assert.Equal([Server + path, Server + "/mission/list/complete/unrewarded"], Asked);
        Assert.False(IsLocked);
    }

    /// <summary>The click that sends the request of <paramref name="path"/>, on a window or row made for it.</summary>
    private Action Click(string path)
    {
        // Each branch puts its tables and lists in place before it opens the window or fills the
        // row that goes with them, and returns the handler without calling it, so that nothing is
        // sent until the test says so.
        switch (path)
        {
            case "/friend/point/send":
                // The friends' tab draws its rows from the friends listed, so the friend gifted is one of them.
                ms_FriendNormalList = [new() { user_idx = 42 }];
                var friend = Windows.Spawn<zelGUI_Friend_ListItem>("PF_Friend_ListItem", Managers.AddChild("Rows"));
                friend.SetData(
                    zelGUILogic_Friend.FriendTabType.NormalFriend,
                    new(new HttpResponse.FriendPageReply.Result { user_idx = 42 }, false, "Kim", "")
                );
                return friend.OnClick_Honor;
            case "/equipment/socket/equip":
                // Material 21101 has to agree in three places: this row, the inventory entry, and
                // the rune selected on the window below.
                zelTableItemMaterial.Instance.m_ItemMaterial =
                [
                    new() { m_Id = 21101, m_Type = MaterialType.EquipSocketMat },
                ];
                ms_InventoryList =
                [
                    new()
                    {
                        m_UserAssetType = UserAssetType.Material,
                        id = 21101,
                        amount = 1,
                    },
                ];
                ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_SocketChange);
                ms_UpgradeIdx = "rifle";
                SocketWindowTests.OwnRifle();
                ms_EquipmentListSockets = [new() { equip_idx = "rifle", socket = [new() { socket_idx = 1 }] }];
                Flow.Open<zelGUILogic_EquipSocket>(window => window.DoShow("rifle")).Run();
                Run();
                // The choice is written into the fields once the window has opened, in place of
                // taps: socket 1 of the rifle listed above, and the one material in the inventory.
                var socket = Windows.Get<zelGUILogic_EquipSocket>()!;
                (socket.m_SelectSocketPos, socket.m_SelectRuneID) = (1, 21101);
                return socket.SendEquip;
            case "/shop/normal/buy":
                Flow.Open<zelGUILogic_ShipShop>(window => window.DoShow()).Run();
                Run();
                var shop = Windows.Get<zelGUILogic_ShipShop>()!;
                // The offer is set by hand and the purchase check's callback returned directly, so
                // the case needs no tap on an offer or a popup.
                shop.m_SelShopPaidData = new() { m_Shop_id = 4, m_Price_type = UserAssetType.ShipPiece };
                return shop.CallBack_OnPopupClickEvent_PurchaseCheck;
            case "/inventory/material/upgrade":
                // 45001 mixes into 45002, the id the answer of this case names, and the stack of
                // 20 covers the mix amount of 10.
                zelTableItemMaterial.Instance.m_ItemMaterial =
                [
                    new()
                    {
                        m_Id = 45001,
                        m_Type = MaterialType.DroneMat,
                        m_Mix_result = 45002,
                        m_Mix_amount = 10,
                    },
                    new() { m_Id = 45002, m_Type = MaterialType.DroneMat },
                ];
                var stack = new HttpResponse.InventoryList.Result
                {
                    m_UserAssetType = UserAssetType.Material,
                    id = 45001,
                    amount = 20,
                };
                // The list and the popup get the same object, so the stack shown is the one owned.
                ms_InventoryList = [stack];
                Flow.ShowInventoryPopup(stack, zelGUILogic_InventoryPopup.LabStateType.None).Run();
                Run();
                return Windows.Get<zelGUILogic_InventoryPopup>()!.OnClick_Combine;
            case "/clan/create":
                // Marks 1 and 2 are the pair that GetClanMarkSelect is given below.
                zelTableClanMark.Instance.m_ClanMark =
                [
                    new() { m_Id = 1, m_Icon = "Clan_Skin_Round" },
                    new() { m_Id = 2, m_Icon = "Clan_Symbol_Lark" },
                ];
                Flow.Open<zelGUILogic_ClanList>(list => list.GetClanMarkSelect(1, 2)).Run();
                Run();
                var clans = Windows.Get<zelGUILogic_ClanList>()!;
                // The name and notice are typed into the real inputs after the window has opened;
                // both are filled before the create handler runs.
                var form = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanList")!.Node;
                form.FindDeep("ClanName_Input")!.Get<TextInput>()!.Value = "Terns";
                form.FindDeep("ClanNotice_Input")!.Get<TextInput>()!.Value = "Hello";
                return clans.OnClick_Create;
            case "/drone/skill/inc":
                // Id 7 ties together the table row, the owned drone and the drone selected in the
                // hangar.
                zelTableDrone.Instance.m_Drone = [new() { m_Index = 7, m_Group = 7 }];
                zelTableDroneMission.Instance.m_DroneMission = [new() { m_Id = 0 }];
                ms_DroneList = [new() { drone_id = 7, level = 10 }];
                var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
                // The hangar is fetched and not opened through Flow, so its set-up is called here;
                // asserting it makes a failed set-up show at this line and not as a missing
                // request.
                Assert.True(hangar.InitWindow());
                hangar.m_DroneID = 7;
                return () => hangar.OnClick_SkillUp(1, 0);
            case "/shop/free/buy":
                var offer = new zelTableShopPaid.ShopPaid { m_Shop_id = 9, m_Item_type = UserAssetType.Gold };
                zelTableShopPaid.Instance.m_ShopPaid = [offer];
                var row = Windows.Spawn<zelGUI_ShopListItem>("PF_Shop_ListItem", Managers.AddChild("Rows"));
                row.SetData(offer);
                return row.OnClick_FreeBtn;
            default:
                // Item 3 is the material the slot sells and the item_id in the answer of this
                // case, so it needs a row.
                zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 3 }];
                var slot = Windows.Spawn<zelGUI_ShopSpecial_ListItem>(
                    "PF_ShopSpecial_ListItem",
                    Managers.AddChild("Rows")
                );
                slot.SetItemListInfo(
                    new()
                    {
                        m_Group_id = 2,
                        m_Slot_id = 1,
                        m_Price_type = UserAssetType.Gold,
                        m_Item_type = UserAssetType.Material,
                        m_Item_type_id = 3,
                    },
                    []
                );
                return () => slot.CallBack_OnPopupClickEvent_PurchaseCheck(true);
        }
    }
}
