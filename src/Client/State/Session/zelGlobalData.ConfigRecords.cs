namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Whether a package is on show.</summary>
    public sealed class PackageDateData
    {
        public int m_PackageID;
        public bool m_Show;
    }

    /// <summary>Whether an event is on show.</summary>
    public sealed class EventDateData
    {
        public int m_EventID;
        public bool m_Show;
    }

    /// <summary>A shop button that leads to a group of packages.</summary>
    public sealed class ShopPackageLink
    {
        public int m_Order;
        public bool m_Show;
        public int m_StringId;
        public List<int> m_PackageIDList = [];
    }

    /// <summary>One entry of the lobby's banner strip.</summary>
    public sealed class LobbyBanner
    {
        public int m_OrderID;
        public bool m_Show;
        public int m_StringId;
        public int m_MoveType;
        public List<BannerData> m_BannerDataList = [];
    }

    /// <summary>One picture of a lobby banner, and where it leads.</summary>
    public sealed class BannerData
    {
        public int m_ID;
        public int m_MoveType;
        public Texture? m_Tex;
        public string m_ImgPath = "";
        public string m_URL = "";
    }
}
