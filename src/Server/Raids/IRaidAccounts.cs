namespace Ironlark.Server;

/// <summary>What the raid server needs to know about players and stages, and what it books for them.</summary>
public interface IRaidAccounts
{
    /// <summary>Whether the user is signed in and the token is one that the game server gave her.</summary>
    bool HoldsSession(ulong userIndex, int token);

    bool IsRaidStage(int stageId);

    /// <summary>Whether the player's pilot has cleared the stage that opens the raid stage.</summary>
    bool HasUnlocked(ulong userIndex, int stageId);

    /// <summary>The signed-in player of exactly this nickname, or 0.</summary>
    ulong SignedInByNickname(string nickname);

    /// <summary>
    /// The player as the other members build her: her raid pilot, equipment, skills and drones; null while she has
    /// no pilot.
    /// </summary>
    pn.RaidUserInfo? Member(ulong userIndex);

    /// <summary>Places the member's raid drones anew; false when the placing is not hers to make, which changes nothing.</summary>
    bool SetRaidDrones(ulong userIndex, IReadOnlyList<pn.RaidDroneSetting> placing);

    /// <summary>The raid tickets of the player's pilot; none without a pilot.</summary>
    int RaidTickets(ulong userIndex);

    /// <summary>Takes one raid ticket for a play that begins; false, changing nothing, when she has none.</summary>
    bool SpendRaidTicket(ulong userIndex);

    /// <summary>What a cleared stage is worth in raid points, before the members' shares.</summary>
    int RaidPoint(int stageId);

    /// <summary>The stage's time limit for the fight.</summary>
    TimeSpan PlayTime(int stageId);

    /// <summary>Pays a member for a cleared raid and books her season points and missions, and says what she got.</summary>
    List<pn.RaidPlayEndItemInfo> Reward(ulong userIndex, int stageId, int score);
}
