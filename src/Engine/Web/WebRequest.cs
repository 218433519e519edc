using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;

namespace Ironlark.Engine;

/// <summary>An HTTP request, sent as it is made. Its outcome shows at the start of a later frame.</summary>
public class WebRequest : Operation, IDisposable
{
    private const int LargestReply = 256 << 20;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly double _sentAt = World.Current.Clocks.Unscaled;
    private long _expectedBytes;
    private long _receivedBytes;

    private protected WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>Real seconds after which the request fails; by default it waits for ever.</summary>
    public float Timeout { get; set; } = float.PositiveInfinity;

    /// <summary>The HTTP status, or 0 when no reply came. Any but a success is also an error.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
    public long ReceivedBytes => Volatile.Read(ref _receivedBytes);

    public override float Progress =>
        !IsDone && _expectedBytes > 0 ? Maths.Clamp01(ReceivedBytes / (float)_expectedBytes) : base.Progress;

    /// <summary>Whether the network is still working on it; the outcome shows a frame after that ends.</summary>
    public bool IsTransferring => !IsDone && Transfer is { IsCompleted: false };

    internal Task<(int Status, byte[] Body)>? Transfer { get; private set; }

    public static WebRequest Get(string url) => new WebRequest(url).Send(HttpMethod.Get);

    public static WebRequest Post(string url, byte[] body, string contentType = "application/json")
    {
        var content = new ByteArrayContent(body)
        {
            Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) },
        };
        return new WebRequest(url).Send(HttpMethod.Post, content);
    }

    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static bool TryParseAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Abandons the request, if it is still running; it is then done, with an error.</summary>
    public void Dispose() => Abort("The request was cancelled.");

    /// <summary>Takes the transfer's outcome, if there is one, on the main thread.</summary>
    internal void Poll(double now)
    {
        if (IsDone || Transfer is not { } transfer)
            return;
        // The transfer ends on another thread, at any moment, so its state is read once: read twice, a transfer that
        // succeeded between the two looks was taken for a cancelled one.
        switch (transfer.Status)
        {
            case TaskStatus.RanToCompletion:
                (Status, Bytes) = transfer.Result;
                Finish(Status is >= 200 and < 300 ? Accept(Bytes) : $"HTTP {Status}");
                break;
            case TaskStatus.Faulted:
                Finish(transfer.Exception!.GetBaseException().Message);
                break;
            case TaskStatus.Canceled:
                Finish("The request was cancelled.");
                break;
            default:
                if (now - _sentAt > Timeout)
                    Abort("The request timed out.");
                break;
        }
    }

    /// <summary>Takes a successful reply's body; returns what is wrong with it, if anything.</summary>
    private protected virtual string? Accept(byte[] body) => null;

    private protected WebRequest Send(HttpMethod method, HttpContent? content = null)
    {
        var web = World.Current.System<WebRequests>();
        Transfer = Task.Run(() => TransferAsync(web.Client, method, content, _cancellation.Token));
        web.Add(this);
        return this;
    }

    private void Abort(string reason)
    {
        if (IsDone)
            return;
        Finish(reason);
        _cancellation.Cancel();
    }

    private async Task<(int, byte[])> TransferAsync(
        HttpClient client,
        HttpMethod method,
        HttpContent? content,
        CancellationToken cancellation
    )
    {
        if (!TryParseAddress(Url, out var address))
            throw new HttpRequestException($"\"{Url}\" is not a web address.");
        using var request = new HttpRequestMessage(method, address) { Content = content };
        using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        _expectedBytes = reply.Content.Headers.ContentLength ?? 0;

        await using var stream = await reply.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            if (Interlocked.Add(ref _receivedBytes, count) > LargestReply)
                throw new HttpRequestException("The reply is too large.");
            body.Write(chunk, 0, count);
        }
        return ((int)reply.StatusCode, body.ToArray());
    }
}
