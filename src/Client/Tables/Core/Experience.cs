namespace Ironlark.Client;

/// <summary>The experience needed to reach a level from the one below.</summary>
internal readonly record struct LevelStep(int Level, int Need);

/// <summary>The level arithmetic that pilots, drones, ships, equipment and research share.</summary>
internal static class Experience
{
    /// <summary>Spends experience on as many levels as it buys. At the cap the rest is lost.</summary>
    public static (int Level, int Remaining) Gain(IEnumerable<LevelStep> steps, int level, int exp, int cap)
    {
        foreach (var step in steps)
        {
            if (step.Level != level + 1)
                continue;
            if (exp < step.Need)
                break;

            exp -= step.Need;
            if (++level >= cap)
                return (cap, 0);
        }
        return (level, exp);
    }

    /// <summary>The total at which a level begins.</summary>
    public static int UpTo(IEnumerable<LevelStep> steps, int level) =>
        steps.Where(step => step.Level <= level).Sum(step => step.Need);

    /// <summary>The total at which a level ends; 0 when no level follows it.</summary>
    public static int EndOf(IEnumerable<LevelStep> steps, int level) =>
        level < steps.Count() ? steps.Take(level + 1).Sum(step => step.Need) : 0;

    /// <summary>How many leading steps a total pays for.</summary>
    public static int StepsCovered(IEnumerable<int> needs, int total) =>
        needs.TakeWhile(need => (total -= need) >= 0).Count();

    /// <summary>The level of the last step that a total pays for, if any.</summary>
    public static int? LevelReached(IEnumerable<LevelStep> steps, int total)
    {
        int covered = StepsCovered(steps.Select(step => step.Need), total);
        return covered == 0 ? null : steps.ElementAt(covered - 1).Level;
    }

    /// <summary>
    /// The level of the last step that a total pays for. Nothing at all is the first level, even where the steps
    /// after it cost nothing too.
    /// </summary>
    public static int LevelOrFirst(IEnumerable<LevelStep> steps, int total) =>
        (total < 1 ? null : LevelReached(steps, total)) ?? steps.FirstOrDefault().Level;
}
