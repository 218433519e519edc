/*
 * Runs evades and jumps as routines that announce the dodge, wait out its motion and hand over to
 * the next order, or to Idle if none is queued. Without an active order there is no announcement
 * and no motion, and the routine goes straight to EndDodge.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private Routine DoActionEvade()
    {
        StopSliding();
        // Remembered before the wait, so that EndDodge can tell whether another state has taken
        // over.
        var state = m_ActorState;
        if (AnnounceDodge())
        {
            m_MotionContorller?.ClearPlayEffectSmooth(0);
            DebugLog.Write("회피 실행.");
            StopAnimation();
            var length = Motion(state == ActorState.Evade_Front ? "Evade_Front" : "Evade_Back", true);
            if (length > 0)
                yield return Wait.Seconds(length);
            else
                DebugLog.Write($"{Node.Name}       DoActionEvade>>   Not Find Motion Key {state}");
        }
        EndDodge(state);
    }

    private Routine DoActionJump()
    {
        if (AnnounceDodge() && Motion("Jump", false) is > 0 and var length)
            yield return Wait.Seconds(length);
        // Cleared before EndDodge tests the state, so the jump's movement ends even when something
        // has interrupted it.
        m_MoveControlData = null;
        EndDodge(ActorState.Jump);
    }

    private bool AnnounceDodge()
    {
        if (m_ActiveOrder is null)
            return false;
        if (m_ActiveOrder.m_SkillForceTransform)
            TakePlaceOf(m_ActiveOrder, "회피 남은 거리: ");
        OnAction?.Invoke(m_ClientID, m_ActorState, Node.Forward, Position);
        return true;
    }

    private void EndDodge(ActorState aState)
    {
        // Death, a stun or a lock has taken over; handing over to the next order would undo it.
        if (m_ActorState != aState)
            return;
        CheckAI();
        m_ActiveOrder?.Delete();
        if (m_OrderList.Count == 0)
        {
            SetActorState(ActorState.Idle);
            ContinueHeldAttack();
            return;
        }
        EndAction();
        StartNextOrder();
    }
}
