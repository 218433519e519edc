using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The three defence drones of a player in a row of the arena: position 4 in the first slot, 6 in the last.</summary>
public sealed class ArenaDroneSlots
{
    public const int FirstDefence = 4;
    private const int Slots = 3;
    private readonly List<Node> m_BG = [];
    private readonly List<Picture> m_Icon = [];

    public ArenaDroneSlots(WindowBinder row)
    {
        for (int slot = 1; slot <= Slots; slot++)
        {
            m_BG.Add(row.Find($"Slot0{slot}"));
            m_Icon.Add(row.Find<Picture>($"Slot0{slot}_Drone"));
        }
    }

    public void Hide() => m_BG.ForEach(slot => slot.SetActive(false));

    /// <summary>
    /// Shows the drones of a defence record, which may come without its list; a position outside 4 to 6 has no slot
    /// and is passed over.
    /// </summary>
    public void Show(PvpInfoEnemy.Result aDefence)
    {
        foreach (var drone in aDefence.drone_list ?? [])
        {
            if (drone.drone_id != 0)
                Show(drone.position - FirstDefence, drone.drone_id);
        }
    }

    public void Show(int aSlot, int aDroneID)
    {
        // A position from the server outside 4 to 6, taken as a slot, would reach past the three, and the exception
        // would end the row's drawing with the drones after it left out.
        if (aSlot is < 0 or >= Slots)
            return;
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            DebugLog.Write("DroneTable is Null! : " + aDroneID);
            return;
        }
        m_Icon[aSlot].Texture = row.GetIconImage();
        m_BG[aSlot].SetActive(true);
    }

    /// <summary>
    /// The clan and the defence of a listed player, from the records of the players asked about; a player without one
    /// keeps the clan text that the row showed before, and no drones.
    /// </summary>
    public PvpInfoEnemy.Result? ShowDefenceOf(ulong aUserIdx, Label aClanName)
    {
        Hide();
        if (zelGlobalData.GetDronePvpInfoEnemyByUserIdx(aUserIdx) is not { } defence)
        {
            DebugLog.Write("DronePvpEnemy Info is Null! : " + aUserIdx);
            return null;
        }
        aClanName.Text = string.IsNullOrEmpty(defence.clan_name) ? Str(Text.NoClan) : defence.clan_name;
        Show(defence);
        return defence;
    }

    /// <summary>Opens another player's drones, for an opponent or a player of a ranking.</summary>
    public static void OpenDetail(ulong aUserIdx, zelGUILogic_ArenaDroneDetail.DronePvpType aType)
    {
        Windows.Get<zelGUILogic_ArenaDroneDetail>()!.ShowPlayer(aType);
        zelGlobalData.ChooseArenaDetail(aUserIdx);
        zelMainSystem.SetGameState(GameState.PVPDrone_Info, aShowLoading: true);
    }

    /// <summary>Another player's build in the form that the growth rules read.</summary>
    public static zelGlobalData.DroneInfoOtherUser OtherUser(IDroneBuild aDrone) =>
        aDrone.CopyAs<zelGlobalData.DroneInfoOtherUser>();
}
