namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.EquipMain)]
    private static Routine OpenEquipMain(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_EquipMainPos);
        zelGlobalData.DropToolPanels();
        change.KeepMenu();
        var window = change.Prepare<zelGUILogic_EquipMain>();
        change.HideTheRest();
        window.m_EquipType = EquipGroupType.All;
        if (window.m_EquipmentPlayType == EquipmentPlayType.None)
            window.m_EquipmentPlayType = EquipmentPlayType.Episode;
        // The pilot is built alongside the window, which shows without waiting for her.
        if (zelLobbyMain.InstanceOrNull is { } lobby)
        {
            yield return change.LoadSet(LobbyCommonRes.Equip);
            lobby.StartRoutine(lobby.MakePC_EquipMainActor(window.m_EquipmentPlayType));
        }
        window.DoShow(zelGUILogic_EquipMain.LabState.Common, "", true, EquipmentPlayType.Episode);
        change.HideTip();
    }

    /// <summary>Changes to the equipment screen, showing all of the episode set.</summary>
    public void GoEquipMain() => GoEquipMain(EquipmentPlayType.Episode);

    /// <summary>The equipment window on the loadout of a play type.</summary>
    public void GoEquipMain(EquipmentPlayType aPlayType)
    {
        var window = Windows.Get<zelGUILogic_EquipMain>()!;
        (window.m_EquipType, window.m_EquipmentPlayType) = (EquipGroupType.All, aPlayType);
        SetGameState(GameState.EquipMain, "", true).Run();
    }

    public Routine ShowEquipTotalSell() => Open<zelGUILogic_EquipTotalSell>(popup => popup.DoShow());

    /// <summary>Proposes the better items of a play type, one per place, to be worn at once.</summary>
    public Routine ShowAutoEquip(string?[] aAutoEquipIdxList, EquipmentPlayType aEquipmentPlayType) =>
        Open<zelGUILogic_EquipAutoPopup>(popup => popup.DoShow(aAutoEquipIdxList, aEquipmentPlayType));
}
