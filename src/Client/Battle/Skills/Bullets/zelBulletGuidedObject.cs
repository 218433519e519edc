/*
 * Flies a homing missile by physics. DoFire sets the target and draws the weave, then
 * OnFixedUpdate coasts, steers or arrives, depending on the target and its distance. Arrival runs
 * the inherited DoHit, and OnUpdate destroys the node once m_AutoDestroy is set. m_StartTime
 * drives both the speed and the weave curves.
 */
namespace Ironlark.Client;

/// <summary>A missile that is pushed by forces. It weaves while far, turns hard when near, and hits only its target.</summary>
public sealed class zelBulletGuidedObject : Projectile
{
    private const float HitDistance = 0.6f;
    private const float CloseRotateForce = 150;
    private const float CoastingBoost = 10;

    public float m_Speed = 100;
    public float m_RotateForce = 10;

    /// <summary>Nearer than this, it heads straight for the target.</summary>
    public float m_LimitDistance = 10;

    /// <summary>Weaves over the time of flight; one is drawn at launch.</summary>
    public List<Curve> m_DirCurveList = [];

    private Node? m_Target;
    private float m_StartTime;
    private Vector3 _side;
    private Curve? _weave;
    private RigidBody? _body;

    public Routine DoFire(zelTableSkillBase.Skill? aSkillData, zelActor? aAttacker, Node? aTarget)
    {
        (m_SkillData, m_Attacker, m_Target) = (aSkillData, aAttacker, aTarget);
        _side = Rng.Range(0, 2) == 0 ? Vector3.Right : Vector3.Left;
        _weave = m_DirCurveList.RandomOrDefault();
        m_Move = true;
        if (aTarget.IsAlive)
            Node.LookAt(aTarget.Position);
        PlayHere(m_StartEffect, Node.Forward);
        yield return Wait.Frame;
        // m_Move is already on during the first wait, so physics steps may have advanced the time;
        // the curves start again from zero here.
        m_StartTime = 0;
        yield return Wait.Frame;
    }

    protected override void OnStart()
    {
        Node.MakeTrigger();
        _body = Node.Get<RigidBody>();
        _body?.UseGravity = false;
        // Forces do not move a kinematic body.
        _body?.IsKinematic = false;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    protected override void OnFixedUpdate()
    {
        if (_body is null || !m_Move)
            return;

        float push = m_SpeedCurve.EvaluateOr(m_StartTime) * m_Speed * Time.DeltaTime;
        if (!m_Target.IsAlive)
        {
            // Replaces the velocity outright, so the speed built up by earlier forces is dropped
            // and the missile flies on along its nose.
            _body.Velocity = Node.Forward * (push * CoastingBoost);
        }
        else if (Vector3.Distance(m_Target.Position, Node.Position) < HitDistance)
        {
            // Cleared first, or the next physics step would start a second arrival and a second
            // hit.
            m_Move = false;
            StartRoutine(OnArrive(m_Target));
            return;
        }
        else
        {
            Steer(m_Target.Position - Node.Position);
            _body.AddForce(Node.Forward * push);
        }
        m_StartTime += Time.SmoothDeltaTime;
    }

    protected override void Strike(zelActor aHit, zelTableSkillBase.Skill aSkill) =>
        Damage(aHit, aSkill, Node.Position);

    private void Steer(Vector3 aToTarget)
    {
        var heading = aToTarget.Normalized;
        if (aToTarget.Length() < m_LimitDistance)
        {
            // Overwrites the field, so the hard turn lasts for the rest of the flight.
            m_RotateForce = CloseRotateForce;
        }
        else
        {
            // Both parts are unit vectors square to the path, so the weave does not grow with
            // distance. For a target along +Z, a right side gives (-1, 1, 0) and a left side (-1,
            // -1, 0); a curve value of 0 flies straight.
            var across = Vector3.Cross(aToTarget, _side).Normalized + Vector3.Cross(aToTarget, Vector3.Up).Normalized;
            heading += across * (_weave?.EvaluateOr(m_StartTime, 0) ?? 0);
        }
        // With a force of 10 and a step of 0.02 seconds, a fifth of the remaining turn is made.
        Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(heading), m_RotateForce * Time.DeltaTime);
    }

    private Routine OnArrive(Node aTarget)
    {
        yield return Wait.For(DoHit(aTarget.Get<zelActor>()));
        PlayHere(m_DestroyEffect, -Node.Forward);
        yield return Wait.Frame;
        // Also covers a target that DoHit turned down, which would otherwise leave the missile
        // hanging.
        m_AutoDestroy = true;
        yield return Wait.Frame;
    }
}
