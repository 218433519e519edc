/*
 * Turns a click on one of the position buttons into a confirmed request to the server. DoShow
 * stores the member and her present position, a click asks the question, and Confirm turns away
 * changes that would do nothing before it sends. No change is booked here until the reply comes:
 * OnChanged then closes the popup, books the new position and has the boss's management window, if
 * it is bound, show its members again.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The boss gives a member a new position. Giving the boss position away hands it over: the boss becomes a normal
/// member and her management window closes.
/// </summary>
public sealed class zelGUILogic_ClanPositionPopup : WindowLogic
{
    private List<Button> m_Positions = [];

    public ulong m_ClanUserIDx;
    /// <summary>
    /// The position the member holds as the popup opens, not the one she is to get; Confirm
    /// compares the choice with it.
    /// </summary>
    public ClanPositionType m_TargetPosition;
    public int m_ClanPosition;

    protected override void Bind(WindowBinder window)
    {
        m_Positions =
        [
            window.Button("Boss_Btn", () => OnClick_ChangePosition(ClanPositionType.Boss)),
            window.Button("Manager_Btn", () => OnClick_ChangePosition(ClanPositionType.Manager)),
            window.Button("Elite_Btn", () => OnClick_ChangePosition(ClanPositionType.Elite)),
            window.Button("Normal_Btn", () => OnClick_ChangePosition(ClanPositionType.Normal)),
        ];
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(ulong aUserID, ClanPositionType aPositionType)
    {
        SetSetup(aUserID, aPositionType);
        m_Window.DoShow();
    }

    private void SetSetup(ulong aUserID, ClanPositionType aPositionType)
    {
        // A zero id is only logged; the setup goes on with it.
        if (aUserID == 0)
            DebugLog.Write("UserID is Empty");
        (m_ClanUserIDx, m_TargetPosition) = (aUserID, aPositionType);
        // Only the boss chooses; a manager may look.
        if (ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager)
            m_Positions.ForEach(button => button.Interactable = ms_ClanMyPosition == ClanPositionType.Boss);
    }

    private void OnClick_ChangePosition(ClanPositionType aPosition)
    {
        m_ClanPosition = (int)aPosition;
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.ClanPositionQuestion, ClanProfiles.PositionName(aPosition)),
            yes: () => Confirm(aPosition)
        );
    }

    private void Confirm(ClanPositionType aPosition)
    {
        // This check comes first, so a boss who picks a position for herself, even the one she
        // holds, is told NONE_CHANGE_ME and not NONE_CHANGE_POSITION.
        if (m_ClanUserIDx == ms_UserIdx)
        {
            RefusalCatalogue.Tell(ResultCodeType.NONE_CHANGE_ME);
            return;
        }
        if (aPosition == m_TargetPosition)
        {
            RefusalCatalogue.Tell(ResultCodeType.NONE_CHANGE_POSITION);
            return;
        }
        // Copied to a local, so that the reply books the member the request named even if the
        // popup has been set up for another one by then.
        ulong member = m_ClanUserIDx;
        HttpNetwork.Instance.Send_ClanMemberPosition(
            member,
            (int)aPosition,
            Reply
                .Locked<ClanMemberPosition>(_ => OnChanged(member, aPosition))
                .Explain(ClanRefusals.Position)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnChanged(ulong aMember, ClanPositionType aPosition)
    {
        DoHide();
        var window = Windows.Bound<zelGUILogic_ClanManageBoss>();
        if (aPosition == ClanPositionType.Boss)
            window?.DoHide();
        BookClanMemberPosition(aMember, aPosition);
        window?.SetClanMembersInfo();
    }
}
