namespace Ironlark.Client;

/// <summary>
/// Lets the movement keys and the gamepad's left stick work the on-screen stick: a finger goes down on the stick
/// when either begins and leans it their way, so the stick shows the move and counts as pressed.
/// </summary>
public sealed class zelPadStick : Component
{
    private const float Lean = 1.25f;

    private Pointer? m_Finger;
    private Vector2 m_Centre;

    protected override void OnUpdate()
    {
        var direction = Direction();
        if (direction == Vector2.Zero)
        {
            Lift();
            return;
        }
        if (m_Finger is null)
        {
            if (Node.Get<HitBox>() is not { } box || PointerSystem.Current.Hovered == box && Input.PointerHeld)
                return;
            var finger = new Pointer();
            if (!finger.PressOn(box))
                return;
            m_Finger = finger;
            m_Centre = finger.Position;
        }
        float reach = Node.Get<zelUIJoyStick>()!.ClampRadius * Lean;
        m_Finger.MoveTo(m_Centre + direction * reach);
    }

    protected override void OnDisable() => Lift();

    private void Lift()
    {
        if (m_Finger is null)
            return;
        var finger = m_Finger;
        m_Finger = null;
        finger.Release();
    }

    /// <summary>The keys win over the pad; two keys of one set make a diagonal.</summary>
    private static Vector2 Direction()
    {
        if (zelGameSystem.KeyDirection() is var keys and not PlayerControlDir.None)
        {
            var step = zelGameDefines.ms_PlayerControlDirVector[(int)keys];
            return Vector2.Normalize(new Vector2(step.X, step.Z));
        }
        var stick = Gamepad.LeftStick;
        return stick.Length() > 1 ? Vector2.Normalize(stick) : stick;
    }
}
