using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// Each fleet request answers exactly the codes that its screen words, and leaves every other to the general popup
/// (no answer here).
/// </summary>
public sealed class ShipRefusalTests
{
    private static readonly Dictionary<string, Refusals> Sets = new()
    {
        ["raid list redraw"] = ShipRefusals.RaidListRedraw,
        ["gathering start"] = ShipRefusals.GatheringStart,
        ["gathering refresh"] = ShipRefusals.GatheringRefresh,
        ["gathering return"] = ShipRefusals.GatheringReturn,
        ["place set"] = ShipRefusals.PlaceSet,
        ["drone set"] = ShipRefusals.DroneSet,
        ["destroy"] = ShipRefusals.Destroy,
        ["rank-up"] = ShipRefusals.RankUp,
        ["shop"] = ShipRefusals.Shop,
    };

    [Theory]
    [InlineData("raid list redraw", Code.LACK_CASH, true)]
    [InlineData("raid list redraw", Code.ERROR_CHARACTERTYPE, false)]
    [InlineData("gathering start", Code.DISABLE_GATHERSTATE, true)]
    [InlineData("gathering start", Code.EMPTY_SHIPINFO, false)]
    [InlineData("gathering refresh", Code.DISABLE_RELEASESTATE, true)]
    [InlineData("gathering refresh", Code.EMPTY_SHIPINFO, false)]
    [InlineData("gathering return", Code.NOT_GATHER_STATE_SHIP, true)]
    [InlineData("gathering return", Code.EMPTY_SHIPINFO, false)]
    [InlineData("place set", Code.LACK_CHARACTERLEVEL, true)]
    [InlineData("place set", Code.WRONG_POSITIONTYPE, false)]
    [InlineData("drone set", Code.FULLSLOT_DRONE, true)]
    [InlineData("drone set", Code.NONE_DRONEINFO, false)]
    [InlineData("drone set", Code.EMPTY_SHIP_INSLOT, false)]
    [InlineData("destroy", Code.DISABLE_LOCK, true)]
    [InlineData("destroy", Code.REARRANGE_STATE_SHIP, false)]
    [InlineData("rank-up", Code.LACK_MATERIAL, false)]
    [InlineData("shop", Code.MAXIMUM_EQUIPMENT, true)]
    [InlineData("shop", Code.MAXIMUM_SHIP, true)]
    public void ARequestAnswersOnlyTheCodesItsScreenWords(string set, Code code, bool answered) =>
        Assert.Equal(answered, Sets[set].Find(Command.None, code) is not null);

    /// <summary>The raid's ready and its drones word different codes; a revenge's ready and drones word the same.</summary>
    [Theory]
    [InlineData(true, Command.ShipAttackReady, Code.EMPTY_USER_INATTACKLIST, true)]
    [InlineData(true, Command.ShipAttackReady, Code.REARRANGE_STATE_SHIP, true)]
    [InlineData(true, Command.ShipAttackReady, Code.EMPTY_USER_INDEFENCELIST, false)]
    [InlineData(true, Command.ShipAttackReady, Code.EMPTY_SHIPITEM, false)]
    [InlineData(true, Command.ShipEnemyDrone, Code.ALREADY_SHIPREVENGE, true)]
    [InlineData(true, Command.ShipEnemyDrone, Code.ALREADY_SHIPATTACK, false)]
    [InlineData(false, Command.ShipDefenceReady, Code.EMPTY_SHIPITEM, true)]
    [InlineData(false, Command.ShipDefenceReady, Code.EMPTY_USER_INATTACKLIST, false)]
    [InlineData(false, Command.ShipEnemyDrone, Code.EMPTY_USER_INDEFENCELIST, true)]
    [InlineData(false, Command.ShipEnemyDrone, Code.REARRANGE_STATE_SHIP, false)]
    public void EachStepOfABattlesPreparationAnswersItsOwnCodes(bool raid, Command command, Code code, bool answered) =>
        Assert.Equal(
            answered,
            (raid ? NavyBattleRefusals.Raid : NavyBattleRefusals.Revenge).Find(command, code) is not null
        );

    /// <summary>
    /// A raid's ready refused for a ship being rearranged is told in words of its own, not in those of the gathering
    /// start's check of a rearranging ship.
    /// </summary>
    [Fact]
    public void ARaidsReadyRefusedForARearrangingShipIsToldInItsOwnWords() =>
        Assert.Equal(
            new Refusal(Text.Error, Text.ShipRearrangingCannotAttack),
            NavyBattleRefusals.Raid.Find(Command.ShipAttackReady, Code.REARRANGE_STATE_SHIP)
        );

    /// <summary>The set-up's save words each code only for the request that names it.</summary>
    [Theory]
    [InlineData(Command.ShipPlaceSet, Code.ALREADYSETTING_ANOTEHRSHIPSLOT, true)]
    [InlineData(Command.ShipPlaceSet, Code.DISABLE_MANIPULATION_DRONE, false)]
    [InlineData(Command.ShipPlaceSet, Code.FULLSLOT_DRONE, false)]
    [InlineData(Command.ShipPropertyDroneRelease, Code.EMPTY_DRONESLOT, true)]
    [InlineData(Command.ShipPropertyDroneRelease, Code.DISABLE_MANIPULATION_DRONE, true)]
    [InlineData(Command.ShipPropertyDroneRelease, Code.EQUIPDRONE_INANOTHERSLOT, false)]
    [InlineData(Command.ShipPropertyDroneRelease, Code.LACK_CHARACTERLEVEL, false)]
    [InlineData(Command.ShipPropertyDroneSet, Code.EQUIPDRONE_INANOTHERSLOT, true)]
    [InlineData(Command.ShipPropertyDroneSet, Code.EMPTY_DRONESLOT, false)]
    [InlineData(Command.ShipPropertyDroneSet, Code.DISBALE_ALREADYSETTING, false)]
    public void EachStepOfTheSetupsSaveAnswersItsOwnCodes(Command command, Code code, bool answered) =>
        Assert.Equal(answered, ShipRefusals.Save.Find(command, code) is not null);

    [Fact]
    public void ALockedAndAPlacedShipAreRefusedTheBreakingDownWithTheSameWords() =>
        Assert.Equal(
            ShipRefusals.Destroy.Find(Command.None, Code.DISABLE_LOCK),
            ShipRefusals.Destroy.Find(Command.None, Code.DISBALE_ALREADYSETTING)
        );

    /// <summary>
    /// A busy drone is worded one way where the set-up puts it aboard or takes it off, and another where a ship's
    /// release takes it off.
    /// </summary>
    [Fact]
    public void ABusyDroneIsWordedByTheSetupApartFromAShipsRelease()
    {
        var set = ShipRefusals.DroneSet.Find(Command.None, Code.DISABLE_MANIPULATION_DRONE);
        var setupRelease = ShipRefusals.Save.Find(Command.ShipPropertyDroneRelease, Code.DISABLE_MANIPULATION_DRONE);
        var release = ShipRefusals.Release.Find(Command.ShipPropertyDroneRelease, Code.DISABLE_MANIPULATION_DRONE);

        Assert.Equal(set, setupRelease);
        Assert.NotEqual(set?.Text, release?.Text);
    }

    /// <summary>A ship that is not out gathering is worded apart where the sign-in reads its loads and where it returns.</summary>
    [Fact]
    public void AShipNotGatheringIsWordedBySignInApartFromItsReturn() =>
        Assert.NotEqual(
            SignInRefusals.All.Find(Command.ShipGatheringRefresh, Code.NOT_GATHER_STATE_SHIP)?.Text,
            ShipRefusals.GatheringReturn.Find(Command.ShipGatheringReturn, Code.NOT_GATHER_STATE_SHIP)?.Text
        );

    /// <summary>A crew that is not standing by is told in the same words when a battle starts as when a gathering does.</summary>
    [Fact]
    public void ACrewNotStandingByIsToldAlikeForABattleAndAGathering() =>
        Assert.Equal(
            ShipRefusals.GatheringStart.Find(Command.None, Code.NOT_STANDBY_STATE_GATHER_DRONE),
            NavyBattleRefusals.Start.Find(Command.None, Code.NOT_STANDBY_STATE_ATTACK_DRONE)
        );
}
