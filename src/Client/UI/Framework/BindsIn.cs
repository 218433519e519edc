namespace Ironlark.Client;

/// <summary>
/// Names the layouts whose widgets a row or helper binds: items ("PF_EpisodeZone_ListItem") for a row copied from a
/// template, windows ("FrmInventory") for a helper that binds inside them. The content build checks every name that
/// the class binds against each of them. Window logic needs none (its window follows from its name), nor does a helper
/// that is handed its binder (the build follows the binder to whoever hands it over). A row that no layout copies yet
/// names none, and may then only look for widgets that may be missing.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class BindsInAttribute(params string[] layouts) : Attribute
{
    public IReadOnlyList<string> Layouts => layouts;
}

/// <summary>
/// A widget's name that only the data knows, such as a node named in a table. It is the one way for a binder to take a
/// name that the content build cannot check; every other name is checked against the layout.
/// </summary>
public static class LayoutName
{
    public static string FromData(string name) => name;

    /// <summary>
    /// A widget that a helper may look for (<c>TryFind</c>) and that only some of the layouts of its callers have, such
    /// as the name label of a slot's big face: the build holds the name against the layouts that have it, and fails
    /// where none does, or where all do.
    /// </summary>
    public static string InSome(string name) => name;
}
