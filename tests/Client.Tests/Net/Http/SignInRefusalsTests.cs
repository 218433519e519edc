/*
 * Looks up pairs of a command and a result code in the tables SignInRefusals.All and
 * SignInRefusals.OtherPilots and checks what Find returns. A pair that the table names gives a
 * Refusal with the caption and message to show; any other pair tried here gives null. The tables
 * are tested apart because the same pair may be answered in one and not in the other. In the test
 * of the second table, a null title and text mean that null is expected.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>Each request of the sign-in answers the codes it names; a code that another request names is a failure.</summary>
public sealed class SignInRefusalsTests
{
    /// <summary>
    /// Find must return a Refusal equal to a newly built one, so both the caption and the message
    /// have to match.
    /// </summary>
    [Theory]
    [InlineData(Command.AuthLogin, Code.BLOCK_USER, Text.Notice, Text.AccountBlocked)]
    [InlineData(Command.UserInfo, Code.NONE_USERINFO, Text.Error, Text.AccountNotFound)]
    [InlineData(Command.CharacterChoice, Code.NONE_CHARACTER, Text.Notice, Text.PilotNotOwned)]
    [InlineData(Command.CharacterCustomInfo, Code.LACK_CASH, Text.Notice, Text.NotEnoughMinerals)]
    [InlineData(Command.TicketList, Code.ERROR_CHARACTERTYPE, Text.Error, Text.InvalidCharacter)]
    [InlineData(Command.InventoryList, Code.ERROR_INVENTORYTAB, Text.Error, Text.UnknownInventoryTab)]
    [InlineData(Command.ShipListDetail, Code.EMPTY_SHIPINFO, Text.Error, Text.ShipNotFound)]
    [InlineData(Command.ShipGatheringRefresh, Code.NOT_GATHER_STATE_SHIP, Text.Error, Text.ListedShipNotGathering)]
    public void ARequestAnswersTheCodesItNames(Command command, Code code, int title, int text) =>
        Assert.Equal(new Refusal(title, text), SignInRefusals.All.Find(command, code));

    /// <summary>
    /// Several of these codes are answered above for a different command: LACK_CASH is refused for
    /// CharacterCustomInfo but gives null for ShopPackageList. A lookup by code alone would
    /// therefore fail here.
    /// </summary>
    [Theory]
    [InlineData(Command.ServerTime, Code.ERROR_CHARACTERTYPE)]
    [InlineData(Command.UserInfo, Code.ERROR_CHARACTERTYPE)]
    [InlineData(Command.TicketList, Code.NONE_SERVER)]
    [InlineData(Command.CharacterList, Code.NONE_USERINFO)]
    [InlineData(Command.CharacterInit, Code.NONE_CHARACTER)]
    [InlineData(Command.SkillList, Code.ERROR_CHARACTERTYPE)]
    [InlineData(Command.ShopPackageList, Code.LACK_CASH)]
    [InlineData(Command.FriendListNormal, Code.NOT_OPEN_MISSION)]
    public void ACodeThatTheRequestDoesNotNameIsAGeneralFailure(Command command, Code code) =>
        Assert.Null(SignInRefusals.All.Find(command, code));

    /// <summary>
    /// The other pilots' downloads name their own codes: their drone list names none, where the selected pilot's
    /// names a wrong pilot.
    /// </summary>
    [Theory]
    [InlineData(Command.EquipmentListSlots, Code.ERROR_CHARACTERTYPE, Text.Error, Text.InvalidCharacter)]
    [InlineData(Command.DroneMissionList, Code.ERROR_CHARACTERTYPE, Text.Error, Text.InvalidCharacter)]
    [InlineData(Command.CharacterCustomInfo, Code.LACK_CASH, Text.Notice, Text.NotEnoughMinerals)]
    [InlineData(Command.DroneList, Code.ERROR_CHARACTERTYPE, null, null)]
    [InlineData(Command.SkillList, Code.ERROR_CHARACTERTYPE, null, null)]
    [InlineData(Command.PlaySupplyList, Code.ERROR_CHARACTERTYPE, null, null)]
    public void AnotherPilotsRequestAnswersTheCodesItsStepNames(Command command, Code code, int? title, int? text) =>
        Assert.Equal(
            title is { } caption && text is { } words ? new Refusal(caption, words) : null,
            SignInRefusals.OtherPilots.Find(command, code)
        );
}
