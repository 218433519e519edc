/*
 * Plays the episode map's two kinds of reward through the real screens: star steps claimed from
 * the map, and bonuses bought with clear points from a stage's popup. Each test is one
 * Journey.Play run that sets up the account through the prepare callback of ReachEpisodes, then
 * taps nodes by name and reads labels back. Checks follow a wait or a settle wherever a popup has
 * to open or close first, so the order of the taps matters.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

public class EpisodeRewardTests
{
    [Fact]
    public void AStarStepIsClaimedOnceAndItsRewardComesByMail() =>
        Journey.Play(game =>
        {
            // Four clears at three stars each give the 12 of 15 read below, enough for the second
            // step but not the third.
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            Assert.Equal("12/15", game.TextOf("StarNum_Label"));
            Assert.True(game.IsShown("Bonus_02_Active"));
            Assert.False(game.IsShown("Bonus_03_Active"));

            game.Tap("Bonus_03");
            game.WaitFor("FrmEpisodeStarPopup");
            // A step not yet reached labels its button "Close", so accepting only dismisses the
            // popup; a reached one reads "Claim".
            Assert.Equal(("12/15", "Close"), (game.TextOf("StarNum_Label"), game.TextOf("Accept_Label")));
            // A reward the tables do not describe opens the box all the same, empty, and its missing row is an error.
            game.AllowError("Material is None: 999999");
            // Called straight on the open popup with an id the tables lack. The error has to be
            // allowed before this call, which raises it.
            Client
                .Windows.Get<zelGUILogic_EpisodeStarPopup>()!
                .SetItemItemInfo(UserAssetType.Material, 999999, default);
            game.Settle();
            Assert.True(game.IsShown("FrmEpisodeStarPopup/ItemInfo"));
            Assert.Equal("", game.TextOf("FrmEpisodeStarPopup/ItemName_Label"));
            game.Tap("FrmEpisodeStarPopup/RewardCol");
            game.Tap("Accept_Btn");
            game.WaitForGone("FrmEpisodeStarPopup");

            game.Tap("Bonus_01");
            game.WaitFor("FrmEpisodeStarPopup");
            game.Settle();
            game.Screenshot("Episode/StarReward");
            Assert.Equal("Claim", game.TextOf("Accept_Label"));
            // Counted before the claim and compared at the very end, so both the claim and the
            // second visit must leave the client's list at this length.
            int mails = zelGlobalData.ms_MailList.Count;
            game.Tap("Accept_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.True(game.IsShown("Bonus_01_Clear"));
            Assert.Contains(5, zelGlobalData.GetEpiStarList(1));

            game.Tap("Bonus_01");
            game.WaitFor("FrmEpisodeStarPopup");
            // A claimed step still opens its popup, but the button is dead, so the way out is the
            // close button.
            Assert.False(game.CanTap("Accept_Btn"));
            game.Tap("FrmEpisodeStarPopup/Close_Btn");
            game.WaitForGone("FrmEpisodeStarPopup");
            Assert.Equal(mails, zelGlobalData.ms_MailList.Count);
        });

    /// <summary>
    /// The mail mark lights as a star step's reward is sent to the mail, and the lobby, which asks the mailboxes as it
    /// opens, keeps it lit until the letters are taken.
    /// </summary>
    [Fact]
    public void AStarRewardSentToTheMailMarksTheMailInTheLobbyToo() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            // Without this dark start, a mark that was already lit would satisfy both later
            // checks.
            Assert.False(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the mailbox is empty");
            game.Tap("Bonus_01");
            game.WaitFor("FrmEpisodeStarPopup");
            game.Tap("Accept_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // Read while the reward popup is still up, before the lobby opens, so the claim itself
            // must have lit the mark.
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the reward was sent to the mail");
            game.Tap("Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");

            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the reward waits in the mail");
        });
}

public class ActBonusTests
{
    [Fact]
    public void ClearPointsBuyABonusAndNoMoreThanTheyCover() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api =>
            {
                api.ClearStages(4);
                // Passes earn a clear point each: with the four clears, 14.
                for (int i = 0; i < 2; i++)
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.PlayEpisodePass5 { episode_idx = 1, booster_list = [] }
                    );
            });
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            Assert.Equal("14", game.TextOf("PlayBouns_Num_Label"));
            game.Tap("PlayBouns_Btn");
            game.WaitFor("FrmEpisodeActBonusPopup");
            game.Settle();
            Assert.Equal("14", game.TextOf("RepeatNum_Label"));
            // A unit's amount is written as the table holds it.
            var easyGold = zelTableStageRewardClear.Instance.GetStageRewardClearListByType(1)[0];
            Assert.Equal($"{easyGold.m_Amount}", game.TextOf("Item1_Num_Label"));
            // No unit is selected yet, so there is nothing to buy.
            Assert.False(game.Find<Button>("Get_Btn").Interactable);
            game.Tap("Plus_Btn");
            Assert.Equal(("1", "10"), (game.TextOf("SelectNum_Label"), game.TextOf("Price_Label")));
            // One unit costs 10 of the 14 points; a second would bring the price to 20, so the
            // button stops at one.
            Assert.False(game.Find<Button>("Plus_Btn").Interactable);
            game.Screenshot("Episode/ActBonus");
            game.Tap("Get_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.False(game.IsShown("FrmEpisodeActBonusPopup"));
            // 14 less the 10 spent. The bonus popup has closed by itself, and the stage popup must
            // show the new balance without being reopened.
            Assert.Equal("4", game.TextOf("PlayBouns_Num_Label"));
        });

    [Fact]
    public void TwoUnitsAreClaimedOneAfterTheOtherAndEveryAnswerLiftsTheLock() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api =>
            {
                api.ClearStages(1);
                // The first stage's difficulty holds 20 points: two units of 10.
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var progress = pilot.Get<EpisodeProgress>();
                        // Single throws unless exactly one difficulty holds points, which is why
                        // only one stage is cleared above.
                        int difficulty = progress.ClearPoints.Single().Key;
                        // Points are added, not set, so only the shortfall is passed: with 1 point
                        // from the clear, 19.
                        progress.AddClearPoints(difficulty, 20 - progress.ClearPoints[difficulty]);
                    }
                );
            });
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Tap("PlayBouns_Btn");
            game.WaitFor("FrmEpisodeActBonusPopup");
            game.Settle();
            game.Tap("Plus_Btn");
            game.Tap("Plus_Btn");
            Assert.Equal(("2", "20"), (game.TextOf("SelectNum_Label"), game.TextOf("Price_Label")));
            // The wait belongs inside the recorded action, so that the lock lines of both claims
            // are caught up to the reward popup.
            var locks = game.LockLines(() =>
            {
                game.Tap("Get_Btn");
                game.WaitFor("FrmRewardAlarmPopup");
            });
            // One lock for each claim, each lifted by its answer.
            Assert.True(locks.Count(line => line == "ShowLock.") >= 2, string.Join(", ", locks));
            LockLog.AssertEveryLockLifted(locks);
            game.Tap("Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            // Two units at 10 use up all 20 points; a claim that was dropped would leave 10.
            Assert.Equal("0", game.TextOf("PlayBouns_Num_Label"));
        });
}
