using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The result window on its real layout: its opening, and a training stage played again from it.</summary>
public sealed class ResultWindowTests() : StateStage("result")
{
    /// <summary>
    /// A refused retry says why and frees the buttons, and is logged by its number whatever answers it: its own words,
    /// or the general popup, which names the code besides.
    /// </summary>
    [Theory]
    [InlineData(223, Text.TrainingNotOpen, null)]
    [InlineData(225, Text.TrainingNoPlaysLeft, null)]
    [InlineData(227, Text.TrainingGradeTooLow, null)]
    [InlineData(90002, Text.RequestFailed, "LACK_GOLD")]
    public void ARefusedRetryWithoutALockSaysWhyAndFreesTheButtons(int code, int text, string? named)
    {
        Answer("/play/training/start", code);
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        ms_WriteLog = true;
        try
        {
            result.RetryTraining();
            Assert.False(Button("Retry_Btn").Interactable);
            Run();
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.DoesNotContain("ShowLock.", Notes);
        Assert.Equal(Str(text), TextOf("FrmPopup", "Main_Label"));
        Assert.True(Button("Retry_Btn").Interactable);
        Assert.Equal(1, Errors.RemoveAll(line => line == $"PlayTrainingStart recv Error: {code}"));
        if (named is not null)
            Assert.Equal(1, Errors.RemoveAll(line => line == $"PlayTrainingStart recv Error: {named}"));
    }

    /// <summary>
    /// A series' next start that the server refuses is logged by its number, also where the general popup answers it
    /// and names the code besides.
    /// </summary>
    [Theory]
    [InlineData(EpisodePlayRepeatType.Repeat, "/play/episode/repeat/start", "PlayEpisodeRepeatStart", 52)]
    [InlineData(EpisodePlayRepeatType.Sequential, "/play/episode/start", "PlayEpisodeStart", 54)]
    public void ASeriesRefusedStartIsLoggedByItsNumberAndItsName(
        EpisodePlayRepeatType series,
        string path,
        string command,
        int code
    )
    {
        Answer(path, code);
        ms_AutoReplay = series;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        typeof(zelGUILogic_IngameResult)
            .GetMethod(
                "ReplayGameStart",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(result, []);
        Run();

        Assert.Equal(Str(Text.RequestFailed), TextOf("FrmPopup", "Main_Label"));
        Assert.Equal(1, Errors.RemoveAll(line => line == $"{command} recv Error: {code}"));
        Assert.Equal(1, Errors.RemoveAll(line => line == $"{command} recv Error: {(HttpResponse.ResultCodeType)code}"));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    public void TheResultShakesTheControlsWhenThePlayerAskedForIt(int option, int shakes, bool writeLog)
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        ms_Vibrate = option;
        ms_WriteLog = writeLog;
        try
        {
            Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
            Run();
        }
        finally
        {
            ms_Vibrate = 1;
        }
        Assert.Contains("FrmIngameResult", Shown);
        Assert.Equal(shakes, ((HeadlessPlatform)Device.Platform).Vibrations);
        // The tables are empty: no stage to name, which is a developer's note, and no level to measure.
        Assert.Equal(writeLog, Notes.Exists(line => line.StartsWith("not find stage id: ", StringComparison.Ordinal)));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level line names the level that the play left the pilot at, from the window's opening to the bar's end,
    /// while the bar and its share rise from where she stood before it.
    /// </summary>
    [Fact]
    public void TheLevelLineNamesTheLevelAfterThePlayWhileTheBarRises()
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        Managers.Add<zelTableCommon>(table => table.m_CharacterMaxLevel = 10);
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(level => new zelTableCharacterExp.CharacterExp
                {
                    m_Level = level,
                    m_Need_exp = level == 1 ? 0 : 100,
                }),
        ];
        ms_LastSelect_CharacterID = 1;
        ms_CharacterList =
        [
            new()
            {
                character_type = 1,
                level = 6,
                exp = 20,
            },
        ];
        ms_StageResult = new() { m_Exp = 40 };

        Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
        Run();
        var read = () => (TextOf("FrmIngameResult", "Level_Label"), TextOf("FrmIngameResult", "EXP_Percent_Label"));
        Assert.Equal(("Lv. 6", "80.00%"), read());
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 200; frame++)
        {
            Run(0.05f);
            seen.Add(read().Item1);
        }

        Assert.Equal(["Lv. 6"], seen);
        Assert.Equal(("Lv. 6", "20.00%"), read());
        Errors.Clear();
    }

    /// <summary>The next outpost is offered under "Continue"; the other choice gives the result's buttons back.</summary>
    [Fact]
    public void TheNextOutpostIsOfferedAsContinueAndCancelGivesTheButtonsBack()
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 4001,
                m_Type = StageType.Dungeon_Outpost,
                m_Next_Index = 4002,
            },
            new()
            {
                m_Index = 4002,
                m_Type = StageType.Dungeon_Outpost,
                m_Gear_point_min = 1500,
            },
        ];
        ms_PlayStageIndex = 4001;
        Managers.Add<zelLanguage>().m_Language = [new() { m_Index = Text.OutpostPowerCheck, m_English = "{0}|{1}" }];
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();

        result.AskOutpostRetry();
        Run();

        // The stage's bound goes into the question as the table has it; only the player's power is coloured.
        Assert.StartsWith("1500|[FF0000FF]", TextOf("FrmPopupOKCancel", "Main_Label"));

        Assert.Equal(
            (zelLanguage.NoSuchText, zelLanguage.NoSuchText),
            (TextOf("FrmPopupOKCancel", "Okay_Label"), TextOf("FrmPopupOKCancel", "Cancel_Label"))
        );
        Assert.False(Button("Retry_Btn").Interactable);
        Tap("Cancel_Btn");
        Run();
        Assert.True(Button("Retry_Btn").Interactable);
        Assert.Empty(Posts);
    }

    /// <summary>
    /// A climb from the result starts the floor after the one played, as the table has it at each step: a floor gone
    /// while the question was open is an error and sends nothing; one gone before the start is answered is a
    /// developer's note, and the play starts on the floor it was on.
    /// </summary>
    [Theory]
    [InlineData(null, 7002, null, null, 1, false)]
    [InlineData("asked", 7001, "StageTable is Null! : 7002", null, 0, false)]
    [InlineData("answered", 7001, null, "StageTable is Null! Next : 7002", 0, false)]
    [InlineData("answered", 7001, null, "StageTable is Null! Next : 7002", 0, true)]
    public void AClimbFromTheResultStartsTheFloorAfterThePlayedOne(
        string? aGoneWhen,
        int aPlayed,
        string? aError,
        string? aNote,
        int aStarts,
        bool aWriteLog
    )
    {
        ms_WriteLog = aWriteLog;
        Answer("/play/outpost/start");
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 7001,
                m_Type = StageType.Dungeon_Outpost,
                m_Next_Index = 7002,
            },
            new()
            {
                m_Index = 7002,
                m_Type = StageType.Dungeon_Outpost,
                m_Gear_point_min = -1,
            },
        ];
        ms_PlayStageIndex = 7001;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        result.AskOutpostRetry();
        Run();

        if (aGoneWhen == "asked")
            zelTableStage.Instance.m_Stage.RemoveAt(1);
        if (aGoneWhen == "answered")
        {
            // The answer is taken as it arrives, after the floor has gone.
            zelTableStage.Instance.m_Stage.RemoveAt(1);
            zelGUILogic_IngameResult.OnResponseEvent_PlayOutPostNextStage(new() { result = [] });
        }
        else
            Tap("Okay_Btn");
        Run();

        Assert.Equal(aPlayed, ms_PlayStageIndex);
        Assert.Equal(aStarts, Posts.Count(post => post.Path.EndsWith("/play/outpost/start", StringComparison.Ordinal)));
        Assert.Equal(aError is null ? 0 : 1, Errors.RemoveAll(line => line == aError));
        Assert.DoesNotContain(Errors, line => line.StartsWith("StageTable", StringComparison.Ordinal));
        Assert.Equal(aNote is not null && aWriteLog ? 1 : 0, Notes.Count(line => line == aNote));
        if (aGoneWhen == "asked")
            Assert.True(Button("Retry_Btn").Interactable);
        Errors.Clear();
    }

    /// <summary>"Go on" leads to a mode's own screen only for training, supply and outpost stages.</summary>
    [Theory]
    [InlineData(StageType.Dungeon_Training, true)]
    [InlineData(StageType.Dungeon_Outpost, true)]
    [InlineData(StageType.Scenario, false)]
    [InlineData(StageType.Navy, false)]
    [InlineData(StageType.Dungeon_Drone, false)]
    public void GoingOnLeavesOnlyFromTheModesThatHaveANextStage(StageType type, bool leaves)
    {
        AddScene(zelMainSystem.LobbyScene);
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        zelTableStage.Instance.m_Stage = [new() { m_Index = 7001, m_Type = type }];
        ms_PlayStageIndex = 7001;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();

        result.OnClick_GoNextStage();
        Run(0.5f);

        Assert.Equal(leaves, Scenes.CurrentName == zelMainSystem.LobbyScene);
        Errors.Clear();
    }

    /// <summary>The next episode stage opens the map on the chapter that holds it, not on the chapter of its act's end.</summary>
    [Fact]
    public void GoingOnToTheNextEpisodeStageKeepsTheChapterThatHoldsIt()
    {
        AddScene(zelMainSystem.LobbyScene);
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 2,
                m_Type = StageType.Dungeon_Episode,
                m_Next_Index = 3,
                m_Division = 1,
                m_Stage_grade = 1,
            },
            new()
            {
                m_Index = 3,
                m_Type = StageType.Dungeon_Episode,
                m_Division = 1,
                m_Stage_grade = 1,
            },
        ];
        zelTableStageChapter.Instance.m_StageChapter =
        [
            new()
            {
                m_Index = 1,
                m_Start_id = 1,
                m_End_stage = 3,
            },
            new()
            {
                m_Index = 2,
                m_Start_id = 4,
                m_End_stage = 6,
            },
        ];
        ms_PlayStageIndex = 2;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();

        result.OnClick_GoNextStage();

        Assert.Equal(
            (3, 1, 1, 1, 3),
            (ms_SelectStageIndex, ms_ShowEpisodeAct, ms_ShowEpisodeGrade, ms_EpisodeStartID, ms_EpisodeEndID)
        );
        Run(0.5f);
        Errors.Clear();
    }

    private static Button Button(string name) =>
        zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node.FindDeep(name)!.Get<Button>()!;
}
