namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const float SecondsPerMinute = 60;
    private const int GoldBoxes = 6;
    private const float GoldBoxSeconds = 2;

    // The clock is written every frame; its figures are made once.
    private static readonly string[] TwoDigits = [.. Enumerable.Range(0, 100).Select(number => number.ToString("D2"))];

    private Node m_NovaEffect_Even;
    private Node m_NovaEffect_Odd;

    /// <summary>Counts the clock up in the stages timed upwards and shows it.</summary>
    private void UpdateTime()
    {
        if (zelGameSystem.InstanceOrNull is not { m_GameState: zelGameSystem.GameState.PlayIng })
            return;
        switch (zelGameSystem.GetCurrentStageType())
        {
            // An outpost floor without a time limit is timed upwards, as an episode.
            case StageType.Dungeon_Episode or StageType.Dungeon_Supply:
            case StageType.Dungeon_Outpost when !m_IsOutpostTimeLimit:
                if (zelGlobalData.ms_StagePlayTimeAccept)
                    zelGlobalData.AddPlayTime(Time.DeltaTime);
                WriteMinutesAndSeconds();
                break;
            // The battle counts a supernova's clock down; the HUD only shows it.
            case StageType.Super_Nova:
                WriteMinutesAndSeconds();
                break;
            case var other:
                UpdateModeTime(other);
                break;
        }
    }

    private void WriteMinutesAndSeconds()
    {
        var (minutes, seconds) = MinutesAndSeconds(zelGlobalData.ms_StagePlayTimeSec);
        m_Timer_Minute.Text = TwoDigitsOf(minutes);
        m_Timer_Second.Text = TwoDigitsOf(seconds);
    }

    private static string TwoDigitsOf(int aNumber) =>
        aNumber >= 0 && aNumber < TwoDigits.Length ? TwoDigits[aNumber] : aNumber.ToString("D2");

    /// <summary>
    /// Whole minutes, not wrapped, and the whole seconds within the minute, both cut toward zero: a clock a moment
    /// past its end reads 00:00, one more than a second past it a negative time.
    /// </summary>
    public static (int Minutes, int Seconds) MinutesAndSeconds(float aClock)
    {
        int minutes = (int)(aClock / SecondsPerMinute);
        return (minutes, (int)(aClock - minutes * SecondsPerMinute));
    }

    /// <summary>Three stars under the first grade time, two under the second, one after; they only fall.</summary>
    private void SetStar()
    {
        if (CurrentStage() is not { } stage || stage.m_Type == StageType.Super_Nova)
            return;
        int grade = StarsFor(zelGlobalData.ms_StagePlayTimeSec, stage.m_Grade_time);
        if (grade == zelGlobalData.ms_StageStarCount)
            return;
        zelGlobalData.RecordStageStars(grade);
        // Losing the third star plays the first star's tweens, losing the second the second's.
        if (grade < 3 && m_StarList.Count > 2 - grade)
            m_StarList[2 - grade].GetAll<Tween>().ForEach(tween => tween.PlayForward());
    }

    /// <summary>A stage whose row lacks two grade times keeps its three stars.</summary>
    public static int StarsFor(float aPlayTime, IReadOnlyList<int> aGradeTimes) =>
        aGradeTimes is [var three, var two, ..]
            ? (
                aPlayTime < three ? 3
                : aPlayTime < two ? 2
                : 1
            )
            : 3;

    public void GamePlayTimeStop() => zelGlobalData.RunPlayClock(false);

    public void GamePlayTimeStart() => zelGlobalData.RunPlayClock(true);

    /// <summary>Bonus time; a training clock lifted out of its last seconds loses its warning.</summary>
    public Routine AddStagePlayTime(float aAddStagePlaytTime)
    {
        zelGlobalData.AddPlayTime(aAddStagePlaytTime);
        yield return Wait.EndOfFrame;
        if (
            zelGlobalData.ms_StagePlayTimeSec >= 10
            && zelGameSystem.GetCurrentStageType() == StageType.Dungeon_Training
        )
            TrainingTimeEffect(false);
    }

    /// <summary>A gold box for each nova drop, six at most, before the start banner.</summary>
    public Routine NovaEff()
    {
        int drops = zelGlobalData.ms_IngameStartNovaDrop.Count;
        var root = drops % 2 == 1 ? m_NovaEffect_Odd : m_NovaEffect_Even;
        var boxes = new WindowBinder(root);
        for (int k = 1; k <= GoldBoxes; k++)
            boxes.TryFind($"Dummy0{k}")?.SetActive(k <= drops);
        root.SetActive(true);
        yield return Wait.Seconds(GoldBoxSeconds);
        root.SetActive(false);
        StartRoutine(ShowGameStartUI());
    }
}
