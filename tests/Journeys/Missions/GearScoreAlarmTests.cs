/*
 * Checks the gear score popup on a bench, with no lobby behind it. Notice fills one of two static
 * records, the pilot's or the drones', and must run before ShowGearScoreAlarmPopup, which shows
 * the records whose flag is up. A lone record takes the first line; with both, the drones move to
 * the second.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class GearScoreAlarmTests
{
    [Fact]
    public void APilotsRiseCountsUpInHalfASecondAndPassesAfterTwo() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            Notice(ms_GearScoreAlarmData, 1200, 1350, EquipmentPlayType.Raid);
            zelMainSystem.ShowGearScoreAlarmPopup();
            game.WaitFor("FrmGearScoreAlramPopup");
            Assert.Equal(("Raid Gear score", "1,200"), (game.TextOf("GearScore"), game.TextOf("Atk_Gear_Score")));
            game.Wait(0.25f);
            // Halfway through the count the label must lie strictly between 1,200 and 1,350, so
            // both ends are left out.
            Assert.InRange(int.Parse(game.TextOf("Atk_Gear_Score").Replace(",", "")), 1201, 1349);
            game.Wait(0.3f);
            Assert.Equal(("1,350", "▲", "150"), Line(game, ""));
            Assert.False(game.IsShown("Part2") || game.IsShown("DroneGearScore"));
            game.Snapshot("Missions/GearScoreAlarm");
            // Showing spends the notice, so a second call does not repeat it.
            Assert.False(ms_GearScoreAlarmData.m_ShowPopup);
            // About 0.55 seconds have passed, so this limit ends just after the popup's two
            // seconds.
            game.WaitForGone("FrmGearScoreAlramPopup", 1.5f);
        });

    [Fact]
    public void DronesAloneTakeTheFirstLineAndBothTakeTwo() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            Notice(ms_DroneGearScoreAlarmData, 900, 880);
            zelMainSystem.ShowGearScoreAlarmPopup();
            game.WaitFor("FrmGearScoreAlramPopup");
            game.Wait(0.6f);
            Assert.Equal("Drone gear score", game.TextOf("GearScore"));
            // A fall from 900 to 880 reads 20 without a sign; the arrow and the colour tell the
            // direction.
            Assert.Equal(("880", "▼", "20"), Line(game, ""));
            Assert.Equal(GetLabelColorByColorType(ColorType.Red), game.Find<Label>("Atk_UP_Down_Score").Color);

            // An unchanged score still gets its line, with a dash and no difference.
            Notice(ms_GearScoreAlarmData, 5000, 5000, EquipmentPlayType.Episode);
            Notice(ms_DroneGearScoreAlarmData, 900, 1000);
            zelMainSystem.ShowGearScoreAlarmPopup();
            game.Wait(0.6f);
            Assert.True(game.IsShown("Part2"));
            Assert.Equal(("5,000", "-", ""), Line(game, ""));
            Assert.Equal(("1,000", "▲", "100"), Line(game, "Drone_"));
            Assert.Equal("Gear score", game.TextOf("GearScore"));
            game.Snapshot("Missions/GearScoreAlarm-Both");
            // Shown again, the popup stays its full two seconds from then.
            game.Wait(1.2f);
            // This is 1.8 seconds after the second call but 2.4 after the first, whose time would
            // have run out.
            Assert.True(game.IsShown("FrmGearScoreAlramPopup"));
            game.WaitForGone("FrmGearScoreAlramPopup", 0.5f);

            // Both notices are spent by now, so the call brings up nothing.
            zelMainSystem.ShowGearScoreAlarmPopup();
            game.Wait(0.2f);
            Assert.False(game.IsShown("FrmGearScoreAlramPopup"));
        });

    private static void Notice(GearScoreAlarmData notice, int before, int after, EquipmentPlayType type = 0)
    {
        notice.Reset();
        (notice.m_GearScore_Before, notice.m_GearScore_After, notice.m_PlayType) = (before, after, type);
        notice.m_ShowPopup = true;
    }

    /// <summary>
    /// An empty prefix reads the first line, whoever holds it; "Drone_" reads the second.
    /// </summary>
    private static (string, string, string) Line(Game game, string prefix) =>
        (
            game.TextOf(prefix + "Atk_Gear_Score"),
            game.TextOf(prefix + "Atk_UP_Down_Icon"),
            game.Find<Label>(prefix + "Atk_UP_Down_Score").Text
        );
}
