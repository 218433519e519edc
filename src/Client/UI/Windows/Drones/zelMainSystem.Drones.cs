namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>The formation popup of the drone arena, clan battles and raid rooms, for the game state's formation.</summary>
    public Routine ShowFormationDronePopup(GameState aGameState) =>
        Open<zelGUILogic_FormationDronePopup>(popup => popup.DoShow(aGameState));

    /// <summary>A drone that is not the player's: another player's, or one of the table at its starting growth.</summary>
    public Routine ShowCommonDronePopup(int aDroneID, zelGUILogic_CommonDronePopup.PopupState aPopupState) =>
        Open<zelGUILogic_CommonDronePopup>(popup => popup.DoShow(aDroneID, aPopupState));

    public Routine ShowOtherPlayersDrone(int aDroneID) =>
        ShowCommonDronePopup(aDroneID, zelGUILogic_CommonDronePopup.PopupState.OtherInfo);

    /// <summary>The player's equipped drone, at the left of the equipment screen.</summary>
    public Routine ShowDronePopupLeft(int aDroneID) =>
        Open<zelGUILogic_DronePopupSub>(popup =>
            popup.DoShow(aDroneID, zelGUILogic_DronePopupSub.PopupState.EquipMain)
        );

    /// <summary>One of the player's drones, at the right of the equipment screen or over a chat line.</summary>
    public Routine ShowDronePopupRight(
        int aDroneID,
        zelGUILogic_DronePopup.PopupState aPopupState = zelGUILogic_DronePopup.PopupState.EquipMain
    ) => Open<zelGUILogic_DronePopup>(popup => popup.DoShow(aDroneID, aPopupState));

    [Opens(GameState.SingleDroneDetail)]
    private static Routine OpenSingleDroneDetail(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_SingleDetailPos);
        var window = change.Load<zelGUILogic_SingleDroneDetail>();
        yield return change.LoadSet(LobbyCommonRes.SingleDroneDetail);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.MenuState();
        change.MenuShown();
    }

    // The hangar: the collection with its drone on show, its missions, the growth popups and the supply formation.
    [Opens(GameState.Drone)]
    private static Routine OpenDrone(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_DronePos);
        var window = change.Prepare<zelGUILogic_Drone>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.Drone);
        window.DoShow();
        change.PrepareMenu();
        change.MenuState();
        change.HideTip();
    }

    /// <summary>Changes to the drone screen, on the page of a link.</summary>
    private static void GoDroneTab(QuickLinkType aLink)
    {
        Windows.Get<zelGUILogic_Drone>()!.m_CurTabType = aLink switch
        {
            QuickLinkType.Drone_GradeUp => zelGUILogic_Drone.TabType.GradeUp,
            QuickLinkType.Drone_SkillUp => zelGUILogic_Drone.TabType.SkillEnhace,
            _ => zelGUILogic_Drone.TabType.PartsEnhance,
        };
        SetGameState(GameState.Drone, aShowLoading: true);
    }

    public Routine ShowDroneMission() => Open<zelGUILogic_DroneMission>(missions => missions.DoShow());

    public Routine ShowDroneRankupPopup(
        int aBeforeDroneID,
        int aAfterDroneID,
        List<int> aBefore,
        List<int> aAfter,
        zelGUILogic_DroneRankupPopup.EnterType aEnterType
    ) =>
        Open<zelGUILogic_DroneRankupPopup>(popup =>
            popup.DoShow(aBeforeDroneID, aAfterDroneID, aBefore, aAfter, aEnterType)
        );

    public Routine ShowDroneRankupSuccessPopup(
        int aBeforeDroneID,
        int aAfterDroneID,
        List<int> aBefore,
        List<int> aAfter
    ) =>
        Open<zelGUILogic_DroneRankupSuccessPopup>(popup =>
            popup.DoShow(aBeforeDroneID, aAfterDroneID, aBefore, aAfter)
        );

    public Routine ShowSupplyBaseFormationDronePopup() =>
        Open<zelGUILogic_SupplyBaseFormationDronePopup>(popup => popup.DoShow());

    [Opens(GameState.DroneShop)]
    private static Routine OpenDroneShop(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_DroneShopPos);
        var window = change.Load<zelGUILogic_DroneShop>();
        yield return change.LoadSet(LobbyCommonRes.DroneShop);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
        change.HideTip();
    }
}
