namespace Ironlark.Client;

// The popups that a result leads to and that do not exist yet. Each goes on as its popup would when closed.
public sealed partial class zelMainSystem
{
    public void QuickLink_EnterTraining()
    {
        NotBuilt.Reach("BattleZone");
        Windows
            .Bound<zelGUILogic_IngameResult>()
            ?.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.SuperNovaKey);
    }
}
