namespace Ironlark.Client;

/// <summary>The local player's pilot, to whom the camera, the pick-ups and the stage's triggers answer.</summary>
public static class CenterPlayer
{
    /// <summary>Null outside a battle, and until she has been created.</summary>
    public static zelActor? Actor => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();

    public static bool IsCenterPlayer(this zelActor? actor) => actor is not null && actor == Actor;

    /// <summary>The pilot, if this collider is hers.</summary>
    public static zelActor? Of(Collider collider) => Actor is { } actor && actor.Node == collider.Node ? actor : null;

    /// <summary>Null without a pilot, so that every comparison is then false.</summary>
    public static float? DistanceTo(Node node) =>
        Actor is { } actor ? Vector3.Distance(actor.Node.Position, node.Position) : null;
}
