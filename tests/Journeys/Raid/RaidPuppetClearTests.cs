/*
 * Takes a raid from an open room to its payout with one real client as the master and a RaidPuppet
 * as the second member. The puppet has no game behind it, so the test sends by hand what its
 * client would: join, ready, loading done and the two roll call answers. Those messages must keep
 * step with the room and with the master's local game server, so a wait on what the puppet heard
 * or on the host's state comes before the next one. The end notice is then checked against
 * tickets, gold and season points.
 */
using Ironlark.Server;
using pn;
using LBLoadinginfo = Ironlark.Client.ClinetProtocal.LBLoadinginfo;
using LCGameLoading = Ironlark.Client.ClinetProtocal.LCGameLoading;
using LCPlayerSpwan = Ironlark.Client.ClinetProtocal.LCPlayerSpwan;
using PacketBase = Ironlark.Client.ClinetProtocal.PacketBase;

namespace Ironlark.Journeys;

/// <summary>One real client leads a raid to a clear with a member whom no client plays.</summary>
public class RaidPuppetClearTests
{
    private const int Raid = 60001;

    [Fact]
    public void AMasterAndAPuppetClearARaidAndTheServerPaysBoth() =>
        Journey.Play(game =>
        {
            game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
            game.MakeOpenRoom();
            // The puppet joins by this stage number, so it must be the raid that the room was made
            // for.
            Assert.Equal(Raid, zelGlobalData.ms_RaidDungeonType);

            using var rook = RaidPuppet.Enlist(game, "Rook");
            game.WaitUntil(() => rook.Heard(MID.R_LOGIN_RES), 10, "the puppet is logged in");
            rook.Send(new RJoinReq { stage_id = Raid });
            game.WaitUntil(() => rook.Heard(MID.R_ROOM_INFO_NOTI), 10, "the puppet is seated");
            rook.Send(new RRoomReadyReq());
            // The pattern asks for exactly one other member, and that one ready; the master is not
            // in the list.
            game.WaitUntil(() => zelGlobalData.ms_RaidUserInfoList is [{ ready: true }], 30, "the puppet is ready");
            // Both counts are read before the start, so the later checks for one ticket less hold
            // whatever the accounts began with.
            int tickets = zelGlobalData.GetTicketByType(TicketType.Raid)!.amount;
            int rookTickets = RaidTicketsOf(game, rook.UserIndex);
            TCPObject.Instance.m_TCPGame.Send_R_ROOM_START_REQ(null);

            // The puppet loads at once and answers the master's two roll calls, as a client would.
            game.WaitUntil(() => rook.Heard(MID.R_ROOM_START_NOTI), 30, "the puppet is told of the start");
            Relay(rook, new LBLoadinginfo { m_UserIDX = rook.UserIndex, m_State = 100 });
            rook.Send(new RPlayLoadingDoneReq());
            var host = zelLocalRealGameServer.Instance;
            // The host enters GameLoading and then PlayerSpwan, and the puppet answers inside the
            // state that asks for it.
            game.WaitUntil(
                () => host.m_GameServerState == zelLocalRealGameServer.State.GameLoading,
                120,
                "the master calls the roll"
            );
            Relay(rook, new LCGameLoading { m_UserID = rook.UserIndex });
            game.WaitUntil(
                () => host.m_GameServerState == zelLocalRealGameServer.State.PlayerSpwan,
                120,
                "the master spawns the pilots"
            );
            Relay(rook, new LCPlayerSpwan { m_UserID = rook.UserIndex });

            game.UsesSkillsUnderTheRaidHud();
            var boss = RaidTests.FindBoss(game);
            RaidTests.SeeTheHud(game, "Raid/PuppetHud");
            // Damage must come from the fight itself before the test ends it by hand.
            game.WaitUntil(() => boss.m_CurHP < boss.GetMaxHP(), 60, "the pilots hurt the boss");
            // The same zero hit points go out over the network and to the boss on this client, so
            // the clear does not depend on how fast the pilots fight.
            ClientGameTCPNetwork.Instance!.Send_LBHP(boss.m_ClientID, 0, false, 0, "");
            boss.AddOrder_HP(0, false, 0, "");

            game.WaitForState(GameState.RaidReal_IngameResult, 60);
            game.WaitFor("FrmRaidClear_Popup");
            game.WaitUntil(() => rook.Heard(MID.R_PLAY_END_NOTI), 10, "the puppet hears the end");
            var end = zelGlobalData.ms_Raid_EndNoti!;
            Assert.True(end.clear);
            // The entries are sorted by index, so the expected order relies on the master's
            // account, made first, having the lower one.
            Assert.Equal(
                [zelGlobalData.ms_UserIdx, rook.UserIndex],
                end.end_info.Select(entry => entry.user_idx).Order()
            );
            // Each gave a ticket, and each is paid the stage's gold.
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Raid)!.amount);
            Assert.Equal(rookTickets - 1, RaidTicketsOf(game, rook.UserIndex));
            // Single also fails the test when a member is paid nothing or more than one item.
            Assert.All(
                end.end_info,
                entry => Assert.Equal(UserAssetType.Gold, (UserAssetType)entry.item_list.Single().item_type)
            );
            // The season keeps each member's points with both bonuses, as the notice gave them.
            var seasons = game.Server.Realm.Transact(work =>
                end.end_info.Select(entry =>
                        RaidSeasons.Current(work).Scores.GetValueOrDefault(entry.user_idx)?.Points ?? 0
                    )
                    .ToList()
            );
            // Both lists follow the order of end_info and are compared place by place: a score of
            // 500 with a time bonus of 50 and a bonus of 10 must be kept as 560. A member without
            // a season entry counts as 0.
            Assert.Equal(end.end_info.Select(entry => entry.score + entry.time_bonus + entry.bonus), seasons);
            Assert.Contains(end.end_info, entry => entry.bonus == 10);
            game.Wait(1);
            Assert.Equal(2, game.FindAll("FrmRaidClear_Popup/PF_Raid_Clear_User_ListItem").Count);
            game.Screenshot("Raid/PuppetClear");

            game.WaitForState(GameState.RaidReal_UserRoom, 30);
            game.WaitFor("FrmRaidUserRoom");
        });

    /// <summary>Sends a battle packet through the raid server as the puppet's client would.</summary>
    private static void Relay(RaidPuppet puppet, PacketBase packet)
    {
        // BinaryWriter passes its bytes straight on to the stream, so ToArray has the whole packet
        // without a flush.
        using var stream = new MemoryStream();
        packet.Write(new BinaryWriter(stream));
        puppet.Send(new RPlayData { data = stream.ToArray() });
    }

    /// <summary>
    /// Read from the server's accounts, since zelGlobalData knows only the real client's tickets.
    /// </summary>
    private static int RaidTicketsOf(Game game, ulong userIdx) =>
        game.Server.Realm.Transact(work => work.Accounts.Find(userIdx)!.SelectedPilot.Ticket(TicketType.Raid).Amount);
}
