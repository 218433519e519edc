namespace Ironlark.Protocol;

/// <summary>The request records of the API. A record's properties are its JSON keys, in order.</summary>
public static partial class HttpRequest
{
    /// <summary>The command with exactly this path, or <see cref="CommandType.None"/>.</summary>
    public static CommandType GetCommandByString(string aType) => HttpCommand.Find(aType)?.Type ?? CommandType.None;

    /// <summary>Any request.</summary>
    public abstract class Request;

    /// <summary>A request of a signed-in player.</summary>
    public abstract class SessionRequest : Request
    {
        public int token { get; set; }
        public ulong user_idx { get; set; }
    }

    /// <summary>A request whose first own key names one of the player's characters.</summary>
    public abstract class CharacterRequest : SessionRequest
    {
        public int character_type { get; set; }
    }
}
