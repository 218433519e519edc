using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The raid invitations that a crate's reveal holds back while it shows.</summary>
public sealed class RandomBoxInviteTests() : StateStage("shop", "raid")
{
    /// <summary>
    /// A crate closed with no invitation waiting lets the next one bring its banner; the banner that would lift the
    /// hold never opens then, and every invitation of the run would be kept out of sight.
    /// </summary>
    [Fact]
    public void AnInvitationAfterTheCrateClosesBringsItsBanner()
    {
        Flow.m_GameState = GameState.Lobby;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.DoShow(ShowType.Etc_1, [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }], null);
        Assert.True(zelGlobalData.ms_HideRaidInvite);
        Run(10);

        Assert.Equal(["FrmRandomBox"], Shown);
        Tap("Okay_Btn");
        Assert.Empty(Shown);
        Flow.OnRecieveCRaidInviteNotiEvent(null!, new() { nickname = "Vex" });
        Run();

        Assert.Contains("FrmRaidInviteTopPopup", Shown);
    }
}
