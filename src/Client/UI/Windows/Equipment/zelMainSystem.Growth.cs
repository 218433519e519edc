/*
 * Opens the screens, popups and effects for growing one piece of gear. The Show methods only pass
 * their arguments to a window's DoShow and return a Routine, which the caller has to run. The
 * methods marked Opens build a whole game state instead: they show the equipment screen in a
 * matching mode together with a growth popup, and hide the other windows and the equip actor. They
 * take the piece from zelGlobalData.ms_UpgradeIdx, so that must be set before the state changes.
 */
namespace Ironlark.Client;

// The growth windows of one piece of gear.
public sealed partial class zelMainSystem
{
    /// <summary>Chooses growth or research materials by grade, for the window that the mode names.</summary>
    public Routine ShowEquipAutoEnchantPopup(
        string aMainEnhanceIdx,
        zelGUILogic_EquipAutoEnchantPopup.EnterType aEnterType
    ) => Open<zelGUILogic_EquipAutoEnchantPopup>(popup => popup.DoShow(aMainEnhanceIdx, aEnterType));

    /// <summary>The feeding effect of an enchant or a transcend level-up, with the pieces spent.</summary>
    public Routine ShowEquipEnchantPopup_FX(
        zelGUILogic_EquipEnchantPopup_FX.EnterType aEnterType,
        string aEquipIdx,
        List<Node> aMatList,
        int aBeforeLevel,
        int aAfterLevel
    ) =>
        Open<zelGUILogic_EquipEnchantPopup_FX>(fx =>
            fx.DoShow(aEnterType, aEquipIdx, aMatList, aBeforeLevel, aAfterLevel)
        );

    public Routine ShowEquipEnchantSuccessPopup(string aEquipIdx, int aBeforeLevel, int aAfterLevel) =>
        Open<zelGUILogic_EquipEnchantSuccessPopup>(popup => popup.DoShow(aEquipIdx, aBeforeLevel, aAfterLevel));

    /// <summary>What a transcend step did to a piece.</summary>
    public Routine ShowEquipTranscendSuccessPopup(
        zelGUILogic_EquipTranscendSuccessPopup.StateType aStateType,
        string aEquipIdx,
        int aBeforeLevel,
        int aAfterLevel
    ) =>
        Open<zelGUILogic_EquipTranscendSuccessPopup>(popup =>
            popup.DoShow(aStateType, aEquipIdx, aBeforeLevel, aAfterLevel)
        );

    /// <summary>
    /// For Release, ms_SelectTranscendNumber must already hold the slot that opened, because the
    /// effect takes the slot from there and not from its arguments.
    /// </summary>
    public Routine ShowEquipTranscend_FX(zelGUILogic_EquipTranscend_FX.State aState, string aEquipIdx) =>
        Open<zelGUILogic_EquipTranscend_FX>(fx => fx.DoShow(aState, aEquipIdx));

    [Opens(GameState.EquipTranscend)]
    private static Routine OpenEquipTranscend(StateChange change)
    {
        change.KeepMenu();
        var screen = change.Prepare<zelGUILogic_EquipMain>();
        var popup = change.Prepare<zelGUILogic_EquipTranscendPopup>();
        change.HideTheRest();
        screen.DoEquipEnchantShow(
            zelGUILogic_EquipMain.LabState.Transcend,
            zelGlobalData.ms_UpgradeIdx,
            true,
            EquipmentPlayType.Episode
        );
        popup.DoShow();
        StateChange.HideEquipActor();
        // Nothing is waited for. The statement makes the method an iterator, so its body runs when
        // the Routine is stepped and not when the method is called.
        yield break;
    }

    /// <summary>
    /// Goes through the same steps as OpenEquipTranscend, but hands this popup the index of the
    /// piece, where the transcend popup's DoShow takes none.
    /// </summary>
    [Opens(GameState.EquipLevelUp)]
    private static Routine OpenEquipLevelUp(StateChange change)
    {
        change.KeepMenu();
        var screen = change.Prepare<zelGUILogic_EquipMain>();
        var popup = change.Prepare<zelGUILogic_EquipEnchantPopup>();
        change.HideTheRest();
        screen.DoEquipEnchantShow(
            zelGUILogic_EquipMain.LabState.Enhance,
            zelGlobalData.ms_UpgradeIdx,
            true,
            EquipmentPlayType.Episode
        );
        popup.DoShow(zelGlobalData.ms_UpgradeIdx);
        StateChange.HideEquipActor();
        yield break;
    }

    /// <summary>
    /// The rank-up effect over the frozen screen, with copies of the main slot and the material; with an index alone the
    /// same name opens the success popup.
    /// </summary>
    public Routine ShowEquipRankupSuccessPopup(
        Node? aMainEquip,
        Node? aMat,
        string aRankUpIdx,
        zelGUILogic_EquipRankupPopup.RankUpType aRankUpType
    ) => Open<zelGUILogic_EquipRankup_FX>(fx => fx.DoShow(aMainEquip, aMat, aRankUpIdx, aRankUpType));

    public Routine ShowEquipRankupSuccessPopup(string aEquipIdx) =>
        Open<zelGUILogic_EquipRankupSuccessPopup>(popup => popup.DoShow(aEquipIdx));

    public Routine ShowEquipLimitpassSuccessPopup(string aEquipIdx) =>
        Open<zelGUILogic_EquipLimitpassSuccessPopup>(popup => popup.DoShow(aEquipIdx));

    /// <summary>
    /// The popup's m_RankUpType chooses between the limit-break and the rank-up mode, so it must be
    /// set before the state changes. Both windows are shown and exempted one by one here, and
    /// HideTheRest has to follow both Exempt calls, or it would count them among the rest.
    /// </summary>
    [Opens(GameState.EquipRankUp)]
    private static Routine OpenEquipRankUp(StateChange change)
    {
        change.KeepMenu();
        // Stops with an exception if there is no popup, since the mode of the equipment screen is
        // read from it.
        var popup =
            Windows.Get<zelGUILogic_EquipRankupPopup>()
            ?? throw new InvalidOperationException("The rank-up needs its popup.");
        // Clears the material of an earlier visit before the popup is shown.
        popup.m_MatEquipIdx = "";
        var state =
            popup.m_RankUpType == zelGUILogic_EquipRankupPopup.RankUpType.LimitBreak
                ? zelGUILogic_EquipMain.LabState.LimitBreak
                : zelGUILogic_EquipMain.LabState.RankUp;
        var screen = change.Load<zelGUILogic_EquipMain>();
        screen.DoShow(state, zelGlobalData.ms_UpgradeIdx, true, EquipmentPlayType.Episode);
        change.Exempt(screen);
        change.Load<zelGUILogic_EquipRankupPopup>().DoShow(zelGlobalData.ms_UpgradeIdx);
        change.Exempt(popup);
        change.HideTheRest();
        StateChange.HideEquipActor();
        yield break;
    }
}
