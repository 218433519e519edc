using System.Collections.Concurrent;
using pn;
using static Ironlark.Client.TCPProtobuf;

namespace Ironlark.Client.Tests;

public sealed class SocketLinkTests : LoggedWorld
{
    /// <summary>
    /// Several requests leave in one frame and the first write fails once: that request is written again, and the
    /// others once each, in order.
    /// </summary>
    [Fact]
    public void A_failed_write_is_tried_again_with_its_own_frame()
    {
        using var link = new SocketLink(new ConcurrentQueue<TMessage>(), new SendErrorCount());
        var stream = new FlakyStream(failures: 1);
        byte[][] frames =
        [
            [1, 1],
            [2, 2],
            [3, 3],
        ];
        foreach (byte[] frame in frames)
            link.Send(new RequestData(MID.R_JOIN_REQ, new RJoinReq()), frame);

        _ = link.WriteAsync(stream);

        Assert.True(SpinWait.SpinUntil(() => stream.Written.Count == 3, TimeSpan.FromSeconds(30)));
        Assert.Equal(frames, stream.Written);
        Assert.Empty(link.Reports);
    }

    [Fact]
    public void A_connect_that_cannot_be_started_is_told_and_reported_as_a_connecting_error()
    {
        var transport = new Node("Connection").Add<TCPProtobuf>();
        var states = new List<NetState>();
        transport.OnNetworkState = (_, _, state) => states.Add(state);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            transport.DoConnect("127.0.0.1", 70000);
            ScriptedServer.StepUntil(() => states.Contains(NetState.ConnectingError));
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal([NetState.Disconnected, NetState.ConnectWait, NetState.ConnectingError], states);
        string line = Assert.Single(InfoLines, line => line.StartsWith("BeginConnect>> error "));
        Assert.EndsWith(" addr: 127.0.0.1 port: 70000", line);
        Assert.DoesNotContain(ErrorLines, line => line.StartsWith("CallBackBeginConnect"));
    }

    /// <summary>A stream whose first writes fail.</summary>
    private sealed class FlakyStream(int failures) : MemoryStream
    {
        private int _failures = failures;

        public ConcurrentQueue<byte[]> Written { get; } = new();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
        {
            if (_failures-- > 0)
                throw new IOException("broken pipe");
            Written.Enqueue(buffer.ToArray());
            return ValueTask.CompletedTask;
        }
    }
}
