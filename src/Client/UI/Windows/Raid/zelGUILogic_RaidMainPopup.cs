using pn;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The quick start: one open raid is chosen, and the raid server seats the player in a room of it.</summary>
public sealed class zelGUILogic_RaidMainPopup : WindowLogic
{
    public const string m_QuickStartListItem = "PF_Raid_QuickStartBtn";

    private RowGrid m_Grid;
    private Button m_OK;

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Grid");
        window.Button("Cancel_Btn", DoHide);
        m_OK = window.Button("Okay_Btn", OnClick_Select);
        // The raid connection lasts the whole run, and the join's handler stays in its slot after the reply. At the
        // game's end the connection manager goes first, and the handler with it.
        WhenDestroyed(() =>
        {
            if (
                TCPObject.InstanceOrNull?.m_TCPGame is { } raid
                && raid.OnRecv_R_JOIN_QUICK_RES == OnRecvEvent_R_JOIN_QUICK_RES
            )
                raid.OnRecv_R_JOIN_QUICK_RES = null;
        });
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_OK.Interactable = false;
        var main = Windows.Get<zelGUILogic_RaidMain>()!;
        m_Grid.Clear();
        // Without the row template no row is made: the popup opens empty, and OK stays disabled.
        if (zelGUIResManager.Instance.GetUIRes(m_QuickStartListItem) is not null)
        {
            var raids = zelTableStage.Instance.GetStageListByType(StageType.Raid_Real);
            for (int at = 0; at < raids.Count; at++)
                m_Grid.Add<zelGUI_Raid_QuickStart_ListItem>(m_QuickStartListItem).DoShow(raids[at], main.ColourAt(at));
        }
        m_Grid.Layout();
    }

    public void SetActiveAllDungeon(bool aActive)
    {
        foreach (var row in m_Grid.Rows<zelGUI_Raid_QuickStart_ListItem>())
            row.SetActiveDungeon(aActive);
    }

    public void SetSelectBtn() =>
        m_OK.Interactable = m_Grid.Rows<zelGUI_Raid_QuickStart_ListItem>().Any(row => row.m_DungeonSelect);

    /// <summary>
    /// The drones are read again first; the connection manager repeats this after a move. The lock goes up here and
    /// stays up until the join is answered; a refused read lifts it with its popup.
    /// </summary>
    public void OnClick_Select()
    {
        zelMainSystem.ShowLock();
        HttpNetwork.Instance.Send_RaidDroneInfo(
            ms_LastSelect_CharacterID,
            Reply
                .Unlocked<RaidDroneInfo>(OnDroneInfo)
                .Explain(RaidRefusals.Drones)
                .LiftsLockWhenRefused()
                .LogsAs(LogKind.Developer)
        );
    }

    private void OnDroneInfo(RaidDroneInfo aReply)
    {
        StoreRaidDroneInfo(aReply);
        if (TCPObject.IsAliveRaid())
        {
            Join();
            return;
        }
        // The select's lock stays up while the raid server is reached again, and goes up anew as the join is sent.
        var sockets = TCPObject.Instance;
        RaidLink.Connect(sockets.m_LastRaidIP, sockets.m_LastRaidPort, locked: true, Join, held: true);
    }

    /// <summary>Asks to join the stage chosen, which the lock keeps as it was while the connection is made.</summary>
    private void Join() =>
        RaidLink.Raid.Send_R_JOIN_QUICK_REQ(
            [
                .. m_Grid
                    .Rows<zelGUI_Raid_QuickStart_ListItem>()
                    .Where(row => row.m_DungeonSelect)
                    .Take(1)
                    .Select(row => row.m_RaidDungeonType),
            ],
            OnRecvEvent_R_JOIN_QUICK_RES
        );

    private void OnRecvEvent_R_JOIN_QUICK_RES(RJoinQuickRes aReply)
    {
        zelMainSystem.HideLock();
        if (aReply.result == RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_MOVE)
        {
            RaidLink.Raid.DisConnect();
            TCPObject.Instance.DoConnectRaidServer(aReply.ip, aReply.port);
            return;
        }
        if (!IsRefusal(aReply.result))
            return;
        RaidRefusals.Tell(aReply.result);
        DoHide();
    }

    /// <summary>A refusal that is told, after which the quick start closes; any other answer leaves it open.</summary>
    public static bool IsRefusal(RJoinQuickRes.R_JOIN_QUICK_RES_RESULT aResult) =>
        aResult
            is >= RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_TOOL
                and <= RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_NONE;
}
