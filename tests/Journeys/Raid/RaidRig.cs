using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>What the raid journeys arrange on the server: raids opened, friendships, raid points.</summary>
internal static class RaidRig
{
    /// <summary>The episode stage that opens the first raids, cleared with every stage before it.</summary>
    public const int RaidOpener = 10;

    public static void OpenRaids(this Game game, ulong userIdx) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                for (int stage = 1; stage <= RaidOpener; stage++)
                    pilot.Get<EpisodeProgress>().Stars.TryAdd(stage, EpisodeProgress.MaxStars);
            }
        );

    public static void MakeFriends(this Game game, ulong one, ulong other) =>
        game.Server.Realm.Transact(work =>
        {
            foreach (var (a, b) in new[] { (one, other), (other, one) })
            {
                var book = work.Accounts.Find(a)!.Get<FriendBook>();
                if (!book.Friends.Contains(b))
                    book.Friends.Add(b);
            }
        });

    public static void GiveRaidPoints(this Game game, ulong userIdx, int points) =>
        game.ChangePilot(userIdx, pilot => RaidSeasons.Score(pilot, points));

    /// <summary>
    /// Holds the clock until the raid server's own tick has looked for idle members by the calendar as it stands now:
    /// a check that began before this call may have read the clock before, so it waits for the one after it too.
    /// </summary>
    public static void AwaitRaidIdleCheck(this Game game)
    {
        int seen = game.Server.Raid.IdleChecks;
        if (!SpinWait.SpinUntil(() => game.Server.Raid.IdleChecks >= seen + 2, TimeSpan.FromMinutes(1)))
            throw new JourneyFailure("The raid server has not looked for idle members for a real minute.");
    }
}

/// <summary>The ways through the raid screens that several journeys take.</summary>
internal static class RaidWays
{
    /// <summary>
    /// The player's pilot uses her skills in the raid's battle. That battle plays under the raid's own HUD, and the
    /// pilots' HUD that it loads beside it gets no skill buttons: each action skill that she begins there looks in
    /// vain for its button, and the HUD reports it as an error.
    /// </summary>
    public static void UsesSkillsUnderTheRaidHud(this Game game) => game.AllowError("not find Skill Btn  id: ");

    /// <summary>The raid page by the way a player takes from the lobby: the battle zone, then its raid tile.</summary>
    public static void TapToRaidPage(this Game game) =>
        game.TapToTile("BattleZone_04", GameState.RaidReal_Main, "FrmRaidMain/Main");

    /// <summary>The raid page, with its lists loaded.</summary>
    public static void ReachRaidPage(this Game game)
    {
        zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);
        game.WaitForState(GameState.RaidReal_Main);
        game.WaitFor("FrmRaidMain/Main");
        game.Settle();
    }

    /// <summary>Makes an open raid room of the page's first raid, by the briefing's make button.</summary>
    public static void MakeOpenRoom(this Game game)
    {
        game.ReachRaidPage();
        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitFor("FrmRaidPopup");
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitForState(GameState.RaidReal_UserRoom);
        game.WaitFor("FrmRaidUserRoom");
    }

    /// <summary>Makes a closed raid room from the raid page, whose empty places offer an invitation.</summary>
    public static void MakeClosedRoom(this Game game)
    {
        game.ReachRaidPage();
        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitFor("FrmRaidPopup");
        game.Tap("FrmRaidPopup/NonCheck_Btn");
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitForState(GameState.RaidReal_UserRoom);
        game.WaitFor("FrmRaidUserRoom");
        game.Settle();
    }

    /// <summary>Opens the friend window and closes it, so that the client knows friends made elsewhere.</summary>
    public static void SeeFriends(this Game game)
    {
        zelMainSystem.Instance.ShowFriend().Run();
        game.WaitFor("FrmFriend");
        game.Settle();
        game.Tap("FrmFriend/Close_Btn");
        game.WaitForGone("FrmFriend");
    }

    /// <summary>The start has taken the room to the raid's loading, whichever screen shows it.</summary>
    public static void WaitForRaidLoading(this Game game) =>
        game.WaitUntil(
            () => zelMainSystem.Instance.m_GameState is GameState.LoadingGame or GameState.RaidReal_LoadingGame,
            60,
            "the raid is loading"
        );

    /// <summary>Takes each of the briefing's questions (drones, gear, room) as "go on", until a room opens.</summary>
    /// <param name="next">The screen that the way leads to, when it is not the room.</param>
    public static void GoOnPastRaidChecks(this Game game, string next = "FrmRaidUserRoom")
    {
        for (int asked = 0; asked < 3; asked++)
        {
            game.WaitUntil(() => game.IsShown(next) || game.IsShown("FrmPopupOKCancel"), 30, "a room or a question");
            if (!game.IsShown("FrmPopupOKCancel"))
                return;
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitForGone("FrmPopupOKCancel");
        }
    }
}
