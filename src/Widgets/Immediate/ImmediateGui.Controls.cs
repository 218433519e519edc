namespace Ironlark.Widgets;

public sealed partial class ImmediateGui
{
    private const float Padding = 12;
    private const float FieldWidth = 200;
    private const float ShortestThumb = 24;

    private static Texture? s_white;

    private enum SlotKind
    {
        Label,
        Button,
        TextField,
        Scrollbar,
        Box,
        Toggle,
    }

    private static Texture White => s_white.IsAlive ? s_white : s_white = MakeWhite();

    internal Rect Label(string text, float width, Color tint, float height = 0, Rect? at = null)
    {
        Slot slot = Take(SlotKind.Label);
        Label label = slot.Text;
        bool sized = width > 0 || at is not null;
        (label.Overflow, label.MaxLines) = (sized ? Overflow.Ellipsis : Overflow.ResizeFreely, height > 0 ? 0 : 1);
        label.Text = text;
        label.Alignment = Gui.TextAlignment;
        Rect area = at ?? Place(width > 0 ? width : MathF.Ceiling(label.Width), height > 0 ? height : RowHeight);
        if (sized)
            label.Size = area.Size;
        label.Color = s_text * tint;
        slot.Node.LocalPosition = new Vector3(area.X, area.Center.Y, 0);
        return area;
    }

    /// <returns>Whether the button was clicked since the last frame.</returns>
    internal bool Button(
        string text,
        float width,
        Color tint,
        float height = 0,
        Color? textColor = null,
        Rect? at = null
    )
    {
        Slot slot = Take(SlotKind.Button);
        slot.Text.MaxLines = height > RowHeight ? 0 : 1;
        slot.Text.Text = text;
        Rect area =
            at
            ?? Place(width > 0 ? width : MathF.Ceiling(slot.Text.Width) + 2 * Padding, height > 0 ? height : RowHeight);
        slot.Face.Color = Tinted(s_face, tint);
        slot.Text.Color = s_text * (textColor ?? Color.White);
        slot.Fit(area, centred: true);
        return slot.TakeClick();
    }

    /// <returns>The text as the player has edited it. While the field has the focus, the text passed in is ignored.</returns>
    internal string TextField(string text, float width, Color tint)
    {
        Slot slot = Take(SlotKind.TextField);
        TextInput input = slot.Node.Require<TextInput>();
        if (!input.IsFocused && input.Value != text)
            input.Value = text;
        Rect area = Place(width > 0 ? width : FieldWidth, RowHeight);
        slot.Face.Color = Tinted(s_well, tint);
        slot.Text.Color = s_text;
        slot.Fit(area, centred: false);
        return input.Value;
    }

    /// <summary>A vertical bar whose thumb covers <paramref name="size"/> of the range from top to bottom.</summary>
    /// <returns>The value, moved where the player pressed or dragged the bar since the last frame.</returns>
    internal float VerticalScrollbar(float value, float size, float top, float bottom, float height, Color tint)
    {
        Slot slot = Take(SlotKind.Scrollbar);
        Rect area = Place(RowHeight / 2, height);
        float range = bottom - top;
        float thumb = range == 0 ? height : Math.Clamp(height * size / range, ShortestThumb, height);
        if (slot.Grabbed is { } grabbed && range != 0 && height > thumb)
            value = top + (grabbed - thumb / 2) / (height - thumb) * (range - size);
        slot.Grabbed = null;
        // A range shorter than the thumb, as a list with fewer rows than it shows has, holds the thumb at the top.
        value =
            range >= 0 ? Math.Clamp(value, top, Math.Max(top, bottom - size)) : Math.Clamp(value, bottom - size, top);

        slot.Face.Color = Tinted(s_well, tint);
        slot.MoveTo(area);
        slot.Face.Size = area.Size;
        Picture handle = slot.Node.GetChild(0).Require<Picture>();
        (handle.Size, handle.Color) = (new Vector2(area.Width, thumb), Color.Lerp(Tinted(s_face, tint), s_text, 0.2f));
        float travel = range - size == 0 ? 0 : (value - top) / (range - size);
        handle.Node.LocalPosition = new Vector3(0, -travel * (height - thumb), 0);
        return value;
    }

    // A plain face in the tint's colour; dark enough that the text on it stays readable.
    private static Color Tinted(Color face, Color tint) => tint == Color.White ? face : Color.Lerp(face, tint, 0.45f);

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1);
        white.Write(0, 0, 1, 1, [255, 255, 255, 255]);
        return white;
    }

    private Slot Take(SlotKind kind)
    {
        // Where the controls change, those from here on are made again, so that each stays above those before it.
        if (_next < _slots.Count && _slots[_next].Kind != kind)
        {
            for (int i = _next; i < _slots.Count; i++)
                _slots[i].Node.Destroy();
            _slots.RemoveRange(_next, _slots.Count - _next);
        }
        if (_next == _slots.Count)
            _slots.Add(Make(kind));
        Slot slot = _slots[_next++];
        slot.Node.SetActive(true);
        if (kind != SlotKind.Scrollbar)
            slot.Text.FontSize = Gui.FontSize;
        return slot;
    }

    private Slot Make(SlotKind kind)
    {
        Node node = Node.AddChild($"{kind}{_next}");
        var slot = new Slot(kind, node);
        if (kind == SlotKind.Label)
        {
            AddLabel(node, Pivot.Left).Alignment = Alignment.Left;
            return slot;
        }
        if (kind == SlotKind.Box)
        {
            MakeBox(node);
            return slot;
        }
        if (kind == SlotKind.Toggle)
        {
            MakeToggle(node, slot);
            return slot;
        }

        node.Add<Picture>(face => (face.Texture, face.Pivot) = (White, Pivot.TopLeft));
        node.Add<HitBox>();
        if (kind == SlotKind.Button)
        {
            AddLabel(node.AddChild("Text"), Pivot.Center).Overflow = Overflow.ResizeFreely;
            Listener.Of(node).Click = _ => slot.Clicked = true;
        }
        else if (kind == SlotKind.TextField)
        {
            Label text = AddLabel(node.AddChild("Text"), Pivot.TopLeft);
            text.Alignment = Alignment.Left;
            node.Add<TextInput>(input => input.Label = text);
        }
        else
        {
            node.AddChild("Thumb").Add<Picture>(thumb => (thumb.Texture, thumb.Pivot) = (White, Pivot.TopLeft));
            Listener listener = Listener.Of(node);
            listener.Press = (_, pressed) => slot.Grabbed = pressed ? BelowTop(node) : slot.Grabbed;
            listener.Drag = (_, _) => slot.Grabbed = BelowTop(node);
        }
        return slot;
    }

    /// <summary>How far below the top of a control the pointer is.</summary>
    private float BelowTop(Node control) => control.LocalPosition.Y - Pointer.Y;

    private static Label AddLabel(Node node, Pivot pivot) =>
        node.Add<Label>(label =>
            (label.Pivot, label.FontSize, label.MaxLines, label.VerticalAlignment) = (
                pivot,
                FontSize,
                1,
                VerticalAlignment.Middle
            )
        );

    /// <summary>The widgets kept for one place in the order of calls.</summary>
    private sealed class Slot(SlotKind kind, Node node)
    {
        public SlotKind Kind => kind;
        public Node Node => node;
        public bool Clicked { get; set; }

        /// <summary>Where the player holds a scroll bar, measured down from its top.</summary>
        public float? Grabbed { get; set; }

        public Label Text => Node.Get<Label>() ?? Node.GetChild(0).Require<Label>();
        public Picture Face => Node.Require<Picture>();

        public void MoveTo(Rect area) => Node.LocalPosition = new Vector3(area.X, area.Y + area.Height, 0);

        /// <summary>Sizes a control with a face and a label inside it.</summary>
        public void Fit(Rect area, bool centred)
        {
            MoveTo(area);
            Face.Size = area.Size;
            if (!centred)
                Text.Size = new Vector2(area.Width - 2 * Padding, area.Height);
            Text.Node.LocalPosition = centred
                ? new Vector3(area.Width / 2, -area.Height / 2, 0)
                : new Vector3(Padding, 0, 0);
        }

        public bool TakeClick()
        {
            bool clicked = Clicked;
            Clicked = false;
            return clicked;
        }
    }
}
