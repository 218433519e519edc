using static Ironlark.Client.PlayerControlDir;

namespace Ironlark.Client;

public static partial class zelGameDefines
{
    /// <summary>Indexed by <see cref="GameCameraViewDir"/>.</summary>
    public static readonly IReadOnlyList<Quaternion> ms_GameCameraViewDirVector =
    [
        Quaternion.Identity,
        Rotations.Euler(0, 90, 0),
        Rotations.Euler(0, -90, 0),
        Rotations.Euler(0, 180, 0),
    ];

    /// <summary>Indexed by <see cref="PlayerControlDir"/>. The diagonals are not normalised.</summary>
    public static readonly IReadOnlyList<Vector3> ms_PlayerControlDirVector =
    [
        new(-1, 0, 0),
        new(1, 0, 0),
        new(0, 0, -1),
        new(0, 0, 1),
        new(-1, 0, 1),
        new(-1, 0, -1),
        new(1, 0, 1),
        new(1, 0, -1),
    ];

    /// <summary>The same directions in the plane that the A-unit moves in.</summary>
    public static readonly IReadOnlyList<Vector3> ms_AunitControlDirVector =
    [
        new(0, -1, 0),
        new(0, 1, 0),
        new(1, 0, 0),
        new(-1, 0, 0),
        new(-1, -1, 0),
        new(1, -1, 0),
        new(-1, 1, 0),
        new(1, 1, 0),
    ];

    public static PlayerControlDir DirctionToPlayerControlDir(Vector3 aDir) =>
        zelUtils.ContAngle(Vector3.Forward, aDir) switch
        {
            <= 22.5f => Up,
            <= 67.5f => RightUp,
            <= 112.5f => Right,
            <= 157.5f => RightDown,
            <= 202.5f => Down,
            <= 247.5f => LeftDown,
            <= 292.5f => Left,
            <= 337.5f => LeftUp,
            _ => Up,
        };

    /// <summary>Bends a direction over time, with one curve for each axis.</summary>
    public sealed class DirCurve
    {
        public Curve m_XDirCurve = new();
        public Curve m_YDirCurve = new();
        public Curve m_ZDirCurve = new();

        /// <summary>An axis whose curve has fewer than two keys keeps its value.</summary>
        public void Evaluate(float aTime, ref Vector3 aOutDir)
        {
            float Axis(Curve curve, float kept) => curve.Keys.Length >= 2 ? curve.Evaluate(aTime) : kept;
            aOutDir = new(Axis(m_XDirCurve, aOutDir.X), Axis(m_YDirCurve, aOutDir.Y), Axis(m_ZDirCurve, aOutDir.Z));
        }
    }
}
