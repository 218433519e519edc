using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>
/// A refused duel start is logged by its number whatever answers it; a code that the start names no words for is
/// named by the general popup as well.
/// </summary>
public sealed class DuelStartLineTests() : StateStage("arena")
{
    [Theory]
    [InlineData(Code.EMPTY_OPPOSITE, null)]
    [InlineData(Code.LACK_GOLD, "Vs1Start recv Error: LACK_GOLD")]
    public void ARefusedStartIsLoggedByItsNumber(Code code, string? named)
    {
        Answer(HttpRequest.Vs1Start.command, (int)code);
        Flow.Open<zelGUILogic_ArenaVSSearch>(search => search.DoShow()).Run();
        Run(4);

        Assert.Equal(1, Errors.RemoveAll(line => line == $"Vs1Start recv Error: {(int)code}"));
        if (named is not null)
            Assert.Equal(1, Errors.RemoveAll(line => line == named));
        Assert.Contains("FrmPopup", Shown);
    }
}
