namespace Ironlark.Widgets;

/// <summary>A rectangle on a node. This base draws nothing; sprites, pictures and labels fill it.</summary>
public class Widget : Component
{
    [Saved]
    private Vector2 _size = new(100, 100);

    public float Width
    {
        get => Size.X;
        set => Size = _size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = _size with { Y = value };
    }

    public Vector2 Size
    {
        get => Measure(_size);
        set => Reshape(ref _size, value);
    }

    [Saved]
    public Pivot Pivot
    {
        get;
        set => Change(ref field, value);
    } = Pivot.Center;

    /// <summary>Higher is drawn later within the panel. Equal depths follow the order of the nodes.</summary>
    [Saved]
    public int Depth { get; set; }

    /// <summary>Tints this widget alone.</summary>
    [Saved]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Fades this widget and everything below its node.</summary>
    [Saved]
    public float Alpha { get; set; } = 1;

    [Saved]
    public bool Greyscale
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Draws the widget in place of the plain textured one.</summary>
    [Saved]
    public virtual Material? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Runs in every frame in which the widget is drawn, with its material.</summary>
    public Action<Material?>? BeforeDraw { get; set; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Box Area
    {
        get
        {
            var size = Size;
            var min = -size * Pivot.Fraction();
            return new Box(min, min + size);
        }
    }

    /// <summary>Rises with every change that shows.</summary>
    internal int Revision { get; private set; }

    /// <summary>Has the panel draw the widget anew.</summary>
    public void MarkChanged() => Revision++;

    internal virtual void Paint(Painter painter) { }

    /// <summary>The real size, given the one that was set.</summary>
    private protected virtual Vector2 Measure(Vector2 size) => size;

    private protected virtual void OnReshaped() { }

    /// <summary>Sets something that alters only how the widget is painted.</summary>
    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        MarkChanged();
        return true;
    }

    /// <summary>Sets something that alters how the widget is laid out.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            OnReshaped();
    }
}
