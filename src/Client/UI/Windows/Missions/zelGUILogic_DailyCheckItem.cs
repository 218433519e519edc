/*
 * Shows the claimed reward and hands control back to the calendar when it is dismissed. DoShow
 * fills the popup, starts a short countdown and brings up the calendar. Once the countdown has set
 * _canClose, a tap on the background marks the day done in the calendar, lets the calendar close
 * and hides this popup.
 */
namespace Ironlark.Client;

/// <summary>The reward of the day just claimed, in front of the calendar.</summary>
public sealed class zelGUILogic_DailyCheckItem : WindowLogic
{
    // A tap meant for the lobby must not close it unread.
    private const float SecondsBeforeDismissal = 0.8f;

    private Label m_MainLabel;
    private Node m_ItemIcon;
    private Label m_ItemName;
    private int m_DailyID;
    private bool _canClose;

    protected override void Bind(WindowBinder window)
    {
        m_MainLabel = window.Label("Main_Label");
        m_ItemIcon = window.Find("Item_Icon");
        m_ItemName = window.Label("ItemName_Label");
        window.OnClick("Background_Black", OnClick_ClosePopup);
    }

    /// <param name="aDailyID">The attendance mission whose reward was claimed.</param>
    public void DoShow(int aDailyID)
    {
        // Reset before SetDataCheck, which starts the countdown that sets it again.
        _canClose = false;
        SetDataCheck(aDailyID);
        m_Window.DoShow();
        if (Windows.Get<zelGUILogic_DailyCheck>() is { } calendar && calendar.InitWindow())
            calendar.m_Window.DoShow();
    }

    /// <summary>
    /// Despite its name, the argument is a mission id: the day number is looked up from it, and a
    /// day of 0 is logged as a missing mission.
    /// </summary>
    public void SetDataCheck(int aDayNum)
    {
        m_DailyID = aDayNum;
        if (zelTableMissionReward.Instance.GetMissionRewardByID(aDayNum) is { } reward)
        {
            zelGlobalData.SetIconSpriteName(m_ItemIcon, reward.m_Reward_type, reward.m_Reward_id, true);
            m_ItemName.Text = $"{reward.m_Reward_value:n0}";
            int day = zelTableMission.Instance.GetDayInDailyMission(aDayNum);
            if (day != 0)
                m_MainLabel.Text = Str(Text.DailyRewardReceived, Str(Text.DayNumber, day));
            else
                Log.Error("MissionTable is Null! : " + aDayNum);
        }
        else
            Log.Error("MissionRewardTable is Null! : " + aDayNum);
        // Runs even when the reward was not found, so the popup can still be dismissed.
        Restart(BlackGroundCollider());
    }

    private Routine BlackGroundCollider()
    {
        yield return Wait.Seconds(SecondsBeforeDismissal);
        _canClose = true;
    }

    private void OnClick_ClosePopup()
    {
        if (!_canClose)
            return;
        // Passes on the mission kept by SetDataCheck, by which the calendar finds the cell to
        // mark.
        Windows.Get<zelGUILogic_DailyCheck>()!.SetDailyCompleteActive(m_DailyID);
        DoHide();
    }
}
