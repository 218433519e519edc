/*
 * Turns the living particles into quads and works out the box that encloses them. Both read
 * positions as the simulation left them, in the node's space when FollowsNode is set and in the
 * world's otherwise, and Space takes them to the world. AddTo appends one quad per particle, then
 * passes the whole run on with one material.
 */
namespace Ironlark.Engine;

public sealed partial class ParticleSystem
{
    private Matrix4x4 Space => FollowsNode ? Node.LocalToWorld : Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            if (ParticleCount == 0)
                return new Bounds(Node.Position, default);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (ref Particle particle in Living)
            {
                // The full size and stretch are taken, though AddTo draws only half of each to
                // either side, so the corners of a turned quad, 0.71 of its size away, still fall
                // inside.
                Vector3 reach = new Vector3(SizeOf(particle)) + Vector3.Abs(particle.Velocity) * Stretch;
                min = Vector3.Min(min, particle.Position - reach);
                max = Vector3.Max(max, particle.Position + reach);
            }
            return Bounds.FromMinMax(min, max).Transformed(Space);
        }
    }

    internal override void AddTo(DrawList list, in Bounds bounds)
    {
        int first = list.QuadVertexCount;
        Matrix4x4 space = Space;
        // This is 1 when particles are left in the world, as their own Scale already holds the
        // emitter's.
        float scale = space.LargestScale;
        (Vector3 right, Vector3 up) =
            Facing == ParticleFacing.Flat ? (Node.Right, Node.Forward) : (list.Right, list.Up);
        foreach (ref Particle particle in Living)
        {
            Vector3 center = Vector3.Transform(particle.Position, space);
            float half = SizeOf(particle) * scale / 2;
            Color color = particle.Color * Ramp.Sample(ColorOverLife, particle.Age);
            color = color with { A = color.A * Opacity };

            Vector3 travel = Vector3.TransformNormal(particle.Velocity, space) * (Stretch / 2);
            var seen = new Vector2(Vector3.Dot(travel, right), Vector3.Dot(travel, up));
            // Motion straight along the line of sight has no direction on the quad's plane, so the
            // particle's own angle is used.
            bool isStretched = Facing == ParticleFacing.Velocity && seen != default;
            (float sin, float cos) = MathF.SinCos(isStretched ? MathF.Atan2(seen.Y, seen.X) : particle.Angle);
            Vector3 along = (right * cos + up * sin) * half + (isStretched ? travel : default);
            list.AddQuad(center, along, (up * cos - right * sin) * half, color);
        }
        list.AddQuadsFrom(first, this, SharedMaterial ?? RenderSystem.Current.ParticleMaterial, bounds);
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * particle.Scale * Ramp.Sample(SizeOverLife, particle.Age);
}
