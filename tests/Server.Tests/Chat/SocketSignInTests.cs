using System.Net;
using pn;

namespace Ironlark.Server.Tests;

/// <summary>
/// Socket sign-ins with the game server's session tokens: guessing them is slowed to a few tries a minute for each
/// account, never holding up a right token, and a replaced token opens a socket only while the player's client may
/// still hold it.
/// </summary>
public class SocketSignInTests : ServerTest
{
    private IPEndPoint Chat => Server.Realm.Addresses.Chat.Single();
    private IPEndPoint Raid => Server.Realm.Addresses.Raid.Single();

    private static async Task<bool> SignsIn(IPEndPoint server, ulong user, int token)
    {
        using SocketClient client = new(server);
        client.Send(new AuthReq { user_idx = user, token = token });
        var envelope = await client.Next();
        return envelope.msgID switch
        {
            MID.AUTH_RES => true,
            MID.AUTH_RES_FAILED => false,
            var other => throw new InvalidOperationException($"{other} answered a sign-in"),
        };
    }

    [Fact]
    public async Task APlayerSignsInWithHerTokenWhileAnotherProgramGuessesAtIt()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        int wrong = ada.Token == 1_500_000 ? 1_500_001 : 1_500_000;
        for (int n = 0; n < TokenGuard.FailuresAllowed; n++)
            Assert.False(await SignsIn(n % 2 == 0 ? Chat : Raid, ada.UserIdx, wrong));

        // Past the allowance a guess is answered only after a pause of the server's clock...
        var guess = SignsIn(Chat, ada.UserIdx, wrong);
        // ...while her own token signs in at once, on either server, as does everyone else's.
        Assert.True(await SignsIn(Chat, ada.UserIdx, ada.Token));
        Assert.True(await SignsIn(Raid, ada.UserIdx, ada.Token));
        Assert.True(await SignsIn(Chat, bea.UserIdx, bea.Token));
        Assert.True(await Waits(guess));
        Assert.False(await SkipUntilAnswered(guess, TokenGuard.Pause));

        // The guesses counted against her account alone, and only for a while.
        for (int n = 0; n < TokenGuard.FailuresAllowed; n++)
            Assert.False(await SignsIn(Raid, bea.UserIdx, wrong));
        Skip(TokenGuard.Window);
        for (int n = 0; n < TokenGuard.FailuresAllowed; n++)
            Assert.False(await SignsIn(Raid, ada.UserIdx, wrong));
    }

    [Fact]
    public async Task AReplacedTokenSignsInOnlyWhileTheClientMayStillHoldIt()
    {
        var ada = NewPlayer();
        List<int> tokens = [ada.Token];
        void Renew()
        {
            ada.Do(new HttpRequest.ServerTime());
            tokens.Add(ada.Token);
        }

        // The one before the current token: the reply that replaced it may not have reached her yet.
        Renew();
        Assert.True(await SignsIn(Chat, ada.UserIdx, tokens[0]));
        // A sign-in under way while a few more commands renewed the token.
        Renew();
        Renew();
        Assert.True(await SignsIn(Chat, ada.UserIdx, tokens[0]));

        // Later, only the current token and the one before open a socket: again, and on both servers.
        Skip(Session.ReplacedTokenLife + TimeSpan.FromSeconds(1));
        Assert.False(await SignsIn(Chat, ada.UserIdx, tokens[0]));
        Assert.False(await SignsIn(Raid, ada.UserIdx, tokens[1]));
        Assert.True(await SignsIn(Chat, ada.UserIdx, tokens[2]));
        Assert.True(await SignsIn(Chat, ada.UserIdx, tokens[3]));
        Assert.True(await SignsIn(Chat, ada.UserIdx, tokens[3]));
        Assert.True(await SignsIn(Raid, ada.UserIdx, tokens[3]));
    }
}
