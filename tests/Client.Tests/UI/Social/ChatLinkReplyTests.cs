namespace Ironlark.Client.Tests;

/// <summary>What a chat line's link answers when the server refuses the details it asks for.</summary>
public sealed class ChatLinkReplyTests() : StateStage("social")
{
    /// <summary>
    /// A shared drone's details refused by a code that no answer words get the general error popup, which lifts the
    /// lock, and the link's answer lifts it once more after it; nothing opens.
    /// </summary>
    [Fact]
    public void ARefusedDroneLiftsTheLockAfterTheGeneralPopup()
    {
        HttpNetwork.OnResponseEvent answer = zelGUI_ChatListItem.DroneInfoReply(50003);
        int lifted = zelMainSystem.LocksLifted;

        answer(
            null!,
            HttpRequest.CommandType.ChatInfoDrone,
            new HttpResponse.ChatInfoDrone { result_code = (int)HttpResponse.ResultCodeType.FAIL }
        );
        Run();

        Assert.Equal(2, zelMainSystem.LocksLifted - lifted);
        Assert.Equal(["FrmPopup"], Shown);
        ExpectError("ChatInfoDrone recv Error: FAIL");
    }
}
