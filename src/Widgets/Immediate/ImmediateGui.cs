namespace Ironlark.Widgets;

/// <summary>
/// Controls that code describes anew in every frame, for developer tools. <see cref="Draw"/> calls the members of
/// <see cref="Gui"/> in order; each call keeps a widget of its own, found again by its place in that order, so the
/// code that describes them holds neither widgets nor state. Rows run down from the node, columns to its right.
/// </summary>
public sealed partial class ImmediateGui : Component
{
    public const float RowHeight = 40;
    public const float Spacing = 8;
    public const float FontSize = 22;

    private static readonly Color s_face = new(0.075f, 0.137f, 0.227f);
    private static readonly Color s_well = new(0.039f, 0.071f, 0.125f);
    private static readonly Color s_text = new(0.918f, 0.953f, 1);

    private readonly List<Slot> _slots = [];
    private readonly Stack<Group> _groups = [];
    private int _next;

    /// <summary>Describes the controls. Runs once a frame, after the updates.</summary>
    public Action? Draw { get; set; }

    protected override void OnLateUpdate()
    {
        if (Draw is null)
            return;
        _next = 0;
        _groups.Clear();
        _corners.Clear();
        _groups.Push(new Group(Vector2.Zero, horizontal: false, height: 0));
        Gui.Begin(this);
        try
        {
            Draw();
        }
        finally
        {
            Gui.End();
            for (int i = _next; i < _slots.Count; i++)
                _slots[i].Node.SetActive(false);
        }
    }

    /// <summary>The pointer in the node's space.</summary>
    internal Vector2 Pointer =>
        Canvas.Of(Node) is { } canvas ? Node.ToLocal(canvas.ScreenToWorld(Input.PointerPosition)) : default;

    internal void BeginGroup(bool horizontal, float height) =>
        _groups.Push(new Group(_groups.Peek().Next, horizontal, height));

    internal Rect EndGroup()
    {
        if (_groups.Count < 2)
            throw new InvalidOperationException("A group was ended that was never begun.");
        Group group = _groups.Pop();
        Vector2 size = group.Used;
        if (!group.Horizontal && group.Height > 0)
            size.Y = group.Height;
        return Place(size.X, size.Y);
    }

    /// <summary>The area last taken by a control or a group.</summary>
    internal Rect LastPlaced { get; private set; }

    /// <summary>The place of the next control of that size, which is taken.</summary>
    internal Rect Place(float width, float height)
    {
        Group group = _groups.Peek();
        Vector2 topLeft = group.Next;
        group.Take(width, height);
        return LastPlaced = new Rect(topLeft.X, topLeft.Y - height, width, height);
    }

    private sealed class Group(Vector2 origin, bool horizontal, float height)
    {
        private Vector2 _cursor;

        public bool Horizontal => horizontal;

        /// <summary>A fixed height for a column; zero for as high as its content.</summary>
        public float Height => height;

        public Vector2 Used { get; private set; }

        public Vector2 Next => origin + new Vector2(_cursor.X, -_cursor.Y);

        public void Take(float width, float height)
        {
            if (Horizontal)
            {
                _cursor.X += width + Spacing;
                Used = new Vector2(_cursor.X - Spacing, Math.Max(Used.Y, height));
            }
            else
            {
                _cursor.Y += height + Spacing;
                Used = new Vector2(Math.Max(Used.X, width), _cursor.Y - Spacing);
            }
        }
    }
}
