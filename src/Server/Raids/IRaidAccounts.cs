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

    /// <summary>
    /// Takes one raid ticket of each member of a play that begins, all in one booking; says of each whether she gave
    /// one, false for one who had none, which changes nothing of hers.
    /// </summary>
    IReadOnlyList<bool> SpendRaidTickets(IReadOnlyList<ulong> userIndexes);

    /// <summary>What a cleared stage is worth in raid points, before the members' shares.</summary>
    int RaidPoint(int stageId);

    /// <summary>The stage's time limit for the fight.</summary>
    TimeSpan PlayTime(int stageId);

    /// <summary>
    /// Pays the members of a cleared raid and books their season points and missions, all in one booking, and says
    /// what each got, in their order.
    /// </summary>
    IReadOnlyList<List<pn.RaidPlayEndItemInfo>> Reward(int stageId, IReadOnlyList<(ulong UserIndex, int Score)> paid);
}
