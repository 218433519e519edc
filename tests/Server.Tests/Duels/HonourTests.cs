/*
 * Tests the two honour rankings, the look of a leader or of a clan, and the like that a player
 * gives once a day. The rankings list the generated players from the start, while the player
 * herself enters the pilots' one only when she reports a value. The index of a leader is read from
 * a ranking's reply and passed on to the look or the like, and the clock is moved forward to open
 * another day.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The honour rankings filled by the generated players, the leaders' looks, and the day's one like.</summary>
public class HonourTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void BothRankingsListTheGeneratedPlayersByTheirScoresAndPlaceHerOnceSheReports()
    {
        var ada = NewPlayerWithLooks();
        // Before she reports anything, her place is -1 and her drone list is empty, not an error.
        var mine = ada.Ask<HttpResponse.HonorLikeMe>(new HonorLikeMe()).result;
        Assert.Equal((0, -1), (mine.like, mine.character.rank));
        Assert.Empty(mine.drone);

        var pilots = ada.Ask<HttpResponse.HonorRankCharacter>(new HonorRankCharacter { begin = 1, end = 7 }).result;
        Assert.Equal(
            ["Marlowe", "Juniper", "Petra", "Quinn", "Sable", "Talia", "Odette"],
            pilots.Select(r => r.nickname)
        );
        Assert.Equal((18400, (int)PCType.Ghost, 38), (pilots[0].score, pilots[0].character_type, pilots[0].level));
        // Ursa has no drone, so nine stand in the drone ranking.
        var drones = ada.Ask<HttpResponse.HonorRankDrone>(new HonorRankDrone { begin = 1, end = 100 }).result;
        Assert.Equal(9, drones.Count);
        Assert.All(drones, row => Assert.NotEqual(0, row.drone_id));

        // The reported value becomes her score. Three generated pilots stand above 11000, so she
        // is fourth.
        ada.Do(new HonorRefreshCharacter { character_type = Player.Pilot, refresh_value = 11000 });
        // The pattern with var only names the reply's character so that two of its fields can be
        // read from one request; it matches whatever the value is, so the default is not reached.
        Assert.Equal(
            (4, 11000),
            (
                ada.Ask<HttpResponse.HonorLikeMe>(new HonorLikeMe()).result.character is var c
                    ? (c.rank, c.score)
                    : default
            )
        );
        // A page that ends before it begins is empty, while one that begins below 1 is refused.
        Assert.Empty(ada.Ask<HttpResponse.HonorRankCharacter>(new HonorRankCharacter { begin = 8, end = 7 }).result);
        AssertRefused(ada, Code.ERROR_PARAMETER, new HonorRankDrone { begin = 0, end = 10 });

        var look = ada.Ask<HttpResponse.HonorFirstCharacter>(
            new HonorFirstCharacter
            {
                other_idx = pilots[0].user_idx,
                other_type = pilots[0].character_type,
                play_type = 2,
            }
        ).result;
        Assert.Equal(10, look.equip_list.Count);
        Assert.NotEqual(0, look.costume_id);
        // The type must be a pilot of that user: the leader was listed as a Ghost, so asking for
        // her Marine is refused.
        AssertRefused(
            ada,
            Code.ERROR_CHARACTERTYPE,
            new HonorFirstCharacter
            {
                other_idx = pilots[0].user_idx,
                other_type = (int)PCType.Marine,
                play_type = 1,
            }
        );
    }

    [Fact]
    public void TheLeaderIsLikedOnceADayForTheWorshipGold()
    {
        var ada = NewPlayerWithLooks();
        var leader = ada.Ask<HttpResponse.HonorRankCharacter>(new HonorRankCharacter { begin = 1, end = 2 }).result;
        int gold = ada.Record.gold;
        // Type 1 accepts only the user in first place. No user, the second place, and the leader
        // under type 7 are refused alike, and none of them uses up the day's like.
        AssertRefused(ada, Code.ERROR_HONORTYPE, Like(1, 0));
        AssertRefused(ada, Code.ERROR_HONORTYPE, Like(1, leader[1].user_idx));
        AssertRefused(ada, Code.ERROR_HONORTYPE, Like(7, leader[0].user_idx));
        // The like pays 2000 gold, so a balance of 1999 below the cap would end one above it. The
        // like is refused whole, not paid in part, and the old balance is put back for the check
        // below.
        Arrange(ada, pilot => pilot.Record.Gold = Balances.Cap - 1999);
        AssertRefused(ada, Code.MAXIMUM_GOLD, Like(1, leader[0].user_idx));
        Arrange(ada, pilot => pilot.Record.Gold = gold);

        ada.Do(Like(1, leader[0].user_idx));
        Assert.Equal(gold + 2000, ada.Record.gold);
        Assert.Equal(1, ada.Ask<HttpResponse.HonorLikeMe>(new HonorLikeMe()).result.like);
        // One like a day holds across the types: after type 1, type 21 is refused as well.
        AssertRefused(ada, Code.ALREADY_HONOR, Like(1, leader[0].user_idx));
        AssertRefused(ada, Code.ALREADY_HONOR, Like(21, 0));

        // The day turns at midnight.
        Skip(TimeSpan.FromHours(14));
        Assert.Equal(0, ada.Ask<HttpResponse.HonorLikeMe>(new HonorLikeMe()).result.like);
        // Type 21 is accepted with the index 0, so it needs no user to be named.
        ada.Do(Like(21, 0));

        // The drone arena's leader is its ranking's first row.
        Skip(TimeSpan.FromDays(1));
        var arena = ada.Ask<HttpResponse.PvpRankAll>(
            new PvpRankAll
            {
                character_type = Player.Pilot,
                begin = 1,
                end = 2,
            }
        ).result;
        // For type 12 the leader comes from the arena's own ranking. The refused second place does
        // not count as the day's like, since the first is accepted right after.
        AssertRefused(ada, Code.ERROR_HONORTYPE, Like(12, arena[1].user_idx));
        ada.Do(Like(12, arena[0].user_idx));
    }

    /// <summary>
    /// The look is asked for by the clan's index and answered with a pilot's type and equipment. An
    /// index without a clan is refused.
    /// </summary>
    [Fact]
    public void AClanStandsForItsBossesLook()
    {
        var ada = NewPlayerWithLooks();
        var clans = ada.Ask<HttpResponse.ClanRank>(new ClanRank { begin = 1, end = 1 }).result;
        var look = ada.Ask<HttpResponse.HonorFirstClan>(new HonorFirstClan { clan_idx = clans[0].clan_idx }).result;
        Assert.NotEqual(0, look.character_type);
        Assert.NotEmpty(look.equip_list);
        AssertRefused(ada, Code.NONE_CLAN_INFO, new HonorFirstClan { clan_idx = 999 });
    }

    /// <summary>
    /// Builds the request without checking the type or the index, so that the tests can send wrong
    /// ones too.
    /// </summary>
    private static HonorLikeOther Like(int type, ulong other) =>
        new()
        {
            character_type = Player.Pilot,
            honor_type = type,
            other_idx = other,
        };
}
