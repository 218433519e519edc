/*
 * Checks the level-up window: a page for each level gained, the skill points and energy it shows,
 * and the gear score's change. Three tests run on the bench, where Pilot fills the client's static
 * data and ShowLevelup is started with the first level reached. The last runs a journey with a
 * server, gaining the level through a stage pass. Content must be installed and the pilot set
 * before the window opens, because the pages read that shared state.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class LevelupTests
{
    [Fact]
    public void EachGainedLevelHasAPageThatPaysItsSkillPointsOnce() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            Pilot(level: 12, gearBefore: 0);
            int now = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
            // Replaces the 0 that Pilot has just stored, so that the page has a gain of exactly
            // 150 to show.
            ms_LevelupBeforeGearScore = now - 150;
            // The pilot already stands at level 12 and 11 is the first level to show, so two pages
            // follow: 11, then 12.
            zelMainSystem.Instance.ShowLevelup(11).Run();
            game.WaitFor("FrmLevelup");
            // Level 11 adds two skill points; its energy comes with the play's own reward here.
            Assert.Equal(
                ("11", "+2", "+12"),
                (game.TextOf("Lavel_Data"), game.TextOf("SkillPoint_Label"), game.TextOf("Battery_Bonus_Label"))
            );
            Assert.Equal(("78", "80"), (game.TextOf("Battery_Before_Label"), game.TextOf("Battery_After_Label")));
            Assert.Equal(
                ($"{now - 150:n0}", "(▲150)"),
                (game.TextOf("GearScore_Before_Label"), game.TextOf("GearScore_Differ_Label"))
            );
            // The points are booked when the page appears, before any tap: 2 after page 11, then 4
            // after page 12.
            Assert.Equal((2, 11), (ms_SkillPoint_Episode, ms_PrevLevel));

            // A tap within the first 1.2 seconds is dropped.
            game.Tap("BGSprite");
            Assert.Equal("11", game.TextOf("Lavel_Data"));
            game.Screenshot("Inventory/Levelup");
            game.Wait(1.2f);
            game.Tap("BGSprite");
            game.WaitUntil(() => game.TextOf("Lavel_Data") == "12");
            Assert.Equal(
                ("80", "82", 4),
                (game.TextOf("Battery_Before_Label"), game.TextOf("Battery_After_Label"), ms_SkillPoint_Episode)
            );
            // The delay starts afresh with the second page, so its closing tap has to wait as
            // well.
            game.Wait(1.3f);
            game.Tap("BGSprite");
            game.WaitForGone("FrmLevelup");
            // Closing pays nothing more: the total stays at 2 + 2.
            Assert.Equal(4, ms_SkillPoint_Episode);
        });

    [Fact]
    public void TheChangeOfGearScoreIsColouredByItsSign()
    {
        foreach (
            var (after, text, color) in new[]
            {
                (0, "( - )", ColorType.Gray),
                (55, "(▲55)", ColorType.Green),
                (-45, "(▼45)", ColorType.Red),
            }
        )
            Bench.Play(game =>
            {
                game.InstallContent();
                Pilot(level: 2, gearBefore: 0);
                // This must follow Pilot, which resets the earlier score to 0. For -45 the earlier
                // score becomes the present one plus 45, a loss; the label then shows 45 without a
                // minus, the arrow and colour giving the direction.
                ms_LevelupBeforeGearScore = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) - after;
                zelMainSystem.Instance.ShowLevelup(2).Run();
                game.WaitFor("FrmLevelup");
                var differ = game.Find<Label>("GearScore_Differ_Label");
                Assert.Equal((text, GetLabelColorByColorType(color)), (differ.Text, differ.Color));
            });
    }

    [Fact]
    public void AMissingRowLeavesThePageAsItWasAndTheTapStillCloses() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            // Level 51 has no row in the experience table, so there is no reward to read and the
            // skill points stay at 0.
            Pilot(level: 51, gearBefore: 0);
            zelMainSystem.Instance.ShowLevelup(51).Run();
            game.WaitFor("FrmLevelup");
            Assert.Equal(0, ms_SkillPoint_Episode);
            game.Wait(1.3f);
            game.Tap("BGSprite");
            game.WaitForGone("FrmLevelup");
        });

    /// <summary>
    /// A pass from the stage popup that reaches the next level: its page shows the level's energy, which the clear
    /// has booked with the level as the server granted it, and the page credits it no second time.
    /// </summary>
    [Fact]
    public void APassThatReachesALevelShowsTheEnergyThatTheClientAndTheServerBookedOnce() =>
        Journey.Play(game =>
        {
            int reached = 0;
            game.ReachEpisodes(prepare: api =>
            {
                api.ClearStages(4);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        reached = pilot.Record.Level + 1;
                        // One point short of the next level, so that a single pass is enough to
                        // reach it.
                        pilot.Record.Exp = pilot.Tables.PilotLevel(reached)!.NeedExp - 1;
                    }
                );
            });
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            // Energy and price are read before the pass is bought, as the baseline for both sums
            // below. With 50 energy, a price of 5 and a bonus of 12, the count must be 57; a
            // second credit would make it 69.
            int energy = GetTicketByType(TicketType.Battery)!.amount;
            int price = ms_UseBattery;
            game.Tap("Pass_1_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmLevelup");
            game.Settle();
            // The pass is settled from the stage popup, without entering a battle.
            Assert.Equal(GameState.Single_Ready, zelMainSystem.Instance.m_GameState);
            int bonus = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(reached)!.m_Reward_battery;
            Assert.Equal(($"{reached}", $"+{bonus}"), (game.TextOf("Lavel_Data"), game.TextOf("Battery_Bonus_Label")));
            Assert.Equal(energy - price + bonus, GetTicketByType(TicketType.Battery)!.amount);
            game.Wait(1.3f);
            game.Tap("FrmLevelup/BGSprite");
            game.WaitForGone("FrmLevelup");
            // The same sum after the page has closed shows that neither opening nor closing it
            // added the bonus again.
            Assert.Equal(energy - price + bonus, GetTicketByType(TicketType.Battery)!.amount);
            // The holdings watch then finds the server's count the same.
        });

    /// <summary>
    /// Makes a Ghost of the given level the selected pilot and stores the gear score held before
    /// the level-up. A caller that needs a particular difference overwrites that score afterwards.
    /// </summary>
    private static void Pilot(int level, int gearBefore)
    {
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        ms_CharacterList.Add(new() { character_type = (int)PCType.Ghost, level = level });
        ms_LevelupBeforeGearScore = gearBefore;
    }
}
