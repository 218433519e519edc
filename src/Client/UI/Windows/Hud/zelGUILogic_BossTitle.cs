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

public partial class zelMainSystem
{
    public Routine ShowBossTitle(int aMonsterID) => Open<zelGUILogic_BossTitle>(title => title.DoShow(aMonsterID));

    /// <summary>Takes the boss's title banner away; a registry without the banner has nothing to hide.</summary>
    public Routine HideBossTitle() => Hide<zelGUILogic_BossTitle>();
}
