using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

public sealed class RefusalsTests
{
    private static readonly Refusals Family =
        Refused.Character
        + Refusals
            .None.Explain(Code.EMPTY_SHIPINFO, Text.GatheringShipNotFound, Text.Error)
            .Explain(Command.ShipListDetail, Code.EMPTY_SHIPINFO, Text.ShipNotFound, Text.Error)
            .Explain(Code.ERROR_CHARACTERTYPE, Text.PilotNotOwned);

    [Theory]
    [InlineData(Command.ShipListDetail, Code.EMPTY_SHIPINFO, Text.Error, Text.ShipNotFound)]
    [InlineData(Command.ShipListPosition, Code.EMPTY_SHIPINFO, Text.Error, Text.GatheringShipNotFound)]
    [InlineData(Command.ShipListDetail, Code.ERROR_CHARACTERTYPE, Text.Notice, Text.PilotNotOwned)]
    public void ACommandsOwnAnswerComesFirstAndTheLaterSetWins(Command command, Code code, int title, int text) =>
        Assert.Equal(new Refusal(title, text), Family.Find(command, code));

    [Fact]
    public void SetsAreValuesThatAdditionLeavesAlone()
    {
        Assert.Null(Family.Find(Command.ShipListDetail, Code.LACK_GOLD));
        Assert.Equal(
            new Refusal(Text.Error, Text.InvalidCharacter),
            Refused.Character.Find(Command.None, Code.ERROR_CHARACTERTYPE)
        );
        Assert.True(Refusals.None.IsEmpty);
    }
}
