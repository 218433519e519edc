/*
 * Checks the navy battle overlay's start banner by pressing skip and sampling the banner's alpha
 * early and late.
 */
namespace Ironlark.Client.Tests;

/// <summary>The navy battle overlay's start banner, on the real window.</summary>
public sealed class ShipIngameBannerTests() : StateStage("ships")
{
    [Fact]
    public void TheSkipShowsTheStartBannerWhichStaysUpAndFadesOutOfView()
    {
        // The speed is static state, so it is fixed before the overlay is shown.
        zelGlobalData.ms_ShipIngameSpeed = 1;
        var hud = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipIngame>("GUILogic_ShipIngame")!;
        Assert.True(hud.InitWindow());
        hud.DoShow();
        Run();

        Tap("Skip_Btn");
        Run(1);
        var banner = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShipIngame")!.Node.FindDeep("GameStart")!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1, banner.Get<Widget>()!.Alpha);
        Run(5);
        Assert.True(banner.ActiveSelf);
        // The banner vanishes through alpha alone, since its node is still active.
        Assert.Equal(0, banner.Get<Widget>()!.Alpha);
    }
}
