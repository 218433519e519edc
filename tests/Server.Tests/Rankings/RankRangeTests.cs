/*
 * Crosses a table of ranking commands with a table of awkward ranges, 10 by 15, and sends all 150
 * requests as one player to one server. Each command is kept as a function of begin and end, so a
 * new ranking or a new range is one more entry in its table. Every reply is judged by its result
 * code and its number of places, and the server's collected errors must stay empty throughout.
 */
using System.Collections;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Every ranking's answer to the ranges that no page of the game asks for.</summary>
public class RankRangeTests : ServerTest
{
    private const int Ghost = Player.Pilot;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>Each ranking command, asked for the places from begin to end.</summary>
    private static readonly Func<int, int, SessionRequest>[] Rankings =
    [
        (begin, end) =>
            new PvpRankAll
            {
                character_type = Ghost,
                begin = begin,
                end = end,
            },
        (begin, end) =>
            new PvpRankLeague
            {
                character_type = Ghost,
                begin = begin,
                end = end,
            },
        (begin, end) => new ClanBattleRank { begin = begin, end = end },
        (begin, end) => new ClanRank { begin = begin, end = end },
        (begin, end) => new Vs1Rank { begin = begin, end = end },
        (begin, end) => new Vs1RankFriend { begin = begin, end = end },
        (begin, end) =>
            new RaidRankAll
            {
                character_type = Ghost,
                begin = begin,
                end = end,
            },
        (begin, end) => new RaidRankFriend { begin = begin, end = end },
        (begin, end) =>
            new HonorRankCharacter
            {
                character_type = Ghost,
                begin = begin,
                end = end,
            },
        (begin, end) =>
            new HonorRankDrone
            {
                character_type = Ghost,
                begin = begin,
                end = end,
            },
    ];

    /// <summary>Ranges that begin before the first place, past the last, or past their own end.</summary>
    private static readonly (int Begin, int End)[] Edges =
    [
        (2, int.MinValue),
        (int.MaxValue, int.MinValue),
        (int.MaxValue, int.MaxValue),
        (int.MaxValue, 10),
        (int.MinValue, int.MinValue),
        (int.MinValue, int.MaxValue),
        (int.MinValue, 10),
        (0, 0),
        (0, 10),
        (-5, -1),
        (2, -2),
        (2, 0),
        (8, 7),
        (101, 100),
        (101, 110),
    ];

    [Fact]
    public void EveryRankingAnswersAnEdgeRangeWithNoPlacesOrARefusal()
    {
        var ada = NewPlayerWithLooks();
        // Any drone will do, so the first row of the game's table is taken; the table must not be
        // empty.
        int drone = Server.Realm.Tables.Rows<DroneRow>()[0].Index;
        Arrange(ada, pilot => pilot.AddDrone(drone));
        ada.Do(new PvpPositionSet { position = 4, drone_id = drone });

        foreach (var ask in Rankings)
        {
            // An ordinary page is answered, so that a refusal below is the range's.
            Assert.Equal(Code.SUCCESS, ada.Try(ask(1, 10)).GetResultCode());
            foreach (var (begin, end) in Edges)
            {
                var request = ask(begin, end);
                var reply = ada.Try(request);
                // Code and count are paired so that one comparison covers both and a failure
                // prints both.
                var outcome = (reply.GetResultCode(), Places(reply));
                string asked = $"{request.GetType().Name} {begin} to {end}";
                // A begin below 1 must be refused: (0, 10) passes only with ERROR_PARAMETER. From
                // 1 upwards an empty success will do as well, as for (8, 7) or (101, 110), but
                // never a place.
                if (begin < 1)
                    Assert.True(outcome == (Code.ERROR_PARAMETER, 0), $"{asked}: {outcome}");
                else
                    Assert.True(outcome is (Code.SUCCESS, 0) or (Code.ERROR_PARAMETER, 0), $"{asked}: {outcome}");
                // Looked at after each request, so that a logged error is reported with the
                // command and range that caused it.
                Assert.True(Errors.IsEmpty, $"{asked}: {string.Join('\n', Errors)}");
            }
        }
    }

    /// <summary>
    /// Finds the list by reflection, as the reply is held as the common base type. A missing
    /// property, a null or a value that is no list counts as 0, the same as an empty list.
    /// </summary>
    private static int Places(HttpResponse.Response reply) =>
        reply.GetType().GetProperty("result")?.GetValue(reply) is IList places ? places.Count : 0;
}
