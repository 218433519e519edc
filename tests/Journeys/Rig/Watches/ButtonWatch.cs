namespace Ironlark.Journeys;

/// <summary>Objects to buttons that stick out of the canvas or lie across each other, once they stand still.</summary>
internal static class ButtonWatch
{
    private static readonly Vector2 Tolerance = new(2);

    public static IEnumerable<string> Faults()
    {
        var areas = HitMap.Survey().Areas.Where(area => area.Owner is HitBox && !area.Visible.IsEmpty).ToList();
        foreach (var (index, button) in areas.Index().Where(entry => IsRestingButton(entry.Item)))
        {
            // Wholly outside is parked, and larger than the canvas is a backdrop.
            var (box, name) = (button.Visible, Sight.Address(button.Owner.Node));
            if (box.Overlaps(Canvas.Area) && !Encloses(Canvas.Area, box) && !Encloses(box, Canvas.Area))
                yield return $"The button \"{name}\" leaves the canvas.";

            foreach (var (between, lower) in areas.Skip(index + 1).Index())
            {
                if (Collide(button, lower) && !areas.GetRange(index + 1, between).Exists(a => Encloses(a.Visible, box)))
                    yield return $"The buttons \"{name}\" and \"{Sight.Address(lower.Owner.Node)}\" overlap.";
            }
        }
    }

    private static bool IsRestingButton(HitArea area) =>
        area.Owner.Node is var node && node.Get<Button>() is not null && Sight.Shows(node) && !Sight.IsArriving(node);

    /// <summary>A button may sit on a larger one, as on a card, or be its part; nothing else may touch.</summary>
    private static bool Collide(HitArea upper, HitArea lower) =>
        upper.Panel == lower.Panel
        && upper.Visible.Grown(-Tolerance).Overlaps(lower.Visible)
        && !(Encloses(lower.Whole, upper.Whole) && !Encloses(upper.Whole, lower.Whole))
        && !upper.Owner.Node.IsUnder(lower.Owner.Node)
        && IsRestingButton(lower);

    private static bool Encloses(Box outer, Box inner) =>
        outer.Grown(Tolerance) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);
}
