namespace Ironlark.Client.Tests;

public sealed class NovaCountdownTests : StateStage
{
    public NovaCountdownTests()
    {
        var language = Managers.Add<zelLanguage>();
        language.m_Language =
        [
            new() { m_Index = Text.HoursAndMinutes, m_English = "{0}h {1}m" },
            new() { m_Index = Text.MinutesShort, m_English = "{0}m" },
            new() { m_Index = Text.SecondsShort, m_English = "{0}s" },
        ];
        language.UpdateTableLanguage();
    }

    /// <summary>A day started on the stroke of midnight still has its 24 hours; the day ends at zero or past it.</summary>
    [Theory]
    [InlineData("1.00:00:00", "24h 0m")]
    [InlineData("23:59:59", "23h 59m")]
    [InlineData("01:00:00", "1h 0m")]
    [InlineData("00:59:59", "59m")]
    [InlineData("00:00:59", "59s")]
    [InlineData("00:00:00", null)]
    [InlineData("-00:00:05", null)]
    public void TheCountdownShowsTheLargestUnitLeftAndEndsAtZero(string left, string? text) =>
        Assert.Equal(text, zelGUILogic_EpisodeMain.NovaCountdown(TimeSpan.Parse(left)));
}
