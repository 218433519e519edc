using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the result window tells the player when the server refuses the way on from a play.</summary>
internal static class ResultRefusals
{
    /// <summary>The next outpost stage started from the result; a closed outpost is told as an error.</summary>
    public static readonly Refusals NextOutpost = OutpostRefusals.Climb;

    /// <summary>The training stage played again from the result.</summary>
    public static readonly Refusals TrainingAgain = Refusals.Of(
        OATOOL_PROHIBIT_TRAINING,
        NONE_EXIST_TRAINING,
        NOT_OPEN_TRAINING,
        DISABLE_TRAINING,
        LIMIT_COUNT_TRAINING,
        LACK_CHARACTER_LEVEL_TRAINING,
        LACK_RANK_TRAINING
    );

    /// <summary>The raid's entry opened from the result.</summary>
    public static readonly Refusals RaidOpen = Refusals.Of(
        FAIL_BYTOOLSETTTING_RAID,
        FAIL_BYRANK_RAID,
        FAIL_BYPLAYTIME_RAID
    );
}
