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
        List<int> aMatIds,
        int aBeforeLevel,
        int aAfterLevel
    ) =>
        Open<zelGUILogic_EquipEnchantPopup_FX>(fx =>
            fx.DoShow(aEnterType, aEquipIdx, aMatIds, aBeforeLevel, aAfterLevel)
        );

    public Routine ShowEquipEnchantSuccessPopup(string aEquipIdx, int aBeforeLevel, int aAfterLevel) =>
        Open<zelGUILogic_EquipEnchantSuccessPopup>(popup => popup.DoShow(aEquipIdx, aBeforeLevel, aAfterLevel));

    /// <summary>The levels that a transcend slot gained.</summary>
    public Routine ShowEquipTranscendSuccess(string aEquipIdx, int aBeforeLevel, int aAfterLevel) =>
        NotBuilt.ReachWhenRun("EquipTranscendSuccessPopup");

    [Opens(GameState.EquipLevelUp)]
    private static Routine OpenEquipLevelUp(StateChange change)
    {
        change.PrepareMenuIfBuilt();
        var screen = change.Prepare<zelGUILogic_EquipMain>();
        var popup = change.Prepare<zelGUILogic_EquipEnchantPopup>();
        change.HideTheRest();
        zelLobbyMain.InstanceOrNull?.DeActiveLobbyModel();
        screen.DoEquipEnchantShow(
            zelGUILogic_EquipMain.LabState.Enhance,
            zelGlobalData.ms_UpgradeIdx,
            true,
            EquipmentPlayType.Episode
        );
        popup.DoShow(zelGlobalData.ms_UpgradeIdx);
        change.HideTip();
        yield break;
    }
}
