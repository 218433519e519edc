using SkiaSharp;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelMainSystem;
using TrainingType = Ironlark.Client.zelGUILogic_TrainingMain.TrainingType;

namespace Ironlark.Client.Tests;

/// <summary>The training window's tab and level rows, made from their real templates.</summary>
public sealed class TrainingRowTests : FlowStage
{
    private const int Stage = 60201;

    public TrainingRowTests()
        : base("training")
    {
        // The pilot whose training it is, as every account has one selected.
        (ms_LastSelect_CharacterID, ms_CharacterList) = (1, [new() { character_type = 1, level = 1 }]);
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Stage,
                    m_Division = 2,
                    m_Stage_id = 1,
                    m_Type = StageType.Dungeon_Training,
                },
            ]
        );
    }

    private zelGUI_TrainingLevel_ListItem Level() =>
        Client.Windows.Spawn<zelGUI_TrainingLevel_ListItem>("PF_TrainingLevel_ListItem", Managers.AddChild("List"));

    /// <summary>An event's stage wears the event's button picture of its place in the list.</summary>
    [Fact]
    public void AnEventStageShowsTheEventsPictureOfItsPlace()
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        using var bitmap = new SKBitmap(6, 3);
        Files["/second.png"] = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var pictures = new Training_EventData(
            2,
            [
                new(
                    Training_EventData_ImageType.Button,
                    [new("http://content.test/first.png"), new("http://content.test/second.png")]
                ),
            ]
        );
        var row = Level();

        row.Setdata(Stage, Stage, Stage, TrainingType.Event, pictures, 1);
        Run();

        var icon = new WindowBinder(row.Node).Find<Picture>("Level_Icon_Easy");
        Assert.Equal(6, icon.Texture!.Width);
        Assert.DoesNotContain(Posts, post => post.Path == "/first.png");

        row.Setdata(Stage, Stage, Stage, TrainingType.Event, pictures, 2);
        row.Setdata(Stage, Stage, Stage, TrainingType.Event, null, 0);
        // A missing picture is noted, and no error.
        Assert.Empty(Errors);
        Assert.Equal(
            ["TextureList is Over!", "Training_EventData is Null"],
            Notes.Where(line => line is "TextureList is Over!" or "Training_EventData is Null")
        );
    }

    /// <summary>
    /// With nothing graded, a stage chosen to reopen that is not the division's first is drawn locked and marked, as
    /// the window's start locks it; only the division's first stage is drawn open.
    /// </summary>
    [Fact]
    public void WithNothingGradedOnlyTheDivisionsFirstStageIsDrawnOpen()
    {
        const int Second = Stage + 1;
        zelTableStage.Instance.m_Stage.Add(
            new()
            {
                m_Index = Second,
                m_Division = 2,
                m_Stage_id = 2,
                m_Type = StageType.Dungeon_Training,
            }
        );
        ms_PlayTrainingList = [];
        var first = Level();
        var second = Level();

        first.Setdata(Stage, Second, Stage, TrainingType.Normal, null, 0);
        second.Setdata(Second, Second, Stage, TrainingType.Normal, null, 1);

        Assert.Equal((false, true), (first.IsLocked, second.IsLocked));
        Assert.True(second.Node.FindDeep("Level_Select")!.ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed"));
    }

    /// <summary>The window marks the stage that was clicked, so the mark shows as well as hides.</summary>
    [Fact]
    public void TheSelectionMarkShowsAsAsked()
    {
        var row = Level();
        row.Setdata(Stage, 0, Stage, TrainingType.Normal, null, 0);
        var mark = row.Node.FindDeep("Level_Select")!;
        Assert.False(mark.ActiveSelf);

        row.SetActiveSelectEffect(true);
        Assert.True(mark.ActiveSelf);
        row.SetActiveSelectEffect(false);
        Assert.False(mark.ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed"));
    }

    /// <summary>
    /// An event's end is counted down on the server's clock. Here the device runs a day ahead of the server, so a
    /// count on the device's clock would call the event over already.
    /// </summary>
    [Fact]
    public void AnEventCountsDownOnTheServersClock()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.HoursLeft, m_English = "{0}h" },
                new() { m_Index = Text.TrainingEventEnds, m_English = "{0} {1}" },
                new() { m_Index = Text.GameTitle, m_English = "Ironlark" },
            ]
        );
        SetServerTime(FormatServerTime(Time.Now.AddDays(-1)));
        Flow.m_GameState = GameState.Training_Ready;
        var tab = Client.Windows.Spawn<zelGUI_TrainingTab_ListItem>(
            "PF_TrainingTab_ListItem",
            Managers.AddChild("Tabs")
        );

        tab.SetTrainingTab_Event(new() { division = 2, end_time = FormatServerTime(GetServerNowTime().AddHours(2.5)) });
        Run();

        Assert.Equal("Ironlark 2h", new WindowBinder(tab.Node).Label("Tab01_Open").Text);
        ms_Languagetype = language;
    }

    /// <summary>An event is over once a whole second has passed its end; until then its last second stands.</summary>
    [Fact]
    public void AnEventIsOverOnceAWholeSecondHasPassedItsEnd()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.SecondsShort, m_English = "{0}s" },
                new() { m_Index = Text.TrainingEventEnds, m_English = "{0} {1}" },
                new() { m_Index = Text.GameTitle, m_English = "Ironlark" },
            ]
        );
        Flow.m_GameState = GameState.Training_Ready;
        var tab = Client.Windows.Spawn<zelGUI_TrainingTab_ListItem>(
            "PF_TrainingTab_ListItem",
            Managers.AddChild("Tabs")
        );
        var row = new WindowBinder(tab.Node);
        ms_PlayTrainingEventList = [new() { division = 2, coin_max = 3 }];
        string end = GetServerNowTime()
            .AddSeconds(-0.5)
            .ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);

        tab.SetTrainingTab_Event(new() { division = 2, end_time = end });
        Run();
        Assert.Equal("Ironlark 0s", row.Label("Tab01_Open").Text);
        Assert.False(row.Find("Tab01_Lock_Contents").ActiveSelf);

        // Over, both captions read the game's title text alone.
        Run(1);
        Assert.Equal(("Ironlark", "Ironlark"), (row.Label("Tab01_Open").Text, row.Label("Active_Open").Text));
        Assert.True(row.Find("Tab01_Lock_Contents").ActiveSelf);
        ms_Languagetype = language;
    }
}
