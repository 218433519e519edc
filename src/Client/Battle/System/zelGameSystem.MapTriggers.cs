namespace Ironlark.Client;

// What the story stages' trigger points do when the player walks into them. Each holds her still while it acts.
public partial class zelGameSystem
{
    private const float TriggerPause = 2;
    private const float StoryDelay = 1;
    private const float EvadeTutorialPause = 1.2f;

    public delegate void OnEndTutorialEvent(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup);

    /// <summary>What to do once the story talk now under way is hidden.</summary>
    public OnEndTutorialEvent? m_OnEndStory;

    public Routine SM_DoGameResult(int aStageID)
    {
        LockCenter(true, $"시나리오모드 중간 결과창 {aStageID}");
        yield return Wait.Seconds(TriggerPause);
        LockCenter(false);
        yield return Wait.Frame;
    }

    public Routine SM_DoGameFinish(int aStageID)
    {
        LockCenter(true, $"스토리모드 중간 결과창 {aStageID}");
        yield return Wait.Seconds(TriggerPause);
        yield return Wait.Frame;
    }

    public Routine SM_DoStoryDialog(int aStageStoryID)
    {
        LockCenter(true, $"스토리모드 스토리다이얼로그 {aStageStoryID}");
        // Without its row there is no talk to wait for, and nothing would ever free her.
        if (zelTableStageStory.Instance.GetStageStoryByID(aStageStoryID) is not { } story)
        {
            DebugLog.Error($"not find stage story id: {aStageStoryID}");
            LockCenter(false);
            yield break;
        }
        m_CenterPC.OrNull()?.SetRotation(Quaternion.Identity, false);
        m_OnEndStory = OnEndTutorialEvent_SMStory;
        yield return Wait.For(ShowEpisodeTalk(story.m_ID, StoryDelay));
    }

    public Routine SM_DoWarp(Vector3 aPos)
    {
        LockCenter(true, $"스토리모드 워프 {Node.Name}");
        yield return Wait.Seconds(TriggerPause);
        m_CenterPC.OrNull()?.SetPosition(aPos, false);
        LockCenter(false);
        yield return Wait.Frame;
    }

    /// <summary>Takes the player to the next story stage's start point; without one she stays where she is.</summary>
    public Routine SM_DoWarp_StartPoint(int aStageID)
    {
        LockCenter(true, $"스토리모드 워프(스타트 포인트) {Node.Name}");
        yield return Wait.Seconds(TriggerPause);
        // Neither a missing map nor a missing point keeps her locked, nor sends her off to the world's origin: the
        // stage would have no way on.
        var (place, yaw) = (Vector3.Zero, 0f);
        if (m_Map is null)
            DebugLog.Error("map null");
        else if (!m_Map.ActiveStartPoint(aStageID, ref place, ref yaw))
            DebugLog.Error($"not find start point of stage {aStageID}");
        else if (m_CenterPC.IsAlive)
        {
            m_CenterPC.SetPosition(place, false);
            m_CenterPC.SetRotation(Rotations.Euler(0, yaw, 0), true);
        }
        LockCenter(false);
        yield return Wait.Frame;
    }

    public void OnEndTutorialEvent_GameOverStory(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) =>
        SetGameState(GameState.PlayFinish);

    public void OnEndTutorialEvent_SMStory(zelTableTutorial.TutorialIngameGroup? aTutorialIngameGroup) =>
        LockCenter(false);

    /// <summary>The evade tutorial moves on at the first forward evade only.</summary>
    public void OnEvadeFrontEvnet_Tuto(zelActor aSender, int aClinetID)
    {
        aSender.m_OnEvadeFront -= OnEvadeFrontEvnet_Tuto;
        StartRoutine(FinishEvadeFrontEvnet_Tuto());
    }

    public Routine FinishEvadeFrontEvnet_Tuto()
    {
        yield return Wait.Seconds(EvadeTutorialPause);
        ClearCurrentLevel();
    }

    private void LockCenter(bool aLock, string? aNote = null)
    {
        if (aNote is not null && zelGlobalData.ms_WriteLog)
            DebugLog.Write(aNote);
        m_CenterPC.OrNull()?.SetLock(aLock);
    }
}
