using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using Stat = Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

/// <summary>
/// Another player's pilot as the server keeps her: the model, the stat sheet, one set of worn gear and the drones.
/// Every value comes from eight read-only requests, each sent from the reply before it.
/// </summary>
public sealed partial class zelGUILogic_OtherUserMain : WindowLogic
{
    public enum UserType
    {
        None = 0,
        TargetMember = 1,
    }

    public enum DroneTabType
    {
        None = 0,
        One = 1,
        Two = 2,
    }

    public const string m_DroneListItem = Slots.DroneRow;

    private static readonly string[] SlotNames =
    [
        "Item_Weapon",
        "Item_Helmet",
        "Item_Suit",
        "Item_Pants",
        "Item_Glove",
        "Item_Necklace",
        "Item_EarringL",
        "Item_EarringR",
        "Item_RingL",
        "Item_RingR",
    ];

    public UserType m_UserType;
    public DroneTabType m_DroneTabType;

    private Label m_CharInfo_Level;
    private Label m_CharInfo_Nickname;
    private Label m_CharInfo_GearScore;
    private Node m_CharInfo_Part1;
    private Node m_CharInfo_Part2;
    private readonly Dictionary<Stat, Label> m_StatLabels = [];
    private List<zelGUI_EquipItem> m_OthersEquipSlot = [];
    private List<Node> m_SlotType = [];
    private List<Node> m_SlotLockType = [];
    private Node m_Page02;
    private RowGrid m_DroneGrid;

    public int m_OtherAttackGearScore;
    public int m_OtherDefenseGearScore;
    public int m_OtherGearScore;
    public int m_EquipCount;
    public int m_DroneCount;
    public bool m_IsShow_Part2;
    public int m_OthersAtk;
    public int m_OthersDef;
    public int m_OthersHp;

    protected override void Bind(WindowBinder window)
    {
        Listener.Of(window.Find("CharacterDragArea")).Drag = OnDrag_CharacterDragArea;
        m_CharInfo_Level = window.Label("Level_Label");
        m_CharInfo_Nickname = window.Label("NickName_Label");
        m_CharInfo_GearScore = window.Label("GearScorel_Label");
        window.Button("Detail_Btn", OnClick_CharInfo_Detail);
        m_CharInfo_Part1 = window.Find("Part 1");
        m_CharInfo_Part2 = window.OnClick("Part 2", OnClick_CharInfo_Detail);
        foreach (var (stat, _) in Sheet)
            m_StatLabels[stat] = window.Label(stat.ToString());
        m_OthersEquipSlot = [.. SlotNames.Select(name => window.Row<zelGUI_EquipItem>(name))];
        m_SlotType = window.Series("Slot{0}Active_Icon");
        m_SlotLockType = window.Series("Slot{0}_Lock");
        m_Page02 = window.Find("Page02");
        m_DroneGrid = window.Grid("Drone_Grid", scroll: "Drone_Panel");
    }

    // The window brings no camera of its own to place: the lobby set that this screen loads frames the pilot's place
    // with its own showcase camera, so the pose is content of that set.
    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Clears the screen and starts the requests.</summary>
    public void DoBuild()
    {
        InitUI();
        m_CharInfo_Part2.SetActive(false);
        m_IsShow_Part2 = false;
        ToStart(Tween(m_CharInfo_Part1));
        ToStart(Tween(m_CharInfo_Part2));
        (m_EquipCount, m_DroneCount) = (0, 0);
        if (m_DroneTabType == DroneTabType.One)
            m_Page02.SetActive(true);
        if (m_UserType != UserType.TargetMember)
            return;
        RequestChain
            .Of(Requests())
            .Explain(FriendRefusals.Profile)
            .LogsAs(LogKind.DeveloperError)
            .Locked()
            .Start(Finish);
    }

    public void InitUI()
    {
        m_CharInfo_Part1.SetActive(false);
        m_Page02.SetActive(false);
        m_OthersEquipSlot.ForEach(slot => slot.Node.SetActive(false));
        m_SlotType.ForEach(mark => mark.SetActive(false));
        m_SlotLockType.ForEach(mark => mark.SetActive(true));
        m_DroneGrid.Clear();
    }

    /// <summary>Costume, collections, costumes, gear with each item's detail, drones with each one's, drone missions.</summary>
    private IEnumerable<ChainStep> Requests()
    {
        var net = HttpNetwork.Instance;
        ulong target = ms_OtherUserIndex;
        int type = ms_OtherUserCharType;
        int playType = (int)ms_OtherUserEquipmentPlayType;
        yield return ChainStep.Ask<TargetCostumeInfo>(
            reply => net.Send_TargetCostumeInfo(target, type, reply),
            StoreTargetCostume
        );
        yield return ChainStep.Ask<TargetEvery>(
            reply => net.Send_TargetEvery(target, type, playType, reply),
            StoreTargetEvery
        );
        yield return ChainStep.Ask<TargetCostumeList>(
            reply => net.Send_TargetCostumeList(target, type, reply),
            StoreTargetCostumes
        );
        yield return ChainStep.Ask<TargetEquipmentList>(
            reply => net.Send_TargetEquipmentList(target, type, playType, reply),
            StoreTargetEquipment
        );
        for (; m_EquipCount < ms_TargetEquipmentList.Count; m_EquipCount++)
        {
            string index = ms_TargetEquipmentList[m_EquipCount].equip_idx;
            yield return ChainStep.Ask<TargetEquipmentInfo>(
                reply => net.Send_TargetEquipmentInfo(target, index, reply),
                StoreTargetEquipmentInfo
            );
        }
        yield return ChainStep.Ask<TargetDroneList>(
            reply => net.Send_TargetDroneList(target, type, reply),
            StoreTargetDrones
        );
        if (ms_TargetDroneIDList.Count == 0)
        {
            // Her gear score would otherwise count the drone missions of the profile seen before hers.
            ClearTargetDroneMissions();
            yield break;
        }
        for (; m_DroneCount < ms_TargetDroneIDList.Count; m_DroneCount++)
        {
            int drone = ms_TargetDroneIDList[m_DroneCount];
            yield return ChainStep.Ask<TargetDroneInfo>(
                reply => net.Send_TargetDroneInfo(target, type, drone, reply),
                StoreTargetDroneInfo
            );
        }
        yield return ChainStep.Ask<TargetDroneMission>(
            reply => net.Send_TargetDroneMission(target, type, reply),
            StoreTargetDroneMissions
        );
    }

    // Her drone missions finish the build only for a page that shows drones. The chain lifts its lock all the same,
    // which would otherwise stay up for good.
    private void Finish()
    {
        if (ms_TargetDroneIDList.Count > 0 && m_DroneTabType is not (DroneTabType.One or DroneTabType.Two))
            return;
        LoadTargetMemberEquip();
        UpdateOwnDroneListInfo();
        EquipOthersEquipmentList();
    }

    /// <summary>The drones, as icons.</summary>
    public void UpdateOwnDroneListInfo()
    {
        m_DroneGrid.Show<zelGUI_DroneSlot, int>(
            m_DroneListItem,
            m_UserType == UserType.TargetMember ? ms_TargetDroneIDList : [],
            (slot, drone) =>
            {
                slot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
                slot.SetOtherUserDroneItem(drone);
            }
        );
    }

    /// <summary>The ten places of the shown set, its mark among the three sets, and the model.</summary>
    public void EquipOthersEquipmentList()
    {
        foreach (var entry in ms_TargetEquipmentList)
        {
            int place = zelGUILogic_EquipMain.PlaceOf(entry.slot_id);
            if (entry.equip_id == 0 || place < 0)
                continue;
            var slot = m_OthersEquipSlot[place];
            slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.TargetUserEquipSlot;
            slot.Node.SetActive(true);
            slot.SetOtherUserEquipSlot(entry.equip_idx);
        }
        int set = (int)ms_OtherUserEquipmentPlayType;
        if (set >= 1 && set <= m_SlotType.Count)
        {
            m_SlotType[set - 1].SetActive(true);
            m_SlotLockType[set - 1].SetActive(false);
        }
        LoadCharModel();
    }

    public void LoadCharModel()
    {
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.MakePC_OtherUserMainActor());
    }

    private void OnDrag_CharacterDragArea(Node aArea, Vector2 aDelta) =>
        zelLobbyMain.InstanceOrNull?.RotateOtherUserMain(aDelta.X);

    /// <summary>Slides the extended sheet in, or back out.</summary>
    private void OnClick_CharInfo_Detail()
    {
        m_CharInfo_Part2.SetActive(true);
        Tween(m_CharInfo_Part1).Play(!m_IsShow_Part2);
        Tween(m_CharInfo_Part2).Play(!m_IsShow_Part2);
        m_IsShow_Part2 = !m_IsShow_Part2;
    }

    private static TweenPosition Tween(Node aPanel) => aPanel.Get<TweenPosition>()!;

    // At the start of the slide whichever way it last went: after sliding back in, a reset to the beginning of that
    // play would leave the panel out.
    private static void ToStart(TweenPosition aSlide)
    {
        aSlide.Progress = 0;
        aSlide.Sample(0);
    }
}
