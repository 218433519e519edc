/*
 * Copies, writes and reads an object through the members that SavedMember.AllOf finds for its
 * type. For keeps one shape per type, and a shape looks up its members only when they are first
 * needed. Write and Read put a null flag around WriteMembers and ReadMembers, which UnitWriter and
 * UnitReader also call directly for components and assets. Both sides rely on one layout: a key, a
 * block with its length, and a null key after the last member.
 */
using System.Collections.Concurrent;

namespace Ironlark.Engine;

/// <summary>
/// The saved members of a data class, component or asset. Members are stored by name, and only where they differ
/// from a new instance's, so that a bundle outlives changes to its types.
/// </summary>
internal sealed class RecordShape(Type type) : Shape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> s_known = new();

    // Found on first use, because a record may hold records of its own type.
    private SavedMember[] Members => field ??= SavedMember.AllOf(type);
    private Dictionary<string, SavedMember> ByKey => field ??= Members.ToDictionary(member => member.Key);
    private object Blank => field ??= Create();

    public static RecordShape For(Type type) => s_known.GetOrAdd(type, static type => new RecordShape(type));

    public object Create() => Activator.CreateInstance(type, nonPublic: true)!;

    public override object? Copy(object? value, TreeCopier copier)
    {
        if (value is null)
            return null;
        if (copier.CopyOf(value) is { } known)
            return known;
        // The value may be of a class derived from the declared one, and its own shape then copies
        // the derived members too.
        var actual = value.GetType() == type ? this : For(value.GetType());
        var copy = actual.Create();
        // Must come before the members are copied: an object that refers back to itself then finds
        // this copy through CopyOf instead of recursing without end.
        copier.Remember(value, copy);
        actual.CopyMembers(value, copy, copier);
        return copy;
    }

    public void CopyMembers(object source, object target, TreeCopier copier)
    {
        foreach (var member in Members)
            member.Set(target, member.Shape.Copy(member.Get(source), copier));
    }

    public override void Write(object? value, UnitWriter writer)
    {
        // Read creates an instance of the declared type, so a derived object could not come back
        // as itself.
        if (value is not null && value.GetType() != type)
            throw new InvalidOperationException($"A {value.GetType().Name} cannot be saved as a {type.Name}.");
        writer.WriteFlag(value is not null);
        if (value is not null)
            WriteMembers(value, writer);
    }

    public void WriteMembers(object record, UnitWriter writer)
    {
        foreach (var member in Members)
        {
            var value = member.Get(record);
            // Lists and arrays compare by reference here, so one that each constructor makes anew
            // is written even when its contents match. A skipped member keeps what the constructor
            // gave it when read.
            if (Equals(value, member.Get(Blank)))
                continue;
            writer.WriteText(member.Key);
            var block = writer.BeginBlock();
            member.Shape.Write(value, writer);
            writer.EndBlock(block);
        }
        writer.WriteText(null);
    }

    public override object? Read(UnitReader reader)
    {
        if (!reader.ReadFlag())
            return null;
        var record = Create();
        ReadMembers(record, reader);
        return record;
    }

    public void ReadMembers(object record, UnitReader reader)
    {
        System.Runtime.CompilerServices.RuntimeHelpers.EnsureSufficientExecutionStack();
        while (reader.ReadText() is { } key)
        {
            var end = reader.BeginBlock();
            if (ByKey.TryGetValue(key, out var member))
                member.Set(record, member.Shape.Read(reader));
            // Passes over the block of an unknown key, and over whatever a known member's shape
            // left unread.
            reader.SkipTo(end);
        }
    }
}
