/*
 * Looks up the map renderer once at the start, applies set 0 and leaves the rest to an endless
 * routine; without a zelMapRender in the scene that routine is not started.
 */
namespace Ironlark.Client;

/// <summary>Goes through the stage map's light-probe sets 0, 1 and 2, three seconds each, for as long as it lives.</summary>
public sealed class zelMapRenderTest : Component
{
    private const float Interval = 3;
    private const int LastSet = 2;

    private zelMapRender? m_MapRender;

    public int m_Index { get; private set; }

    protected override void OnStart()
    {
        m_Index = 0;
        m_MapRender = Scenes.Find<zelMapRender>();
        if (m_MapRender is null)
            return;
        DebugLog.Write("Start SetLightProbe  >>    ");
        m_MapRender.SetLightProbe(m_Index);
        StartRoutine(DoSetLigtProbe());
    }

    private Routine DoSetLigtProbe()
    {
        for (; ; )
        {
            yield return Wait.Seconds(Interval);
            // Tests the next index against LastSet: 0 gives 1, 1 gives 2, and 2 would give 3, so
            // it returns to 0.
            m_Index = m_Index + 1 > LastSet ? 0 : m_Index + 1;
            DebugLog.Write("3초마다 SetLightProbe   >>  ");
            m_MapRender!.SetLightProbe(m_Index);
        }
    }
}
