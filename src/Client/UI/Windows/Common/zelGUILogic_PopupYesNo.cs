namespace Ironlark.Client;

/// <summary>Asks a question, with or without a price.</summary>
public sealed class zelGUILogic_PopupYesNo : MessagePopup
{
    public delegate void OnPopupClickEvent(zelGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK);

    private OnPopupClickEvent? m_OnPopupClick;
    private Node m_Asset;
    private Sprite m_AssetIcon;
    private Label m_AssetValue;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        m_Asset = window.Find("Asset");
        m_AssetIcon = window.Sprite("AssetIcon");
        m_AssetValue = window.Label("AssetValue");
        window.Button("Close_Btn", () => Answer(false));
        window.Button("Okay_Btn", () => Answer(true));
    }

    public void DoShow(OnPopupClickEvent? aOnPopupClick, string aButtonCaption, string aMsg)
    {
        m_OnPopupClick = aOnPopupClick;
        m_Asset.SetActive(false);
        Show(aButtonCaption, aMsg);
    }

    public void DoShow(
        OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        UserAssetType aUserAssetType,
        int aAmount
    )
    {
        DoShow(aOnPopupClick, aButtonCaption, aMsg);
        m_Asset.SetActive(true);
        m_AssetValue.Text = aAmount.ToString();
        if (IconOf(aUserAssetType) is { } icon)
            m_AssetIcon.SpriteName = icon;
        else if (aUserAssetType != UserAssetType.None)
            Log.Error("UserAssetType is Not Setting! : " + aUserAssetType);
    }

    protected override void Notify(ref bool aVisble, bool aOK) => m_OnPopupClick?.Invoke(this, ref aVisble, aOK);

    private static string? IconOf(UserAssetType aCurrency) =>
        aCurrency switch
        {
            UserAssetType.Mineral => zelGameDefines.ICON_MONEY_CASH,
            UserAssetType.Gold => zelGameDefines.ICON_MONEY_GOLD,
            UserAssetType.Battery => zelGameDefines.ICON_MONEY_EMERGY,
            _ => null,
        };
}
