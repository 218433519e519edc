namespace Ironlark.Journeys;

/// <summary>A session with the server that goes round the client: for another player, or to check the books.</summary>
public sealed class Api(string server) : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private int _token;

    public ulong UserIndex { get; private set; }

    /// <summary>The session token of the last reply, which also admits the player to the socket servers.</summary>
    public int Token => _token;

    /// <summary>The character of requests that name none.</summary>
    public int Pilot { get; set; }

    /// <summary>Makes the account if it is new. Any earlier session of it ends.</summary>
    public void SignIn(string id, string key)
    {
        var reply = Send<HttpResponse.AuthLogin>(new HttpRequest.AuthLogin { auth_id = id, private_key = key });
        UserIndex = reply.result?.user_idx ?? throw new JourneyFailure($"The sign-in failed: {reply.GetResultCode()}.");
    }

    /// <summary>Sends a request that must succeed.</summary>
    public T Ask<T>(HttpRequest.Request request)
        where T : HttpResponse.Response =>
        Send<T>(request) is var reply && reply.GetResultCode() == HttpResponse.ResultCodeType.SUCCESS
            ? reply
            : throw new JourneyFailure($"The server refused {request.GetType().Name}: {reply.GetResultCode()}.");

    public T Send<T>(HttpRequest.Request request)
        where T : HttpResponse.Response
    {
        if (request is HttpRequest.SessionRequest signed)
            (signed.token, signed.user_idx) = (_token, UserIndex);
        if (request is HttpRequest.CharacterRequest { character_type: 0 } unnamed)
            unnamed.character_type = Pilot;

        var command = HttpCommand.Of(request.GetType());
        using var message = new HttpRequestMessage(HttpMethod.Post, server.TrimEnd('/') + command.Path);
        message.Content = new StringContent(HttpJson.Write(request));
        using var answer = _http.Send(message).EnsureSuccessStatusCode();
        var reply = HttpJson.ReadResponse(command, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
        _token = reply.token;
        return (T)reply;
    }

    public void Dispose() => _http.Dispose();
}
