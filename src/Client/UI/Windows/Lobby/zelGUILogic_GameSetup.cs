/*
 * Binds the options window and keeps its marks in step with the settings. Bind must run first: it
 * fills the lists and the m_Switches table that everything else reads. DoShow then calls SetData,
 * which marks each page from the current settings, and shows the window. A click runs its handler,
 * after which the graphic and manner pages are marked again from the settings, while an on/off
 * switch moves its own marks through ShowSwitch.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The options, on six pages. Each choice takes effect and is saved the moment it is clicked.</summary>
public sealed partial class zelGUILogic_GameSetup : WindowLogic
{
    private const string GuideAddress = "https://ironlark.example/guide";

    /// <summary>One choice of a group: its button, the mark that shows it chosen, and the cover of one not on offer.</summary>
    public sealed record GameOption(Node m_Btn, Node m_Active, Node? m_Limit = null);

    /// <summary>
    /// A zero-based place in m_Tab, so the manner tab is the fourth; the play and account tabs
    /// follow at 4 and 5.
    /// </summary>
    private const int MannerTab = 3;

    /// <summary>Where the play and account tabs stand: one place further left each where the manner tab is left out.</summary>
    private static readonly float[] LaterTabsX = [337, 562];

    /// <summary>
    /// Each place is 225 less than in LaterTabsX, so the first of the two tabs lands at 112 and the
    /// second at 337, where the first stood before.
    /// </summary>
    private static readonly float[] LaterTabsWithoutMannerX = [112, 337];

    private List<Node> m_TabActive = [];
    private List<Node> m_Tab = [];
    private Node m_GooglePlay;
    private Node m_GameCenter;
    private List<Node> m_Pages = [];
    /// <summary>
    /// In the graphic lists a choice's position is also its enum value, except in m_Shadow, where
    /// position 0 is on and 1 is off.
    /// </summary>
    private List<GameOption> m_Graphic = [];
    private List<GameOption> m_Speed = [];
    private List<GameOption> m_Frame = [];
    private List<GameOption> m_Shadow = [];
    private List<GameOption> m_Effect = [];
    /// <summary>
    /// Each option holds two choices, on at position 0 and off at 1; SetMannerPage relies on that
    /// order.
    /// </summary>
    private readonly Dictionary<MannerModeOption, List<GameOption>> m_Manner = [];
    /// <summary>
    /// Keyed by the name given to Switch. ShowSwitch indexes it directly, so a name that Bind has
    /// not registered throws.
    /// </summary>
    private readonly Dictionary<string, (GameOption On, GameOption Off)> m_Switches = [];
    /// <summary>
    /// A second pair of marks for the "Push" switch, which ShowSwitch sets together with the
    /// switch's own.
    /// </summary>
    private Node m_Event_On_Active;
    private Node m_Event_Off_Active;
    private Label m_IDLab;
    private Label m_IDInfoLab;
    private Label m_VersionInfoLab;
    private Node m_LanguageBtn;

    /// <summary>
    /// True for each login type but Develop. IfSdk and OnClick_Event test it before they call the
    /// SDK.
    /// </summary>
    private static bool IsSdkLogin => zelGlobalData.Instance.m_LoginType != LoginType.Develop;

    protected override void Bind(WindowBinder window)
    {
        // The order of the names is the page index that ShowPage compares, so it must match the
        // order of the tab buttons and their marks.
        m_Pages =
        [
            .. (
                (string[])
                    [
                        "Page01_Graphic",
                        "Page02_Sound",
                        "Page03_Alarm",
                        "Page04_MannerMode",
                        "Page05_E.T.C",
                        "Page06_Account",
                    ]
            ).Select(name => window.Find(name)),
        ];
        m_TabActive = window.Series("Tab_Active0{0}");
        m_Tab = [.. window.Buttons("Tab_Btn0{0}", ShowPage).Select(button => button.Node)];
        m_GooglePlay = window.Find("GooglePlay_Icon");
        m_GameCenter = window.Find("GameCenter_Icon");

        // Choices passes on a zero-based position that is cast straight to the enum. The buttons
        // must therefore stand in the order of the enum's values: the first quality button gives
        // value 0.
        m_Graphic = Choices(window, "Graphic0{0}", i => SetQuality((QualityLevel)i));
        m_Speed = Choices(window, "Speed0{0}", i => Apply(speed: (Quality_ScreenPlaybackSpeed)i));
        m_Frame = Choices(window, "Quality0{0}", i => Apply(resolution: (Quality_Resolution)i));
        // Mapped by hand instead of cast, and mirrored in SetGraphicPage: the first button is on
        // and the second off.
        m_Shadow = Choices(window, "Shadow0{0}", i => Apply(shadow: i == 0 ? Quality_Shadow.On : Quality_Shadow.Off));
        m_Effect = Choices(window, "Effect0{0}", i => Apply(effects: (Quality_Special_Effects)i));
        foreach (var option in Enum.GetValues<MannerModeOption>())
            m_Manner[option] = MannerChoices(window, option);

        // SetVolume stores the volume under the sound system's key and a 1 or 0 under the second
        // key. SetData reads only the second to set the marks, so the two spellings must agree.
        Switch(window, "BGM", on => SetVolume(on, zelSoundSystem.MusicKey, "_BGM"));
        Switch(window, "FX", on => SetVolume(on, zelSoundSystem.EffectsKey, "_FX"));
        Switch(window, "Push", OnClick_Event);
        // This switch and the next three only store 1 or 0, under keys that SetData reads back by
        // the same names.
        Switch(window, "Battery", on => Save("_BATTERY", on ? 1 : 0));
        Switch(window, "BattleTicket", on => Save("_BATTLETICKET", on ? 1 : 0));
        Switch(window, "FreeGacha", on => Save("_FREEBONUS", on ? 1 : 0));
        Switch(window, "ShipPlunder", on => Save("_SHIPGATHER", on ? 1 : 0));
        Switch(window, "AutoOff_Setup", SetAutoScreen);
        Switch(window, "Stage_Finish", SetVibrate);
        Switch(window, "Deck", SetEquipTabChange);
        Switch(window, "Joystick", SetJoyStickMove);
        m_Event_On_Active = window.Find("Event_On_Active");
        m_Event_Off_Active = window.Find("Event_Off_Active");

        m_IDLab = window.Label("ID_Label");
        m_IDInfoLab = window.Label("ID_Info_Label");
        m_VersionInfoLab = window.Label("Version_Info_Label");
        m_LanguageBtn = window.Find("Language_Btn");
        window.Button("Character_Btn", OnClick_Character);
        // The buttons wrapped in IfSdk do nothing on a Develop login or while there is no SDK
        // instance.
        window.Button("AccountLink_Btn", () => IfSdk(sdk => sdk.Brevolt_ShowLinking()));
        window.Button("Weltanschauung_Btn", OnClick_Worldview);
        window.Button("EventNotice_Btn", () => IfSdk(sdk => sdk.Brevolt_OpenDeep()));
        window.Button("Help_Btn", () => IfSdk(sdk => sdk.Brevolt_OpenHelp()));
        window.Button("Service_Btn", () => IfSdk(sdk => sdk.Brevolt_OpenHelp_ServiceCenter()));
        window.Button("Terms_Btn", () => IfSdk(sdk => sdk.Brevolt_OpenHelp_Terms()));
        window.Button("Guide_Btn", OnClick_Guide);
        window.Button("Language_Btn", () => Flow.ShowLanguagePopup().Run());
        window.Button("Unregister_Btn", OnClick_Unregister);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        // Filled before it is shown, so the window does not appear with the marks of an earlier
        // visit.
        SetData();
        m_Window.DoShow();
    }

    /// <summary>Fills every page from the saved settings, and opens on the graphics.</summary>
    public void SetData()
    {
        m_LanguageBtn.SetActive(false);
        m_GooglePlay.SetActive(true);
        m_GameCenter.SetActive(false);
        ShowPage(0);
        PlaceTabs();
        SetGraphicPage();
        // A key that was not saved yet counts as 1, so the switch shows as on until the player
        // turns it off.
        ShowSwitch("BGM", Preferences.GetInt("_BGM", 1) != 0);
        ShowSwitch("FX", Preferences.GetInt("_FX", 1) != 0);
        // This state comes from ms_EventAlram and not from the preferences; any value but "true",
        // null included, shows as off.
        ShowPush(ms_EventAlram == "true");
        if (ms_EventAlram is "true" or "false")
            DebugLog.Write("PushAlram : " + (ms_EventAlram == "true" ? "True" : "False"));
        else
            DebugLog.Write("PushAlramData is null");
        ShowSwitch("Battery", Preferences.GetInt("_BATTERY", 1) != 0);
        ShowSwitch("BattleTicket", Preferences.GetInt("_BATTLETICKET", 1) != 0);
        ShowSwitch("FreeGacha", Preferences.GetInt("_FREEBONUS", 1) != 0);
        ShowSwitch("ShipPlunder", Preferences.GetInt("_SHIPGATHER", 1) != 0);
        SetMannerPage();
        // This switch and the next three fall back to the value in force when nothing is saved,
        // where those above fall back to on.
        ShowSwitch("AutoOff_Setup", Preferences.GetInt("_Auto", ms_AutoScreen) != 0);
        ShowSwitch("Stage_Finish", Preferences.GetInt("_FINISH", ms_Vibrate) != 0);
        ShowSwitch("Deck", Preferences.GetInt("_EQUIPTABCHANGE", ms_EquipTabChange) != 0);
        ShowSwitch("Joystick", Preferences.GetInt("_JOYSTICKMOVE", ms_JoyStickMove) != 0);
        m_IDLab.Text = ms_Nickname;
        m_IDInfoLab.Text = $"{ms_UserIdx}";
        m_VersionInfoLab.Text = GetVersion();
    }

    /// <summary>Leaves the manner tab out where the configuration says so, closing the gap it leaves.</summary>
    private void PlaceTabs()
    {
        // The code below reaches m_Tab[5], so with fewer than six tabs the layout is left as it
        // is.
        if (m_Tab.Count <= 5)
            return;
        bool hidden = ms_MannerMode_IOS;
        m_Tab[MannerTab].SetActive(!hidden);
        // Both arrays hold one place for each tab after the manner tab. With it hidden, tab 4
        // moves to 112 and tab 5 to 337.
        float[] places = hidden ? LaterTabsWithoutMannerX : LaterTabsX;
        for (int later = 0; later < places.Length; later++)
            m_Tab[MannerTab + 1 + later].LocalPosition = new Vector3(places[later], 0, 0);
    }

    /// <summary>
    /// Marks all five groups from the settings in force, not just the one clicked; SetQuality and
    /// Apply call it once they have changed them.
    /// </summary>
    public void SetGraphicPage()
    {
        Mark(m_Graphic, (int)ms_QualityLevel);
        Mark(m_Speed, (int)ms_Quality_ScreenPlaybackSpeed);
        // Has to follow the marking of m_Speed, because Mark takes off each cover in the list; the
        // other way round, the covers would vanish again.
        CoverFrameRates();
        Mark(m_Frame, (int)ms_Quality_Resolution);
        Mark(m_Shadow, ms_Quality_Shadow == Quality_Shadow.On ? 0 : 1);
        Mark(m_Effect, (int)ms_Quality_Special_Effects);
    }

    public void SetMannerPage()
    {
        foreach (var (option, choices) in m_Manner)
            Mark(choices, GetMannerMode(option) ? 0 : 1);
    }

    private void ShowPage(int aIndex)
    {
        foreach (var (index, page) in m_Pages.Index())
            page.SetActive(index == aIndex);
        foreach (var (index, mark) in m_TabActive.Index())
            mark.SetActive(index == aIndex);
    }

    private static void Mark(List<GameOption> aChoices, int aChosen)
    {
        // Marks at most one choice: an index outside the list leaves them all unmarked. Manner
        // choices are made without a cover, hence the null check on m_Limit.
        foreach (var (index, choice) in aChoices.Index())
        {
            choice.m_Active.SetActive(index == aChosen);
            choice.m_Limit?.SetActive(false);
        }
    }

    /// <summary>The story pages of the patch screen, above the options.</summary>
    private void OnClick_Worldview() => StartRoutine(Flow.ShowWorldView());

    private static void OnClick_GraphicLimit() =>
        Popups.Ok(zelGlobalData.Str(Text.Notice), zelGlobalData.Str(Text.OptionNotAvailable));

    /// <summary>
    /// A desktop runs at its display's refresh, which no frame-rate choice changes, yet its buttons moved their mark as
    /// if a rate had been set, and a player who chose a lower rate to spare her machine was told that it was done.
    /// There each is covered as a choice that this device cannot take, and a click on it says so. A phone's choices
    /// set their rates and keep the layout's names.
    /// </summary>
    private void CoverFrameRates()
    {
        foreach (var (index, choice) in m_Speed.Index())
        {
            // No rate for this choice means the device cannot take it. The cover is never null
            // here, as m_Speed is built by Choices, which gives each choice one.
            if (FrameRateFor((Quality_ScreenPlaybackSpeed)index) is null)
                choice.m_Limit!.SetActive(true);
        }
    }

    /// <summary>
    /// Builds a group from numbered nodes. With "Speed0{0}", the choice at index 0 takes the mark
    /// "Speed01_Active" and the cover "Speed01_Not", while onClick receives 0.
    /// </summary>
    private static List<GameOption> Choices(WindowBinder window, string format, Action<int> onClick)
    {
        var choices = new List<GameOption>();
        foreach (var (index, node) in window.Series(format + "_Btn").Index())
        {
            var mark = window.Find(string.Format(format, index + 1) + "_Active");
            var cover = window.Find(string.Format(format, index + 1) + "_Not");
            choices.Add(new GameOption(node, mark, cover));
            Listener.Of(node).Click = _ => onClick(index);
            // The cover has a handler of its own, which tells the player that the option is not
            // available instead of calling onClick.
            Listener.Of(cover).Click = _ => OnClick_GraphicLimit();
        }
        return choices;
    }
}
