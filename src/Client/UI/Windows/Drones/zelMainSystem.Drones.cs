namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>The formation popup of the drone arena, clan battles and raid rooms, for the game state's formation.</summary>
    public Routine ShowFormationDronePopup(GameState aGameState) =>
        Open<zelGUILogic_FormationDronePopup>(popup => popup.DoShow(aGameState));
}
