namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>True while a notice banner is up; another player's find waits for no one and is dropped then.</summary>
    public bool m_IsShowItemNoticePopup;

    /// <summary>
    /// Shows a chat line in the banner: a system notice always, another player's find only outside play (a battle, its
    /// loading or its result) and only when no banner is up. The drone dungeon's battle and result are no such play:
    /// finds are told over them.
    /// </summary>
    public void ShowItemNoticePopup(zelGlobalData.ChattingData aChattingData)
    {
        if (
            aChattingData.m_ChattingTextType != ChattingTextType.Notice
            && (HoldsBackFinds(m_GameState) || m_IsShowItemNoticePopup)
        )
            return;
        ShowItemNoticePopupCT(aChattingData).Run();
    }

    private static bool HoldsBackFinds(GameState aState) =>
        aState.IsPlay && aState is not (GameState.Dungeon_Drone_Ingame or GameState.Dungeon_Drone_IngameResult);

    public Routine ShowItemNoticePopupCT(zelGlobalData.ChattingData aChattingData)
    {
        m_IsShowItemNoticePopup = true;
        var notice = Windows.Get<zelGUILogic_ItemNoticePopup>();
        if (notice is not null && notice.InitWindow())
            notice.DoShow(aChattingData);
        yield return Wait.Seconds(zelTableCommon.Instance.m_NoticeAlarmTime);
        if (notice is { IsAlive: true })
            notice.DoHide();
        m_IsShowItemNoticePopup = false;
    }
}
