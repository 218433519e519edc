namespace Ironlark.Client;

// A talk in the middle of a battle. The battle waits in its story state until the talk is over.
public partial class zelGameSystem
{
    /// <summary>Starts a story after a delay. One that cannot be shown ends at once, so that play goes on.</summary>
    public Routine ShowEpisodeTalk(int aStoryID, float aDelayTime)
    {
        SetGameState(GameState.PlayStartStory);
        yield return Wait.Frame;
        yield return Wait.Seconds(aDelayTime);
        if (zelTableStageStory.InstanceOrNull?.GetStageStoryByID(aStoryID) is null)
            Log.Error($"not find stage story id: {aStoryID}");
        else
            NotBuilt.Reach("EpisodeStory");
        yield return Wait.For(HideEpisodeTalk(null));
    }

    /// <summary>
    /// Ends a story and resumes play. Whoever started it hears of the end even when the talk could not be shown:
    /// a story point would otherwise keep the player locked, and an end story would never finish the stage.
    /// </summary>
    public Routine HideEpisodeTalk(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup)
    {
        m_OnEndStory?.Invoke(aTutorialIngameGroup);
        if (m_CurrentLevelData is not null)
            ClearCurrentLevel();
        // An end story's callback has finished the stage; play must not resume over it.
        if (m_GameState == GameState.PlayStartStory)
            SetGameState(GameState.PlayIng);
        yield return Wait.Frame;
    }

    /// <summary>The in-battle tutorial window's dialog group is over: the level script goes on.</summary>
    public void CallBack_InGame_EndDialogTutorial(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) =>
        ClearCurrentLevel();
}
