using static Ironlark.Client.zelActor.ActorState;

namespace Ironlark.Client;

/// <summary>The groups that an actor's states fall into.</summary>
public static class ActorStateTraits
{
    extension(zelActor.ActorState state)
    {
        /// <summary>Free to carry out an order or a command at once.</summary>
        public bool IsFree => state is None or Idle or ContorlMove;

        public bool IsPathMove => state is CCMoveBegin or CCMoving or CCMoveEnd;
        public bool IsNetworkMove => state is NetworkMoveBegin or NetworkMoving or NetworkMoveEnd;
        public bool IsSkill => state is Skill or SkillWaitFinish;
        public bool IsEvade => state is Evade_Back or Evade_Front;
        public bool IsKnocked => state is CE_KnockBack or CE_KnockDown;
        public bool IsCrowdControlled => state.IsKnocked || state is CE_Hit or CE_Down;
        public bool IsDead => state is Dead or Dead_Reflection or Delete;

        /// <summary>In an evade, a reaction or a skill, which orders and shoves have to wait for.</summary>
        public bool IsCommitted => state.IsEvade || state.IsCrowdControlled || state.IsSkill;

        public bool TakesOrders =>
            !state.IsCommitted && !state.IsNetworkMove && state is not (Stun or Dead or Dead_Reflection or Rebirth);

        public bool LetsAIDecide =>
            !state.IsCommitted
            && !state.IsDead
            && state is not (ContorlMove or Stun or Story or Rebirth or ActionKeyReady or ActionKey);
    }
}
