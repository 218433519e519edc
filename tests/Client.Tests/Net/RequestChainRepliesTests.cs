using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

public sealed class RequestChainRepliesTests
{
    /// <summary>A reply that comes a second time after the chain has ended finds no step, and does nothing.</summary>
    [Fact]
    public void AReplyThatComesAgainAfterTheEndIsPassedOver()
    {
        HttpNetwork.OnResponseEvent? answer = null;
        int stored = 0,
            finished = 0;
        RequestChain
            .Of(new ChainStep(callback => answer = callback, _ => stored++) { Accepts = _ => true })
            .Start(() => finished++);

        var reply = new ServerTime();
        answer!(null!, HttpRequest.CommandType.ServerTime, reply);
        answer(null!, HttpRequest.CommandType.ServerTime, reply);

        Assert.Equal((1, 1), (stored, finished));
    }
}
