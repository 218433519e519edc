using Ironlark.Protocol;

namespace Ironlark.Client.Tests;

public sealed class ClanAttackFormationTests
{
    /// <summary>The formation is the three positions; the reply's entries fill them in order, a later one winning.</summary>
    [Fact]
    public void AnEntryOutsideTheThreePositionsIsDroppedAndALaterEntryOfAPositionWins()
    {
        zelGlobalData.StoreClanBattleAtkInfo(
            new HttpResponse.ClanBattleAtkInfo
            {
                result =
                [
                    new() { slot = 2, drone_id = 50003 },
                    new() { slot = 4, drone_id = 50102 },
                    new() { slot = 2, drone_id = 50102 },
                ],
            }
        );
        Assert.Equal(
            [(1, 0), (2, 50102), (3, 0)],
            zelGlobalData.ms_ClanPvpAtkList.Select(entry => (entry.slot, entry.drone_id))
        );
    }
}
