namespace Ironlark.Journeys;

/// <summary>
/// A new player is told of what the first stages open as it opens: the lessons of the first three stages come first,
/// so those stages open nothing that a notice has to tell.
/// </summary>
public class FirstNoticesTests
{
    private const int Pip = 50003,
        Glint = 50102,
        Bubble = 50202;

    /// <summary>The clears after which the supernova's lesson comes.</summary>
    private const int SuperNovaLessonAfter = 5;

    /// <summary>
    /// From the training sortie, by the lessons' own clicks, through stages 1-1 to 1-3 and on to 1-4: the drone shop
    /// of the drone lesson offers Pip alone, the result of 1-4 announces training, and the lobby's greeting after it
    /// announces the drones that 1-4 put on sale. No notice comes before, and nothing opens untold.
    /// </summary>
    [Fact]
    public void TrainingAndTheDronesOnSaleAreToldOfWhenTheyOpen() =>
        Journey.Play(game =>
        {
            game.ReachFirstPilot("Skylark");
            game.Tap("Select_Btn");
            game.FlyTrainingSortie();
            game.WaitForState(GameState.Lobby);

            List<(int Cleared, OpenContentsType Opened)> opened = [];
            List<(int Cleared, List<int> Drones)> onSale = [];
            bool shopLooked = false;
            for (int step = 0; step < 3000 && onSale.Count == 0; step++)
            {
                int cleared = zelGlobalData.ms_PlayEpisodeList.Count;
                var state = zelMainSystem.Instance.m_GameState;
                if (state == GameState.Single_Ingame)
                {
                    game.DefeatTheEnemies();
                    if (!game.FollowTheRoute())
                        game.Wait(1);
                    continue;
                }
                if (!shopLooked && state == GameState.DroneShop && game.IsShown("FrmDroneShop/Buy_Btn"))
                {
                    game.Settle();
                    // The lesson says that a drone is available: Glint waits for a later stage.
                    Assert.True(ShopRow(Glint).Node.FindDeep("Lock")!.ActiveInHierarchy, "Glint is not on sale yet");
                    Assert.False(ShopRow(Pip).Node.FindDeep("Lock")!.ActiveInHierarchy, "Pip is on sale");
                    shopLooked = true;
                }
                if (game.IsShown("FrmEventMissionClearAlarmPopup/Part2/Main_Label"))
                {
                    game.Settle();
                    opened.Add((cleared, zelGlobalData.ms_ShowOpenStage));
                    Assert.Equal(
                        zelGlobalData.GetStringByOpenContentsType(OpenContentsType.Dungeon_Training),
                        game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Main_Label")
                    );
                    game.Screenshot("Lobby/FirstNotices-TrainingOpen");
                    game.Tap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
                    game.WaitForGone("FrmEventMissionClearAlarmPopup");
                    continue;
                }
                if (
                    game.IsShown("FrmRewardAlarmPopup")
                    && game.TextOf("FrmRewardAlarmPopup/Title_Label") == zelGlobalData.Str(Text.DroneShopTitle)
                )
                {
                    onSale.Add((cleared, [.. zelGlobalData.ms_RewardDataList.Select(line => line.item_id)]));
                    game.Settle();
                    game.Screenshot("Lobby/FirstNotices-DronesOnSale");
                    continue;
                }
                OnToTheFourthStage(game, state);
            }

            Assert.True(shopLooked, "the drone lesson led to the shop");
            Assert.Equal([(4, OpenContentsType.Dungeon_Training)], opened);
            // Nothing that these clears opened went untold: each door was the notice of the clear that opened it, but
            // the shop, which the lobby offers from the start, and the supernova, which its own lesson brings.
            Assert.Equal(DoorsOpenedBy(4, but: [OpenContentsType.Shop, OpenContentsType.SuperNova]), opened);
            var (after, drones) = Assert.Single(onSale);
            Assert.Equal(4, after);
            Assert.Equal([Glint, Bubble], drones);
        });

    /// <summary>
    /// The outposts open with a stage that opens nothing else: its card and its result name them, and GO NOW leads to
    /// them.
    /// </summary>
    [Fact]
    public void TheOutpostsAreToldOfByTheClearThatOpensThem() =>
        Journey.Play(game =>
        {
            // She has played the stages before it, and taken the lessons that came with them: the supernova's follows
            // the fifth clear.
            game.ReachLobby(
                prepare: api => api.ClearStages(OutpostsOpener.m_Index - 1),
                tutorialsLeft: group =>
                    group == TutorialGroupState.TU_F_SuperNova && OutpostsOpener.m_Index - 1 < SuperNovaLessonAfter
            );
            var opener = OutpostsOpener;
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            string card = $"Stage_{opener.m_Stage_id}";
            Assert.Equal("Outpost\n OPEN", game.TextOf($"{card}/Stage{opener.m_Stage_id}_ContentsOpen"));
            game.Screenshot("Episode/CardOpensTheOutposts");
            game.Launch(card);
            OpenedContentTests.WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.CanTap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            });
            game.Settle();
            Assert.Equal("Outpost", game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Main_Label"));
            game.Screenshot("Result/OutpostsUnlocked");
            game.Tap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            game.WaitForState(GameState.Outpost_Ready, 60);
            game.WaitFor("FrmOutpost", 60);
        });

    private static zelTableStage.Stage OutpostsOpener =>
        zelTableStage.Instance.GetStageLimitByDungeon((int)OpenContentsType.Dungeon_Outpost)!;

    /// <summary>
    /// What the first clears of the stages up to the given one open, in the order of the clears, but what is told
    /// otherwise: the battle zone's hub is told of by its own doors.
    /// </summary>
    private static List<(int Cleared, OpenContentsType Door)> DoorsOpenedBy(int last, OpenContentsType[] but) =>
        [
            .. Enumerable
                .Range(1, last)
                .SelectMany(stage =>
                    zelTableStage
                        .Instance.GetStageByIndex(stage)!
                        .m_Open_zone.Select(zone => (stage, (OpenContentsType)zone))
                )
                .Where(door => door.Item2 != OpenContentsType.PvpZone && !but.Contains(door.Item2)),
        ];

    private static zelGUI_DroneShop_ListItem ShopRow(int drone) =>
        Scenes.FindAll<zelGUI_DroneShop_ListItem>().First(row => row.m_DroneID == drone && row.Node.ActiveInHierarchy);

    /// <summary>
    /// Follows the lessons; once they are over, goes from the lobby to 1-4 and from its result back to the lobby, past
    /// the day's calendar and whatever else comes up.
    /// </summary>
    internal static void OnToTheFourthStage(Game game, GameState state)
    {
        if (IsQuiet(game) && state == GameState.Single_IngameResult && IsResultDone() && game.CanTap("GotoLobby_Btn"))
            game.Tap("GotoLobby_Btn");
        else if (game.IsShown("FrmDailyCheckItem"))
        {
            game.Wait(0.8f);
            game.Tap("FrmDailyCheckItem/Background_Black");
        }
        else if (game.CanTap("FrmDailyCheck/Close_Btn"))
            game.Tap("FrmDailyCheck/Close_Btn");
        else if (IsQuietLobby(game, state))
        {
            game.Tap("FrmLobby/Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
        }
        else if (IsQuietMap(game, state))
            game.Launch("Stage_4");
        else
            NewAccountResultTests.FollowWhatIsAsked(game);
    }

    private static bool IsResultDone() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
        == zelGUILogic_IngameResult.PopupCheckState.Finish;

    /// <summary>Nothing asks for a touch: no lesson, which may be on its way yet, and no popup.</summary>
    private static bool IsQuiet(Game game) =>
        !game.IsShown("FrmTutorial")
        && !zelMainSystem.Instance.IsShowPopup()
        && !game.IsShown("FrmRewardAlarmPopup")
        && !game.IsShown("FrmSimpleEquipPopup");

    private static bool IsQuietLobby(Game game, GameState state)
    {
        if (
            state != GameState.Lobby
            || zelGlobalData.ms_PlayEpisodeList.Count >= 4
            || Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()?.m_LobbyShowPopupState
                != zelGUILogic_Lobby.LobbyShowPopupState.Finish
            || !IsQuiet(game)
        )
            return false;
        game.Settle();
        return IsQuiet(game) && game.CanTap("FrmLobby/Episode_Btn");
    }

    private static bool IsQuietMap(Game game, GameState state)
    {
        if (
            state != GameState.EpisodeMain
            || zelGlobalData.ms_PlayEpisodeList.Count != 3
            || !game.IsShown("FrmEpisodeMain")
            || game.IsShown("FrmEpisodePopup")
            || !IsQuiet(game)
        )
            return false;
        game.Settle();
        return IsQuiet(game) && game.CanTap("Stage_4");
    }
}
