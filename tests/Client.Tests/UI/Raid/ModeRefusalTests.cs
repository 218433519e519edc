/*
 * Tests the refusal sets as plain lookups, without opening a window or sending a request. Most
 * theories pass a command and a result code to Find and compare the title or text of the refusal
 * that comes back; an expected null stands for a lookup that found none. The quick start's theory
 * works differently: it casts a number to the join result and asks the raid popup's static
 * IsRefusal for a yes or no.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// The outpost, raid and clan raid requests answer exactly the codes that their screens word, with their titles, and
/// leave every other code to the general popup (no answer here).
/// </summary>
public sealed class ModeRefusalTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the theory rows name their set by a
    /// key and the test looks it up here. A key missing from this dictionary throws at the indexer.
    /// </summary>
    private static readonly Dictionary<string, Refusals> Sets = new()
    {
        ["outpost start"] = OutpostRefusals.Start,
        ["raid mission claim"] = RaidRefusals.MissionClaim,
        ["raid invite list"] = RaidRefusals.InviteList,
        ["clan raid clear reward"] = ClanRaidRefusals.ClearRecv,
    };

    /// <summary>
    /// The same code can be answered in one set and not in another: ERROR_CHARACTERTYPE gives the
    /// Error title for the mission claim but null for the invite list. The lookup passes
    /// Command.None, so the expected titles must be found without a particular command.
    /// </summary>
    [Theory]
    [InlineData("outpost start", Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Text.Error)]
    [InlineData("outpost start", Code.ALREADY_COMPLETE_OUTPOST, Text.Notice)]
    [InlineData("raid mission claim", Code.NOT_PROGRESS_MISSION, Text.Notice)]
    [InlineData("raid mission claim", Code.ERROR_CHARACTERTYPE, Text.Error)]
    [InlineData("raid mission claim", Code.LACK_CONDITION_MISSION, Text.Notice)]
    [InlineData("raid mission claim", Code.ALREADY_COMPLETE_MISSION, Text.Notice)]
    [InlineData("raid mission claim", Code.NOT_OPEN_MISSION, Text.Error)]
    [InlineData("raid mission claim", Code.NONE_CLAN_INFO, null)]
    [InlineData("raid invite list", Code.ERROR_CHARACTERTYPE, null)]
    [InlineData("clan raid clear reward", Code.MAXIMUM_CLANPOINT, Text.Notice)]
    [InlineData("clan raid clear reward", Code.NONE_CLAN_INFO, null)]
    public void ARequestAnswersOnlyTheCodesItsScreenWordsUnderItsTitle(string set, Code code, int? title) =>
        Assert.Equal(title, Sets[set].Find(Command.None, code)?.Title);

    /// <summary>Only the five refusals that the quick start tells close it; an answer it does not know leaves it open.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void TheQuickStartClosesOnlyOnTheRefusalsItTells(int result, bool closes) =>
        Assert.Equal(closes, zelGUILogic_RaidMainPopup.IsRefusal((pn.RJoinQuickRes.R_JOIN_QUICK_RES_RESULT)result));

    /// <summary>
    /// The code is ERROR_CHARACTERTYPE in every row and only the command changes, so a different
    /// result can come only from the command: PlayTrainingList finds the Error title,
    /// PlayTrainingEvent finds nothing.
    /// </summary>
    [Theory]
    [InlineData(Command.MissionListCompleteRewarded, Text.Error)]
    [InlineData(Command.PlayTrainingList, Text.Error)]
    [InlineData(Command.PlayTrainingEvent, null)]
    [InlineData(Command.PlayTrainingDivision, null)]
    public void TrainingsRefreshWordsAWrongPilotOnlyForTheMissionAndStageLists(Command command, int? title) =>
        Assert.Equal(title, TrainingRefusals.Refresh.Find(command, Code.ERROR_CHARACTERTYPE)?.Title);

    /// <summary>Each mode's entry knows its own closed code, and only from the server's answer to whether it is open.</summary>
    [Theory]
    [InlineData("supply", Code.OATOOL_PROHIBIT_SUPPLYPLAY, Command.ServerDungeon, Text.ModeClosedNow)]
    [InlineData("supply", Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Command.ServerDungeon, null)]
    [InlineData("supply", Code.OATOOL_PROHIBIT_TRAINING, Command.ServerDungeon, null)]
    [InlineData("outpost", Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Command.ServerDungeon, Text.ModeClosedNow)]
    [InlineData("outpost", Code.OATOOL_PROHIBIT_SUPPLYPLAY, Command.ServerDungeon, null)]
    [InlineData("training", Code.OATOOL_PROHIBIT_TRAINING, Command.ServerDungeon, Text.ModeClosedNow)]
    [InlineData("training", Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Command.ServerDungeon, null)]
    [InlineData("training", Code.OATOOL_PROHIBIT_TRAINING, Command.PlayTrainingList, null)]
    [InlineData("outpost", Code.ERROR_CHARACTERTYPE, Command.MissionListCompleteRewarded, Text.InvalidCharacter)]
    [InlineData("training", Code.ERROR_CHARACTERTYPE, Command.PlayTrainingList, Text.InvalidCharacter)]
    [InlineData("supply", Code.ERROR_CHARACTERTYPE, Command.PlaySupplyList, null)]
    public void EachModesEntryAnswersItsOwnClosedCode(string mode, Code code, Command command, int? text)
    {
        // Every name other than "supply" and "outpost" selects the training set, so a mistyped
        // mode would be tested as training instead of failing here.
        var set = mode switch
        {
            "supply" => ZoneRefusals.Supply,
            "outpost" => ZoneRefusals.Outpost,
            _ => ZoneRefusals.Training,
        };
        // Command and code both decide the result. In the training set, OATOOL_PROHIBIT_TRAINING
        // finds ModeClosedNow under ServerDungeon, but null under PlayTrainingList.
        var refusal = set.Find(command, code);
        Assert.Equal(text, refusal?.Text);
        // A lookup that found nothing passes as not logged; one that found a refusal must have
        // Logged false.
        Assert.False(refusal?.Logged ?? false);
    }
}
