namespace Ironlark.Journeys;

/// <summary>
/// Popups that a player closes over the episode map. The notice's OK and the middle of the reward's band lie on the
/// act's third stage card, where a click that falls through opens that stage's briefing.
/// </summary>
public class PopupOverStageTests
{
    /// <summary>
    /// A click aimed at a popup that goes by itself just as the click comes does not fall through to the card beneath,
    /// and the card answers again a moment later.
    /// </summary>
    [Theory]
    [InlineData("FrmRewardAlarmPopup")]
    [InlineData("FrmItemGetAlarm")]
    [InlineData("FrmAlarmTitlePopup")]
    [InlineData("FrmSuperNovaTicketPopup")]
    public void AClickAsAPopupGoesByItselfOpensNoBriefing(string popup) =>
        Journey.Play(game =>
        {
            var card = ReachTheThirdCard(game);
            Show(game, popup);
            game.WaitForGone(popup);
            Click(game, card, times: 1);
            AssertNoBriefingAndTheCardAnswers(game);
        });

    /// <summary>
    /// A click at a person's pace that closes a popup over the card, and a double click whose presses waited in line
    /// while the game was slow, close the popup and give the card nothing.
    /// </summary>
    [Theory]
    [InlineData("FrmRewardAlarmPopup", 1)]
    [InlineData("FrmRewardAlarmPopup", 2)]
    [InlineData("FrmPopup", 2)]
    public void AClickThatClosesAPopupOverTheCardOpensNoBriefing(string popup, int clicks) =>
        Journey.Play(game =>
        {
            var card = ReachTheThirdCard(game);
            var bounds = game.Find("Stage_3").WidgetBounds(Canvas.Of(game.Find("Stage_3"))!.Node);
            Show(game, popup);
            // The reward's popup takes a click only once it has been read for a moment.
            game.Wait(1.2f);
            var at = popup == "FrmPopup" ? Aim.At(game.Find("FrmPopup/Okay_Btn")).Point!.Value : card;
            Assert.True(bounds.Contains(at), $"{at} is not on the card");
            Click(game, at, clicks);
            game.WaitForGone(popup);
            AssertNoBriefingAndTheCardAnswers(game);
        });

    /// <summary>
    /// The click that closes a notice aimed at its OK: a quick player's tap a moment later on a card beside the dialog,
    /// beneath its shade, opens that card's briefing.
    /// </summary>
    [Fact]
    public void ATapBesideAClosedNoticeAMomentLaterOpensThatCard() =>
        Journey.Play(game =>
        {
            ReachTheThirdCard(game);
            var card = Aim.At(game.Find("Stage_1")).Point!.Value;
            Show(game, "FrmPopup");
            var ok = game.Find("FrmPopup/Okay_Btn");
            Assert.False(ok.WidgetBounds(Canvas.Of(ok)!.Node).Contains(card), $"{card} is on the notice's OK");
            Click(game, Aim.At(ok).Point!.Value, times: 1);
            game.Wait(0.25f);
            Click(game, card, times: 1);
            game.WaitFor("FrmEpisodePopup", seconds: 2);
        });

    private static Vector2 ReachTheThirdCard(Game game)
    {
        game.ReachEpisodes(prepare: api => api.ClearStages(2));
        game.Settle();
        return Aim.At(game.Find("Stage_3")).Point!.Value;
    }

    private static void Show(Game game, string popup)
    {
        switch (popup)
        {
            case "FrmRewardAlarmPopup":
                game.Tap("Bonus_01");
                game.WaitFor("FrmEpisodeStarPopup");
                game.Tap("Accept_Btn");
                break;
            case "FrmItemGetAlarm":
                Popups.Alarm(zelGlobalData.Str(Text.RewardReceived));
                break;
            case "FrmAlarmTitlePopup":
                zelMainSystem.Instance.ShowAlarmTitlePopup("Supply drop", "A crate of parts is waiting.", 3).Run();
                break;
            case "FrmSuperNovaTicketPopup":
                zelMainSystem
                    .Instance.ShowSuperNovaTicketPopup(zelGUILogic_SuperNovaTicketPopup.ShowType.EpisodeMain, false)
                    .Run();
                break;
            default:
                Popups.Notice(Text.RewardReceived);
                break;
        }
        game.WaitFor(popup);
    }

    /// <summary>Clicks at once, without waiting for the point to take presses; two clicks go in one frame's input.</summary>
    private static void Click(Game game, Vector2 point, int times)
    {
        game.Send(input => input.MovePointer(Canvas.ToScreen(point)));
        if (times == 1)
        {
            game.Send(input => input.PressPointer());
            game.Wait(0.15f);
            game.Send(input => input.ReleasePointer());
            return;
        }
        game.Send(input =>
        {
            for (int i = 0; i < times; i++)
            {
                input.PressPointer();
                input.ReleasePointer();
            }
        });
    }

    private static void AssertNoBriefingAndTheCardAnswers(Game game)
    {
        game.Wait(1);
        Assert.False(game.IsShown("FrmEpisodePopup"), "the click opened the stage's briefing");
        game.Tap("Stage_3");
        game.WaitFor("FrmEpisodePopup");
    }
}
