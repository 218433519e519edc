using static Ironlark.Client.zelGUI_DroneSlot.DroneIconState;

namespace Ironlark.Client;

/// <summary>Shows one drone, wherever the game lists or presents drones.</summary>
[BindsIn("PF_Drone_Item_Slot", "PF_Drone_Item_Slot_Big", "PF_Drone_List_Slot", "PF_DroneMain_List_Slot")]
public sealed partial class zelGUI_DroneSlot : ItemSlot
{
    public DroneIconState m_DroneIconState;

    private Sprite m_GradeIcon;
    private Sprite m_Type;
    private Picture m_Icon;
    private Picture m_Frame;
    private Sprite m_BirthGrade;
    private Label m_Levellb;
    private Label m_Rank;
    private Node m_NewIcon;
    private Node m_Check;
    private Label m_CheckNum;
    private Node m_MaterialIcon;
    private Node m_DoubleIcon;
    private Node m_Equipped;
    private Label? m_DroneName;
    private Label? m_JobType;
    private Label? m_GearScorelb;
    private zelGlobalData.DroneInfoOtherUser _given = new();

    public int m_DroneID { get; private set; }
    public int m_GearScore { get; private set; }
    public Node m_SelBG { get; private set; }
    public Node m_LockBG { get; private set; }

    // These four are for the windows to write.
    public Label m_LockLabel { get; private set; }
    public Label m_LockSubLabel { get; private set; }
    public Label m_ShipStateLabel { get; private set; }
    public Label m_UpLabel { get; private set; }

    internal static string LevelText(int? aLevel) => aLevel is null ? "" : $"Lv. {aLevel}";

    internal static string RankText(int aRank) => aRank > 0 ? $"+{aRank}" : "";

    protected override void Bind(WindowBinder row)
    {
        m_GradeIcon = row.Sprite("Grade_Icon");
        m_Type = row.Sprite("Type_Icon");
        m_Icon = row.Find<Picture>("Item_Icon");
        m_Frame = row.Find<Picture>("Item_BackGround");
        m_BirthGrade = row.Sprite("BirthGrade_Line");
        m_Levellb = row.Label("Level_Label");
        m_Rank = row.Label("Grade_Point");
        m_LockBG = row.Find("Lock");
        m_LockLabel = row.Label("Lock_Label");
        m_LockSubLabel = row.Label("LockSub_Label");
        m_ShipStateLabel = row.Label("Ship_State_Label");
        m_UpLabel = row.Label("Up_Label");
        m_SelBG = row.Find("Select");
        m_NewIcon = row.Find("New_Icon");
        m_Check = row.Find("Check");
        m_CheckNum = row.Label("CheckNum_Label");
        m_MaterialIcon = row.Find("Material_Icon");
        m_DoubleIcon = row.Find("Double_Icon");
        m_Equipped = row.Find("EquipItem");
        m_DroneName = row.TryFind("Drone_Name")?.Get<Label>();
        m_JobType = row.TryFind("Drone_Type")?.Get<Label>();
        m_GearScorelb = row.TryFind("GearScorel_Label")?.Get<Label>();
        BindExploration(row);
        Attach(OnClick_BG);
        UpdateUILanguage();
    }

    public void SetData(DroneIconState aDroneIconState, int aDroneID, bool aIsPiece = false, bool aIsDouble = false)
    {
        m_DroneIconState = aDroneIconState;
        var record = aDroneIconState switch
        {
            PvpPos_DefList or PvpPos_AttList or ShipSetupSlot or ClanPvp_DefList or ClanPvp_AtkList =>
                zelGlobalData.GetDroneInfoInAllDroneByID(aDroneID),
            Default or Drone_Mission => null,
            _ => zelGlobalData.GetDroneInfo(aDroneID),
        };
        if (Fill(aDroneID, record?.level, record?.rank_level) is null)
            return;

        m_MaterialIcon.SetActive(aIsPiece);
        Show(!aIsPiece, m_GradeIcon.Node, m_Levellb.Node);
        m_DoubleIcon.SetActive(aIsDouble);
        ShowPosition(PlacedPosition());
        SetTouchable(aDroneIconState is not (EpisodeReadyFormationSlot or SupplyReadyFormationSlot));
    }

    /// <summary>A row of the collection, which lists the drones that the player lacks too.</summary>
    public void SetDroneMainList(int aDroneID, DroneIconState aDroneIconState)
    {
        m_DroneIconState = aDroneIconState;
        var owned = zelGlobalData.GetDroneInfo(aDroneID);
        if (FillWithScore(aDroneID, owned) is not { } drone)
            return;

        m_LockBG.SetActive(owned is null);
        m_NewIcon.SetActive(owned is not null && zelGlobalData.GetDroneNew(drone, owned, Log.Info));
    }

    /// <summary>A drone placed on a formation's position: its look alone, as touches belong to the position.</summary>
    public void SetFormationSlot(int aDroneID, HttpResponse.DroneList.Result aRecord)
    {
        m_DroneIconState = Default;
        Fill(aDroneID, aRecord.level, aRecord.rank_level);
        SetTouchable(false);
    }

    public void SetDroneShipSetupList(int aDroneID) =>
        FillWithScore(aDroneID, zelGlobalData.GetDroneInfoInAllDroneByID(aDroneID));

    /// <summary>Another player's drone, with all of its growth given.</summary>
    public void SetDroneTarget_Info(zelGlobalData.DroneInfoOtherUser aDrone, DroneIconState aDroneIconState)
    {
        (_given, m_DroneIconState) = (aDrone, aDroneIconState);
        if (Fill(aDrone.drone_id, aDrone.level, aDrone.rank_level) is not { } drone)
            return;
        ShowNameAndJob(drone);
        ShowScore(zelGlobalData.GetDroneGearScoreOtherUser(aDrone.drone_id, aDrone.level, aDrone.rank_level, aDrone));
    }

    /// <summary>A drone of the player whose profile is open.</summary>
    /// <remarks>Only a slot that its host has set to show another player's drone is filled; any other is emptied.</remarks>
    public void SetOtherUserDroneItem(int aDroneID)
    {
        if (m_DroneIconState != TargetUser_Drone)
        {
            m_DroneID = aDroneID;
            ResetMarks(aKeep: m_MaterialIcon);
            Write(m_Rank, "");
            Node.SetActive(true);
            return;
        }
        var theirs = zelGlobalData.GetTargetDroneByDroneID(aDroneID);
        Fill(aDroneID, theirs?.level, theirs?.rank_level, NoTableRow(aDroneID), aKeep: m_MaterialIcon);
    }

    /// <summary>The drone before or after a rank-up; the slot's marks stay as they are.</summary>
    public void SetDroneRankUp(int aDroneID, int aRankLevel, int aLevel) =>
        Fill(aDroneID, aLevel, aRankLevel, NoTableRow(aDroneID), aReset: false);

    /// <summary>The look of a drone whose pieces are on show; the slot keeps the drone it stood for.</summary>
    public void SetDronePiece(int aDroneID)
    {
        int kept = m_DroneID;
        Fill(aDroneID, null, null, NoDroneID, aKeep: m_Scenario);
        m_DroneID = kept;
    }

    /// <summary>A drone as a reward: its look, grade and kind, without level or rank.</summary>
    public void SetRewardDrone(int aDroneID)
    {
        m_DroneIconState = Default;
        Fill(aDroneID, null, null);
        Show(false, m_Levellb.Node, m_Rank.Node);
        SetTouchable(false);
    }

    public void SetRaidUserDroneSlot(pn.RaidDroneDetail? aRaidDroneDetail)
    {
        if (aRaidDroneDetail is null)
            ResetMarks();
        else
            Fill(aRaidDroneDetail.drone_id, aRaidDroneDetail.level, aRaidDroneDetail.rank_level);
    }

    public void SetDroneCheckByIsEquip(bool aIsEquip) => m_Equipped.SetActive(aIsEquip);

    public void SetCheck(bool aVisible) => m_Check.SetActive(aVisible);

    public void SetCheckLabel(string aMsg) => m_CheckNum.Text = aMsg;

    public void SetVisibleSelBG(bool aVisible) => m_SelBG.SetActive(aVisible);

    /// <param name="aKeep">A mark that the setter leaves as it was.</param>
    private void ResetMarks(Node? aKeep = null)
    {
        bool kept = aKeep?.ActiveSelf ?? false;
        Show(false, m_LockBG, m_SelBG, m_NewIcon, m_Check, m_MaterialIcon, m_Scenario);
        aKeep?.SetActive(kept);
    }

    // Each setter tells of a drone that the table lacks in words of its own.
    private const string NoDroneID = "DroneID is None";

    internal static string NoTableRow(int aDroneID) => "DroneTable is Null! : " + aDroneID;

    /// <param name="aMissing">The developer's line for a drone that the table lacks; by default the id follows the words.</param>
    /// <param name="aReset">Whether the slot is shown with its marks taken away first.</param>
    /// <param name="aKeep">A mark that the reset leaves as it was.</param>
    private zelTableDrone.Drone? Fill(
        int aDroneID,
        int? aLevel,
        int? aRank,
        string? aMissing = null,
        bool aReset = true,
        Node? aKeep = null
    )
    {
        m_DroneID = aDroneID;
        if (aReset)
        {
            Show(true, Node, m_GradeIcon.Node, m_Levellb.Node);
            ResetMarks(aKeep);
        }
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } drone)
        {
            DebugLog.Write(aMissing ?? $"{NoDroneID} : {aDroneID}");
            return null;
        }

        zelGlobalData.GetDroneGradeSprite(m_GradeIcon, m_Frame, drone.m_Grade);
        zelGlobalData.SetDroneBirthGrade(m_BirthGrade, drone.m_Birth);
        m_Type.SpriteName = drone.GetSpriteNameByJobType();
        m_Icon.Texture = drone.GetIconImage();
        Write(m_Levellb, LevelText(aLevel));
        Write(m_Rank, RankText(aRank ?? 0));
        return drone;
    }

    /// <summary>The drone's name and kind, which only the rows of the hangar, the ship crews and the arena write.</summary>
    private void ShowNameAndJob(zelTableDrone.Drone aDrone)
    {
        Write(m_DroneName, aDrone.GetName());
        Write(
            m_JobType,
            Localized.Str(
                Text.DroneKindLine,
                aDrone.GetAttTypeString(),
                zelGameDefines.GetJobTypeString(aDrone.m_Job_type)
            )
        );
    }

    private zelTableDrone.Drone? FillWithScore(int aDroneID, HttpResponse.DroneList.Result? aRecord)
    {
        var drone = Fill(aDroneID, aRecord?.level, aRecord?.rank_level, NoDroneID);
        if (drone is not null)
        {
            ShowNameAndJob(drone);
            ShowScore(zelGlobalData.GetDroneGearScore(aDroneID, aRecord?.level ?? 1, aRecord?.rank_level ?? 0));
        }
        return drone;
    }

    private void ShowScore(int aScore)
    {
        m_GearScore = aScore;
        Write(m_GearScorelb, $"{aScore:n0}");
    }
}
