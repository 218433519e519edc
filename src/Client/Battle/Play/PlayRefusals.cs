using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses the end of a battle, a revive or a field report.</summary>
internal static class PlayRefusals
{
    /// <summary>An episode's end, won or lost, once or in a repeat.</summary>
    public static readonly Refusals EpisodeEnd = Refusals
        .None.Explain(NONE_START_EPISODE, Text.EpisodeNotStarted, Text.Error)
        .Explain(STAR_COUNT_ERROR_EPISODE, Text.EpisodeStarsRefused, Text.Error);
}
