namespace Ironlark.Engine;

/// <summary>What culling needs to know of a matrix.</summary>
internal static class Matrices
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The most that it stretches any of its axes.</summary>
        public float LargestScale =>
            MathF.Sqrt(
                Math.Max(matrix.X.LengthSquared(), Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared()))
            );
    }
}
