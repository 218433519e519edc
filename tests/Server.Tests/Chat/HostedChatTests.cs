/*
 * Starts the whole local server on a temporary data directory and signs in to the chat server
 * whose address its realm lists. The token comes from the realm's sessions, so the test shows that
 * chat admits a player by the session the game server opened, and stops admitting her old token
 * once another is opened.
 */
using pn;

namespace Ironlark.Server.Tests;

public sealed class HostedChatTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// Runs after the test method, whose await using has by then shut the server down, so the
    /// directory is no longer in use.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task The_listed_chat_server_admits_an_account_once_it_has_signed_in_and_only_with_its_token()
    {
        await using var server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = _data });
        Realm realm = server.Realm;
        ulong user = realm.Transact(work => work.Accounts.Enlist("Ada").UserIdx);
        using SocketClient early = new(realm.Addresses.Chat.Single()),
            client = new(realm.Addresses.Chat.Single()),
            impostor = new(realm.Addresses.Chat.Single());
        // The account exists, but no session has been opened for it yet.
        await early.Ask<AuthResFailed>(new AuthReq { user_idx = user });

        int token = realm.Transact(_ => realm.Sessions.Open(user).Token);

        await client.Ask<AuthRes>(new AuthReq { user_idx = user, token = token });
        // Another program of the machine knows the user index, but not the token.
        await impostor.Ask<AuthResFailed>(new AuthReq { user_idx = user, token = 1_500_000 });
        // Asked after the impostor's refusal, which must leave the player's own connection in
        // place.
        await client.Ask<CLoginRes>(new CLoginReq());
        await client.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = 1 });
        Assert.Equal("Ada", (await client.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "hi" })).nickname);
        await client.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());

        // A token of the session before the last sign-in opens nothing.
        realm.Transact(_ => realm.Sessions.Open(user));
        using SocketClient late = new(realm.Addresses.Chat.Single());
        await late.Ask<AuthResFailed>(new AuthReq { user_idx = user, token = token });
    }
}
