using System.Collections.Concurrent;

namespace Ironlark.Journeys;

/// <summary>
/// An invitation that reaches a player in the lobby comes through the chat server; accepted after its room has gone,
/// the raid server turns the join down and the player stays where she was.
/// </summary>
public class RaidChatInviteTests
{
    private const string HostIdx = "host",
        GuestIdx = "guest",
        Befriended = "befriended",
        Invited = "invited",
        BannerShown = "banner shown",
        HostLeft = "host left";

    [Fact]
    public void AChatInvitationAcceptedAfterTheRoomHasGoneIsTurnedDownAndKeepsHerInTheLobby()
    {
        var shared = new ConcurrentDictionary<string, ulong>();
        Journey.Together(new JourneyOptions(), game => Host(game, shared), game => Guest(game, shared));
    }

    /// <summary>
    /// As Ada, the host: befriends the guest, makes a closed room and invites her into it, and shares that she has.
    /// </summary>
    internal static void InviteTheGuest(Game game, ConcurrentDictionary<string, ulong> shared)
    {
        game.ReachLobby(
            nickname: "Ada",
            prepare: api =>
            {
                shared[HostIdx] = api.UserIndex;
                game.OpenRaids(api.UserIndex);
            }
        );
        game.WaitUntil(() => shared.ContainsKey(GuestIdx), 60, "the guest has an account");
        game.MakeFriends(shared[HostIdx], shared[GuestIdx]);
        shared[Befriended] = 1;
        game.SeeFriends();

        game.MakeClosedRoom();

        game.Tap("Raid_User_ListItem2/TeamInvite_Btn");
        game.WaitFor("FrmRaidInvite_Popup/Name_label");
        game.Settle();
        game.Tap("FrmRaidInvite_Popup/Invite_Btn");
        game.WaitUntil(() => game.TextOf("FrmRaidInvite_Popup/Honor_Label") == "5", 5, "the invite waits");
        shared[Invited] = 1;
    }

    private static void Host(Game game, ConcurrentDictionary<string, ulong> shared)
    {
        InviteTheGuest(game, shared);
        game.Tap("FrmRaidInvite_Popup/Close_Btn");
        game.WaitForGone("FrmRaidInvite_Popup");

        // She leaves her room before the invitation is answered: the only member gone, the room goes too.
        game.WaitUntil(() => shared.ContainsKey(BannerShown), 120, "the guest sees the invitation");
        game.Key(Key.Escape);
        game.WaitForState(GameState.RaidReal_Main, 60);
        shared[HostLeft] = 1;
    }

    /// <summary>As Bea, the guest: befriended by the host, waits in the lobby for the banner of her invitation.</summary>
    internal static void AwaitTheInvitation(Game game, ConcurrentDictionary<string, ulong> shared)
    {
        game.ReachLobby(
            nickname: "Bea",
            prepare: api =>
            {
                shared[GuestIdx] = api.UserIndex;
                game.OpenRaids(api.UserIndex);
            }
        );
        game.WaitUntil(() => shared.ContainsKey(Befriended), 60, "the two are friends");
        game.SeeFriends();
        game.WaitUntil(() => shared.ContainsKey(Invited), 120, "the host has invited her");
        game.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn", 30);
    }

    private static void Guest(Game game, ConcurrentDictionary<string, ulong> shared)
    {
        AwaitTheInvitation(game, shared);
        game.Settle();
        // Away from the raid server, she was reached through the chat server, with the room's own server and index.
        var invitation = zelGlobalData.ms_RaidInviteNoti!;
        Assert.Equal(zelGlobalData.InviteNoti.InviteType.Chat, invitation.m_InviteType);
        Assert.Equal("Ada", invitation.m_Nickname);
        Assert.NotEqual(0, invitation.m_Port);
        shared[BannerShown] = 1;

        game.WaitUntil(() => shared.ContainsKey(HostLeft), 120, "the host has left her room");
        game.Tap("FrmRaidInviteTopPopup/RaidJoin_Btn");
        game.WaitForText(Localized.Str(Text.RaidInvitationExpired), 60);
        // The join was sent, so the invitation is spent; the refusal leaves her where she was, and the join's lock
        // until it gives up by itself.
        Assert.Null(zelGlobalData.ms_RaidInviteNoti);
        Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        game.WaitUntil(() => !LockWatch.IsLocked, 60, "the join's lock gives up");
        game.Screenshot("Raid/InvitationExpired");
        game.Tap("FrmPopup/Okay_Btn");
        game.WaitForGone("FrmPopup");
        Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        Assert.True(game.CanTap("FrmLobby/Episode_Btn"));
    }
}
