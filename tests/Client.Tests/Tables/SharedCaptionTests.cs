/*
 * Checks that screens sharing a message share its text number, not merely its wording. The test
 * gathers the numbers that the screens and refusal sets give out, pairs each with the English
 * expected, then compares them in two passes: number to words, and words back to one number. The
 * base class must first load the managers and choose English, since the words are looked up
 * through them.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>Words that several screens show for one thing read the same wherever they stand.</summary>
public sealed class SharedCaptionTests : ShippedManagersStage
{
    [Fact]
    public void EachSharedMessageReadsOneTextWhereverItStands()
    {
        // These constants are also the grouping keys below, so places given the same one must
        // agree on a number.
        const string Collected = "Collected";
        const string Closed = "This mode is closed right now. Try again later.";
        const string NotAvailable = "This is not available yet.";
        const string NoAccount = "The account could not be found.";
        const string Supernova = "Supernova";
        const string PlaceDrones = "Place drones";
        // Text is a number in the language table; English is what it must resolve to.
        var cases = new (int Text, string English)[]
        {
            (zelGUI_Raid_MissionReward_ListItem.StateText(MissionState.MissionRewarded), Collected),
            (zelGUI_RaidClanList_Stage_ListItem.Received, Collected),
            (
                zelGUILogic_ClanDonateRewardPopup.StateText(zelGUILogic_ClanDonateRewardPopup.RewardState.CLEAR),
                Collected
            ),
            (Closing(ResultRefusals.RaidOpen, Code.FAIL_BYTOOLSETTTING_RAID), Closed),
            (Closing(ZoneRefusals.Raid, Code.FAIL_BYTOOLSETTTING_RAID), Closed),
            (Closing(ShopRefusals.BlackShopOpen, Code.FAIL_BYTOOLSETTTING_BLACKSHOP), Closed),
            (Closing(ZoneRefusals.Outpost, Code.OATOOL_PROHIBIT_OUTPOSTPLAY), Closed),
            (Closing(ZoneRefusals.Training, Code.OATOOL_PROHIBIT_TRAINING), Closed),
            (Closing(ZoneRefusals.Supply, Code.OATOOL_PROHIBIT_SUPPLYPLAY), Closed),
            (Closing(ZoneRefusals.Duel, Code.FAIL_BYTOOLSETTTING_VS1), Closed),
            (Closing(ZoneRefusals.DroneArena, Code.START_IMPOSSIBLE_TOOLOPTION), Closed),
            (zelGUILogic_ClanMain.ClanRaidAnswer, NotAvailable),
            (zelGUILogic_BattleZone.AUnitAnswer, NotAvailable),
            (zelGUILogic_IngameStageInfo.SupernovaTitle, Supernova),
            (zelGUILogic_AunitIngame.NovaCaption, Supernova),
            (zelGUILogic_EpisodePopup.PlaceDrones, PlaceDrones),
            (zelGUILogic_SupplyBase.PlaceDrones, PlaceDrones),
            (RaidChecks.PlaceDrones, PlaceDrones),
            (SignInRefusals.All.Find(Command.UserInfo, Code.NONE_USERINFO)!.Value.Text, NoAccount),
            (FriendRefusals.Apply.Find(Command.FriendRequestApply, Code.NONE_FRIENDUSERINFO)!.Value.Text, NoAccount),
            (FriendRefusals.Gift.Find(Command.FriendPointSend, Code.NONE_FRIENDUSERINFO)!.Value.Text, NoAccount),
        };
        Assert.All(cases, item => Assert.Equal(item.English, zelGlobalData.Str(item.Text)));
        // Only the closing question is compared, as other words come before it.
        Assert.EndsWith("\nGo on anyway?", EpisodeRooms.LaunchWithLittleRoom(5));
        // Two numbers with identical English pass the check above but fail here: the eight Closed
        // places must yield one distinct number.
        Assert.All(
            cases.GroupBy(item => item.English),
            same => Assert.Single(same.Select(item => item.Text).Distinct())
        );
    }

    /// <summary>
    /// Every set is asked under the ServerDungeon command; one with no answer for the code throws
    /// at Value instead of returning a number.
    /// </summary>
    private static int Closing(Refusals aSet, Code aCode) => aSet.Find(Command.ServerDungeon, aCode)!.Value.Text;
}
