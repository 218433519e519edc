using static Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>What the battle zone and the PvP zone tell the player when a mode does not take play.</summary>
internal static class ZoneRefusals
{
    /// <summary>
    /// The supply base, asked before it is entered: closed by the server it is told as any closed mode, a wrong pilot by
    /// the rewarded missions. Each mode knows its own closed code only: another mode's goes to the general popup.
    /// </summary>
    public static readonly Refusals Supply = (
        Refused.Character.For(Command.MissionListCompleteRewarded)
        + Refusals.Of(OATOOL_PROHIBIT_SUPPLYPLAY).For(Command.ServerDungeon)
    ).Unlogged();

    /// <summary>An outpost, asked before it is entered, with its own closed code.</summary>
    public static readonly Refusals Outpost = (
        Refused.Character.For(Command.MissionListCompleteRewarded)
        + Refusals.None.Explain(OATOOL_PROHIBIT_OUTPOSTPLAY, Text.ModeClosedNow).For(Command.ServerDungeon)
    ).Unlogged();

    /// <summary>Training, asked before it is entered, with its own closed code; its lists also tell a wrong pilot.</summary>
    public static readonly Refusals Training = (
        Refused.Character.For(Command.MissionListCompleteRewarded, Command.PlayTrainingList)
        + Refusals.None.Explain(OATOOL_PROHIBIT_TRAINING, Text.ModeClosedNow).For(Command.ServerDungeon)
    ).Unlogged();

    /// <summary>The raids, asked before their screen opens; closed by the server they are told as any closed mode.</summary>
    public static readonly Refusals Raid = Refusals
        .Of(FAIL_BYTOOLSETTTING_RAID, FAIL_BYRANK_RAID, FAIL_BYPLAYTIME_RAID)
        .Unlogged();

    /// <summary>The duels, asked from their tile: a rank the duels do not take is told in the tile's own words.</summary>
    public static readonly Refusals Duel = Refusals
        .Of(FAIL_BYTOOLSETTTING_VS1)
        .Explain(FAIL_BYRANK_VS1, Text.DuelsRefusedByRank)
        .Unlogged();

    /// <summary>The drone arena, asked from its tile: while the rankings are worked out no battle starts.</summary>
    public static readonly Refusals DroneArena = Refusals
        .Of(START_IMPOSSIBLE_TOOLOPTION)
        .Explain(START_IMPOSSIBLE_RANKING_CALCUL, Text.DroneArenaWaitsForRanking)
        .Unlogged();
}
