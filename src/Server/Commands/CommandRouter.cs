using Microsoft.Extensions.Logging;

namespace Ironlark.Server;

/// <summary>Takes a command from its body to its reply: checks the token, then runs the handler exactly once.</summary>
internal sealed class CommandRouter(Realm realm)
{
    /// <summary>The reply, given only once the wait that a guessed token earns is over.</summary>
    /// <exception cref="HttpDecodeException">The body is not the command's request.</exception>
    public async Task<string> AnswerAsync(HttpCommand command, string body, CancellationToken cancel)
    {
        var request = HttpJson.ReadRequest(command, body);
        var (reply, pause) = request is HttpRequest.AuthLogin signIn
            ? await SignInAsync(command, signIn, cancel).ConfigureAwait(false)
            : Answer(command, request, body);
        // Outside the lock: a guesser's wait holds up nobody else.
        if (pause > TimeSpan.Zero)
            await realm.Guard.HoldAsync(pause, cancel).ConfigureAwait(false);
        return reply;
    }

    private (string Reply, TimeSpan Pause) Answer(HttpCommand command, HttpRequest.Request request, string body)
    {
        using var turn = realm.Turns.Take(command.Path);
        lock (realm.Gate)
        {
            return request is HttpRequest.SessionRequest signed
                ? AnswerSignedIn(command, signed, command.Path + body)
                : (Write(Execute(command, request, session: null)), TimeSpan.Zero);
        }
    }

    private (string, TimeSpan) AnswerSignedIn(HttpCommand command, HttpRequest.SessionRequest request, string message)
    {
        var session = realm.Sessions.Find(request.user_idx);

        // Every reply changes the token, so only a re-send can equal the previous message.
        if (session?.LastExchange is { } last && last.Message == message)
            return (last.Reply, TimeSpan.Zero);
        // Without a session there is nothing to guess; with one, a wrong token counts against her account.
        if (session == null)
            return (Write(Failure(Code.INVALID_TOKEN)), TimeSpan.Zero);
        if (session.Token != request.token)
            return (Write(Failure(Code.INVALID_TOKEN)), realm.Guard.Failed(request.user_idx));

        var reply = Execute(command, request, session);
        reply.token = session.RenewToken();
        var json = Write(reply);
        session.LastExchange = (message, json);
        return (json, TimeSpan.Zero);
    }

    /// <summary>
    /// Signs in with the key hashed outside the lock, which its rounds would hold for every other player: the id's
    /// stored key is read under the lock, the key hashed outside it, and the sign-in booked under it again while the
    /// stored key is still the one hashed for; else (an id's first two sign-ins side by side) it is hashed again. A
    /// wrong key counts against the account and waits as a wrong token does; the right key is never held, but for
    /// its turn among the few keys hashed at once. An id not used yet, once the minute's new accounts are made, is
    /// refused before its key costs a hash.
    /// </summary>
    private async Task<(string, TimeSpan)> SignInAsync(
        HttpCommand command,
        HttpRequest.AuthLogin request,
        CancellationToken cancel
    )
    {
        while (true)
        {
            var (stored, key) = ((StoredKey?)null, (SignInKey?)null);
            if (SignInCommands.Fits(request))
            {
                stored = StoredKeyOf(request.auth_id);
                if (stored == null && !realm.NewAccounts.HaveRoom())
                    return (Write(Refused(command, Code.NONE_SERVER)), TimeSpan.Zero);
                key = await realm
                    .Hashing.HashAsync(
                        stored?.UserIdx,
                        () => stored != null && realm.Guard.Doubts(stored.UserIdx),
                        () => SignInKey.Hashed(request.auth_id, request.private_key, stored, realm.HashKey),
                        cancel
                    )
                    .ConfigureAwait(false);
            }
            using var turn = realm.Turns.Take(command.Path);
            lock (realm.Gate)
            {
                if (key != null && !StoredKey.Same(StoredKeyOf(request.auth_id), stored))
                    continue;
                var reply = Write(Execute(command, request, session: null, key));
                return (reply, key?.WrongFor is { } account ? realm.Guard.Failed(account) : TimeSpan.Zero);
            }
        }
    }

    private StoredKey? StoredKeyOf(string authId) => realm.Transact(work => work.Accounts.KeyOf(authId));

    private HttpResponse.Response Execute(
        HttpCommand command,
        HttpRequest.Request request,
        Session? session,
        SignInKey? key = null
    )
    {
        if (!CommandHandlers.Has(command))
        {
            realm.Log.LogError("No handler for {Path}", command.Path);
            return Failure(Code.FAIL);
        }

        try
        {
            Require(HttpJson.Members(request).All(member => member.Value != null), Code.ERROR_PARAMETER);
            return realm.Transact(transaction => CommandHandlers.Run(command, request, transaction, session, key));
        }
        catch (Refusal refusal)
        {
            return Refused(command, refusal.Code);
        }
        catch (Exception error)
        {
            realm.Log.LogError(error, "{Path} failed and was rolled back", command.Path);
            return Failure(Code.FAIL);
        }
    }

    private HttpResponse.Response Refused(HttpCommand command, Code code)
    {
        realm.Log.LogInformation("{Path} was refused: {Code}", command.Path, code);
        return Failure(code);
    }

    private static HttpResponse.Response Failure(Code code) => new() { result_code = (int)code };

    private static string Write(HttpResponse.Response reply)
    {
        if (reply.token == 0)
            reply.token = Session.NoSessionToken;
        return HttpJson.Write(reply);
    }
}
