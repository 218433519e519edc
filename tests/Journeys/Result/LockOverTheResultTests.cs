namespace Ironlark.Journeys;

/// <summary>
/// The result's second event check keeps NEXT STAGE under the input lock while she may already reach for it: from the
/// lock's first frame the screen over it dims a little, too little for a quick reply to flash, so that her press lands
/// on something that changes.
/// </summary>
public class LockOverTheResultTests
{
    private const string Unrewarded = "/mission/list/complete/unrewarded";

    /// <summary>Long enough for her press to land while the answer is awaited.</summary>
    private const int SlowReplyFrames = 60;

    [Fact]
    public void NextStageDimsFromTheLocksFirstFrameWhileTheEventCheckIsAwaited() =>
        Journey.Play(game =>
        {
            EventCheckUnderLockTests.ReachTheEventNotice(game);
            game.PressAsPlayer("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
            game.Network.Delay(Unrewarded, SlowReplyFrames);
            var next = game.Find<Button>("FrmIngameResult/Next_Btn").Node;
            float? firstFrame = null;
            game.Stepped += () => firstFrame ??= LockWatch.IsLocked ? ShadeOver(next) : null;

            game.PressAsPlayer("FrmPopup/Okay_Btn");
            game.Snapshot("Common/Loading-FirstFrames");
            game.Wait(0.2f);
            game.Snapshot("Common/Loading-Busy");
            var press = game.PressAsPlayer("FrmIngameResult/Next_Btn");

            Assert.Equal(PressMiss.InputLock, press.Miss);
            Assert.InRange(firstFrame ?? 0, 0.01f, 0.1f);
        });

    /// <summary>The most that the lock draws over the middle of the node, after all the fading above it.</summary>
    private static float ShadeOver(Node node)
    {
        var canvas = Canvas.Of(node)!.Node;
        var point = node.WidgetBounds(canvas).Center;
        var window = Scenes.Find<zelGUILogic_Loading>()!.m_Window.Node;
        return window
            .GetAllInChildren<Widget>()
            .Where(widget => widget.Enabled && widget.Node.WidgetBounds(canvas).Contains(point))
            .Select(widget =>
                Sight
                    .Lineage(widget.Node)
                    .Aggregate(
                        widget.Color.A,
                        (opacity, above) =>
                            opacity * (above.Get<Widget>()?.Alpha ?? 1) * (above.Get<Panel>()?.Alpha ?? 1)
                    )
            )
            .DefaultIfEmpty(0)
            .Max();
    }
}
