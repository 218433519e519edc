using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// Refusals of several kinds of play that the screens tell in one message read one text, and a message of one screen
/// is not borrowed by another that says something else.
/// </summary>
public sealed class SharedRefusalTextTests
{
    [Theory]
    // The supply base, the outpost and training tell a closed, missing, cleared or locked stage alike.
    [InlineData(Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Code.OATOOL_PROHIBIT_TRAINING)]
    [InlineData(Code.NONE_EXIST_SUPPLYSTAGE, Code.NONE_EXIST_OUTPOST, Code.NONE_EXIST_TRAINING)]
    [InlineData(Code.ALREADY_COMPLETE_SUPPLYSTAGE, Code.ALREADY_COMPLETE_OUTPOST)]
    [InlineData(Code.DISABLE_SUPPLYSTAGE, Code.DISABLE_OUTPOST, Code.DISABLE_TRAINING)]
    [InlineData(Code.LACK_CHARACTERLEVEL_SUPPLYSTAGE, Code.LACK_CHARACTER_LEVEL_TRAINING)]
    // The drone arena's start and the duel's search tell the rankings being worked out alike.
    [InlineData(Code.START_IMPOSSIBLE_RANKING_CALCUL, Code.FAIL_BYRANK_VS1)]
    // A drone placed elsewhere is told alike by the supply base's slots and by a ship's.
    [InlineData(Code.EQUIPDRONE_INANOTHERSLOT_SUPPLY, Code.EQUIPDRONE_INANOTHERSLOT)]
    public void CodesToldInOneMessageReadOneText(params Code[] codes) =>
        Assert.Single(codes.Select(code => RefusalCatalogue.Of(code).Text).Distinct());

    [Theory]
    // A drone's skill is not a pilot's.
    [InlineData("drone skill up", Command.DroneSkillInc, Code.ERROR_SKILLID, Text.Error, Text.DroneSkillUnknown)]
    [InlineData("pilot skill up", Command.SkillInc, Code.ERROR_SKILLID, Text.Error, Text.SkillUnknown)]
    public void AScreenTellsItsOwnMessage(string set, Command command, Code code, int title, int text) =>
        Assert.Equal(new Refusal(title, text), Sets[set].Find(command, code));

    private static readonly Dictionary<string, Refusals> Sets = new()
    {
        ["drone skill up"] = DroneRefusals.SkillUp,
        ["pilot skill up"] = SkillRefusals.LevelUp,
    };

    /// <summary>The applicant's withdrawal is not told in the boss's words for an application gone.</summary>
    [Fact]
    public void AWithdrawalOfAnApplicationAlreadyGoneIsToldAsTheApplicantsOwn() =>
        Assert.Equal(
            new Refusal(Text.Notice, Text.ClanNoApplicationToWithdraw),
            RefusalCatalogue.Of(Code.NONE_CLAN_USER_REGISTER)
        );

    /// <summary>A revenge pressed without a ticket is told before it is asked for, in words of its own.</summary>
    [Fact]
    public void ARevengeWithoutATicketIsNotToldAsTheServersRefusal()
    {
        Assert.Equal(Text.ArenaRevengeNeedsTicket, zelGUI_ArenaHistoryListItem.NoTicketAnswer);
        Assert.NotEqual(RefusalCatalogue.Of(Code.LACK_PVPBATTERY).Text, zelGUI_ArenaHistoryListItem.NoTicketAnswer);
    }

    [Fact]
    public void TrainingPlayedAgainFromTheResultIsNotToldTheTrainingWindowsRefresh()
    {
        var answer = ResultRefusals.TrainingAgain.Find(Command.PlayTrainingStart, Code.NOT_OPEN_TRAINING);
        Assert.Equal(new Refusal(Text.Notice, Text.TrainingStageNotOpen), answer);
        Assert.NotEqual(Text.TrainingNotOpen, answer!.Value.Text);
    }
}
