using System.Net;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Journeys;

public class TransportTests
{
    private const string Key = "a-secret-key";

    [Fact]
    public void QueuedRequestsGoOutInOrderEachWithTheNewestToken() =>
        Bench.Play(game =>
        {
            var net = SignIn(game);
            List<(string, CommandType, int)> replies = [];
            HttpNetwork.OnResponseEvent Note(string sender) =>
                (_, command, reply) => replies.Add((sender, command, reply.result_code));

            // Each caller hears its own reply, though a later send on its path follows before it comes.
            net.Send_ServerTime(Note("first"));
            net.Send_UserInfo(Note("second"));
            net.Send_ServerTime(Note("third"));
            net.Send_UserInfo(null);
            game.Settle();
            Assert.Equal(
                [
                    ("first", CommandType.ServerTime, 0),
                    ("second", CommandType.UserInfo, 0),
                    ("third", CommandType.ServerTime, 0),
                ],
                replies
            );
            Assert.Equal(2, game.Network.CountOf(UserInfo.command));
        });

    // A reply that cannot be read is failed like a lost one, with a question in words of its own: dropped, as a reply
    // of an unknown path is, it would leave its caller waiting for good (before the title, the sign-in on its loading
    // screen), and "could not be reached" would tell the player something that is not so.
    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("lost reply")]
    [InlineData("nonsense")]
    [InlineData("server error")]
    public void AFailedRequestCanBeSentAgainAndTakesEffectOnce(string fault) =>
        Bench.Play(game =>
        {
            var net = SignIn(game);
            Action<string> spoil = fault switch
            {
                "down" => game.Network.Disconnect,
                "silent" => game.Network.Silence,
                "lost reply" => game.Network.LoseReply,
                "nonsense" => path => game.Network.Answer(path, "<html>"),
                _ => path => game.Network.Answer(path, "{}", HttpStatusCode.BadGateway),
            };
            spoil(UserNickname.command);
            game.AllowError("Connection refused");
            game.AllowError("HTTP 502");
            game.AllowError("알수없는 패킷.");
            List<int> codes = [];
            net.Send_UserNickname("Ada", (_, _, reply) => codes.Add(reply.result_code));
            net.Send_ServerTime((_, _, reply) => codes.Add(reply.result_code));

            game.WaitForText(fault == "nonsense" ? "reply could not be read" : "could not be reached");
            Assert.Empty(codes);
            if (fault is "down" or "nonsense")
                game.Screenshot(fault == "down" ? "Network/ConnectionLost" : "Network/ReplyUnreadable");
            game.TapText("Retry");
            game.Settle();
            Assert.Equal([0, 0], codes);
        });

    [Fact]
    public void ACallbackThatThrowsBlocksNoLaterRequest() =>
        Bench.Play(game =>
        {
            var net = SignIn(game);
            var answered = false;
            game.AllowError("A broken handler");
            net.Send_ServerTime((_, _, _) => throw new InvalidOperationException("A broken handler"));
            net.Send_UserInfo((_, _, _) => answered = true);
            game.WaitUntil(() => answered);
        });

    [Fact]
    public void AReplyThatLandsAsItsRequestFallsOverdueLiftsTheLockAndIsStillDelivered() =>
        Bench.Play(game =>
        {
            var net = SignIn(game);
            int answers = 0;
            game.Network.Delay(ServerTime.command, 1);
            net.Send_ServerTime((_, _, _) => answers++);
            zelMainSystem.ShowLock();
            int lifted = zelMainSystem.LocksLifted;
            game.Step();
            // The frame in which the reply lands is the one in which the request falls overdue.
            game.StepTime = 10.6f;
            game.Step();
            game.Step();
            game.StepTime = Game.FrameTime;
            game.Settle();

            Assert.Equal(1, answers);
            Assert.Equal(lifted + 1, zelMainSystem.LocksLifted);
            Assert.False(game.Reads("could not be reached"));
        });

    [Fact]
    public void TheDeveloperLogShowsRepliesButNoSecret() =>
        Bench.Play(game =>
        {
            SignIn(game, writeLog: true);
            // The generated players were made first, so the index is the one that the server gave.
            Assert.Contains(
                game.LogLines,
                line => line.Contains($"\t\t user_idx : {zelGlobalData.ms_UserIdx}\t nickname : \t token : ***")
            );
            Assert.DoesNotContain(
                game.LogLines,
                line => line.Contains(Key) || line.Contains($"{HttpNetwork.ms_Token}")
            );
        });

    private static HttpNetwork SignIn(Game game, bool writeLog = false)
    {
        game.InstallContent();
        zelMainSystem.Instance.m_GameState = GameState.Patch;
        zelGlobalData.ms_WriteLog = writeLog;
        var net = HttpNetwork.Instance;
        net.SetURL(game.ServerAddress);
        net.Send_AuthLogin(
            "ada",
            Key,
            (_, _, reply) => zelGlobalData.ms_UserIdx = ((HttpResponse.AuthLogin)reply).result.user_idx
        );
        game.WaitUntil(() => zelGlobalData.ms_UserIdx != 0);
        return net;
    }
}
