using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The pilot window tells each refusal of its own requests in its own words; the rest get the general popup.</summary>
public sealed class PilotRefusalsTests
{
    public static TheoryData<string, Code[]> Requests =>
        new()
        {
            {
                "recruit",
                [
                    Code.ERROR_CHARACTERTYPE,
                    Code.ALREADY_CREATE_CHARACTER,
                    Code.NONE_NEWADD_CHARACTER,
                    Code.LACK_CASH,
                    Code.LACK_GOLD,
                ]
            },
            { "duel pilot or look", [Code.ERROR_CHARACTERTYPE, Code.NONE_CHARACTER] },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachRequestExplainsItsOwnCodes(string aRequest, Code[] aCodes)
    {
        var refusals = aRequest == "recruit" ? AccountRefusals.Recruit : AccountRefusals.Pilot;
        Assert.Equal(aCodes.Order(), refusals.Codes.Order());
    }
}
