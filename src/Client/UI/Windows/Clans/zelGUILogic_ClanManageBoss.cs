using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using ButtonType = Ironlark.Client.zelGUI_ClanManagement_User_ListItem.ClanButtonType;

namespace Ironlark.Client;

/// <summary>
/// The clan page of its boss and managers: the members with a manage mode to remove them or change their positions,
/// the clan's settings with notice, join type, join level and mark, the management history, and the applicants.
/// </summary>
public sealed partial class zelGUILogic_ClanManageBoss : ClanMemberPages
{
    public enum ClanManageType
    {
        None = 0,
        ClanMember = 1,
        ClanInfo = 2,
        ClanRecord = 3,
        ClanJoinManage = 4,
    }

    public const int MAX_LENGTH_CLANNOTICE = 100;

    private Label m_ManageLabel;
    private TextInput m_Notice;
    private HeldLevelButtons m_LevelButtons;
    private Button m_JoinOnBtn;
    private Button m_JoinOffBtn;
    private Node m_ReviseBtn;
    private Button m_OkeyBtn;
    private Node m_CancelBtn;

    public ButtonType m_ClanButtonType = ButtonType.FriendAdd;
    public int m_ClanJoinType;
    public int m_ClanLvLimit;
    public int m_ClanHavePoint;

    public ClanManageType m_ClanManageType => (ClanManageType)(m_Tab + 1);

    protected override ButtonType ButtonType => m_ClanButtonType;

    /// <summary>The boss's window sends the leave at once, as the question is answered.</summary>
    protected override bool LeavesLocked => false;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        window.Button("ClanManagment_Btn", OnClick_ClanMemberManage);
        m_ManageLabel = window.Label("ClanManagment_Label");
        window.Button("MarkChange_Btn", OnClick_ClanMarkChange);
        m_ReviseBtn = window.Button("Revise_Btn", () => SetClanInfoUI(true)).Node;
        m_OkeyBtn = window.Button("Okey_Btn", ChangeClanInfo);
        m_CancelBtn = window.Button("Cancel_Btn", OnClick_ReviseCancel).Node;
        m_Notice = window.Find<TextInput>("ClanNotice_Input");
        m_LevelButtons = HeldLevelButtons.Bind(window, StepLevel);
        m_JoinOnBtn = window.Button("Join_On_Btn", () => OnClick_JoinType(1));
        m_JoinOffBtn = window.Button("Join_Off_Btn", () => OnClick_JoinType(2));
        BindApplicants(window);
    }

    public void DoShow(int aClanLevel)
    {
        ResetTabs();
        (m_MemberLevBool, m_RegTimeBool, m_TotalPointBool) = (false, false, false);
        ResetApplicantSorts();
        DoBuild(aClanLevel);
        m_Window.DoShow();
    }

    protected override void NoteMissingLevel(string aLine) => Log.Error(aLine);

    protected override void NoteMissingClan(string aLine) => Log.Error(aLine);

    protected override int MemberLimit => zelTableClanExp.Instance.GetClanMaxMember(ms_MyClanInfo.level);

    protected override void SetClanPage()
    {
        if (m_ClanManageType == ClanManageType.ClanInfo)
            SetClanInfoUI(false);
        if (m_ClanManageType == ClanManageType.ClanJoinManage)
            LoadApplicants();
        else
            base.SetClanPage();
    }

    /// <summary>The members in their default order, offered with a friend request.</summary>
    public override void SetClanMembersInfo()
    {
        SetButtonType(ButtonType.FriendAdd);
        base.SetClanMembersInfo();
    }

    protected override void ArrayClanMember(ClanMemberArrayType aType, bool aFlag)
    {
        SetButtonType(ButtonType.FriendAdd);
        base.ArrayClanMember(aType, aFlag);
    }

    private void SetButtonType(ButtonType aType)
    {
        m_ClanButtonType = aType;
        m_ManageLabel.Text = Localized.Str(
            aType == ButtonType.FriendAdd ? Text.ClanManageMembers : Text.ClanManageDone
        );
    }

    private void OnClick_ClanMemberManage()
    {
        SetButtonType(m_ClanButtonType == ButtonType.FriendAdd ? ButtonType.Posiotion : ButtonType.FriendAdd);
        m_MemberView.Show(ms_ClanMemberList);
    }

    /// <summary>The member list asked for again, after an applicant was accepted.</summary>
    public void Refresh_ClanMemberList() =>
        HttpNetwork.Instance.Send_ClanMembers(
            ms_Userinfo.clan_idx,
            Reply.Locked<ClanMembers>(OnMembers).Explain(ClanRefusals.Page).LogsAs(LogKind.DeveloperError)
        );

    private void OnMembers(ClanMembers aReply)
    {
        StoreClanMembers(aReply);
        SetClanMembersInfo();
    }

    protected override void ShowClanInfo(ClanBasic.Result clan)
    {
        base.ShowClanInfo(clan);
        m_ClanHavePoint = clan.point_total;
        m_Notice.Value = clan.notice ?? "";
        m_ClanLvLimit = clan.join_level;
        if (clan.join_type is 1 or 2)
            m_ClanJoinType = clan.join_type;
    }

    /// <summary>The edit mode of the information tab: the settings open to change, leaving closed meanwhile.</summary>
    public void SetClanInfoUI(bool aIsEnable)
    {
        m_LevelButtons.Down.SetActive(aIsEnable);
        m_LevelButtons.Up.SetActive(aIsEnable);
        m_JoinOnBtn.Interactable = aIsEnable;
        m_JoinOffBtn.Interactable = aIsEnable;
        // Out of edit mode the notice takes no touches.
        if (m_Notice.Node.Get<HitBox>() is { } touches)
            touches.Enabled = aIsEnable;
        if (!aIsEnable)
            m_Notice.Blur();
        m_LeaveBtn.Interactable = !aIsEnable;
        m_ReviseBtn.SetActive(!aIsEnable);
        m_OkeyBtn.Node.SetActive(aIsEnable);
        m_CancelBtn.SetActive(aIsEnable);
    }

    private void OnClick_ReviseCancel()
    {
        SetClanInfoUI(false);
        UpdateClanInfo();
    }

    private void OnClick_JoinType(int aJoinType)
    {
        m_ClanJoinType = aJoinType;
        ShowJoinType(aJoinType);
    }

    /// <summary>
    /// One step of the join level, from 1 up to the level of the pilot flown now. The pilot is read at each step: the
    /// one flown when the window first opened would cap the level by a pilot the boss may no longer fly.
    /// </summary>
    private void StepLevel(int aStep)
    {
        int top = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        if (aStep < 0 && m_ClanLvLimit >= 2 || aStep > 0 && m_ClanLvLimit < top)
        {
            m_ClanLvLimit += aStep;
            ShowJoinLevel(m_ClanLvLimit);
        }
    }

    protected override void OnUpdate()
    {
        if (m_ClanManageType == ClanManageType.ClanInfo)
            m_LevelButtons.Update(Time.DeltaTime);
    }

    /// <summary>Saves notice, join type and join level, always all three and in that order.</summary>
    private void ChangeClanInfo()
    {
        string notice = m_Notice.Value;
        int? refusal =
            notice.Length > MAX_LENGTH_CLANNOTICE ? Text.ClanNoticeTooLong
            : notice.Length == 0 ? Text.ClanNoticeEmpty
            : zelTableFilteringWord.Instance.NicknameFilter(notice) ? Text.ClanWordRefused
            : null;
        if (refusal is { } text)
        {
            Popups.Notice(text);
            return;
        }
        var (type, level) = (m_ClanJoinType, m_ClanLvLimit);
        var net = HttpNetwork.Instance;
        m_OkeyBtn.Interactable = false;
        RequestChain
            .Of(
                ChainStep.Ask<ClanManageNotice>(
                    reply => net.Send_ClanManageNotice(notice, reply),
                    _ => BookClanManageNotice(notice)
                ),
                ChainStep.Ask<HttpResponse.ClanManageType>(
                    reply => net.Send_ClanManageType(type, reply),
                    _ => BookClanManageType(type)
                ),
                ChainStep.Ask<ClanManageLevel>(
                    reply => net.Send_ClanManageLevel(level, reply),
                    _ => BookClanManageLevel(level)
                )
            )
            .Explain(ClanRefusals.Settings)
            .WhenRefused(() => m_OkeyBtn.Interactable = true)
            .LogsAs(LogKind.DeveloperError)
            .Locked()
            .Start(OnSaved);
    }

    private void OnSaved()
    {
        SetClanInfoUI(false);
        UpdateClanInfo();
        m_OkeyBtn.Interactable = true;
    }

    private void OnClick_ClanMarkChange() =>
        Flow.ShowClanMarkManage(
                m_ClanSkinID,
                m_ClanSymbolID,
                m_ClanHavePoint,
                (int)zelGUILogic_ClanMarkManage.WhereUI.ClanManageBoss
            )
            .Run();

    /// <summary>The clan page shows what this window changed.</summary>
    protected override void OnClick_Close()
    {
        Windows.Get<zelGUILogic_ClanMain>()!.SetClanBasicInfo();
        base.OnClick_Close();
    }
}
