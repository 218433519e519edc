namespace Ironlark.Client;

/// <summary>One day tab of training: a division of the stage table, or an event that the server announces.</summary>
[BindsIn("PF_TrainingTab_ListItem")]
public sealed class zelGUI_TrainingTab_ListItem : ListRow
{
    private Node m_Active;
    private Label m_ActiveTitle;
    private Label m_ActiveOpenDay;
    private Label m_Title;
    private Label m_OpenDay;
    private Node m_Lock;
    private Node m_NewIcon;

    public zelGUILogic_TrainingMain.TrainingType m_TrainingType;
    public int m_Division;
    private DateTime m_EndTime = DateTime.MinValue;
    private bool m_IsOpen = true;

    protected override void Bind(WindowBinder row)
    {
        m_Active = row.Find("Btns_Active");
        m_ActiveTitle = row.Label("Active_Name");
        m_ActiveOpenDay = row.Label("Active_Open");
        m_Title = row.Label("Tab01_Name");
        m_OpenDay = row.Label("Tab01_Open");
        m_Lock = row.Find("Tab01_Lock_Contents");
        m_NewIcon = row.Find("Tab01_NewIcon");
        row.Button("Tab01_Btn", OnClick_TrainingTab);
        Node.SetActive(true);
    }

    public void SetTrainingTab(int aDivision)
    {
        (m_TrainingType, m_Division) = (zelGUILogic_TrainingMain.TrainingType.Normal, aDivision);
        if (zelTableStage.Instance.GetTrainingStageByDivision(aDivision) is not { } stage)
            return;
        m_Active.SetActive(false);
        m_ActiveTitle.Text = m_Title.Text = stage.GetDes();
        m_ActiveOpenDay.Text = m_OpenDay.Text = stage.GetMission();
        ShowOpen(zelGlobalData.GetPlayTrainingByDivision(aDivision)?.coin_max);
    }

    public void SetTrainingTab_Event(HttpResponse.PlayTrainingEvent.Result aTrainingEvent)
    {
        m_IsOpen = true;
        (m_TrainingType, m_Division) = (zelGUILogic_TrainingMain.TrainingType.Event, aTrainingEvent.division);
        m_EndTime = DateTime.Parse(aTrainingEvent.end_time, System.Globalization.CultureInfo.InvariantCulture);
        if (zelTableStage.Instance.GetTrainingStageByDivision(m_Division) is not { } stage)
            return;
        m_Active.SetActive(false);
        m_ActiveTitle.Text = m_Title.Text = stage.GetDes();
        ShowOpen(zelGlobalData.GetPlayTrainingEventByDivision(m_Division)?.coin_max);
    }

    /// <summary>Open today with plays left marks the tab new; a division not open today is locked.</summary>
    private void ShowOpen(int? aAllowed)
    {
        m_Lock.SetActive(aAllowed is null);
        m_NewIcon.SetActive(aAllowed is { } allowed && zelGlobalData.GetTrainingPlayCount(m_Division) < allowed);
    }

    public void DoTrainingTabInfo(int aFirst)
    {
        if (aFirst == m_Division)
            OnClick_TrainingTab();
    }

    public void SetActiveSelectTraining(bool aActive) => m_Active.SetActive(aActive);

    // A tab lives only in the training window's strip, so the window is there whenever a tab is tapped or chosen.
    private void OnClick_TrainingTab() =>
        Windows.Get<zelGUILogic_TrainingMain>()!.DoActiveTab(this, m_Division, m_TrainingType);

    protected override void OnUpdate()
    {
        if (
            !m_IsOpen
            || m_TrainingType != zelGUILogic_TrainingMain.TrainingType.Event
            || zelMainSystem.Instance.m_GameState != GameState.Training_Ready
        )
            return;
        // The end is a time of the server's and is counted down on the server's clock; shifting both it and the
        // device's clock by the gap would compare the server's end with the device's time.
        var left = m_EndTime - zelGlobalData.GetServerNowTime();
        m_ActiveOpenDay.Text = m_OpenDay.Text = EventLeft(left);
        // Over once a whole second has passed the end.
        if (left.Days >= 1 || left.Hours >= 1 || left.Minutes >= 1 || left.Seconds >= 0)
            return;
        m_ActiveOpenDay.Text = m_OpenDay.Text = Localized.Str(Text.GameTitle);
        m_Lock.SetActive(true);
        m_NewIcon.SetActive(false);
        m_IsOpen = false;
    }

    /// <summary>The event's end: the game's name, then the largest whole unit of the time left.</summary>
    public static string EventLeft(TimeSpan aLeft) =>
        Localized.Str(
            Text.TrainingEventEnds,
            Localized.Str(Text.GameTitle),
            aLeft.Days >= 1 ? Localized.Str(Text.DaysLeft, aLeft.Days)
                : aLeft.Hours >= 1 ? Localized.Str(Text.HoursLeft, aLeft.Hours)
                : aLeft.Minutes >= 1 ? Localized.Str(Text.MinutesShort, aLeft.Minutes)
                : Localized.Str(Text.SecondsShort, aLeft.Seconds)
        );
}
