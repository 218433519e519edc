namespace Ironlark.Client.Tests;

public sealed class LogoWindowTests() : FlowStage("startup")
{
    /// <summary>A second showing while the logos run leaves them running: the sequence does not start over.</summary>
    [Fact]
    public void ShowingTheLogosAgainWhileTheyRunDoesNotStartThemOver()
    {
        Flow.Open<zelGUILogic_CI>(logos => logos.DoShow()).Run();
        Run(1);
        Windows.Get<zelGUILogic_CI>()!.DoShow();
        Run(3.5f);

        // Four and a half seconds in, the game's information shows, after both logos.
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmBrevoltCI")!.Node;
        Assert.Equal(
            [false, false, true],
            ((string[])["BrevoltCI_BG", "RidovorodCI_BG", "GameInfoCI_BG"]).Select(screen =>
                window.FindDeep(screen)!.ActiveSelf
            )
        );
    }

    /// <summary>Past both logos the game's information shows, except on Apple's platforms.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheGameInformationFollowsTheLogosExceptOnApplesPlatforms(bool apple, bool shown)
    {
        bool platform = zelGUILogic_CI.OnApplePlatform;
        zelGUILogic_CI.OnApplePlatform = apple;
        try
        {
            Flow.Open<zelGUILogic_CI>(logos => logos.DoShow()).Run();
            Run(4.05f);
        }
        finally
        {
            zelGUILogic_CI.OnApplePlatform = platform;
        }
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmBrevoltCI")!.Node;
        Assert.Equal(shown, window.FindDeep("GameInfoCI_BG")!.ActiveSelf);
    }
}
