namespace Ironlark.Journeys;

/// <summary>
/// A player with a mouse alone leaves the popups that the back key leaves, each opened as the game opens it, by its
/// way out: a close control of its own or, for the screen of a state that keeps the top menu beside it, the menu's
/// back button, which does what the back key does there.
/// </summary>
public sealed partial class WayOutTests
{
    [Theory]
    [InlineData(nameof(Way.Briefing))]
    [InlineData(nameof(Way.Supernova))]
    [InlineData(nameof(Way.ClanRaidStage))]
    [InlineData(nameof(Way.RaidBriefing))]
    [InlineData(nameof(Way.RaidBriefingClosed))]
    [InlineData(nameof(Way.Enchant))]
    [InlineData(nameof(Way.SupernovaInfo))]
    [InlineData(nameof(Way.LobbyMenu))]
    [InlineData(nameof(Way.Friends))]
    [InlineData(nameof(Way.Options))]
    [InlineData(nameof(Way.Chat))]
    [InlineData(nameof(Way.Mail))]
    [InlineData(nameof(Way.OptionsOverAScreen))]
    public void AMouseLeavesThePopup(string way) =>
        Journey.Play(game => Leave(game, way, Open(game, Enum.Parse<Way>(way))));

    /// <summary>
    /// Takes the popup's way out with the mouse, once it has settled, and sees the popup go and the player stand in
    /// the state that the way out leads to.
    /// </summary>
    private static void Leave(
        Game game,
        string way,
        (string Window, string WayOut, GameState After, GameState? BackFromThere) popup
    )
    {
        var (window, wayOut, after, backFromThere) = popup;
        game.Settle();
        if (wayOut == MenuBack)
            game.Screenshot($"Common/WayOut-{way}");
        Assert.True(game.CanTap(wayOut), $"{wayOut} takes a tap over {window}");
        game.Tap(wayOut);
        game.WaitForGone(window);
        game.WaitForState(after);
        game.Settle();
        if (backFromThere is { } before)
        {
            // The popup's own close hides it alone, and its state stays with the menu over an empty screen: the
            // menu's back leads on from there.
            game.Screenshot($"Common/WayOut-{way}-Left");
            game.Tap(MenuBack);
            game.WaitForState(before);
        }
    }

    /// <summary>The back key leads from the clan raid's stage popup back to its stages, as the menu's back does.</summary>
    [Fact]
    public void EscapeFromTheClanRaidsStagePopupLeadsBackToItsStages() =>
        Journey.Play(game =>
        {
            var (window, _, after, _) = Open(game, Way.ClanRaidStage);
            game.Settle();
            game.Key(Key.Escape);
            game.WaitForState(after);
            game.WaitFor("FrmRaidClanList");
            Assert.False(game.IsShown(window));
        });

    /// <summary>A question over the briefing waits for its answer: it keeps the menu's back from the mouse.</summary>
    [Fact]
    public void AQuestionOverTheBriefingTakesEveryTapFirst() =>
        Journey.Play(game =>
        {
            var (window, wayOut, _, _) = Open(game, Way.Briefing);
            game.Settle();
            Popups.Ask("Launch", "Launch the sortie?", _ => { });
            game.WaitFor("FrmPopupYesNo");
            game.Settle();
            Assert.False(game.CanTap(wayOut));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            Assert.True(game.IsShown(window));
            Assert.True(game.CanTap(wayOut));
        });

    public enum Way
    {
        Briefing,
        Supernova,
        ClanRaidStage,
        RaidBriefing,
        RaidBriefingClosed,
        Enchant,
        SupernovaInfo,
        LobbyMenu,
        Friends,
        Options,
        Chat,
        Mail,
        OptionsOverAScreen,
    }

    private const string MenuBack = "FrmTopMenu/Back_Btn";

    /// <summary>
    /// Opens the popup; gives its window, its way out, the state that taking it leaves the player in and, where that
    /// is still the popup's own state, the state that the menu's back leads to from there.
    /// </summary>
    private static (string Window, string WayOut, GameState After, GameState? BackFromThere) Open(Game game, Way way)
    {
        switch (way)
        {
            case Way.Briefing:
                game.ReachEpisodes(prepare: api => api.ClearStages(4));
                game.Tap("Stage_2");
                game.WaitFor("FrmEpisodePopup");
                return ("FrmEpisodePopup", MenuBack, GameState.EpisodeMain, null);
            case Way.Supernova:
                game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
                game.Tap("Backward_Act_Btn");
                game.Settle();
                game.Tap("Stage5_MainEngin");
                game.WaitFor("FrmEpisodeSupernovaPopup");
                return ("FrmEpisodeSupernovaPopup", MenuBack, GameState.EpisodeMain, null);
            case Way.ClanRaidStage:
                game.ReachLobby(prepare: api => ClanRaidTests.InClanWithARunningRaid(game, api.UserIndex));
                ClanRaidTests.OpenMain(game);
                game.Tap("Dungeon01_Btn");
                game.WaitFor("FrmRaidClanList");
                game.Settle();
                game.Tap("Ready_Btn");
                game.WaitFor("FrmRaidClanPopup/Monster_Label");
                return ("FrmRaidClanPopup", MenuBack, GameState.ClanRaid_List, null);
            case Way.RaidBriefing or Way.RaidBriefingClosed:
                game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
                game.ReachRaidPage();
                game.Tap("FrmRaidMain/Enter_Btn");
                game.WaitFor("FrmRaidPopup");
                return way == Way.RaidBriefing
                    ? ("FrmRaidPopup", MenuBack, GameState.RaidReal_Main, null)
                    : ("FrmRaidPopup", "FrmRaidPopup/Close_Btn", GameState.RaidReal_Popup, GameState.RaidReal_Main);
            case Way.Enchant:
                var items = EnchantTests.Start(game, EquipGrade.E, EquipGrade.E);
                EnchantTests.OpenEnchant(game, items[0]);
                return ("FrmEquipEnchantPopup", MenuBack, GameState.EquipMain, null);
            case Way.SupernovaInfo:
                game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
                game.Tap("Reset_Btn");
                game.WaitFor("FrmEpisodeSupernovaInfoPopup");
                return (
                    "FrmEpisodeSupernovaInfoPopup",
                    "FrmEpisodeSupernovaInfoPopup/Close_Btn",
                    GameState.EpisodeMain,
                    null
                );
            case Way.LobbyMenu or Way.Friends:
                game.ReachLobby();
                game.Tap("FrmLobby/Menu_Btn");
                game.WaitFor("FrmLobbyMenuPopup");
                if (way == Way.LobbyMenu)
                    return ("FrmLobbyMenuPopup", "FrmLobbyMenuPopup/Close_Btn", GameState.Lobby, null);
                game.Tap("Friends_Btn");
                game.WaitFor("FrmFriend");
                return ("FrmFriend", "FrmFriend/Close_Btn", GameState.Lobby, null);
            case Way.Options or Way.Chat or Way.Mail:
                game.ReachLobby();
                game.Settle();
                string button = way.ToString().Replace("Options", "Option");
                string window = way == Way.Options ? "FrmGameSetup" : $"Frm{way}";
                game.Tap("FrmTopMenu/" + button);
                game.WaitFor(window);
                return (window, window + "/Close_Btn", GameState.Lobby, null);
            case Way.OptionsOverAScreen:
                game.ReachLobby();
                game.WaitForGone("FrmItemGetAlarm");
                game.Tap("Skill_Btn");
                game.WaitForState(GameState.Skill);
                game.Tap("FrmTopMenu/Option");
                game.WaitFor("FrmGameSetup");
                return ("FrmGameSetup", "FrmGameSetup/Close_Btn", GameState.Skill, null);
            default:
                throw new ArgumentOutOfRangeException(nameof(way));
        }
    }
}
