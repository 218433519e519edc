namespace Ironlark.Journeys;

/// <summary>Plays an episode stage to its end on automatic play, as a player who lets the pilot fight.</summary>
public static class StageRun
{
    /// <summary>Game time that the longest stage may take, far more than a won one needs.</summary>
    public const float Longest = 600;

    /// <summary>How a stage ended: won, or the defeat window shown.</summary>
    public sealed record Outcome(bool Won, float Seconds, float HPLeft);

    /// <summary>Signs in with every earlier stage won, so that this one is open, and plays it.</summary>
    public static Outcome Play(Game game, int aStage, bool aRecommendedPower, bool aAutoPlay = true)
    {
        game.ReachEpisodes(api => api.ClearStages(aStage - 1));
        return game.PlayStage(aStage, aRecommendedPower, aAutoPlay: aAutoPlay);
    }

    /// <summary>Opens the stage's briefing, starts it and lets the pilot fight on automatic play.</summary>
    /// <param name="aPlaced">Moves the pilot elsewhere once the play has begun.</param>
    /// <param name="aAutoPlay">Whether the pilot fights; without it she stands still where she landed.</param>
    public static Outcome PlayStage(
        this Game game,
        int aStage,
        bool aRecommendedPower,
        Action<zelGameSystem, zelActor>? aPlaced = null,
        bool aAutoPlay = true
    )
    {
        zelGlobalData.ms_SelectStageIndex = aStage;
        zelMainSystem.SetGameState(GameState.Single_Ready);
        game.WaitFor("FrmEpisodePopup");
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
        var battle = zelGameSystem.Instance;
        var pilot = battle.m_CenterPC!;
        if (aRecommendedPower)
            BringToRecommendedPower(pilot, battle.m_CurrentStage!);
        battle.SetAutoPlay(aAutoPlay ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off);
        float start = Time.Unscaled;
        aPlaced?.Invoke(battle, pilot);
        game.WaitUntil(
            () => zelMainSystem.Instance.m_GameState == GameState.Single_IngameResult || game.IsShown("FrmIngameDie"),
            Longest
        );
        return new(
            zelMainSystem.Instance.m_GameState == GameState.Single_IngameResult,
            Time.Unscaled - start,
            pilot.IsAlive ? pilot.m_CurHP : 0
        );
    }

    /// <summary>
    /// Gives the pilot the strength of the gear score that the stage recommends. The tier table grows a pilot's
    /// attack, health and defence with her gear score above its base of 650, so the three grow by that ratio.
    /// </summary>
    public static void BringToRecommendedPower(zelActor aPilot, zelTableStage.Stage aStage)
    {
        const float BaseGear = 650;
        float own = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        float ratio = (aStage.m_Gear_point_min - BaseGear) / (own - BaseGear);
        if (ratio <= 1)
            return;
        foreach (var stat in (OptionType[])[OptionType.Attack, OptionType.HP, OptionType.Defense])
            aPilot.m_Attribute.m_Att[stat] = aPilot.m_Attribute.GetValue(stat) * ratio;
        aPilot.RestoreHP();
    }
}
