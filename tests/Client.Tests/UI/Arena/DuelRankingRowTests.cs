namespace Ironlark.Client.Tests;

/// <summary>A place of the duel rankings, on the real row.</summary>
public sealed class DuelRankingRowTests() : StateStage("arena", "social")
{
    /// <summary>
    /// A pilot's profile starts the change to her page and then lifts the lock at once, although the change put up its
    /// cover; the page locks again for its own requests. An answer without her hair and face keeps no looks, and the
    /// page still opens.
    /// </summary>
    [Theory]
    [InlineData("\"result\":[],")]
    [InlineData("")]
    public void AProfileStartsHerPageAndThenLiftsTheLock(string aLooks)
    {
        Answer("/target/custom/info", members: aLooks);
        Flow.m_GameState = GameState.PVPRealVS_Main;
        zelGlobalData.ms_WriteLog = true;
        var row = Windows.Spawn<zelGUI_ArenaVSRankingListItem>(
            "PF_ArenaVS_Ranking_ListItem",
            Managers.AddChild("Ranking")
        );
        row.SetDataRank(
            new HttpResponse.Vs1RankReply.Result
            {
                rank = 4,
                user_idx = 7,
                vs1_character = (int)PCType.Ghost,
                nickname = "Wren",
                level = 12,
            }
        );
        var button = row.Node.FindDeep("Pvp_DetailBtn")!;
        Listener.Of(button).Click!(button);
        Run();

        Assert.Equal(GameState.OtherUserMain, Flow.m_GameState);
        Assert.Equal((7UL, "Wren"), (zelGlobalData.ms_OtherUserIndex, zelGlobalData.ms_OtherUserNickName));
        Assert.Empty(zelGlobalData.m_OtherCustomForInformation);
        Assert.Equal(["ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock.").Take(2));
        Errors.Clear();
    }
}
