namespace Ironlark.Client;

public sealed partial class zelGUILogic_ArenaDroneDetail : WindowLogic
{
    /// <summary>Whose drones the detail shows: an opponent of the arena, or a player of a ranking.</summary>
    public enum DronePvpType
    {
        None = 0,
        Pvp = 1,
        Rank = 2,
    }

    public void ShowPlayer(DronePvpType aType) => NotBuilt.ReachQuietly("ArenaDroneDetail");

    public void SetDroneAbility(zelGlobalData.DroneInfoOtherUser aDrone) => NotBuilt.Reach("ArenaDroneDetail");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ArenaDroneDetail");
}
