using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Training, entered through the lesson alarm: its days, its levels and a grade that locks the next.</summary>
public class TrainingTests
{
    private const int FirstCourse = 10011;

    private static zelGUILogic_TrainingMain Training => Client.Windows.Bound<zelGUILogic_TrainingMain>()!;

    /// <summary>The daily divisions' tabs, after the event's.</summary>
    private static List<zelGUI_TrainingTab_ListItem> Tabs() =>
        [
            .. Scenes
                .FindAll<zelGUI_TrainingTab_ListItem>()
                .Where(tab =>
                    tab.Node.ActiveInHierarchy && tab.m_TrainingType == zelGUILogic_TrainingMain.TrainingType.Normal
                ),
        ];

    private static zelGUI_TrainingLevel_ListItem Level(int aStage) =>
        Scenes
            .FindAll<zelGUI_TrainingLevel_ListItem>()
            .First(row => row.Node.ActiveInHierarchy && row.m_StageIndex == aStage);

    private static void Read(Game game)
    {
        game.WaitFor("FrmTutorial/BG_Black");
        while (game.IsShown("FrmTutorial/BG_Black"))
        {
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial/BG_Black") || Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
        game.WaitUntil(() => IsDoneTutorial(TutorialGroupState.TU_Training));
        game.Settle();
    }

    [Fact]
    public void TheAlarmLeadsToTrainingWhereAGradeBelowSSLocksTheNextLevel() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            int second = FirstCourse + 1;
            game.ReachLobby(
                prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 13),
                tutorialsLeft: group => group == TutorialGroupState.TU_Training
            );
            game.WaitForGone("FrmItemGetAlarm");
            // A division that an earlier run left behind is not the one that the announcement opens on.
            zelGlobalData.EnterTrainingFromLobby(2);
            zelGlobalData.LeaveTrainingLobby();
            zelMainSystem.Instance.ShowTutorialAlarmPopup(StageType.Dungeon_Training).Run();
            game.WaitFor("FrmTutorialAlarmPopup/Okay_Btn");
            game.Tap("FrmTutorialAlarmPopup/Okay_Btn");
            game.WaitForState(GameState.Training_Ready);
            Read(game);

            // Every division is open every day: three tabs beside the realm's event, none locked, the lowest chosen.
            Assert.Equal([1, 2, 3], Tabs().Select(tab => tab.m_Division));
            // Each course says what it is for, not the same words as the others.
            var captions = game.FindAll("Tab01_Open").Select(node => node.Get<Label>()!.Text).ToList();
            Assert.Equal(captions.Count, captions.Distinct().Count());
            Assert.InRange(captions.Count, 3, 4);
            // The level's title keeps its course's dark red, on a plate pale enough to read it, below the picture.
            var title = game.FindAll("Level_Text_Label_Easy")[0].Get<Label>()!;
            Assert.Equal(zelGlobalData.GetLabelColorByColorType(ColorType.Red), title.Color);
            Assert.Equal(TextEffect.None, title.Effect);
            Color plate = title.Node.Parent!.Get<Sprite>()!.Color;
            Assert.True(Contrast(title.Color, plate) >= 4.5, $"{title.Color} on {plate}");
            var canvas = Canvas.Of(title.Node)!.Node;
            var picture = game.FindAll("Level_Icon_Easy")[0].WidgetBounds(canvas);
            Assert.False(title.Node.Parent.WidgetBounds(canvas).Overlaps(picture), "The title crosses the picture.");
            Assert.False(game.IsShown("Tab01_Lock_Contents"));
            Assert.Equal((1, FirstCourse), (Training.SelectedDivision, Training.SelectedStage));
            Assert.Equal("3/3", game.TextOf("Count_Label"));
            // The list lays each level 10 into the next, on the margins that the level keeps round its card.
            var cells = Scenes
                .FindAll<zelGUI_TrainingLevel_ListItem>()
                .Where(cell => cell.Node.ActiveInHierarchy)
                .OrderBy(cell => cell.Node.Position.X)
                .ToList();
            Assert.Equal(cells[0].Node.Get<Widget>()!.Size.X - 10, cells[1].Node.Position.X - cells[0].Node.Position.X);
            // The division's three levels span the row, with no more than the margins of the cards left over at
            // either end, so that a list that opens at its far end stands where one at its start would.
            var view = game.Find("Training_LevelList_Panel");
            var viewArea = view.Get<Panel>()!.View.Moved(new Vector2(view.Position.X, view.Position.Y));
            float pitch = cells[1].Node.Position.X - cells[0].Node.Position.X;
            Assert.Equal(3, cells.Count);
            Assert.InRange(cells[0].Node.Position.X - pitch / 2 - viewArea.Min.X, -8, 8);
            Assert.InRange(viewArea.Max.X - cells[2].Node.Position.X - pitch / 2, -8, 8);
            // The drops are the stage's materials, bare of any amount, in the recycled strip that holds them.
            var drops = Scenes
                .FindAll<zelGUI_MaterialItem>()
                .Where(slot => slot.Node.ActiveInHierarchy && slot.m_ItemState == zelGUI_MaterialItem.ItemState.DropMat)
                .ToList();
            Assert.Equal(
                zelTableStage.Instance.GetStageByIndex(FirstCourse)!.m_Material_reward.Take(drops.Count),
                drops.OrderBy(slot => slot.Node.Position.X).Select(slot => slot.m_MaterialID)
            );
            Assert.NotEmpty(drops);
            Assert.All(drops, slot => Assert.Equal("", slot.Node.FindDeep("Num_Label")!.Get<Label>()!.Text));
            Assert.All(drops, slot => Assert.Equal("DropList_Panel", slot.Node.Parent!.Name));
            game.Tap(drops[0].Node);
            game.Settle();
            // The drop's box names the material, beside the drop.
            Assert.True(game.IsShown("FrmTrainingMain/DropInfo"));
            Assert.Equal(
                zelTableItemMaterial.Instance.GetItemMaterialByID(drops[0].m_MaterialID)!.GetName(),
                game.TextOf("FrmTrainingMain/DropInfo_Label")
            );
            game.Screenshot("Training/DropInfo");
            // The box keeps its height in its panel and stands a little to the right of the drop.
            var box = game.Find("FrmTrainingMain/DropInfo");
            Assert.Equal(drops[0].Node.Position.X + 146, box.Position.X, 3);
            Assert.Equal(-30, box.LocalPosition.Y, 3);
            game.Tap("FrmTrainingMain/Collider");
            game.Settle();
            Assert.False(game.IsShown("FrmTrainingMain/DropInfo"));
            game.Screenshot("Training/Main");

            game.Tap(Tabs()[1].Node.FindDeep("Tab01_Btn")!);
            game.Settle();
            Assert.Equal((2, 10021), (Training.SelectedDivision, Training.SelectedStage));
            // The second course's yellow names read on their plates, as the first's red ones do on theirs.
            Assert.All(
                game.FindAll("Level_Text_Label_Easy"),
                name =>
                    Assert.True(
                        Contrast(name.Get<Label>()!.Color, name.Parent!.Get<Sprite>()!.Color) >= 4.5,
                        Sight.Reading(name.Get<Label>()!)
                    )
            );
            game.Screenshot("Training/SecondCourse");
            game.Tap(Tabs()[0].Node.FindDeep("Tab01_Btn")!);
            game.Settle();
            // Nothing graded yet: only the division's first level opens.
            Assert.True(Level(second).IsLocked);
            game.Tap(Level(second).Node.FindDeep("Level_Btn")!);
            game.Settle();
            Assert.Equal("Rate SS on the level before", game.TextOf("Lock_Label"));
            game.Tap(Level(FirstCourse).Node.FindDeep("Level_Btn")!);
            game.Settle();

            // A play in which nothing is hit is rated B, which keeps the next level locked, whatever a run before
            // it reached.
            RecordTrainingGrade(IngameRankGradeType.SS);
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Training_Ingame);
            game.WaitFor("FrmIngame");
            Assert.Equal(IngameRankGradeType.None, ms_TrainingRankGrade);
            game.WaitForState(
                GameState.Single_IngameResult,
                seconds: zelTableStage.Instance.GetStageByIndex(FirstCourse)!.m_Limit_Time + 30
            );
            game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
            while (game.IsShown("FrmLevelup/BGSprite"))
            {
                game.Tap("FrmLevelup/BGSprite");
                game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
            }
            Assert.Equal(OpenContentsType.None, zelGlobalData.ms_ShowOpenStage);
            Assert.Equal("Img_Grade_B", game.Find<Sprite>("FrmIngameResult/TrainingRankGrade").SpriteName);
            game.Tap("Next_Btn");
            game.WaitForState(GameState.Training_Ready);
            game.Settle();
            Assert.Equal((1, FirstCourse), (Training.SelectedDivision, Training.SelectedStage));
            var record = GetTrainingStageInfoByDivisionID(1, FirstCourse);
            Assert.True(record!.rating < (int)IngameRankGradeType.SS);
            Assert.Equal("2/3", game.TextOf("Count_Label"));
            Assert.True(Level(second).IsLocked);
            game.Tap(Level(second).Node.FindDeep("Level_Btn")!);
            game.Settle();
            Assert.Equal("Rate SS on the level before", game.TextOf("Lock_Label"));
            game.Screenshot("Training/NextLocked");

            // A division that closed since it was listed is refused with 223, and either answer reloads the lists.
            game.Tap(Level(FirstCourse).Node.FindDeep("Level_Btn")!);
            game.Settle();
            int events = game.Network.CountOf("/play/training/event");
            int lists = game.Network.CountOf("/play/training/list");
            game.Network.Answer("/play/training/start", """{"result_code":223}""");
            game.Tap("Ready_Btn");
            game.WaitForText("This training is not open now");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitUntil(() => game.Network.CountOf("/play/training/list") == lists + 4);
            game.Settle();
            Assert.Equal(events + 1, game.Network.CountOf("/play/training/event"));
            Assert.Equal(
                ("2/3", GameState.Training_Ready),
                (game.TextOf("Count_Label"), zelMainSystem.Instance.m_GameState)
            );
        });

    /// <summary>The contrast ratio of two colours, as the common accessibility guidelines reckon it.</summary>
    private static double Contrast(Color a, Color b)
    {
        static double Lum(Color c)
        {
            static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        }
        var (light, dark) = (Math.Max(Lum(a), Lum(b)), Math.Min(Lum(a), Lum(b)));
        return (light + 0.05) / (dark + 0.05);
    }
}
