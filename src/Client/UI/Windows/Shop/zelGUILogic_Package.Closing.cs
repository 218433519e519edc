using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The page's buttons and its closing: the contents and terms, the offer not to be shown again, the
// next condition package of the chain, and the window that learns the page has closed.
public sealed partial class zelGUILogic_Package
{
    private void OnClick_PackageDetail() =>
        Flow.ShowPackage_ListPopup(m_PackageShopID, PackageGroupType.NotGroup).Run();

    private static void OnClick_Terms() => zelGUILogic_PackageSeminal.OnClick_Term();

    /// <summary>Asks again which monthly packages run, as after a purchase, and closes.</summary>
    public void Send_Monthly() => RequestChain.Of(MonthlyPackages()).Locked().Start(DoHide);

    /// <summary>Asks again for the missions, which tell whether a level package is owned, and closes.</summary>
    public void Send_MissionList() =>
        RequestChain.Of(MissionLists(ms_LastSelect_CharacterID)).Explain(Refused.Character).Locked().Start(DoHide);

    /// <summary>
    /// Keeps this package's offer from showing again. The offers only open a package that the package lists hold,
    /// which for a step package is the package itself and none of its steps, so its offer names the package: the box
    /// looks for the package as well as for its steps, or it would never keep that offer away.
    /// </summary>
    private void OnClick_NotShowBtn()
    {
        var steps = m_ShopPackageInfo is { m_PackageType: PackageType.Step } package
            ? package.detail_list.Select(step => step.package_id).Append(package.package_id).ToHashSet()
            : [m_PackageID];
        BookPackageNotShown(steps);
        m_CheckIcon.SetActive(true);
        DoHide();
    }

    /// <summary>The close button, and Escape: a condition offer makes way for the next, or ends the chain.</summary>
    public void OnClick_Close()
    {
        if (m_PackageType == PackageType.Condition)
            ConditionPackageNotOpen();
        else
            DoHide();
    }

    /// <summary>Shows the next condition package, or ends the chain and remembers what was offered.</summary>
    public void ConditionPackageNotOpen()
    {
        if (NextConditionPackage())
        {
            DoShow(ms_ConditionPackageList[ms_ConditionCount].package_id, PackageType.Condition);
            return;
        }
        BookConditionPackagesOffered();
        DoHide();
    }

    /// <summary>
    /// When the page closes, by its button or by Escape, the lobby's greeting hears of it: after a page shown by the
    /// greeting, it runs the condition offers; after the last of those, it ends.
    /// </summary>
    private void ResumeLobbyGreeting(zelGUIWindow aWindow)
    {
        if (!aWindow.Node.ActiveSelf || Flow.m_GameState != GameState.Lobby)
            return;
        var next = m_PackageType switch
        {
            PackageType.WebView => zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage,
            PackageType.Condition => zelGUILogic_Lobby.LobbyShowPopupState.Finish,
            _ => zelGUILogic_Lobby.LobbyShowPopupState.None,
        };
        if (next == zelGUILogic_Lobby.LobbyShowPopupState.None)
            return;
        if (Windows.Bound<zelGUILogic_Lobby>() is { } lobby)
            lobby.SetLobbyPopupState(next);
        else
            MissingRow("zelGUILogic_Lobby is Null!");
    }

    public override void DoHide()
    {
        if (m_PackageType == PackageType.WebView)
        {
            if (Flow.m_GameState is GameState.Single_IngameResult or GameState.Training_IngameResult)
                Windows
                    .Get<zelGUILogic_IngameResult>()!
                    .SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.Finish);
        }
        // The shop's tab beneath is built again, so that its rows count what was bought here.
        if (Flow.m_GameState == GameState.Shop)
            Windows.Get<zelGUILogic_Shop>()!.RefreshTab();
        if (m_Init)
            m_PackageImg.Texture = null;
        base.DoHide();
    }
}
