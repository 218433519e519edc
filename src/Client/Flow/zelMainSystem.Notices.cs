namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    // Another player's find is not announced over a battle, its loading or its result.
    private static readonly HashSet<GameState> NoticeQuietStates =
    [
        GameState.LoadingGame,
        GameState.ClanPVPDrone_Ingame,
        GameState.ClanPVPDrone_IngameResult,
        GameState.ClanRaid_Ingame,
        GameState.ClanRaid_IngameResult,
        GameState.Single_Ingame,
        GameState.Single_IngameResult,
        GameState.Outpost_Ingame,
        GameState.Outpost_IngameResult,
        GameState.Training_Ingame,
        GameState.Training_IngameResult,
        GameState.Scenario_Ingame,
        GameState.Scenario_IngameResult,
        GameState.Supply_Ingame,
        GameState.Supply_IngameResult,
        GameState.PVPDrone_Ingame,
        GameState.PVPDrone_IngameResult,
        GameState.RaidReal_LoadingGame,
        GameState.RaidReal_Ingame,
        GameState.RaidReal_IngameResult,
        GameState.PVPRealVS_Match,
        GameState.PVPRealVS_Ingame,
        GameState.PVPRealVS_IngameResult,
        GameState.AUnitReal_Ingame,
        GameState.AUnitReal_IngameResult,
        GameState.Navy_Ingame,
        GameState.Navy_Result,
    ];

    /// <summary>True while a notice banner is up; another player's find waits for no one and is dropped then.</summary>
    public bool m_IsShowItemNoticePopup;

    /// <summary>
    /// Shows a chat line in the banner: a system notice always, another player's find only outside play and only
    /// when no banner is up.
    /// </summary>
    public void ShowItemNoticePopup(zelGlobalData.ChattingData aChattingData)
    {
        if (
            aChattingData.m_ChattingTextType != ChattingTextType.Notice
            && (NoticeQuietStates.Contains(m_GameState) || m_IsShowItemNoticePopup)
        )
            return;
        ShowItemNoticePopupCT(aChattingData).Run();
    }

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
