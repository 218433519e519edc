namespace Ironlark.Journeys;

/// <summary>
/// A new player is told of what the stages open as it opens: the lessons of the first three stages come first, so those
/// stages open nothing that a notice has to tell, and each later stage opens one door, which its notice names.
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
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The lessons take her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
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
            // what is told otherwise.
            Assert.Equal(DoorsOpenedBy(Enumerable.Range(1, 4)), opened);
            var (after, drones) = Assert.Single(onSale);
            Assert.Equal(4, after);
            Assert.Equal([Glint, Bubble], drones);
        });

    /// <summary>The last stage whose first clear opens a door.</summary>
    private const int LastOpener = 14;

    /// <summary>The stages after the lessons that come with the first five, up to the last that opens a door.</summary>
    public static TheoryData<int> StagesAfterTheLessons =>
        [.. Enumerable.Range(SuperNovaLessonAfter + 1, LastOpener - SuperNovaLessonAfter)];

    /// <summary>
    /// Each stage after the lessons opens one door that a screen leads to: its card and its result name it, and GO NOW
    /// leads there. Nothing that the stage opens goes untold.
    /// </summary>
    [Theory]
    [MemberData(nameof(StagesAfterTheLessons))]
    public void EachDoorIsToldOfByTheClearThatOpensIt(int aStage) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // She has played the stages before it, and taken the lessons that came with them.
            game.ReachLobby(prepare: api => api.ClearStages(aStage - 1));
            var opener = zelTableStage.Instance.GetStageByIndex(aStage)!;
            var doors = DoorsOpenedBy([aStage]);
            var door = doors.FirstOrDefault().Door;
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            string card = $"Stage_{opener.m_Stage_id}";
            Assert.Equal(
                $"{zelGlobalData.GetStringByOpenContentsType(door)}\n OPEN",
                game.TextOf($"{card}/Stage{opener.m_Stage_id}_ContentsOpen")
            );
            game.Screenshot($"Episode/CardOpens-{door}");
            game.Launch(card);
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.CanTap("FrmEventMissionClearAlarmPopup/Okay_Btn") || IsResultDone();
            });
            game.Settle();
            List<(int Cleared, OpenContentsType Door)> told = game.IsShown("FrmEventMissionClearAlarmPopup")
                ? [(aStage, zelGlobalData.ms_ShowOpenStage)]
                : [];
            Assert.Equal(doors, told);
            Assert.Equal(
                zelGlobalData.GetStringByOpenContentsType(door),
                game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Main_Label")
            );
            game.Screenshot($"Result/{door}Unlocked");
            // Before her first duel the server has no duel record of hers, and the duel page says so in its log.
            if (door == OpenContentsType.PVP_Single_1VS)
                game.AllowError("Vs1Info recv Error: 271");
            game.Tap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            if (door == OpenContentsType.Clan)
                game.WaitFor("FrmClanList", 60);
            else
                game.WaitForState(DoorState(door), 60);

            // These cases reach the last stage that opens anything.
            Assert.Equal(
                LastOpener,
                zelTableStage
                    .Instance.GetStageListByType(StageType.Dungeon_Episode)
                    .Last(row => row.m_Open_zone.Count > 0)
                    .m_Index
            );
        });

    /// <summary>
    /// A second pilot is spared the lessons, so her first results come to the notices that a first pilot's lessons
    /// leave behind: her first clear of 1-1 tells her of no door, as it tells her first pilot of none.
    /// </summary>
    [Fact]
    public void ASecondPilotsFirstClearTellsOfNoDoorAsHerFirstPilotsDoesNot() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.RecruitASecondPilot();
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Launch("Stage_1");
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.IsShown("FrmEventMissionClearAlarmPopup") || IsResultDone();
            });
            game.Settle();
            Assert.False(
                game.IsShown("FrmEventMissionClearAlarmPopup"),
                $"her first clear told of {zelGlobalData.ms_ShowOpenStage}"
            );
        });

    /// <summary>
    /// Fights on automatic play with the strength that the stage recommends, as a player who lets the pilot fight.
    /// </summary>
    private static void WinTheStage(Game game)
    {
        var battle = zelGameSystem.Instance;
        StageRun.BringToRecommendedPower(battle.m_CenterPC!, battle.m_CurrentStage!);
        battle.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        game.WaitForState(GameState.Single_IngameResult, StageRun.Longest);
    }

    /// <summary>
    /// What a first clear opens without its notice: the battle zone's PvP hub, which its own doors tell of; the shop,
    /// which the lobby offers from the start; the supernova, which its own lesson brings; and the clan raids, which no
    /// screen leads to yet.
    /// </summary>
    private static readonly OpenContentsType[] ToldOtherwise =
    [
        OpenContentsType.PvpZone,
        OpenContentsType.Shop,
        OpenContentsType.SuperNova,
        OpenContentsType.ClanRaid_Desert,
        OpenContentsType.ClanRaid_Lava,
        OpenContentsType.ClanRaid_City,
    ];

    private static GameState DoorState(OpenContentsType aDoor) =>
        aDoor switch
        {
            OpenContentsType.Dungeon_Training => GameState.Training_Ready,
            OpenContentsType.Raid_Real => GameState.RaidReal_Main,
            _ => zelGUILogic_IngameResult.ContentState(aDoor),
        };

    /// <summary>What the first clears of the given stages open, in their order, but what is told otherwise.</summary>
    private static List<(int Cleared, OpenContentsType Door)> DoorsOpenedBy(IEnumerable<int> stages) =>
        [
            .. stages
                .SelectMany(stage =>
                    zelTableStage
                        .Instance.GetStageByIndex(stage)!
                        .m_Open_zone.Select(zone => (stage, (OpenContentsType)zone))
                )
                .Where(door => !ToldOtherwise.Contains(door.Item2)),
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
