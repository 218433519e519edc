using Dialog = Ironlark.Client.zelTableDialog.Dialog;
using TalkPos = Ironlark.Client.zelTableDialog.TalkPos;

namespace Ironlark.Client;

/// <summary>
/// Plays one group of the dialogue table as a timed conversation: a speaker on each side, each a live model filmed
/// by its own camera onto its screen, a name plate per side and one line of text. Rows that share an order number
/// stand together; a row on its own sends the other side away. The scene that holds it decides when to call
/// <see cref="PlayEpisode"/>.
/// </summary>
public sealed partial class zelEpisodeTalkSystem : Component
{
    // The line column holds this for a row that says nothing.
    private const string NoLine = "0";

    public enum TalkSystemType
    {
        None,
        Tutorial,
        Episode,
    }

    public Texture? m_RenderR;
    public Texture? m_RenderL;
    public Node? m_RenderScreenR;
    public Node? m_RenderScreenL;
    public zelActor? m_ModelR;
    public zelActor? m_ModelL;
    public Dialog? m_PreRightDialog;
    public Dialog? m_PreLeftDialog;
    public Dialog? m_CurRightDialog;
    public Vector3 m_RightPosition;
    public Dialog? m_CurLeftDialog;
    public Vector3 m_LeftPosition;
    public Node? m_TextL;
    public Label? m_TextL_Label;
    public Node? m_TextR;
    public Label? m_TextR_Label;
    public Node? m_TextDialog;
    public Label? m_TextDialog_Label;
    public int m_CurEpiIndex;
    public List<Dialog> m_CurDialogList = [];
    public string m_ModelNameL = "";
    public string m_ModelNameR = "";

    /// <summary>Starts the talk of a dialogue group from its first row.</summary>
    public void PlayEpisode(int aGroupID)
    {
        m_CurEpiIndex = 0;
        (m_ModelNameL, m_ModelNameR) = ("", "");
        m_CurDialogList = zelTableDialog.Instance.GetDialogByGroup_id(aGroupID);
        StartRoutine(PlayEpisodeOrder());
    }

    /// <summary>One step: a row, or a pair of rows with the same order number, stays for its time.</summary>
    public Routine PlayEpisodeOrder()
    {
        int count = m_CurDialogList.Count;
        if (count == 0)
            yield break;
        if (m_CurEpiIndex >= count)
        {
            EndTalk();
            yield break;
        }

        var row = m_CurDialogList[m_CurEpiIndex];
        if (m_CurEpiIndex + 1 < count && m_CurDialogList[m_CurEpiIndex + 1].m_Order_id == row.m_Order_id)
        {
            DoPlayEpisode(row);
            m_CurEpiIndex++;
        }
        else
        {
            ClearOppositeOf(row.m_Slot_type);
        }

        var shown = m_CurDialogList[m_CurEpiIndex];
        DoPlayEpisode(shown);
        m_CurEpiIndex++;
        yield return Wait.Seconds(shown.m_Time);
        StartRoutine(PlayEpisodeOrder());
    }

    /// <summary>Puts a row on its side: its speaker's model, its name plate, and the line.</summary>
    public void DoPlayEpisode(Dialog aDialog)
    {
        switch (aDialog.m_Slot_type)
        {
            case TalkPos.Right:
                (m_PreRightDialog, m_CurRightDialog) = (m_CurRightDialog, aDialog);
                RestartModel(aDialog.m_Player_type, right: true);
                SetModelRName();
                break;
            case TalkPos.Left:
                (m_PreLeftDialog, m_CurLeftDialog) = (m_CurLeftDialog, aDialog);
                RestartModel(aDialog.m_Player_type, right: false);
                SetModelLName();
                break;
        }
        SetDialogTextNName();
    }

    public void SetModelLName() => SetName(m_CurLeftDialog, m_PreLeftDialog, m_TextL, m_TextL_Label);

    public void SetModelRName() => SetName(m_CurRightDialog, m_PreRightDialog, m_TextR, m_TextR_Label);

    /// <summary>Shows the line of the current rows; when both sides have one, the left side's is the one read.</summary>
    public void SetDialogTextNName()
    {
        m_TextDialog?.SetActive(false);
        foreach (var row in (ReadOnlySpan<Dialog?>)[m_CurRightDialog, m_CurLeftDialog])
        {
            if (row is null || row.GetDialog() == NoLine)
                continue;
            m_TextDialog_Label?.Text = row.GetDialog();
            m_TextDialog?.SetActive(true);
        }
    }

    public void InitModelL() => m_ModelL = Removed(m_ModelL);

    public void InitModelR() => m_ModelR = Removed(m_ModelR);

    // A row on its own: the speaker of the other side steps away. A row that stands on no side sends nobody away.
    private void ClearOppositeOf(TalkPos aSlot)
    {
        switch (aSlot)
        {
            case TalkPos.Right:
                m_RenderScreenL?.SetActive(false);
                m_TextL?.SetActive(false);
                m_CurLeftDialog = null;
                InitModelL();
                break;
            case TalkPos.Left:
                m_RenderScreenR?.SetActive(false);
                m_TextR?.SetActive(false);
                m_CurRightDialog = null;
                InitModelR();
                break;
        }
    }

    private void EndTalk()
    {
        InitModelL();
        InitModelR();
        m_RenderScreenL?.SetActive(false);
        m_RenderScreenR?.SetActive(false);
        m_TextL?.SetActive(false);
        m_TextR?.SetActive(false);
        m_TextDialog?.SetActive(false);
    }

    // At most one model routine of each name runs: a new row of its side starts it afresh.
    private void RestartModel(ActorPlayerType aType, bool right)
    {
        Func<Routine>? routine = (aType, right) switch
        {
            (ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone, true) => DoPlayDroneRight,
            (ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone, false) => DoPlayDroneLeft,
            (ActorPlayerType.Monster, true) => DoPlayMonsterRight,
            (ActorPlayerType.Monster, false) => DoPlayMonsterLeft,
            (ActorPlayerType.PC, true) => DoPlayCharacterRight,
            (ActorPlayerType.PC, false) => DoPlayCharacterLeft,
            _ => null,
        };
        if (routine is null)
            return;
        StopRoutines(routine.Method.Name);
        StartRoutine(routine());
    }

    private static void SetName(Dialog? aCurrent, Dialog? aBefore, Node? aPlate, Label? aLabel)
    {
        if (aCurrent is null)
            return;
        string name = aCurrent.GetName();
        if (aBefore is null || aBefore.GetName() != name)
            aLabel?.Text = name;
        aPlate?.SetActive(true);
    }

    private static zelActor? Removed(zelActor? aModel)
    {
        if (aModel.IsAlive)
        {
            aModel!.Node.Destroy();
            aModel.m_AutoDestroy = true;
        }
        return null;
    }
}
