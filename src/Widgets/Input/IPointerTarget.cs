namespace Ironlark.Widgets;

/// <summary>
/// A component that hears of the pointer on its node's hit box. <see cref="Pointer.Current" /> has the details.
/// </summary>
public interface IPointerTarget
{
    void OnHover(bool isOver) { }

    void OnPress(bool isPressed) { }

    void OnClick() { }

    /// <summary>The pointer moved by so many canvas units while it holds the box.</summary>
    void OnDrag(Vector2 delta) { }

    void OnScroll(float notches) { }
}
