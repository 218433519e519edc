/*
 * Fills the applicant tab of the boss's clan window. SetClanPage calls LoadApplicants when that
 * tab is in front; the reply goes into the shared player state, and the rows and the count are
 * drawn from there. A press on a sort button reorders that held list and redraws it without asking
 * the server. BindApplicants has to run before any of this, as it finds the list and the label.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The applicant tab: the applications to the clan, by level or by time, each to accept or refuse.
public sealed partial class zelGUILogic_ClanManageBoss
{
    public enum ClanRegisterType
    {
        MemberInfo = 0,
        AccessTime = 1,
    }

    public const string m_JoinManageListItem = "PF_ClanManageBoss_ApplyUser_ListItem";

    // The count is told against this many; the server keeps its own limit.
    private const int ShownApplicants = 30;

    private ListView<ClanMemberRegisterList.Result> m_ApplicantView;
    private Label m_JoinManageCount;

    public ClanRegisterType m_RegisterType;
    public bool m_MemberInfoBool,
        m_AccessTimeBool;

    private void BindApplicants(WindowBinder window)
    {
        m_ApplicantView = window.List<zelGUI_ClanManageBoss_ApplyUser_ListItem, ClanMemberRegisterList.Result>(
            "Page_04_Panel",
            m_JoinManageListItem,
            (row, application) => row.SetUserDataByRegisterList(application),
            gap: 10
        );
        // The button's index is cast straight to the sort type, so the enum's values must keep the
        // order of the buttons.
        window.Buttons("Array04_Btn0{0}", index => OnClick_ApplicantSort((ClanRegisterType)index));
        m_JoinManageCount = window.Label("JoinNumber");
    }

    /// <summary>
    /// Runs at each opening, so the first press on either key flips its flag to true.
    /// </summary>
    private void ResetApplicantSorts() => (m_MemberInfoBool, m_AccessTimeBool) = (false, false);

    private void LoadApplicants() =>
        HttpNetwork.Instance.Send_ClanMemberRegisterList(
            Reply
                .Locked<ClanMemberRegisterList>(OnApplicants)
                .Explain(ClanRefusals.Applicants)
                .LogsAs(LogKind.DeveloperError)
        );

    private void OnApplicants(ClanMemberRegisterList aReply)
    {
        StoreClanMemberRegisterList(aReply);
        LoadClanMemberRegisterList();
    }

    /// <summary>The applications as the player state holds them, and their count.</summary>
    public void LoadClanMemberRegisterList()
    {
        m_ApplicantView.Show(ms_ClanMemberApplyList);
        m_JoinManageCount.Text = Localized.Str(Text.ClanMembersOf, ms_ClanMemberApplyList.Count, ShownApplicants);
    }

    private void OnClick_ApplicantSort(ClanRegisterType aType)
    {
        m_RegisterType = aType;
        // Only the pressed key's flag flips, and the flipped value picks the direction: levels 12,
        // 40, 7 become 40, 12, 7 on the first press and 7, 12, 40 on the second.
        bool flag =
            aType == ClanRegisterType.MemberInfo
                ? m_MemberInfoBool = !m_MemberInfoBool
                : m_AccessTimeBool = !m_AccessTimeBool;
        // Times are compared as text, so they order by time only while reg_time has a fixed width
        // with the largest unit first.
        SortClanMemberApplyList(
            aType == ClanRegisterType.MemberInfo
                ? flag
                    ? (a, b) => b.level.CompareTo(a.level)
                    : (a, b) => a.level.CompareTo(b.level)
                : flag
                    ? (a, b) => string.CompareOrdinal(a.reg_time, b.reg_time)
                    : (a, b) => string.CompareOrdinal(b.reg_time, a.reg_time)
        );
        m_ApplicantView.Show(ms_ClanMemberApplyList);
    }
}
