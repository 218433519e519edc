using pn;
using static Ironlark.Server.Tests.SmallTables;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;
using static pn.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;

namespace Ironlark.Server.Tests;

/// <summary>The raid server of the local server, with the realm's accounts behind it.</summary>
public sealed class HostedRaidTests : ServerTest
{
    private const int Tickets = 10;

    [Fact]
    public async Task AnAccountWithoutAPilotIsRefusedWithTheRaidCodesAndStaysConnected()
    {
        var eve = new Player(Server.Address, "eve");
        Assert.Equal(Code.EMPTY_NICKNAME, eve.SignIn());
        using var raid = await Enter(eve, R_LOGIN_NONE);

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
        await raid.Expect<RRoomInfoNoti>();

        for (int fight = 1; fight <= Tickets; fight++)
        {
            await raid.Ask<RRoomStartNoti>(new RRoomStartReq());
            // Before the loading nothing is paid: the next answer is the loading's.
            raid.Send(clear);
            await raid.Ask<RPlayLoadingDoneNoti>(new RPlayLoadingDoneReq());
            raid.Send(clear);
            raid.Send(clear);
            var end = await raid.Expect<RPlayEndNoti>();
            Assert.Equal(RaidGold, end.end_info.Single().item_list.Single().amount);
            Assert.Equal(Tickets - fight, RaidTicketsOf(ada));
        }

        // The second report of the last fight was not paid either: the next answer is the refused start.
        Assert.Equal(
            RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TICKET,
            (await raid.Ask<RRoomStartResFailed>(new RRoomStartReq())).result
        );
        Assert.Equal(R_ROOM_MAKE_FAILED_TICKET, (await raid.Ask<RRoomMakeRes>(Make())).result);
        Assert.Equal(gold + Tickets * RaidGold, ada.Record.gold);
    }

    private static RRoomMakeReq Make() => new() { stage_id = Raid, open = true };

    private static int RaidTicketsOf(Player player) =>
        player
            .Ask<HttpResponse.TicketList>(new HttpRequest.TicketList { character_type = Player.Pilot })
            .result.Single(ticket => ticket.type == (int)TicketType.Raid)
            .amount;

    private async Task<SocketClient> Enter(Player player, RLoginRes.R_LOGIN_RES_RESULT expected)
    {
        var client = new SocketClient(Server.Realm.Addresses.Raid.Single());
        await client.Ask<AuthRes>(new AuthReq { user_idx = player.UserIdx, token = player.Token });
        Assert.Equal(expected, (await client.Ask<RLoginRes>(new RLoginReq())).result);
        return client;
    }
}
