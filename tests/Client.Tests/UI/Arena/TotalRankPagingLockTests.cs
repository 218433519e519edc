using System.Reflection;
using static Ironlark.Protocol.HttpRequest;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>
/// A page of the pilots' ranking is asked without the input lock, and its answer lifts none, where the page of a
/// ranking that locks would lift its own: no lock is up but one that a press made meanwhile put up, such as a ranked
/// player's profile, which a lift here would take away. Only the general error popup lifts the lock, of its own accord.
/// </summary>
public sealed class TotalRankPagingLockTests : StateStage
{
    // The screens under test stand in the lobby scene, whose controller builds their models.
    public TotalRankPagingLockTests()
        : base("arena", "social", "lobby") => GiveTheLobby();

    [Theory]
    [InlineData(Code.SUCCESS, 0)]
    [InlineData(Code.ERROR_CHARACTERTYPE, 0)]
    [InlineData((Code)98765, 1)]
    public void APageAskedWithoutTheLockLiftsNone(Code code, int lifts)
    {
        Answer(HonorLikeMe.command, members: "\"result\":{\"like\":0},");
        Answer(HonorRankCharacter.command, (int)code, code == Code.SUCCESS ? "\"result\":[]," : "");
        Flow.m_GameState = GameState.TotalRank;
        Flow.Open<zelGUILogic_TotalRank>(window => window.DoShow()).Run();
        Run(1);
        var ranking = Windows.Get<zelGUILogic_TotalRank>()!;
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

        ranking
            .GetType()
            .GetMethod("AddRankListItem", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(ranking, []);
        Run(1);

        Assert.Equal(Server + HonorRankCharacter.command, Asked[^1]);
        Assert.Equal((0, lifts), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));
        Assert.False(IsLocked);
        Errors.RemoveAll(line => line.Contains("recv Error", StringComparison.Ordinal));
    }
}
