/*
 * Talks to the hosted raid server over a socket to check two answers that depend on the realm's
 * accounts: whether a raid stage is open to the player and whether an invited nickname can be
 * found. Players are created first, since the socket login uses their account index and token.
 * Progress made through the player afterwards must be seen by the connection already open.
 */
using pn;
using static Ironlark.Server.Tests.SmallTables;
using static pn.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;

namespace Ironlark.Server.Tests;

/// <summary>What the realm's accounts decide for raid rooms: unlocked stages and who can be invited.</summary>
public sealed class HostedRaidRoomTests : ServerTest
{
    private const int LockedRaid = Raid + 1;

    /// <summary>
    /// LimitIndex 1 ties this raid to episode stage 1, which the test clears halfway through.
    /// </summary>
    protected override IEnumerable<object> ExtraRows =>
        [new StageRow(LockedRaid, StageType.Raid_Real, 0, 1, 1, 2, RaidGold, 0, 0, 0, 0, 0, 0, LimitIndex: 1)];

    [Fact]
    public async Task ARaidOpensWithItsEpisodeStageAndAnInviteeIsFoundByHerExactNickname()
    {
        var ada = NewPlayer("Ada");
        NewPlayer("Bea");
        using var raid = await Enter(ada);
        var locked = new RRoomMakeReq { stage_id = LockedRaid, open = true };
        Assert.Equal(R_ROOM_MAKE_FAILED_STAGE, (await raid.Ask<RRoomMakeRes>(locked)).result);
        ada.Clear(1);
        Assert.Equal(R_ROOM_MAKE_SUCCESS, (await raid.Ask<RRoomMakeRes>(locked)).result);

        // The nickname must match in case and in spacing, and Ada cannot invite herself.
        foreach (var nickname in new[] { "bea", "BEA", "Bea ", "Ada" })
            Assert.Equal(
                RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_NONE,
                (await raid.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = nickname })).result
            );
        // Bea is signed in, so her invitation goes out, and no refusal comes back.
        raid.Send(new RRoomInviteReq { nickname = "Bea" });
        // Cancelling a readiness that was never given brings an answer of its own. A refused
        // invitation would have been answered ahead of it.
        Assert.Equal(
            RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_FAILED,
            (await raid.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq())).result
        );
    }

    /// <summary>
    /// Authenticates the socket before the raid login, and hands the open client to the caller, who
    /// disposes of it.
    /// </summary>
    private async Task<SocketClient> Enter(Player player)
    {
        var client = new SocketClient(Server.Realm.Addresses.Raid.Single());
        await client.Ask<AuthRes>(new AuthReq { user_idx = player.UserIdx, token = player.Token });
        await client.Ask<RLoginRes>(new RLoginReq());
        return client;
    }
}
