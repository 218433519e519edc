namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>A goal nearer than this counts as reached.</summary>
    public const float ms_MoveOffset = 0.5f;

    /// <summary>How far above a point the search for ground under it starts.</summary>
    private const float GroundPickHeight = 1;

    public float m_Speed = 15;
    public Vector3 m_SpwanPosition;

    /// <summary>Where it was last placed, as opposed to moved.</summary>
    public Vector3 m_PrePosition;

    /// <summary>The rotation that it turns towards every frame.</summary>
    public Quaternion m_DestRotate = Quaternion.Identity;

    private bool IsRotationLocked => GetMotionDB() is { m_RotateLock: true };

    public float GetSpeed() => m_Speed * (m_MotionContorller?.m_GlobalSpeed ?? 0);

    public bool IsMotionDB() => GetMotionDB() is not null;

    public zelMotionDB? GetMotionDB() => m_MotionContorller?.m_MotionDB;

    /// <summary>Plays a motion, unless a skill's is being waited for. Returns its length, or 0.</summary>
    public float Motion(string aMotionKey, bool bForceStart)
    {
        if (m_MotionContorller is null)
            return 0;
        if (m_ActorState == ActorState.SkillWaitFinish)
        {
            DebugLog.Write($"스킬을 끝나기를 기다리고 있음.{aMotionKey} {Node.Name}");
            return 0;
        }
        m_MoveControlData = null;
        return m_MotionContorller.Motion(aMotionKey, bForceStart, false);
    }

    /// <summary>Plays a motion in whatever state.</summary>
    public float Motion(string aMotionKey, bool bForceStart, bool bForceOnce) =>
        m_MotionContorller?.Motion(aMotionKey, bForceStart, bForceOnce) ?? 0;

    public void MotionRun() => Motion("Run", false);

    public void DoTool_Motion(string aMotionKey) => Motion(aMotionKey, false);

    /// <summary>Places the actor; with the check, only where there is walkable ground.</summary>
    public bool SetPosition(Vector3 aPos, bool bCheckNav)
    {
        if (bCheckNav && !zelNavUtils.GetNavPickPosition(aPos, out _, GroundPickHeight))
        {
            DebugLog.Write("not find nav pos");
            return false;
        }
        Node.Position = m_PrePosition = m_LastSendNetworkPostion = aPos;
        return true;
    }

    public void SetRotation(Quaternion aRot, bool aForce)
    {
        if (aForce)
            Node.LocalRotation = aRot;
        if (aForce || !IsRotationLocked)
            m_DestRotate = aRot;
    }

    public void LookAtDirction(Vector3 aDir, bool aForce)
    {
        if (!IsRotationLocked && aDir.Flat.Normalized != Vector3.Zero)
            SetRotation(Rotations.Look(aDir.Flat), aForce);
    }

    public Vector3 GetCurrentDirction() => Node.Forward;

    /// <summary>Turns to a node at once, if it still exists.</summary>
    public void Face(Node? aTarget)
    {
        if (aTarget.IsAlive)
            LookAtDirction(aTarget.Position - Position, true);
    }

    private void StopAnimation() => m_MotionContorller?.m_Animation?.StopAll();

    private void Turn()
    {
        if (GetMotionDB() is { m_RotateLock: false } motions && Node.LocalRotation != m_DestRotate)
        {
            var share = Time.SmoothDeltaTime * motions.m_RotateSpeed;
            Node.LocalRotation = Rotations.Lerp(Node.LocalRotation, m_DestRotate, share);
        }
    }
}
