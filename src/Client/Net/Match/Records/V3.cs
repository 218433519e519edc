/*
 * Carries three floats in relay records and converts them from and to engine types; the caller
 * chooses whether a triple is read as a vector or as Euler degrees.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>A position, a direction, or a rotation in degrees.</summary>
    public sealed class V3 : RelayRecord
    {
        public float x;
        public float y;
        public float z;

        public V3() { }

        public V3(Vector3 value) => Assinged(value);

        public void Assinged(Vector3 value) => (x, y, z) = (value.X, value.Y, value.Z);

        public Vector3 GetVector3() => new(x, y, z);

        public Quaternion GetQuaternion() => Rotations.Euler(x, y, z);

        internal override void Layout(CompactStream stream)
        {
            // Sender and receiver must agree on this field order.
            stream.Field(ref x);
            stream.Field(ref y);
            stream.Field(ref z);
        }
    }
}
