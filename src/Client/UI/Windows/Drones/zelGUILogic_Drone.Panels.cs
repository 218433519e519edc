using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

// What the selected drone is: its team, its abilities, the pages with something to do, and the level page's head.
public sealed partial class zelGUILogic_Drone
{
    /// <summary>The lines of the ability sheet, in its order; each label bears its option's name.</summary>
    internal static readonly OptionType[] AbilityTypes =
    [
        Attack,
        Hit_Rate,
        Critical_Rate,
        Critical_Damage,
        Damage_Increase_Rate,
        Penetration_Rate,
        Increase_Boss_Damage,
        Increase_Raid_Damage,
        Increase_Normal_Damage,
        Increase_Skill_Damage,
        Penetration_Damage,
        Increase_PVP_Damage,
        PVP_Attack,
        PVP_Critical_Rate,
        PVP_Critical_Damage,
        PVP_Increase_Skill_Damage,
        PVP_Increase_Normal_Damage,
        PVP_Penetration_Rate,
        PVP_Penetration_Damage,
        HP,
        Defense,
        Defense_Rate,
        Evasion_Rate,
        Decrease_Critical_Rate,
        Decrease_Critical_Damage,
        Damage_Decrease_Rate,
        Decrease_Boss_Damage,
        Decrease_Raid_Damage,
        Recover_HP_When_Attack,
        Decrease_Skill_Damage,
        Decrease_Normal_Damage,
        Decrease_Penetration_Rate,
        Decrease_Penetration_Damage,
        Raid_HP,
        Decrease_PVP_Damage,
        PVP_Defense,
        PVP_Defense_Rate,
        PVP_Decrease_Critical_Rate,
        PVP_Decrease_Critical_Damage,
        PVP_HP,
        Decrease_Fire_Time,
        Decrease_Ice_Time,
        Decrease_Lightning_Time,
    ];

    private readonly Dictionary<OptionType, Label> m_Abilities = [];

    /// <summary>The selected drone's sum of each ability, from its parts and passive skill.</summary>
    public readonly Dictionary<OptionType, int> m_AbilityValues = [];

    private void BindAbilities(WindowBinder window)
    {
        foreach (var type in AbilityTypes)
            m_Abilities[type] = window.Label(type.ToString());
    }

    /// <summary>The drones of the selected drone's team, each locked until the player has one of its grade.</summary>
    public void SetSelDroneGroupData()
    {
        foreach (var entry in m_TeamDroneList)
        {
            entry.m_BG.SetActive(false);
            entry.m_Lock.SetActive(true);
        }
        m_DroneTeamID = 0;
        if (
            zelTableDrone.Instance.GetDroneDataByID(m_DroneID).OrNote("DroneTable is Null! : " + m_DroneID)
            is not { } row
        )
            return;
        if (
            zelTableDroneMission.Instance.GetDroneMissionByID(row.m_Team).OrLog("DroneMission is Null! : " + row.m_Team)
            is not { } mission
        )
            return;

        m_DroneTeamID = row.m_Team;
        var members = zelTableDroneMission.Instance.GetDroneTeamListByID(m_DroneTeamID);
        for (int i = 0; i < members.Count && i < m_TeamDroneList.Count; i++)
        {
            int id = zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, members[i]);
            if (zelTableDrone.Instance.GetDroneDataByID(id).OrNote("TeamDrone is Null! : " + id) is not { } member)
                continue;
            var entry = m_TeamDroneList[i];
            entry.m_BG.SetActive(true);
            entry.m_Icon.Texture = member.GetIconImage();
            GetDroneGradeSprite(entry.m_Grade, entry.m_Frame, member.m_Grade);
            m_TeamAbility.Text = GetOptionText(mission.m_Option_type, mission.m_Value, mission.m_Sign_type);
            foreach (var owned in ms_DroneList)
            {
                if (
                    zelTableDrone
                        .Instance.GetDroneDataByID(owned.drone_id)
                        .OrNote("DroneTable is Null! : " + owned.drone_id)
                    is not { } ownedRow
                )
                    continue;
                if (ownedRow.m_Group == member.m_Group)
                    entry.m_Lock.SetActive(ownedRow.m_Grade < member.m_Grade);
            }
        }
    }

    /// <summary>The ability sheet and gear score, and the values that the growth popups compare.</summary>
    public void SetDroneAbility(zelTableDrone.Drone? aRow)
    {
        if (aRow.OrNote("Drone is Null! : " + m_DroneID) is not { } row)
            return;

        m_GearScore.Text = $"{GetDroneGearScore(m_DroneID, m_Level, m_RankLevel):n0}";
        m_AbilityValues.Clear();
        foreach (var type in AbilityTypes)
            m_AbilityValues[type] = 0;
        foreach (var ability in GetDroneAbility(m_DroneID))
        {
            if (m_AbilityValues.ContainsKey(ability.m_TypeIndex))
                m_AbilityValues[ability.m_TypeIndex] += ability.m_Value;
        }
        foreach (var type in AbilityTypes)
            m_Abilities[type].Text = AbilityText(type, m_AbilityValues[type], row, m_Level, m_RankLevel);

        int[] shown = [Shown(Attack), Shown(Defense), Shown(HP), m_RankLevel, m_Level];
        for (int i = 0; i < ValueCount; i++)
        {
            if (m_IsFirst)
                m_BeforeDroneValue[i] = shown[i];
            m_AfterDroneValue[i] = shown[i];
        }

        int Shown(OptionType type) => row.GetAbilityValue(type, m_Level, m_RankLevel) + m_AbilityValues[type];
    }

    /// <summary>
    /// One line of the sheet. Attack, defence and HP add the drone's base for its level and rank; four rates add the
    /// row's own; the other rates are hundredths of a percent, and the PvP amounts are plain numbers. Raid HP is the
    /// sum itself with a percent sign, and the PvP damage cut its hundredths with none.
    /// </summary>
    internal static string AbilityText(OptionType aType, int aSum, zelTableDrone.Drone aRow, int aLevel, int aRank) =>
        aType switch
        {
            Attack or HP or Defense => $"{aRow.GetAbilityValue(aType, aLevel, aRank) + aSum}",
            PVP_Attack or PVP_Defense or PVP_HP => $"{aSum}",
            Raid_HP => string.Format("{0:0.##}%", aSum),
            Decrease_PVP_Damage => string.Format("{0}", aSum / 100f),
            Hit_Rate => Percent(aSum + aRow.m_Hit_rate),
            Critical_Rate => Percent(aSum + aRow.m_Cri_rate),
            Critical_Damage => Percent(aSum + aRow.m_Cri_damage),
            Evasion_Rate => Percent(aSum + aRow.m_Evade_rate),
            _ => Percent(aSum),
        };

    private static string Percent(int aHundredths) => string.Format("{0:0.##}%", aHundredths / 100f);

    /// <summary>After a growth popup closes, the values just reached are the ones that the next growth starts from.</summary>
    public void SetDroneValue()
    {
        for (int i = 0; i < ValueCount; i++)
            m_BeforeDroneValue[i] = m_AfterDroneValue[i];
        m_IsFirst = true;
    }

    /// <summary>Marks the parts, grade and skill pages when the player can pay for a step there now.</summary>
    public void SetTabNew()
    {
        // An owned drone without a table row has no parts, grade or skills to read: it is marked as one not owned.
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
        {
            m_TabNew.ForEach(mark => mark.SetActive(false));
            return;
        }

        var growth = DroneGrowth.Of(drone);
        m_TabNew[2]
            .SetActive(
                growth
                    .Parts(row)
                    .Any(part =>
                        part.Level < drone.level
                        && zelTableDronePart.Instance.GetDronePartByIndex(part.Index) is { } partRow
                        && GetDronePartsNew(partRow.m_Grade, part.Level)
                    )
            );
        m_TabNew[3]
            .SetActive(
                row.m_Grade != DroneGrade.S
                    && zelTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade) is { } offer
                    && (GetDronePieceInfo(row.m_Group)?.amount ?? 0) >= DroneRankStep(offer, drone.rank_level).Pieces
            );
        m_TabNew[4].SetActive(growth.SkillLevels.Take((int)row.m_Grade).Any(level => level < drone.level));
    }

    /// <summary>The head of the level page, and how much experience the drone may still take under its pilot.</summary>
    public void SetDroneLevelInfo()
    {
        if (
            zelTableDrone.Instance.GetDroneDataByID(m_DroneID).OrNote("DroneTable is Null! : " + m_DroneID)
            is not { } row
        )
            return;

        if (CompanySprite(row.m_Company) is { } company)
            m_MedicTypeIcon.SpriteName = company;
        m_MedicNamelb.Text = row.GetName();
        m_MedicLevelUplb.Node.SetActive(false);
        m_DroneExpUp = 0;
        m_MedicExplb.Text = "0";
        if (GetDroneInfo(m_DroneID) is not { } drone)
        {
            m_MedicExpSlider.Value = 0;
            m_AfterLevel = 1;
            m_MedicLevel.Text = "1";
            m_MedicLevelUpBtn.Node.SetActive(false);
            m_DroneMedic.ForEach(medic => medic.m_SliderBG.SetActive(false));
            return;
        }

        m_MedicExpSlider.Value = ExpShare(row.m_Birth, drone.level, drone.exp);
        m_AfterLevel = drone.level;
        m_MedicLevel.Text = $"{drone.level}";
        m_MedicLevelUpBtn.Node.SetActive(true);
        m_DroneMedic.ForEach(medic => medic.m_SliderBG.SetActive(true));
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } pilot)
            return;
        if (drone.level >= pilot.level)
        {
            (m_DroneRemainExp, m_DroneCheckExp, m_MedicMax) = (0, 0, true);
            return;
        }
        zelTableDroneExp.Instance.GetAccumulateLevelAndExp(row.m_Birth, pilot.level, 0, out int atCap);
        zelTableDroneExp.Instance.GetAccumulateLevelAndExp(row.m_Birth, drone.level, drone.exp, out int now);
        m_DroneRemainExp = m_DroneCheckExp = atCap - now;
    }

    public void SetDroneVisible(bool aOwned) => m_Lock.SetActive(!aOwned);
}
