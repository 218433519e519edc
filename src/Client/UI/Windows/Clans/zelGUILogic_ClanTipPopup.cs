using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The members of any clan, by position, each with a way to her profile.</summary>
public sealed class zelGUILogic_ClanTipPopup : WindowLogic
{
    public const string m_ClanPeopleList = "PF_ClanList_ClanPeople_ListItem";

    private ListView<ClanMembers.Result> m_View;

    public List<ClanMembers.Result> m_ClanMemberTipList = [];
    public int m_ClanID;
    public string m_ClanName = "";

    protected override void Bind(WindowBinder window)
    {
        m_View = window.List<zelGUI_ClanList_ClanPeople_ListItem, ClanMembers.Result>(
            "Panel",
            m_ClanPeopleList,
            (row, member) => row.SetInfoByClanMembers(member, m_ClanName),
            gap: 5
        );
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aClanID, int aMaxMember, string aClanName)
    {
        if (SetSetup(aClanID, aClanName))
            m_Window.DoShow();
    }

    private bool SetSetup(int aClanID, string aClanName)
    {
        (m_ClanID, m_ClanName) = (aClanID, aClanName);
        if (aClanID == 0)
        {
            Log.Error("No ClanID0");
            return false;
        }
        // The rows of the clan shown before go now: kept until the reply, a refused list would leave another clan's
        // members on screen under this clan's name.
        m_View.Show([]);
        HttpNetwork.Instance.Send_ClanMembers(
            aClanID,
            Reply.Locked<ClanMembers>(OnMembers).Explain(ClanRefusals.Page).LogsAs(LogKind.DeveloperError)
        );
        return true;
    }

    private void OnMembers(ClanMembers aReply)
    {
        m_ClanMemberTipList = [.. aReply.result];
        m_ClanMemberTipList.Sort((a, b) => a.position.CompareTo(b.position));
        m_View.Show(m_ClanMemberTipList);
    }
}
