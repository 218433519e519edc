using System.Reflection;

namespace Ironlark.Client;

/// <summary>A table of static game data: a component whose saved fields are its rows.</summary>
public abstract class zelTableObject : Component
{
    /// <summary>The bundle version of everything that names no other.</summary>
    public const string FirstVersion = "1.1.1";

    public string m_Version = FirstVersion;

    /// <summary>Drops the models that the rows have loaded.</summary>
    public virtual void ClearRes() { }

    /// <summary>Picks among numbered columns, counting from 1; 0 for any other number.</summary>
    protected static int Column(int aNumber, params ReadOnlySpan<int> aColumns) =>
        aNumber >= 1 && aNumber <= aColumns.Length ? aColumns[aNumber - 1] : 0;
}

/// <summary>A table that is loaded on first use, and again after each scene change has dropped it.</summary>
public abstract class zelTableObject<T> : zelTableObject
    where T : zelTableObject<T>
{
    public static readonly string ms_TableName = typeof(T).GetCustomAttribute<TableAttribute>()!.Name;

    private static T? ms_Table;

    /// <summary>The table, for code that reads it at once.</summary>
    /// <remarks>Such a caller would fail on a missing table one step later anyway; the throw names the table.</remarks>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"not find table {ms_TableName}");

    /// <summary>The table, or null before the patch has brought its bundle.</summary>
    public static T? InstanceOrNull =>
        ms_Table.IsAlive ? ms_Table : Remember(zelTableManager.Instance?.GetTableObject(ms_TableName) as T);

    protected override void OnCreate() => Remember((T)this);

    // Let go of when it is dropped between scenes: kept until the table was next asked for, a dropped table held all
    // its rows a second time beside the new one.
    private static T? Remember(T? aTable)
    {
        ms_Table = aTable;
        aTable?.WhenDestroyed(() =>
        {
            if (ms_Table == aTable)
                ms_Table = null;
        });
        return aTable;
    }
}

/// <summary>Gives a table class the name of its template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
