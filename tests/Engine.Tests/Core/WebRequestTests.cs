using System.Net;

namespace Ironlark.Engine.Tests;

public sealed class WebRequestTests : WorldTest
{
    protected override HttpMessageHandler Network { get; } = new QuickServer();

    /// <summary>
    /// The network ends a transfer on a thread of its own, at any moment, also while a frame looks at the request. Many
    /// quick replies, looked at as often as the frames can, find that moment.
    /// </summary>
    [Fact]
    public void AReplyThatArrivesWhileAFrameLooksIsTakenAsTheReply()
    {
        var web = World.System<WebRequests>();
        List<string> failures = [];
        for (int i = 0; i < 2000; i++)
        {
            var request = WebRequest.Get($"http://content.test/{i}");
            while (!request.IsDone)
                web.Step();
            if (request.Error is { } error)
                failures.Add($"{request.Url}: {error}");
        }
        Assert.Empty(failures);
    }

    private sealed class QuickServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2, 3]) });
    }
}
