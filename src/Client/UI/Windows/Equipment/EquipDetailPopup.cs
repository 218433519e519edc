/*
 * Turns taps on an item's detail popup into window changes, lock requests and information boxes. A
 * derived popup supplies ShownIdx and calls BindSheet and then ConnectSheet; the drawing itself is
 * left to the EquipSheet. The growth, awakening and socket taps write the item to
 * zelGlobalData.ms_UpgradeIdx before they change the game state, so that the next window knows its
 * item. A lock change goes to the server first and is stored and drawn only in the reply.
 */
namespace Ironlark.Client;

/// <summary>
/// What the detail popup of an item in the bag and that of a worn item share: the sheet, the growth buttons, the
/// lock and the information boxes. Each says which item it shows.
/// </summary>
public abstract class EquipDetailPopup : WindowLogic
{
    public enum PopupState
    {
        None,
        EquipMain,
    }

    /// <summary>
    /// Null until BindSheet has run. The properties and methods below use it unchecked, so nothing
    /// may call them earlier.
    /// </summary>
    protected EquipSheet m_Sheet = null!;
    public PopupState m_PopupState;

    /// <summary>True for a while after a lock change, so that the lock is not flipped back and forth.</summary>
    public bool m_LockClick;

    /// <summary>The item that the popup acts on.</summary>
    protected abstract string ShownIdx { get; }

    /// <summary>Whether a growth button without a step is logged while logging is off too.</summary>
    protected virtual bool ReportsUnsetGrowthAlways => false;

    public EquipChangeType m_EquipChangeType => m_Sheet.m_EquipChangeType;
    public EquipGroupType m_EquipGroupType => m_Sheet.m_EquipGroupType;
    public int m_EquipAwakenType => m_Sheet.m_EquipAwakenType;
    public zelGUI_EquipItem? m_BigItemSlot => m_Sheet.m_BigItemSlot;

    protected void BindSheet(WindowBinder window, bool comparesWithWorn)
    {
        m_Sheet = new EquipSheet(window, comparesWithWorn);
        window.Button("Close_Btn", DoHide);
    }

    /// <summary>Sets the taps of the controls that both popups have.</summary>
    protected void ConnectSheet()
    {
        Listener.Of(m_Sheet.m_LevelUp.Node).Click = _ => OnClick_LevelUp();
        Listener.Of(m_Sheet.m_OptionChange.Node).Click = _ => OnClick_OptionChange();
        Listener.Of(m_Sheet.m_Awaken.Node).Click = _ => OnClick_Awaken();
        Listener.Of(m_Sheet.m_SocketManager.Node).Click = _ => OnClick_SocketManager();
        Listener.Of(m_Sheet.m_Lock.Node).Click = _ => OnClick_Lock();
        Listener.Of(m_Sheet.m_UnLock.Node).Click = _ => OnClick_UnLock();
        m_Sheet.ConnectInfo(OnClick_AwakenSkillIcon, OnClick_RuneInfo, OnClick_AwakenSkillInfo_Col);
    }

    /// <summary>
    /// ShownIdx is read at each call, so calling this again after the derived popup changes its
    /// item draws the new one.
    /// </summary>
    public void SetData() => m_Sheet.SetData(ShownIdx);

    public void SetEquipTranscend() => m_Sheet.SetEquipTranscend();

    public void SetRandomOption(EquipGroupType aEquipGroupType) => m_Sheet.SetRandomOption(aEquipGroupType);

    public string GetStringRuneInfo() => m_Sheet.GetStringRuneInfo();

    public void SetLock() => m_Sheet.SetLock();

    /// <summary>Goes to the growth window that the sheet chose for the item.</summary>
    public void OnClick_LevelUp()
    {
        if (zelGlobalData.GetEquipInfoByIdx(ShownIdx) is not { } owned)
        {
            DebugLog.Write("NOT fount Equip Idx : " + ShownIdx);
            return;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } item)
        {
            DebugLog.Write("NOT fount EquipId : " + owned.equip_id);
            return;
        }

        // The equipment screen must exist at this point, as the ! skips the null check. This write
        // and the next happen before the growth step is known, so they stay even when the switch
        // returns early.
        Windows.Get<zelGUILogic_EquipMain>()!.m_EquipType = item.m_Group;
        zelGlobalData.ms_UpgradeIdx = ShownIdx;
        GameState next;
        switch (m_Sheet.m_EquipChangeType)
        {
            case EquipChangeType.Enchant:
                next = GameState.EquipLevelUp;
                break;
            case EquipChangeType.RankUp or EquipChangeType.LimitBreak:
                // One popup serves both steps, so its type has to be set before the state opens
                // it: RankUp becomes Random, and LimitBreak stays LimitBreak. If the popup can't
                // be had, this one just closes.
                if (Windows.Get<zelGUILogic_EquipRankupPopup>() is not { } rankUp)
                {
                    DoHide();
                    return;
                }
                rankUp.m_RankUpType =
                    m_Sheet.m_EquipChangeType == EquipChangeType.RankUp
                        ? zelGUILogic_EquipRankupPopup.RankUpType.Random
                        : zelGUILogic_EquipRankupPopup.RankUpType.LimitBreak;
                next = GameState.EquipRankUp;
                break;
            case EquipChangeType.Transcendence:
                next = GameState.EquipTranscend;
                // Without a transcendence record for the item, a ready request is sent and the
                // popup closes with no state change from here. With a record the window opens
                // directly.
                if (zelGlobalData.GetEquipmentBeyond(ShownIdx) is null)
                {
                    TranscendReplies.SendReady(ShownIdx);
                    DoHide();
                    return;
                }
                break;
            // A fully grown item gets only a message, and the popup stays open.
            case EquipChangeType.Max:
                Popups.Alarm(Str(Text.GrowthIsComplete));
                return;
            default:
                // Reached when the sheet chose no growth step that has a window. The popup closes
                // in any case; the two flags decide only whether it is logged.
                if (ReportsUnsetGrowthAlways || zelGlobalData.ms_WriteLog)
                    Log.Error("EquipChangType is Not Setting! : " + m_Sheet.m_EquipChangeType);
                DoHide();
                return;
        }
        Flow.SetGameState(next, "", true).Run();
        DoHide();
    }

    public void OnClick_OptionChange() => Flow.ShowEquipOptionChangePopup(ShownIdx).Run();

    public void OnClick_Awaken()
    {
        zelGlobalData.ms_UpgradeIdx = ShownIdx;
        // A sheet type of 0 does not overwrite the shared one. The tap ends below only when the
        // shared type is 0 as well.
        if (m_Sheet.m_EquipAwakenType != 0)
            zelGlobalData.ms_EquipAwakenType = m_Sheet.m_EquipAwakenType;
        if (zelGlobalData.ms_EquipAwakenType == 0)
        {
            // A piece without an element has nothing to awaken.
            DebugLog.Write("EquipAwakenType is 0!");
            return;
        }
        Flow.SetGameState(GameState.EquipAwaken, "", true).Run();
    }

    public void OnClick_SocketManager()
    {
        // Unlike OnClick_LevelUp, this expects the item to be owned and in the item table; a
        // missing one would throw here.
        var owned = zelGlobalData.GetEquipInfoByIdx(ShownIdx)!;
        bool weapon = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!.m_Kind == EquipKindType.Weapon;
        // Everything that is not a weapon takes the armour sockets, accessories included. The lab
        // group below follows the same split.
        Windows.Get<zelGUILogic_EquipSocket>()!.m_SocketType = weapon
            ? zelGUILogic_EquipSocket.SocketType.Weapon
            : zelGUILogic_EquipSocket.SocketType.Armor;
        zelGlobalData.ms_MoveLabGroupType = weapon ? LabGroupType.Weapon : LabGroupType.Armor;
        zelGlobalData.ms_UpgradeIdx = ShownIdx;
        Flow.SetGameState(GameState.EquipSocket, "", true).Run();
    }

    /// <summary>
    /// The name is that of the tapped control and not of the result: the Lock control sends 0 and
    /// the UnLock control sends 1.
    /// </summary>
    public void OnClick_Lock() => ChangeLock(0);

    public void OnClick_UnLock() => ChangeLock(1);

    private void ChangeLock(int aLocked)
    {
        // The guard is raised by a successful reply, not by the tap, so a refused request leaves
        // the player free to try again at once.
        if (m_LockClick)
        {
            Popups.Alarm(Str(Text.WaitAMoment));
            return;
        }
        HttpNetwork.Instance.Send_EquipmentLock(
            zelGlobalData.ms_LastSelect_CharacterID,
            ShownIdx,
            aLocked,
            Reply.Locked<HttpResponse.EquipmentLock>(_ => OnLocked(aLocked)).ExplainLock().LogsEveryRefusal()
        );
    }

    private void OnLocked(int aLocked)
    {
        // The input lock keeps the popup on the item that was sent until this reply.
        zelGlobalData.StoreEquipLocked(ShownIdx, aLocked);
        // Runs after the store above, so that a redraw which reads the shared data finds the new
        // lock state.
        RedrawAfterLock();
        m_LockClick = true;
        StartRoutine(SetLockClick());
        SetLock();
    }

    /// <summary>Draws the item again in the equipment screen and in the popup's big slot.</summary>
    protected abstract void RedrawAfterLock();

    /// <summary>
    /// Lowers the guard after LockGuardSeconds, which is 2. Until then ChangeLock answers taps with
    /// the wait message.
    /// </summary>
    private Routine SetLockClick()
    {
        yield return Wait.Seconds(EquipReplies.LockGuardSeconds);
        m_LockClick = false;
    }

    public void OnClick_AwakenSkillIcon(Node aTapped)
    {
        // Leaves both when there is no awakening record and when its level is 0, so the lookup
        // below runs only for an awakened item.
        if (zelGlobalData.GetEquipmentAwakenByIdx(ShownIdx) is not { awaken_level: not 0 } awakening)
            return;
        string text = "";
        var owned = zelGlobalData.GetEquipInfoByIdx(ShownIdx)!;
        var item = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        var row = zelTableItemAwaken.Instance.GetItemAwakenDataByID(
            item.m_Awaken_id,
            (AwakenType)awakening.awaken_type,
            awakening.awaken_level
        );
        // The node names must match the window's spelling exactly, "Awken" included. The text
        // stays empty for another node, a missing row or a skill without a popup icon.
        if (row is not null && aTapped.Name == "AwkenIcon")
            text = ItemSheet.AwakeningOptionsClosed(row);
        else if (row is not null && aTapped.Name == "AwkenSkillIcon" && row.m_Popup_icon != "")
            text = row.GetOption_type_add_text();
        m_Sheet.ShowAwakenInfo(text);
    }

    public void OnClick_RuneInfo() => m_Sheet.ShowRuneInfo(GetStringRuneInfo());

    public void OnClick_AwakenSkillInfo_Col() => m_Sheet.CloseInfo();
}
