namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // The made-up figures of a play that a developer tool ran, which no server books.
    private const int ToolGold = 1000;
    private const int ToolExp = 100;
    private const int ToolScore = 20;
    private const int ToolDamage = 100000;

    /// <summary>
    /// Fills what a mode's result window reads with made-up results of a play that a developer tool ran and no server
    /// answered, so that the window shows a whole result of that play, not what an earlier play left behind.
    /// </summary>
    public static void FillToolResults(StageType aType, InGameWinType aWin)
    {
        switch (aType)
        {
            case StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost:
                ms_StageResult = new() { m_Gold = ToolGold, m_Exp = ToolExp };
                ClearResultDrop();
                break;
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                (ms_PvpIsWin, ms_DronePvpSeasonChange) = (aWin, false);
                ms_PvpEnd = new()
                {
                    score = aWin == InGameWinType.Win ? ToolScore : -ToolScore,
                    point = ToolScore,
                    rank_league = 1,
                    rank_league_percent = 100,
                };
                break;
            case StageType.PVP_Single_1VS:
                StartToolDuel(aWin);
                break;
            case StageType.Raid_Real:
                ms_Raid_EndNoti = new()
                {
                    clear = aWin == InGameWinType.Win,
                    end_info =
                    {
                        new()
                        {
                            user_idx = ms_UserIdx,
                            damage = ToolDamage,
                            score = ToolScore,
                        },
                    },
                };
                break;
            case StageType.Navy:
                ClearResultDrop();
                break;
        }
    }
}
