using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>A duel on a server where nobody else plays: the small tables make no generated players.</summary>
public class LoneDuelTests : ServerTest
{
    [Fact]
    public void ADuelWithoutAnyOtherPlayerFindsNoOpponent() =>
        AssertRefused(NewPlayer(), Code.EMPTY_OPPOSITE, new Vs1Start { character_type = Player.Pilot });
}
