/*
 * Runs raid fights against the hosted raid server and checks what they change in the realm's
 * accounts. A fight goes from making a room through start and loading to the end report; loading
 * takes the tickets and the end pays the gold. Sockets carry the raid messages, while gold and
 * tickets are read back through the players' own requests. The order in which messages are awaited
 * matters, because several checks rest on which answer arrives next.
 */
using pn;
using static Ironlark.Server.Tests.SmallTables;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;
using static pn.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;

namespace Ironlark.Server.Tests;

/// <summary>The raid server of the local server, with the realm's accounts behind it.</summary>
public sealed class HostedRaidTests : ServerTest
{
    /// <summary>
    /// The raid tickets a new player starts with: the first fight must leave 9 and the tenth 0.
    /// </summary>
    private const int Tickets = 10;

    [Fact]
    public async Task AnAccountWithoutAPilotIsRefusedWithTheRaidCodesAndStaysConnected()
    {
        // Eve has an account but no nickname, so her sign-in ends with that code. She can still
        // authenticate on the raid socket, where the login answers that there is no pilot.
        var eve = new Player(Server.Address, "eve");
        Assert.Equal(Code.EMPTY_NICKNAME, eve.SignIn());
        using var raid = await Enter(eve, R_LOGIN_NONE);

        // The three requests share one connection, so each answer also shows that the refusal
        // before it did not close the socket.
        Assert.Equal(R_ROOM_MAKE_FAILED_RANK, (await raid.Ask<RRoomMakeRes>(Make())).result);
        Assert.Equal(
            RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_RANK,
            (await raid.Ask<RJoinRes>(new RJoinReq { stage_id = Raid })).result
        );
        Assert.Equal(
            RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE,
            (await raid.Ask<RRoomChangeSettingRes>(new RRoomChangeSettingReq())).result
        );
    }

    [Fact]
    public async Task EachTicketPaysOneFightAndOnlyOnceEveryMemberHasLoaded()
    {
        var ada = NewPlayer("Ada");
        int gold = ada.Record.gold;
        using var raid = await Enter(ada, R_LOGIN_SUCCESS);
        // One report is built up front and sent again in every fight, as it names the player and
        // her result but no particular fight.
        var clear = new RPlayEndReq { clear = true };
        clear.end_info.Add(
            new RaidPlayEndReq
            {
                user_idx = ada.UserIdx,
                damage = 100,
                rate = 100,
            }
        );
        Assert.Equal(R_ROOM_MAKE_SUCCESS, (await raid.Ask<RRoomMakeRes>(Make())).result);

        for (int fight = 1; fight <= Tickets; fight++)
        {
            await raid.Ask<RRoomStartNoti>(new RRoomStartReq());
            // Before the loading nothing is paid: the next answer is the loading's.
            raid.Send(clear);
            await raid.Ask<RPlayLoadingDoneNoti>(new RPlayLoadingDoneReq());
            // Sent twice on purpose: the first copy ends the fight and is paid, the second must
            // bring neither gold nor an answer. An extra answer would get in the way of the next
            // round's start.
            raid.Send(clear);
            raid.Send(clear);
            var end = await raid.Expect<RPlayEndNoti>();
            // Single demands one paid member with one item, so an additional reward would fail
            // here too.
            Assert.Equal(RaidGold, end.end_info.Single().item_list.Single().amount);
            Assert.Equal(Tickets - fight, RaidTicketsOf(ada));
        }

        // The second report of the last fight was not paid either: the next answer is the refused start.
        Assert.Equal(
            RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TICKET,
            (await raid.Ask<RRoomStartResFailed>(new RRoomStartReq())).result
        );
        // With no tickets left, making a room is refused as well as starting the fight in the one
        // she already has.
        Assert.Equal(R_ROOM_MAKE_FAILED_TICKET, (await raid.Ask<RRoomMakeRes>(Make())).result);
        // Ten fights paid once each. A payment for an early or repeated report would push the
        // total above this.
        Assert.Equal(gold + Tickets * RaidGold, ada.Record.gold);
    }

    [Fact]
    public async Task AFightTakesItsMembersTicketsAndPaysThemEachInOneBooking()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        var (adaGold, beaGold) = (ada.Record.gold, bea.Record.gold);
        using var master = await Enter(ada, R_LOGIN_SUCCESS);
        using var member = await Enter(bea, R_LOGIN_SUCCESS);
        Assert.Equal(R_ROOM_MAKE_SUCCESS, (await master.Ask<RRoomMakeRes>(Make())).result);
        // Joining is answered with the room's information and not with a join result, as the raid
        // has an open room to enter.
        await member.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await master.Expect<RRoomJoinNoti>();
        // The joined member has to report ready before the master starts. The notices are awaited
        // on both sockets, so that none is left over to be mistaken for a later answer.
        await member.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await master.Expect<RRoomReadyNoti>();
        await member.Expect<RRoomReadyNoti>();
        await master.Ask<RRoomStartNoti>(new RRoomStartReq());
        await member.Expect<RRoomStartNoti>();

        // Counts the database transactions so far. The difference between two readings shows how
        // many a step needed, and no other request is made between them.
        int Bookings() => Server.Realm.DatabaseWork.Transactions;
        int before = Bookings();
        // Both members must finish loading before either is told so, and the tickets of both are
        // then taken in a single transaction.
        master.Send(new RPlayLoadingDoneReq());
        member.Send(new RPlayLoadingDoneReq());
        await master.Expect<RPlayLoadingDoneNoti>();
        await member.Expect<RPlayLoadingDoneNoti>();
        Assert.Equal(1, Bookings() - before);

        var clear = new RPlayEndReq { clear = true };
        // Ada did 60 and Bea 40 of the damage, yet the check at the end expects the full RaidGold
        // for both: the shares do not divide the reward.
        foreach (var (player, rate) in new[] { (ada, 60), (bea, 40) })
            clear.end_info.Add(
                new RaidPlayEndReq
                {
                    user_idx = player.UserIdx,
                    damage = rate,
                    rate = rate,
                }
            );
        before = Bookings();
        // The master's report alone ends the fight for both members, and it is booked in one
        // transaction.
        master.Send(clear);
        await master.Expect<RPlayEndNoti>();
        await member.Expect<RPlayEndNoti>();
        Assert.Equal(1, Bookings() - before);

        // Tickets and gold are read after both counts are done, so these requests cannot disturb
        // them.
        Assert.Equal((Tickets - 1, Tickets - 1), (RaidTicketsOf(ada), RaidTicketsOf(bea)));
        Assert.Equal((adaGold + RaidGold, beaGold + RaidGold), (ada.Record.gold, bea.Record.gold));
    }

    private static RRoomMakeReq Make() => new() { stage_id = Raid, open = true };

    private static int RaidTicketsOf(Player player) =>
        player
            .Ask<HttpResponse.TicketList>(new HttpRequest.TicketList { character_type = Player.Pilot })
            .result.Single(ticket => ticket.type == (int)TicketType.Raid)
            .amount;

    /// <summary>
    /// Authenticates, logs in to the raid server and checks the login result, which differs between
    /// an account with a pilot and one without. The caller owns the returned client and disposes of
    /// it.
    /// </summary>
    private async Task<SocketClient> Enter(Player player, RLoginRes.R_LOGIN_RES_RESULT expected)
    {
        var client = new SocketClient(Server.Realm.Addresses.Raid.Single());
        await client.Ask<AuthRes>(new AuthReq { user_idx = player.UserIdx, token = player.Token });
        Assert.Equal(expected, (await client.Ask<RLoginRes>(new RLoginReq())).result);
        return client;
    }
}
