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
}
