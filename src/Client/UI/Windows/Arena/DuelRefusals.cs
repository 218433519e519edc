using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the duel windows tell the player when the server refuses them.</summary>
internal static class DuelRefusals
{
    /// <summary>The main page's record, rankings and rewards.</summary>
    public static readonly Refusals Page = Refused.Character;

    /// <summary>A player without a duel record.</summary>
    private static readonly Refusals NoRecord = Refusals.None.Titled(EMPTY_PVPVSINFO, Text.Error);

    /// <summary>The fixed slots of a new betting series, for a player without a duel record; only told.</summary>
    public static readonly Refusals BettingCheck = NoRecord.Unlogged();

    /// <summary>A closed setting, as the search tells it once the series it ends is settled.</summary>
    public static readonly Refusals ToolEnd = Refusals
        .None.Explain(FAIL_BYTOOLSETTTING_VS1, Text.BattleStartClosed, Text.Error)
        .Unlogged();

    /// <summary>
    /// The search's start of a match: a player without a record, no opponent found, no ticket left. The season's and
    /// the setting's refusals are the search's to answer, for they end a betting series first.
    /// </summary>
    public static readonly Refusals Start =
        Refused.Character
        + NoRecord
        + Refusals.Of(EMPTY_OPPOSITE).Explain(LACK_PVPVS1TICKET, Text.DuelNoTicketLeft, Text.Error);

    /// <summary>The stake and the picks of a betting series, whose refusals are only told.</summary>
    public static readonly Refusals Betting = (
        NoRecord
        + Refusals.Of(
            ERROR_BETTINGMONEYTYPE,
            ERROR_BETTINGVALUE,
            IMPOSSIBLE_BETTING,
            LACK_CASH,
            LACK_GOLD,
            LACK_PVPVS1TICKET
        )
    ).Unlogged();

    /// <summary>A ranked pilot's profile, opened from her row.</summary>
    public static readonly Refusals Profile = Refused.Character;
}
