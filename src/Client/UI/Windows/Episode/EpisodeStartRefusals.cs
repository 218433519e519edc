using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The answers to refusals that every way of starting or passing an episode stage can meet.</summary>
public static class EpisodeStartRefusals
{
    /// <summary>A pilot, stage or booster the server does not know, or a price the player cannot pay.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + Refusals
            .None.Explain(ResultCodeType.NONE_ACT_OR_EPISODEID, Text.NoSuchStage, Text.Error)
            .Explain(ResultCodeType.ERROR_BOOSTER, Text.BoosterRefused, Text.Error)
            .Explain(ResultCodeType.LACK_GOLD, Text.NotEnoughGold)
            .Explain(ResultCodeType.LACK_BATTERY, Text.NotEnoughEnergy);

    public static Reply<T> ExplainStartRefusals<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Start);

    public static Reply<T> ExplainFullWallet<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Refused.FullWallet);
}
