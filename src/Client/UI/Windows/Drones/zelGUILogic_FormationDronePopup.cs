using static Ironlark.Client.zelGUI_DroneSlot.DroneIconState;

namespace Ironlark.Client;

/// <summary>
/// Places three drones for the drone arena's attack or defence, for clan battles or for a raid room. Which formation
/// it edits follows from the game state it is opened for; each is saved the way its server wants it.
/// </summary>
public sealed partial class zelGUILogic_FormationDronePopup : WindowLogic, IDroneFormation
{
    private const int Positions = 3;
    private const int ArenaAttackPositions = 3;

    /// <summary>What the request in flight does to the entry of the formation that it saves.</summary>
    public enum DorneSet
    {
        None = 0,
        Equip = 1,
        Release = 2,
    }

    /// <summary>One position of the formation and its drone; 0 for none.</summary>
    public sealed class DronePosInfo
    {
        public int m_DroneID;
        public int m_Slot;
    }

    private readonly List<SlotHolder> m_DroneSlotRootList = [];
    private readonly List<Node> m_EquipFxList = [];
    private Label m_Title;
    private Label m_DroneCountInfoLabel;
    private RowGrid m_Grid;

    public readonly List<DronePosInfo> m_DronePosInfo = [];
    public DorneSet m_DorneSet;
    public zelGUI_DroneSlot.DroneIconState m_DroneIconState;
    public GameState m_GameState;
    public int m_DroneCheckCount;

    /// <summary>Added to a position's number to give its arena position: 3 for the defence, 0 for the attack.</summary>
    public int m_DroneSlotPos;

    /// <summary>The arena's half: 1 the defence, 0 the attack.</summary>
    public int m_DroneParts;

    /// <summary>How many of the listed drones belong to the player's other pilots.</summary>
    public int m_DroneSubCount;

    private bool LendsOtherPilotsDrones =>
        m_GameState
            is GameState.ClanPVPDrone_Main
                or GameState.ClanPVPDrone_Ready
                or GameState.PVPDrone_Main
                or GameState.PVPDrone_Ready;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        foreach (var (i, root) in window.Series("Drone_Slot{0}").Index())
        {
            m_DroneSlotRootList.Add(new SlotHolder(root));
            m_EquipFxList.Add(window.Find($"Select_Effect{i + 1}"));
            int position = i;
            Listener.Of(root).Click = _ => OnClick_DroneSlot(position);
        }
        window.Find("DroneNumber_Info");
        m_DroneCountInfoLabel = window.Label("Number_Label");
        m_Grid = window.Grid("Grid");
        window.Button("DroneShop_Btn", OnClick_DroneShopBtn);
        window.Button("Cancel_Btn", OnClick_Cancel);
        window.Button("Okay_Btn", OnClick_OK);
        WhenDestroyed(LetGoOfTheRaidServer);
    }

    public void DoShow(GameState aGameState)
    {
        SetData(aGameState);
        m_Window.DoShow();
    }

    /// <summary>Rebuilds the formation from the saved one of that game state's mode; earlier edits are gone.</summary>
    public void SetData(GameState aGameState)
    {
        m_DroneCountInfoLabel.Text =
            $"{zelGlobalData.ms_DroneList.Count}/{zelTableDrone.Instance.GetDroneGroupListByPCType((PCType)zelGlobalData.ms_LastSelect_CharacterID).Count}";
        m_EquipFxList.ForEach(effect => effect.SetActive(false));
        m_GameState = aGameState;
        m_DronePosInfo.Clear();
        m_DroneCheckCount = 0;
        Func<int, int> saved;
        switch (aGameState)
        {
            case GameState.ClanPVPDrone_Main:
                var defence = zelGlobalData.ms_ClanPvpDefInfo;
                saved = slot =>
                    slot switch
                    {
                        1 => defence.drone_id_1,
                        2 => defence.drone_id_2,
                        _ => defence.drone_id_3,
                    };
                Open(Text.DefenceFormationTitle, ClanPvp_DefList);
                break;
            case GameState.ClanPVPDrone_Ready:
                saved = slot => zelGlobalData.GetClanPvpAtkDroneByPosition(slot)?.drone_id ?? 0;
                Open(Text.AttackFormationTitle, ClanPvp_AtkList);
                break;
            case GameState.PVPDrone_Main:
                (m_DroneSlotPos, m_DroneParts) = (ArenaAttackPositions, 1);
                saved = slot => zelGlobalData.GetDronePvpPositionInfoByPosition(slot + m_DroneSlotPos)?.drone_id ?? 0;
                Open(Text.DefenceFormationTitle, PvpPos_DefList);
                break;
            case GameState.PVPDrone_Ready:
                (m_DroneSlotPos, m_DroneParts) = (0, 0);
                saved = slot => zelGlobalData.GetDronePvpPositionInfoByPosition(slot)?.drone_id ?? 0;
                Open(Text.AttackFormationTitle, PvpPos_AttList);
                break;
            case GameState.RaidReal_Popup or GameState.RaidReal_UserRoom:
                saved = slot => zelGlobalData.GetRaidDroneInfoBySlot(slot)?.drone_id ?? 0;
                Open(Text.RaidDronesTitle, Raid_Drone);
                break;
            default:
                Log.Error("GameState is Not Setting! : " + aGameState);
                return;
        }
        for (int slot = 1; slot <= m_DroneSlotRootList.Count; slot++)
            m_DronePosInfo.Add(new DronePosInfo { m_Slot = slot, m_DroneID = saved(slot) });
        LoadDroneList();
    }

    private void Open(int aTitle, zelGUI_DroneSlot.DroneIconState aRowState)
    {
        m_Title.Text = Str(aTitle);
        m_DroneIconState = aRowState;
    }

    /// <summary>Lists the drones that may be placed, the best first: the arena and clan battles borrow from every pilot.</summary>
    public void LoadDroneList()
    {
        SetDroneSlot();
        m_DroneSubCount = 0;
        List<HttpResponse.DroneList.Result> drones = [];
        if (LendsOtherPilotsDrones)
        {
            foreach (var pilot in zelGlobalData.ms_SubCharList)
            {
                drones.AddRange(pilot.m_DroneList);
                m_DroneSubCount += pilot.m_DroneList.Count;
            }
        }
        drones.AddRange(zelGlobalData.ms_DroneList);
        drones.Sort(BestFirst);
        m_Grid.Show<zelGUI_DroneSlot, HttpResponse.DroneList.Result>(
            Slots.DroneRow,
            drones,
            (slot, drone) => slot.SetData(m_DroneIconState, drone.drone_id)
        );
        zelMainSystem.HideLock();
    }

    /// <summary>Higher grade, then higher birth grade, then higher level, then higher id.</summary>
    public static int BestFirst(HttpResponse.DroneList.Result a, HttpResponse.DroneList.Result b)
    {
        var table = zelTableDrone.Instance;
        var (rowA, rowB) = (table.GetDroneDataByID(a.drone_id), table.GetDroneDataByID(b.drone_id));
        int byGrade = rowB!.m_Grade.CompareTo(rowA!.m_Grade);
        if (byGrade != 0)
            return byGrade;
        int byBirth = rowB.m_Birth.CompareTo(rowA.m_Birth);
        return byBirth != 0 ? byBirth
            : b.level != a.level ? b.level.CompareTo(a.level)
            : b.drone_id.CompareTo(a.drone_id);
    }

    /// <summary>Draws each placed drone on its position; one that is unknown or no longer owned leaves it empty.</summary>
    public void SetDroneSlot()
    {
        m_DroneSlotRootList.ForEach(holder => holder.Clear());
        foreach (var entry in m_DronePosInfo)
        {
            int widget = entry.m_Slot - 1;
            if (entry.m_DroneID == 0 || widget < 0 || widget >= m_DroneSlotRootList.Count)
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(entry.m_DroneID) is null)
            {
                Log.Error("DroneTable is Null! : " + entry.m_DroneID);
                continue;
            }
            var owned = LendsOtherPilotsDrones
                ? zelGlobalData.GetDroneInfoInAllDroneByID(entry.m_DroneID)
                : zelGlobalData.GetDroneInfo(entry.m_DroneID);
            if (owned is null)
            {
                Log.Error("DroneList is Null! : " + entry.m_DroneID);
                continue;
            }
            m_DroneSlotRootList[widget].Show<zelGUI_DroneSlot>(Slots.Drone).SetFormationSlot(entry.m_DroneID, owned);
        }
    }

    public int GetCurEmptySlot() => m_DronePosInfo.Find(entry => entry.m_DroneID == 0)?.m_Slot ?? 0;

    public DronePosInfo? GetDronePosInfoByPos(int aPos) => m_DronePosInfo.Find(entry => entry.m_Slot == aPos);

    public bool GetDronePosInfoByID(int aDroneID) => m_DronePosInfo.Exists(entry => entry.m_DroneID == aDroneID);

    /// <summary>Puts a drone on the first free position, whose number its row then shows.</summary>
    public int AddPosDrone(int aDroneID)
    {
        int position = GetCurEmptySlot();
        m_EquipFxList.ForEach(effect => effect.SetActive(false));
        if (position == 0)
        {
            Popups.Alarm(Str(Text.FormationFull));
            return 0;
        }
        GetDronePosInfoByPos(position)!.m_DroneID = aDroneID;
        if (position - 1 < m_EquipFxList.Count)
            m_EquipFxList[position - 1].SetActive(true);
        SetDroneSlot();
        return position;
    }

    public void RemovePosDrone(int aDroneID)
    {
        if (m_DronePosInfo.Find(entry => entry.m_DroneID == aDroneID) is not { } entry)
            return;
        entry.m_DroneID = 0;
        SetDroneSlot();
    }

    public void DroneCheckOff(int aDroneID) => FormationSteps.Uncheck(m_Grid, aDroneID);

    // After a save that stopped halfway, the formation may have lost entries: a touch then finds its position by number.
    private void OnClick_DroneSlot(int aWidget)
    {
        if (GetDronePosInfoByPos(aWidget + 1) is not { m_DroneID: not 0 } entry)
            return;
        int id = entry.m_DroneID;
        DroneCheckOff(id);
        RemovePosDrone(id);
    }

    private void OnClick_DroneShopBtn() => Flow.SetGameState(GameState.DroneShop, "", aShowLoading: true).Run();

    private void OnClick_Cancel() => DoHide();
}
