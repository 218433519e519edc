using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What the room's sends do when the raid server cannot be reached again.</summary>
public sealed class RaidLinkTests : SocketStage
{
    private int _sent;

    public RaidLinkTests()
        : base("raid", "slots")
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCommon>();
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Flow.m_GameState = GameState.RaidReal_UserRoom;
    }

    /// <summary>
    /// Without a connection and without a server to go back to, a send is told as out of reach and logged in the
    /// chat. Most sends then lead to the raid page on OK; a ready cancel asks a question that only closes, so the
    /// player stays in her room, whichever answer she gives.
    /// </summary>
    [Theory]
    [InlineData(false, "FrmPopup", "Okay_Btn", GameState.RaidReal_Main)]
    [InlineData(true, "FrmPopupYesNo", "Okay_Btn", GameState.RaidReal_UserRoom)]
    [InlineData(true, "FrmPopupYesNo", "Close_Btn", GameState.RaidReal_UserRoom)]
    public void A_connection_that_cannot_be_made_leaves_the_room_unless_the_send_stays(
        bool stay,
        string popup,
        string answer,
        GameState after
    )
    {
        RaidLink.Send(() => _sent++, stayOnFailure: stay);
        Run();

        string told = Str(Text.RaidServerUnreachableBecause, "IP NULL");
        Assert.Equal(told, TextOf(popup, "Main_Label"));
        Assert.Contains(ms_Chat_AllTextList, line => line.m_Message == Str(Text.ChatNoticeLine, told));
        Tap(answer);
        Run();
        Assert.DoesNotContain(popup, Shown);
        Assert.Equal((0, after), (_sent, Flow.m_GameState));
        // The raid page opens with its first request, which no server answers here.
        Errors.RemoveAll(line => line.EndsWith("HTTP 404"));
    }
}
