/*
 * Shows one research group and opens it in the zelGUILogic_Laboratory window when clicked.
 * SetLaboratory resets the row, stores the table row with its group and lock state, and then fills
 * in the name, picture and points. The stored state decides both which nodes are visible and what
 * a click does. SetLaboratoryPoint can also be called alone to refresh the points, level and bar
 * without touching the selection.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One research group of the laboratory: its name and picture, points, level and bar, and whether it is open.</summary>
[BindsIn("PF_Laboratory_ListItem")]
public sealed class zelGUI_Laboratory_ListItem : ListRow
{
    public enum OpenState
    {
        /// <summary>
        /// Open and None are the same value, so a group lock of 0 takes the Open case under either
        /// name.
        /// </summary>
        Open = 0,
        None = 0,
        Lock = 1,
        ComingSoon = 2,
    }

    private Node m_Lock;
    private Node m_Obj;
    private Node m_Select;
    private Label m_Titlelb;
    private Picture m_MainTex;
    private Label m_LabPoint;
    private ProgressBar m_Exp;
    private Label m_Explb;
    private Node m_ComingSoon;

    public OpenState m_OpenState;
    public zelTableLapDes.LapDes m_Laboratory = new();
    public LabGroupType m_Group;

    protected override void Bind(WindowBinder row)
    {
        m_Lock = row.Find("Lock");
        m_Obj = row.Find("Standard");
        m_Select = row.Find("Select");
        m_Titlelb = row.Label("Title_Label");
        m_MainTex = row.Find<Picture>("MainImg");
        m_LabPoint = row.Label("LabPoint_Label");
        m_Exp = row.Find<ProgressBar>("EXP_Bar");
        m_Explb = row.Label("Exp_Label");
        m_ComingSoon = row.Find("ComingSoon");
        Listener.Of(Node).Click = _ => OnClick_Obj();
    }

    private void DoInitUI()
    {
        m_Select.SetActive(false);
        m_LabPoint.Text = m_Explb.Text = "";
        m_Exp.Value = 0;
    }

    public void SetLaboratory(zelTableLapDes.LapDes aLaboratory, LabGroupType aFirstGroup)
    {
        DoInitUI();
        (m_Laboratory, m_Group, m_OpenState) = (aLaboratory, aLaboratory.m_Group, (OpenState)aLaboratory.m_Group_lock);
        switch (m_OpenState)
        {
            case OpenState.Open:
                Show(false, true, false);
                break;
            // A locked group keeps its standard content visible together with the lock, while one
            // that is coming soon shows its own node alone.
            case OpenState.Lock:
                Show(true, true, false);
                break;
            case OpenState.ComingSoon:
                Show(false, false, true);
                break;
        }
        m_Titlelb.Text = aLaboratory.GetGroupName();
        m_MainTex.Texture = aLaboratory.GetGroupIconImage();
        SetLaboratoryPoint(aLaboratory);
        if (aFirstGroup == m_Group)
            m_Select.SetActive(true);
    }

    private void Show(bool aLock, bool aStandard, bool aComingSoon)
    {
        m_Lock.SetActive(aLock);
        m_Obj.SetActive(aStandard);
        m_ComingSoon.SetActive(aComingSoon);
    }

    public void SetLaboratoryPoint(zelTableLapDes.LapDes aLaboratory)
    {
        // A group without a record yet shows zeros and an empty bar.
        if (GetResearchGroupByGroupID((int)aLaboratory.m_Group) is not { } record)
        {
            m_LabPoint.Text = m_Explb.Text = "0";
            m_Exp.Value = 0;
            return;
        }
        m_LabPoint.Text = $"{record.point:n0}";
        // The label shows one less than the recorded level: a record at level 1 reads "0", the
        // same as a group with no record.
        m_Explb.Text = $"{record.level - 1:n0}";
        // The bar is the share of the needed experience: 30 of 120 gives 0.25. A need below 1
        // fills the bar, which also keeps the division away from zero.
        int need = zelTableLapPoint.Instance.GetNextLevelNeedExp(aLaboratory.m_Group, record.level + 1);
        m_Exp.Value = need < 1 ? 1 : (float)record.exp / need;
    }

    public void SetActiveSelectEff(bool aActive) => m_Select.SetActive(aActive);

    private void OnClick_Obj()
    {
        // A locked group explains itself and one coming soon stays silent; both return before
        // ShowLock, so neither takes the lock.
        if (m_OpenState == OpenState.Lock)
        {
            Popups.Alarm(Localized.Str(Text.ResearchNotOpen));
            return;
        }
        if (m_OpenState == OpenState.ComingSoon)
            return;
        zelMainSystem.ShowLock();
        var lab = Windows.Get<zelGUILogic_Laboratory>()!;
        // The row sets its own mark after OffSelectAll, so that call cannot undo it.
        lab.OffSelectAll();
        m_Select.SetActive(true);
        lab.SetLaboratoryInfo(m_Laboratory);
    }
}
