namespace Ironlark.Client;

/// <summary>
/// A drone that is not one of the player's: another player's, with the growth the server keeps for it, or one of the
/// drone table as it comes out of the shop.
/// </summary>
public sealed class zelGUILogic_CommonDronePopup : WindowLogic
{
    // The sheet stands beside the other player's profile, or left of the shop's list.
    private const float BesideProfileX = 420;
    private const float BesideShopX = -500;
    private const float PanelOffRightX = 1200;
    private const float PanelOffLeftX = -1200;

    // The stats panel comes to rest beside the sheet, on the side of the screen's middle.
    private const float PanelBesideSheet = 380 + 16 + 410;

    public enum PopupState
    {
        None,
        Clan,
        OtherInfo,
        Book,
        DroneShop,
    }

    private DroneSheet m_Sheet = null!;
    private Node m_TweenRoot = null!;
    private Node m_GradientBG = null!;

    public int m_DroneID;
    public PopupState m_PopupState;

    public DroneSheet Sheet => m_Sheet;

    protected override void Bind(WindowBinder window)
    {
        m_Sheet = new DroneSheet(window, DroneSheet.PopupRows);
        m_Sheet.ConnectClicks(true);
        m_TweenRoot = window.Find("Tween");
        m_GradientBG = window.Find("Background_Gradient");
        window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow(int aDroneID, PopupState aPopupState)
    {
        m_Sheet.InitUI();
        SetSetup(aDroneID, aPopupState);
        m_Window.DoShow();
    }

    /// <summary>Places the popup for its state and fills it; the shop calls it again for each drone touched.</summary>
    public void SetSetup(int aDroneID, PopupState aPopupState)
    {
        m_DroneID = m_Sheet.m_DroneID = aDroneID;
        m_PopupState = aPopupState;
        if (aDroneID == 0)
            Log.Error("DroneID is None.");

        switch (aPopupState)
        {
            case PopupState.Clan or PopupState.OtherInfo:
                m_GradientBG.SetActive(true);
                Place(BesideProfileX, PanelOffRightX, BesideProfileX - PanelBesideSheet);
                m_Sheet.m_GearScoreForm = DroneSheet.GearScoreForm.OtherUser;
                RequestDrone(zelGlobalData.ms_OtherUserIndex, zelGlobalData.ms_OtherUserCharType);
                break;
            case PopupState.Book:
                m_GradientBG.SetActive(false);
                Place(BesideShopX, PanelOffLeftX, BesideShopX + PanelBesideSheet);
                ShowStartingGrowth();
                break;
            case PopupState.DroneShop:
                m_GradientBG.SetActive(false);
                // An open stats panel stays where it is while the shop's rows are touched.
                if (!m_Sheet.m_DronePart2.ActiveSelf)
                    Place(BesideShopX, PanelOffLeftX, BesideShopX + PanelBesideSheet);
                else
                    m_TweenRoot.LocalPosition = m_TweenRoot.LocalPosition with { X = BesideShopX, Z = 0 };
                ShowStartingGrowth();
                break;
        }
    }

    private void Place(float aRootX, float aPanelStartX, float aPanelEndX)
    {
        m_TweenRoot.LocalPosition = m_TweenRoot.LocalPosition with { X = aRootX, Z = 0 };
        m_Sheet.PlaceSecondPanel(aPanelStartX, aPanelEndX);
    }

    private void RequestDrone(ulong aTarget, int aCharType) =>
        HttpNetwork.Instance.Send_TargetDroneInfo(
            aTarget,
            aCharType,
            m_DroneID,
            Reply.Locked<HttpResponse.TargetDroneInfo>(OnResponseEvent_DronePopup).Explain(Refused.Character)
        );

    private void ShowStartingGrowth()
    {
        if (zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } drone)
            return;
        m_Sheet.m_GearScoreForm = DroneSheet.GearScoreForm.Own;
        m_Sheet.m_CommonDroneData = DroneSheet.CommonDroneData.Of(zelGlobalData.StartingDrone(drone));
        m_Sheet.LoadDroneInfo();
    }

    private void OnResponseEvent_DronePopup(HttpResponse.TargetDroneInfo aReply)
    {
        if (aReply.result is not { } drone)
        {
            Log.Error("DroneInfo is Null");
            return;
        }
        m_Sheet.m_CommonDroneData = DroneSheet.CommonDroneData.Of(drone);
        m_Sheet.LoadDroneInfo();
    }

    private void OnClick_Close()
    {
        DoHide();
        if (m_PopupState == PopupState.DroneShop && Windows.Get<zelGUILogic_DroneShop>() is { } shop)
            shop.m_IsVIewDetail = false;
    }
}
