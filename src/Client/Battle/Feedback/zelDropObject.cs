/*
 * Moves a drop in two phases, stepped by OnUpdate. DoPlay starts the flight to m_MapTarget, which
 * must be set beforehand because the full distance is measured at that moment. Landing switches to
 * the flight towards the pilot; reaching her starts the arrival effect and sets m_AutoDestroy, so
 * the next update destroys the node.
 */
namespace Ironlark.Client;

/// <summary>A dropped coin or item. It springs to a spot on the ground, then flies home to the player.</summary>
public sealed class zelDropObject : Component
{
    private const string SpinClip = "Drop_Coin_Gold";
    private const float SpinFadeLength = 0.01f;
    private const float LandingDistance = 0.1f;
    private const float PickUpDistance = 0.8f;

    public enum State
    {
        None = 0,
        MoveWorld = 1,
        Homecoming = 2,
    }

    public bool m_AutoDestroy;
    public Vector3 m_MapTarget;
    public float m_GoMapDamping = 8;
    public Curve m_GoMapSpeed = new();
    public float m_GoCenterDamping = 15;
    public Curve m_GoCenterSpeed = new();
    public zelSkillDamage.EffectData m_GoCenterArriveEffect = new();

    private State m_State;
    private float m_TotalDistance;
    private float m_StartTime;

    public void DoPlay() => SetState(State.MoveWorld);

    public void SetState(State aState)
    {
        m_State = aState;
        if (aState == State.Homecoming)
            m_StartTime = 0;
        else if (aState == State.MoveWorld)
            m_TotalDistance = Vector3.Distance(Node.Position, m_MapTarget);
    }

    public void OnArrive() => SetState(State.Homecoming);

    public void OnFinish()
    {
        CenterPlayer.Actor?.m_MotionContorller?.StartEffect(m_GoCenterArriveEffect, null, null);
        m_AutoDestroy = true;
    }

    protected override void OnStart()
    {
        if (Node.Get<AnimationPlayer>() is not { } player)
            return;
        var spin = player[SpinClip]!;
        spin.NormalizedTime = Rng.Range(0, spin.Length / 2);
        player.CrossFade(SpinClip, SpinFadeLength);
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
        else if (m_State == State.MoveWorld)
            Scatter();
        else if (m_State == State.Homecoming)
            FlyHome();
    }

    /// <summary>
    /// Lowers the battle's count however the drop ends, picked up or not.
    /// </summary>
    protected override void OnDestroy() => zelGameSystem.InstanceOrNull?.m_DropCoinTotalCount -= 1;

    private void Scatter()
    {
        float distance = Vector3.Distance(Node.Position, m_MapTarget);
        // Tested before the division, so a drop that starts on its target does not divide by 0.
        // The curve is read at the share of the way left: 1 unit of 4 gives 0.25.
        if (distance < LandingDistance)
            OnArrive();
        else
            Ease(m_MapTarget, m_GoMapSpeed.EvaluateOr(distance / m_TotalDistance) * m_GoMapDamping);
    }

    private void FlyHome()
    {
        // Read again each frame to follow a moving pilot; without one, the drop heads for the
        // world's origin.
        var home = CenterPlayer.Actor?.Node.Position ?? Vector3.Zero;
        m_StartTime += Time.SmoothDeltaTime;
        if (Vector3.Distance(Node.Position, home) < PickUpDistance)
            OnFinish();
        else
            Ease(home, m_GoCenterSpeed.EvaluateOr(m_StartTime) * m_GoCenterDamping);
    }

    /// <summary>
    /// At a rate of 8 and a frame of 0.02 seconds, the step covers 0.16 of the way left.
    /// </summary>
    private void Ease(Vector3 aGoal, float aRate) =>
        Node.Position = Vectors.Slerp(Node.Position, aGoal, aRate * Time.DeltaTime);
}
