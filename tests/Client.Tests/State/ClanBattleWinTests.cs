using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What a won clan battle adds to the clan's record, as the server books it.</summary>
public sealed class ClanBattleWinTests : StateStage
{
    [Theory]
    [InlineData("2026-06-10 15:00:00", "2026-06-10 15:05:00", 2, 1, 5)]
    [InlineData("2026-06-10 15:00:00", "2026-06-10 15:05:00", 0, 0, 5)]
    [InlineData("2026-06-10 21:58:00", "2026-06-10 22:30:00", 2, 0, 0)]
    [InlineData("2026-06-10 15:00:00", "2026-06-11 15:00:00", 2, 0, 0)]
    public void AWinTakesAFlagOnlyFromAMemberWhoHasOneAndNothingOnceTheDayClosed(
        string started,
        string ended,
        int flags,
        int flag,
        int score
    )
    {
        ChooseClanBattleTarget(new() { position = (int)ClanPositionType.Elite, flag_now = flags }, new());
        SetServerTime(started);
        BookClanBattleStart();
        SetServerTime(ended);

        Assert.Equal((flag, score), ClanBattleWinGains());
        // The end books the same gains that its result then shows.
        BookClanBattleOutcome(InGameWinType.Win);
        BookClanBattleEnd(50, 10);
        Assert.Equal((flag, score), ms_ClanBattleBookedGains);
        Assert.Equal((flag, score), (ms_MyClanPvpInfo.clan_flag, ms_MyClanPvpInfo.clan_score));
    }
}
