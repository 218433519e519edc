namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Shop)]
    private static Routine OpenShop(StateChange change)
    {
        change.KeepMenu();
        var shop = change.Load<zelGUILogic_Shop>();
        shop.DoShow();
        change.Exempt(shop);
        change.HideTheRest();
        change.HideTip();
        yield break;
    }

    [Opens(GameState.ShopSpecial)]
    private static Routine OpenShopSpecial(StateChange change)
    {
        change.KeepMenu();
        var shop = change.Load<zelGUILogic_ShopSpecial>();
        shop.DoShow();
        change.Exempt(shop);
        change.HideTheRest();
        change.HideTip();
        yield break;
    }

    /// <summary>Changes to the shop, on a tab; in the shop already, only the tab changes.</summary>
    public void GoShop(ShopTabType aTab)
    {
        // In the shop the change of state does nothing, and the tab set for it would stay apart from the tab shown:
        // the press showed nothing, and the shop's next redraw (a package window closing over it, a purchase's
        // points beside the currencies) would then switch to that tab or show its points, unasked.
        if (m_GameState == GameState.Shop && Windows.Bound<zelGUILogic_Shop>() is { } open)
        {
            open.UpdateUIByTab(aTab);
            return;
        }
        Windows.Get<zelGUILogic_Shop>()!.m_TabType = aTab;
        SetGameState(GameState.Shop, aShowLoading: true);
    }

    /// <summary>Shows the cards of what a purchase brought.</summary>
    public Routine ShowRandomBox(
        zelGUILogic_RandomBox.ShowType aShowType,
        List<zelGUILogic_RandomBox.ItemInfo> aItemInfoList,
        zelTableShopPaid.ShopPaid? aShopPaid
    )
    {
        // Without the box there is no show call, and the lock waits for the cover's own time-out.
        if (Windows.Get<zelGUILogic_RandomBox>() is not { } box)
            yield break;
        yield return StartRoutine(CallNextFrame(box, logic => logic.DoShow(aShowType, aItemInfoList, aShopPaid)));
        HideLock();
    }

    /// <summary>The packages of a group, or of a shop banner, side by side.</summary>
    public Routine ShowPackageSeminal(PackageGroupType aPackageGroupType, zelGUILogic_PackageSeminal.InType aInType) =>
        Open<zelGUILogic_PackageSeminal>(window => window.DoShow(aPackageGroupType, aInType));

    /// <summary>The offer of a selection ticket, to choose one item from.</summary>
    public Routine ShowSelectGachaPopup(int aGachaRateID, int aUseMaterialID) =>
        Open<zelGUILogic_SelectGachaPopup>(popup => popup.DoShow(aGachaRateID, aUseMaterialID));

    /// <summary>One package, as the lobby, the shop or a prompt offers it.</summary>
    public Routine ShowPackage(int aPackageID, PackageType aPackageType) =>
        Open<zelGUILogic_Package>(window => window.DoShow(aPackageID, aPackageType));

    /// <summary>What a package holds.</summary>
    public Routine ShowPackage_ListPopup(int aID, PackageGroupType aPackageGroupType) =>
        Open<zelGUILogic_Package_ListPopup>(popup => popup.DoShow(aID, aPackageGroupType));
}
