namespace Ironlark.Client;

/// <summary>Reaches a screen's logic by its class, and copies the templates that screens share.</summary>
public static class Windows
{
    private const string ClassPrefix = "zel";

    /// <summary>The screen's logic, made on first use. Its window may not be loaded yet.</summary>
    public static T? Get<T>()
        where T : WindowLogic => zelGUISystem.Instance.GetGUILogic<T>(LogicName<T>.Value);

    /// <summary>The screen's logic if its widgets are bound: for refreshing a screen that may never have opened.</summary>
    public static T? Bound<T>()
        where T : WindowLogic =>
        zelGUISystem.Instance.FindGUILogic<T>(LogicName<T>.Value) is { m_Init: true } logic ? logic : null;

    /// <summary>The screen's logic if its window is on screen.</summary>
    public static T? Shown<T>()
        where T : WindowLogic => Bound<T>() is { IsShown: true } logic ? logic : null;

    /// <summary>The template of a list row or slot.</summary>
    public static Node Template(string name) =>
        zelGUIResManager.Instance.GetUIRes(name)
        ?? throw new InvalidOperationException("not finde ui res name: " + name);

    /// <summary>Copies a row or slot under a parent, bound and visible.</summary>
    public static T Spawn<T>(string template, Node parent)
        where T : ListRow
    {
        var node = parent.AddChild(Template(template));
        node.SetActive(true);
        return ListRow.Of<T>(node);
    }

    /// <summary>
    /// Like <see cref="Spawn{T}"/>, but a missing template is logged and gives no row: as a developer line, or by
    /// <paramref name="missing"/> for a screen that reports it otherwise, such as <see cref="Log.Error"/>; the line is
    /// <paramref name="said"/> followed by the template's name, for a screen whose line words it otherwise.
    /// </summary>
    public static T? TrySpawn<T>(
        string template,
        Node parent,
        Action<string>? missing = null,
        string said = MissingTemplate
    )
        where T : ListRow
    {
        if (zelGUIResManager.Instance.GetUIRes(template) is not { } found)
        {
            (missing ?? DebugLog.Write)(said + template);
            return null;
        }
        var node = parent.AddChild(found);
        node.SetActive(true);
        return ListRow.Of<T>(node);
    }

    private const string MissingTemplate = "not finde ui res name: ";

    private static class LogicName<T>
    {
        public static readonly string Value = typeof(T).Name[ClassPrefix.Length..];
    }
}
