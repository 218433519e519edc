namespace Ironlark.Journeys;

public class ChatTests
{
    [Fact]
    public void TheChatConnectsAtSignInAndComesBackAfterADrop() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(TCPObject.IsAliveChatting);
            var chat = TCPObject.Instance.m_TCPChatting;

            // What the chat window would send: the line comes back to the lobby's chat bar.
            chat.Send_C_CHAT_NORMAL_REQ("Holding the line at the foundry", null);
            game.WaitForText("Holding the line at the foundry");
            game.Snapshot("Lobby/ChatLine");

            game.AllowError("서버와 연결이 끊어짐");
            chat.DisConnect();
            game.WaitUntil(() => !TCPObject.IsAliveChatting());
            // A line sent while the connection is down brings it back, and the client signs in to the chat again.
            Assert.False(chat.Send_C_CHAT_NORMAL_REQ("Lost in the static", null));
            int entries = ChannelEntries();
            game.WaitUntil(() => ChannelEntries() > entries);
            chat.Send_C_CHAT_NORMAL_REQ("Back on the air", null);
            game.WaitForText("Back on the air");
        });

    private static int ChannelEntries() =>
        zelGlobalData.ms_Chat_AllTextList.Count(line => line.m_Message.Contains("You are now in channel"));
}
