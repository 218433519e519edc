using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What a won clan battle adds to the clan's record, as the server books it.</summary>
public sealed class ClanBattleWinTests : StateStage
{
    /// <summary>
    /// A win adds one flag and the beaten member's position score, also over a member with no flag left and for an
    /// attack that ends after the day's match has closed.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10 15:00:00", "2026-06-10 15:05:00", 2)]
    [InlineData("2026-06-10 15:00:00", "2026-06-10 15:05:00", 0)]
    [InlineData("2026-06-10 21:58:00", "2026-06-10 22:30:00", 2)]
    [InlineData("2026-06-10 15:00:00", "2026-06-11 15:00:00", 2)]
    public void AWinAddsAFlagAndTheMembersScoreWhateverHerFlagsAndTheHour(string started, string ended, int flags)
    {
        ChooseClanBattleTarget(new() { position = (int)ClanPositionType.Elite, flag_now = flags }, new());
        SetServerTime(started);
        BookClanBattleStart();
        SetServerTime(ended);

        BookClanBattleOutcome(InGameWinType.Win);
        BookClanBattleEnd(50, 10);

        var record = ms_MyClanPvpInfo;
        Assert.Equal((1, 5, 1, 5), (record.flag, record.score, record.clan_flag, record.clan_score));
    }

    /// <summary>A started attack takes one from the day's attacks as held, which the server's next list replaces.</summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, -1)]
    public void AStartedAttackTakesOneFromTheDaysAttacksHeld(int held, int left)
    {
        ms_MyClanPvpInfo.battle_count = held;
        BookClanBattleStart();
        Assert.Equal(left, ms_MyClanPvpInfo.battle_count);
    }
}
