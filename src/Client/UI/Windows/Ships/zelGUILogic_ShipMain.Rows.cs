using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The gathering positions: a locked, empty or crewed row each, whose progress follows its ship every frame.
public sealed partial class zelGUILogic_ShipMain
{
    private static readonly Color TeamIncomplete = Color.FromBytes(99, 93, 83);
    private static readonly Color TeamComplete = Color.FromBytes(229, 214, 189);
    private static readonly Color GatheringColor = Color.FromBytes(159, 130, 97);

    /// <summary>One gathering position's row.</summary>
    public sealed class ShipData
    {
        public Button m_BG;
        public Node m_ActiveBG;
        public Label m_LevelLabel;
        public Label m_NameLabel;
        public Button m_DetailBtn;
        public Picture m_ShipTex;
        public Node m_ShipAssertion;
        public Label m_ShipAssertionLabel;
        public Sprite m_GradeIcon;
        public Picture m_Birth;
        public Label m_GearScore;
        public Node m_ProgressInfoBG;
        public Node m_ProgressInfoComplete;
        public Label m_ProgressInfoCompleteLabel;
        public Node m_ProgressInfoProgress;
        public Label m_ProgressInfoMainLabel;
        public Label m_ProgressInfoSubLabel;
        public Node m_EmptyBG;
        public Node m_LimitBG;
        public Label m_LimitLabel;
        public Node m_SelectBG;
        public string m_ShipIndex = "";
        public zelTableShip.Ship? m_ShipData;
        public HttpResponse.ShipListDetail.Result? m_ShipListDetailInfo;
        public List<DroneData> m_DroneData = [];
        public Node m_DroneTeamEffect;
        public Label m_DroneTeamLabel;
    }

    /// <summary>One drone icon of a row.</summary>
    public sealed class DroneData
    {
        public Picture m_DroneTex;
        public HttpResponse.ShipPropertyDroneList.Result? m_ShipDrone;
    }

    private ShipData BindRow(WindowBinder window, int n)
    {
        var row = new ShipData
        {
            m_ActiveBG = window.Find($"Ship0{n}_Active"),
            m_LevelLabel = window.Label($"Ship0{n}Level_Label"),
            m_NameLabel = window.Label($"Ship0{n}Name_Label"),
            m_ShipTex = window.Find<Picture>($"Ship0{n}_Img"),
            m_ShipAssertion = window.Find($"Ship0{n}_Assertion"),
            m_ShipAssertionLabel = window.Label($"Ship0{n}_Assertion_Sub_Label"),
            m_GradeIcon = window.Sprite($"Ship0{n}_GradeIcon"),
            m_Birth = window.Find<Picture>($"Ship0{n}_BirthGradeBG"),
            m_GearScore = window.Label($"Ship0{n}_GearScore_Label"),
            m_ProgressInfoBG = window.Find($"Ship0{n}_ProgressInfo"),
            m_ProgressInfoComplete = window.Find($"Ship0{n}_Complet"),
            m_ProgressInfoCompleteLabel = window.Within($"Ship0{n}_Complet").Label("Num_Label"),
            m_ProgressInfoProgress = window.Find($"Ship0{n}_Progress"),
            m_ProgressInfoMainLabel = window.Within($"Ship0{n}_Progress").Label("Main_Label"),
            m_ProgressInfoSubLabel = window.Within($"Ship0{n}_Progress").Label("Sub_Label"),
            m_EmptyBG = window.Find($"Ship0{n}_Empty"),
            m_LimitBG = window.Find($"Ship0{n}_Limit"),
            m_LimitLabel = window.Label($"Ship0{n}_LimitIndex"),
            m_SelectBG = window.Find($"Ship0{n}_Select"),
            m_DroneTeamEffect = window.Find($"Ship0{n}_Drone_TeamEffect"),
            m_DroneTeamLabel = window.Label($"Ship0{n}_Team_Label"),
        };
        for (int j = 1; j <= DronesPerRow; j++)
            row.m_DroneData.Add(new() { m_DroneTex = window.Find<Picture>($"Ship0{n}_Slot0{j}_Drone") });
        row.m_BG = window.Button($"Ship0{n}", () => WhenConnected(() => OnClick_SetBtn(row)));
        row.m_DetailBtn = window.Button($"Ship0{n}_DetailBtn", () => OnClick_DetailBtn(row));
        return row;
    }

    /// <summary>
    /// Blanks a row's ship as the window opens; its touch area and its panels are left as they were, the panels for
    /// the progress step to set each frame.
    /// </summary>
    private static void BlankRow(ShipData aRow)
    {
        aRow.m_ActiveBG.SetActive(false);
        aRow.m_EmptyBG.SetActive(false);
        aRow.m_LimitBG.SetActive(false);
        (aRow.m_ShipIndex, aRow.m_ShipData, aRow.m_ShipListDetailInfo) = ("", null, null);
        foreach (var drone in aRow.m_DroneData)
        {
            drone.m_DroneTex.Node.SetActive(false);
            drone.m_ShipDrone = null;
        }
        aRow.m_DroneTeamEffect.SetActive(false);
        aRow.m_DroneTeamLabel.Color = TeamIncomplete;
        aRow.m_ProgressInfoBG.SetActive(false);
    }

    private static void ResetRow(ShipData aRow)
    {
        BlankRow(aRow);
        aRow.m_ProgressInfoComplete.SetActive(false);
        aRow.m_BG.Interactable = false;
    }

    /// <summary>Rebuilds the row of a gathering slot from the player state.</summary>
    public void SetShipDataList(int aPosSlot)
    {
        var row = m_ShipDataList[aPosSlot - 1];
        ResetRow(row);
        if (GetShipLevelOfPilot() is not { } level)
        {
            if (ms_WriteLog)
                Log.Error("ShipLevelData is null!!");
        }
        else if (level.m_Gather_slot < aPosSlot)
        {
            int opensAt = zelTableShipLevel.Instance.GetShipLevelByGatherSlot(aPosSlot)?.m_Level ?? 0;
            row.m_LimitLabel.Text = Localized.Str(Text.ShipSlotOpensAt, opensAt);
            row.m_LimitBG.SetActive(true);
        }
        else
        {
            row.m_EmptyBG.SetActive(true);
            row.m_BG.Interactable = true;
        }
        if (GetShipListPositionByTypeAndSlot(ShipPositionType.Gather, aPosSlot) is { } place)
            SetShipDataByShipIndex(place.ship_idx);
    }

    /// <summary>Fills the row of the slot where a ship stands: its looks, its crew and whether they make its team.</summary>
    public void SetShipDataByShipIndex(string aIndex)
    {
        var place = GetShipListPositionByIndex(aIndex);
        var ship = GetShipListDetailByIndex(aIndex);
        if (place is null || ship is null)
            return;
        // The server's placement may name a slot that the window has no row for; reading that row would throw, and
        // the reply or the return that asked for it would end half done.
        if (place.position_slot < 1 || place.position_slot > m_ShipDataList.Count)
            return;
        var row = m_ShipDataList[place.position_slot - 1];
        var table = zelTableShip.Instance.GetShipDataByID(ship.ship_id);
        (row.m_ShipIndex, row.m_ShipData, row.m_ShipListDetailInfo) = (aIndex, table, ship);
        row.m_EmptyBG.SetActive(false);
        row.m_ActiveBG.SetActive(true);
        row.m_LevelLabel.Text = Localized.Str(Text.ShipLevelOf, GetStringShipLevel(ship.level));
        row.m_DroneTeamEffect.SetActive(false);
        row.m_DroneTeamLabel.Color = TeamIncomplete;
        // A ship whose table row our content no longer has would throw on its name; its row shows only its level.
        if (table is null)
            return;
        row.m_NameLabel.Text = table.GetShipName();
        row.m_ShipTex.Texture = table.GetIconImage();
        row.m_GradeIcon.SpriteName = GetStringShipGradeIcon(table.m_Grade);
        SetShipBirthGrade(row.m_Birth, table.m_Birth);
        row.m_GearScore.Text = $"{GetShipGearScore(ship.ship_id, ship.level)}";

        var (job, needed) = TeamOf(table);
        if (GetShipPropertyDroneList(ShipPositionType.Gather) is not { } crews)
            return;
        int matching = 0;
        var aboard = crews.GetShipPropertyDroneListByPositionSlot(place.position_slot);
        for (int i = 0; i < aboard.Count && i < row.m_DroneData.Count; i++)
        {
            var icon = row.m_DroneData[i];
            icon.m_ShipDrone = aboard[i];
            if (zelTableDrone.Instance.GetDroneDataByID(aboard[i].drone_id) is not { } drone)
                continue;
            icon.m_DroneTex.Texture = drone.GetIconImage();
            icon.m_DroneTex.Node.SetActive(true);
            if (drone.m_Job_type == job)
                matching++;
        }
        if (needed >= 1 && matching >= needed)
        {
            row.m_DroneTeamLabel.Color = TeamComplete;
            row.m_DroneTeamEffect.SetActive(true);
        }
    }

    /// <summary>
    /// The drones that a ship's ability asks for: the first role that it needs any of, support before defence before
    /// attack, and how many of that role.
    /// </summary>
    internal static (JobType Job, int Count) TeamOf(zelTableShip.Ship aShip)
    {
        if (zelTableShipPassive.Instance.GetShipPassiveByID(aShip.m_Att_ability) is not { } passive)
            return (JobType.None, 0);
        if (passive.m_Need_drone_sport != 0)
            return (JobType.Buffer, passive.m_Need_drone_sport);
        if (passive.m_Need_drone_def != 0)
            return (JobType.Defender, passive.m_Need_drone_def);
        return passive.m_Need_drone_att != 0 ? (JobType.Attacker, passive.m_Need_drone_att) : (JobType.None, 0);
    }

    /// <summary>Each frame: the progress of every row's ship, and the longest rearrangement of it and its crew.</summary>
    private void SetShipDataInfoBG()
    {
        foreach (var row in m_ShipDataList)
        {
            row.m_ProgressInfoBG.SetActive(false);
            row.m_ProgressInfoProgress.SetActive(false);
            row.m_ProgressInfoComplete.SetActive(false);
            row.m_ShipAssertion.SetActive(false);
            if (row.m_ShipListDetailInfo is not { } ship)
                continue;

            var longest = TimeSpan.MinValue;
            bool rearranging = false;
            switch ((ShipState)ship.ship_state)
            {
                case ShipState.Rearrange:
                    longest = Longer(longest, TimeSpan.FromSeconds(ship.m_RemainTime));
                    rearranging = true;
                    break;
                // Without its table row a gathering ship has no gathering time nor hold to show, and would throw.
                case ShipState.Gathering when row.m_ShipData is { } table:
                    ShowGathering(row, ship, table);
                    break;
                case ShipState.GatherMoving:
                    // Reading the time left brings a ship that has arrived to its gathering, shown from the next frame.
                    row.m_ProgressInfoBG.SetActive(true);
                    row.m_ProgressInfoProgress.SetActive(true);
                    row.m_ProgressInfoMainLabel.Text = Localized.Str(Text.ShipSettingOut);
                    row.m_ProgressInfoSubLabel.Text = GetStringTime(TimeSpan.FromSeconds(ship.m_RemainTime));
                    break;
            }
            foreach (var drone in row.m_DroneData)
            {
                if (drone.m_ShipDrone is { drone_state: (int)ShipState.Rearrange } aboard)
                {
                    longest = Longer(longest, TimeSpan.FromSeconds(aboard.m_RemainTime));
                    rearranging = true;
                }
            }
            if (!rearranging)
                continue;
            row.m_ShipAssertionLabel.Text = Localized.Str(
                Text.MinutesSeconds,
                longest.Minutes,
                (int)Math.Ceiling(longest.TotalSeconds % 60)
            );
            row.m_ShipAssertion.SetActive(true);
        }
    }

    private static TimeSpan Longer(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private static void ShowGathering(ShipData aRow, HttpResponse.ShipListDetail.Result aShip, zelTableShip.Ship aTable)
    {
        aRow.m_ProgressInfoBG.SetActive(true);
        int nextIn = 0,
            loads = 0;
        aShip.GetGatherInfo(aTable.m_Gather_time, ref nextIn, ref loads);
        int hold = HoldOf(aTable);
        if (loads < hold)
        {
            aRow.m_ProgressInfoProgress.SetActive(true);
            aRow.m_ProgressInfoMainLabel.Text = Localized.Str(
                Text.ShipNextLoadIn,
                GetStringTime(TimeSpan.FromSeconds(nextIn))
            );
            aRow.m_ProgressInfoSubLabel.Color = GatheringColor;
            aRow.m_ProgressInfoSubLabel.Text = $"{loads}/{hold}";
        }
        else
        {
            aRow.m_ProgressInfoCompleteLabel.Text = $"{hold}/{hold}";
            aRow.m_ProgressInfoComplete.SetActive(true);
        }
    }

    private static int HoldOf(zelTableShip.Ship aTable) =>
        zelTableShipOffer.Instance.GetShipOfferByGradeAndType(aTable.m_Grade, aTable.m_Type)!.m_Gather_slot;
}
