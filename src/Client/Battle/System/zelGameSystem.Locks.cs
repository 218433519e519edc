namespace Ironlark.Client;

// Motions that hold the rest of the battle still, or darken the stage while they play. Nothing counts nesting:
// an end undoes whatever is locked at that moment.
public partial class zelGameSystem
{
    [Unsaved]
    public Material? m_OldSkyMat;

    private bool m_Darkened;

    public void AllIdleStart(zelActor? aSelf)
    {
        foreach (var actor in GetAllActorList(true))
        {
            bool risingBoss =
                actor is { m_MonsterType: MonsterType.BossMonster, m_ActorState: zelActor.ActorState.Create };
            if (actor != aSelf && actor != m_ActionKeyTarget && !risingBoss && !actor.IsDie())
                actor.SetLock(true);
        }
    }

    public void AllIdleEnd(zelActor? aSelf)
    {
        foreach (var actor in GetAllActorList(true).Where(actor => actor != aSelf && !actor.IsDie()))
            actor.SetLock(false);
    }

    /// <summary>Holds the player still while another actor's motion has her, as in a grab.</summary>
    public void CenterPlayerLockStart(zelActor aSelf)
    {
        if (m_CenterPC is not { } center || center == aSelf)
            return;
        m_UIJoyStick.OrNull()?.Stop();
        center.SetLock(true);
        center.m_MotionContorller?.ClearPlayEffectSmooth(0);
    }

    public void CenterPlayerLockEnd() => m_CenterPC.OrNull()?.SetLock(false);

    public void StartDarkness()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("StartDarkness");
        // A second darkness before the first has ended must not save the cleared sky: the end would restore none,
        // and the stage would stay without a sky for the rest of the battle.
        if (!m_Darkened && Atmosphere.Current is { } sky)
            (m_OldSkyMat, sky.Sky) = (sky.Sky, null);
        m_Darkened = true;
        PaintBackgrounds(m_MapStageEvent.OrNull()?.m_DarknessBGColor ?? Color.Black);
        if (m_Map is null)
            DebugLog.Error("StartDarkness>> map null. 암전을 할수 없음.");
        else
            m_MapRender.OrNull()?.StartDarkness();
    }

    public void EndDarkness()
    {
        Atmosphere.Current?.Sky = m_OldSkyMat;
        m_Darkened = false;
        PaintBackgrounds(m_MapStageEvent.OrNull()?.m_BGColor ?? Color.Black);
        if (m_Map is null)
            DebugLog.Error("EndDarkness>>   map null");
        else
            m_MapRender.OrNull()?.EndDarkness();
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("EndDarkness");
    }

    private void PaintBackgrounds(Color aColor)
    {
        Camera.Main?.Background = aColor;
        foreach (var camera in m_CenterPC.OrNull()?.Node.GetAllInChildren<Camera>(includeInactive: true) ?? [])
            camera.Background = aColor;
    }
}
