namespace Ironlark.Client;

/// <summary>A row of a growth success popup: what grew, its value before and after.</summary>
public abstract class GrowthResultLine
{
    public Label m_Type = null!;
    public Label m_BeforeValue = null!;
    public Label m_AfterValue = null!;

    public void Show(string aType, string aBefore, string aAfter)
    {
        m_Type.Text = aType;
        m_BeforeValue.Text = aBefore;
        m_AfterValue.Text = aAfter;
    }
}

/// <summary>
/// What the enchant, limit break, rank-up and transcend success popups share: the piece in its big slot (which the
/// enchant and transcend windows and the transcend effect show alike), their before and after rows, and the gear score
/// notice before a tap on the background may close them.
/// </summary>
internal static class GrowthResult
{
    private const string BigSlot = "PF_Big_Equip_Item_Slot";
    private const float NoticeDelay = 1;
    private const float CloseDelay = 1.5f;

    /// <summary>Binds the labels of row <paramref name="aRow"/> of the layout to the line.</summary>
    public static T Bind<T>(WindowBinder aWindow, int aRow, T aLine)
        where T : GrowthResultLine
    {
        aLine.m_Type = aWindow.Label($"Option_Type0{aRow}");
        aLine.m_BeforeValue = aWindow.Label($"Option_Before0{aRow}");
        aLine.m_AfterValue = aWindow.Label($"Option_After0{aRow}");
        return aLine;
    }

    /// <summary>Shows the piece in the big slot under <paramref name="aParent"/>, made on first use.</summary>
    /// <param name="aMade">What the popup does to the slot it has just made.</param>
    public static void ShowPiece(
        Node aParent,
        ref zelGUI_EquipItem? aSlot,
        zelGUI_EquipItem.EquipItemState aState,
        string aEquipIdx,
        Action<Node>? aMade = null
    )
    {
        if (aSlot is null)
            MakePiece(aParent, ref aSlot, aState, aMade);
        if (aSlot is { } big)
        {
            big.DoInit();
            big.SetEquipItemByEquipIdx(aEquipIdx);
        }
    }

    /// <summary>Makes the big slot under its place, unless the place holds one already.</summary>
    public static void MakePiece(
        Node aParent,
        ref zelGUI_EquipItem? aSlot,
        zelGUI_EquipItem.EquipItemState aState,
        Action<Node>? aMade = null
    )
    {
        if (aParent.ChildCount != 0)
            return;
        aSlot = Windows.TrySpawn<zelGUI_EquipItem>(BigSlot, aParent);
        aSlot?.m_EquipItemState = aState;
        if (aSlot is not null)
            aMade?.Invoke(aSlot.Node);
    }

    /// <summary>Plays the success sound, then shows the gear score notice and lets the background be tapped.</summary>
    public static void Celebrate(WindowLogic aWindow, Node aBackground, Action<Node> aTapped)
    {
        EquipReplies.PlaySound(SoundGameState.Equipment_LevelUp_Success);
        aWindow.StopRoutines(nameof(ShowGearScore));
        aWindow.StartRoutine(ShowGearScore(aBackground, aTapped));
    }

    private static Routine ShowGearScore(Node aBackground, Action<Node> aTapped)
    {
        yield return Wait.Seconds(NoticeDelay);
        zelMainSystem.ShowGearScoreAlarmPopup();
        yield return Wait.Seconds(CloseDelay);
        Listener.Of(aBackground).Click = aTapped;
    }
}
