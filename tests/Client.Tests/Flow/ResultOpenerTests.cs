namespace Ironlark.Client.Tests;

public sealed class ResultOpenerTests() : StateStage("raid")
{
    [Fact]
    public void TheRaidFailureOpensOnlyWhenItsRoutineRuns()
    {
        var opening = Flow.ShowRaidResultFail();
        Run();
        Assert.DoesNotContain("FrmRaidResult_Fail_Popup", Shown);
        opening.Run();
        Run();
        Assert.Contains("FrmRaidResult_Fail_Popup", Shown);
    }
}
