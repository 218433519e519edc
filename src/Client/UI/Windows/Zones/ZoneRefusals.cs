using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the battle zone and the PvP zone tell the player when a mode does not take play.</summary>
internal static class ZoneRefusals
{
    /// <summary>The supply base, an outpost or training, asked before they are entered.</summary>
    public static readonly Refusals Entry =
        Refused.Character
        + Refusals.Of(OATOOL_PROHIBIT_SUPPLYPLAY, OATOOL_PROHIBIT_OUTPOSTPLAY, OATOOL_PROHIBIT_TRAINING).Unlogged();

    /// <summary>The raids, asked before their screen opens.</summary>
    public static readonly Refusals Raid = Refusals
        .Of(FAIL_BYTOOLSETTTING_RAID, FAIL_BYRANK_RAID, FAIL_BYPLAYTIME_RAID)
        .Unlogged();

    /// <summary>The duels, asked from their tile.</summary>
    public static readonly Refusals Duel = Refusals.Of(FAIL_BYTOOLSETTTING_VS1, FAIL_BYRANK_VS1).Unlogged();

    /// <summary>The drone arena, asked from its tile.</summary>
    public static readonly Refusals DroneArena = Refusals
        .Of(START_IMPOSSIBLE_TOOLOPTION, START_IMPOSSIBLE_RANKING_CALCUL)
        .Unlogged();
}
