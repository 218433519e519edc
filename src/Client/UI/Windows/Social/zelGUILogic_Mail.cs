using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The mail box: the account's mail and every pilot's, newest first, in three tabs by the kind of goods. Collected
/// goods are booked at once and leave the box.
/// </summary>
public sealed partial class zelGUILogic_Mail : WindowLogic
{
    public enum MailType
    {
        SocialPoints = 1,
        Battery = 2,
        Items = 3,
    }

    public const string m_MailListItemName = "PF_Mail_Board";

    // The box of the whole account, and then one box for each type of pilot.
    private const int AccountBox = 0;
    private const int LastBox = (int)PCType.Samurai;

    public MailType m_MailType = MailType.SocialPoints;

    private List<Node> m_TabActive;
    private List<Node> m_NewList;
    private Node m_MailEmptyTip;
    private Label m_MailCount;
    private Node m_RecvAll;
    private ListView<MailList.Result> m_List;
    private RewardTooltip m_ItemInfo;

    private readonly List<MailList.Result> m_Sociallist = [];
    private readonly List<MailList.Result> m_Batterylist = [];
    private readonly List<MailList.Result> m_Itemlist = [];

    public string m_DestMailIdx = "";
    public int m_iSendCount;

    protected override void Bind(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_Tab((MailType)(index + 1)));
        m_TabActive = window.Series("Tab0{0}_Active");
        m_NewList = window.Series("Tab0{0}_NewIcon");
        m_MailEmptyTip = window.Find("Tip_Label");
        m_MailCount = window.Label("MailCount_Label");
        m_RecvAll = window.Button("TotalReceive_Btn", OnClick_RecvAll).Node;
        m_List = window.List<zelGUI_MailBoard, MailList.Result>(
            "Panel",
            m_MailListItemName,
            (row, mail) => row.SetData(mail),
            gap: 5
        );
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        window.Button("Close_Btn", OnClick_Close);
        m_Window.OnHide += _ => zelGlobalData.OnCheckNew_MailFinish();
    }

    public void DoShow()
    {
        m_Window.DoShow();
        Init();
    }

    /// <summary>Empties the tabs and fetches every box, one after another.</summary>
    private void Init()
    {
        foreach (var (index, active) in m_TabActive.Index())
            active.SetActive(index == (int)m_MailType - 1);
        m_NewList.ForEach(mark => mark.SetActive(false));
        OnClick_ItemCol();
        m_Sociallist.Clear();
        m_Batterylist.Clear();
        m_Itemlist.Clear();
        m_iSendCount = 0;
        zelGlobalData.ForgetMail();
        // A refused box is the general error popup's, which lifts the lock itself; the window lifts it after every
        // refusal as well.
        RequestChain.Of(Boxes()).Locked().Start(SetGroup);
    }

    private IEnumerable<ChainStep> Boxes()
    {
        for (int box = AccountBox; box <= LastBox; box++)
        {
            int owner = box;
            yield return ChainStep.Ask<MailList>(
                reply => HttpNetwork.Instance.Send_MailList(owner, reply),
                reply => Keep(reply.result, owner)
            );
        }
    }

    private void Keep(List<MailList.Result> aMails, int aOwner)
    {
        zelGlobalData.StoreMailbox(aMails, aOwner);
        m_iSendCount = aOwner + 1;
        if (aOwner == LastBox)
            zelGlobalData.FinishMailCheckByClick();
    }

    /// <summary>Newest first, into the tab of its goods.</summary>
    public void SetGroup()
    {
        m_Sociallist.Clear();
        m_Batterylist.Clear();
        m_Itemlist.Clear();
        zelGlobalData.SortMailNewestFirst();
        foreach (var mail in zelGlobalData.ms_MailList)
            ListOf(TabOf((UserAssetType)mail.item_type)).Add(mail);
        SetData(m_MailType);
    }

    public static MailType TabOf(UserAssetType aType) =>
        aType switch
        {
            UserAssetType.SocialPoint => MailType.SocialPoints,
            UserAssetType.Battery or UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket =>
                MailType.Battery,
            _ => MailType.Items,
        };

    private List<MailList.Result> ListOf(MailType aType) =>
        aType switch
        {
            MailType.SocialPoints => m_Sociallist,
            MailType.Battery => m_Batterylist,
            _ => m_Itemlist,
        };

    private int TotalCount => m_Sociallist.Count + m_Batterylist.Count + m_Itemlist.Count;

    /// <summary>Shows one tab from the top, with the marks of every tab.</summary>
    public void SetData(MailType aMailType)
    {
        // The collect-all pair is left alone here: a tab touched while the pilot's box is asked for (the input is free
        // then) would make its reply look like the first one, ask once more and end on "nothing received" after the
        // account's goods were credited. The press and the pair's end reset it.
        m_MailType = aMailType;
        m_TabActive[(int)aMailType - 1].SetActive(true);
        m_NewList[0].SetActive(m_Sociallist.Count > 0);
        m_NewList[1].SetActive(m_Batterylist.Count > 0);
        m_NewList[2].SetActive(m_Itemlist.Count > 0);
        var shown = ListOf(aMailType);
        m_MailCount.Text = Str(Text.MailCount, shown.Count, TotalCount);
        m_RecvAll.SetActive(shown.Count > 0);
        m_MailEmptyTip.SetActive(shown.Count == 0);
        m_List.Show(shown);
        SetNewCheck();
    }

    /// <summary>The top menu's mark tells whether anything is left to collect.</summary>
    public void SetNewCheck() => Windows.Get<zelGUILogic_TopMenu>()!.SetVisible_MailNew(TotalCount > 0);

    private void OnClick_Tab(MailType aType)
    {
        m_TabActive.ForEach(active => active.SetActive(false));
        zelMainSystem.ShowLock();
        SetData(aType);
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// Describes the goods of a row beside it. The row hands its place on the screen, where the scroll has already moved
    /// it, so the box stands beside the row that was touched wherever the list lies in the window; the shift is taken
    /// in the box's own space, as from the row's place in the list. Goods that the tables do not describe get an
    /// empty box.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos) =>
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPos, new Vector3(363, 16, 0));

    private void OnClick_ItemCol() => m_ItemInfo.Hide();

    private void OnClick_Close()
    {
        switch (Flow.m_GameState)
        {
            case GameState.Lobby:
                Windows.Get<zelGUILogic_Lobby>()!.SetInventoryNewMark();
                break;
            case GameState.Inventory:
                // Collected goods may have changed the stacks; the inventory lifts the lock once it has re-sorted.
                zelMainSystem.ShowLock();
                if (Windows.Bound<zelGUILogic_Inventory>() is { } inventory)
                    inventory.SaveMaterialList();
                else
                    zelMainSystem.HideLock();
                break;
        }
        DoHide();
    }
}
