namespace Ironlark.Client.Tests;

public sealed class SendErrorCountTests : LoggedWorld
{
    /// <summary>
    /// Failures count on from one request into the next until a send finishes; the fourth in a row gives the request
    /// up, and each retry before it is told to the developers.
    /// </summary>
    [Fact]
    public void Consecutive_failures_are_retried_three_times_and_told_and_a_finished_send_starts_afresh()
    {
        var errors = new SendErrorCount();
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            Assert.Equal([true, true], new[] { errors.Retry(), errors.Retry() });
            errors.Sent();
            Assert.Equal([true, true, true, false, true], Enumerable.Range(0, 5).Select(_ => errors.Retry()));
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
        Assert.Equal(
            [
                "1 번째 Send 시도",
                "2 번째 Send 시도",
                "1 번째 Send 시도",
                "2 번째 Send 시도",
                "3 번째 Send 시도",
                "1 번째 Send 시도",
            ],
            Lines
        );
    }
}
