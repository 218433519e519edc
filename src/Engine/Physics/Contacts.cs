namespace Ironlark.Engine;

/// <summary>Where a cast or a body met a collider.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// For components beside a collider or its body. Triggers report only when one of the two colliders has a body or is
/// a <see cref="CapsuleController"/>; both sides are told.
/// </summary>
public interface IContactListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Not sent when the overlap ends because a collider was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }

    /// <summary>This node's body has struck something, or a body has struck this node.</summary>
    void OnCollisionEnter(Hit hit) { }
}

internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
    Collision,
}

/// <summary>Delivers contacts to the listeners on a node.</summary>
internal static class Contacts
{
    public static void Tell(Node node, ContactKind kind, Hit hit)
    {
        for (var i = 0; i < node.Components.Length && node.ActiveInHierarchy; i++)
        {
            if (node.Components[i] is not IContactListener listener)
                continue;
            try
            {
                Tell(listener, kind, hit);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"contact ({kind}) of {listener}");
            }
        }
    }

    private static void Tell(IContactListener listener, ContactKind kind, Hit hit)
    {
        if (kind == ContactKind.Enter)
            listener.OnTriggerEnter(hit.Collider);
        else if (kind == ContactKind.Stay)
            listener.OnTriggerStay(hit.Collider);
        else if (kind == ContactKind.Exit)
            listener.OnTriggerExit(hit.Collider);
        else
            listener.OnCollisionEnter(hit);
    }
}
