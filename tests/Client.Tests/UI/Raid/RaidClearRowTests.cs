using pn;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>A cleared raid's member row, made from the real row and slot templates.</summary>
public sealed class RaidClearRowTests : FlowStage
{
    private const int Drone = 50001;

    public RaidClearRowTests()
        : base("raid", "slots")
    {
        ms_UserIdx = 7;
        ms_Nickname = "Ada";
        Managers.Add<zelTableDrone>(table =>
            table.m_Drone = [
                new()
                {
                    m_Index = Drone,
                    m_Grade = DroneGrade.B,
                    m_Job_type = JobType.Attacker,
                },
            ]
        );
        DroneBundles.Offer();
        Managers.Add<zelTableItemMaterial>();
    }

    /// <summary>A drone and a drone piece come as drone slots, the piece with its mark; gold as a material slot.</summary>
    [Fact]
    public void DronesAndTheirPiecesShowAsDroneSlots()
    {
        var row = Windows.Spawn<zelGUI_Raid_Clear_User_ListItem>(
            zelGUILogic_RaidClear_Popup.m_PF_ClearUserListItem,
            Managers.AddChild("Rows")
        );
        row.SetClearUserInfo(
            new RaidPlayEndNoti
            {
                user_idx = ms_UserIdx,
                damage = 500,
                rate = 75,
                item_list =
                {
                    new()
                    {
                        item_type = (int)UserAssetType.Drone,
                        item_id = Drone,
                        amount = 1,
                    },
                    new()
                    {
                        item_type = (int)UserAssetType.DronePiece,
                        item_id = Drone,
                        amount = 3,
                    },
                    new() { item_type = (int)UserAssetType.Gold, amount = 100 },
                },
            },
            1
        );

        var binder = new WindowBinder(row.Node);
        Assert.Equal(
            ("Ada", "75%", true),
            (
                binder.Label("Name_label").Text,
                binder.Label("RaidClear_Percent_Label").Text,
                binder.Find("MVP").ActiveSelf
            )
        );
        var slots = binder.Find("GetReward_Grid").Children.ToArray();
        Assert.Collection(
            slots,
            drone => Assert.False(PieceMark(drone)),
            piece => Assert.True(PieceMark(piece)),
            gold => Assert.NotNull(gold.Get<zelGUI_MaterialItem>())
        );
        Assert.All(slots.Take(2), slot => Assert.Equal(Drone, slot.Get<zelGUI_DroneSlot>()?.m_DroneID));
        Assert.DoesNotContain(Errors, line => line.StartsWith("UserAssetType is Not Setting!"));
    }

    /// <summary>
    /// A refused friend request is told in the row's own words, and its line is the developers', written only while
    /// the switch is on, whether the row answers the code itself or a popup does.
    /// </summary>
    [Theory]
    [InlineData(Code.REQUESTING_FRIEND, false)]
    [InlineData(Code.REQUESTING_FRIEND, true)]
    [InlineData(Code.ALREADY_FRIEND, false)]
    [InlineData(Code.ALREADY_FRIEND, true)]
    public void ARefusedFriendRequestIsNotedForTheDevelopers(Code code, bool writeLog)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/friend/request/apply"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)code}}},"token":1}"""
        );
        var row = Windows.Spawn<zelGUI_Raid_Clear_User_ListItem>(
            zelGUILogic_RaidClear_Popup.m_PF_ClearUserListItem,
            Managers.AddChild("Rows")
        );
        row.SetClearUserInfo(new RaidPlayEndNoti { user_idx = 8 }, 1);

        ms_WriteLog = writeLog;
        row.OnClick_AddFriend();
        Run();

        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(writeLog, Notes.Contains($"FriendRequestApply recv Error: {(int)code}"));
    }

    /// <summary>
    /// A member already asked and a request that the server finds waiting for an answer are told in one message, that
    /// of the refusal; the first asks nothing of the server.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMemberAlreadyAskedAndARequestWaitingAreToldAlike(bool askedBefore)
    {
        var waiting = RefusalCatalogue.Of(Code.RESPONSEWAITING_FRIEND);
        NameTexts(waiting.Title, waiting.Text);
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/friend/request/apply"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)Code.RESPONSEWAITING_FRIEND}}},"token":1}"""
        );
        if (askedBefore)
            ms_FriendRequestList = [new() { user_idx = 8 }];
        var row = Windows.Spawn<zelGUI_Raid_Clear_User_ListItem>(
            zelGUILogic_RaidClear_Popup.m_PF_ClearUserListItem,
            Managers.AddChild("Rows")
        );
        row.SetClearUserInfo(new RaidPlayEndNoti { user_idx = 8 }, 1);

        row.OnClick_AddFriend();
        Run();

        Assert.Equal($"#{waiting.Text}", TextOf("FrmPopup", "Main_Label"));
        Assert.Equal(askedBefore ? 0 : 1, Posts.Count(post => post.Path == "/friend/request/apply"));
    }

    private static bool PieceMark(Node slot) => new WindowBinder(slot).Find("Material_Icon").ActiveSelf;
}
