using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One package: its name, price, period, purchases or sold-out state and banner, and for a package of steps the steps
/// already bought. Condition packages follow each other in the same window.
/// </summary>
public sealed partial class zelGUILogic_Package : WindowLogic, IPackagePage
{
    /// <summary>One step of a package of steps.</summary>
    public sealed class PackageLevel
    {
        public Node m_Level;
        public Label m_LevelNum;
        public Node m_Active;
    }

    private const int StepSlots = 5;

    private Node m_Disable;
    private Label m_Title;
    private Picture m_PackageImg;
    private Node m_Date;
    private Label m_DateLabel;
    private Node m_Count;
    private Label m_CountLabel;
    private PackagePriceView m_Price;
    private Node m_LevelInfo;
    private Label m_TermText;
    private Node m_CheckBox;
    private Node m_CheckIcon;
    public PackageType m_PackageType;
    public int m_PackageID;
    public int m_PackageShopID;
    public zelTableShopPaid.ShopPaid? m_ShopPaidPackage;
    public HttpResponse.ShopPackageList.Result? m_ShopPackageInfo;
    public List<PackageLevel> m_PackageLevel = [];
    public List<int> m_LevelMissionIDList = [];
    public string m_URL = "";

    /// <summary>The catalogue row that the buy button buys, or null when the page offers nothing.</summary>
    private zelTableShopPaid.ShopPaid? _offer;

    /// <summary>The package that the window was opened with, to fill the page again after a purchase.</summary>
    private int _openedWith;

    protected override void Bind(WindowBinder window)
    {
        m_Disable = window.Find("Disable_Buy");
        m_Title = window.Label("Title_Label");
        m_PackageImg = window.Find<Picture>("PackageImg");
        m_Date = window.Find("Date_Label");
        m_DateLabel = window.Label("Date_Text");
        m_Count = window.Find("Count_Label");
        m_CountLabel = window.Label("Count_Text");
        m_Price = new PackagePriceView(window, OnClick_Buy);
        m_LevelInfo = window.Find("LevelInfo");
        m_PackageLevel =
        [
            .. Enumerable
                .Range(1, StepSlots)
                .Select(n => new PackageLevel
                {
                    m_Level = window.Find($"Level_0{n}"),
                    m_LevelNum = window.Label($"Num_0{n}"),
                    m_Active = window.Find($"Level_0{n}_Active"),
                }),
        ];
        window.Button("Package_Dec_Btn", OnClick_PackageDetail);
        window.Button("Detail_Btn", OnClick_Terms);
        m_TermText = window.Label("TermText");
        window.Button("Close_Btn", OnClick_Close);
        m_CheckBox = window.OnClick("Check_Box", OnClick_NotShowBtn);
        m_CheckIcon = window.Find("Check_Icon");
        m_Window.OnHide += ResumeLobbyGreeting;
    }

    public void DoShow(int aPackageID, PackageType aPackageType)
    {
        m_PackageType = aPackageType;
        _openedWith = aPackageID;
        switch (aPackageType)
        {
            case PackageType.Condition:
                DoBuild_ConditionPackage(aPackageID);
                break;
            case PackageType.WebView:
                BuildByRow(aPackageID);
                break;
            case PackageType.Shop:
                DoBuild_ShopPackage(aPackageID);
                break;
            default:
                DoBuild_Package(aPackageID);
                break;
        }
        ShowOffer();
        // One terms text for every package would tell the buyer of a costume package, which is given at once, that
        // its contents come by mail.
        m_TermText.Text = Localized.Str(PackagePurchase.NoteOf(m_ShopPaidPackage));
        m_Window.DoShow();
    }

    private void BuildByRow(int aPackageID)
    {
        switch (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)?.m_Item_type)
        {
            case null:
                MissingRow("ShoppaidTable is Null! : " + aPackageID);
                break;
            case UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit:
                DoBuild_Package(aPackageID);
                break;
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                DoBuild_ShopPackage(aPackageID);
                break;
        }
    }
}
