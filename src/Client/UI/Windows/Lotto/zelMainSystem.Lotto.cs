/*
 * Opens the lotto windows for the rest of the client, handing each one's arguments to its DoShow
 * as it opens.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowLotto(int aLottoSeasonID) => Open<zelGUILogic_Lotto>(lotto => lotto.DoShow(aLottoSeasonID));

    public Routine ShowLottoNumberSelectPopup() => Open<zelGUILogic_LottoNumberSelectPopup>(popup => popup.DoShow());

    public Routine ShowLottoRewardPopup() => Open<zelGUILogic_LottoRewardPopup>(popup => popup.DoShow());

    public Routine ShowLottoResultPopup(int aLottoSeasonID) =>
        Open<zelGUILogic_LottoResultPopup>(popup => popup.DoShow(aLottoSeasonID));

    public Routine ShowLottoPrizePopup(int aLottoSeasonID, zelGUILogic_LottoPrizePopup.LottoOpen aLottoOpen) =>
        Open<zelGUILogic_LottoPrizePopup>(popup => popup.DoShow(aLottoSeasonID, aLottoOpen));

    public Routine ShowLottoHonorPopup(int aLottoSeasonID) =>
        Open<zelGUILogic_LottoHonorPopup>(popup => popup.DoShow(aLottoSeasonID));

    /// <summary>
    /// Tied to the LottoShop game state, so it sets up the menu as well as the window. The yield
    /// lets the window open before the menu is prepared.
    /// </summary>
    [Opens(GameState.LottoShop)]
    private static Routine OpenLottoShop(StateChange change)
    {
        yield return change.Open<zelGUILogic_LottoShop>(shop => shop.DoShow());
        change.PrepareMenu();
        change.MenuState();
    }
}
