/*
 * Drives the chat window and its channel popup through a running client, comparing what the player
 * reads with the state held in zelGlobalData and TCPObject. Both journeys reach the lobby and wait
 * for the chat connection first, because sending a line and choosing a channel go through it.
 * AssertNewestAtTheFoot measures the layout for the first journey, while the theory hands typed
 * text straight to the popup's parser without starting a game.
 */
namespace Ironlark.Journeys;

public class ChatWindowTests
{
    /// <summary>
    /// A line sent from the chat window comes back from the server; the clan tab needs a clan; the channel popup
    /// moves the player and refuses a channel that does not exist.
    /// </summary>
    [Fact]
    public void TheChatWindowSendsALineAndChangesChannel() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(TCPObject.IsAliveChatting);
            game.Tap("Chat");
            game.WaitFor("FrmChat/Send_Btn");
            game.Settle();
            Assert.Equal("All chat", game.TextOf("FrmChat/Channel_Label"));

            game.Type("FrmChat/Input", "Holding the line at the foundry");
            game.Tap("FrmChat/Send_Btn");
            game.WaitForText("Ada : Holding the line at the foundry");
            Assert.Equal("", game.Find<TextInput>("FrmChat/Input").Value);
            game.Settle();
            // However few the lines, the newest sits at the panel's foot.
            Assert.InRange(zelGlobalData.ms_Chat_AllTextList.Count, 1, 5);
            AssertNewestAtTheFoot(game, "Ada : Holding the line at the foundry");
            // A player's line is white.
            Assert.Equal(
                Color.White,
                game.FindAll("FrmChat/ChatText_Label")
                    .Select(node => node.Get<Label>()!)
                    .Single(label => label.Text == "Ada : Holding the line at the foundry")
                    .Color
            );
            game.Screenshot("Social/Chat");

            // Enter sends only from the line itself.
            game.Type("FrmChat/Input", "Only from the line");
            // Tapping a plain label takes the focus off the input, so the Enter that follows has
            // no line to send and the typed text must stay where it is.
            game.Tap("FrmChat/Channel_Label");
            int lines = zelGlobalData.ms_Chat_AllTextList.Count;
            game.Key(Key.Enter);
            game.Settle();
            Assert.Equal(lines, zelGlobalData.ms_Chat_AllTextList.Count);
            Assert.Equal("Only from the line", game.Find<TextInput>("FrmChat/Input").Value);

            game.Tap("FrmChat/ClanChat_Btn");
            game.WaitForText("Join a clan to talk in the clan chat.");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            // The refused tab must leave the chat type as it was, or the next line typed would go
            // to a clan that the player does not have.
            Assert.Equal(ChattingType.All, zelGlobalData.ms_ChattingType);

            // Picks whichever of the two channels the player is not in (1 gives 2, 2 gives 1), so
            // that the move is a real change.
            int other = TCPObject.ms_Channel == 1 ? 2 : 1;
            game.Tap("FrmChat/MoveChannel_Btn");
            game.WaitFor("FrmChatChannelPopup/Okay_Btn");
            game.Type("FrmChatChannelPopup/Input_Label", "3");
            game.Tap("FrmChatChannelPopup/Okay_Btn");
            game.WaitForText("Enter a channel from 1 to 2.");
            game.Screenshot("Social/ChatChannel-Refused");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            // Kept in a variable because its hint is read once more after the popup has closed.
            var input = game.Find<TextInput>("FrmChatChannelPopup/Input_Label");
            Assert.Equal("", input.Value);
            Assert.Equal("Enter a channel from 1 to 2.", input.Hint?.Text);

            // The spaces and the plus sign are deliberate: with 2 as the other channel, " +2 "
            // must be read as 2.
            game.Type("FrmChatChannelPopup/Input_Label", $" +{other} ");
            game.Tap("FrmChatChannelPopup/Okay_Btn");
            game.WaitForGone("FrmChatChannelPopup");
            game.WaitForText($"You are now in channel {other}.");
            // The refusal put its message in the hint; an accepted channel has to put the usual
            // wording back.
            Assert.Equal("Channel number", input.Hint?.Text);
            Assert.Equal($"Channel {other}", game.TextOf("FrmChat/ChatTitle_Label"));
            game.Settle();
            game.Screenshot("Social/Chat-Channel");

            game.Tap("FrmChat/SystemChat_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmChat/SystemChat_Btn_Active"));
            Assert.Equal("System chat", game.TextOf("FrmChat/Channel_Label"));
            game.Tap("FrmChat/Close_Btn");
            game.WaitForGone("FrmChat");
        });

    /// <summary>A choice that cannot be sent still takes its number; the reconnect that it brings draws one anew.</summary>
    [Fact]
    public void AChannelChoiceWithoutAConnectionTakesItsNumberUntilTheChatIsBack() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(TCPObject.IsAliveChatting);
            game.AllowError("서버와 연결이 끊어짐");
            int channel = TCPObject.ms_Channel;
            TCPObject.Instance.m_TCPChatting.DisConnect();
            game.WaitUntil(() => !TCPObject.IsAliveChatting());
            int chosen = channel == 1 ? 2 : 1;
            // The choice returns false because nothing could be sent, yet ms_Channel already holds
            // the new number. The channel is not compared again after the reconnect, which may
            // draw a different one.
            Assert.False(TCPObject.Instance.ChooseChannel(chosen));
            Assert.Equal(chosen, TCPObject.ms_Channel);
            game.WaitUntil(TCPObject.IsAliveChatting);
        });

    /// <summary>The row of the newest line ends where the panel's view ends, give or take the gap below a row.</summary>
    private static void AssertNewestAtTheFoot(Game game, string newest)
    {
        var panel = game.Find<Panel>("FrmChat/Text_Panel");
        // Single fails both when the line is missing and when it is listed twice.
        var label = game.FindAll("FrmChat/ChatText_Label").Single(node => Sight.Reading(node.Get<Label>()!) == newest);
        // Measured in the panel's own coordinates, so that the row can be compared with the
        // panel's view.
        var row = label.GetInParent<zelGUI_ChatListItem>()!.Node.WidgetBounds(panel.Node);
        // Y grows upwards, so Min.Y is the lower edge of both. With the view's foot at -200, a row
        // ending at -195 gives 5 and passes, while one ending at -190 gives 10 and fails.
        Assert.InRange(row.Min.Y - panel.View.Min.Y, -1, 8);
    }

    /// <summary>
    /// The limit is 2 throughout. Text that is no number and numbers outside 1 to 2 both give null,
    /// so a caller cannot tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData(" +2 ", 2)]
    [InlineData("-1", null)]
    [InlineData("0", null)]
    [InlineData("3", null)]
    [InlineData("two", null)]
    [InlineData("", null)]
    public void AChannelIsANumberFromOneToTheLimit(string typed, int? channel) =>
        Assert.Equal(channel, zelGUILogic_ChatChannelPopup.ParseChannel(typed, 2));
}
