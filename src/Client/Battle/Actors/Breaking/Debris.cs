namespace Ironlark.Client;

/// <summary>What the ways of knocking a piece off a model have in common.</summary>
internal static class Debris
{
    public static int Layer => Layers.Find(zelGameDefines.LAYER_MONSTER_DEAD);

    public static RigidBody AddBody(Node piece, float mass, float drag) =>
        piece.Add<RigidBody>(body => (body.Mass, body.Drag) = (mass, drag));
}
