using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// The ready button's checks and the page's other ways on: gear, shop, friends and betting; and the page's lesson.
public sealed partial class zelGUILogic_ArenaVSMain
{
    private void OnClick_BattleReady() => CheckBattleEquip_BattleReady();

    public void CheckBattleEquip_BattleReady() => DuelGear.CheckThen(BattleCheck_BattleReady);

    /// <summary>With a duel ticket the search begins; the ticket is spent when the match starts.</summary>
    public void BattleCheck_BattleReady()
    {
        if (GetTicketByType(TicketType.PvpVS) is { amount: > 0 })
        {
            Flow.ShowArenaVSSearch().Run();
            return;
        }
        Popups.Ask(
            Localized.Str(Text.DuelTicketsShortTitle),
            Localized.Str(Text.DuelTicketsShortQuestion),
            yes: () => Flow.GoShop(ShopTabType.Pvp_Honor)
        );
    }

    private static void OnClick_Reorganization()
    {
        if (Windows.Get<zelGUILogic_EquipMain>() is { } window)
            (window.m_EquipType, window.m_EquipmentPlayType) = (EquipGroupType.All, EquipmentPlayType.Battle);
        zelMainSystem.SetGameState(GameState.EquipMain, aShowLoading: true);
    }

    private static void OnClick_GoShop() => Flow.GoShop(ShopTabType.Pvp_Honor);

    private static void OnClick_Friend() => Flow.ShowFriend().Run();

    private static void OnClick_BattleBetting() => Flow.ShowArenaVSBetting().Run();

    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TU_PVPVS1))
            Flow.TutorialCheck(TU_PVPVS1, OnTutoCompleteEvent_TU_PVPVS1, 0);
    }

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [TutorialPageEvent_Tab1];

    /// <summary>The lesson's page on the ranking shows one made-up row.</summary>
    public void TutorialPageEvent_Tab1()
    {
        (m_HelpTutorial, m_MainTabType) = (true, PVPVSTabType.All);
        SetTabList();
    }

    /// <summary>The first lesson ends with its reward popup, which books it; the ranking comes back.</summary>
    private void OnTutoCompleteEvent_TU_PVPVS1(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TU_PVPVS1);
        Popups.LessonRewards();
        OnTutoCompleteEvent_Help_TU_PVPVS(aSender);
    }

    /// <summary>The lesson replayed from the help button has ended: the ranking comes back.</summary>
    public void OnTutoCompleteEvent_Help_TU_PVPVS(zelGUILogic_Tutorial aSender)
    {
        (m_HelpTutorial, m_MainTabType) = (false, PVPVSTabType.All);
        SetTabList();
    }
}
