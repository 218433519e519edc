namespace Ironlark.Client;

public static partial class zelUtils
{
    /// <summary>Edges count as inside.</summary>
    public static bool InArea(Rect aRect, Vector2 aPos) => InArea(aRect, new Rect(aPos.X, aPos.Y, 0, 0));

    public static bool InArea(Rect aRect, Vector3 aPos) => InArea(aRect, new Vector2(aPos.X, aPos.Y));

    /// <summary>Whether the rectangles overlap or touch.</summary>
    public static bool InArea(Rect aRect, Rect aPos) =>
        aPos.X <= aRect.X + aRect.Width
        && aPos.X + aPos.Width >= aRect.X
        && aPos.Y <= aRect.Y + aRect.Height
        && aPos.Y + aPos.Height >= aRect.Y;

    public static Rect ExpandRect(Rect aTarget, float aValue) =>
        new(aTarget.X - aValue, aTarget.Y - aValue, aTarget.Width + 2 * aValue, aTarget.Height + 2 * aValue);

    public static Rect ContractRect(Rect aTarget, float aValue) => ExpandRect(aTarget, -aValue);

    /// <summary>A point on the level square around the centre.</summary>
    public static Vector3 RandomVector3(Vector3 aCenter, float aRadius) =>
        aCenter + new Vector3(Rng.Range(-aRadius, aRadius), 0, Rng.Range(-aRadius, aRadius));

    /// <summary>1 when the target lies to the right, -1 to the left, 0 straight ahead or behind.</summary>
    public static int AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(fwd, targetDir), up) switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => 0,
        };

    /// <summary>
    /// The angle between two directions, clockwise seen from above, from 0 to below 360; a hair left of straight
    /// ahead wraps a hair below 0.
    /// </summary>
    public static float ContAngle(Vector3 fwd, Vector3 targetDir)
    {
        float angle = Vectors.Angle(fwd, targetDir);
        if (AngleDir(fwd, targetDir, Vector3.Up) != -1)
            return angle;
        float clockwise = 360 - angle;
        return clockwise > 359.9999f ? clockwise - 360 : clockwise;
    }

    /// <summary>Tilts a vector to the nearest multiple of an angle from straight up, keeping its length.</summary>
    public static Vector3 SnapTo(Vector3 v3, float snapAngle)
    {
        float angle = Vectors.Angle(v3, Vector3.Up);
        if (angle < snapAngle / 2)
            return Vector3.Up * v3.Length();
        if (angle > 180 - snapAngle / 2)
            return Vector3.Down * v3.Length();

        float turn = MathF.Round(angle / snapAngle) * snapAngle - angle;
        return Rotations.AngleAxis(turn, Vector3.Cross(Vector3.Up, v3)) * v3;
    }
}
