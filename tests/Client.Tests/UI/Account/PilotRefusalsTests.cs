using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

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

    /// <summary>A recruit refused for want of Minerals or gold is only told; the other refusals go to the log too.</summary>
    [Theory]
    [InlineData(Code.ERROR_CHARACTERTYPE, true)]
    [InlineData(Code.ALREADY_CREATE_CHARACTER, true)]
    [InlineData(Code.NONE_NEWADD_CHARACTER, true)]
    [InlineData(Code.LACK_CASH, false)]
    [InlineData(Code.LACK_GOLD, false)]
    public void OnlyARecruitRefusedForItsPriceStaysOutOfTheLog(Code aCode, bool aLogged) =>
        Assert.Equal(aLogged, AccountRefusals.Recruit.Find(Command.CharacterCreate, aCode)!.Value.Logged);
}
