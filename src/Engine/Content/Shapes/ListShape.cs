/*
 * Copies, writes and reads arrays and lists by handing each item to the element's shape, with
 * Create and Put hiding the difference between the two kinds.
 */
using System.Collections;

namespace Ironlark.Engine;

/// <summary>An array or list, stored element by element.</summary>
internal sealed class ListShape(Type type, Type elementType, Shape element) : Shape
{
    public override object? Copy(object? value, TreeCopier copier)
    {
        if (value is not IList source)
            return null;
        var copy = Create(source.Count);
        for (var i = 0; i < source.Count; i++)
            Put(copy, i, element.Copy(source[i], copier));
        return copy;
    }

    public override void Write(object? value, UnitWriter writer)
    {
        // Null is written as a missing count with no items after it, so Read can tell it from an
        // empty list.
        var list = value as IList;
        writer.WriteCount(list?.Count);
        for (var i = 0; i < list?.Count; i++)
            element.Write(list[i], writer);
    }

    public override object? Read(UnitReader reader)
    {
        if (reader.ReadCount() is not { } count)
            return null;
        var list = Create(count);
        for (var i = 0; i < count; i++)
            Put(list, i, element.Read(reader));
        return list;
    }

    /// <summary>
    /// An array gets its full length at once; a list starts empty and ignores the count.
    /// </summary>
    private IList Create(int count) =>
        type.IsArray ? Array.CreateInstance(elementType, count) : (IList)Activator.CreateInstance(type)!;

    /// <summary>
    /// A list appends and ignores the index, so callers must go from 0 upwards without gaps.
    /// </summary>
    private static void Put(IList list, int index, object? item)
    {
        if (list.IsFixedSize)
            list[index] = item;
        else
            list.Add(item);
    }
}
