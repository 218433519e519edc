namespace Ironlark.Client.Tests;

/// <summary>
/// What the input lock shows: from its first frame a light dimming, which a press that meets it lands on, too light
/// for a quick reply to flash; the spinner and the full shade only once the wait goes on. Every lock starts so, however
/// long the last one stayed.
/// </summary>
public sealed class LockLookTests : FlowStage
{
    private const float Frame = 0.02f;

    [Theory]
    [InlineData(0)] // the first lock
    [InlineData(1)] // after one that stayed until its spinner came
    [InlineData(0.45f)] // after one that went as its spinner faded in
    public void EveryLockDimsTheScreenLightlyFromItsFirstFrameAndShowsItsSpinnerOnlyLater(float aLastLockStayed)
    {
        Flow.m_GameState = GameState.Mail;
        if (aLastLockStayed > 0)
        {
            ShowTheLock();
            Run(aLastLockStayed);
            zelMainSystem.HideLock();
            Run();
            Assert.False(IsLocked);
        }

        ShowTheLock();
        float first = Drawn();
        Run(0.2f);
        float soon = Drawn();
        Run(0.8f);

        Assert.InRange(first, 0.01f, 0.1f);
        Assert.InRange(soon, 0.2f, 0.3f);
        Assert.True(Drawn() > 0.9f, $"no spinner after a second: {Drawn()}");
    }

    [Fact]
    public void ALockPutUpAgainWhileItIsUpKeepsItsLook()
    {
        Flow.m_GameState = GameState.Mail;
        ShowTheLock();
        Run(1);
        zelMainSystem.ShowLock();
        Run(Frame);
        Run(Frame);
        Assert.True(Drawn() > 0.9f, $"the spinner went: {Drawn()}");
    }

    /// <summary>Puts the lock up and plays to its first frame on screen.</summary>
    private void ShowTheLock()
    {
        zelMainSystem.ShowLock();
        for (int frame = 0; frame < 5 && !IsLocked; frame++)
            Run(Frame);
        Assert.True(IsLocked);
    }

    /// <summary>The most that any widget of the lock shows, after all the fading above it.</summary>
    private static float Drawn()
    {
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem(zelMainSystem.LoadingWindow);
        if (window is null || !window.Node.ActiveInHierarchy)
            return 0;
        return window
            .Node.GetAllInChildren<Widget>()
            .Where(widget => widget.Enabled)
            .Select(widget =>
                Lineage(widget.Node)
                    .Aggregate(
                        widget.Color.A,
                        (opacity, node) => opacity * (node.Get<Widget>()?.Alpha ?? 1) * (node.Get<Panel>()?.Alpha ?? 1)
                    )
            )
            .DefaultIfEmpty(0)
            .Max();
    }

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
