/*
 * Draws the parts of the immediate interface that stand at given rectangles: windows, boxes, the
 * pointer blocker and toggles, besides the gaps between rows. Each drawing call takes the next
 * slot in call order and sets its widgets again from the arguments. BeginWindow pushes both a
 * corner, from which At measures rectangles, and a group, from which Place lays out rows;
 * EndWindow must pop both.
 */
namespace Ironlark.Widgets;

public sealed partial class ImmediateGui
{
    private const float TitleHeight = 32;
    private const float MarkSize = 22;

    private static readonly Color s_window = new(0.043f, 0.078f, 0.133f, 0.94f);
    private static readonly Color s_mark = new(0.31f, 0.85f, 1);

    /// <summary>
    /// Top left corners of the open windows in the node's space, innermost on top.
    /// </summary>
    private readonly Stack<Vector2> _corners = [];

    /// <summary>Where rectangles are measured from: the corner of the innermost window, or the node's origin.</summary>
    private Vector2 Corner => _corners.TryPeek(out Vector2 corner) ? corner : Vector2.Zero;

    /// <summary>A rectangle measured right and down from the current corner, in the node's space.</summary>
    /// <remarks>The control that asks takes that area: it becomes the last placed.</remarks>
    internal Rect At(Rect rect) =>
        LastPlaced = new(Corner.X + rect.X, Corner.Y - rect.Y - rect.Height, rect.Width, rect.Height);

    internal void BeginWindow(Rect rect, string title, Color tint)
    {
        Box(rect, title, tint);
        // Measured before the push, so that it is still relative to the outer window and matches
        // the box just drawn.
        Rect area = At(rect);
        // With y up, the top is Y + Height: outside any window, a 300 by 200 rect at (10, 20) has
        // Y -220 and its corner at (10, -20).
        var corner = new Vector2(area.X, area.Y + area.Height);
        _corners.Push(corner);
        _groups.Push(new Group(corner + new Vector2(Spacing, -(title.Length > 0 ? TitleHeight : Spacing)), false, 0));
    }

    internal void EndWindow()
    {
        // Popped without Place, so a window takes no room in the surrounding rows. Groups begun
        // inside must be ended first, as only the top one goes.
        _groups.Pop();
        _corners.Pop();
    }

    internal Rect Box(Rect rect, string text, Color tint)
    {
        Slot slot = Take(SlotKind.Box);
        Rect area = At(rect);
        slot.MoveTo(area);
        (slot.Face.Size, slot.Face.Color) = (
            area.Size,
            tint == Color.White ? s_window : Color.Lerp(s_window, tint, 0.3f)
        );
        Label caption = slot.Text;
        (caption.Text, caption.Color, caption.Size) = (text, s_text, new Vector2(area.Width, TitleHeight));
        caption.Node.LocalPosition = new Vector3(area.Width / 2, -TitleHeight / 2, 0);
        return area;
    }

    /// <summary>An unseen cover over all the screen, which stops the pointer reaching what lies below it.</summary>
    internal void Blocker()
    {
        const float Reach = 10000;
        Slot slot = Take(SlotKind.Box);
        // Centred on the node's origin and not passed through At, so open windows do not shift it
        // and LastPlaced stays unchanged.
        var area = new Rect(-Reach, -Reach, 2 * Reach, 2 * Reach);
        slot.MoveTo(area);
        (slot.Face.Size, slot.Face.Color) = (area.Size, new Color(0, 0, 0, 0));
        // The slot may have held a captioned box in the last frame.
        slot.Text.Text = "";
    }

    /// <returns>The value, turned over when the player clicked the toggle since the last frame.</returns>
    internal bool Toggle(bool value, string text, float width, Color tint, Rect? at)
    {
        Slot slot = Take(SlotKind.Toggle);
        if (slot.TakeClick())
            value = !value;
        // Set before the area is worked out, because the default width measures this text.
        slot.Text.Text = text;
        Rect area = at ?? Place(width > 0 ? width : MarkSize + Spacing + MathF.Ceiling(slot.Text.Width), RowHeight);
        // The clear face still gives the hit box its size, so a click on the words counts too.
        slot.MoveTo(area);
        (slot.Face.Size, slot.Face.Color) = (area.Size, new Color(0, 0, 0, 0));
        // Child 0 is the text, which Slot.Text relies on, and child 1 the well; MakeToggle must
        // add them in that order.
        Picture well = slot.Node.GetChild(1).Require<Picture>();
        well.Color = Tinted(s_well, tint);
        well.Node.LocalPosition = new Vector3(0, -(area.Height - MarkSize) / 2, 0);
        Node mark = well.Node.GetChild(0);
        mark.SetActive(value);
        slot.Text.Color = s_text;
        slot.Text.Node.LocalPosition = new Vector3(MarkSize + Spacing, -area.Height / 2, 0);
        return value;
    }

    internal void Space(float pixels)
    {
        Group group = _groups.Peek();
        // Take adds Spacing itself, so it is subtracted here: Space(20) passes 12 and moves the
        // cursor by 20.
        group.Take(group.Horizontal ? pixels - Spacing : 0, group.Horizontal ? 0 : pixels - Spacing);
    }

    private static void MakeBox(Node node)
    {
        node.Add<Picture>(face => (face.Texture, face.Pivot) = (White, Pivot.TopLeft));
        // A window stops the pointer, so what lies behind it is not clicked through it.
        node.Add<HitBox>();
        AddLabel(node.AddChild("Caption"), Pivot.Center).Overflow = Overflow.Ellipsis;
    }

    private static void MakeToggle(Node node, Slot slot)
    {
        node.Add<Picture>(face => (face.Texture, face.Pivot) = (White, Pivot.TopLeft));
        node.Add<HitBox>();
        Label text = AddLabel(node.AddChild("Text"), Pivot.Left);
        (text.Alignment, text.Overflow) = (Alignment.Left, Overflow.ResizeFreely);
        Node well = node.AddChild("Well");
        well.Add<Picture>(picture =>
            (picture.Texture, picture.Pivot, picture.Size) = (White, Pivot.TopLeft, new Vector2(MarkSize, MarkSize))
        );
        Node mark = well.AddChild("Mark");
        mark.LocalPosition = new Vector3(5, -5, 0);
        mark.Add<Picture>(picture =>
            (picture.Texture, picture.Pivot, picture.Size, picture.Color) = (
                White,
                Pivot.TopLeft,
                new Vector2(MarkSize - 10, MarkSize - 10),
                s_mark
            )
        );
        // Only noted here; the next Toggle call for this slot takes the click and turns the value
        // once.
        Listener.Of(node).Click = _ => slot.Clicked = true;
    }
}
