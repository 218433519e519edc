namespace Ironlark.Server;

/// <summary>A play that has started. Its drops are fixed, and paid only when it is won.</summary>
internal sealed class OpenPlay
{
    public PCType Character { get; set; }
    public int StageIndex { get; set; }
    public int Betting { get; set; }
    public required StageClearPay Clear { get; set; }
    public required List<Reward> Drops { get; set; }

    /// <summary>Null unless this is a nova play.</summary>
    public List<Reward>? Nova { get; set; }

    /// <summary>What a bet brings when no nova comes.</summary>
    public List<Reward>? Consolation { get; set; }

    /// <summary>The pilot has fallen, and may still pay to go on.</summary>
    public bool IsLost { get; set; }
}

/// <summary>
/// An account's open plays, since end requests name neither stage nor pilot. Giving up sends nothing, so a start simply
/// replaces what was open.
/// </summary>
[Stored("plays")]
internal sealed class OpenPlays
{
    public OpenPlay? Episode { get; set; }
    public OpenPlay? Supernova { get; set; }

    /// <summary>
    /// The revives bought since the last episode start. A supernova play goes on counting from there, as the client's
    /// own count does.
    /// </summary>
    public int Revives { get; set; }

    /// <summary>Each revive costs one base price more than the last.</summary>
    public void Revive(Account account, OpenPlay play)
    {
        Revives++;
        play.IsLost = false;
        account
            .Pilot((int)play.Character)
            .Spend(UserAssetType.Mineral, (long)account.Tables.Common.FirstRevivePrice * Revives);
    }
}

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>The gold and experience that clearing the stage pays.</summary>
internal sealed class StageClearPay
{
    public int gold { get; set; }
    public int exp { get; set; }

    public ClearReward ToWire() => new() { gold = gold, exp = exp };

    public static StageClearPay From(ClearReward clear) => new() { gold = clear.gold, exp = clear.exp };
}
