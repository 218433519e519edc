using System.Linq.Expressions;
using System.Reflection;

namespace Ironlark.Engine;

/// <summary>A <see cref="MemberTrack"/> tied to the thing that it drives.</summary>
internal sealed class MemberBinding(MemberTrack track, EngineObject target, Delegate setter)
{
    private static readonly Action<object, bool> s_setActive = (node, active) => ((Node)node).SetActive(active);
    private static readonly Dictionary<(Type, string), Delegate?> s_setters = [];

    /// <summary>Null when the node has no such component or member.</summary>
    public static MemberBinding? Create(MemberTrack track, Node node) =>
        TargetOf(track, node) is (var target, var setter) ? new MemberBinding(track, target, setter) : null;

    /// <summary>This binding if it ties the track to what it would tie it to on the node now, else a new one.</summary>
    public MemberBinding? Renewed(MemberTrack wanted, Node node) =>
        wanted == track && TargetOf(wanted, node) is (var found, _) && found == target ? this : Create(wanted, node);

    private static (EngineObject Target, Delegate Setter)? TargetOf(MemberTrack track, Node node)
    {
        if (track.Component == "")
            return (node, s_setActive);
        foreach (var component in node.Components)
        {
            if (
                component.GetType().Name == track.Component
                && SetterOf(component.GetType(), track.Member) is { } setter
            )
                return (component, setter);
        }
        return null;
    }

    public void Apply(float time)
    {
        if (!target.IsAlive)
            return;
        var (from, to, blend) = track.Keys.Around(time);
        var value = Vector4.Lerp(from, to, blend);
        (setter as Action<object, bool>)?.Invoke(target, from.X != 0);
        (setter as Action<object, float>)?.Invoke(target, value.X);
        (setter as Action<object, Color>)?.Invoke(target, Color.FromVector(value));
    }

    private static Delegate? SetterOf(Type type, string name)
    {
        if (!s_setters.TryGetValue((type, name), out var setter))
            s_setters[(type, name)] = setter = Compile(type, name);
        return setter;
    }

    // Compiled rather than reflected, so that a frame boxes nothing.
    private static Delegate? Compile(Type type, string name)
    {
        if (type.GetMember(name) is not [var member and (FieldInfo or PropertyInfo { CanWrite: true }), ..])
            return null;
        var target = Expression.Parameter(typeof(object));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        var value = Expression.Parameter(access.Type);
        var signature = typeof(Action<,>).MakeGenericType(typeof(object), access.Type);
        return Expression.Lambda(signature, Expression.Assign(access, value), target, value).Compile();
    }
}
