/*
 * Downloads an XML configuration and keeps it in static lists and switches that the rest of the
 * client reads. DownloadConfig fetches the text and hands LoadConfigInfo to TryReadXml, and the
 * result goes to the caller's callback. LoadConfigInfo builds the lists from the root element
 * through the small readers below, then raises LobbyBannerPictureNamed for the banner pictures,
 * whose textures come back through SetBannerPicture. A load replaces the lists whole, while a
 * switch or guide address that the XML leaves out keeps its earlier value.
 */
using System.Xml;
using static Ironlark.Client.zelXMLUtils;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// Called once on each path through DownloadConfig; false covers an unreachable network, a
    /// failed request and a false result from TryReadXml.
    /// </summary>
    public delegate void OnDownloadConfigFileCompleteEvent(bool aSuccess);

    public static bool ms_MannerMode_IOS;
    public static bool ms_ShopGrilApply_Google;
    public static bool ms_ShopGrilShow_Google;
    public static bool ms_ShopGrilApply_OneStore;
    public static bool ms_ShopGrilShow_OneStore;
    public static bool ms_ShopGrilApply_IOS;
    public static bool ms_ShopGrilShow_IOS;
    /// <summary>
    /// A load assigns a new list rather than refilling this one, so a reference held across a load
    /// still shows the old entries.
    /// </summary>
    public static List<PackageDateData> ms_PackageDateList = [];
    public static List<EventDateData> ms_EventDateList = [];
    public static List<ShopPackageLink> ms_ShopPackageLinkList = [];

    /// <summary>The shop's package banner that was pressed, whose link the package group window shows.</summary>
    [SetByWindows]
    public static int ms_ShopPackageLinkOrder;
    public static List<LobbyBanner> ms_LobbyBannerList = [];
    public static List<int> ms_CostumeDisableIDList = [];
    public static bool ms_ShowRoomOpen;
    public static string ms_GameGuideURL = "";

    /// <summary>
    /// Gives the first match where an id occurs twice, and null where there is none. A banner with
    /// m_Show false is found too, so the caller has to check it.
    /// </summary>
    public static LobbyBanner? GetLobbyBannerByID(int aID) =>
        ms_LobbyBannerList.Find(banner => banner.m_OrderID == aID);

    /// <summary>
    /// Returns 0 when no banner has this move type, which can't be told apart from a banner whose
    /// order id is 0.
    /// </summary>
    public static int GetLobbyBannerOrderIdByMoveType(LobbyBannerMoveType aMoveType) =>
        ms_LobbyBannerList.Find(banner => banner.m_MoveType == (int)aMoveType)?.m_OrderID ?? 0;

    public static ShopPackageLink? GetShopPackageLinkByOrder(int aOrder) =>
        ms_ShopPackageLinkList.Find(link => link.m_Order == aOrder);

    /// <summary>Packages show unless the configuration hides them.</summary>
    public static bool GetPackageDateShowByID(int aPackageID) =>
        ms_PackageDateList.Find(package => package.m_PackageID == aPackageID)?.m_Show ?? true;

    /// <summary>Events show only when the configuration says so.</summary>
    public static bool GetEventDateDataShowByID(int aEventID) =>
        ms_EventDateList.Find(entry => entry.m_EventID == aEventID)?.m_Show ?? false;

    /// <summary>Fetches "/config.xml", the switches that the live service changes without a client update.</summary>
    public Routine DownloadConfig(string aURL, OnDownloadConfigFileCompleteEvent aOnDownloadConfigFileComplete)
    {
        DebugLog.Write($"Download Config File: {aURL}");
        // The wait comes before the network check, so the check sees the connection as it is just
        // before the request.
        yield return Wait.Seconds(DownloadDelay);
        if (!Device.IsNetworkReachable)
        {
            aOnDownloadConfigFileComplete(false);
            yield break;
        }

        // The request is disposed when the routine ends, so its text has to be read and parsed
        // before then.
        using var request = WebRequest.Get(aURL);
        yield return request;
        if (request.Error is not null)
        {
            // Reporting success here would be a failure reported as success: the game would go on with no
            // configuration at all. The patch scene puts the failure to the player instead.
            Log.Error($"error config file {request.Error}");
            aOnDownloadConfigFileComplete(false);
            yield break;
        }

        DebugLog.Write($"Download Config file:\n{request.Text}");
        aOnDownloadConfigFileComplete(TryReadXml(request.Text, LoadConfigInfo));
    }

    public static void LoadConfigInfo(XmlElement aRoot)
    {
        // A null row still adds a record, with id 0 and m_Show false. A group holding a comment
        // and an entry with id 5 gives two records, 0 and 5. With no Package element the list is
        // empty, and GetPackageDateShowByID then returns true for every id.
        ms_PackageDateList =
        [
            .. Rows(aRoot, "Package")
                .Select(entry =>
                    entry is null
                        ? new PackageDateData()
                        : new PackageDateData { m_PackageID = ReadInt("id", entry), m_Show = IsShown(entry) }
                ),
        ];
        ms_EventDateList =
        [
            .. Rows(aRoot, "EventDate")
                .Select(entry =>
                    entry is null
                        ? new EventDateData()
                        : new EventDateData { m_EventID = ReadInt("id", entry), m_Show = IsShown(entry) }
                ),
        ];
        ms_ShopPackageLinkList =
        [
            .. Rows(aRoot, "ShopPackage").Select(link => link is null ? new ShopPackageLink() : ReadPackageLink(link)),
        ];
        // The filter goes by element name, and ReadBanner relies on that name to find the
        // pictures. Other children of LobbyBanner are skipped.
        ms_LobbyBannerList =
        [
            .. Elements(aRoot, "LobbyBanner/*")
                .Where(banner => banner.Name is "Alliance" or "Event" or "ClientNote")
                .Select(ReadBanner),
        ];
        ms_CostumeDisableIDList = ReadIDs(aRoot, "Costume/CostumeData");

        ReadShopGirl(aRoot, "Google", ref ms_ShopGrilApply_Google, ref ms_ShopGrilShow_Google);
        ReadShopGirl(aRoot, "OneStore", ref ms_ShopGrilApply_OneStore, ref ms_ShopGrilShow_OneStore);
        ReadShopGirl(aRoot, "IOS", ref ms_ShopGrilApply_IOS, ref ms_ShopGrilShow_IOS);
        ReadSwitch(aRoot, "Manner_IOS", "mannermode", ref ms_MannerMode_IOS);
        ReadSwitch(aRoot, "ShowRoom", "show", ref ms_ShowRoomOpen);
        // The last GameGuide element wins. One without a url attribute yields an empty string, not
        // null, so it clears the address instead of keeping it.
        ms_GameGuideURL = Elements(aRoot, "GameGuide").LastOrDefault()?.GetAttribute("url") ?? ms_GameGuideURL;

        // Runs after the banner list is in place. It doesn't look at m_Show, so pictures of hidden
        // banners are announced as well.
        foreach (var picture in ms_LobbyBannerList.SelectMany(banner => banner.m_BannerDataList))
        {
            // GetContentURL puts nothing between the deployment folder and the path, so the img
            // attribute must begin with a slash.
            var address = GetContentURL(picture.m_ImgPath);
            DebugLog.Write($"szURL    >>      {address}");
            LobbyBannerPictureNamed.Raise((address, picture));
        }
    }

    /// <summary>Raised with the address of each lobby banner's picture, for the flow to load.</summary>
    public static readonly StateEvent<(string Address, BannerData Banner)> LobbyBannerPictureNamed = new();

    private static ShopPackageLink ReadPackageLink(XmlElement aLink) =>
        new()
        {
            m_Order = ReadInt("orderid", aLink),
            m_Show = IsShown(aLink),
            m_StringId = ReadInt("stringid", aLink),
            m_PackageIDList = ReadIDs(aLink, "ShopPackageData"),
        };

    /// <summary>
    /// The pictures' element name is the banner's own plus "Data": an Event banner reads its
    /// EventData children.
    /// </summary>
    private static LobbyBanner ReadBanner(XmlElement aBanner) =>
        new()
        {
            m_OrderID = ReadInt("orderid", aBanner),
            m_Show = IsShown(aBanner),
            m_StringId = ReadInt("stringid", aBanner),
            m_MoveType = ReadInt("movetype", aBanner),
            m_BannerDataList = [.. Elements(aBanner, aBanner.Name + "Data").Select(ReadBannerPicture)],
        };

    /// <summary>
    /// m_Tex stays null here until SetBannerPicture fills it, so code that draws a banner must
    /// allow for a missing texture.
    /// </summary>
    private static BannerData ReadBannerPicture(XmlElement aPicture) =>
        new()
        {
            m_ID = ReadInt("id", aPicture),
            m_MoveType = ReadInt("movetype", aPicture),
            m_ImgPath = aPicture.GetAttribute("img"),
            m_URL = aPicture.GetAttribute("url"),
        };

    /// <summary>
    /// The store name becomes part of the element names: "IOS" reads ShopGirl_IOS for apply and
    /// ShopGirl_IOS/ShopGirlShow_IOS for show. The two are independent, so either can change alone.
    /// </summary>
    private static void ReadShopGirl(XmlElement aRoot, string aStore, ref bool aApply, ref bool aShow)
    {
        ReadSwitch(aRoot, $"ShopGirl_{aStore}", "apply", ref aApply);
        ReadSwitch(aRoot, $"ShopGirl_{aStore}/ShopGirlShow_{aStore}", "show", ref aShow);
    }

    /// <summary>A switch whose element is absent keeps its value.</summary>
    private static void ReadSwitch(XmlElement aRoot, string aPath, string aAttribute, ref bool aValue)
    {
        // Where several elements match, each overwrites the one before and the last decides.
        foreach (var element in Elements(aRoot, aPath))
            aValue = ReadBool(aAttribute, element);
    }

    private static bool IsShown(XmlElement aElement) => ReadBool("show", aElement);

    /// <summary>
    /// Every child of the root's elements of this name, in order: one that is no element (a comment, a text) is a row
    /// of nothing, given as null.
    /// </summary>
    private static IEnumerable<XmlElement?> Rows(XmlElement aRoot, string aName) =>
        Elements(aRoot, aName).SelectMany(group => group.ChildNodes.Cast<XmlNode>()).Select(node => node as XmlElement);

    /// <summary>
    /// Keeps document order and duplicates. No match gives an empty list, so a configuration
    /// without Costume/CostumeData drops the ids of an earlier load.
    /// </summary>
    private static List<int> ReadIDs(XmlElement aParent, string aPath) =>
        [.. Elements(aParent, aPath).Select(element => ReadInt("id", element))];

    /// <summary>A banner's picture, set as its download starts and filled when the picture comes.</summary>
    public static void SetBannerPicture(BannerData aBanner, Texture aPicture) => aBanner.m_Tex = aPicture;
}
