using System.Globalization;

namespace Ironlark.Client;

/// <summary>The prizes of the supply base's zones, one amount per zone.</summary>
public sealed class zelGUILogic_SupplyBaseMapPopup : WindowLogic
{
    private readonly List<Label> m_RemainsRewardCountList = [];

    protected override void Bind(WindowBinder window)
    {
        m_RemainsRewardCountList.AddRange(window.Series<Label>("Item0{0}_Count"));
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Row k of the zones' prizes in label k; extra labels keep their text and extra rows are left out.</summary>
    public void DoBuild()
    {
        foreach (var (label, row) in m_RemainsRewardCountList.Zip(zelTableRemainsReward.Instance.m_RemainsReward))
            label.Text = row.m_Amount.ToString(CultureInfo.InvariantCulture);
    }
}
