/*
 * Names the states that the battle code sets and tests to decide what an actor does. The values
 * are written out because inserting or renumbering a state would make two sides of a match read
 * the same packet differently.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>What an actor is doing. The numbers travel in match packets.</summary>
    public enum ActorState
    {
        NotCreate = 0,
        None = 1,
        Create = 2,
        Idle = 3,
        Hit = 4,
        CCMoveBegin = 5,
        CCMoving = 6,
        CCMoveEnd = 7,
        NetworkMoveBegin = 8,
        NetworkMoving = 9,
        NetworkMoveEnd = 10,
        PathMove = 11,
        FreeMove = 12,
        ContorlMove = 13,
        FollowMove = 14,
        Evade_Back = 15,
        Evade_Front = 16,
        Jump = 17,
        CE_Hit = 18,
        CE_KnockBack = 19,
        CE_KnockDown = 20,
        CE_Down = 21,
        Skill = 22,
        SkillWaitFinish = 23,
        Stun = 24,
        Dead = 25,
        Dead_Reflection = 26,
        Phase = 27,
        Story = 28,
        Rebirth = 29,
        Delete = 30,
        /// <summary>
        /// Entered when HP has fallen far enough; the key stays on offer until its row's time runs
        /// out.
        /// </summary>
        ActionKeyReady = 31,
        ActionKey = 32,
    }
}
