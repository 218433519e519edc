using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The raid invitations that a crate's reveal holds back while it shows.</summary>
public sealed class RandomBoxInviteTests() : StateStage("shop", "raid")
{
    /// <summary>
    /// A crate closed by its OK with no invitation waiting, or left for the shop, lets the next invitation bring its
    /// banner: the banner whose hiding lifted the hold never opens then, and every invitation of the run stayed hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInvitationAfterTheCrateClosesBringsItsBanner(bool aByItsOk)
    {
        Flow.m_GameState = GameState.Lobby;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.DoShow(ShowType.Etc_1, [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }], null);
        Assert.True(zelGlobalData.ms_HideRaidInvite);
        Run(10);

        Assert.Equal(["FrmRandomBox"], Shown);
        if (aByItsOk)
            Tap("Okay_Btn");
        else
            box.DoHide();
        Assert.Empty(Shown);
        Flow.OnRecieveCRaidInviteNotiEvent(null!, new() { nickname = "Vex" });
        Run();

        Assert.Contains("FrmRaidInviteTopPopup", Shown);
    }
}
