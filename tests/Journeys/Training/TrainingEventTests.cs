namespace Ironlark.Journeys;

/// <summary>The realm's training event, reached from the lobby by taps: its tab, its pictures and its levels.</summary>
public class TrainingEventTests
{
    private const int EventDivision = 4;

    private static zelGUILogic_TrainingMain Training => Client.Windows.Bound<zelGUILogic_TrainingMain>()!;

    private static zelGUI_TrainingTab_ListItem Tab(int aDivision) =>
        Scenes
            .FindAll<zelGUI_TrainingTab_ListItem>()
            .First(tab => tab.Node.ActiveInHierarchy && tab.m_Division == aDivision);

    /// <summary>Goes from the lobby to training by its battle-zone tile, with the stages that open the event done.</summary>
    private static void ReachTraining(Game game)
    {
        game.ReachLobby(prepare: api => api.ClearStages(12));
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.Settle();
        game.Tap("BattleZone_02");
        game.WaitForState(GameState.Training_Ready, 60);
        game.Settle();
    }

    [Fact]
    public void TheEventsTabShowsItsOwnPicturesAndLevelsOverTheDailyDivisions() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            ReachTraining(game);

            // The event comes first and is chosen; a daily division shows the installed picture instead.
            var tabs = Scenes.FindAll<zelGUI_TrainingTab_ListItem>().Where(tab => tab.Node.ActiveInHierarchy);
            Assert.Equal([EventDivision, 1, 2, 3], tabs.Select(tab => tab.m_Division));
            Assert.Equal(zelGUILogic_TrainingMain.TrainingType.Event, Tab(EventDivision).m_TrainingType);
            game.Tap(Tab(1).Node.FindDeep("Tab01_Btn")!);
            game.Settle();
            Assert.Equal((1, 10011), (Training.SelectedDivision, Training.SelectedStage));

            int lists = game.Network.CountOf("Training_Event_Info.xml");
            game.Tap(Tab(EventDivision).Node.FindDeep("Tab01_Btn")!);
            game.WaitFor("FrmTrainingMain/Training_Texture");
            game.Settle();
            Assert.Equal((EventDivision, 10041), (Training.SelectedDivision, Training.SelectedStage));
            // The list came down once, with the screen's first look at the event, and is kept.
            Assert.Equal(lists, game.Network.CountOf("Training_Event_Info.xml"));
            var backdrop = game.Find<Picture>("FrmTrainingMain/Training_Texture");
            Assert.Equal((720, 360), (backdrop.Texture!.Width, backdrop.Texture.Height));
            Assert.Equal("Night Exercise", game.TextOf("FrmTrainingMain/Level_Text_Label_Easy"));
            // Each level wears the event's button picture of its place.
            var levels = Scenes
                .FindAll<zelGUI_TrainingLevel_ListItem>()
                .Where(row => row.Node.ActiveInHierarchy)
                .ToList();
            Assert.Equal(3, levels.Count);
            Assert.All(
                levels,
                row => Assert.Equal(300, row.Node.FindDeep("Level_Icon_Easy")!.Get<Picture>()!.Texture!.Width)
            );
            Assert.False(game.IsShown(zelMainSystem.LoadingWindow));
            game.Screenshot("Training/Event");

            // A play of the event counts against the event's own plays, which the server keeps as the client does.
            var stage = zelTableStage.Instance.GetStageByIndex(Training.SelectedStage)!;
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Training_Ingame);
            game.WaitForState(GameState.Single_IngameResult, seconds: stage.m_Limit_Time + 30);
            game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
            while (game.IsShown("FrmLevelup/BGSprite"))
            {
                game.Tap("FrmLevelup/BGSprite");
                game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
            }
            game.Tap("Next_Btn");
            game.WaitForState(GameState.Training_Ready);
            game.Settle();
            Assert.Equal((EventDivision, "2/3"), (Training.SelectedDivision, game.TextOf("Count_Label")));
        });

    /// <summary>An event past its end reads the game's title alone on its tab, which locks and takes no more plays.</summary>
    [Fact]
    public void AnEventPastItsEndReadsTheTitleAloneAndLocks() =>
        Journey.Play(game =>
        {
            ReachTraining(game);

            var tab = Tab(EventDivision);
            string ended = zelGlobalData.FormatServerTime(zelGlobalData.GetServerNowTime().AddSeconds(-5));
            tab.SetTrainingTab_Event(new() { division = EventDivision, end_time = ended });
            tab.SetActiveSelectTraining(true);
            game.Settle();

            string title = Localized.Str(Text.GameTitle);
            Assert.Equal(
                (title, title),
                (
                    tab.Node.FindDeep("Tab01_Open")!.Get<Label>()!.Text,
                    tab.Node.FindDeep("Active_Open")!.Get<Label>()!.Text
                )
            );
            Assert.True(tab.Node.FindDeep("Tab01_Lock_Contents")!.ActiveSelf, "the ended event locks");
            game.Screenshot("Training/EventEnded");
        });
}
