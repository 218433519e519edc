namespace Ironlark.Client;

/// <summary>A list row or slot: a piece of a window with widgets of its own, copied from a "PF_" template.</summary>
public abstract class ListRow : Component
{
    private bool m_Init;

    protected static zelMainSystem Flow => zelMainSystem.Instance;

    /// <summary>The row at or below a node, bound and ready to be filled.</summary>
    public static T Of<T>(Node node)
        where T : ListRow
    {
        var row =
            node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"\"{node.Name}\" holds no {typeof(T).Name}.");
        row.DoInit();
        return row;
    }

    /// <summary>Binds the widgets, unless that is done.</summary>
    public void DoInit()
    {
        if (m_Init)
            return;
        m_Init = true;
        UpdateUILanguage();
        Bind(new WindowBinder(Node));
    }

    /// <summary>Writes the row's fixed texts in the current language, hidden ones included.</summary>
    public void UpdateUILanguage() => zelUILanguage.UpdateAll(Node);

    protected abstract void Bind(WindowBinder row);
}
