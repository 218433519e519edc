using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>The drone arena's battle preparation, with the server's replies written out.</summary>
public sealed class ArenaBattleStartTests : StateStage
{
    public ArenaBattleStartTests()
        : base("arena")
    {
        ms_DronePvpEnemyUserIdx = 5;
        for (int position = 1; position <= 6; position++)
            ms_DronePvp_PositionInfo[position - 1] = new() { position = position, drone_id = 0 };
    }

    /// <summary>
    /// A refused opponent still leaves the player's formation counted: with no attack drone placed the start is told
    /// so and not sent, as it is when the opponent came.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AStartWithoutAttackDronesIsNotSentWhateverTheOpponentsAnswer(int code)
    {
        Answer(PvpInfoDrone.command, code, code == 0 ? "\"result\":[]," : "");
        Flow.Open<zelGUILogic_ArenaBattle>(page => page.DoShow()).Run();
        Run(0.5f);
        if (code != 0)
            ExpectError("PvpInfoDrone");

        Tap("Battle_Btn");
        Run(0.5f);

        Assert.DoesNotContain(Posts, post => post.Path == PvpStart.command);
        Assert.Equal(3, Client.Windows.Get<zelGUILogic_ArenaBattle>()!.m_DronePosInfo.Count);
    }
}
