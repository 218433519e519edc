/*
 * Finds the nodes and labels of the nova and betting counters in the window and keeps them in
 * fields. BindNova has to run before ResetPanels, which hides these nodes for a new stage, and
 * before ShowNovaCounters, which turns on and fills the ones that fit the stage.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private Node m_NovaStageUI;
    private Node m_SuperNovaStageDropBG;
    private Label m_SuperNovaDropCount;
    private Node m_BettingBG;
    private Label m_BettingCount;
    private Node m_NovaBettingBG;
    private Label m_NovaBettingCount;
    private Node m_NovaBG;
    private Label m_NovaDropCount;
    private Node m_SuperNovaKey;

    private void BindNova(WindowBinder window)
    {
        m_NovaStageUI = window.Find("NovaStage");
        m_SuperNovaStageDropBG = window.Find("SuperNovaItemDrop");
        m_SuperNovaDropCount = window.Label("SuperNovaItemDrop_Num");
        m_BettingBG = window.Find("BettingBG");
        m_BettingCount = window.Label("Betting_Num");
        m_NovaBettingBG = window.Find("NovaBetting_Num");
        // The counter and its number are one object in name; the number is the label within it.
        m_NovaBettingCount = m_NovaBettingBG.GetInChildren<Label>(includeInactive: true)!;
        m_NovaBG = window.Find("NovaBetting_ItemIcon");
        m_NovaDropCount = window.Label("NovaBetting_ItemIcon_Num");
        // The two box effects are stored in fields that are declared outside this list, but they
        // are bound along with the counters.
        m_NovaEffect_Even = window.Find("Gold_Box_even");
        m_NovaEffect_Odd = window.Find("Gold_Box_odd");
        m_SuperNovaKey = window.Find("SuperNovaKey");
    }
}
