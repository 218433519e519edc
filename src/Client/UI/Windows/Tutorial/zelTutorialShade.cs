namespace Ironlark.Client;

/// <summary>
/// The shade that a lesson lays over the screen it holds. While a control is framed, all but the frame lies under a
/// deep shade, in four pieces round it: under the light shade of a whole screen, a gold button still read as lit and
/// players pressed it in vain, while the framed control itself looked as dim as the rest. Without a frame, as a page
/// is explained, the light shade lies over the whole screen, so that the page beneath can be read.
/// </summary>
[BindsIn("FrmTutorial")]
public sealed class zelTutorialShade : Component
{
    private static readonly string[] PieceNames = ["Shade_Top", "Shade_Bottom", "Shade_Left", "Shade_Right"];

    private Node? _whole;
    private Sprite[] _pieces = [];

    protected override void OnCreate()
    {
        var binder = new WindowBinder(Node);
        _whole = binder.TryFind("Shade_Whole");
        _pieces = [.. PieceNames.Select(name => binder.TryFind(name)?.Get<Sprite>()).OfType<Sprite>()];
        Whole();
    }

    /// <summary>Shades all but a frame, given by its centre and its size in the world.</summary>
    public void Around(Vector3 aCentre, Vector2 aSize)
    {
        if (_pieces.Length != PieceNames.Length)
            return;
        var scale = Node.WorldScale;
        var centre = Node.InverseTransformPoint(aCentre);
        var hole = Box.Around(new Vector2(centre.X, centre.Y), aSize / new Vector2(scale.X, scale.Y))
            .Intersect(Canvas.Area);
        if (hole.IsEmpty)
        {
            Whole();
            return;
        }
        var all = Canvas.Area;
        Place(_pieces[0], new Box(new Vector2(all.Min.X, hole.Max.Y), all.Max));
        Place(_pieces[1], new Box(all.Min, new Vector2(all.Max.X, hole.Min.Y)));
        Place(_pieces[2], new Box(new Vector2(all.Min.X, hole.Min.Y), new Vector2(hole.Min.X, hole.Max.Y)));
        Place(_pieces[3], new Box(new Vector2(hole.Max.X, hole.Min.Y), new Vector2(all.Max.X, hole.Max.Y)));
        _whole?.SetActive(false);
    }

    /// <summary>Shades the whole screen lightly, as no control is framed.</summary>
    public void Whole()
    {
        foreach (var piece in _pieces)
            piece.Node.SetActive(false);
        _whole?.SetActive(true);
    }

    private static void Place(Sprite aPiece, Box aArea)
    {
        aPiece.Node.SetActive(!aArea.IsEmpty);
        if (aArea.IsEmpty)
            return;
        aPiece.Node.LocalPosition = new Vector3(aArea.Center, 0);
        aPiece.Size = aArea.Size;
    }
}
