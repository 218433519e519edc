namespace Ironlark.Client;

// The ways into screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelMainSystem
{
    /// <summary>Has the battle zone enter the mode of a link.</summary>
    private void GoBattleZoneMode(QuickLinkType aLink) => NotBuilt.Reach("BattleZone");
}
