namespace Ironlark.Client;

// When a GameOver or PVPClaer row decides that the play is over.
public partial class zelGameSystem
{
    /// <summary>Whether the row has ended the play, so that no further row may start in this call.</summary>
    private bool CheckEnd()
    {
        var stage = GetCurrentStageType();
        switch (stage)
        {
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                CheckClear(out m_InGameWin);
                return FinishIfDecided();
            case StageType.PVP_Single_1VS:
                if (CheckClear(out m_InGameWin))
                    FinishIfDecided();
                break;
            case StageType.Raid_Real:
                CheckRaidClear(out m_InGameWin);
                return FinishIfDecided();
        }
        if (m_CenterPC is not null && !IsGameOver())
            return false;
        switch (stage)
        {
            case StageType.Dungeon_Episode:
                m_InGameWin = InGameWinType.Win;
                FinishPlay();
                break;
            case StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario:
                CheckClear(out m_InGameWin);
                FinishPlay();
                break;
        }
        return false;
    }

    /// <summary>The team check: a side without a living actor has lost.</summary>
    public bool CheckClear(out InGameWinType aWin)
    {
        aWin = m_InGameWin;
        if (!IsLiveByTeam(GameTeamType.Red))
            aWin = InGameWinType.Lose;
        else if (!IsLiveByTeam(GameTeamType.Blue))
            aWin = InGameWinType.Win;
        else
            return false;
        return true;
    }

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

    /// <summary>No monster that counts is left, dead bodies included; gimmicks do not count.</summary>
    public bool IsGameOver() =>
        !m_MonsterList.Exists(monster =>
            monster.IsAlive
            && monster.m_MonsterType
                is MonsterType.NormalMonster
                    or MonsterType.EliteMonster
                    or MonsterType.BossMonster
                    or MonsterType.RaidMonster
        );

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
