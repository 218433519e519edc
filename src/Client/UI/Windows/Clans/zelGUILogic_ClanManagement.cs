using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>An ordinary member's clan page: the members, the clan's information and its management history.</summary>
public sealed class zelGUILogic_ClanManagement : ClanMemberPages
{
    private Label m_Notice;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        m_Notice = window.Label("Input_Label");
    }

    public void DoShow(int aClanLevel)
    {
        ResetTabs();
        DoBuild(aClanLevel);
        m_Window.DoShow();
    }

    /// <summary>The member page writes only level 1 as any level.</summary>
    protected override bool IsAnyLevel(int aJoinLevel) => aJoinLevel == 1;

    protected override int MemberLimit => zelTableClanExp.Instance.GetClanMaxMember(m_ClanLevel);

    protected override void ShowClanInfo(HttpResponse.ClanBasic.Result clan)
    {
        base.ShowClanInfo(clan);
        m_Notice.Text = clan.notice ?? "";
    }
}
