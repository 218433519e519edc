namespace Ironlark.Journeys;

/// <summary>A raid whose end never comes: the server gives it up for both members, and nobody is paid.</summary>
public class RaidTimeOutTests
{
    /// <summary>The stage's time limit, and the grace the server gives the master's report beyond it.</summary>
    private static readonly TimeSpan PastTheLimit = TimeSpan.FromSeconds(300 + 30 + 1);

    [Fact]
    public void AFightPastItsLimitFailsForBothMembersAndTheyGoBackWithNothingPaid() =>
        Journey.Together(
            new JourneyOptions(),
            game =>
            {
                RaidTests.MakeRoomAndStart(game, "Ada");
                int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
                RaidTests.SeeBothLoad(game, "Raid/TimeOutLoading");
                game.UsesSkillsUnderTheRaidHud();
                RaidTests.FindBoss(game);
                RaidTests.SeeTheHud(game, "Raid/TimeOutHud");
                game.SkipTime(PastTheLimit);
                SeeTheFailure(game, gold, "Raid/Fail");
            },
            game =>
            {
                RaidTests.JoinAndReady(game, "Bea");
                int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
                RaidTests.SeeBothLoad(game, "Raid/TimeOutLoadingGuest");
                game.UsesSkillsUnderTheRaidHud();
                RaidTests.FindBoss(game);
                RaidTests.SeeTheHud(game, "Raid/TimeOutHudGuest");
                SeeTheFailure(game, gold, "Raid/FailGuest");
            }
        );

    private static void SeeTheFailure(Game game, int gold, string picture)
    {
        // The raid server gives the play up on a tick of its own, in real time.
        OtherThreads.Await(game, () => game.IsShown("FrmRaidResult_Fail_Popup"), "the raid server giving the raid up");
        Assert.Null(zelGlobalData.ms_Raid_EndNoti);
        Assert.Equal(gold, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
        game.Screenshot(picture);
        game.WaitForState(GameState.RaidReal_UserRoom, 30);
    }
}
