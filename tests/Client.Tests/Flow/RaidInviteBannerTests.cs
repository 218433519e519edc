using static Ironlark.Client.GameState;

namespace Ironlark.Client.Tests;

public sealed class RaidInviteBannerTests() : StateStage("raid")
{
    [Theory]
    [InlineData(Lobby, Single_Ingame, false)]
    [InlineData(Single_Ingame, Lobby, true)]
    [InlineData(Lobby, RaidReal_UserRoom, false)]
    [InlineData(Single_Ingame, Navy_Ingame, true)]
    [InlineData(Single_Ingame, Dungeon_Drone_Ingame, true)]
    public void TheBannerJudgesTheScreenWhenItStarts(GameState asked, GameState started, bool shown)
    {
        // An invitation names a raid that the tables hold: the server makes rooms of raid stages alone.
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 60001, m_Type = StageType.Raid_Real });
        zelGlobalData.StoreRaidInviteNoti(new zelGlobalData.InviteNoti { m_Nickname = "Vex", m_StageID = 60001 });
        Flow.m_GameState = asked;
        var banner = Flow.ShowRaidInviteTopPopup();
        Flow.m_GameState = started;
        banner.Run();
        Run();
        Assert.Equal(shown, Shown.Contains("FrmRaidInviteTopPopup"));
    }

    /// <summary>The banner asks only the screen; with no invitation kept it opens empty.</summary>
    [Fact]
    public void TheBannerOpensWithoutAnInvitationKept()
    {
        Flow.m_GameState = Lobby;
        Flow.ShowRaidInviteTopPopup().Run();
        Run();
        Assert.Contains("FrmRaidInviteTopPopup", Shown);
    }
}
