namespace Ironlark.Client;

/// <summary>
/// The common popups in one line each. Every question is asked here: the answer comes as a yes action and an optional
/// no action, or as one method that takes whether the player said yes. A popup never stays open after its answer.
/// </summary>
public static class Popups
{
    private const float AlarmSeconds = 3;

    public static void Notice(int text, Action? then = null) => Ok(Str(Text.Notice), Str(text), then);

    public static void Error(int text, Action? then = null) => Ok(Str(Text.Error), Str(text), then);

    /// <summary>Opens a web page, and tells the player when it could not be shown.</summary>
    public static void OpenPage(string? address)
    {
        if (!Device.OpenUrl(address))
            Notice(Text.PageNotOpened);
    }

    public static void Ok(string title, string message, Action? then = null) =>
        zelMainSystem.ShowOKOnlyPopup(then is null ? null : (_, ref _, _) => then(), title, message);

    public static void Ask(int question, Action yes, Action? no = null) =>
        Ask(Str(Text.Notice), Str(question), yes, no);

    public static void Ask(string title, string question, Action yes, Action? no = null) =>
        zelMainSystem.Instance.ShowYesNoPopup(Either(yes, no), title, question).Run();

    /// <summary>A yes or no question whose answer goes to one method.</summary>
    public static void Ask(string title, string question, Action<bool> answer) =>
        zelMainSystem.Instance.ShowYesNoPopup((_, ref _, ok) => answer(ok), title, question).Run();

    /// <summary>
    /// A choice between two captions of the caller's. The second is the OK button, the amber one that Enter presses,
    /// and <paramref name="answer"/> hears true for it: the caption that names an action goes where the action is.
    /// </summary>
    public static void Choose(string title, string message, string other, string ok, Action<bool> answer) =>
        zelMainSystem.Instance.ShowOKCancelPopup((_, ref _, yes) => answer(yes), title, message, other, ok).Run();

    /// <summary>Like <see cref="Choose"/>, with a close button that makes neither choice.</summary>
    public static void ChooseOrClose(string title, string message, string other, string ok, Action<bool> answer) =>
        zelMainSystem.Instance.ShowOKCancelClosePopup((_, ref _, yes) => answer(yes), title, message, other, ok).Run();

    /// <summary>A question whose yes cannot be undone, so that a yes takes a click and never the Enter key.</summary>
    public static void AskIrreversible(string title, string question, Action yes) =>
        zelMainSystem.Instance.ShowIrreversibleYesNoPopup(Either(yes, null), title, question).Run();

    /// <summary>A question with a price under it.</summary>
    public static void AskToPay(string title, string question, UserAssetType currency, int price, Action yes) =>
        zelMainSystem.Instance.ShowYesNoPopup(Either(yes, null), title, question, currency, price).Run();

    /// <summary>Says that gold is short and offers the way to the shop; a no is answered with a package offer.</summary>
    public static void OfferGold() =>
        Ask(
            Str(Text.NotEnoughGoldTitle),
            Str(Text.NotEnoughGoldQuestion),
            yes: () => zelMainSystem.Instance.GoShop(ShopTabType.Gold),
            no: () => zelGlobalData.ShowPackageViewByViewType(PackageViewType.Lack_Gold)
        );

    /// <summary>Says that gold is short and offers the way to the shop; a no only closes the question.</summary>
    public static void OfferGoldShop() =>
        Ask(
            Str(Text.NotEnoughGoldTitle),
            Str(Text.NotEnoughGoldQuestion),
            yes: () => zelMainSystem.Instance.GoShop(ShopTabType.Gold)
        );

    /// <summary>Like <see cref="OfferGold"/>, for Minerals.</summary>
    public static void OfferMinerals() =>
        Ask(
            Str(Text.NotEnoughMineralsTitle),
            Str(Text.NotEnoughMineralsQuestion),
            yes: () => zelMainSystem.Instance.GoShop(ShopTabType.Mineral),
            no: () => zelGlobalData.ShowPackageViewByViewType(PackageViewType.Lack_Mineral)
        );

    /// <summary>A short message that goes away by itself.</summary>
    public static void Alarm(string message, float seconds = AlarmSeconds) =>
        zelMainSystem.Instance.ShowAlarmPopup(message, seconds).Run();

    /// <summary>Shows <see cref="zelGlobalData.ms_RewardDataList"/>, and empties it afterwards.</summary>
    public static void Rewards(string title, string message, bool isGroupId = true, Action? then = null) =>
        zelMainSystem
            .Instance.ShowRewardPopup(
                () => then?.Invoke(),
                zelGUILogic_RewardAlarmPopup.RewardState.Default,
                title,
                message,
                isGroupId
            )
            .Run();

    /// <summary>Names the lesson just finished and shows its rewards, as <see cref="Rewards"/> does.</summary>
    public static void LessonRewards(Action? then = null) =>
        zelMainSystem
            .Instance.ShowRewardPopup(
                () => then?.Invoke(),
                zelGUILogic_RewardAlarmPopup.RewardState.Tutorial,
                "",
                "",
                aIsGroupID: false
            )
            .Run();

    private static zelGUILogic_PopupYesNo.OnPopupClickEvent Either(Action yes, Action? no) =>
        (_, ref _, ok) => (ok ? yes : no)?.Invoke();
}
