using Microsoft.Extensions.Logging;

namespace Ironlark.Server;

/// <summary>Takes a command from its body to its reply: checks the token, then runs the handler exactly once.</summary>
internal sealed class CommandRouter(Realm realm)
{
    /// <exception cref="HttpDecodeException">The body is not the command's request.</exception>
    public string Answer(HttpCommand command, string body)
    {
        var request = HttpJson.ReadRequest(command, body);
        lock (realm.Gate)
        {
            return request is HttpRequest.SessionRequest signed
                ? AnswerSignedIn(command, signed, command.Path + body)
                : Write(Execute(command, request, session: null));
        }
    }

    private string AnswerSignedIn(HttpCommand command, HttpRequest.SessionRequest request, string message)
    {
        var session = realm.Sessions.Find(request.user_idx);

        // Every reply changes the token, so only a re-send can equal the previous message.
        if (session?.LastExchange is { } last && last.Message == message)
            return last.Reply;
        if (session == null || session.Token != request.token)
            return Write(Failure(Code.INVALID_TOKEN));

        var reply = Execute(command, request, session);
        reply.token = session.RenewToken();
        var json = Write(reply);
        session.LastExchange = (message, json);
        return json;
    }

    private HttpResponse.Response Execute(HttpCommand command, HttpRequest.Request request, Session? session)
    {
        if (!CommandHandlers.Has(command))
        {
            realm.Log.LogError("No handler for {Path}", command.Path);
            return Failure(Code.FAIL);
        }

        try
        {
            Require(HttpJson.Members(request).All(member => member.Value != null), Code.ERROR_PARAMETER);
            return realm.Transact(transaction => CommandHandlers.Run(command, request, transaction, session));
        }
        catch (Refusal refusal)
        {
            realm.Log.LogInformation("{Path} was refused: {Code}", command.Path, refusal.Code);
            return Failure(refusal.Code);
        }
        catch (Exception error)
        {
            realm.Log.LogError(error, "{Path} failed and was rolled back", command.Path);
            return Failure(Code.FAIL);
        }
    }

    private static HttpResponse.Response Failure(Code code) => new() { result_code = (int)code };

    private static string Write(HttpResponse.Response reply)
    {
        if (reply.token == 0)
            reply.token = Session.NoSessionToken;
        return HttpJson.Write(reply);
    }
}
