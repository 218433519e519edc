using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>A reveal closed while its opening still plays.</summary>
public sealed class RandomBoxClosingTests() : StateStage("shop")
{
    /// <summary>
    /// A single card of gold offers its OK a second into the opening; closed then, the reveal takes its opening's wait
    /// and its music with it, so the windows beneath come back at once and no closing tune follows the lobby's music.
    /// </summary>
    [Fact]
    public void ClosedDuringTheOpeningItLeavesNothingRunning()
    {
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.DoShow(ShowType.Etc_1, [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }], null);
        Run(1.5f);
        Assert.True(box.IsRoutineRunning("ShowItemCard"));

        Tap("Okay_Btn");

        Assert.Empty(Shown);
        Assert.False(box.IsRoutineRunning("ShowItemCard"));
        Assert.False(box.IsRoutineRunning("PlaySound"));
    }

    /// <summary>
    /// A new show closes only the cards it shows: after ten turned cards, a single card's show leaves them turned,
    /// and a show of no kind leaves the single card turned as well.
    /// </summary>
    [Fact]
    public void ANewShowClosesOnlyItsOwnCards()
    {
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        ItemInfo Gold() => new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 };
        box.DoShow(ShowType.Etc_10, [Gold(), Gold()], null);
        Run(10);
        Tap("AllHatchBtn");
        box.SetData(ShowType.Etc_1, [Gold()], null);
        Run(10);
        PressAt(Layout().FindDeep("Ani_1Item")!.FindDeep("Item_1")!.Position.AsVector2());

        Assert.True(Turned("Fx_Item_1"));
        box.SetData(ShowType.None, [], null);
        Assert.Equal((true, true), (Turned("Fx_Item_1"), Turned("1Item_FX")));
        box.SetData(ShowType.Etc_10, [Gold()], null);
        Assert.Equal((false, true), (Turned("Fx_Item_1"), Turned("1Item_FX")));
    }

    private static Node Layout()
    {
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRandomBox")!.Node;
        return window.FindDeep("And")!.ActiveSelf ? window.FindDeep("And")! : window.FindDeep("Ios")!;
    }

    private static bool Turned(string effects) => Layout().FindDeep(effects)!.FindDeep("Fx_click")!.ActiveSelf;
}
