using System.Runtime.CompilerServices;

namespace Ironlark.Client.Tests;

/// <summary>A training event's picture, which lasts the whole run, lets go of the widget that showed it.</summary>
public sealed class TrainingPictureTests : FlowStage
{
    [Fact]
    public void A_picture_shown_in_a_widget_lets_go_of_it_once_the_widget_is_destroyed()
    {
        var picture = new zelMainSystem.Training_Event_ImageData("http://localhost/event.png");
        var shown = ShownAndDestroyed(picture);
        Run();
        // This stage serves no picture.
        Assert.Equal(["Failed Load http://localhost/event.png"], Errors);
        Errors.Clear();
        for (int round = 0; round < 3; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(shown.IsAlive, "the widget goes with its window");
        GC.KeepAlive(picture);
    }

    // Not inlined, so that no frame of the test holds the widget.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShownAndDestroyed(zelMainSystem.Training_Event_ImageData aPicture)
    {
        var window = Managers.AddChild("Window");
        var widget = window.AddChild("Picture").Add<Picture>();
        aPicture.Load(widget);
        Run();
        window.Destroy();
        return new(widget);
    }
}
