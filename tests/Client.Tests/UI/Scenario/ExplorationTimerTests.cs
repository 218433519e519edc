/*
 * Checks the countdown text of a drone's row by handing time spans straight to its formatter,
 * under a two-row English language table and with the shared language setting put back afterwards.
 */
namespace Ironlark.Client.Tests;

/// <summary>The time left on a drone that explores or rests, as its row in the exploration list counts it down.</summary>
public sealed class ExplorationTimerTests : StateStage
{
    [Theory]
    [InlineData(1, 30, "1h 30m")]
    [InlineData(25, 5, "1h 5m")]
    [InlineData(0, 45, "45m")]
    [InlineData(0, -3, "-3m")]
    [InlineData(-1, -30, "-30m")]
    public void TheTimeLeftReadsInHoursAndMinutesAndRunsOnPastTheEnd(int hours, int minutes, string text)
    {
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.HoursAndMinutes, m_English = "{0}h {1}m" },
                new() { m_Index = Text.MinutesShort, m_English = "{0}m" },
            ]
        );
        try
        {
            // The sum is one span, so 25 h and 5 min is a day, 1 h and 5 min, and the expected "1h
            // 5m" leaves the day out.
            var left = TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes);
            Assert.Equal(text, zelGUI_DroneSlot.ExplorationTimeText(left));
        }
        finally
        {
            zelGlobalData.ms_Languagetype = language;
        }
    }
}
