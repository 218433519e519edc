/*
 * Works out sizes from the bottom up, for the arranging pass to use. OwnSize is what a box settles
 * for itself, Demand what it asks of its parent, and both rest on ContentSize, which goes down
 * through the children. Two answers must be kept apart: null means that any size will do, Greedy
 * that the box wants all there is. Nothing is cached, so natural sizes must be set before the
 * first measurement.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class LayoutBox
{
    public const float Greedy = float.PositiveInfinity;

    /// <summary>The size that it settles by itself, given the parent's room; null when it takes what is offered.</summary>
    private float? OwnSize(int axis, float room) =>
        _lengths[axis] switch
        {
            (LengthKind.Units, var units) => units,
            (LengthKind.Percent, var percent) => room * percent / 100,
            _ when Hugs(axis) && ContentSize(axis) is { } size and < Greedy => size,
            (LengthKind.Fit, _) when ContentSize(axis) is Greedy => throw Element.Place.Error(
                $"it needs a {(axis == 0 ? "width" : "height")}, since something in it fills whatever room there is"
            ),
            _ => null,
        };

    /// <summary>
    /// An automatic length shrinks to its content in these cases and otherwise fills: a row inside
    /// a column is as tall as its content, but as wide as the column.
    /// </summary>
    private bool Hugs(int axis) =>
        Fits(axis)
        || _lengths[axis].Kind == LengthKind.Auto
            && (Natural[axis] is not null || Anchor is not null || (axis == 1 && Parent?.Flow == Flow.Column));

    /// <summary>The room that it asks of its parent, margin included; null when any will do.</summary>
    private float? Demand(int axis)
    {
        float? size = _lengths[axis] switch
        {
            (LengthKind.Units, var units) => units,
            (LengthKind.Auto or LengthKind.Fit, _) => ContentSize(axis),
            _ => ContentSize(axis) is Greedy ? Greedy : null,
        };
        return size + _margin.Total[axis];
    }

    private float? ContentSize(int axis)
    {
        if (Natural[axis] is { } natural)
        {
            // Art of 200 x 100 with a height of 50 units becomes 200 * 50 / 100 = 100 wide.
            bool isScaled = KeepsAspect && _lengths[1 - axis].Kind == LengthKind.Units;
            return isScaled ? natural * _lengths[1 - axis].Amount / Natural[1 - axis] : natural;
        }

        var children = InFlow;
        if (children.Count == 0)
            return null;
        // Lengths add up along the flow, and the largest counts across it. Max passes over nulls
        // and is null if no child asks for anything, which the padding below leaves null.
        float? size =
            Flow == Flow.Grid ? GridSize(axis, children)
            : FlowAxis == axis
                ? children.Sum(child => child.Demand(axis) ?? DemandOfFiller(child, axis))
                    + Gap[axis] * (children.Count - 1)
            : children.Max(child => child.Demand(axis));
        return size + _pad.Total[axis];
    }

    /// <summary>A child that fills makes its parent fill too, unless the parent is told to fit.</summary>
    private float DemandOfFiller(LayoutBox child, int axis) =>
        Fits(axis) ? (child.ContentSize(axis) ?? 0) + child._margin.Total[axis] : Greedy;

    private float? GridSize(int axis, List<LayoutBox> children)
    {
        int count = GridCounts(children.Count)[axis];
        return (Cell?[axis] ?? children.Max(child => child.Demand(axis))) * count + Gap[axis] * (count - 1);
    }

    private int[] GridCounts(int cells)
    {
        // Without a column count the cells form a single row. Rows round up: 7 cells in 3 columns
        // need (7 + 2) / 3 = 3.
        int columns = Columns > 0 ? Columns : Math.Max(1, cells);
        return [columns, (cells + columns - 1) / columns];
    }
}
