/*
 * Moves an actor by one frame's share, as its state demands. StepState picks the step: free
 * movement heads for m_MoveTargettPosition, steering follows the player's direction, and a skill
 * may dash to its attack point. These steps end in Move, which hands the displacement to the
 * character controller. FindBodiesAhead is the sweep for bodies in the way, shared by steering and
 * slides.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Patrols and relayed moves end much closer to their goal than path moves do.</summary>
    private const float ExactReach = 0.05f;
    private const float SweepHeight = 2;

    private static readonly int s_FighterLayers = zelUtils.GetLayerMaskByStrings(
        zelGameDefines.LAYER_PLAYER,
        zelGameDefines.LAYER_MONSTER
    );

    /// <summary>The point being walked to.</summary>
    public Vector3 m_MoveTargettPosition;

    /// <summary>
    /// A state not listed here, such as Idle, makes no step of its own.
    /// </summary>
    private void StepState()
    {
        switch (m_ActorState)
        {
            case ActorState.CCMoving:
                StepPathMove();
                break;
            case ActorState.NetworkMoving:
                StepNetworkMove();
                break;
            case ActorState.PathMove:
                StepPatrol();
                break;
            case ActorState.FreeMove:
                StepFreeMove();
                break;
            case ActorState.ContorlMove:
                StepSteering();
                break;
            case ActorState.Skill or ActorState.SkillWaitFinish:
                StepSkillDash();
                break;
        }
    }

    private void StepFreeMove()
    {
        if (DistanceTo(m_MoveTargettPosition) < ExactReach)
            SetActorState(ActorState.Idle);
        else
            MoveTowards(m_MoveTargettPosition, GetSpeed());
    }

    private void StepSteering()
    {
        var blocked = IsEnemyInTheWay();
        // Sent before the early return, so that being blocked is reported as well as moving.
        Update_SendNetworkMoving(!blocked);
        if (blocked)
            return;
        LookAtDirction(m_PlayerControlDirVector, false);
        // Normalized, so the length of the input vector does not change the speed.
        Move(m_PlayerControlDirVector.Normalized * GetSpeed() * Time.SmoothDeltaTime);
    }

    private void StepSkillDash()
    {
        // Comes first, so that a target that has died no longer passes the test below and the dash
        // stops.
        m_ActiveOrder?.ForgetDeadTarget();
        if (
            m_ActiveOrder is { m_Target: not null, m_UsedDashPoint: true } order
            && GetMotionDB() is { } motions
            && DistanceTo(order.m_AttackPoint) >= ms_MoveOffset
        )
            MoveTowards(order.m_AttackPoint, motions.m_ActorDashSpeed);
    }

    private void WalkOn(float aSpeed)
    {
        LookAtDirction(m_MoveTargettPosition - Position, false);
        MoveTowards(m_MoveTargettPosition, aSpeed);
    }

    /// <summary>
    /// The step is cut to the distance left, so it cannot overshoot: at speed 5 and a frame of 0.02
    /// it is at most 0.1, but with 0.04 to go it is 0.04.
    /// </summary>
    private void MoveTowards(Vector3 aPoint, float aSpeed) =>
        Move(Vectors.ClampLength(aPoint - Position, aSpeed * Time.SmoothDeltaTime));

    private void Move(Vector3 aDisplacement) => m_CharacterController?.Move(aDisplacement);

    private bool IsEnemyInTheWay()
    {
        using var bodies = new Rented<zelActor>();
        FindBodiesAhead(m_PlayerControlDirVector, s_FighterLayers, bodies.List);
        // Only the nearest body decides: a teammate in front lets the actor walk on even with an
        // enemy right behind.
        return bodies.List is [var nearest, ..] && nearest.m_GameTeamType != m_GameTeamType;
    }

    /// <summary>The other actors within one radius in a direction, nearest first.</summary>
    private void FindBodiesAhead(Vector3 aDir, int aLayers, List<zelActor> aBodies)
    {
        // Without a controller, or with the 0 that LayersOf gives for other target types, the list
        // stays empty, which callers take as a clear way.
        if (m_CharacterController is not { Radius: var radius } || aLayers == 0)
            return;
        using var hits = new Rented<Hit>();
        var feet = Position;
        // The radius serves both as the capsule's thickness and as the length of the sweep.
        Physics.CapsuleCastAll(feet, feet + Vector3.Up * SweepHeight, radius, aDir, radius, aLayers, hits.List);
        foreach (var hit in hits.List)
        {
            // A body that touches from behind is reported too, but must not hold the actor fast.
            if (
                !hit.Collider.IsTrigger
                && hit.Node.Get<zelActor>() is { } other
                && Vector3.Dot(other.Position - feet, aDir) > 0
            )
                aBodies.Add(other);
        }
    }
}
