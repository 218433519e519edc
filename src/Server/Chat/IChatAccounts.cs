namespace Ironlark.Server;

/// <summary>What the chat server needs to know about players.</summary>
public interface IChatAccounts
{
    bool IsSignedIn(ulong userIndex);

    string NicknameOf(ulong userIndex);

    /// <summary>The members of the player's clan, herself included; nobody when she has none.</summary>
    IReadOnlyCollection<ulong> ClanOf(ulong userIndex);

    void AddOnlineTime(ulong userIndex, TimeSpan time);
}
