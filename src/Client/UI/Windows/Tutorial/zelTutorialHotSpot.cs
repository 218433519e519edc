namespace Ironlark.Client;

/// <summary>
/// Lays a click frame exactly over the control that it points at, where that control's own layout placed it, so that
/// the frame and the button beneath cannot drift apart. It follows the control while shown: a menu that was still
/// sliding in when the step began would otherwise leave the frame off the screen.
/// </summary>
[BindsIn("FrmTutorial")]
public sealed class zelTutorialHotSpot : Component
{
    /// <summary>The control: a window's name and a node below it, as "FrmLobby/Episode_Btn".</summary>
    public string m_Target = "";

    /// <summary>How far the drawn frame stands out around the control.</summary>
    public float m_Margin = 12;

    private const string HintName = "Msg_BG";
    private const float HintGap = 16;
    private const float HintPadding = 64;
    private const float HintMinWidth = 240;
    private const float HintMaxWidth = 520;
    private const int OwnSidePlaces = 3;

    // How many hint heights further out the hint may go on its own side, to clear a row of controls beside the frame.
    private const int FurtherSteps = 4;

    // Above (1) or below (-1) the frame, as the layout first put the hint.
    private float _side;

    // The hint is placed again only when the frame or its text has changed.
    private (Vector3 Center, Vector2 Size, string Text) _placedFor;
    private Vector3 _placedAt;
    private float _placedWidth;
    private int _framesPlaced;
    private const int FramesBetweenLooks = 15;

    protected override void OnLateUpdate() => Cover();

    // The screen goes back under the shade of no frame once this frame goes.
    protected override void OnDisable()
    {
        if (Shade() is { } shade)
            shade.Whole();
    }

    /// <summary>Moves the frame onto its control and gives it the control's size; false when the control is not shown.</summary>
    public bool Cover()
    {
        // A list row takes its touches on its card, below the row's own node.
        if (Target() is not ({ } window, { } control) || control.GetInChildren<HitBox>() is not { } area)
        {
            Shade()?.Whole();
            return false;
        }
        var target = area.Node;

        Node.Position = target.TransformPoint(new Vector3(area.Center, 0));
        var scale = target.WorldScale / Node.WorldScale;
        var size = area.Size * new Vector2(scale.X, scale.Y);
        if (Node.Get<HitBox>() is { } frameArea)
        {
            frameArea.Size = size;
            // The frame lies over the control, so the control's key goes to the frame, as a click there would.
            frameArea.Key = area.Key;
        }
        foreach (var part in Node.Children)
        {
            if (part.Name == HintName && part.Get<Sprite>() is { } hint)
                PlaceHint(part, hint, window, target, size);
            else if (part.Get<Sprite>() is { } frame)
                frame.Size = size + new Vector2(2 * m_Margin);
        }
        var worldScale = Node.WorldScale;
        Shade()?.Around(Node.Position, (size + new Vector2(2 * m_Margin)) * new Vector2(worldScale.X, worldScale.Y));
        return true;
    }

    private zelTutorialShade? Shade()
    {
        var window = Node.GetInParent<zelGUIWindow>();
        return window.IsAlive ? window!.Node.GetInChildren<zelTutorialShade>() : null;
    }

    /// <summary>
    /// Puts the hint, sized to its text, beside the frame where it covers none of the window's other controls: first
    /// on its own side, centred or flush with either edge of the frame, then on the other side, then left or right of
    /// it, then further out on its own side, past a row of controls that lies next to the frame, then so on the other
    /// side, always inside the canvas: in a popup whose controls crowd round the frame the hint may have to stand
    /// past them all, rather than hide one that the player reads beside it.
    /// </summary>
    private void PlaceHint(Node aPart, Sprite aHint, Node aWindow, Node aTarget, Vector2 aSize)
    {
        string text = new WindowBinder(aPart).TryFind("Msg_Label")?.Get<Label>() is { } label ? label.Text : "";
        var key = (Node.Position, aSize, text);
        // The controls around may still come after the frame shows (a row of offers filled by a reply), so the place
        // is looked at again now and then even where the frame stays put.
        if (key == _placedFor && ++_framesPlaced < FramesBetweenLooks)
        {
            (aPart.LocalPosition, aHint.Width) = (_placedAt, _placedWidth);
            return;
        }
        _framesPlaced = 0;
        if (new WindowBinder(aPart).TryFind("Msg_Label")?.Get<Label>() is { } printed)
        {
            // Measured at the widest, so that the text is never shrunk to fit a box sized from a shrunk text.
            printed.Width = HintMaxWidth - HintPadding / 2;
            aHint.Width = Math.Clamp(printed.PrintedSize.X + HintPadding, HintMinWidth, HintMaxWidth);
            printed.Width = aHint.Width - HintPadding / 2;
        }
        var center = Node.Root.InverseTransformPoint(Node.Position);
        var frame = Box.Around(new Vector2(center.X, center.Y), aSize + new Vector2(2 * m_Margin));
        var hintSize = aHint.Size;
        var others = OtherControls(aWindow, aTarget, frame);

        if (_side == 0)
            _side = aPart.LocalPosition.Y < 0 ? -1 : 1;
        float side = _side;
        float up = frame.Size.Y / 2 + HintGap + hintSize.Y / 2;
        float across = frame.Size.X / 2 + HintGap + hintSize.X / 2;
        float flush = (hintSize.X - frame.Size.X) / 2;
        float further = hintSize.Y + HintGap;
        Span<Vector2> offsets =
        [
            new(0, side * up),
            new(flush, side * up),
            new(-flush, side * up),
            new(0, -side * up),
            new(flush, -side * up),
            new(-flush, -side * up),
            new(-across, 0),
            new(across, 0),
            .. FurtherOut(side * up, side * further, flush, hintSize.X / 2),
            .. FurtherOut(-side * up, -side * further, flush, hintSize.X / 2),
        ];
        // Where no place is clear, the hint stays on its own side, where it covers least.
        var best = Vector2.Zero;
        float least = float.MaxValue;
        for (int i = 0; i < offsets.Length; i++)
        {
            var place = InsideTheCanvas(Box.Around(frame.Center + offsets[i], hintSize));
            float covered = Covered(place, others) + Area(place.Intersect(frame));
            if (covered <= 0 || (i < OwnSidePlaces && covered < least))
                (least, best) = (covered, place.Center - frame.Center);
            if (covered <= 0)
                break;
        }
        aPart.LocalPosition = new Vector3(best, 0);
        (_placedFor, _placedAt, _placedWidth) = (key, aPart.LocalPosition, aHint.Width);
    }

    /// <summary>
    /// The places on the hint's own side, a step further out each time: centred or flush with the frame, then moved
    /// aside by half the hint's width or the whole of it, past a column of controls.
    /// </summary>
    private static IEnumerable<Vector2> FurtherOut(float aFirst, float aStep, float aFlush, float aHalfWidth)
    {
        float[] across = [0, aFlush, -aFlush, -aHalfWidth, aHalfWidth, -2 * aHalfWidth, 2 * aHalfWidth];
        for (int step = 1; step <= FurtherSteps; step++)
        {
            foreach (float x in across)
                yield return new(x, aFirst + step * aStep);
        }
    }

    /// <summary>
    /// The touchable controls of the target's window and the words that the windows show, but for the target, the
    /// backgrounds behind it and the bare areas that take a drag and show nothing, which a hint covers without hiding
    /// anything.
    /// </summary>
    private List<Box> OtherControls(Node aWindow, Node aTarget, Box aFrame)
    {
        List<Box> boxes = [];
        foreach (var area in HitMap.Survey().Areas)
        {
            var node = area.Owner.Node;
            if (
                area.Visible.IsEmpty
                || !node.IsUnder(aWindow)
                || node.IsUnder(Node)
                || node.IsUnder(aTarget)
                || aTarget.IsUnder(node)
                || area.Visible.Intersect(aFrame) == aFrame
                || !Shows(node)
            )
                continue;
            boxes.Add(area.Visible.Grown(new Vector2(HintGap / 2)));
        }
        // The words beside the control, its name or a caption, are read as the control is pressed, and a hint over
        // them hides what it points at: those of its own window, and of the screens shown with it unless a popup
        // covers them.
        bool inPopup = aWindow.Get<zelGUIWindow>() is { m_WindowType: zelGUIWindow.WindowType.Popup };
        foreach (var window in zelGUIResManager.Instance.ShownWindows)
        {
            var shown = window.Node;
            bool beside = !inPopup && window.m_WindowType == zelGUIWindow.WindowType.Default;
            if ((shown != aWindow && !beside) || Node.IsUnder(shown) || Canvas.Of(shown) is not { } canvas)
                continue;
            foreach (var label in shown.GetAllInChildren<Label>())
            {
                var node = label.Node;
                if (label.Text.Length == 0 || !node.ActiveInHierarchy || node.IsUnder(aTarget))
                    continue;
                var box = node.WidgetBounds(canvas.Node);
                if (!box.IsEmpty && box.Intersect(aFrame) != aFrame)
                    boxes.Add(box.Grown(new Vector2(HintGap / 2)));
            }
        }
        return boxes;
    }

    private static bool Shows(Node aNode) =>
        aNode.GetInChildren<Sprite>() is not null
        || aNode.GetInChildren<Label>() is not null
        || aNode.GetInChildren<Picture>() is not null;

    private static float Covered(Box aPlace, List<Box> aOthers)
    {
        float covered = 0;
        foreach (var other in aOthers)
            covered += Area(aPlace.Intersect(other));
        return covered;
    }

    private static float Area(Box aBox) => aBox.IsEmpty ? 0 : aBox.Size.X * aBox.Size.Y;

    /// <summary>The box moved, as little as it can, to lie wholly on the canvas.</summary>
    private static Box InsideTheCanvas(Box aBox)
    {
        var room = Canvas.Area.Grown(new Vector2(-HintGap));
        var shift = Vector2.Max(room.Min - aBox.Min, Vector2.Zero) + Vector2.Min(room.Max - aBox.Max, Vector2.Zero);
        return aBox.Moved(shift);
    }

    /// <summary>The control's window and the control, while the window is shown.</summary>
    private (Node Window, Node Control)? Target()
    {
        int split = m_Target.IndexOf('/');
        if (split < 0)
            return null;
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem(m_Target[..split]);
        if (window is not { IsShown: true })
            return null;
        string name = m_Target[(split + 1)..];
        // A list row is a copy of its template, named after it: the frame goes to the first row shown.
        return
            (Shown(window.Node, name) ?? new WindowBinder(window.Node).TryFind(LayoutName.FromData(name)))
                is { } control
            ? (window.Node, control)
            : null;
    }

    private static Node? Shown(Node aNode, string aName)
    {
        if (!aNode.ActiveSelf)
            return null;
        if (aNode.Name == aName || (aNode.Name.StartsWith(aName) && aNode.Name.AsSpan(aName.Length) is Node.CopySuffix))
            return aNode;
        foreach (var child in aNode.Children)
        {
            if (Shown(child, aName) is { } found)
                return found;
        }
        return null;
    }
}
