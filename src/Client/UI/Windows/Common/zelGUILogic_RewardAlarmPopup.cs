namespace Ironlark.Client;

/// <summary>Shows the rewards in <see cref="zelGlobalData.ms_RewardDataList"/>, and empties that list when it closes.</summary>
public sealed partial class zelGUILogic_RewardAlarmPopup : WindowLogic
{
    private const float SecondsBeforeDismissal = 1;
    private const float SecondsShown = 2.5f;

    private const int MostCentredRewards = 5;
    private static readonly Vector3 TextWithoutRewards = new(0, -70, 0);
    private static readonly Vector3 FirstOfManyRewards = new(-330, 0, 0);

    public enum RewardState
    {
        None,

        /// <summary>Reports the finished tutorial first, and stays until it is tapped.</summary>
        Tutorial,
        Default,
    }

    public delegate void CallBack_End();

    private CallBack_End? m_CallBack_End;
    private Node m_LabelBG;
    private Label m_TitleLabel;
    private Label m_MainLabel;
    private RowGrid m_Grid;
    private ScrollView m_ScrollView;
    private bool m_IsGroupID;
    private bool _canDismiss;

    /// <summary>Whether the drones listed are named by item group already.</summary>
    public bool IsGroupID => m_IsGroupID;

    protected override void Bind(WindowBinder window)
    {
        m_LabelBG = window.Find("LabelBG");
        m_TitleLabel = window.Label("Title_Label");
        m_MainLabel = window.Label("Main_Label");
        m_Grid = window.Grid("Grid");
        m_ScrollView = window.Find<ScrollView>("Panel");
        window.OnClick("Background_Black", OnClick_Col);
    }

    public void DoShow(
        CallBack_End? aCallBack_End,
        RewardState aRewardState,
        string aTitleMsg,
        string aMainMsg,
        bool aIsGroupID
    )
    {
        m_CallBack_End = aCallBack_End;
        m_IsGroupID = aIsGroupID;
        _canDismiss = aRewardState == RewardState.Tutorial;
        ResetScrollView();
        StopRoutines(nameof(ShowReward));
        if (aRewardState == RewardState.Default)
            StartRoutine(ShowReward(aTitleMsg, aMainMsg));
        else if (aRewardState == RewardState.Tutorial)
            ReportTutorial();
    }

    public override void DoHide()
    {
        StopRoutines(nameof(ShowReward));
        // The list is emptied first, as the callback may fill it for the next popup.
        zelGlobalData.SetRewards([]);
        base.DoHide();
        m_Grid.Clear();
        ResetScrollView();
        m_CallBack_End?.Invoke();
    }

    private Routine ShowReward(string aTitle, string aMessage)
    {
        Show(aTitle, aMessage);
        yield return Wait.Seconds(SecondsBeforeDismissal);
        _canDismiss = true;
        yield return Wait.Seconds(SecondsShown - SecondsBeforeDismissal);
        HideByItself();
    }

    private void Show(string aTitle, string aMessage)
    {
        m_TitleLabel.Text = aTitle;
        m_MainLabel.Text = aMessage;
        m_Window.DoShow();
        SetGrid(zelGlobalData.ms_RewardDataList);
    }

    private void SetGrid(List<zelGlobalData.RewardData> aRewards)
    {
        m_LabelBG.LocalPosition = aRewards.Count == 0 ? TextWithoutRewards : Vector3.Zero;
        bool fits = aRewards.Count <= MostCentredRewards;
        m_Grid.Grid.Pivot = fits ? Pivot.Center : Pivot.Left;
        m_Grid.Node.LocalPosition = fits ? Vector3.Zero : FirstOfManyRewards;
        m_Grid.Show(aRewards, (grid, reward) => Slots.AddReward(grid.Node, reward, m_IsGroupID));
        if (aRewards.Count > 0)
            ResetScrollView();
    }

    /// <summary>Brings the rewards back to their start, where a spring that the view carries holds them.</summary>
    private void ResetScrollView()
    {
        // A glide left running would carry the rewards off again.
        m_ScrollView.Stop();
        m_ScrollView.Node.LocalPosition = Vector3.Zero;
        m_ScrollView.Panel.ClipOffset = Vector2.Zero;
        if (m_ScrollView.Node.Get<PanelSpring>() is { } spring)
            (spring.Target, spring.Enabled) = (Vector3.Zero, true);
    }

    private void OnClick_Col()
    {
        if (_canDismiss)
            DoHide();
    }
}
