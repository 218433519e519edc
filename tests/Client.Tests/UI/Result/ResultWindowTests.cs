using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The result window on its real layout: its opening, and a training stage played again from it.</summary>
public sealed class ResultWindowTests() : StateStage("result")
{
    [Theory]
    [InlineData(223, Text.TrainingNotOpen)]
    [InlineData(225, Text.TrainingNoPlaysLeft)]
    [InlineData(227, Text.TrainingGradeTooLow)]
    public void ARefusedRetryWithoutALockSaysWhyAndFreesTheButtons(int code, int text)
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
        ExpectError("PlayTrainingStart recv Error: ");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void TheResultShakesTheControlsWhenThePlayerAskedForIt(int option, int shakes)
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        ms_Vibrate = option;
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
        // The tables are empty: no stage to name, no level to measure.
        Errors.RemoveAll(line => line.StartsWith("not find stage id: ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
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
                m_Gear_point_min = 100,
            },
        ];
        ms_PlayStageIndex = 4001;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();

        result.AskOutpostRetry();
        Run();

        Assert.Equal(
            (Str(Text.ResultGoOn), Str(Text.Cancel)),
            (TextOf("FrmPopupOKCancel", "Okay_Label"), TextOf("FrmPopupOKCancel", "Cancel_Label"))
        );
        Assert.False(Button("Retry_Btn").Interactable);
        Tap("Cancel_Btn");
        Run();
        Assert.True(Button("Retry_Btn").Interactable);
        Assert.Empty(Posts);
    }

    private static Button Button(string name) =>
        zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node.FindDeep(name)!.Get<Button>()!;
}
