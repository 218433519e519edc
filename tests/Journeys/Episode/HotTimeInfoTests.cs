/*
 * Checks through two played journeys how hot times behave on the episode screens. One drives the
 * info panel through the main window's click handler, with a popup opened and closed in between.
 * The other adds hot times to the pilot's stored plan as the episodes are reached, then holds the
 * briefing's label and the battery balance against the stage table's price.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

public class HotTimeInfoTests
{
    [Fact]
    public void TheHotTimeIconShowsItsInformationAgainAfterAnotherButtonHidIt() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var main = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            main.OnClick_HotTime();
            Assert.True(game.IsShown("HotTime_Info"));

            game.Tap("Reset_Btn");
            game.WaitFor("FrmEpisodeSupernovaInfoPopup");
            Assert.False(game.IsShown("HotTime_Info"));
            game.Tap("FrmEpisodeSupernovaInfoPopup/Close_Btn");
            game.WaitForGone("FrmEpisodeSupernovaInfoPopup");

            // One call must bring the panel back: a toggle that still counted it as open would
            // spend this click on closing it.
            main.OnClick_HotTime();
            Assert.True(game.IsShown("HotTime_Info"));
            main.OnClick_HotTime();
            Assert.False(game.IsShown("HotTime_Info"));
        });

    /// <summary>While an energy hot time runs, a play costs two batteries less, on the briefing and on the server.</summary>
    [Fact]
    public void AnEnergyHotTimeLowersThePriceThatBothSidesBook() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var now = pilot.Now;
                        var plan = pilot.Transaction.Documents.Get<HotTimePlan>().HotTimes;
                        // Stepping through the enum covers each value from Easy to Hell, so it
                        // relies on the battery types being declared in one unbroken run.
                        for (
                            var type = EventHotTime.Episode_BatteryDown_Easy;
                            type <= EventHotTime.Episode_BatteryDown_Hell;
                            type++
                        )
                            plan.Add(new HotTime(type, 2, now.AddHours(-1), now.AddDays(1)));
                    }
                )
            );
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex)!;
            // The 2 must match the value given to each HotTime above: an m_Coin of 10 gives 8,
            // shown as "-8".
            int price = stage.m_Coin - 2;
            Assert.Equal($"-{price}", game.TextOf("FrmEpisodePopup/Energy_Label"));
            // Read before Ready_Btn, since the start takes the price: 50 batteries at a price of 8
            // must leave 42.
            int energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            Assert.Equal(energy - price, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
        });
}
