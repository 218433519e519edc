using System.Collections.Immutable;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>
/// What the player is told when the server refuses a request: a title and a message for each result code that the set
/// names. A code is named with the text and title that <see cref="RefusalCatalogue"/> gives it
/// (<see cref="Explain(Code)"/>, <see cref="Of"/>), or, where one request words it differently, with its own
/// (<see cref="Explain(Code, int, int)"/>, <see cref="Titled"/>); the build fails on an answer written twice. A set is
/// a value; these and <c>+</c> make new sets, the later answer to a code winning. Codes outside the set get the general
/// error popup. Each answer also goes to the error log, as the general popup's do, unless the set was made
/// <see cref="Unlogged"/>.
/// </summary>
public sealed class Refusals
{
    public static readonly Refusals None = new(ImmutableDictionary<(Code, Command?), Refusal>.Empty);

    private readonly ImmutableDictionary<(Code Code, Command? Command), Refusal> _answers;

    /// <summary>Commands that answer only the codes given for them, and leave every other to the general popup.</summary>
    private readonly ImmutableHashSet<Command> _ownOnly;

    private Refusals(ImmutableDictionary<(Code, Command?), Refusal> answers, ImmutableHashSet<Command>? ownOnly = null)
    {
        _answers = answers;
        _ownOnly = ownOnly ?? [];
    }

    public bool IsEmpty => _answers.IsEmpty && _ownOnly.IsEmpty;

    /// <summary>A set that answers each of these codes as the catalogue does.</summary>
    public static Refusals Of(params Code[] codes) =>
        new(
            codes.Aggregate(None._answers, (answers, code) => answers.SetItem((code, null), RefusalCatalogue.Of(code)))
        );

    /// <summary>This set, answering one more code as the catalogue does.</summary>
    public Refusals Explain(Code code) => new(_answers.SetItem((code, null), RefusalCatalogue.Of(code)), _ownOnly);

    /// <summary>This set, answering one more code with the catalogue's text under another title.</summary>
    public Refusals Titled(Code code, int title) =>
        new(_answers.SetItem((code, null), RefusalCatalogue.Of(code) with { Title = title }), _ownOnly);

    /// <summary>This set, with one more answer in words of its own.</summary>
    public Refusals Explain(Code code, int text, int title = Text.Notice) =>
        new(_answers.SetItem((code, null), new(title, text)), _ownOnly);

    /// <summary>An answer for one command only, ahead of the set's answer for the same code.</summary>
    public Refusals Explain(Command command, Code code, int text, int title = Text.Notice) =>
        new(_answers.SetItem((code, command), new(title, text)), _ownOnly);

    /// <summary>
    /// This set's answers, given to these commands only: for a chain whose requests each name codes of their own, so that
    /// a code one request answers takes the general popup from the others.
    /// </summary>
    public Refusals For(params Command[] commands) =>
        new(
            ImmutableDictionary.CreateRange(
                commands.SelectMany(command =>
                    _answers.Select(answer => KeyValuePair.Create((answer.Key.Code, (Command?)command), answer.Value))
                )
            )
        );

    /// <summary>
    /// Like <see cref="For"/>, and these commands answer no other code, whatever a set that this one is added to
    /// answers for every command: for the steps of a long chain that each name their own codes, or none.
    /// </summary>
    public Refusals OnlyFor(params Command[] commands) => new(For(commands)._answers, _ownOnly.Union(commands));

    /// <summary>This set, none of whose answers goes to the log: for refusals that the player is only told of.</summary>
    public Refusals Unlogged() =>
        new(
            _answers.ToImmutableDictionary(answer => answer.Key, answer => answer.Value with { Logged = false }),
            _ownOnly
        );

    /// <summary>
    /// This set, whose answers go to the log as lines of this kind, whatever kind the request's own lines are: for the
    /// refusals that a screen logs another way than the rest of its request's lines.
    /// </summary>
    public Refusals LoggedAs(LogKind kind) =>
        new(
            _answers.ToImmutableDictionary(answer => answer.Key, answer => answer.Value with { Kind = kind }),
            _ownOnly
        );

    /// <summary>The codes that the set answers, for any command.</summary>
    public IEnumerable<Code> Codes => _answers.Keys.Select(key => key.Code).Distinct();

    /// <summary>Both sets; where both answer a code, the right one does.</summary>
    public static Refusals operator +(Refusals first, Refusals then) =>
        new(first._answers.SetItems(then._answers), first._ownOnly.Union(then._ownOnly));

    /// <summary>The texts for a code, or null for one that gets the general error popup.</summary>
    public Refusal? Find(Command command, Code code) =>
        _answers.TryGetValue((code, command), out var own) ? own
        : !_ownOnly.Contains(command) && _answers.TryGetValue((code, null), out var any) ? any
        : null;

    /// <summary>
    /// Tells the player why the server refused, and logs it as the general error popup logs the codes that it answers.
    /// <paramref name="then"/> runs when the popup has been closed.
    /// </summary>
    /// <param name="detail">Words that the log line goes on with, for a request whose line says more.</param>
    /// <param name="kind">The kind of the request's refusal lines, unless the answer has a kind of its own.</param>
    /// <param name="logsEvery">
    /// Whether a code that the set does not name is logged by the request's own line too, ahead of the general popup's
    /// line that names it: for a request whose screen logs every refusal it meets.
    /// </param>
    public void Answer(
        Command command,
        Code code,
        Action? then = null,
        string detail = "",
        LogKind kind = LogKind.Error,
        bool logsEvery = false
    )
    {
        if (Find(command, code) is { } known)
        {
            if (known.Logged)
                RefusalLog.Write(command, code, detail, known.Kind ?? kind);
            Popups.Ok(Str(known.Title), Str(known.Text), then);
            return;
        }
        if (logsEvery)
            RefusalLog.Write(command, code, detail, kind);
        zelMainSystem.Instance.ShowPopupByErrorCode(command, code, then);
    }
}

/// <summary>
/// The error log's line for a refused request, written only by the reply path (<see cref="Refusals"/>,
/// <see cref="Reply{T}"/>, <see cref="RequestChain"/>, the general error popup) and by the few handlers that take a
/// refusal without one.
/// </summary>
public static class RefusalLog
{
    /// <summary>
    /// "&lt;command&gt; recv Error: &lt;code's number&gt;", and any words the request adds, as a line of the kind that
    /// the calling request gives it: a developer line while the switch is on, or a line written always.
    /// </summary>
    public static void Write(Command command, Code code, string detail = "", LogKind kind = LogKind.Error)
    {
        if (kind is LogKind.Error or LogKind.Information || zelGlobalData.ms_WriteLog)
            DebugLog.Write(kind, $"{command} recv Error: {(int)code}{detail}");
    }

    /// <summary>The general error popup's line, which names the code (a number only for a code without a name).</summary>
    public static void WriteNamed(Command command, Code code) =>
        Ironlark.Engine.Log.Error($"{command} recv Error: {code}");
}

/// <summary>
/// The title and message text ids of one refusal, whether it goes to the log, and the kind of its line where it is not
/// the request's own (null: the request's).
/// </summary>
public readonly record struct Refusal(int Title, int Text, bool Logged = true, LogKind? Kind = null);

/// <summary>The refusals that many requests share, as named sets.</summary>
public static class Refused
{
    /// <summary>A pilot that the account has no such kind of.</summary>
    public static readonly Refusals Character = Refusals.Of(Code.ERROR_CHARACTERTYPE);

    /// <summary>A pilot that the account does not hold.</summary>
    public static readonly Refusals Pilot = Character.Explain(Code.NONE_CHARACTER);

    /// <summary>Minerals or gold that a reward would take over their limit.</summary>
    public static readonly Refusals FullWallet = Refusals.Of(Code.MAXIMUM_CASH, Code.MAXIMUM_GOLD);

    /// <summary>Too little energy for the play.</summary>
    public static readonly Refusals Energy = Refusals.Of(Code.LACK_BATTERY);

    /// <summary>A drone that the account does not hold.</summary>
    public static readonly Refusals Drone = Refusals.Of(Code.NONE_DRONEINFO);
}
