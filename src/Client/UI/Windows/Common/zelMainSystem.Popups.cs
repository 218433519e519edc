/*
 * Opens the game's popups and alarms over the current window. Each Show method passes Open a
 * lambda that hands the arguments to the popup's own DoShow, and returns the Routine without
 * running it, so the caller decides whether to run it or wait on it. ShowOKOnlyPopup is the
 * exception: it is static and runs its routine itself. ShowPopupByErrorCode goes through Popups
 * instead, and the last two methods are answers to a popup's click.
 */
using static Ironlark.Client.zelGUILogic_RewardAlarmPopup;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>
    /// For callers that have no routine to wait in: it returns nothing, so the outcome reaches them
    /// through aOnPopupClick alone.
    /// </summary>
    public static void ShowOKOnlyPopup(
        zelGUILogic_Popup.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg
    ) => Instance.ShowOKOnlyPopupCT(aOnPopupClick, aButtonCaption, aMsg).Run();

    public Routine ShowOKOnlyPopupCT(
        zelGUILogic_Popup.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg
    ) => Open<zelGUILogic_Popup>(popup => popup.DoShow(aOnPopupClick, aButtonCaption, aMsg));

    public Routine ShowYesNoPopup(
        zelGUILogic_PopupYesNo.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg
    ) => Open<zelGUILogic_PopupYesNo>(popup => popup.DoShow(aOnPopupClick, aButtonCaption, aMsg));

    /// <summary>
    /// Uses the same window class as ShowYesNoPopup and differs in the entry point,
    /// DoShowIrreversible.
    /// </summary>
    public Routine ShowIrreversibleYesNoPopup(
        zelGUILogic_PopupYesNo.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg
    ) => Open<zelGUILogic_PopupYesNo>(popup => popup.DoShowIrreversible(aOnPopupClick, aButtonCaption, aMsg));

    /// <summary>
    /// This overload also hands the popup an asset type and an amount.
    /// </summary>
    public Routine ShowYesNoPopup(
        zelGUILogic_PopupYesNo.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        UserAssetType aUserAssetType,
        int aAmount
    ) =>
        Open<zelGUILogic_PopupYesNo>(popup =>
            popup.DoShow(aOnPopupClick, aButtonCaption, aMsg, aUserAssetType, aAmount)
        );

    public Routine ShowOKCancelPopup(
        zelGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        string aBtn1Text,
        string aBtn2Text
    ) =>
        Open<zelGUILogic_PopupOKCancel>(popup =>
            popup.DoShow(aOnPopupClick, aButtonCaption, aMsg, aBtn1Text, aBtn2Text)
        );

    /// <summary>
    /// Shares its window class with ShowOKCancelPopup but enters through DoShow_ThreeButton.
    /// Captions for two buttons are passed; the third gets none from here.
    /// </summary>
    public Routine ShowOKCancelClosePopup(
        zelGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        string aBtn1Text,
        string aBtn2Text
    ) =>
        Open<zelGUILogic_PopupOKCancel>(popup =>
            popup.DoShow_ThreeButton(aOnPopupClick, aButtonCaption, aMsg, aBtn1Text, aBtn2Text)
        );

    public Routine ShowPopupAsset(string aEquipIdx, int aDroneID, zelGUILogic_PopupAsset.OpenType aOpenType) =>
        Open<zelGUILogic_PopupAsset>(popup => popup.DoShow(aEquipIdx, aDroneID, aOpenType));

    public Routine ShowWithdrawalPopup(
        zelGUILogic_WithdrawalPopup.OnPopupClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg
    ) => Open<zelGUILogic_WithdrawalPopup>(popup => popup.DoShow(aOnPopupClick, aButtonCaption, aMsg));

    /// <summary>
    /// A plain message can leave the asset out, which then goes to the alarm as None with ID 0.
    /// </summary>
    public Routine ShowAlarmPopup(
        string aMsg,
        float aKeepTime,
        UserAssetType aUserAssetType = UserAssetType.None,
        int aAssetID = 0
    ) => Open<zelGUILogic_ItemGetAlarm>(alarm => alarm.DoShow(aMsg, aKeepTime, aUserAssetType, aAssetID));

    public Routine ShowAlarmTitlePopup(string aTitle, string aMsg, float aKeepTime) =>
        Open<zelGUILogic_AlarmTitlePopup>(alarm => alarm.DoShow(aTitle, aMsg, aKeepTime));

    public Routine ShowRewardPopup(
        CallBack_End? aCallBack_End,
        RewardState aRewardState,
        string aTitleMsg,
        string aMainMsg,
        bool aIsGroupID
    ) =>
        Open<zelGUILogic_RewardAlarmPopup>(popup =>
            popup.DoShow(aCallBack_End, aRewardState, aTitleMsg, aMainMsg, aIsGroupID)
        );

    public Routine ShowVROKPopup() => Open<zelGUILogic_VROKPopup>(popup => popup.DoShow());

    public Routine ShowVRMode() => Open<zelGUILogic_VRMode>(countdown => countdown.DoShow());

    public Routine ShowSkip() => Open<zelGUILogic_Skip>(skip => skip.DoShow());

    /// <summary>The answer to a result code that its handler has no words of its own for.</summary>
    /// <param name="aThen">Runs when the popup has been closed.</param>
    public void ShowPopupByErrorCode(
        HttpRequest.CommandType aCommandType,
        HttpResponse.ResultCodeType aResultCodeType,
        Action? aThen = null
    )
    {
        // The player reads the same general text whatever the code was; the command and the code
        // go to the refusal log.
        Popups.Error(Text.RequestFailed, aThen);
        RefusalLog.WriteNamed(aCommandType, aResultCodeType);
        // The input lock is lifted here, so a handler that ends in this method need not do it
        // itself.
        HideLock();
    }

    public void CallBack_OnPopupClickEvent_GoEquipMain(bool aOK)
    {
        // Any answer but OK leaves the player where they are.
        if (aOK)
            GoEquipMain();
    }

    /// <summary>Ends the game once the player has read that their account signed in elsewhere.</summary>
    public void OnPopupClickEvent_Duplication() => ms_ShutDown = true;
}
