namespace Ironlark.Journeys;

/// <summary>The way from the lobby to the episode map.</summary>
public static class EpisodeWay
{
    /// <summary>Signs in as a returning player and opens the episode map with the lobby's episode button.</summary>
    public static void ReachEpisodes(this Game game, Action<Api>? prepare = null)
    {
        game.ReachLobby(prepare: prepare);
        game.Tap("Episode_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.Settle();
    }

    /// <summary>
    /// Brings down every enemy on the field at once, as a stand-in for the fight itself where a journey is about what
    /// follows it. Each falls through its own death, so drops, kills and the end of the stage happen as in play.
    /// </summary>
    public static void DefeatTheEnemies(this Game game)
    {
        foreach (
            var enemy in zelGameSystem.Instance.m_MonsterList.Where(enemy => enemy.IsAlive && !enemy.IsDie()).ToList()
        )
        {
            enemy.m_CurHP = 0;
            enemy.CheckDie(false, null, "");
        }
        game.Settle();
    }

    /// <summary>Skips the better items found on the way, which the map offers to put on when it opens.</summary>
    public static void PassOverFoundEquipment(this Game game)
    {
        for (int item = 0; item < 20 && game.IsShown("FrmSimpleEquipPopup"); item++)
        {
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.Settle();
        }
    }

    /// <summary>Starts a stage from its card on the map, and waits for the fight to begin.</summary>
    public static void Launch(this Game game, string stageCard)
    {
        game.Tap(stageCard);
        game.WaitFor("FrmEpisodePopup");
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
    }

    /// <summary>
    /// While the stage waits for the pilot at its next marker, sends her there as the stage's own guide would; the
    /// way lies past gates that only open as the fight goes on.
    /// </summary>
    public static bool FollowTheRoute(this Game game)
    {
        var battle = zelGameSystem.Instance;
        if (battle.m_CurrentLevelData?.m_Type != LevelDataType.WaveMovePoint || battle.m_CenterPC is not { } pilot)
            return false;
        battle.CheckLevel(pilot);
        game.Wait(1);
        return true;
    }
}
