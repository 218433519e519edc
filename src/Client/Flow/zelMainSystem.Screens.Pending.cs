namespace Ironlark.Client;

// The ways into screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelMainSystem
{
    /// <summary>Changes to the shop, on a tab.</summary>
    public void GoShop(ShopTabType aTab) => NotBuilt.Reach("Shop");

    public Routine ShowFriend() => NotBuilt.ReachWhenRun("Friend");

    public Routine ShowRaidInviteTopPopup() => NotBuilt.ReachWhenRun("RaidInviteTopPopup");

    /// <summary>Has the battle zone enter the mode of a link.</summary>
    private void GoBattleZoneMode(QuickLinkType aLink) => NotBuilt.Reach("BattleZone");

    private void LeaveRaidRoomByBackKey() => NotBuilt.Reach("RaidUserRoom");
}
