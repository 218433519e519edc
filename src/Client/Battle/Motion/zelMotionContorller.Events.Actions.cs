/*
 * Carries out the animation events that act on the model or its actor: effects, sounds, dashes,
 * follow-up motions, broken parts and removal. Handlers with a parameter first have it checked
 * against their EventForm, and a null result ends the event there. The handlers that finish an
 * action or a motion also call EndFocus, which gives back a camera that a zoom still holds.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    public void CallBack_PlayEffect(string aValue)
    {
        // The model's own actor is passed as the attacker, with the skill active at this moment.
        if (ReadEntry(aValue, EventForm.PlayEffect, static data => data.m_EffectCallBackList) is var (_, effect))
            StartRoutine(PlayEffect(effect, m_SelfActor, ActiveSkill));
    }

    public void CallBack_PlaySound(string aValue)
    {
        if (ReadEntry(aValue, EventForm.PlaySound, static data => data.m_SoundCallBackList) is var (_, sound))
            PlayOwnSound(sound);
    }

    public void CallBack_MoveControl(string aValue)
    {
        // Only an actor dashes: on any other model the event is passed over before its parameter is read.
        if (m_SelfActor is null)
            return;
        var entry = ReadEntry(aValue, EventForm.MoveControl, static data => data.m_MoveControlCallBackList);
        if (entry is var (motion, move))
            m_SelfActor?.DoCallBack_MoveControl(motion.m_MotionName, move);
    }

    public void CallBack_NextAction()
    {
        // The camera is released before the actor can begin its next action.
        EndFocus();
        m_SelfActor?.DoNextAction();
    }

    public void CallBack_Next_MotionKey(string aValue)
    {
        // Split serves only as the check of the field count; the key is the whole trimmed
        // parameter, and an unknown one ends the event.
        if (Split(aValue, EventForm.NextMotion) is null || FindMotion(aValue.Trim()) is not { } motion)
            return;
        m_SelfActor?.OnCallBack_Next_MotionKey(motion);
        Motion(motion.m_MotionName, bForceStart: true);
    }

    public void CallBack_MotionEnd(string aValue)
    {
        if (Split(aValue, EventForm.MotionEnd) is null)
            return;
        // Runs before the key is examined, so even an empty key releases the camera.
        EndFocus();
        string key = aValue.Trim();
        if (key.Length == 0)
            Report(EventForm.MotionEnd.NoMotion, key);
        else
            m_CallbackMotion_MotionEnd?.Invoke(key);
        // The listener has run by now, and the following motion comes from the finished one's
        // m_NextMotionKey, or is null for an unknown key.
        Motion(FindMotion(key)?.m_NextMotionKey, bForceStart: true);
    }

    public void CallBack_ReflectionSystemBegin() => Battle?.DoReflectionSystemBegin();

    public void CallBack_BossPage_DamageStart() => m_SelfActor?.m_Boss_Page_Condition_Start = true;

    public void CallBack_BreakParts() => m_SelfActor?.DoAllBreakParts();

    public void CallBack_Flesh(string aValue)
    {
        // In Run#head, fields[1] is head, the part passed to the actor.
        if (m_SelfActor is not null && Read(aValue, EventForm.Flesh) is var (_, fields))
            m_SelfActor?.DoFireFlesh(fields[1]);
    }

    public void CallBack_BreakPartByID(string aValue)
    {
        if (m_SelfActor is not null && ReadNumbered(aValue, EventForm.BreakPart) is var (_, part))
            m_SelfActor?.DoBreakPart(part);
    }

    public void CallBack_SelfDestroy()
    {
        // The buff check comes first, while the actor has not yet been deleted.
        m_SelfActor?.DieBuffCheck();
        m_SelfActor?.DoDelete();
    }
}
