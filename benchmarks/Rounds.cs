namespace Ironlark.Benchmarks;

/// <summary>
/// The rounds that a player goes again and again: from the lobby through the first stage, won, and its result back to
/// the lobby; and the first stage repeated by itself, a won play after another. Each stop of the way is drawn for a
/// few frames by the caller, so that the window's renderer meets every scene and window of the round.
/// </summary>
internal static class Rounds
{
    private const string Stage = "Stage_1";
    private const string RepeatStart = "/play/episode/repeat/start";
    private const string SupernovaKey = "FrmSuperNovaTicketPopup/ColliderBG";

    /// <summary>
    /// One round from the lobby: the episode map, the stage's briefing, the stage won, its result, and the lobby again,
    /// once what greets her there is closed. Where the batteries are short, the player comes back the next day, on the map.
    /// </summary>
    public static void ThroughTheLobby(Game game, Action atEachStop)
    {
        if (IsShortOfRoom())
            MakeRoom(game, atEachStop);
        ToTheMap(game);
        atEachStop();
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < BattleFigures.BatteriesAPlay)
            BattleFigures.ComeBackTomorrow(game);
        game.Tap(Stage);
        game.WaitFor("FrmEpisodePopup");
        game.Settle();
        atEachStop();
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
        atEachStop();
        WinTheStage(game);
        if (PassTheResult(game, "GotoLobby_Btn"))
        {
            atEachStop();
            game.Tap("GotoLobby_Btn");
            game.WaitForState(GameState.Lobby);
            PassTheLobbysGreetings(game);
        }
        else
        {
            // A supernova key that the play found takes her to the map, and she goes back from there.
            atEachStop();
            BackToTheLobby(game);
        }
        atEachStop();
    }

    /// <summary>From the episode map or the equipment to the lobby, once what greets her there is closed.</summary>
    public static void BackToTheLobby(Game game)
    {
        game.Tap("FrmTopMenu/Back_Btn");
        game.WaitForState(GameState.Lobby);
        PassTheLobbysGreetings(game);
    }

    private static void ToTheMap(Game game)
    {
        game.Tap("Episode_Btn");
        OnTheMap(game);
    }

    /// <summary>Once the map has opened, and the better equipment that it offers and its key's popup are gone.</summary>
    private static void OnTheMap(Game game)
    {
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.WaitForGone("FrmSuperNovaTicketPopup");
        game.Settle();
        game.PassOverFoundEquipment();
    }

    /// <summary>From the lobby, starts the stage in a series that repeats it with no condition to stop it.</summary>
    public static void StartRepeating(Game game)
    {
        if (IsShortOfRoom())
            MakeRoom(game, () => { });
        ToTheMap(game);
        StartTheSeries(game);
    }

    private static void StartTheSeries(Game game)
    {
        game.Tap(Stage);
        StartTheSeriesOnTheBriefing(game);
    }

    private static void StartTheSeriesOnTheBriefing(Game game)
    {
        zelGlobalData.LoadEpisodePlayRepeat();
        foreach (var option in Enum.GetValues<EpisodePlayRepeatOptionType>())
            zelGlobalData.ms_EpisodePlayRepeat!.SetEpisodePlayRepeatOptionByType(option, false);
        game.WaitFor("FrmEpisodePopup");
        game.Settle();
        // The briefing has no choice of a series yet; the repeat popup would make this one.
        zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
    }

    /// <summary>
    /// One play of the series: the stage won, its result with its countdown, and the next play begun by the series
    /// itself. Where the batteries would be short for it, the player comes back the next day while the result counts
    /// down, before the series checks them.
    /// </summary>
    public static void RepeatOnce(Game game, Action atEachStop)
    {
        int plays = game.Network.CountOf(RepeatStart);
        WinTheStage(game);
        game.WaitFor("FrmIngameResult");
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < 2 * BattleFigures.BatteriesAPlay)
        {
            World.Current.NotifyFocus(false);
            game.SkipTime(TimeSpan.FromDays(1));
            World.Current.NotifyFocus(true);
            game.WaitUntil(() =>
                zelGlobalData.GetTicketByType(TicketType.Battery)!.amount >= 2 * BattleFigures.BatteriesAPlay
            );
        }
        atEachStop();
        for (int second = 0; second < 60 && game.Network.CountOf(RepeatStart) == plays; second++)
        {
            if (IsShortOfRoom() && game.CanTap("GotoEquip_Btn"))
            {
                // The gear won fills the inventory: she leaves the series for the equipment, sells, and starts again.
                game.Tap("GotoEquip_Btn");
                OnTheEquipment(game);
                SellTheLowGrades(game, atEachStop);
                // The equipment leads back to the stage's briefing.
                game.Tap("FrmTopMenu/Back_Btn");
                game.WaitForState(GameState.Single_Ready);
                StartTheSeriesOnTheBriefing(game);
                break;
            }
            if (FollowsTheKeyToTheMap(game))
            {
                // A supernova key that the play found ends the series on the map, and she starts it again there.
                atEachStop();
                StartTheSeries(game);
                break;
            }
            PassAResultPopup(game);
            game.Wait(1);
        }
        game.WaitUntil(() => game.Network.CountOf(RepeatStart) != plays);
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
        atEachStop();
    }

    // A won play brings a few pieces of gear; with fewer places than this left, the next may not fit.
    private const int RoomWanted = 10;

    private static bool IsShortOfRoom() =>
        zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is { } pilot
        && pilot.slot < zelGlobalData.ms_EquipmentList.Count + RoomWanted;

    /// <summary>From the lobby to the equipment, where she sells the gear of the low grades, and back.</summary>
    private static void MakeRoom(Game game, Action atEachStop)
    {
        game.Tap("Equip_Btn");
        OnTheEquipment(game);
        SellTheLowGrades(game, atEachStop);
        BackToTheLobby(game);
    }

    private static void OnTheEquipment(Game game)
    {
        game.WaitForState(GameState.EquipMain);
        game.WaitFor("FrmEquipMain");
        game.Settle();
    }

    /// <summary>Sells every piece of grades E to C at once.</summary>
    private static void SellTheLowGrades(Game game, Action atEachStop)
    {
        atEachStop();
        game.Tap("Sell_Btn");
        game.WaitFor("FrmEquipTotalSell");
        game.Settle();
        foreach (string grade in (string[])["E", "D", "C"])
            game.Tap($"Grade_{grade}_Check_Btn");
        atEachStop();
        game.Tap("FrmEquipTotalSell/Okay_Btn");
        // A sale with grade C in it asks first.
        game.WaitUntil(() => game.IsShown("FrmPopupYesNo") || !game.IsShown("FrmEquipTotalSell"));
        if (game.IsShown("FrmPopupYesNo"))
            game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmEquipTotalSell");
        game.Settle();
    }

    /// <summary>Brings down the waves as they come, and walks the pilot on where the stage waits for her.</summary>
    private static void WinTheStage(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            if (game.IsShown("FrmIngameDie"))
                throw new InvalidOperationException("The pilot fell before the stage was won.");
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
        if (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            throw new InvalidOperationException("The stage was not won within a minute of its waves.");
    }

    /// <summary>
    /// Answers the popups that follow a result, until the button can be used; false where a supernova key that the
    /// play found has taken her to the episode map instead.
    /// </summary>
    private static bool PassTheResult(Game game, string button)
    {
        game.WaitFor("FrmIngameResult");
        for (int second = 0; second < 60 && !game.CanTap(button); second++)
        {
            if (FollowsTheKeyToTheMap(game))
                return false;
            PassAResultPopup(game);
            game.Wait(1);
        }
        game.WaitUntil(() => game.CanTap(button));
        return true;
    }

    /// <summary>
    /// Closes the popup of a supernova key that the play found, which takes her to the episode map unless the result
    /// has more to show; true where it did.
    /// </summary>
    private static bool FollowsTheKeyToTheMap(Game game)
    {
        if (!game.CanTap(SupernovaKey))
            return false;
        bool moves = Ironlark.Client.Windows.Bound<zelGUILogic_SuperNovaTicketPopup>()!.m_ForceMove;
        game.Tap(SupernovaKey);
        if (moves)
            OnTheMap(game);
        return moves;
    }

    private static void PassAResultPopup(Game game)
    {
        if (game.IsShown("FrmLevelup"))
            game.Tap("FrmLevelup/BGSprite");
        else if (game.FindAll("FrmEventMissionClearAlarmPopup/Close_Btn") is [var close, ..])
            game.Tap(close);
        else if (game.IsShown("FrmPopup"))
            game.Tap("FrmPopup/Okay_Btn");
    }

    /// <summary>
    /// What greets a player in the lobby, one popup after another, closed as she closes each, until the lobby has shown
    /// them all: the day's check-in on another day, the better equipment that she won, one piece after another, and
    /// the offers.
    /// </summary>
    private static void PassTheLobbysGreetings(Game game)
    {
        (string Window, string Close)[] greetings =
        [
            ("FrmDailyCheckItem", "Background_Black"),
            ("FrmDailyCheck", "Close_Btn"),
            ("FrmSimpleEquipPopup", "Close_Btn"),
            ("FrmPackage", "Close_Btn"),
        ];
        bool Greeted() =>
            Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()?.m_LobbyShowPopupState
                == zelGUILogic_Lobby.LobbyShowPopupState.Finish
            && zelGlobalData.m_ObtainBestEquipList.Count == 0
            && !greetings.Any(greeting => game.IsShown(greeting.Window));
        // The greeting takes up its course again a moment after a popup has closed.
        do
        {
            game.WaitUntil(() =>
            {
                if (
                    greetings.FirstOrDefault(greeting => game.CanTap($"{greeting.Window}/{greeting.Close}")) is
                    ({ } window, { } close)
                )
                    game.Tap($"{window}/{close}");
                return Greeted();
            });
            game.Settle();
        } while (!Greeted());
    }
}
