/*
 * Checks how sets of refusals turn a command and a result code into the title and text shown to
 * the player, or into null, which leaves the code to the general popup. Sets are built with
 * Explain, Of, OnlyFor and Titled and joined with +, and Find does the lookup. The first tests
 * build small sets to pin down precedence and immutability; the last looks up the game's
 * ready-made sets by name and checks their Logged flag.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

public sealed class RefusalsTests
{
    /// <summary>
    /// Overlaps on purpose: EMPTY_SHIPINFO has an answer for any command and another for
    /// ShipListDetail, and ERROR_CHARACTERTYPE is answered on both sides of the +.
    /// </summary>
    private static readonly Refusals Family =
        Refused.Character
        + Refusals
            .None.Explain(Code.EMPTY_SHIPINFO, Text.GatheringShipNotFound, Text.Error)
            .Explain(Command.ShipListDetail, Code.EMPTY_SHIPINFO, Text.ShipNotFound, Text.Error)
            .Explain(Code.ERROR_CHARACTERTYPE, Text.PilotNotOwned);

    /// <summary>
    /// ShipListDetail gets ShipNotFound, while ShipListPosition has no answer of its own and falls
    /// back to GatheringShipNotFound. For ERROR_CHARACTERTYPE the right side of the + wins, giving
    /// PilotNotOwned, and its omitted title comes out as Notice.
    /// </summary>
    [Theory]
    [InlineData(Command.ShipListDetail, Code.EMPTY_SHIPINFO, Text.Error, Text.ShipNotFound)]
    [InlineData(Command.ShipListPosition, Code.EMPTY_SHIPINFO, Text.Error, Text.GatheringShipNotFound)]
    [InlineData(Command.ShipListDetail, Code.ERROR_CHARACTERTYPE, Text.Notice, Text.PilotNotOwned)]
    public void ACommandsOwnAnswerComesFirstAndTheLaterSetWins(Command command, Code code, int title, int text) =>
        Assert.Equal(new Refusal(title, text), Family.Find(command, code));

    [Fact]
    public void ACommandAnsweringOnlyItsOwnCodesLeavesTheRestToTheGeneralPopup()
    {
        // OnlyFor closes a command to the codes of the other sets in the sum, even those joined
        // before it. Applied to None, it leaves TutorialList with no answer from the shared
        // character set.
        var chain =
            Refused.Character
            + Refusals.Of(Code.ERROR_GROUPTYPE).OnlyFor(Command.ResearchSkillList)
            + Refusals.None.OnlyFor(Command.TutorialList);
        Assert.Null(chain.Find(Command.ResearchSkillList, Code.ERROR_CHARACTERTYPE));
        Assert.Null(chain.Find(Command.TutorialList, Code.ERROR_CHARACTERTYPE));
        Assert.NotNull(chain.Find(Command.ResearchSkillList, Code.ERROR_GROUPTYPE));
        // The limit works both ways: a code bound to ResearchSkillList does not reach CostumeList,
        // which still keeps the shared character answers.
        Assert.Null(chain.Find(Command.CostumeList, Code.ERROR_GROUPTYPE));
        Assert.NotNull(chain.Find(Command.CostumeList, Code.ERROR_CHARACTERTYPE));
    }

    [Fact]
    public void SetsAreValuesThatAdditionLeavesAlone()
    {
        Assert.Null(Family.Find(Command.ShipListDetail, Code.LACK_GOLD));
        // Family overrides this code with PilotNotOwned, yet the shared set it was added to must
        // still give its own title and text.
        Assert.Equal(
            new Refusal(Text.Error, Text.InvalidCharacter),
            Refused.Character.Find(Command.None, Code.ERROR_CHARACTERTYPE)
        );
        // Family's chain of Explain calls starts from None, so None would hold entries here if
        // Explain changed its set in place.
        Assert.True(Refusals.None.IsEmpty);
    }

    [Fact]
    public void ACodeNamedAloneIsAnsweredAsTheCatalogueSaysAndTitledChangesOnlyItsTitle()
    {
        Assert.Equal(
            new Refusal(Text.Notice, Text.NotEnoughMinerals),
            Refusals.Of(Code.LACK_GOLD, Code.LACK_CASH).Find(Command.None, Code.LACK_CASH)
        );
        // Titled swaps Error for Notice and keeps the text; the catalogue lookup below still gives
        // Error, so the change stays in the new set.
        Assert.Equal(
            new Refusal(Text.Notice, Text.EquipmentNotFound),
            Refused.Character.Titled(Code.NONE_EQUIPMENT, Text.Notice).Find(Command.None, Code.NONE_EQUIPMENT)
        );
        Assert.Equal(new Refusal(Text.Error, Text.EquipmentNotFound), RefusalCatalogue.Of(Code.NONE_EQUIPMENT));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the test rows name a set by its key here; a name
    /// without an entry makes the lookup throw. Each row asks with MissionComplete, so it sees only
    /// answers that hold for that command. An expected null means that Find gave no refusal, which
    /// differs from false, a refusal that is shown but not logged.
    /// </summary>
    private static readonly Dictionary<string, Refusals> Sets = new()
    {
        ["costume claim"] = MissionRefusals.Claim,
        ["mission window claim"] = MissionRefusals.WindowClaim,
        ["event claim"] = MissionRefusals.EventClaim,
        ["exchange"] = MissionRefusals.Trade,
        ["mission lists"] = MissionRefusals.Lists,
        ["nickname change"] = AccountRefusals.NicknameChange,
        ["special shop buy"] = ShopRefusals.SpecialBuy,
        ["special shop refresh"] = ShopRefusals.SpecialRefresh,
        ["skill point buy"] = ShopRefusals.SkillPointBuy,
        ["lotto ticket buy"] = ShopRefusals.LottoTicketBuy,
    };

    /// <summary>
    /// Which refusals go to the error log as well as to the player, which the player is only told, and which are
    /// left to the general popup (no answer).
    /// </summary>
    [Theory]
    [InlineData("costume claim", Code.NOT_PROGRESS_MISSION, true)]
    [InlineData("costume claim", Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("mission window claim", Code.LACK_CONDITION_MISSION, false)]
    [InlineData("event claim", Code.NOT_OPEN_MISSION, false)]
    [InlineData("event claim", Code.ERROR_CHARACTERTYPE, false)]
    [InlineData("exchange", Code.LACK_CONDITION_MISSION, false)]
    [InlineData("exchange", Code.NOT_OPEN_MISSION, false)]
    [InlineData("exchange", Code.LACK_MATERIAL, null)]
    [InlineData("mission lists", Code.ERROR_CHARACTERTYPE, false)]
    [InlineData("nickname change", Code.DUPLICATE_NICKNAME, false)]
    [InlineData("nickname change", Code.LACK_CASH, true)]
    [InlineData("special shop buy", Code.TIMEOUT_SHOPDARK, false)]
    [InlineData("special shop buy", Code.ERROR_CHARACTERTYPE, null)]
    [InlineData("special shop refresh", Code.LACK_CASH, false)]
    [InlineData("special shop refresh", Code.ERROR_CHARACTERTYPE, null)]
    [InlineData("skill point buy", Code.ERROR_CHARACTERTYPE, false)]
    [InlineData("skill point buy", Code.MAXIMUM_SKILLPOINT, false)]
    [InlineData("lotto ticket buy", Code.OVER_BUY_SHOP, false)]
    [InlineData("lotto ticket buy", Code.ERROR_CHARACTERTYPE, null)]
    public void ARefusalIsLoggedOnlyWhereItsWindowLogsIt(string set, Code code, bool? logged) =>
        Assert.Equal(logged, Sets[set].Find(Command.MissionComplete, code)?.Logged);
}
