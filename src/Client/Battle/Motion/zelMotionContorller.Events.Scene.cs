/*
 * Lets a motion's clip change the scene around it: speeds, visibility, map lights, darkness, locks
 * on actors and stories. Clip events call these methods by name, so a renamed method no longer
 * receives its event. The work is passed on to the actor, the battle or the main system. Begin and
 * end are separate events, and nothing here remembers that a pair is still open.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    public void CallBack_GlobalTimeScale(string aValue)
    {
        // Text that is no finite number counts as 1, so "abc" sets a scale of 1, while "0" or "-2"
        // leaves the scale alone and is reported.
        if ((Number(aValue) ?? 1) is > 0 and var scale)
            zelMainSystem.Instance.SetTimeScale(scale);
        else
            Report(EventForm.GlobalTimeScale.Malformed, aValue);
    }

    public void CallBack_ResetGlobalTimeScale() => zelMainSystem.Instance.ResetTimeScale();

    public void CallBack_LocalAniTimeScale(string aValue)
    {
        // A second field that is no number keeps the present speed. A new speed lasts only until
        // Motion next gets past its first checks, since it then goes back to 1, even if the same
        // motion simply goes on.
        if (Read(aValue, EventForm.LocalTimeScale) is var (_, fields))
            SetLocalMultipleSpeed(Number(fields[1]) ?? m_LocalMultipleSpeed);
    }

    public void CallBack_ResetLocalAniTimeScale() => SetLocalMultipleSpeed(1);

    public void CallBack_ShadowOn() => m_SelfActor?.ShowShadow();

    public void CallBack_ShadowOff() => m_SelfActor?.HideShadow();

    public void CallBack_CenterRenderON() => ShowCenterPlayer(true);

    public void CallBack_CenterRenderOFF() => ShowCenterPlayer(false);

    public void CallBack_SelfRenderON(string aValue)
    {
        m_SelfActor?.SetVisibleRenderer(true);
        m_SelfActor?.ShowShadow();
        if (IsMotionKey(aValue))
            m_SelfActor?.Motion(aValue, true);
    }

    public void CallBack_SelfRenderOFF()
    {
        m_SelfActor?.SetVisibleRenderer(false);
        m_SelfActor?.HideShadow();
    }

    public void CallBack_MapReal_LightON() => SetMapLights(true);

    public void CallBack_MapReal_LightOff() => SetMapLights(false);

    private static void SetMapLights(bool aOn)
    {
        if (Battle is { m_Map: not null, m_MapRender.m_MapLightRoot: { } lights })
            lights.SetActive(aOn);
    }

    public void CallBack_DarknessStart() => Battle?.StartDarkness();

    public void CallBack_DarknessEnd() => Battle?.EndDarkness();

    public void CallBack_AllEnemyLockBegin() => Battle?.AllIdleStart(m_SelfActor);

    public void CallBack_AllEnemyLockEnd() => Battle?.AllIdleEnd(m_SelfActor);

    public void CallBack_CenterLockBegin()
    {
        if (m_SelfActor is null)
            return;
        DebugLog.Write($"{m_SelfActor.Node.Name}  CallBack_CenterLockBegin");
        Battle?.CenterPlayerLockStart(m_SelfActor);
    }

    public void CallBack_CenterLockEnd()
    {
        // Only the log line needs the actor. The lock is released without one, whereas its begin
        // has to pass the actor on.
        if (m_SelfActor is not null)
            DebugLog.Write($"{m_SelfActor.Node.Name}  CallBack_CenterLockEnd");
        Battle?.CenterPlayerLockEnd();
    }

    public void CallBack_CheckStory(string aValue)
    {
        // The first field names the motion and the next two go to the battle, so the form must ask
        // for at least three fields.
        if (m_SelfActor is { } actor && Read(aValue, EventForm.CheckStory) is var (_, fields))
            Battle?.CheckBeginStory(actor, fields[1], fields[2]);
    }

    public void CallBack_BeginStory(string aValue)
    {
        if (m_SelfActor is { } actor && Read(aValue, EventForm.BeginStory) is var (_, fields))
            Battle?.DoBeginStory(actor, fields[1], fields[2]);
    }

    /// <summary>The one command, "CS", plays a clip on the light of the character selection.</summary>
    public void CallBack_LobbyEvent(string aValue)
    {
        // "CS#Open" plays the clip "Open"; with another first field the event is ignored.
        if (Split(aValue, EventForm.Lobby) is not ["CS", var clip])
            return;
        var light = zelLobbyMain.InstanceOrNull?.m_CharacterSelectLight;
        light?.SetActive(true);
        light?.Get<AnimationPlayer>()?.Play(clip, stopAllLayers: true);
    }

    private void ShowCenterPlayer(bool aVisible)
    {
        if (!m_SelfActor.IsCenterPlayer())
            CenterPlayer.Actor?.SetVisibleRenderer(aVisible);
    }
}
