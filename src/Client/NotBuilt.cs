namespace Ironlark.Client;

/// <summary>The one call that stands where a feature does not exist yet. Searching for it lists what remains.</summary>
public static class NotBuilt
{
    /// <summary>Lifts the input lock, tells the player, and leaves the game where it was.</summary>
    public static void Reach(string feature)
    {
        Log.Warning($"Not built yet: {feature}");
        if (zelMainSystem.InstanceOrNull is not { } flow)
            return;
        zelMainSystem.HideLock();
        // The alarm's window comes with the patch.
        if (flow.m_GameState < GameState.Title)
            return;
        Popups.Alarm(Str(Text.NotAvailableYet));
        ReleaseFromTutorial();
    }

    /// <summary>
    /// For what the game opens by itself, such as a notice of another pilot's find: only logs, so that a popup the
    /// player never asked for neither alarms nor ends the lesson under way.
    /// </summary>
    public static void ReachQuietly(string feature) => Log.Warning($"Not built yet: {feature}");

    /// <summary>For an operation that returns a routine: reaches the feature when that routine is run.</summary>
    public static Routine ReachWhenRun(string feature)
    {
        Reach(feature);
        yield break;
    }

    // A forced tutorial would lead to the same place again and again, so the rest of them is skipped.
    private static void ReleaseFromTutorial()
    {
        var overlay = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmTutorial");
        if (overlay is { IsShown: true })
            overlay.DoHide();
        bool anyLeft = !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);
        if (anyLeft && zelGlobalData.ms_ForceTutorialState == ForceTutorialState.Ongoing)
            zelMainSystem.Instance.SkipLessonsAndResumeLobby();
    }
}
