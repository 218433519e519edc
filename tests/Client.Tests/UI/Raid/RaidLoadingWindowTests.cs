using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The raid loading screen with its real layout.</summary>
public sealed class RaidLoadingWindowTests() : FlowStage("raid")
{
    private const string Window = "FrmRaidIngameLoading";

    [Fact]
    public void AHoleInTheRoomListIsLoggedAndKeepsItsCardEmpty()
    {
        Managers.Add<zelTableCommon>();
        ms_RaidUserInfoList.AddRange([
            new() { user_idx = 21, nickname = "Ann" },
            null!,
            new() { user_idx = 23, nickname = "Bea" },
        ]);

        Flow.Open<zelGUILogic_RaidIngameLoading>(window => window.DoShow()).Run();
        Run();

        Assert.Equal(1, Errors.RemoveAll(line => line == "RaidUserInfo is Null    >>      2"));
        Assert.Equal("Ann", TextOf(Window, "User2_Name"));
        Assert.Equal("Bea", TextOf(Window, "User4_Name"));
        var binder = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(Window)!.Node);
        Assert.False(binder.Find("User3").ActiveSelf);
        Assert.True(binder.Find("User3_None").ActiveSelf);
    }
}
