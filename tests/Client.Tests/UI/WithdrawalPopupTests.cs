/*
 * Checks that the withdrawal popup shows its caption and message and hands the answer on, true for
 * Okay_Btn and false for Close_Btn. Both tests open it through Show, tap a button and look whether
 * it is still in Shown.
 */
namespace Ironlark.Client.Tests;

public sealed class WithdrawalPopupTests : FlowStage
{
    private const string Window = "FrmWithdrawalPopup";

    // The button, whether the callback keeps the popup open; what the callback hears and whether the popup stays.
    [Theory]
    [InlineData("Okay_Btn", false, true, false)]
    [InlineData("Close_Btn", false, false, false)]
    [InlineData("Okay_Btn", true, true, true)]
    public void TheCaptionAndMessageShowAndTheAnswerReachesTheCallback(
        string button,
        bool keepOpen,
        bool answer,
        bool stays
    )
    {
        List<bool> heard = [];
        Show(
            (zelGUILogic_WithdrawalPopup _, ref bool visible, bool ok) =>
            {
                // The answer and the wish to stay are separate: with visible left true, even
                // Okay_Btn keeps the popup up.
                heard.Add(ok);
                visible = keepOpen;
            }
        );
        Assert.Equal(
            ("Delete account", "All will be lost."),
            (TextOf(Window, "Title_Label"), TextOf(Window, "Main_Label"))
        );

        Tap(button);
        Assert.Equal([answer], heard);
        Assert.Equal(stays, Shown.Contains(Window));
    }

    [Fact]
    public void WithoutACallbackTheAnswerOnlyCloses()
    {
        Show(null);
        Tap("Okay_Btn");
        Assert.DoesNotContain(Window, Shown);
    }

    private void Show(zelGUILogic_WithdrawalPopup.OnPopupClickEvent? aCallback)
    {
        Flow.ShowWithdrawalPopup(aCallback, "Delete account", "All will be lost.").Run();
        Run();
        // Without this, a popup that did not open would pass the later check that it has closed.
        Assert.Contains(Window, Shown);
    }
}
