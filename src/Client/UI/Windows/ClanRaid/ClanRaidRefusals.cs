using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the clan raid commands say when the server refuses them.</summary>
public static class ClanRaidRefusals
{
    /// <summary>The clan that a request names must be the player's own.</summary>
    private static readonly Refusals OwnClan = Refusals.Of(Code.NONE_CLAN_INFO, Code.NONE_CLAN_REGISTER);

    public static readonly Refusals Create =
        OwnClan
        + Refusals.Of(
            Code.NONE_POWER,
            Code.LACK_CLAN_POINT,
            Code.NONE_CLANRAID_STAGEINFO,
            Code.NOT_FIRST_STAGE,
            Code.NOT_CLEAR_STAGE,
            Code.NOT_CLEAR_PREVIOUS_STAGE,
            Code.LIMIT_CREATE_CLANRAID,
            Code.NOT_CLANRAID_STAGETYPE
        );

    public static readonly Refusals SetUp = Refused.Character;

    public static readonly Refusals ClearRecv =
        Refused.Character + Refusals.Of(Code.NONE_CLANRAID_CLEARREWARD, Code.MAXIMUM_CLANPOINT);
}
