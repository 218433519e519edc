/*
 * Keeps a season number and the kind of popup it serves, both set by SetTurnNumber, and uses them
 * on a click to close that popup's season list and have it request the season.
 */
namespace Ironlark.Client;

/// <summary>A season of the season list of the result and honour popups; a click shows that season there.</summary>
[BindsIn("PF_LottoHonorNumber_ListItem")]
public sealed class zelGUI_LottoHonorNumber_ListItem : ListRow
{
    public enum LottoNumber
    {
        None = 0,
        LottoResult = 1,
        LottoHonor = 2,
    }

    private Label m_Turnlb;
    public LottoNumber m_LottoNumber;
    public int m_LottoSeasonID;

    protected override void Bind(WindowBinder row)
    {
        m_Turnlb = row.Label("NumberListBtn_Label");
        Listener.Of(Node).Click = _ => OnClick_Obj();
    }

    public void SetTurnNumber(int aNum, LottoNumber aLottoNumber)
    {
        (m_LottoSeasonID, m_LottoNumber) = (aNum, aLottoNumber);
        m_Turnlb.Text = Str(Text.LottoSeasonNumber, aNum);
    }

    private void OnClick_Obj()
    {
        switch (m_LottoNumber)
        {
            // The guard matches only while the popup is bound. Otherwise the click falls through
            // to the case below that does nothing, which leaves the error log for a row whose kind
            // is None or unknown.
            case LottoNumber.LottoHonor when Windows.Bound<zelGUILogic_LottoHonorPopup>() is { } honour:
                honour.SetTurnInfo(false);
                honour.SendLottoHistoryHonor(m_LottoSeasonID);
                break;
            case LottoNumber.LottoResult when Windows.Bound<zelGUILogic_LottoResultPopup>() is { } result:
                result.SetTurnInfo(false);
                result.SendLottoHistoryPrev(m_LottoSeasonID);
                break;
            case LottoNumber.LottoHonor or LottoNumber.LottoResult:
                break;
            default:
                Log.Error("Not Setting! : " + m_LottoNumber);
                break;
        }
    }
}
