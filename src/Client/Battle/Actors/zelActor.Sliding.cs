using Blockers = Ironlark.Client.zelMotionDB.MoveControlData.MoveControlTargetCollType;
using Slide = Ironlark.Client.zelMotionDB.MoveControlData;

namespace Ironlark.Client;

public partial class zelActor
{
    private const string ShoveKey = "_ForceLocal";

    private static readonly int s_PilotLayer = zelUtils.GetLayerMaskByStrings(zelGameDefines.LAYER_PLAYER);
    private static readonly int s_MonsterLayer = zelUtils.GetLayerMaskByStrings(zelGameDefines.LAYER_MONSTER);

    /// <summary>The dash or step that the playing motion makes. While it slides, the actor does nothing else.</summary>
    public Slide? m_MoveControlData;

    /// <summary>The push of a hit, which goes before any other slide.</summary>
    public Slide? m_SkillDamagePushData;

    public bool IsBeingPushed => m_SkillDamagePushData is { m_Distance: not 0 };

    /// <summary>How far hits move this actor, compared with a pilot.</summary>
    private float Lightness => m_MonterTable?.m_Push_Distance ?? 1;

    public void DoCallBack_MoveControl(string aMotionKey, Slide? aMoveControlData)
    {
        if (
            aMoveControlData is not { m_Distance: not 0 }
            || IsDie()
            || m_Lock
            || IsRaidBoss
            || m_SkillDamagePushData is not null
            || m_ActorState.IsPathMove
            || GetMotionDB() is not { m_MoveLock: false }
            || (Lightness == 0 && IsHitMotion(aMotionKey))
        )
            return;
        var slide = m_MoveControlData = Slide.Clone(aMoveControlData);
        slide.m_ArriveDir = Rotations.Euler(0, slide.m_Direction360, 0) * Node.Forward;
        slide.m_ArrivePoint = Position + slide.m_ArriveDir.Normalized * slide.m_Distance;
        slide.m_MotionKey = aMotionKey;
    }

    /// <summary>Pushes a standing or walking actor away from its attacker. Returns whether it gives way.</summary>
    public bool AddSkillDamagePush(Slide? aSkillDamagePushData, zelActor? aAttacker)
    {
        if (IsRaidBoss || IsBeingPushed || aSkillDamagePushData is null || Lightness == 0)
            return false;
        DebugLog.Write($"{Node.Name}    <color=#FE74C2>AddSkillDamagePush>>   attack: {aAttacker?.Node.Name}</color>");
        if (m_ActorState != ActorState.Idle && !StopPathMove())
            return false;
        ResetActorState();
        ClearOrder();
        var push = m_SkillDamagePushData = Slide.Clone(aSkillDamagePushData);
        // Along the ground: a push from an attacker above or below would aim into the ground or the air, where the
        // body never gets within reach of its end, and the push would hold it for good.
        var away = aAttacker.IsAlive ? (Position - aAttacker.Position).Flat.Normalized : Node.Forward;
        push.m_Distance *= Lightness;
        push.m_ArrivePoint = Position + away * push.m_Distance;
        push.m_RemainDistance = DistanceTo(push.m_ArrivePoint);
        return true;
    }

    /// <summary>Returns whether the slide has taken this frame. A body in the way holds it up.</summary>
    public bool UpdateCallBackMoveControlData()
    {
        if (m_MoveControlData is not { m_Speed: not 0 } slide || m_ActorState == ActorState.Delete)
        {
            m_MoveControlData = null;
            return false;
        }
        if (!Advance(slide, aEndsWhenBlocked: false))
            m_MoveControlData = null;
        return true;
    }

    /// <summary>Returns whether the push has taken this frame. A body in the way ends it.</summary>
    public bool UpdateSkillDamagePushData()
    {
        if (
            m_SkillDamagePushData is not { m_Distance: not 0, m_Speed: not 0, m_RemainDistance: > 0 } push
            || m_ActorState == ActorState.Delete
        )
        {
            m_SkillDamagePushData = null;
            return false;
        }
        if (!Advance(push, aEndsWhenBlocked: true))
            m_SkillDamagePushData = null;
        return true;
    }

    private static int LayersOf(Blockers aBlockers) =>
        aBlockers switch
        {
            Blockers.UserAndMonster => s_FighterLayers,
            Blockers.User => s_PilotLayer,
            Blockers.Monster => s_MonsterLayer,
            _ => 0,
        };

    private void StopSliding() => m_MoveControlData = m_SkillDamagePushData = null;

    /// <summary>One frame of a slide; returns whether it goes on.</summary>
    private bool Advance(Slide aSlide, bool aEndsWhenBlocked)
    {
        var direction = (aSlide.m_ArrivePoint - Position).Normalized;
        var remaining = DistanceTo(aSlide.m_ArrivePoint);
        var pace = aSlide.m_Curve.EvaluateOr(1 - remaining / aSlide.m_Distance, 1);
        var step = MathF.Min(pace * aSlide.m_Speed * Time.SmoothDeltaTime, remaining);

        using var bodies = new Rented<zelActor>();
        FindBodiesAhead(direction, LayersOf(aSlide.m_MoveControlTargetCollType), bodies.List);
        if (bodies.List.Count > 0)
            return aSlide.m_TargetPush ? Shove(bodies.List, aSlide, step) : !aEndsWhenBlocked;
        if (remaining < ms_MoveOffset)
            return false;
        aSlide.m_RemainDistance -= step;
        Move(direction * step);
        return true;
    }

    /// <summary>Passes a slide on to those in its way; returns whether it goes on.</summary>
    private static bool Shove(List<zelActor> aBodies, Slide aSlide, float aStep)
    {
        const float Backwards = 180;
        foreach (var body in aBodies)
        {
            if (body.IsDie() || (body.IsPilot && body.m_ActorState.IsCommitted))
                continue;
            var shove = new Slide
            {
                m_Distance = aStep * aSlide.m_TargetPushDistancePower,
                m_Speed = aSlide.m_Speed * aSlide.m_TargetPushSpeedPower,
                m_Curve = aSlide.m_Curve,
                m_Direction360 = Backwards,
                m_MoveControlTargetCollType = Blockers.Monster,
                m_TargetPush = aSlide.m_NextTargetPush,
                m_TargetPushDistancePower = 1,
                m_TargetPushSpeedPower = 1,
                m_TargetBreak = true,
            };
            body.DoCallBack_MoveControl(ShoveKey, shove);
            if (aSlide.m_TargetBreak)
                return false;
        }
        return true;
    }
}
