/*
 * Lets the player choose a series of plays and what ends it, then starts the first one. Repeat and
 * Sequential each have their own stored set of stop conditions, and the chosen tab decides through
 * Options which set the ticks show and change. DoShow loads both sets, settles the tab by the
 * stage's stars and then draws the ticks, in that order. OnClick_OK checks the conditions, and
 * Start records the kind of series before handing over to the briefing's GameStart, which sends
 * the request.
 */
namespace Ironlark.Client;

/// <summary>Repeated or sequential play of episode stages, with the conditions on which the series stops.</summary>
public sealed class zelGUILogic_EpisodeRepeatPopup : WindowLogic
{
    /// <summary>
    /// Free places asked for before a series that is to stop on a full inventory.
    /// </summary>
    private const int EquipmentRoom = 5;

    /// <summary>One stop condition's tick.</summary>
    public sealed class CheckOption
    {
        public Button m_CheckBtn;
        public Node m_CheckIcon;
        /// <summary>
        /// Given by DoInit from the tick's position, not in Bind.
        /// </summary>
        public EpisodePlayRepeatOptionType m_EpisodePlayRepeatOptionType;
    }

    private Node m_RepeatBtn;
    private Node m_RepeatBtnActive;
    private Node m_RepeatLock;
    private Node m_SequentialBtnActive;
    private Label m_LabelDesc;
    private readonly List<CheckOption> m_CheckOptionList = [];

    /// <summary>
    /// DoShow does not set it back, so the last tab is kept. Once a stage without three stars has
    /// forced Sequential, that choice also stays until the player picks Repeat.
    /// </summary>
    public EpisodePlayRepeatType m_EpisodePlayRepeatType = EpisodePlayRepeatType.Repeat;

    protected override void Bind(WindowBinder window)
    {
        m_LabelDesc = window.Label("Desc_Label");
        window.Button("Close_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_OK);
        m_RepeatBtn = window.Button("Tab01", () => OnClick_Repeat(EpisodePlayRepeatType.Repeat)).Node;
        m_RepeatBtnActive = window.Find("Tab01_Active");
        m_RepeatLock = window.Find("Tab01_Lock");
        window.Button("Tab02", () => OnClick_Repeat(EpisodePlayRepeatType.Sequential));
        m_SequentialBtnActive = window.Find("Tab02_Active");
        foreach (var (i, button) in window.Series<Button>("Check_Btn0{0}").Index())
        {
            var option = new CheckOption
            {
                m_CheckBtn = button,
                m_CheckIcon = window.Within(button.Node.Name).Find("Check_Icon"),
            };
            // The handler holds the option object itself, so it sees the type that DoInit fills in
            // later.
            Listener.Of(button.Node).Click = _ => OnClick_CheckBtn(option);
            m_CheckOptionList.Add(option);
        }
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoInit();
        SetData();
        SetDataOption();
    }

    public void DoInit()
    {
        zelGlobalData.LoadEpisodePlayRepeat();
        zelGlobalData.LoadEpisodePlaySequential();
        // Counts from 1: the first tick gets enum value 1, the second 2. The button order in the
        // window must therefore follow the enum.
        foreach (var (i, option) in m_CheckOptionList.Index())
            option.m_EpisodePlayRepeatOptionType = (EpisodePlayRepeatOptionType)(i + 1);
    }

    /// <summary>Repeat needs three stars on the stage; without them only Sequential is offered.</summary>
    public void SetData()
    {
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex);
        // An unknown stage or one without a record fails the test just as two stars do.
        bool repeatable = stage is not null && zelGlobalData.GetEpisode(stage.m_Index) is { star: >= 3 };
        // With its hit box off, the tab takes no clicks, so OnClick_Repeat needs no star check.
        m_RepeatBtn.Require<HitBox>().Enabled = repeatable;
        m_RepeatLock.SetActive(!repeatable);
        if (!repeatable)
            m_EpisodePlayRepeatType = EpisodePlayRepeatType.Sequential;
        SetMainTab();
    }

    public void SetMainTab()
    {
        if (m_EpisodePlayRepeatType == EpisodePlayRepeatType.None)
            return;
        bool repeat = m_EpisodePlayRepeatType == EpisodePlayRepeatType.Repeat;
        m_RepeatBtnActive.SetActive(repeat);
        m_SequentialBtnActive.SetActive(!repeat);
        m_LabelDesc.Text = Str(repeat ? Text.RepeatExplained : Text.SequentialExplained);
    }

    /// <summary>
    /// Null for any other type, in which case the ticks are drawn empty and clicking them changes
    /// nothing.
    /// </summary>
    private zelGlobalData.EpisodePlayRepeat? Options =>
        m_EpisodePlayRepeatType switch
        {
            EpisodePlayRepeatType.Repeat => zelGlobalData.ms_EpisodePlayRepeat,
            EpisodePlayRepeatType.Sequential => zelGlobalData.ms_EpisodePlaySequential,
            _ => null,
        };

    public void SetDataOption()
    {
        // Draws from the stored values alone. A missing set or a missing option makes the
        // comparison with true fail and shows as unticked.
        foreach (var option in m_CheckOptionList)
            option.m_CheckIcon.SetActive(
                Options?.GetEpisodePlayRepeatOptionByType(option.m_EpisodePlayRepeatOptionType)?.m_Value == true
            );
    }

    private void OnClick_CheckBtn(CheckOption aOption)
    {
        // Flips the stored value, and the redraw after it brings the icon along. An option that
        // the set lacks is left alone.
        if (Options?.GetEpisodePlayRepeatOptionByType(aOption.m_EpisodePlayRepeatOptionType) is { } stored)
            Options.SetEpisodePlayRepeatOptionByType(aOption.m_EpisodePlayRepeatOptionType, !stored.m_Value);
        SetDataOption();
    }

    private void OnClick_Repeat(EpisodePlayRepeatType aType)
    {
        if (aType == m_EpisodePlayRepeatType)
            return;
        m_EpisodePlayRepeatType = aType;
        SetMainTab();
        // The ticks belong to the tab, so the other set has to be drawn after a switch.
        SetDataOption();
    }

    /// <summary>Checks the energy, the inventory room and, for Sequential, the bet; then starts the first play.</summary>
    public void OnClick_OK()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        if (!EpisodeRooms.HasBatteries(zelGlobalData.ms_UseBattery))
        {
            EpisodeRooms.OfferBattery();
            return;
        }
        // A sequential series does not start with a bet. The notice only informs, hence the empty
        // action; the player can drop the bet in the briefing or choose Repeat.
        if (m_EpisodePlayRepeatType == EpisodePlayRepeatType.Sequential && zelGlobalData.ms_NovaBetting > 0)
        {
            Popups.Ask(Str(Text.Notice), Str(Text.SequentialWhileBetting), () => { });
            return;
        }
        // Room matters here only if the series is to stop on a full inventory. Without that tick,
        // no room question is asked and the series starts at once.
        bool stopsWhenFull =
            Options?.GetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType.Finish_LackOfEquip)?.m_Value == true;
        if (stopsWhenFull && !EpisodeRooms.HasEquipmentRoom(EquipmentRoom))
        {
            Popups.ChooseOrClose(
                Str(Text.Notice),
                EpisodeRooms.LaunchWithLittleRoom(EquipmentRoom),
                Str(Text.ToEquipment),
                Str(Text.Launch),
                CallBack_EquipException
            );
            return;
        }
        Start();
    }

    /// <summary>
    /// True comes from the launch button and starts despite the little room.
    /// </summary>
    public void CallBack_EquipException(bool aOK)
    {
        if (aOK)
            Start();
        else
            Flow.GoEquipMain();
    }

    private void Start()
    {
        // Must come before GameStart, which reads the chosen type to decide between the repeat
        // request and the ordinary one. Calling GameStart directly also passes over the briefing's
        // day check and drone question. The briefing window has to exist.
        zelGlobalData.ChooseAutoReplay(m_EpisodePlayRepeatType);
        Windows.Get<zelGUILogic_EpisodePopup>()!.GameStart();
    }
}
