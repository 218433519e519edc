namespace Ironlark.Widgets;

/// <summary>A node's handlers for the pointer. Assigning one replaces the one before; <c>+=</c> keeps it.</summary>
public sealed class Listener : Component, IPointerTarget
{
    public Action<Node>? Click { get; set; }
    public Action<Node, bool>? Press { get; set; }
    public Action<Node, Vector2>? Drag { get; set; }

    public static Listener Of(Node node) => node.GetOrAdd<Listener>();

    void IPointerTarget.OnPress(bool isPressed) => Press?.Invoke(Node, isPressed);

    void IPointerTarget.OnClick() => Click?.Invoke(Node);

    void IPointerTarget.OnDrag(Vector2 delta) => Drag?.Invoke(Node, delta);
}
