using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Loading the training divisions before the window opens, and the end of a training play.</summary>
public sealed class TrainingPlayTests : StateStage
{
    /// <summary>
    /// Each division's stages are asked for in the list's order, each kept under the division asked for, under the one
    /// lock that the entry raised; the way on follows once.
    /// </summary>
    [Fact]
    public void TheDivisionsLoadInTurnUnderOneLock()
    {
        Answer(
            "/play/training/division",
            members: "\"result\":[{\"division\":10},{\"division\":20},{\"division\":30}],"
        );
        Answer("/play/training/list", members: "\"result\":{\"division\":99,\"count\":0,\"list\":[]},");
        int entered = 0;
        ms_WriteLog = true;
        try
        {
            Flow.EnterTraining(() => entered++);
            Run(0.5f);
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Equal(["10", "20", "30"], Posted("division").Where(division => division != ""));
        Assert.Equal([10, 20, 30], ms_PlayTrainingList.Select(record => record.division));
        Assert.Equal(1, entered);
        Assert.Single(Notes, line => line == "ShowLock.");
        Assert.False(IsLocked);
    }

    /// <summary>A division answer with no open division, its list empty or left out, ends the entry with its notice.</summary>
    [Theory]
    [InlineData("\"result\":[],")]
    [InlineData("")]
    public void NoOpenDivisionEndsTheEntryWithItsNotice(string aMembers)
    {
        Answer("/play/training/division", members: aMembers);
        int entered = 0;
        Flow.EnterTraining(() => entered++);
        Run(0.5f);

        Assert.Equal(Str(Text.NoTrainingOpen), TextOf("FrmPopup", "Main_Label"));
        Assert.DoesNotContain(Posts, post => post.Path.EndsWith("/play/training/list", StringComparison.Ordinal));
        Assert.Equal(0, entered);
        Assert.False(IsLocked);
    }

    /// <summary>A stage without its row counts for no mission, but the clear's gold is booked as the server paid it.</summary>
    [Fact]
    public void AnEndOnAStageWithoutItsRowStillBooksThePay()
    {
        ms_PlayStageIndex = 999;
        int gold = GetCharacterByType(Pilot)!.gold;
        Answer("/play/training/end", members: "\"result\":{\"clear\":{\"gold\":40,\"exp\":0},\"drop\":[]},");

        Flow.ShowInGameResult_Training(InGameWinType.Lose, 15).Run();
        Run();

        Assert.Equal(["1"], Posted("is_win").Where(value => value != ""));
        Assert.Equal(["15"], Posted("count").Where(value => value != ""));
        Assert.Equal((gold + 40, 40), (GetCharacterByType(Pilot)!.gold, ms_StageResult!.m_Gold));
        Errors.Clear();
    }
}
