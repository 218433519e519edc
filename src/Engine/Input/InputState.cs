/*
 * Advance queues the reported events, resets the values that last one frame, then applies events
 * from the front until TryApply refuses one. The refused event stays at the head and holds back
 * everything behind it, other controls included, so the order of events survives across frames.
 * Held, Pointer and PointerHeld carry over from frame to frame. A null input still drains the
 * queue.
 */
namespace Ironlark.Engine;

/// <summary>
/// Turns events into one state per frame. A control changes at most once in a frame and later events wait their
/// turn, so a press and release that arrive together are still seen as both.
/// </summary>
internal sealed class InputState
{
    /// <summary>
    /// Held and Changed are indexed by a key's numeric value, so the values of Key must run from 0
    /// without gaps.
    /// </summary>
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly Queue<InputEvent> _waiting = [];

    public bool[] Held { get; } = new bool[s_keyCount];
    public bool[] Changed { get; } = new bool[s_keyCount];
    public List<Keystroke> Keystrokes { get; } = [];
    public Vector2 Pointer { get; private set; } = new(-1, -1);
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerChanged { get; private set; }
    public float Wheel { get; private set; }
    public bool Scrolled { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public bool HasBacklog => _waiting.Count > 0;

    public void Advance(InputFrame? input)
    {
        if (input is not null)
        {
            foreach (var happened in input.Events)
                _waiting.Enqueue(happened);
            input.Events.Clear();
            LeftStick = input.LeftStick;
        }

        Array.Clear(Changed);
        Keystrokes.Clear();
        PointerChanged = false;
        (Wheel, Scrolled) = (0, false);
        var before = Pointer;
        while (_waiting.TryPeek(out var next) && TryApply(next))
            _waiting.Dequeue();
        PointerDelta = Pointer - before;
    }

    private bool TryApply(InputEvent happened)
    {
        switch (happened.Kind)
        {
            // After the button changes, moves wait too, so Pointer stays where the press or
            // release happened. Press, move, release in one batch gives the press in one frame,
            // the move and release in the next.
            case InputEventKind.Move or InputEventKind.Press or InputEventKind.Release when PointerChanged:
                return false;
            case InputEventKind.Move:
                Pointer = happened.Amount;
                break;
            case InputEventKind.Press or InputEventKind.Release:
                // A press while already held changes nothing, yet is consumed.
                PointerChanged = PointerHeld != (happened.Kind == InputEventKind.Press);
                PointerHeld ^= PointerChanged;
                break;
            case InputEventKind.Scroll:
                Wheel += happened.Amount.Y;
                Scrolled = true;
                break;
            case InputEventKind.Text:
                Keystrokes.Add(new Keystroke(happened.Text, Key.None, Shift: false, Control: false));
                break;
            default:
                return TrySetKey(happened.Key, happened.Kind == InputEventKind.KeyDown);
        }
        return true;
    }

    /// <summary>
    /// Down, up, down in one batch takes three frames. A repeated down leaves Changed alone but
    /// still adds a keystroke.
    /// </summary>
    private bool TrySetKey(Key key, bool down)
    {
        var index = (int)key;
        if (Held[index] != down)
        {
            if (Changed[index])
                return false;
            Held[index] = down;
            Changed[index] = true;
        }
        // Runs after Held is updated, so pressing Shift reports itself with Shift true.
        if (down)
            Keystrokes.Add(new Keystroke(null, key, Held[(int)Key.Shift], Held[(int)Key.Control]));
        return true;
    }
}
