/*
 * Decides how each declared type is copied, written and read, and remembers the answer per type, a
 * null one included. Of calls Choose for a type it has not met; the first test that matches wins,
 * so their order matters. A list asks Of for its element's shape at once, while a record finds its
 * members later, which lets a record type contain itself.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ironlark.Engine;

/// <summary>How values of one declared type are copied, written and read.</summary>
internal abstract class Shape
{
    private static readonly ConcurrentDictionary<Type, Shape?> s_known = new();

    private static readonly MethodInfo s_holdsReferences = typeof(RuntimeHelpers).GetMethod(
        nameof(RuntimeHelpers.IsReferenceOrContainsReferences)
    )!;

    /// <summary>Null for a type that cannot be saved, such as a delegate or a dictionary.</summary>
    public static Shape? Of(Type type) => s_known.GetOrAdd(type, Choose);

    /// <summary>Whether an assembly is one of the game's; only those supply the types that a bundle can make.</summary>
    public static bool IsOurs(string? assemblyName) =>
        assemblyName?.StartsWith("Ironlark.", StringComparison.Ordinal) ?? false;

    /// <summary>
    /// Handing back the same value suits strings and boxed plain values, which nobody changes in
    /// place; shapes of mutable objects override this.
    /// </summary>
    public virtual object? Copy(object? value, TreeCopier copier) => value;

    public abstract void Write(object? value, UnitWriter writer);

    public abstract object? Read(UnitReader reader);

    private static Shape? Choose(Type type)
    {
        if (type == typeof(string))
            return new StringShape();
        if (type.IsAssignableTo(typeof(EngineObject)))
            return new ReferenceShape(type);
        // Comes before the record test, so a struct of three floats is stored as 12 raw bytes
        // without member keys, while a struct holding a string goes on to RecordShape.
        if (IsPlain(type))
            return Make(typeof(PlainShape<>), type);
        if (type.IsSZArray && IsPlain(type.GetElementType()!))
            return Make(typeof(PlainArrayShape<>), type.GetElementType()!);
        // Reached by string[] and by List<int>; an int[] has already been taken by the test above.
        if (ElementOf(type) is { } element)
            return Of(element) is { } shape ? new ListShape(type, element, shape) : null;
        return IsRecord(type) ? RecordShape.For(type) : null;
    }

    private static Type? ElementOf(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GenericTypeArguments[0];
        return type.IsSZArray ? type.GetElementType() : null;
    }

    /// <summary>
    /// A nint counts as primitive, so it needs its own exclusion. The reflective call is made only
    /// for structs that are neither primitive nor enumerations.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsValueType
        && type != typeof(nint)
        && (type.IsPrimitive || type.IsEnum || !(bool)s_holdsReferences.MakeGenericMethod(type).Invoke(null, null)!);

    /// <summary>
    /// A struct can be created without a declared constructor; a class needs one without
    /// parameters, public or not, for RecordShape.Create.
    /// </summary>
    private static bool IsRecord(Type type) =>
        IsOurs(type.Assembly.GetName().Name)
        && !type.IsAbstract
        && (type.IsValueType || type.GetConstructor(SavedMember.Declared, Type.EmptyTypes) is not null);

    private static Shape Make(Type shape, Type of) => (Shape)Activator.CreateInstance(shape.MakeGenericType(of))!;
}
