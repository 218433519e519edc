using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>A training stage played again from the result window, on its real layout.</summary>
public sealed class ResultRetryTests() : StateStage("result")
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

    private static Button Button(string name) =>
        zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node.FindDeep(name)!.Get<Button>()!;
}
