namespace Ironlark.Client.Tests;

/// <summary>A walkable square from (0, 0) to (10, 10) at height 0, and a ledge over part of it at height 3.</summary>
// The ledge lies nearer to a probe under it than the ground does, so the ground there cannot be picked.
public sealed class NavigationTests : LoggedWorld
{
    public NavigationTests()
    {
        Vector3[] corners =
        [
            new(0, 0, 0),
            new(0, 0, 10),
            new(10, 0, 10),
            new(0, 0, 0),
            new(10, 0, 10),
            new(10, 0, 0),
            new(4, 3, 4),
            new(4, 3, 6),
            new(6, 3, 6),
        ];
        new Node("Ground").Add<NavSurface>(surface =>
            surface.Mesh = new NavMesh { Vertices = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] }
        );
    }

    // A point, whether the ground straight below a probe one unit up is walkable, and what it finds.
    [Theory]
    [InlineData(2f, 0f, 2f, true, 2f, 0f, 2f)]
    [InlineData(9f, 1f, 1f, true, 9f, 0f, 1f)]
    [InlineData(10.02f, 0f, 5f, false, 0f, 0f, 0f)]
    [InlineData(4.5f, 1.9f, 5.5f, false, 0f, 0f, 0f)]
    [InlineData(5.5f, 1.9f, 4.2f, false, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 50f, false, 0f, 0f, 0f)]
    [InlineData(300f, 0f, 300f, false, 0f, 0f, 0f)]
    public void The_ground_below_a_point(float x, float y, float z, bool found, float gx, float gy, float gz)
    {
        bool ok = zelNavUtils.GetNavPickPosition(new(x, y, z), out var ground, 1);

        Assert.Equal(found, ok);
        Assert.Equal(new Vector3(gx, gy, gz), ground);
    }

    [Fact]
    public void The_nearest_ground_is_found_beside_the_edge_and_missed_far_away()
    {
        Assert.True(zelNavUtils.GetNavPos(new(10.02f, 0, 5), out var edge));
        Assert.Equal(10, edge.X, 3);
        Assert.False(zelNavUtils.GetNavPos(new(300, 0, 300), out var raised));
        Assert.Equal(new Vector3(300, 1, 300), raised);

        Assert.False(zelNavUtils.RandomPosition(new(300, 0, 300), 3, 6, out _));
    }

    [Fact]
    public void A_random_point_turns_a_rising_diagonal_by_whole_degrees_and_lands_below_it()
    {
        var from = new Vector3(8, 0, 2);
        for (int draw = 0; draw < 20; draw++)
        {
            Assert.True(zelNavUtils.RandomPosition(from, 1, 1, out var place));
            var flat = new Vector2(place.X - from.X, place.Z - from.Z);
            // The unit diagonal keeps the square root of two thirds of its length along the ground.
            Assert.Equal(MathF.Sqrt(2f / 3), flat.Length(), 3);
            Assert.Equal(0, place.Y, 3);
            double degrees = Math.Atan2(flat.Y, flat.X) * 180 / Math.PI;
            Assert.Equal(Math.Round(degrees), degrees, 2);
        }
    }
}
