/*
 * Gives boxes their final rectangles, from the root down. A box settles its own Rect first, then
 * hands rooms to its children by flow: the same room for an overlay, slices for a row or column,
 * cells for a grid. Sizes come from OwnSize and Demand, so natural sizes, Flow, Cell and
 * ScrollAxis must be set before the first call.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class LayoutBox
{
    private const float Tolerance = 0.5f;

    /// <summary>Takes its place in the room offered, and places its children.</summary>
    public void Arrange(Rect room) => Arrange(room, Downwards(Anchor ?? Pivot.Center), room.Size);

    /// <summary>
    /// The room still holds the margin. Percentages are taken of parentSize instead, so that 50% in
    /// a row means half of the row and not half of the child's slice.
    /// </summary>
    private void Arrange(Rect room, Vector2 alignment, Vector2 parentSize)
    {
        room = _margin.Shrink(room);
        var size = new Vector2(OwnSize(0, parentSize.X) ?? room.Width, OwnSize(1, parentSize.Y) ?? room.Height);
        if (size.X < 0 || size.Y < 0)
            throw Element.Place.Error($"no room is left for this <{Element.Tag}>");
        // Alignment 0 is the start of the free room and 1 its end: 40 units in 100 at 0.5 begin 30
        // in. Corner and size are rounded apart, so a box keeps its size wherever it falls.
        var corner = room.Min + (room.Size - size) * alignment + _nudge;
        Rect = Rect.FromMinMax(Vector2.Round(corner), Vector2.Round(corner) + Vector2.Round(size));

        var inFlow = InFlow;
        if (FlowAxis is { } axis)
            ArrangeLine(axis, inFlow);
        else if (Flow == Flow.Grid)
            ArrangeGrid(inFlow);
        else
            inFlow.ForEach(child => child.Arrange(Inner));
        // Anchored children of a row, column or grid take no slot, and lie in the whole Rect,
        // padding included.
        foreach (var floating in Children.Except(inFlow))
            floating.Arrange(Rect);
    }

    private void ArrangeLine(int axis, List<LayoutBox> children)
    {
        var inner = Inner;
        // Null marks a child that fills: it is paid from the shares below.
        float?[] sizes = [.. children.Select(child => child.OwnSize(axis, inner.Size[axis]))];
        float shares = children.Where((_, i) => sizes[i] is null).Sum(child => child._lengths[axis].Amount);
        float taken =
            sizes.Sum()!.Value + children.Sum(child => child._margin.Total[axis]) + Gap[axis] * (children.Count - 1);
        float spare = inner.Size[axis] - taken;
        if (spare < -Tolerance && ScrollAxis != axis)
            throw Element.Place.Error(
                $"the children need {taken:0} units but the {Flow.ToString().ToLowerInvariant()} has {inner.Size[axis]:0}"
            );

        // Fillers split the spare room by weight: 180 units over amounts 1 and 2 give 60 and 120.
        // Nothing is then left for justify to spread.
        float share = shares > 0 ? Math.Max(0, spare) / shares : 0;
        spare = shares > 0 ? 0 : Math.Max(0, spare);
        float gap = Gap[axis] + (_justify == Gather.Between ? spare / Math.Max(1, children.Count - 1) : 0);
        var corner = inner.Min;
        corner[axis] += spare * Fraction(_justify);
        foreach (var (child, own) in children.Zip(sizes))
        {
            var room = inner.Size;
            room[axis] = (own ?? share * child._lengths[axis].Amount) + child._margin.Total[axis];
            child.Arrange(Rect.FromMinMax(corner, corner + room), new Vector2(Fraction(_items)), inner.Size);
            corner[axis] += room[axis] + gap;
        }
    }

    private void ArrangeGrid(List<LayoutBox> children)
    {
        int[] counts = GridCounts(children.Count);
        // One gap is added before dividing, since the last column has none after it: 320 wide with
        // gaps of 10 and 3 columns gives 330 / 3 - 10 = 100.
        var cell = Cell ?? (Inner.Size + Gap) / new Vector2(counts[0], counts[1]) - Gap;
        // The tallest child sets the row height when the grid scrolls down or its children all
        // have heights of their own. A room of 0 makes a percentage come to 0, so it does not
        // count as one.
        if (Cell is null && children.Max(child => child.Demand(1)) is { } height and < Greedy)
            cell.Y = ScrollAxis == 1 || children.TrueForAll(child => child.OwnSize(1, 0) > 0) ? height : cell.Y;

        foreach (var (index, child) in children.Index())
        {
            var corner = Inner.Min + (cell + Gap) * new Vector2(index % counts[0], index / counts[0]);
            child.Arrange(Rect.FromMinMax(corner, corner + cell));
            var excess = child.Rect.Size - cell;
            if (Math.Max(excess.X, excess.Y) > 2 * Tolerance)
                throw child.Element.Place.Error($"it is larger than its cell of {cell.X:0} x {cell.Y:0}");
        }
        if (Cell is null && ScrollAxis != 1 && (cell.Y + Gap.Y) * counts[1] - Gap.Y > Inner.Height + 2 * Tolerance)
            throw Element.Place.Error($"{counts[1]} rows of {cell.Y:0} units do not fit in {Inner.Height:0}");
    }

    private static float Fraction(Gather gather) =>
        gather switch
        {
            Gather.Center => 0.5f,
            Gather.End => 1,
            _ => 0,
        };
}
