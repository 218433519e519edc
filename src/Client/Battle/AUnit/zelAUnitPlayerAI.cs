/*
 * Turns the A-unit's aiming part towards m_TrashControl while the aid is switched on, writing the
 * rotation directly instead of going through DirControl. The preset keys turn m_TrashControl even
 * while the aid is off. Separate methods fire the gun or spend queued skills through the
 * zelAUnitPlayer on the same node, and do nothing if there is none.
 */
namespace Ironlark.Client;

/// <summary>A developer's aiming aid: Delete switches it, and F9 to F12 choose what it aims at.</summary>
public sealed class zelAUnitPlayerAI : Component
{
    /// <summary>The node whose direction the A-unit is turned to.</summary>
    public Node? m_TrashControl;
    public Node? m_LookAt1;
    public Node? m_LookAt2;
    public Node? m_LookAt3;
    public Node? m_LookAt4;

    private readonly Queue<zelAUnitPlayer.SkillType> m_SkillTypeList = [];
    private zelAUnitPlayer? m_AUnitPlayer;
    private bool m_IsAI;
    private float m_Time;

    public void AddSkill(zelAUnitPlayer.SkillType aSkillType) => m_SkillTypeList.Enqueue(aSkillType);

    public void DoNomarlSkill() => m_AUnitPlayer?.DoFire(zelAUnitPlayer.SkillType.Normal);

    public void DoActionSkill()
    {
        // Skills leave the queue in the order they were added. UsedSkill fires one only if the
        // player still holds it.
        if (m_AUnitPlayer is not null && m_SkillTypeList.TryDequeue(out var skill))
            m_AUnitPlayer.UsedSkill(skill);
    }

    public Vector3 GetCurrentDirction() => m_TrashControl?.Forward ?? Vector3.Zero;

    protected override void OnCreate() => m_AUnitPlayer = Node.Get<zelAUnitPlayer>();

    protected override void OnUpdate()
    {
        m_IsAI ^= Input.WasPressed(Key.Delete);
        AimOnKey(Key.F9, m_LookAt1);
        AimOnKey(Key.F10, m_LookAt2);
        AimOnKey(Key.F11, m_LookAt3);
        AimOnKey(Key.F12, m_LookAt4);
        if (!m_IsAI || m_TrashControl is null || m_AUnitPlayer is null)
            return;
        // The blend weight grows to 1 over about a second of aiming; at 1 the wanted angle is
        // taken whole.
        m_Time = MathF.Min(1, m_Time + Time.SmoothDeltaTime);
        var (now, wanted) = (m_AUnitPlayer.m_Control.LocalEulerAngles, m_TrashControl.EulerAngles);
        m_AUnitPlayer.m_Control.LocalRotation = Rotations.Euler(
            Maths.Lerp(now.X, Signed(wanted.X), m_Time),
            Maths.Lerp(now.Y, Signed(wanted.Y), m_Time),
            now.Z
        );
    }

    /// <summary>
    /// Maps 0 to 360 onto -180 to 180: 350 becomes -10, while 180 stays.
    /// </summary>
    private static float Signed(float aAngle) => aAngle > 180 ? aAngle - 360 : aAngle;

    private void AimOnKey(Key aKey, Node? aPreset)
    {
        // The preset's local position serves as the direction to look in, so its own rotation
        // plays no part.
        if (aPreset is not null && Input.WasPressed(aKey))
            m_TrashControl?.Rotation = Rotations.Look(aPreset.LocalPosition);
    }
}
