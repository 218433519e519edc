/*
 * Fills the lobby's row of package buttons with what can still be bought and opens the matching
 * offer on a touch. BindPackages has to run first; SetPackageIconList then clears the row and
 * refills it from the left through Fill, which stores in each slot the id and type that
 * OnClick_Package later reads. The monthly and growth packages have fixed buttons outside the row.
 * CheckConditionPackage is a step of the greeting and does not use the row.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The row of package short cuts, and the offers that open by themselves once their condition is met.
public sealed partial class zelGUILogic_Lobby
{
    /// <summary>One package short cut and the offer behind it.</summary>
    public sealed class Package
    {
        public Button m_BG;
        public Picture? m_Icon;
        public Node m_New;
        public Label? m_Namelb;
        /// <summary>
        /// Filled in for the slots of the row only; the two fixed buttons open their package by
        /// group and leave the id and type at their defaults.
        /// </summary>
        public int m_ID;
        public bool m_IsPurchase;
        public PackageType m_PackageType;
    }

    [Unsaved]
    public List<Package> m_Package = [];

    [Unsaved]
    public Package m_PackageMonthly;

    [Unsaved]
    public Package m_PackageLevelUp;

    private void BindPackages(WindowBinder window)
    {
        m_Package = window
            .Series("Package0{0}_Btn")
            .Select(
                (button, slot) =>
                    new Package
                    {
                        m_BG = button.Get<Button>()!,
                        m_Icon = window.Find<Picture>($"Package0{slot + 1}_Icon"),
                        m_New = window.Find($"Package0{slot + 1}_NewIcon"),
                        m_Namelb = window.Label($"Package0{slot + 1}_Label"),
                    }
            )
            .ToList();
        foreach (var package in m_Package)
            Menu(package.m_BG.Node, () => OnClick_Package(package.m_BG.Node));

        m_PackageMonthly = new Package
        {
            m_BG = window.Find<Button>("PackageMonthly_Btn"),
            m_New = window.Find("PackageMonthly_NewIcon"),
        };
        m_PackageLevelUp = new Package
        {
            m_BG = window.Find<Button>("PackageLevelUp_Btn"),
            m_New = window.Find("PackageLevelUp_NewIcon"),
        };
        KeptMenu(m_PackageMonthly.m_BG.Node, OnClick_PackageMonthly);
        KeptMenu(m_PackageLevelUp.m_BG.Node, OnClick_PackageLevelUp);
    }

    /// <summary>Offers the packages that can still be bought, then the shop's featured goods in the slots left.</summary>
    public void SetPackageIconList()
    {
        if (!m_Init)
            return;
        // Everything is hidden first because the loops below switch on only the slots they fill;
        // otherwise an offer bought since the last call would stay on show.
        foreach (var package in m_Package)
        {
            package.m_BG.Node.SetActive(false);
            package.m_New.SetActive(false);
        }
        m_PackageMonthly.m_New.SetActive(false);
        m_PackageLevelUp.m_New.SetActive(false);

        int slot = 0;
        foreach (var offer in ms_PackageList.Where(IsOffered))
        {
            // A full row ends the whole method, so featured goods appear only when the offers
            // leave room.
            if (slot == m_Package.Count)
                return;
            // A package without a shop row is logged but still takes its slot, which keeps the
            // icon it had.
            if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(offer.package_id) is { } row)
                m_Package[slot].m_Icon!.Texture = row.GetMainIconImg();
            else
                Log.Error("ShopPaidTable is Null! : " + offer.package_id);
            Fill(m_Package[slot++], offer.package_name, offer.package_id, offer.m_PackageType);
        }

        List<zelTableShopPaid.ShopPaid> featured = [];
        GetShopNormalByPackage(featured);
        // With four slots and three offers, one featured item is taken; with no slot left, none
        // is.
        foreach (var goods in featured.Take(m_Package.Count - slot))
        {
            m_Package[slot].m_Icon!.Texture = goods.GetMainIconImg();
            Fill(m_Package[slot++], goods.GetShop_name(), goods.m_Shop_id, PackageType.Shop);
        }
    }

    /// <summary>Whether a package still has something to sell: a step not yet bought, or purchases left.</summary>
    private static bool IsOffered(HttpResponse.ShopPackageList.Result aPackage)
    {
        // Month and growth packages have their own buttons, and condition packages open through
        // CheckConditionPackage, so none of them takes a slot.
        if (
            (PackageGroupType)aPackage.package_group is PackageGroupType.Month or PackageGroupType.Growth
            || aPackage.m_PackageType == PackageType.Condition
        )
            return false;
        if (aPackage.m_PackageType == PackageType.Step)
        {
            // With three steps, two bought still leaves the package on offer and three does not;
            // an empty step list is never offered.
            var steps = aPackage.detail_list;
            return steps.Count(step => GetPackagePurchasedByID(step.package_id) is not null) < steps.Count;
        }
        // A package with no purchase record is offered whatever its limit; with a limit of 3, a
        // count of 2 passes and 3 does not.
        return GetPackagePurchasedByID(aPackage.package_id) is not { } bought || bought.count < aPackage.buy_count;
    }

    private static void Fill(Package aSlot, string aName, int aID, PackageType aType)
    {
        aSlot.m_BG.Node.SetActive(true);
        aSlot.m_Namelb!.Text = aName;
        (aSlot.m_ID, aSlot.m_PackageType, aSlot.m_IsPurchase) = (aID, aType, false);
    }

    public void OnClick_Package(Node aButton)
    {
        // The names have to match those bound in BindPackages; any other name opens the first
        // slot's offer.
        int slot = aButton.Name switch
        {
            "Package02_Btn" => 1,
            "Package03_Btn" => 2,
            "Package04_Btn" => 3,
            _ => 0,
        };
        Flow.ShowPackage(m_Package[slot].m_ID, m_Package[slot].m_PackageType).Run();
    }

    public static void OnClick_PackageMonthly() =>
        Flow.ShowPackageSeminal(PackageGroupType.Month, zelGUILogic_PackageSeminal.InType.Normal).Run();

    public static void OnClick_PackageLevelUp() =>
        Flow.ShowPackageSeminal(PackageGroupType.Growth, zelGUILogic_PackageSeminal.InType.Normal).Run();

    /// <summary>Opens the first offer whose condition today's play has met, then lets the greeting go on.</summary>
    public void CheckConditionPackage()
    {
        CollectConditionPackages();
        // Only the first entry opens, even when several conditions are met.
        if (ms_ConditionPackageList.Count > 0)
            ShowConditionPackagePopup(ms_ConditionPackageList[0].package_id);
        // Moves on at once without waiting for the offer to close, so the later steps of the
        // greeting run right after it is started.
        SetLobbyPopupState(LobbyShowPopupState.SupplyMonthlyReward);
    }

    public void ShowConditionPackagePopup(int aPackageID) => Flow.ShowPackage(aPackageID, PackageType.Condition).Run();
}
