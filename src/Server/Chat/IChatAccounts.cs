namespace Ironlark.Server;

/// <summary>What the chat server needs to know about players.</summary>
public interface IChatAccounts
{
    /// <summary>Whether the user is signed in and the token is one that the game server gave her.</summary>
    bool HoldsSession(ulong userIndex, int token);

    string NicknameOf(ulong userIndex);

    /// <summary>The members of the player's clan, herself included; nobody when she has none.</summary>
    IReadOnlyCollection<ulong> ClanOf(ulong userIndex);

    void AddOnlineTime(ulong userIndex, TimeSpan time);
}
