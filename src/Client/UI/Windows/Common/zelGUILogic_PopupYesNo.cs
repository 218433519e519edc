/*
 * Asks a yes-or-no question and passes the answer to the caller's callback through the base class.
 * The plain DoShow resets everything that a variant may have changed: it hides the price box and
 * lets Enter answer yes. The irreversible and the priced variants call it first and then apply
 * their own difference, so that nothing carries over from one question to the next.
 */
namespace Ironlark.Client;

/// <summary>Asks a question, with or without a price.</summary>
public sealed class zelGUILogic_PopupYesNo : MessagePopup
{
    public delegate void OnPopupClickEvent(zelGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK);

    private OnPopupClickEvent? m_OnPopupClick;
    private Node m_Asset;
    private Sprite m_AssetIcon;
    private Label m_AssetValue;
    private HitBox m_OkayKey;
    private Node m_OkayKeycap;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        m_Asset = window.Find("Asset");
        m_AssetIcon = window.Sprite("AssetIcon");
        m_AssetValue = window.Label("AssetValue");
        window.Button("Close_Btn", OnClick_Close_Btn);
        window.Button("Okay_Btn", OnClick_Okay_Btn);
        // The same node as the button above, taken as its hit box, because the key that triggers
        // it is set there.
        m_OkayKey = window.Find<HitBox>("Okay_Btn");
        m_OkayKeycap = window.Within("Okay_Btn").Find("Keycap");
    }

    public void DoShow(OnPopupClickEvent? aOnPopupClick, string aButtonCaption, string aMsg)
    {
        m_OnPopupClick = aOnPopupClick;
        m_Asset.SetActive(false);
        // Undoes what an irreversible question before this one may have left.
        AnswerYesByKey(true);
        Show(aButtonCaption, aMsg);
    }

    /// <summary>For a question whose yes cannot be undone: Enter no longer answers it, only a click does.</summary>
    public void DoShowIrreversible(OnPopupClickEvent? aOnPopupClick, string aButtonCaption, string aMsg)
    {
        DoShow(aOnPopupClick, aButtonCaption, aMsg);
        // Comes after DoShow, which has just given Enter back to the button.
        AnswerYesByKey(false);
    }

    private void OnClick_Close_Btn() => Answer(false);

    private void OnClick_Okay_Btn() => Answer(true);

    /// <summary>
    /// The key and the keycap drawn on the button change together, so the hint shows only while
    /// Enter works.
    /// </summary>
    private void AnswerYesByKey(bool aByKey)
    {
        m_OkayKey.Key = aByKey ? Key.Enter : Key.None;
        m_OkayKeycap.SetActive(aByKey);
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
        // Has to follow the plain DoShow, which hides the price box.
        m_Asset.SetActive(true);
        m_AssetValue.Text = aAmount.ToString();
        // A type without an icon leaves the sprite as it was and is logged, except None, which
        // passes silently.
        if (IconOf(aUserAssetType) is { } icon)
            m_AssetIcon.SpriteName = icon;
        else if (aUserAssetType != UserAssetType.None)
            Log.Error("UserAssetType is Not Setting! : " + aUserAssetType);
    }

    /// <summary>
    /// A null callback leaves aVisble false, so either answer then just closes the popup.
    /// </summary>
    protected override void Notify(ref bool aVisble, bool aOK) => m_OnPopupClick?.Invoke(this, ref aVisble, aOK);

    /// <summary>Answers no, as the close button does.</summary>
    public void Decline() => Answer(false);

    private static string? IconOf(UserAssetType aCurrency) =>
        aCurrency switch
        {
            UserAssetType.Mineral => zelGameDefines.ICON_MONEY_CASH,
            UserAssetType.Gold => zelGameDefines.ICON_MONEY_GOLD,
            UserAssetType.Battery => zelGameDefines.ICON_MONEY_EMERGY,
            _ => null,
        };
}
