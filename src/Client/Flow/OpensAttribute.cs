using System.Reflection;

namespace Ironlark.Client;

/// <summary>
/// Marks the steps that open the screen of some game states: a <c>static Routine (StateChange)</c> of
/// <see cref="zelMainSystem"/>, kept beside the windows that it opens.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OpensAttribute(params GameState[] states) : Attribute
{
    private static readonly Dictionary<GameState, Func<StateChange, Routine>> StepsByState = (
        from method in typeof(zelMainSystem).GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
        from state in method.GetCustomAttribute<OpensAttribute>()?.States ?? []
        select (state, method.CreateDelegate<Func<StateChange, Routine>>())
    ).ToDictionary();

    public IReadOnlyList<GameState> States => states;

    public static Func<StateChange, Routine>? StepsOf(GameState state) => StepsByState.GetValueOrDefault(state);
}
