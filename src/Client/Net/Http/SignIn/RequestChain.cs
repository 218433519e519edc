using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Runs a lazy sequence of requests, each sent when the reply before it has been stored. What was loaded is of no use
/// until all of it is, so a step that fails leaves two ways on: to try it again, or to quit.
/// </summary>
internal sealed class RequestChain(IEnumerable<ChainStep> steps, Action onFinished)
{
    private readonly IEnumerator<ChainStep> _steps = steps.GetEnumerator();

    /// <summary>What to do instead of repeating a step when the server no longer knows the session.</summary>
    public Action? OnSessionLost { get; init; }

    public void Advance()
    {
        if (_steps.MoveNext())
            SendCurrent();
        else
            onFinished();
    }

    private void SendCurrent() => _steps.Current.Send(Receive);

    private void Receive(HttpNetwork sender, HttpRequest.CommandType command, Response reply)
    {
        var step = _steps.Current;
        var code = reply.GetResultCode();
        if (step.Accepts(reply))
        {
            step.Store(reply);
            Advance();
            return;
        }

        Log.Error($"{command} recv Error: {reply.result_code}");
        var retry = code == ResultCodeType.INVALID_TOKEN && OnSessionLost != null ? OnSessionLost : SendCurrent;
        HttpNetwork.AskToRetry(
            Str(SignInRefusals.Find(command, code)?.Message ?? Text.RequestFailed),
            () =>
            {
                zelMainSystem.ShowLock();
                retry();
            }
        );
    }
}

/// <summary>One request of a chain, and where its reply goes.</summary>
internal sealed record ChainStep(Action<HttpNetwork.OnResponseEvent> Send, Action<Response> Store)
{
    public Func<Response, bool> Accepts { get; init; } = IsWhole;

    public static ChainStep Ask<T>(Action<HttpNetwork.OnResponseEvent> send, Action<T> store)
        where T : Response => new(send, reply => store((T)reply));

    public static ChainStep Tell(Action<HttpNetwork.OnResponseEvent> send) => new(send, _ => { });

    public static bool IsSuccess(Response reply) => reply.GetResultCode() == ResultCodeType.SUCCESS;

    /// <summary>A success that carries its result, if its command has one.</summary>
    public static bool IsWhole(Response reply) =>
        IsSuccess(reply) && !HttpJson.Members(reply).Any(member => member is ("result", null));
}
