namespace Ironlark.Client;

public sealed partial class zelBulletObject
{
    private const float Range = 10;
    private const float ChestHeight = 1.5f;
    private const float ArrivalDistance = 0.1f;
    private const float TurnRate = 5;

    private Vector3 m_TargetPosition;
    private Vector3 m_Dir;
    private float m_Distance;

    /// <summary>Where the bullet would be without its curve.</summary>
    private Vector3 m_MovePosition;

    /// <summary>Sets the point and the direction of a shot of either kind; a shot of another move type keeps both.</summary>
    private void Aim(zelActor? aEnemy)
    {
        if (m_MoveType == MoveType.Direct_Shot)
        {
            m_TargetPosition = Node.Position + Node.Forward * Range;
            m_Dir = Node.Forward;
        }
        else if (m_MoveType == MoveType.Guided_Missile)
        {
            // A turret's missile has neither an enemy nor a shooter, so there is no shooter to aim ahead of: it aims
            // ahead of itself instead.
            m_TargetPosition = MissileTarget(aEnemy) ?? Node.Position + Node.Forward * Range;
            m_Dir = (m_TargetPosition - Node.Position).Normalized;
            Node.LookAt(m_TargetPosition);
        }
        m_MovePosition = Node.Position;
        m_Distance = Vector3.Distance(m_TargetPosition, Node.Position);
    }

    private Vector3? MissileTarget(zelActor? aEnemy)
    {
        if (aEnemy is null)
        {
            var shooter = m_Attacker.OrNull()?.Node;
            return shooter?.Position + shooter?.Forward * Range + Vector3.Up * ChestHeight;
        }
        if (aEnemy.m_HitTargetPoint.IsAlive)
            return aEnemy.m_HitTargetPoint.Position;
        DebugLog.Write($"not find HitTargetPoint {aEnemy.Node.Name}");
        // The enemy stays the aim: the point left over from before would send the shot astray.
        return aEnemy.Node.Position;
    }

    private void Fly()
    {
        float remaining = Vector3.Distance(m_MovePosition, m_TargetPosition);
        if (remaining < ArrivalDistance)
        {
            m_Move = false;
            StartRoutine(OnArrive());
        }
        else if (m_MoveType == MoveType.Direct_Shot)
        {
            Node.Position = m_MovePosition += Node.Forward.Normalized * (m_Speed * Time.DeltaTime);
        }
        else if (m_MoveType == MoveType.Guided_Missile)
        {
            UpdateMove_GuidedMissile(remaining);
        }
    }

    private void UpdateMove_GuidedMissile(float aRemaining)
    {
        float left = aRemaining / m_Distance;
        float step = m_SpeedCurve.EvaluateOr(left) * m_Speed * Time.DeltaTime;
        var before = Node.Position;
        var toTarget = m_TargetPosition - before;
        if (toTarget.Length() < ArrivalDistance)
        {
            m_MovePosition = m_TargetPosition;
            return;
        }
        // A step that reaches the target ends on it; one that passed it would turn back, and a long step could
        // swing about the target for ever without coming near enough to arrive.
        if (step >= MathF.Min(aRemaining, toTarget.Length()))
        {
            Node.Position = m_MovePosition = m_TargetPosition;
            return;
        }

        var offset = Vector3.Zero;
        m_DirCurve.Evaluate(left, ref offset);
        m_MovePosition += toTarget.Normalized * step;
        Node.Position = m_MovePosition + Rotations.Look(m_Dir.Flat) * offset;
        var heading = Rotations.Look(Node.Position - before, Node.Up);
        Node.Rotation = Rotations.Lerp(Node.Rotation, heading, Time.DeltaTime * TurnRate);
    }
}
