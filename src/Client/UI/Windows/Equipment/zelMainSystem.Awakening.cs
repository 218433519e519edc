namespace Ironlark.Client;

// The awakening of a piece, its effect and its result.
public sealed partial class zelMainSystem
{
    [Opens(GameState.EquipAwaken)]
    private static Routine OpenEquipAwaken(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_EquipAwaken>(awaken =>
            awaken.DoShow(zelGlobalData.ms_UpgradeIdx, zelGlobalData.ms_EquipAwakenType)
        );
        StateChange.HideEquipActor();
    }

    /// <summary>
    /// The effect shows the piece being upgraded as it stands when the window opens; the index handed in is not kept.
    /// </summary>
    public Routine ShowEquipAwaken_FX(Node aAwakenItem, List<Node> aMatList, string aEquipIdx, bool aIsResult) =>
        Open<zelGUILogic_EquipAwaken_FX>(effect =>
            effect.DoShow(aAwakenItem, aMatList, zelGlobalData.ms_UpgradeIdx, aIsResult)
        );

    public Routine ShowEquipAwakenResultPopup(string aEquipIdx, bool aIsResult) =>
        Open<zelGUILogic_EquipAwakenResultPopup>(popup => popup.DoShow(aEquipIdx, aIsResult));
}
