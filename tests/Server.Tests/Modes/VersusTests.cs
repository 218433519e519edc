/*
 * Plays duels against generated rivals and checks two rules of versus play directly. The duel test
 * runs start and end requests in pairs, because an end without an open duel is refused, and
 * follows tickets, points and rank along the way. The streak bonus and the clan attack hours are
 * plain functions, tested at their limits without a server request.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Duels, the drone arena and clan battles against other players' builds.</summary>
public class VersusTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void ADuelNeedsARivalAndATicketAndScoresAsTheClientShowsIt()
    {
        var ada = Enlisted("Ada");
        AssertRefused(ada, Code.NEVER_STARTED_PVPVS1, new Vs1End { is_win = 1 });
        int tickets = Tickets(ada, TicketType.PvpVS);

        // The rival is another player's duel pilot: here one of the generated players.
        var rival = ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot }).result;
        // The rival's nickname leads back to its table row, so pilot and level can be compared
        // with the source.
        var generated = Server.Realm.Tables.Rows<RivalRow>().First(row => row.Nickname == rival.nickname);
        Assert.Equal(((int)generated.Pilot, generated.Level), (rival.vs1_character, rival.level));
        Assert.NotNull(rival.equip_list);
        Assert.NotNull(rival.skill_list);
        Assert.Equal(tickets - 1, Tickets(ada, TicketType.PvpVS));
        ada.Ask<HttpResponse.Vs1End>(new Vs1End { is_win = 1 });
        AssertRefused(ada, Code.NEVER_STARTED_PVPVS1, new Vs1End { is_win = 1 });

        // Three wins in a row: 20, then 20 + 2, then 20 + 4; a loss takes 10 and ends the streak.
        foreach (int win in (int[])[1, 1, 0])
        {
            ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot });
            ada.Ask<HttpResponse.Vs1End>(new Vs1End { is_win = win });
        }
        var info = ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result;
        // These points differ from the ranking score worked out below: 30 for each of the three
        // wins and 10 for the loss make 100, with no streak bonus.
        Assert.Equal(30 * 3 + 10, info.vs1_point);
        // 20 + 22 + 24 - 10 - 10 = 46 leaves her above only the generated player of 20.
        ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot });
        Assert.Equal(10, ada.Ask<HttpResponse.Vs1End>(new Vs1End { is_win = 0 }).result.rank);
    }

    /// <summary>
    /// With a win worth 20, the bonus grows by 2 per win after the first: a streak of 4 gives 3 * 2
    /// = 6 and 11 gives 10 * 2 = 20. From there it stays at 20, and a streak of 0 gives 0, not a
    /// negative bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 6)]
    [InlineData(11, 20)]
    [InlineData(30, 20)]
    public void TheStreakBonusIsATenthOfAWinPerWinAfterTheFirstUpToAWin(int streak, int bonus) =>
        Assert.Equal(bonus, DuelCommands.StreakBonus(streak, 20));

    /// <summary>
    /// Both ends are tested to the minute: 12:00 is closed and 12:01 open, 21:59 is still open and
    /// 22:00 closed.
    /// </summary>
    [Theory]
    [InlineData(12, 0, false)]
    [InlineData(12, 1, true)]
    [InlineData(21, 59, true)]
    [InlineData(22, 0, false)]
    [InlineData(0, 30, false)]
    public void ClanAttacksAreOpenFromOneMinutePastNoonToOneMinuteBeforeTen(int hour, int minute, bool open) =>
        Assert.Equal(open, ClanBattleCommands.IsAttackTime(new DateTime(2026, 6, 10, hour, minute, 0)));

    private static int Tickets(Player player, TicketType type) =>
        player
            .Ask<HttpResponse.TicketList>(new TicketList { character_type = Player.Pilot })
            .result.Single(ticket => ticket.type == (int)type)
            .amount;

    private Player Enlisted(string name)
    {
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Ghost)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(name, looks[CustomizingType.Hair].First(), looks[CustomizingType.Face].First());
    }
}
