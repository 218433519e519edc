using System.Net;
using pn;

namespace Ironlark.Server.Tests;

/// <summary>
/// Socket sign-ins with the game server's session tokens: guessing them is slowed to a few tries a minute, and a
/// replaced token opens a socket only while the player's client may still hold it.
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
    public async Task SignInsThatKeepFailingFromOneAddressAreRefusedUnheardForAWhile()
    {
        var ada = NewPlayer();
        int wrong = ada.Token == 1_500_000 ? 1_500_001 : 1_500_000;
        for (int n = 0; n < SignInGuard.FailuresAllowed; n++)
            Assert.False(await SignsIn(Chat, ada.UserIdx, wrong));

        // Now even her own token is refused, on either server, from any loopback address.
        Assert.False(await SignsIn(Chat, ada.UserIdx, ada.Token));
        Assert.False(await SignsIn(Raid, ada.UserIdx, ada.Token));
        Skip(SignInGuard.Window - TimeSpan.FromSeconds(1));
        Assert.False(await SignsIn(Chat, ada.UserIdx, ada.Token));

        // Once the failures have aged, she signs in; a guesser gets as many tries a minute, no more.
        Skip(TimeSpan.FromSeconds(1));
        Assert.True(await SignsIn(Chat, ada.UserIdx, ada.Token));
        for (int n = 0; n < SignInGuard.FailuresAllowed; n++)
            Assert.False(await SignsIn(Raid, ada.UserIdx, wrong));
        Assert.False(await SignsIn(Raid, ada.UserIdx, ada.Token));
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
