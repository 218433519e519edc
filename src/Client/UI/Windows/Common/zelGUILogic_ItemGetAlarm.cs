/*
 * Shows a message in one of two layouts, a plain one or a taller one with an asset's icon, and
 * closes it after a set time. DoShow opens the window, lets SetData choose the layout by the asset
 * type, and then starts ShowPopup. That routine runs the clock and also sets m_Collider, which
 * OnClick_BG reads to decide whether a tap may close the window yet.
 */
namespace Ironlark.Client;

/// <summary>A short message, with an asset's icon if it is about one, that goes away by itself.</summary>
public sealed class zelGUILogic_ItemGetAlarm : WindowLogic
{
    // A tap meant for what was on screen before must not close it unread.
    private const float SecondsBeforeDismissal = 1;

    /// <summary>
    /// The height of the background sprite and the vertical place of its decoration belong
    /// together, so SetData takes both from one pair.
    /// </summary>
    private static readonly (float Height, float DecoY) PlainForm = (360, 166);
    private static readonly (float Height, float DecoY) AssetForm = (450, 213);

    private Tween m_Tween;
    private Label m_Msg;
    private Label m_RewardMsg;
    private Node m_RewardIcon;
    private Node m_LabelBG;
    private Node m_RewardBG;
    private Sprite m_ItemBackground;
    private Node m_DecoIcon;
    private bool m_Collider;

    protected override void Bind(WindowBinder window)
    {
        m_Tween = window.Find<Tween>("Tween");
        m_Msg = window.Label("Alarm_Label");
        m_RewardMsg = window.Label("Reward_Label");
        m_RewardIcon = window.Find("Reward_Icon");
        m_LabelBG = window.Find("LabelBG");
        m_RewardBG = window.Find("RewardBG");
        m_ItemBackground = window.Sprite("Background_02_Scale");
        m_DecoIcon = window.Find("Scale_Bg_Deco");
        window.OnClick("Background", OnClick_BG);
    }

    public void DoShow(string aMsg, float aKeepTime, UserAssetType aUserAssetType, int aAssetID)
    {
        m_Window.DoShow();
        SetData(aMsg, aUserAssetType, aAssetID);
        Restart(ShowPopup(aKeepTime));
    }

    private void SetData(string aMsg, UserAssetType aUserAssetType, int aAssetID)
    {
        bool hasAsset = aUserAssetType != UserAssetType.None;
        var form = hasAsset ? AssetForm : PlainForm;
        m_ItemBackground.Height = form.Height;
        m_DecoIcon.LocalPosition = new Vector3(0, form.DecoY, 0);
        m_LabelBG.SetActive(!hasAsset);
        m_RewardBG.SetActive(hasAsset);
        (hasAsset ? m_RewardMsg : m_Msg).Text = aMsg;
        // Without an asset the reward box is hidden, so its icon is left alone.
        if (hasAsset)
            zelGlobalData.SetIconSpriteName(m_RewardIcon, aUserAssetType, aAssetID, true);
        m_Tween.PlayForward();
    }

    private Routine ShowPopup(float aKeepTime)
    {
        // Locks taps again for each showing, as the last one may have left them allowed.
        m_Collider = false;
        yield return Wait.Seconds(SecondsBeforeDismissal);
        m_Collider = true;
        // The keep time includes the locked first second: with 3, taps are ignored for 1 second
        // and allowed for the other 2.
        yield return Wait.Seconds(aKeepTime - SecondsBeforeDismissal);
        HideByItself();
    }

    private void OnClick_BG()
    {
        if (m_Collider)
            DoHide();
    }
}
