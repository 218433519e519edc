/*
 * Hands window binding and chat lines to NotBuilt, passing only the name "BattleZone".
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_BattleZone : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("BattleZone");

    public void SetChatBG(zelGlobalData.ChattingData aChattingData) => NotBuilt.ReachQuietly("BattleZone");
}
