using System.Collections.Immutable;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>
/// What the player is told when the server refuses a request: a title and a message for each result code. A set is
/// a value; <see cref="Explain(Code, int, int)"/> and <c>+</c> make new sets, the later answer to a code winning.
/// Codes outside the set get the general error popup. Each answer also goes to the error log, as the general popup's
/// do, unless the set was made <see cref="Unlogged"/>.
/// </summary>
public sealed class Refusals
{
    public static readonly Refusals None = new(ImmutableDictionary<(Code, Command?), Refusal>.Empty);

    private readonly ImmutableDictionary<(Code Code, Command? Command), Refusal> _answers;

    private Refusals(ImmutableDictionary<(Code, Command?), Refusal> answers) => _answers = answers;

    public bool IsEmpty => _answers.IsEmpty;

    /// <summary>This set, with one more answer.</summary>
    public Refusals Explain(Code code, int text, int title = Text.Notice) =>
        new(_answers.SetItem((code, null), new(title, text)));

    /// <summary>An answer for one command only, ahead of the set's answer for the same code.</summary>
    public Refusals Explain(Command command, Code code, int text, int title = Text.Notice) =>
        new(_answers.SetItem((code, command), new(title, text)));

    /// <summary>This set, none of whose answers goes to the log: for refusals that the player is only told of.</summary>
    public Refusals Unlogged() =>
        new(_answers.ToImmutableDictionary(answer => answer.Key, answer => answer.Value with { Logged = false }));

    /// <summary>Both sets; where both answer a code, the right one does.</summary>
    public static Refusals operator +(Refusals first, Refusals then) => new(first._answers.SetItems(then._answers));

    /// <summary>The texts for a code, or null for one that gets the general error popup.</summary>
    public Refusal? Find(Command command, Code code) =>
        _answers.TryGetValue((code, command), out var own) ? own
        : _answers.TryGetValue((code, null), out var any) ? any
        : null;

    /// <summary>
    /// Tells the player why the server refused, and logs it as the general error popup logs the codes that it answers.
    /// <paramref name="then"/> runs when the popup has been closed.
    /// </summary>
    public void Answer(Command command, Code code, Action? then = null)
    {
        if (Find(command, code) is { } known)
        {
            if (known.Logged)
                Ironlark.Engine.Log.Error($"{command} recv Error: {(int)code}");
            Popups.Ok(Str(known.Title), Str(known.Text), then);
        }
        else
            zelMainSystem.Instance.ShowPopupByErrorCode(command, code, then);
    }
}

/// <summary>The title and message text ids of one refusal, and whether it goes to the error log.</summary>
public readonly record struct Refusal(int Title, int Text, bool Logged = true);

/// <summary>The refusals that many requests share, each written once.</summary>
public static class Refused
{
    /// <summary>A pilot that the account has no such kind of.</summary>
    public static readonly Refusals Character = Refusals.None.Explain(
        Code.ERROR_CHARACTERTYPE,
        Text.InvalidCharacter,
        Text.Error
    );

    /// <summary>A pilot that the account does not hold.</summary>
    public static readonly Refusals Pilot = Character.Explain(Code.NONE_CHARACTER, Text.PilotNotOwned, Text.Error);

    /// <summary>Minerals or gold that a reward would take over their limit.</summary>
    public static readonly Refusals FullWallet = Refusals
        .None.Explain(Code.MAXIMUM_CASH, Text.MineralsAreFull)
        .Explain(Code.MAXIMUM_GOLD, Text.GoldIsFull);

    /// <summary>Too little energy for the play.</summary>
    public static readonly Refusals Energy = Refusals.None.Explain(Code.LACK_BATTERY, Text.NotEnoughEnergy);

    /// <summary>A drone that the account does not hold.</summary>
    public static readonly Refusals Drone = Refusals.None.Explain(Code.NONE_DRONEINFO, Text.DroneNotOwned, Text.Error);
}
