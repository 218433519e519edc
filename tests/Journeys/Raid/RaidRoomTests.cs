/*
 * Plays one private raid room from both sides: Host and Guest are handed to Journey.Together as
 * two players, each with her own Game, and meet only through the game itself and one shared
 * dictionary. Each side writes a key there once a step is done, and the other waits for that key
 * before the step that depends on it. The order is account indices, friendship, invitation, the
 * guest's chat line, her readiness, and then raid loading on both sides. A key written too early
 * would let the other player act on something that has not happened yet.
 */
using System.Collections.Concurrent;

namespace Ironlark.Journeys;

/// <summary>Two friends meet in a private raid room through an invitation, chat, get ready and start.</summary>
public class RaidRoomTests
{
    /// <summary>
    /// The two index keys hold account indices; the other four are flags, where only the key's
    /// presence is tested and the value 1 is not read.
    /// </summary>
    private const string HostIdx = "host",
        GuestIdx = "guest",
        Befriended = "befriended",
        Invited = "invited",
        GuestSpoke = "guest spoke",
        GuestReady = "guest ready";

    [Fact]
    public void AnInvitedFriendJoinsFromTheLobbyChatsGetsReadyAndTheLeaderStarts()
    {
        // Made anew for each run, so a wait on a key can be met only by the other player of this
        // run.
        var shared = new ConcurrentDictionary<string, ulong>();
        Journey.Together(new JourneyOptions(), game => Host(game, shared), game => Guest(game, shared));
    }

    private static void Host(Game game, ConcurrentDictionary<string, ulong> shared)
    {
        game.ReachLobby(
            nickname: "Ada",
            prepare: api =>
            {
                shared[HostIdx] = api.UserIndex;
                game.OpenRaids(api.UserIndex);
            }
        );
        // The guest writes her index while she prepares her own account, so it may not be there
        // yet, and reading a missing key on the next line would throw.
        game.WaitUntil(() => shared.ContainsKey(GuestIdx), 60, "the guest has an account");
        game.MakeFriends(shared[HostIdx], shared[GuestIdx]);
        // Written only after MakeFriends returns, because the guest opens her friends as soon as
        // she sees it.
        shared[Befriended] = 1;
        game.SeeFriends();

        game.ReachRaidPage();
        game.Screenshot("Raid/Main");
        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitForState(GameState.RaidReal_Popup);
        game.WaitFor("FrmRaidPopup");
        game.Settle();
        game.Screenshot("Raid/Briefing");
        // A drop describes itself at its slot, the card hanging below it, clear of the heading above the drops.
        var drop = Scenes.FindAll<zelGUI_Raid_Rewarddrop_List_Slot>().First(slot => slot.Node.ActiveInHierarchy).Node;
        game.Tap(drop);
        game.WaitFor("FrmRaidPopup/ItemInfo");
        var info = game.Find("FrmRaidPopup/ItemInfo");
        Assert.Equal(drop.Position, info.Position);
        var card = info.Children.ToArray()[0];
        // The card's Y plus its area's upper bound gives its top edge, with Y growing upwards. For
        // a slot at 100, a card at 40 reaching up 50 ends at 90 and passes; one reaching up 70
        // ends at 110 and fails.
        Assert.True(
            card.Position.Y + card.Get<Widget>()!.Area.Max.Y < drop.Position.Y,
            "the card hangs below the slot"
        );
        game.Screenshot("Raid/BriefingDropInfo");
        game.Tap("FrmRaidPopup/RewardCol");
        game.WaitForGone("FrmRaidPopup/ItemInfo");

        // Chosen before the room is created; the choice is checked again inside the room, where
        // ms_Raid_OpenRoom must be false.
        game.Tap("FrmRaidPopup/NonCheck_Btn");
        Assert.True(game.IsShown("FrmRaidPopup/UnCheck"));
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitForState(GameState.RaidReal_UserRoom);
        game.WaitFor("FrmRaidUserRoom");
        game.Settle();
        Assert.False(zelGlobalData.ms_Raid_OpenRoom);
        Assert.Equal("Start", game.TextOf("FrmRaidUserRoom/RaidReady_Btn_Label"));
        // Alone in the room the leader can start; the button goes dead when the guest joins
        // unready and comes back once she is ready.
        Assert.True(game.CanTap("FrmRaidUserRoom/RaidReady_Btn"));

        game.Tap("Raid_User_ListItem2/TeamInvite_Btn");
        game.WaitFor("FrmRaidInvite_Popup/Name_label");
        game.Settle();
        Assert.Equal("Bea", game.TextOf("FrmRaidInvite_Popup/Name_label"));
        game.Screenshot("Raid/Invite");
        game.Tap("FrmRaidInvite_Popup/Search_Btn");
        game.WaitFor("FrmRaidFreindInvite_Popup");
        // Ada enters her own name to meet the refusal, whose popup must be closed before the name
        // window under it can be cancelled.
        game.Type("FrmRaidFreindInvite_Popup/CharacterName_Input", "Ada");
        game.Screenshot("Raid/InviteByName");
        game.Tap("FrmRaidFreindInvite_Popup/Okay_Btn");
        game.WaitForText("You cannot invite yourself.");
        game.Tap("FrmPopup/Okay_Btn");
        game.WaitForGone("FrmPopup");
        game.Tap("FrmRaidFreindInvite_Popup/Cancel_Btn");
        game.WaitForGone("FrmRaidFreindInvite_Popup");
        game.Tap("FrmRaidInvite_Popup/Invite_Btn");
        game.WaitUntil(() => game.TextOf("FrmRaidInvite_Popup/Honor_Label") == "5", 5, "the invite waits");
        // Set only after the label shows that the invite took effect, not right after the tap.
        shared[Invited] = 1;
        game.Tap("FrmRaidInvite_Popup/Close_Btn");
        game.WaitForGone("FrmRaidInvite_Popup");

        // The list counts 1 with two players in the room, so it leaves out the host herself.
        game.WaitUntil(() => zelGlobalData.ms_RaidUserInfoList.Count == 1, 60, "the guest has joined");
        game.WaitUntil(() => game.TextOf("Raid_User_ListItem2/Nickname_Label") == "Bea", 10, "her place shows her");
        Assert.False(game.CanTap("FrmRaidUserRoom/RaidReady_Btn"));

        game.WaitUntil(() => shared.ContainsKey(GuestSpoke), 60, "the guest has spoken");
        game.WaitFor("Raid_User_ListItem2/ChatBG");
        Assert.Equal("Hello!", game.TextOf("Raid_User_ListItem2/FixedText_Label"));
        game.Screenshot("Raid/Room");

        game.WaitUntil(() => shared.ContainsKey(GuestReady), 60, "the guest is ready");
        // The guest's flag tells only of her own client's state; the host's button may follow
        // later, hence a second wait.
        game.WaitUntil(() => game.CanTap("FrmRaidUserRoom/RaidReady_Btn"), 10, "the start is enabled");
        game.Tap("FrmRaidUserRoom/RaidReady_Btn");
        game.WaitForRaidLoading();
    }

    private static void Guest(Game game, ConcurrentDictionary<string, ulong> shared)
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
        // Waits longer than the other steps, since the host goes through the briefing, the room's
        // creation and the invite windows in between.
        game.WaitUntil(() => shared.ContainsKey(Invited), 120, "the host has invited her");
        game.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn", 30);
        game.Settle();
        Assert.Equal("[Ada]", game.TextOf("FrmRaidInviteTopPopup/UserNickname_Label"));
        // The raid in brackets, then the invitation's own word in brackets.
        string raid = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_RaidInviteNoti!.m_StageID)!.GetSubtitle();
        Assert.Equal($"[{raid}][Raid]", game.TextOf("FrmRaidInviteTopPopup/RaidDungeon_Label"));
        game.Screenshot("Raid/InvitationBanner");
        // Between rooms she has no raid connection, so the invitation came through the chat server.
        Assert.Equal(zelGlobalData.InviteNoti.InviteType.Chat, zelGlobalData.ms_RaidInviteNoti.m_InviteType);
        // The invitation's details are checked before this tap, because joining leaves
        // ms_RaidInviteNoti null.
        game.Tap("FrmRaidInviteTopPopup/RaidJoin_Btn");

        game.WaitForState(GameState.RaidReal_UserRoom, 60);
        game.WaitFor("FrmRaidUserRoom");
        // Each client shows its own player in item 1 and the other in item 2, so the same chat
        // line is checked at item 1 here and at item 2 by the host.
        game.WaitUntil(() => game.TextOf("Raid_User_ListItem2/Nickname_Label") == "Ada", 10, "the host's place");
        Assert.Equal("Bea", game.TextOf("Raid_User_ListItem1/Nickname_Label"));
        Assert.True(game.IsShown("Raid_User_ListItem2/Leader_Badge"));
        // The join by the room's index spent the invitation.
        Assert.Null(zelGlobalData.ms_RaidInviteNoti);

        game.Tap("FrmRaidUserRoom/FixedText_Btn");
        game.WaitFor("FrmRaidUserRoom/FixedTextPanelBG");
        game.Settle();
        game.Screenshot("Raid/RoomPalette");
        game.Tap("FixedText_Grid/Line_Btn");
        game.WaitFor("Raid_User_ListItem1/ChatBG");
        Assert.Equal("Hello!", game.TextOf("Raid_User_ListItem1/FixedText_Label"));
        shared[GuestSpoke] = 1;

        game.Tap("FrmRaidUserRoom/RaidReady_Btn");
        game.WaitUntil(() => zelGlobalData.ms_Raid_State == zelGlobalData.RaidState.Room_Ready, 10, "she is ready");
        Assert.Equal("Cancel ready", game.TextOf("FrmRaidUserRoom/RaidReady_Btn_Label"));
        Assert.False(game.CanTap("FrmRaidUserRoom/RaidDroneOption_Btn"));
        // Written once her client is in Room_Ready and her drone option is locked; the host then
        // starts, and both sides end by waiting for the raid to load.
        shared[GuestReady] = 1;
        game.WaitForRaidLoading();
    }
}
