using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelGUI_DroneSlot.DroneIconState;

namespace Ironlark.Client;

// The collection on the left, the choice of a drone, its information page and the switch between pages.
public sealed partial class zelGUILogic_Drone
{
    private const int Owned = 1;
    private const int NotOwned = 2;

    private static PCType Pilot => (PCType)ms_LastSelect_CharacterID;

    /// <summary>One row per drone group that the pilot may fly: a preselected one first, then owned, then the best.</summary>
    public void DroneListSort()
    {
        m_DroneSortList.Clear();
        foreach (var row in zelTableDrone.Instance.GetDroneGroupListByPCType(Pilot))
        {
            var entry = new DroneSort
            {
                m_GroupID = row.m_Group,
                m_ID = row.m_Group,
                m_Birth = row.m_Birth,
                m_Index = row.m_Index,
            };
            if (m_UseDroneIndex != 0 && m_UseDroneIndex == row.m_Group)
            {
                m_UseDroneIndex = row.m_Index;
                entry.m_IsUse = true;
            }
            var owned = GetDroneByGroupID(row.m_Group);
            if (owned is not null)
            {
                entry.m_Obtain = Owned;
                entry.m_IsEquip =
                    GetEquipmentListSlot(owned.drone_id.ToString(), EquipmentPlayType.Episode) is not null;
            }
            else
                entry.m_Obtain = NotOwned;
            if (m_UseDroneIndex != 0 && m_UseDroneIndex == entry.m_GroupID)
            {
                m_UseDroneIndex = owned?.drone_id ?? entry.m_Index;
                entry.m_IsUse = true;
            }
            m_DroneSortList.Add(entry);
        }
        m_DroneSortList.Sort(CompareForList);
    }

    /// <summary>The order of the list; two rows never tie, as their birth drones differ.</summary>
    internal static int CompareForList(DroneSort a, DroneSort b)
    {
        if (a.m_IsUse != b.m_IsUse)
            return a.m_IsUse ? -1 : 1;
        if (a.m_Obtain != b.m_Obtain)
            return a.m_Obtain.CompareTo(b.m_Obtain);
        if (a.m_Birth != b.m_Birth)
            return b.m_Birth.CompareTo(a.m_Birth);
        return b.m_Index.CompareTo(a.m_Index);
    }

    /// <summary>The owned drone of the first owned row, or 0.</summary>
    public int SelectDroneID() =>
        m_DroneSortList
            .Where(entry => entry.m_Obtain == Owned)
            .Select(entry => GetDroneByGroupID(entry.m_GroupID))
            .FirstOrDefault(drone => drone is not null)
            ?.drone_id
        ?? 0;

    /// <summary>Builds the rows from the top. It touches no row: the build marks the drone it chose.</summary>
    public void LoadDroneList()
    {
        m_IsEditorList = false;
        m_DroneList.Show(m_DroneSortList, RowPadding);
    }

    /// <summary>
    /// A developer's list of every drone group, whatever the pilot, in the table's order: nothing is sorted, and no
    /// row is chosen for the player. A row stands for the drone of its group's birth grade.
    /// </summary>
    public void Editor_ShowAllDrone()
    {
        m_DroneSortList.Clear();
        foreach (var row in zelTableDrone.Instance.GetDroneGroupList())
            m_DroneSortList.Add(
                new()
                {
                    m_ID = row.m_Group,
                    m_GroupID = row.m_Group,
                    m_Birth = row.m_Birth,
                    m_Index = row.m_Index,
                }
            );
        m_IsEditorList = true;
        m_DroneList.Show(m_DroneSortList, EditorRowPadding);
    }

    private void OnUpdateItem_Editor_DroneList(zelGUI_DroneSlot aSlot, DroneSort aEntry)
    {
        aSlot.SetDroneMainList(aEntry.m_Index, DroneList_Editor);
        aSlot.SetVisibleSelBG(m_DroneID == aEntry.m_Index);
    }

    /// <summary>Redraws the rows, each with its drone as it is now.</summary>
    private void RefreshDroneList() => m_DroneList.Refresh(m_DroneSortList);

    /// <summary>Refills every icon with its own drone as it is now.</summary>
    private void RefreshDroneIcons()
    {
        foreach (var slot in ListedSlots().ToList())
            slot.SetDroneMainList(slot.m_DroneID, DroneList);
    }

    /// <summary>Refills the icons that showed a drone, with the selected drone as it is now.</summary>
    private void RefreshDroneIcons(int aShownID)
    {
        foreach (var slot in ListedSlots().Where(slot => slot.m_DroneID == aShownID).ToList())
            slot.SetDroneMainList(m_DroneID, DroneList);
    }

    private void OnUpdateItem_DroneList(zelGUI_DroneSlot aSlot, DroneSort aEntry)
    {
        if (m_IsEditorList)
        {
            OnUpdateItem_Editor_DroneList(aSlot, aEntry);
            return;
        }
        if (GetDroneByGroupID(aEntry.m_GroupID) is { } owned)
        {
            aEntry.m_ID = owned.drone_id;
            aSlot.SetDroneMainList(owned.drone_id, DroneList);
        }
        else if (zelTableDrone.Instance.GetBirthDroneByGroupID(aEntry.m_GroupID) is { } birth)
            aSlot.SetDroneMainList(birth.m_Index, DroneList);
        aSlot.SetVisibleSelBG(m_DroneID == aEntry.m_ID);
    }

    // The pool keeps rows beyond the list's end hidden and never filled; only the rows shown hold a drone.
    private IEnumerable<zelGUI_DroneSlot> ListedSlots() =>
        m_DroneList
            .GetList()
            .Where(item => item.m_GameObject.ActiveSelf)
            .Select(item => item.m_GameObject.Get<zelGUI_DroneSlot>())
            .OfType<zelGUI_DroneSlot>();

    public void SetSelOnDroneList(int aDroneID)
    {
        foreach (var slot in ListedSlots().Where(slot => slot.m_DroneID == aDroneID))
            slot.SetVisibleSelBG(true);
    }

    public void SetSelOffDroneList()
    {
        foreach (var slot in ListedSlots())
            slot.SetVisibleSelBG(false);
    }

    public void SetDroneOwn() => SetDroneVisible(GetDroneInfo(m_DroneID) is not null);

    /// <summary>Makes the drone the selected one and fills its information.</summary>
    public void SetSelDroneData(int aDroneID) => FillSelectedDrone(aDroneID);

    private void FillSelectedDrone(int aDroneID)
    {
        m_DroneID = aDroneID;
        m_IsShow_DetailPopup = false;
        m_Collider.SetActive(false);
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID).OrLog("DroneTable is Null! : " + aDroneID) is not { } row)
            return;

        if (CompanySprite(row.m_Company) is { } company)
            m_TypeIcon.SpriteName = company;
        m_DroneName = row.GetName();
        m_DroneNamelb.Text = m_DroneName;
        m_Company.Text = row.GetCompanyString();
        m_JobTypelb.Text = Localized.Str(
            Text.DroneKindLine,
            row.GetAttTypeString(),
            zelGameDefines.GetJobTypeString(row.m_Job_type)
        );
        m_Gradelb.Text = row.GetDroneBirthGradeString();
        if (GetDroneInfo(aDroneID) is { } owned)
        {
            (m_RankLevel, m_Level) = (owned.rank_level, owned.level);
            m_DroneExpSlider.Value = ExpShare(row.m_Birth, owned.level, owned.exp);
        }
        else
        {
            (m_RankLevel, m_Level) = (0, 1);
            m_DroneExpSlider.Value = 0;
        }
        m_DroneLevel.Text = $"{m_Level}";

        m_DroneSkillInfo.ForEach(skill => skill.m_BG.SetActive(false));
        (m_DroneBallSkillID, m_DronePassiveID) = (row.m_Ball_Skill, row.m_Passive);
        ShowSkillInfo(m_DroneSkillInfo[0], row, m_DroneBallSkillID);
        ShowSkillInfo(m_DroneSkillInfo[1], row, m_DronePassiveID);

        SetSelDroneGroupData();
        SetDroneAbility(row);
        SetTabNew();
    }

    private static void ShowSkillInfo(DroneSkillInfo aEntry, zelTableDrone.Drone aRow, int aSkillID)
    {
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID) is not { } skill)
            return;
        aEntry.m_BG.SetActive(true);
        aEntry.m_Grade.SpriteName = GetStringDroneGradeIcon(aRow.m_Grade);
        aEntry.m_Icon.Texture = skill.GetIconImage();
        aEntry.m_SkillName.Text = skill.GetSkill_name();
        aEntry.m_SkillDes.Text = skill.GetSkill_des();
    }

    /// <summary>How far the drone is towards its next level; 0 at the last.</summary>
    private static float ExpShare(int aBirth, int aLevel, int aExp) =>
        zelTableDroneExp.Instance.GetDroneExpNumByBirthAndLevel(aBirth, aLevel + 1) is { } next
            ? (float)aExp / next.m_Need_exp
            : 0;

    internal static string? CompanySprite(int aCompany) =>
        aCompany is >= 1 and <= 3 ? $"Icon_DroneCompany_{aCompany}" : null;

    public void SetDroneTabInfo(TabType aTab)
    {
        m_CurTabType = aTab;
        m_TabActive.ForEach(mark => mark.SetActive(false));
        ItemSlot.Show(false, m_InfoBG, m_PartBG, m_GradeBG, m_SkillBG, m_LevelBG);
        switch (aTab)
        {
            case TabType.DroneInfo:
                m_TabActive[0].SetActive(true);
                m_InfoBG.SetActive(true);
                break;
            case TabType.DroneLevel:
                m_TabActive[1].SetActive(true);
                m_LevelBG.SetActive(true);
                ClearChosenDroneMedics();
                m_MedicMax = false;
                SetDroneLevelInfo();
                LoadDroneMedic();
                break;
            case TabType.PartsEnhance:
                m_DroneParts.ForEach(part => part.m_Fx.SetActive(false));
                m_TabActive[2].SetActive(true);
                SetPartsBG();
                SetSelPart(m_SelPartIdx);
                m_PartBG.SetActive(true);
                break;
            case TabType.GradeUp:
                m_TabActive[3].SetActive(true);
                SetGradeBG();
                m_GradeBG.SetActive(true);
                break;
            case TabType.SkillEnhace:
                m_DroneSkill.ForEach(skill => skill.m_LevelUpEff.SetActive(false));
                m_SelSkillIdx = 0;
                m_TabActive[4].SetActive(true);
                SetSkillBG();
                m_SkillBG.SetActive(true);
                break;
        }
    }

    /// <summary>Puts the drone's model behind the window, in place of the one before.</summary>
    public Routine ShowDroneModel(int aDroneID)
    {
        if (m_LobbyMain is { } lobby)
            yield return lobby.StartRoutine(lobby.MakePC_Drone(aDroneID));
    }

    private void OnClick_Tab(Node aTab)
    {
        int index = m_Tab.IndexOf(aTab);
        if (index >= 0)
            SetDroneTabInfo((TabType)(index + 1));
    }

    private void OnClick_TeamDrone(int aEntry)
    {
        var team = zelTableDroneMission.Instance.GetDroneTeamListByID(m_DroneTeamID);
        if (team.Count < 3)
            return;
        int drone = zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, team[aEntry]);
        Flow.ShowQuickLinkPopup(UserAssetType.Drone, drone).Run();
    }
}
