/*
 * Works out by reflection, once per component type, its run order, which per-frame hooks it
 * overrides and which methods answer a message. Of hands every component of a type the same cached
 * instance, so nothing here may depend on one component. For a message, Component.Receive asks
 * FindReceiver for a method, then has the Receiver it gets call it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironlark.Engine;

/// <summary>What the engine needs to know about a component type, found once by reflection.</summary>
internal sealed class ComponentTraits
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentTraits> s_known = new();

    private readonly Type _type;
    private readonly Dictionary<(string, Type?), Receiver?> _receivers = [];

    private ComponentTraits(Type type)
    {
        _type = type;
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var hook in (Hook[])[Hook.Update, Hook.FixedUpdate, Hook.LateUpdate])
        {
            // Component's own empty hooks are not searched, so only a method declared below it
            // sets the flag.
            if (MethodsNamed($"On{hook}").Any())
                FrameHooks |= hook;
        }
    }

    public int Order { get; }

    /// <summary>The per-frame hooks that the type overrides.</summary>
    public Hook FrameHooks { get; }

    public static ComponentTraits Of(Type type) => s_known.GetOrAdd(type, static type => new ComponentTraits(type));

    public Receiver? FindReceiver(string message, object? argument)
    {
        var key = (message, argument?.GetType());
        // A failed search is stored as null too, so a message that the type ignores is searched
        // for only once per argument type.
        if (!_receivers.TryGetValue(key, out var receiver))
            _receivers[key] = receiver = Match(message, key.Item2);
        return receiver;
    }

    private Receiver? Match(string message, Type? argument)
    {
        Receiver? withoutArgument = null;
        foreach (var method in MethodsNamed(message))
        {
            switch (method.GetParameters())
            {
                // A method that takes the argument wins even over a more derived one without
                // parameters: for a float, Hit(float) in a base class beats Hit() in the subclass.
                // A null argument matches only methods without parameters.
                case [var parameter] when argument?.IsAssignableTo(parameter.ParameterType) ?? false:
                    return new Receiver(method, TakesArgument: true);
                case []:
                    withoutArgument ??= new Receiver(method, TakesArgument: false);
                    break;
            }
        }
        return withoutArgument;
    }

    private IEnumerable<MethodInfo> MethodsNamed(string name)
    {
        // Goes from the most derived class up, one class at a time, because reflection on a
        // subclass leaves out the private methods of its bases.
        for (var type = _type; type != typeof(Component); type = type.BaseType!)
        {
            foreach (var method in type.GetMember(name, MemberTypes.Method, Own))
                yield return (MethodInfo)method;
        }
    }

    /// <summary>A method that a message calls. One that is an iterator is started as a routine.</summary>
    public sealed record Receiver(MethodInfo Method, bool TakesArgument)
    {
        private readonly MethodInvoker _invoker = MethodInvoker.Create(Method);

        public void Deliver(Component target, object? argument)
        {
            if ((TakesArgument ? _invoker.Invoke(target, argument) : _invoker.Invoke(target)) is Routine routine)
                target.StartRoutine(routine);
        }
    }
}
