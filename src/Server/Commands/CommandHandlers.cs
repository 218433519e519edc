using System.Collections.Frozen;
using System.Reflection;

namespace Ironlark.Server;

/// <summary>
/// Marks a static class whose public methods are command handlers. A handler takes its request record, and any of
/// <see cref="Transaction"/>, <see cref="Session"/>, <see cref="Account"/> and <see cref="Pilot"/> (the one that the
/// request names, which the account must own), and for the sign-in the <see cref="SignInKey"/> hashed before the
/// realm's lock was taken. It returns the command's reply, or nothing when that is only a code.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class CommandsAttribute : Attribute;

/// <summary>Finds the handlers and calls them.</summary>
internal static class CommandHandlers
{
    private static readonly FrozenDictionary<HttpCommand, MethodInfo> Handlers = typeof(CommandHandlers)
        .Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(CommandsAttribute)))
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .GroupBy(CommandOf)
        .ToFrozenDictionary(group => group.Key, OnlyHandler);

    /// <summary>The number of commands answered. Asking for it finds every handler, so that two handlers of one
    /// command stop the server as it starts, and not at the first request.</summary>
    public static int Count => Handlers.Count;

    public static bool Has(HttpCommand command) => Handlers.ContainsKey(command);

    public static HttpResponse.Response Run(
        HttpCommand command,
        HttpRequest.Request request,
        Transaction transaction,
        Session? session,
        SignInKey? key = null
    )
    {
        var handler = Handlers[command];
        object[] arguments = [.. handler.GetParameters().Select(parameter => Argument(parameter.ParameterType))];
        var reply = handler.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return (HttpResponse.Response?)reply ?? new HttpResponse.Response();

        object Argument(Type type) =>
            type == command.Request ? request
            : type == typeof(Transaction) ? transaction
            : type == typeof(Session) ? session!
            : type == typeof(SignInKey) ? key!
            : type == typeof(Account) ? SignedIn()
            : type == typeof(Pilot) ? SignedIn().Pilot(CharacterTypeOf(request))
            : throw new InvalidOperationException($"{command.Path} asks for a {type.Name}.");

        Account SignedIn() => transaction.Accounts.Find(session!.UserIdx)!;
    }

    private static int CharacterTypeOf(HttpRequest.Request request) =>
        (int)HttpJson.Members(request).Single(member => member.Key == "character_type").Value!;

    private static MethodInfo OnlyHandler(IGrouping<HttpCommand, MethodInfo> handlers) =>
        handlers.Count() == 1
            ? handlers.Single()
            : throw new InvalidOperationException(
                $"{string.Join(" and ", handlers.Select(Name))} all answer {handlers.Key.Path}."
            );

    private static string Name(MethodInfo handler) => $"{handler.DeclaringType?.Name}.{handler.Name}";

    private static HttpCommand CommandOf(MethodInfo handler)
    {
        var types = handler.GetParameters().Select(parameter => parameter.ParameterType);
        var request =
            types.SingleOrDefault(type => type.IsSubclassOf(typeof(HttpRequest.Request)))
            ?? throw new InvalidOperationException($"{handler.DeclaringType}.{handler.Name} takes no request.");
        var command = HttpCommand.Of(request);
        if (handler.ReturnType != typeof(void) && !handler.ReturnType.IsAssignableFrom(command.Response))
            throw new InvalidOperationException($"The handler of {command.Path} returns another command's reply.");
        return command;
    }
}
