using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The equipment screen: a pilot's gear by group, the places of one play type beside the 3D pilot, the stat sheet,
/// slot purchase, bulk sale and auto-equip. In a growth state it is the material picker of the growth popup beside it.
/// </summary>
public sealed partial class zelGUILogic_EquipMain : WindowLogic
{
    private const string EnchantPopup = "EquipEnchantPopup";
    private const string TranscendPopup = "EquipTranscendPopup";

    private static readonly Color CostumeOn = Color.FromBytes(229, 214, 189, 255);
    private static readonly Color CostumeOff = Color.FromBytes(82, 82, 82, 255);

    public enum LabState
    {
        Common,
        Enhance,
        RankUp,
        LimitBreak,
        Transcend,
    }

    public enum SlotSizeState
    {
        Small,
        Big,
    }

    /// <summary>The groups by another numbering; the screen itself works with <see cref="EquipGroupType"/>.</summary>
    public enum EquipType
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
        Accessory = 3,
        All = 5,
    }

    /// <summary>One play-type tab: Episode, Battle or Raid. The first has no lock.</summary>
    public sealed record EquipPlayType(Node m_Tab, Node m_TabActive, Node? m_TabLock);

    public LabState m_LabState;

    public SlotSizeState m_SlotSizeState;

    /// <summary>The play type whose places are shown; openers set it before the screen shows.</summary>
    public EquipmentPlayType m_EquipmentPlayType;

    /// <summary>The group tab; openers of a growth state set it to the grown item's group.</summary>
    public EquipGroupType m_EquipType;

    /// <summary>The item being grown; empty while browsing.</summary>
    public string m_SelectEquipIdx = "";

    private Node m_TabEquip;
    private List<Button> m_Tab;
    private List<Node> m_Tab_New;
    private List<Node> m_Tab_Active;
    private Button m_SlotPurchase;
    private Button m_AutoEquip;
    private Button m_SellAll;
    private Button m_AutoEnhance;
    private Button m_SlotSize;
    private Node m_BottomBtns;
    private Node m_CharInfoBG;
    private Node m_ItemSlotBG;
    private Node m_CharInfo_Part1;
    private Node m_CharInfo_Part2;
    private Sprite m_EquipCostumeBtn_Icon;
    private bool m_IsShow_Part2;
    private readonly List<EquipPlayType> m_PlayTypeTabList = [];

    protected override void Bind(WindowBinder window)
    {
        m_Tab = window.Series<Button>("Tab0{0}_Btn");
        foreach (var tab in m_Tab)
            Listener.Of(tab.Node).Click = OnClick_EquipTab;
        m_Tab_New = window.Series("Tab0{0}_NewIcon");
        m_Tab_Active = window.Series("Btn_Select{0}");
        m_TabEquip = window.Find("Btns1");
        m_SlotPurchase = window.Button("SlotBuy_Btn", OnClick_SlotPurchase);
        m_AutoEquip = window.Button("AutoEquip_Btn", OnClick_AutoEquip);
        m_SellAll = window.Button("Sell_Btn", OnClick_SellAll);
        m_SlotSize = window.Button("SlotSize_Btn", OnClick_SlotSize);
        m_AutoEnhance = window.Button("AutoEnchant_Btn", OnClick_AutoEnhance);
        m_BottomBtns = window.Find("Bottom_Btns");
        m_CharInfoBG = window.Find("UserInfo_Position");
        m_ItemSlotBG = window.Find("ItemSlots");
        m_CharInfo_Part1 = window.Find("Part 1");
        m_CharInfo_Part2 = window.OnClick("Part 2", () => OnClick_CharInfo_Detail(m_CharInfo_Part2!));
        window.Button("Detail_Btn", OnClick_CharInfo_Detail);
        window.Button("CostumeMode_Btn", OnClick_EquipCostumeBtn);
        m_EquipCostumeBtn_Icon = window.Sprite("CostumeMode_Icon");
        Listener.Of(window.Find("CharacterDragArea")).Drag = OnDrag_CharacterDragArea;

        m_PlayTypeTabList.Clear();
        for (int n = 1; n <= 3; n++)
        {
            var tab = window.Find($"Slot{n}");
            Listener.Of(tab).Click = OnClick_EquipPlayTab;
            m_PlayTypeTabList.Add(
                new(tab, window.Find($"Slot{n}Active_Icon"), n == 1 ? null : window.Find($"Slot{n}_Lock"))
            );
        }

        BindList(window);
        BindPlaces(window);
        BindSheet(window);
        m_Window.OnHide += OnHide;
    }

    /// <summary>Rebuilds the places, the list for the state and the stat sheet, and shows the screen.</summary>
    /// <remarks>The play type shown is <see cref="m_EquipmentPlayType"/>, whatever is passed.</remarks>
    public void DoShow(LabState aLabState, string aEquipIdx, bool aIsResetPosList, EquipmentPlayType aEquipmentPlayType)
    {
        ReadSlotSize();
        m_CharInfo_Part2.SetActive(false);
        m_DelNewEquipGroupList.Clear();
        SetEquipSlot();
        SetState(aLabState, aEquipIdx, aIsResetPosList);
        UserInfoSetting();
        zelMainSystem.HideLock();
        m_Window.DoShow();
        TutorialCheck(aLabState);
    }

    /// <summary>The show of the enhance and transcend screens: the places and the sheet stay hidden as they were.</summary>
    public void DoEquipEnchantShow(
        LabState aLabState,
        string aEquipIdx,
        bool aIsResetPosList,
        EquipmentPlayType aEquipmentPlayType
    )
    {
        ReadSlotSize();
        m_CharInfo_Part2.SetActive(false);
        SetState(aLabState, aEquipIdx, aIsResetPosList);
        zelMainSystem.HideLock();
        m_Window.DoShow();
        TutorialCheck(aLabState);
    }

    /// <summary>Switches the growth state and rebuilds the list for it.</summary>
    public void SetState(LabState aLabState, string aEquipIdx, bool aIsResetPosList)
    {
        m_TranscendLock.SetActive(false);
        m_LabState = aLabState;
        ShowBottomButtons(shown: true, enabled: true);
        m_SlotSize.Interactable = true;
        m_AutoEnhance.Node.SetActive(false);
        m_BottomBtns.SetActive(true);
        m_TabEquip.SetActive(true);

        switch (aLabState)
        {
            case LabState.Common:
                if (m_EquipType == EquipGroupType.None)
                    m_EquipType = EquipGroupType.All;
                SetVisible_Charinfo(true);
                m_SelectEquipIdx = "";
                SetEquipList(false);
                break;
            case LabState.RankUp or LabState.LimitBreak:
                SetVisible_Charinfo(false);
                m_SelectEquipIdx = aEquipIdx;
                SetEquipList(false);
                ShowBottomButtons(shown: true, enabled: false);
                break;
            case LabState.Enhance or LabState.Transcend:
                SetVisible_Charinfo(false);
                m_SelectEquipIdx = aEquipIdx;
                SetEquipList(false);
                ShowBottomButtons(shown: false, enabled: true);
                m_AutoEnhance.Node.SetActive(true);
                break;
            default:
                SetVisible_Charinfo(false);
                break;
        }
    }

    private void ShowBottomButtons(bool shown, bool enabled)
    {
        foreach (var button in new[] { m_SlotPurchase, m_AutoEquip, m_SellAll })
        {
            button.Node.SetActive(shown);
            button.Interactable = enabled;
        }
    }

    private void SetVisible_Charinfo(bool aVisible)
    {
        m_CharInfoBG.SetActive(aVisible);
        m_ItemSlotBG.SetActive(aVisible);
    }

    /// <summary>Shows the places, the pilot and the sheet of <see cref="m_EquipmentPlayType"/>.</summary>
    public void SetEquipPlayType()
    {
        if (
            ms_EquipTabChange == 1
            && m_EquipmentPlayType is EquipmentPlayType.Episode or EquipmentPlayType.Battle or EquipmentPlayType.Raid
        )
        {
            int text = m_EquipmentPlayType switch
            {
                EquipmentPlayType.Episode => Text.ShowingEpisodeSet,
                EquipmentPlayType.Battle => Text.ShowingBattleSet,
                _ => Text.ShowingRaidSet,
            };
            Popups.Alarm(Localized.Str(text));
        }
        RebuildPilot();
        SetEquipSlot();
        UserInfoSetting();
    }

    private static void RebuildPilot()
    {
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.UpdateCharacter());
    }

    private void OnClick_EquipPlayTab(Node go)
    {
        switch (go.Name)
        {
            case "Slot1":
                ChangePlayType(EquipmentPlayType.Episode);
                break;
            case "Slot2" when m_PlayTypeTabList[1].m_TabLock!.ActiveSelf:
                Popups.Alarm(Localized.Str(Text.BattleSetLocked));
                break;
            case "Slot2":
                ChangePlayType(EquipmentPlayType.Battle);
                break;
            case "Slot3" when m_PlayTypeTabList[2].m_TabLock!.ActiveSelf:
                Popups.Alarm(Localized.Str(Text.RaidSetLocked));
                break;
            case "Slot3":
                ChangePlayType(EquipmentPlayType.Raid);
                break;
            default:
                SetEquipPlayType();
                break;
        }
    }

    private void ChangePlayType(EquipmentPlayType aPlayType)
    {
        if (m_EquipmentPlayType == aPlayType)
            return;
        m_EquipmentPlayType = aPlayType;
        SetEquipPlayType();
    }

    private void OnClick_EquipTab(Node go)
    {
        DeleteNewEquip();
        if (m_LabState != LabState.Common)
            return;
        m_EquipType = go.Name switch
        {
            "Tab01_Btn" => EquipGroupType.All,
            "Tab02_Btn" => EquipGroupType.Weapon,
            "Tab03_Btn" => EquipGroupType.Armor,
            "Tab04_Btn" => EquipGroupType.Accessory,
            _ => m_EquipType,
        };
        SetEquipList(false);
    }

    /// <summary>Marks the current group's tab; in a growth state only that tab can be pressed.</summary>
    private void SetTabActive()
    {
        int current = m_EquipType switch
        {
            EquipGroupType.All => 0,
            EquipGroupType.Weapon => 1,
            EquipGroupType.Armor => 2,
            EquipGroupType.Accessory => 3,
            _ => -1,
        };
        foreach (var (index, mark) in m_Tab_Active.Index())
            mark.SetActive(index == current);
        foreach (var (index, tab) in m_Tab.Index())
            tab.Interactable = m_LabState == LabState.Common || index == current;
    }

    private void OnDrag_CharacterDragArea(Node go, Vector2 delta) =>
        zelLobbyMain.InstanceOrNull?.RotateEquipMain(delta.X);

    private void OnClick_CharInfo_Detail(Node go)
    {
        if (!m_CharInfo_Part2.ActiveSelf)
            m_CharInfo_Part2.SetActive(true);
        foreach (var slide in Slides())
            slide.Play(forward: !m_IsShow_Part2);
        m_IsShow_Part2 = !m_IsShow_Part2;
    }

    /// <summary>Puts both stat panels where their slides begin: the second one out of sight.</summary>
    private void CollapseDetail()
    {
        m_IsShow_Part2 = false;
        foreach (var slide in Slides())
        {
            slide.Enabled = false;
            slide.Progress = 0;
            slide.Sample(0);
        }
    }

    private TweenPosition[] Slides() =>
        [m_CharInfo_Part1.Get<TweenPosition>()!, m_CharInfo_Part2.Get<TweenPosition>()!];

    private void OnClick_EquipCostumeBtn(Node go)
    {
        zelGlobalData.SetEquipCostume(!ms_IsEquipCostume);
        RebuildPilot();
        SetEquipCostume();
        Popups.Alarm(Localized.Str(Text.CostumeShown, ms_IsEquipCostume ? "ON" : "OFF"));
    }

    public void SetEquipCostume() => m_EquipCostumeBtn_Icon.Color = ms_IsEquipCostume ? CostumeOn : CostumeOff;

    public void OnClick_AutoEquip(Node go)
    {
        var better = GetHightEquipByCurrentEquip(m_EquipmentPlayType);
        if (better.Any(idx => !string.IsNullOrEmpty(idx)))
            Flow.ShowAutoEquip(better, m_EquipmentPlayType).Run();
        else
            Popups.Notice(Text.NoBetterEquipment);
    }

    /// <summary>Hands the auto-enhance to the growth popup of the state.</summary>
    public void OnClick_AutoEnhance(Node go)
    {
        switch (m_LabState)
        {
            case LabState.Enhance:
                Host<IAutoEnhance>(EnchantPopup)?.AutoEnhance();
                break;
            case LabState.Transcend:
                Host<IAutoTranscend>(TranscendPopup)?.AutoTranscendEnhance();
                break;
        }
    }

    private static T? Host<T>(string aWindow)
        where T : class => zelGUISystem.Instance.FindGUILogic<WindowLogic>("GUILogic_" + aWindow) as T;

    private void OnClick_SellAll(Node go) => StartRoutine(ShowEquipSell());

    /// <summary>Opens the bulk sale over this screen.</summary>
    public Routine ShowEquipSell() => Flow.ShowEquipTotalSell();

    private void TutorialCheck(LabState aLabState)
    {
        if (aLabState != LabState.Common)
            return;
        if (IsDoneTutorial(TutorialGroupState.TU_Equipment))
            CallBack_ShowWebView();
        else
            Flow.TutorialCheck(TutorialGroupState.TU_Equipment, OnTutoCompleteEvent_TU_Equipment);
    }

    private void OnTutoCompleteEvent_TU_Equipment(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TutorialGroupState.TU_Equipment);
        Popups.LessonRewards(CallBack_ShowWebView);
    }

    /// <summary>A pilot who fell in an episode is offered the package for it, once.</summary>
    private static void CallBack_ShowWebView() => ShowDefeatPackage();
}

/// <summary>The enchant popup, which can choose its own materials.</summary>
public interface IAutoEnhance
{
    void AutoEnhance();
}

/// <summary>The transcend popup, which can choose its own materials for the option it shows.</summary>
public interface IAutoTranscend
{
    void AutoTranscendEnhance();
}
