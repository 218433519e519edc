/*
 * Checks how TCPUtils.ReadFrameAsync takes length-prefixed frames from a stream, and that
 * TMessage.Open refuses an envelope without data.
 */
using pn;

namespace Ironlark.Protocol.Tests;

public class FrameTests
{
    [Fact]
    public async Task A_frame_is_read_after_headers_too_small_to_count_themselves()
    {
        byte[] frame = TCPUtils.ToFrame(new Heartbeat());
        // The two headers before the real frame announce 0 and 3, less than the four bytes a
        // header takes itself, so the reader has to pass over them.
        using var stream = new MemoryStream([0, 0, 0, 0, 0, 0, 0, 3, .. frame]);
        byte[] body = await TCPUtils.ReadFrameAsync(stream, default);
        Assert.Equal(MID.HEARTBEAT, pn_serializer.FromBytes<TMessage>(body).Open<Heartbeat>().msgID);
    }

    /// <summary>
    /// Lengths include the header: 0x00100005 less four is 1,048,577, one byte over 1 MiB.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 04")] // an empty frame
    [InlineData("7F FF FF FF")] // two gigabytes announced
    [InlineData("00 10 00 05 00")] // over a megabyte announced
    [InlineData("00 00 00 09 08 91")] // the stream ends inside the frame
    [InlineData("00 00")] // and inside the header
    public async Task A_broken_stream_ends_with_an_error_and_allocates_little(string hex)
    {
        using var stream = new MemoryStream(Convert.FromHexString(hex.Replace(" ", "")));
        long before = GC.GetAllocatedBytesForCurrentThread();
        await Assert.ThrowsAnyAsync<IOException>(() => TCPUtils.ReadFrameAsync(stream, default));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
    }

    [Fact]
    public void An_envelope_without_data_is_refused() =>
        Assert.Throws<WireException>(() => new TMessage { msgID = MID.HEARTBEAT }.Open<Heartbeat>());
}
