/*
 * Reflects over a class once to plan how a used instance is reset, then replays that plan at each
 * reuse. For finds or builds the plan; Plan makes a blank instance, gives saved members a Saved
 * strategy and lets PlanUnsaved sort the other fields into lists by how they are reset. Renew runs
 * the lists and then the strategies on a target, reading unsaved values from the blank and saved
 * ones from the template through the copier. Accessors emits the delegates that they call. One
 * unsaved field that fits no list leaves the whole class without a plan.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Ironlark.Engine;

/// <summary>
/// Brings a used object of a class back to what a copy of its template would be, in place and without allocating
/// where it can: saved members come from the template as a copy takes them, and the rest from a new instance.
/// A class that holds something this cannot renew in place, such as an object made by a field initialiser that is
/// not a record or an empty collection, has no fresh state, and its copies are not used again.
/// </summary>
internal sealed class FreshState
{
    /// <summary>
    /// A refused class is stored as null, so it is not planned again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FreshState?> s_known = new();
    /// <summary>
    /// The types whose plans are being built; the set is also the lock that guards planning.
    /// </summary>
    private static readonly HashSet<Type> s_planning = [];

    /// <summary>
    /// Shared by all renewals of the class, so its contents must not change: arrays with items are
    /// copied out of it rather than handed to a target.
    /// </summary>
    private readonly object _blank;
    private readonly List<Action<object, object>> _fromBlank = [];
    private readonly List<Action<object>> _clears = [];
    private readonly List<(Func<object, object?> Get, Array Blank)> _arrays = [];
    private readonly List<(Func<object, object?> Get, FreshState State, object Blank)> _nested = [];
    private readonly List<Saved> _saved = [];

    private FreshState(object blank) => _blank = blank;

    /// <summary>Null for a class that cannot be renewed in place.</summary>
    public static FreshState? For(Type type)
    {
        if (s_known.TryGetValue(type, out var known))
            return known;
        // A monitor is re-entrant, so the nested For calls that PlanUnsaved makes while Plan runs
        // get through on the same thread, while other threads wait.
        lock (s_planning)
        {
            // A record that holds one of its own kind is renewed through the plan being made.
            if (!s_planning.Add(type))
                return null;
            try
            {
                return s_known.GetOrAdd(type, Plan);
            }
            finally
            {
                // Runs even when the class's constructor throws, so a later call can plan the type
                // again instead of finding it still marked.
                s_planning.Remove(type);
            }
        }
    }

    /// <summary>False when a member could not be renewed; the object is then no longer like a fresh copy.</summary>
    public bool Renew(object target, object source, TreeCopier copier)
    {
        foreach (var copy in _fromBlank)
            copy(_blank, target);
        foreach (var clear in _clears)
            clear(target);
        foreach (var (get, blank) in _arrays)
        {
            // The target keeps its own array, so the lengths must match: with 8 items in the blank
            // and a target that has grown to 16, the renewal fails here.
            if (get(target) is not Array array || array.Length != blank.Length)
                return false;
            Array.Copy(blank, array, blank.Length);
        }
        foreach (var (get, state, blank) in _nested)
        {
            // The blank's nested object plays the template for saved members, while unsaved ones
            // come from the nested state's own blank. Null or an object of another class in the
            // target fails the renewal.
            if (
                get(target) is not { } inner
                || inner.GetType() != blank.GetType()
                || !state.Renew(inner, blank, copier)
            )
                return false;
        }
        // Saved members come last, so whatever Set writes is not overwritten by values from the
        // blank.
        foreach (var saved in _saved)
        {
            if (!saved.Renew(target, source, copier))
                return false;
        }
        return true;
    }

    private static FreshState? Plan(Type type)
    {
        // Without a parameterless constructor, public or not, CreateInstance below would throw.
        if (type.IsValueType || type.IsAbstract || type.GetConstructor(SavedMember.Declared, Type.EmptyTypes) is null)
            return null;
        var blank = Activator.CreateInstance(type, nonPublic: true)!;
        var state = new FreshState(blank);
        var saved = SavedMember.AllOf(type);
        foreach (var member in saved)
        {
            if (Saved.Of(member) is not { } renewal)
                return null;
            state._saved.Add(renewal);
        }
        // Reflection does not report a base class's private fields on a derived type, so each
        // class in the chain is asked for its own.
        for (var owner = type; owner is not null && !IsEngineBase(owner); owner = owner.BaseType)
        {
            foreach (var field in owner.GetFields(SavedMember.Declared))
            {
                // A field marked as kept enters no list, so Renew leaves both the buffer and its
                // contents as they are.
                if (saved.Any(member => member.Field == field) || field.IsDefined(typeof(KeptOnReuseAttribute)))
                    continue;
                if (!state.PlanUnsaved(field, field.GetValue(blank)))
                {
                    return null;
                }
            }
        }
        return state;
    }

    /// <summary>
    /// The walk up the base classes ends here, so unsaved fields that these types declare are left
    /// untouched by a renewal.
    /// </summary>
    private static bool IsEngineBase(Type type) =>
        type == typeof(object) || type == typeof(Component) || type == typeof(EngineObject);

    /// <summary>
    /// Files one field under the way it is reset, judged by the value that the constructor left in
    /// it. False refuses the whole class.
    /// </summary>
    private bool PlanUnsaved(FieldInfo field, object? blank)
    {
        var type = field.FieldType;
        // For example, a (string, int) field passes while the blank holds (null, 0), but ("a", 0)
        // is refused. An int? holds no references and is copied whatever its value.
        if (type.IsValueType)
        {
            // A struct that holds references is taken from the new instance only while it holds none.
            if (!IsPlain(type) && !Equals(blank, Activator.CreateInstance(type)))
                return false;
            _fromBlank.Add(Accessors.Copy(field));
            return true;
        }
        switch (blank)
        {
            // These objects are immutable, so the target can take the blank's reference. Null also
            // covers an object made on demand: the target lets go of its own.
            case null or string or Delegate or Type:
                _fromBlank.Add(Accessors.Copy(field));
                return true;
            // An empty array has no items to overwrite, so it can be shared. A target that grew
            // from 0 to 16 items gets the empty one back, where the next case would fail on the
            // length.
            case Array { Length: 0 }:
                _fromBlank.Add(Accessors.Copy(field));
                return true;
            // The target's array stays and is overwritten; for an array of references, copying the
            // nulls also lets go of what it held.
            case Array array when IsPlain(type.GetElementType()!) || IsEmptyOfReferences(array):
                _arrays.Add((Accessors.Get(field), array));
                return true;
            // Clear is looked up on the field's declared type, so a read-only interface does not
            // match. Nor does a HashSet<T>, which does not implement the non-generic ICollection.
            case ICollection { Count: 0 } when type.GetMethod("Clear", Type.EmptyTypes) is { } clear:
                _clears.Add(Accessors.Clear(field, clear));
                return true;
            case EngineObject:
                return false;
            default:
                // The declared type decides whether the class is ours, but the plan is made for
                // the class of the object actually there.
                if (!Shape.IsOurs(type.Assembly.GetName().Name) || For(blank.GetType()) is not { } state)
                    return false;
                _nested.Add((Accessors.Get(field), state, blank));
                return true;
        }
    }

    /// <summary>
    /// True when the items are all null and the element type is a reference type.
    /// </summary>
    private static bool IsEmptyOfReferences(Array array)
    {
        foreach (var item in array)
        {
            if (item is not null)
                return false;
        }
        // Nullable structs without a value also enumerate as null, so the element type has the
        // last word.
        return !array.GetType().GetElementType()!.IsValueType;
    }

    /// <summary>
    /// Plain values hold no references, so copying them shares nothing between two objects.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || (
            type.IsValueType
            && !(bool)
                typeof(RuntimeHelpers)
                    .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                    .MakeGenericMethod(type)
                    .Invoke(null, null)!
        );

    /// <summary>How one saved member is taken from the template again.</summary>
    private abstract class Saved
    {
        /// <summary>
        /// Picks the cheapest strategy that fits the member; the order of the cases matters, as the
        /// last one takes whatever is left.
        /// </summary>
        public static Saved? Of(SavedMember member)
        {
            // The emitted accessors cast the owner with castclass, which suits classes only. A
            // member without a field, or one declared on a struct, goes through SavedMember's own
            // Get and Set.
            var declaredOnStruct = member.Field?.DeclaringType?.IsValueType ?? true;
            if (member.Field is not { } field || declaredOnStruct)
                return new Boxed(member);
            return member.Shape switch
            {
                StringShape => new Plain(Accessors.Copy(field)),
                ReferenceShape => new Reference(Accessors.Get(field), Accessors.Set(field)),
                RecordShape when !member.Type.IsValueType => new Record(member, Accessors.Get(field)),
                _ when member.Type.IsValueType && IsPlain(member.Type) => new Plain(Accessors.Copy(field)),
                _ when member.Type.IsSZArray && IsPlain(member.Type.GetElementType()!) => new PlainArray(
                    member,
                    Accessors.Get(field)
                ),
                _ when member.Type.IsSZArray && member.Type.GetElementType()!.IsAssignableTo(typeof(EngineObject)) =>
                    new ReferenceArray(member, Accessors.Get(field)),
                _ when IsListOf(member.Type, typeof(EngineObject)) => new ReferenceList(member, Accessors.Get(field)),
                _ => new Boxed(member),
            };
        }

        public abstract bool Renew(object target, object source, TreeCopier copier);

        /// <summary>
        /// Matches List&lt;T&gt; itself, not classes derived from it, which fall to Boxed.
        /// </summary>
        private static bool IsListOf(Type type, Type element) =>
            type.IsGenericType
            && type.GetGenericTypeDefinition() == typeof(List<>)
            && type.GetGenericArguments()[0].IsAssignableTo(element);
    }

    private sealed class Plain(Action<object, object> copy) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            copy(source, target);
            return true;
        }
    }

    /// <summary>A node or component of the template stands for its counterpart in the copy.</summary>
    private sealed class Reference(Func<object, object?> get, Action<object, object?> set) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            // What has no counterpart in the copy, such as a shared asset, is kept as the template
            // has it.
            var value = get(source);
            set(target, copier.CopyOf(value) ?? value);
            return true;
        }
    }

    private sealed class PlainArray(SavedMember member, Func<object, object?> get) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            var from = get(source) as Array;
            // The target's array is reused only if it is a separate one of equal length: 4 items
            // go into 4 in place, but into 5 they need a new array.
            if (from is { Length: > 0 } && get(target) is Array into && into != from && into.Length == from.Length)
                Array.Copy(from, into, from.Length);
            else
                member.Set(target, member.Shape.Copy(from, copier));
            return true;
        }
    }

    /// <summary>An array of nodes, components or assets, each standing for its counterpart as above.</summary>
    private sealed class ReferenceArray(SavedMember member, Func<object, object?> get) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            var from = get(source) as object?[];
            // Filling an array that the target shares with the template would replace the
            // template's own references with the copy's.
            if (
                from is not { Length: > 0 }
                || get(target) is not object?[] into
                || into == from
                || into.Length != from.Length
            )
            {
                member.Set(target, member.Shape.Copy(from, copier));
                return true;
            }
            for (var i = 0; i < from.Length; i++)
                into[i] = copier.CopyOf(from[i]) ?? from[i];
            return true;
        }
    }

    /// <summary>A list of nodes, components or assets, refilled in place as the array above.</summary>
    private sealed class ReferenceList(SavedMember member, Func<object, object?> get) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            var from = get(source) as IList;
            // If both shared one list, the Clear below would empty the template's.
            if (from is null || get(target) is not IList into || into == from)
            {
                member.Set(target, member.Shape.Copy(from, copier));
                return true;
            }
            // Clear keeps the capacity, so refilling with no more items than before does not
            // allocate.
            into.Clear();
            for (var i = 0; i < from.Count; i++)
                into.Add(copier.CopyOf(from[i]) ?? from[i]);
            return true;
        }
    }

    private sealed class Record(SavedMember member, Func<object, object?> get) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            var from = get(source);
            var into = get(target);
            // Unlike an unsaved nested object, a record that has no plan or does not match is
            // copied anew instead of failing.
            if (
                from is null
                || into is null
                || into == from
                || into.GetType() != from.GetType()
                || For(from.GetType()) is not { } state
            )
            {
                member.Set(target, member.Shape.Copy(from, copier));
                return true;
            }
            return state.Renew(into, from, copier);
        }
    }

    /// <summary>A member that is copied as a new copy takes it, which may allocate.</summary>
    private sealed class Boxed(SavedMember member) : Saved
    {
        public override bool Renew(object target, object source, TreeCopier copier)
        {
            member.Set(target, member.Shape.Copy(member.Get(source), copier));
            return true;
        }
    }

    /// <summary>Field access without boxing, read-only fields included.</summary>
    private static class Accessors
    {
        /// <summary>
        /// The first argument is the source and the second the target. The target is pushed first
        /// because stfld expects the object beneath the value.
        /// </summary>
        public static Action<object, object> Copy(FieldInfo field)
        {
            var method = Method($"Copy_{field.Name}", null, typeof(object), typeof(object));
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, object>>();
        }

        /// <summary>
        /// Nothing is boxed, so the field must be of a reference type, as it is for all callers
        /// here.
        /// </summary>
        public static Func<object, object?> Get(FieldInfo field)
        {
            var method = Method($"Get_{field.Name}", typeof(object), typeof(object));
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<object, object?>>();
        }

        /// <summary>
        /// Also for reference types only: castclass lets null through and throws on an object of
        /// the wrong class.
        /// </summary>
        public static Action<object, object?> Set(FieldInfo field)
        {
            var method = Method($"Set_{field.Name}", null, typeof(object), typeof(object));
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, object?>>();
        }

        public static Action<object> Clear(FieldInfo field, MethodInfo clear)
        {
            var method = Method($"Clear_{field.Name}", null, typeof(object));
            var il = method.GetILGenerator();
            var skip = il.DefineLabel();
            il.DeclareLocal(field.FieldType);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stloc_0);
            il.Emit(OpCodes.Ldloc_0);
            // A null field skips the call, on which callvirt would throw. The short branch
            // suffices, as it jumps over 6 bytes: 1 for ldloc.0 and 5 for callvirt.
            il.Emit(OpCodes.Brfalse_S, skip);
            il.Emit(OpCodes.Ldloc_0);
            il.Emit(OpCodes.Callvirt, clear);
            il.MarkLabel(skip);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object>>();
        }

        /// <summary>
        /// Skipping visibility checks lets the emitted code reach private fields of classes in
        /// other assemblies.
        /// </summary>
        private static DynamicMethod Method(string name, Type? result, params Type[] parameters) =>
            new(name, result, parameters, typeof(FreshState).Module, skipVisibility: true);
    }
}
