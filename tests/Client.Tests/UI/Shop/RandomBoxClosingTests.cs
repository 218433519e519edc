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
}
