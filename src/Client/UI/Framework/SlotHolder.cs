namespace Ironlark.Client;

/// <summary>
/// A place in the layout for one slot copied from a template: the big item of a popup, a drone's place in a formation,
/// a material's place in a growth window. Each <c>Show</c> takes away the slot that the place held. Slots that the
/// window lays out one after another belong in a grid (<see cref="WindowBinder.Grid"/>) instead.
/// </summary>
public readonly struct SlotHolder(Node node)
{
    public Node Node => node;

    /// <summary>A filled slot of a template, in place of the one held.</summary>
    public T Show<T>(string template)
        where T : ListRow
    {
        Clear();
        return Windows.Spawn<T>(template, node);
    }

    /// <summary>
    /// Like <see cref="Show{T}(string)"/>, but a missing template is logged and leaves the place empty; see
    /// <see cref="Windows.TrySpawn{T}"/> for <paramref name="missing"/> and <paramref name="said"/>.
    /// </summary>
    public T? TryShow<T>(string template, Action<string>? missing = null, string? said = null)
        where T : ListRow
    {
        Clear();
        return said is null
            ? Windows.TrySpawn<T>(template, node, missing)
            : Windows.TrySpawn<T>(template, node, missing, said);
    }

    /// <summary>What a helper that picks the slot's kind adds to the place, such as <see cref="Slots.Add"/>.</summary>
    public T Show<T>(Func<Node, T> add)
    {
        Clear();
        return add(node);
    }

    /// <summary>What a helper that makes the slot and returns nothing adds, such as <see cref="Slots.AddDronePiece"/>.</summary>
    public void Show(Action<Node> add)
    {
        Clear();
        add(node);
    }

    /// <summary>Takes away the slot held; the place's own widgets stay.</summary>
    public void Clear()
    {
        foreach (var child in node.Children.ToArray())
        {
            if (child.GetInChildren<ListRow>(includeInactive: true) is not null)
                child.Destroy();
        }
    }
}
