using static Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>What training tells the player when the server refuses a start or its refresh.</summary>
internal static class TrainingRefusals
{
    /// <summary>A start; a division closed since it was listed and a full inventory are answered by the window.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + Refused.FullWallet
        + Refusals.Of(
            OATOOL_PROHIBIT_TRAINING,
            NONE_EXIST_TRAINING,
            DISABLE_TRAINING,
            LIMIT_COUNT_TRAINING,
            LACK_CHARACTER_LEVEL_TRAINING,
            LACK_RANK_TRAINING
        );

    /// <summary>The refresh: only the mission and stage lists word a wrong pilot; the event and division lists leave every
    /// refusal to the general popup.</summary>
    public static readonly Refusals Refresh = Refused.Character.For(
        Command.MissionListCompleteRewarded,
        Command.PlayTrainingList
    );
}
