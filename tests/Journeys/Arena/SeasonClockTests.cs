namespace Ironlark.Journeys;

/// <summary>The drone arena and the duel count down to their weeks' ends in the same words.</summary>
public class SeasonClockTests
{
    [Theory]
    // now (a Wednesday), with both weeks ending at the start of Monday
    [InlineData("2026-06-10 09:30")]
    [InlineData("2026-06-14 22:30")]
    [InlineData("2026-06-14 23:15")]
    public void TheDroneArenaWritesTheTimeLeftAsTheDuelDoes(string now) =>
        Journey.Play(
            new JourneyOptions { FirstScene = null },
            game =>
            {
                game.InstallContent();
                var at = DateTime.Parse(now);
                Assert.Equal(
                    zelGUILogic_ArenaVSMain.CloseText(at, DayOfWeek.Monday),
                    Localized.Str(Text.ArenaSeasonEnds, zelGUILogic_ArenaMain.SeasonLeft(at, DayOfWeek.Monday))
                );
            }
        );
}
