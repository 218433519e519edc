using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class OpenedContentTests : StateStage
{
    /// <summary>
    /// The notice takes the row's first door but the battle zone's hub, none when that is the supernova, even where a
    /// door follows it; a clan raid first is the notice's too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 24 }, OpenContentsType.None)]
    [InlineData(new[] { 0, 101, 5 }, OpenContentsType.PVP_Drone)]
    [InlineData(new[] { 24, 5 }, OpenContentsType.None)]
    [InlineData(new[] { 102, 103 }, OpenContentsType.Clan)]
    [InlineData(new[] { 7, 21 }, OpenContentsType.Raid_Real)]
    [InlineData(new[] { 22, 9, 10, 11 }, OpenContentsType.Navy)]
    [InlineData(new[] { 101, 9, 5 }, OpenContentsType.ClanRaid_Desert)]
    public void AFirstClearsNoticeTakesTheFirstDoorThatItOpens(int[] aOpenZone, OpenContentsType aFirst)
    {
        ForgetOpenedContent();
        NoteOpenedContent(aOpenZone);
        Assert.Equal(aFirst, ms_ShowOpenStage);
        ForgetOpenedContent();
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
    }
}
