using System.Runtime.CompilerServices;

namespace Ironlark.Client.Tests;

public sealed class AUnitLeftTests : LoggedWorld
{
    /// <summary>The A-unit that the stage flew goes with the stage, though no later stage names another.</summary>
    [Fact]
    public void The_A_unit_of_a_stage_left_is_let_go()
    {
        var unit = FlownAndDestroyed();
        // The frame's lists of components let go of it as the next frame runs.
        Step();
        Step();
        for (int round = 0; round < 3; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(unit.IsAlive);
    }

    // Not inlined, so that no frame of the test holds the A-unit or its stage.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference FlownAndDestroyed()
    {
        var stage = new Node("Stage");
        var unit = stage.AddChild("AUnit").Add<zelAUnitPlayer>(aunit => aunit.m_Control = new Node("Control"));
        Step();
        Assert.Same(unit, zelAUnitPlayer.ms_CurrentAUnitPlayer);
        stage.Destroy();
        return new(unit);
    }
}
