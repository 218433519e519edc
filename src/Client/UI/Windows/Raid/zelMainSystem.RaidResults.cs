namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.RaidReal_LoadingGame)]
    private static Routine OpenRaidLoading(StateChange change)
    {
        var loading = change.Prepare<zelGUILogic_RaidIngameLoading>();
        loading.DoShow();
        change.HideTheRest();
        yield break;
    }

    /// <summary>The raid's loading screen, which stands for the general one: both set the one flag of a loading tip.</summary>
    public static void ShowRaidLoadingGameTip()
    {
        zelGlobalData.ShowTipOnLoading(true);
        Instance.ShowRaidLoadingGame().Run();
    }

    public Routine ShowRaidLoadingGame() => Open<zelGUILogic_RaidIngameLoading>(loading => loading.DoShow());

    public Routine HideRaidLoadingGame() => Hide<zelGUILogic_RaidIngameLoading>();

    /// <summary>The raid's loading screen goes as its HUD shows; the general loading screen is another's.</summary>
    public static void HideRaidLoadingGameTip()
    {
        zelGlobalData.ShowTipOnLoading(false);
        Instance.HideRaidLoadingGame().Run();
        // The edit-and-play harness has no raid room to show the raid's own loading screen: it starts a raid under the
        // general one, which would otherwise stand over the battle to its end.
        if (ms_StartType == StartType.ToolPlayOnly)
            HideLoadingGameTip();
    }

    [Opens(GameState.RaidReal_IngameResult)]
    private static Routine OpenRaidClear(StateChange change)
    {
        var popup = change.Prepare<zelGUILogic_RaidClear_Popup>();
        change.HideTheRest();
        // A raid poses nobody on a result stand: the popup stands over the battle as it ended.
        popup.DoShow();
        // The menu is laid out for the result but stays hidden.
        change.PrepareMenu();
        change.MenuState();
        yield break;
    }
}
