/*
 * Hands the name "Lobby" to NotBuilt.Reach from each of its members and does nothing else.
 * Arguments such as the new-mark flags, the chat line or the season ID are not read, so a call
 * behaves the same whatever it is given.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Lobby : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Lobby");

    public void DoShow() => NotBuilt.Reach("Lobby");

    public void SetShopNewMark(bool aIsNew) => NotBuilt.Reach("Lobby");

    public void Enter_BlackShop() => NotBuilt.Reach("Lobby");

    public void SetChatBG(zelGlobalData.ChattingData aChattingData) => NotBuilt.Reach("Lobby");

    public void SetMenuNewMark(bool aIsNew) => NotBuilt.Reach("Lobby");

    public void SetMissionNewMark() => NotBuilt.Reach("Lobby");

    public void SetInventoryNewMark() => NotBuilt.Reach("Lobby");

    public void SetCostuemNewMark(bool aIsNew) => NotBuilt.Reach("Lobby");

    public void SetLottoOpen(bool aIsOpen) => NotBuilt.Reach("Lobby");

    public void SetLottoReward(int aSeasonID) => NotBuilt.Reach("Lobby");
}
