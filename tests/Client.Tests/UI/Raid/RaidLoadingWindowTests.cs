/*
 * Opens the raid loading screen on hand-filled global data and reads back its cards and palettes.
 * Each test sets the log switch, the tables and any room members before DoShow, then runs the flow
 * and the stage before it checks the result.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The raid loading screen with its real layout.</summary>
public sealed class RaidLoadingWindowTests() : FlowStage("raid")
{
    private const string Window = "FrmRaidIngameLoading";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoleInTheRoomListIsLoggedAndKeepsItsCardEmpty(bool writeLog)
    {
        ms_WriteLog = writeLog;
        Managers.Add<zelTableCommon>();
        // Members keep the card of their place in the list, counted from User2: index 0 goes to
        // User2 and index 2 to User4. The null at index 1 therefore leaves User3 empty, and Bea
        // must not move up into it.
        ms_RaidUserInfoList.AddRange([
            new() { user_idx = 21, nickname = "Ann" },
            null!,
            new() { user_idx = 23, nickname = "Bea" },
        ]);

        Flow.Open<zelGUILogic_RaidIngameLoading>(window => window.DoShow()).Run();
        Run();

        // A developer's note, at the information level.
        Assert.Equal(writeLog ? 1 : 0, Notes.Count(line => line == "RaidUserInfo is Null    >>      2"));
        Assert.Equal("Ann", TextOf(Window, "User2_Name"));
        Assert.Equal("Bea", TextOf(Window, "User4_Name"));
        var binder = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(Window)!.Node);
        Assert.False(binder.Find("User3").ActiveSelf);
        Assert.True(binder.Find("User3_None").ActiveSelf);
    }

    /// <summary>A palette whose row template is missing is logged and left empty; the screen shows all the same.</summary>
    [Fact]
    public void AMissingPaletteRowIsLoggedAndTheScreenShows()
    {
        zelGlobalData.ms_WriteLog = true;
        var table = Managers.Add<zelTableCommon>();
        table.m_RaidEmoticonDataList.Add(new() { m_Index = 1 });
        table.m_RaidFixedTextDataLoadingList.Add(new() { m_Index = 1, m_Text = "Ready" });
        // Only the emoticon template is removed. The fixed text palette also gets one entry and
        // must still show its row, which proves that one palette's failure does not stop the
        // other.
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data => data.m_UIResName == "PF_Raid_EmoticonListItem");

        Flow.Open<zelGUILogic_RaidIngameLoading>(window => window.DoShow()).Run();
        Run();

        Assert.Contains(Window, Shown);
        Assert.Contains("not finde ui res name: PF_Raid_EmoticonListItem", Notes);
        var binder = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(Window)!.Node);
        Assert.Equal(0, binder.Find("Emoticon_Grid").Children.Length);
        Assert.Equal(1, binder.Find("FixedText_Grid").Children.Length);
    }
}
