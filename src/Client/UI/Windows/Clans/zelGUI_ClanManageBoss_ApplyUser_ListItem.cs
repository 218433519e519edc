using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One application to the own clan, with the applicant's profile, and its acceptance or refusal.</summary>
[BindsIn("PF_ClanManageBoss_ApplyUser_ListItem")]
public sealed class zelGUI_ClanManageBoss_ApplyUser_ListItem : ListRow
{
    public enum ApplyType
    {
        None = 0,
        Accept = 1,
        Reject = 2,
    }

    private Picture m_ChrImg;
    private Label m_Levellb;
    private Label m_NickName;
    private Label m_RegTime;
    private Label m_ArenaPoint;

    public ApplyType m_ApplyType;
    public ClanMemberRegisterList.Result? m_CMRegisterData = new();
    public ulong m_UserIdx;
    public int m_CharacterType;
    public string m_Nickname = "";
    public int m_Level;

    protected override void Bind(WindowBinder row)
    {
        m_ChrImg = row.Find<Picture>("ChrImage");
        m_Levellb = row.Label("Level_label");
        m_NickName = row.Label("Name_label");
        m_RegTime = row.Label("LastTime_Label");
        m_ArenaPoint = row.Label("ArenaPoint_Label");
        row.Button("Detail_Btn", OnClick_Information);
        row.Button("Refusal_Btn", () => Decide(ApplyType.Reject));
        row.Button("Okay_Btn", () => Decide(ApplyType.Accept));
        Node.SetActive(true);
    }

    public void SetUserDataByRegisterList(ClanMemberRegisterList.Result? aCMRegister)
    {
        m_CMRegisterData = aCMRegister;
        if (aCMRegister is null)
        {
            Log.Error("aCMRegister is Null");
            return;
        }
        (m_UserIdx, m_CharacterType, m_Nickname, m_Level) = (
            aCMRegister.user_idx,
            aCMRegister.character_type,
            aCMRegister.nickname,
            aCMRegister.level
        );
        SetCharIcon(m_ChrImg, m_CharacterType);
        m_Levellb.Text = $"{m_Level}";
        m_NickName.Text = m_Nickname;
        m_ArenaPoint.Text =
            aCMRegister.pvp_score < 1
                ? Localized.Str(Text.ClanNoArenaScore)
                : Localized.Str(Text.Points, Grouped(aCMRegister.pvp_score));
        m_RegTime.Text = ClanTimes.Since(aCMRegister.reg_time);
    }

    private void Decide(ApplyType aApplyType)
    {
        m_ApplyType = aApplyType;
        // A row filled with no record keeps its buttons: its decision is read as one for no applicant, which sends
        // nothing, rather than failing on the tap.
        ulong user = m_CMRegisterData?.user_idx ?? 0;
        if (user == 0)
        {
            Log.Error($"No UserIdx.{user}");
            return;
        }
        HttpNetwork.Instance.Send_ClanMemberRaegisterApply(
            user,
            (int)aApplyType,
            Reply
                .Locked<ClanMemberRaegisterApply>(_ => OnDecided(user, aApplyType))
                .Explain(ClanRefusals.Decide)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private static void OnDecided(ulong aUserIdx, ApplyType aApplyType)
    {
        var window = Windows.Bound<zelGUILogic_ClanManageBoss>();
        if (aApplyType == ApplyType.Accept)
            window?.Refresh_ClanMemberList();
        BookClanMemberRaegisterApply(aUserIdx);
        window?.LoadClanMemberRegisterList();
        // The decision is shown: the lock lifts now, even while an accept's member list is still on its way, whose
        // reply lifts it again. A refusal's lock lifts with its reply.
        if (aApplyType == ApplyType.Accept)
            zelMainSystem.HideLock();
    }

    private void OnClick_Information() => ClanProfiles.Open(m_UserIdx, m_CharacterType, m_Nickname, m_Level);
}
