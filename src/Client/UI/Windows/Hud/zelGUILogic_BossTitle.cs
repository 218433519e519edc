namespace Ironlark.Client;

/// <summary>The banner with the name of a boss that is making its entrance.</summary>
public sealed class zelGUILogic_BossTitle : WindowLogic
{
    private Label m_BossName;

    protected override void Bind(WindowBinder window) => m_BossName = window.Label("BossName_Label");

    /// <summary>Names the boss; outside play there is nothing to announce.</summary>
    public void DoShow(int iMonsterID)
    {
        if (zelGameSystem.InstanceOrNull is not { m_GameState: zelGameSystem.GameState.PlayIng })
            return;
        if (zelTableMonster.Instance.GetMonsterByID(iMonsterID) is { } monster)
            m_BossName.Text = monster.GetNameString();
        m_Window.DoShow();
    }
}
