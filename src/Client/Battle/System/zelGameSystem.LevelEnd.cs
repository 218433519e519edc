namespace Ironlark.Client;

// The raid's end check, and the finish that the versus and raid end checks share.
public partial class zelGameSystem
{
    /// <summary>A raid is lost when every player is down, and won when every monster is.</summary>
    public bool CheckRaidClear(out InGameWinType aWin)
    {
        aWin = m_InGameWin;
        if (!m_PCList.Exists(player => player.IsAlive && !player.IsDie()))
            aWin = InGameWinType.Lose;
        else if (m_MonsterList.Exists(monster => monster.IsAlive && !monster.IsDie()))
            return false;
        else
            aWin = InGameWinType.Win;
        return true;
    }

    private bool FinishIfDecided()
    {
        if (m_InGameWin == InGameWinType.None)
            return false;
        FinishPlay();
        return true;
    }

    private void FinishPlay()
    {
        SetGameState(GameState.PlayFinish);
        ClearCurrentLevel();
    }
}
