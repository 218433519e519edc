using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class OpenedContentTests : StateStage
{
    /// <summary>
    /// The notice takes the row's first door but the battle zone's hub, none when that is the supernova, and names
    /// every further door that a screen leads to; the clan raids have none, but a clan raid first is still the notice's.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 24 }, OpenContentsType.None, new OpenContentsType[0])]
    [InlineData(new[] { 0, 101, 5 }, OpenContentsType.PVP_Drone, new OpenContentsType[0])]
    [InlineData(new[] { 24, 5 }, OpenContentsType.None, new OpenContentsType[0])]
    [InlineData(new[] { 102, 103 }, OpenContentsType.Clan, new[] { OpenContentsType.Laboratory })]
    [InlineData(new[] { 7, 21 }, OpenContentsType.Raid_Real, new[] { OpenContentsType.Scenario })]
    [InlineData(new[] { 22, 9, 10, 11 }, OpenContentsType.Navy, new OpenContentsType[0])]
    [InlineData(new[] { 101, 9, 5 }, OpenContentsType.ClanRaid_Desert, new[] { OpenContentsType.PVP_Drone })]
    public void AFirstClearsNoticeNamesEachDoorThatItOpens(
        int[] aOpenZone,
        OpenContentsType aFirst,
        OpenContentsType[] aAlso
    )
    {
        ForgetOpenedContent();
        NoteOpenedContent(aOpenZone);
        Assert.Equal(aFirst, ms_ShowOpenStage);
        Assert.Equal(aAlso, ms_ShowOpenStageAlso);
        ForgetOpenedContent();
        Assert.Equal((OpenContentsType.None, 0), (ms_ShowOpenStage, ms_ShowOpenStageAlso.Count));
    }
}
