/*
 * Turns a package ID into the contents of the page: Begin resets the window, then a DoBuild method
 * looks up the records, sets title and price, and leaves in _offer the row that the buy button
 * will buy. DoShow sets m_PackageType before it picks the build, and calls ShowOffer after it,
 * because the offer depends on the sold-out cover that the build sets. When a build returns early,
 * _offer is still null. The banner arrives later through a callback, which compares package IDs
 * before it draws.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Filling the page for each kind of package (a single, monthly, level or step package, a condition
// package, a package of the shop): its title, price, period, steps and banner.
public sealed partial class zelGUILogic_Package
{
    /// <summary>
    /// Clears what an earlier package left in the reused window. The check box depends on
    /// m_PackageType, so that must be set before; _offer goes to null here, so that a build that
    /// stops early leaves OnClick_Buy nothing to buy.
    /// </summary>
    private void Begin(int aPackageID)
    {
        m_PackageID = aPackageID;
        _offer = null;
        foreach (var hidden in new[] { m_Disable, m_LevelInfo, m_Date, m_CheckBox, m_CheckIcon, m_Count })
            hidden.SetActive(false);
        m_Price.Hide();
        m_PackageImg.Node.SetActive(false);
        m_CheckBox.SetActive(m_PackageType == PackageType.WebView);
    }

    /// <summary>
    /// Needs both the package's record and its paid-shop row, found by the same ID; without either
    /// it logs and stops before the banner.
    /// </summary>
    public void DoBuild_Package(int aPackageID)
    {
        Begin(aPackageID);
        foreach (var step in m_PackageLevel)
        {
            step.m_Level.SetActive(false);
            step.m_Active.SetActive(false);
        }
        if ((m_ShopPackageInfo = GetPackageByID(aPackageID)) is not { } package)
        {
            MissingRow("PackageList is Null! : " + aPackageID);
            return;
        }
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)) is not { } row)
        {
            MissingRow("ShopPaidTable is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = row.GetShop_name();
        SetPrice(row);
        if (GetPackageDateShowByID(aPackageID))
        {
            m_Date.SetActive(true);
            m_DateLabel.Text = PeriodText(package.start_time, package.end_time);
        }
        var (path, name) = (package.image_path, package.image_name);
        switch (package.m_PackageType)
        {
            case PackageType.One or PackageType.Month or PackageType.Level:
                m_PackageShopID = row.m_Item_type_id;
                m_Count.SetActive(true);
                // Reads m_ShopPaidPackage, m_PackageID and m_ShopPackageInfo, so all three have to
                // be set by now.
                SetPackagePurchased();
                _offer = row;
                break;
            // ShowSteps moves m_PackageID and m_ShopPaidPackage on to the step shown. With no
            // steps the package's own row stays the offer; a step without a row leaves no offer,
            // under the package's price.
            case PackageType.Step:
                (path, name) = ShowSteps(package);
                // The step on offer is what the buy button buys, so its price is the one shown; the name stays the
                // package's.
                if ((_offer = m_ShopPaidPackage) is { } step && step != row)
                    SetPrice(step);
                break;
            default:
                MissingRow("PackageType is NotSetting! : " + package.m_PackageType);
                break;
        }
        Call_TextureURL(path, name);
    }

    /// <summary>Marks the steps bought, and turns the page to the first step still for sale.</summary>
    private (string Path, string Name) ShowSteps(HttpResponse.ShopPackageList.Result aPackage)
    {
        m_LevelInfo.SetActive(true);
        var steps = SortPackageSteps(aPackage);
        int bought = 0;
        for (int i = 0; i < steps.Count && i < m_PackageLevel.Count; i++)
        {
            m_PackageLevel[i].m_Level.SetActive(true);
            if (GetPackagePurchasedByID(steps[i].package_id) is null)
                continue;
            m_PackageLevel[i].m_Active.SetActive(true);
            bought++;
        }
        if (steps.Count == 0)
            return (aPackage.image_path, aPackage.image_name);
        // The count of steps bought serves as the index of the next one, which holds while steps
        // are bought in order: with two of three bought, steps[2] is shown; with all three, the
        // last step stays on the page.
        var shown = bought >= steps.Count ? steps[^1] : steps[bought];
        m_PackageID = shown.package_id;
        // Runs before m_ShopPaidPackage is replaced, so the item type comes from the package's own
        // row while m_PackageID already names the last step.
        if (bought >= steps.Count)
            SetPackagePurchased();
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(m_PackageID)) is { } row)
            m_PackageShopID = row.m_Item_type_id;
        else
            MissingRow("ShopPaidTable is Null! : " + m_PackageID);
        return (shown.image_path, shown.image_name);
    }

    public void DoBuild_ConditionPackage(int aPackageID)
    {
        Begin(aPackageID);
        // Emptied so that OnClick_NotShowBtn books this package alone, and not the steps of a step
        // package shown before.
        m_ShopPackageInfo = null;
        if (GetShoppackageDetailListByPackageID(aPackageID) is not { } entry)
        {
            MissingRow("ShopPackage DetailList is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = entry.package_name;
        // Without a paid-shop row the page still gets its title and banner, but no price and no
        // offer.
        if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(entry.package_id) is { } row)
        {
            m_PackageShopID = row.m_Item_type_id;
            SetPrice(row);
            _offer = row;
        }
        Call_TextureURL(entry.image_path, entry.image_name);
    }

    public void DoBuild_ShopPackage(int aPackageID)
    {
        Begin(aPackageID);
        m_ShopPackageInfo = null;
        if (GetShopNormalByID(aPackageID) is not { } details)
        {
            MissingRow("ShopNormal is Null! : " + aPackageID);
            return;
        }
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)) is not { } row)
        {
            MissingRow("ShopPaidTable is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = row.GetShop_name();
        SetPrice(row);
        m_PackageShopID = row.m_Item_type_id;
        m_Count.SetActive(true);
        // Comes after m_Count is switched on, because it hides the count again for a package
        // without a limit.
        SetPackagePurchased();
        _offer = row;
        Call_TextureURL(details.image_path, details.image_name);
    }

    private void SetPrice(zelTableShopPaid.ShopPaid aRow) => m_Price.Show(aRow);

    /// <summary>
    /// Reads the sold-out cover as it stands, so it must run after the build.
    /// </summary>
    private void ShowOffer() => m_Price.Offer(_offer, m_Disable.ActiveSelf);

    public static string PeriodText(string aStart, string aEnd) =>
        Localized.Str(Text.TimeRange, GetStringTime_Time(ParseDate(aStart)), GetStringTime_Time(ParseDate(aEnd)));

    /// <summary>
    /// The invariant culture keeps the player's regional settings from changing how a date is read;
    /// text that cannot be parsed gives the default DateTime, the first day of year 1.
    /// </summary>
    private static DateTime ParseDate(string aText) =>
        DateTime.TryParse(aText, System.Globalization.CultureInfo.InvariantCulture, out var date) ? date : default;

    /// <summary>
    /// A record or row that the page needs is missing: the page stays partly filled, and the developers' log says why.
    /// </summary>
    private static void MissingRow(string aLine) => DebugLog.Write(aLine);

    /// <summary>Downloads the banner from below the content address; anything that would lead elsewhere is refused.</summary>
    public void Call_TextureURL(string aImagePath, string aImageName)
    {
        if (PackageBanner.AddressOf(aImagePath, aImageName) is not { } address)
        {
            DebugLog.Write($"The package banner {aImagePath} {aImageName} is not below the content address.");
            return;
        }
        m_URL = address;
        DebugLog.Write("m_URL    >>  " + address);
        // Copied now, since m_PackageID may name another package when the download ends; for a
        // step package it is already the step's ID.
        int packageID = m_PackageID;
        StartRoutine(
            PackageBanner.Download(
                address,
                texture =>
                {
                    if (texture is null && ms_WriteLog)
                        Log.Error("download Image fail url: " + address);
                    ShowBanner(packageID, texture);
                }
            )
        );
    }

    private void ShowBanner(int aPackageID, Texture? aTexture)
    {
        // A download that ends after the page has moved on shows nothing.
        if (aTexture is null || aPackageID != m_PackageID || !m_Init)
            return;
        m_PackageImg.Texture = aTexture;
        m_PackageImg.Node.SetActive(true);
    }
}
