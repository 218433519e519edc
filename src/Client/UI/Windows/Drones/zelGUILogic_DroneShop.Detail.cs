/*
 * Fills the shop's detail panel for one drone and answers taps on its skill, support and part
 * cards with a tooltip. SetData is the entry: it stores the drone's ID in m_CurDroneID, writes the
 * labels and stats, then has the parts, skills and lobby model follow. The tap handlers read that
 * ID back through ShownDrone, find the tapped card's index and use it to pick the ID to explain.
 * Cards and ID arrays are therefore matched by position, and both must keep the same order.
 */
namespace Ironlark.Client;

// The drone in detail: as it comes at level 1, with every skill its line reaches at the top grade.
public sealed partial class zelGUILogic_DroneShop
{
    public void SetData(int aDroneID)
    {
        // An open tooltip belongs to the drone shown before, so it closes even if the new ID turns
        // out to be unknown.
        ShowToolTip(false);
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } drone)
            return;

        // Stored only once the row is found, so an unknown ID leaves the earlier drone current for
        // the tap handlers.
        m_CurDroneID = aDroneID;
        m_LblDronName.Text = drone.GetName();
        m_SprDroneGrade.SpriteName = zelGlobalData.GetStringDroneGradeIcon(drone.m_Grade);
        m_LblDroneBelongto.Text = drone.GetCompanyString();
        m_LblDroneType.Text = Localized.Str(
            Text.DroneKindLine,
            drone.GetAttTypeString(),
            zelGameDefines.GetJobTypeString(drone.m_Job_type)
        );
        m_LblDroneBirthGrade.Text = drone.GetDroneBirthGradeString();
        m_LblGearScore.Text = $"{zelGlobalData.GetDroneGearScore(aDroneID, 1, 0):n0}";

        // The list runs the iterator once; without it each of the three Stat calls would repeat
        // the lookups and log a missing skill again.
        var bonuses = StartingBonuses(drone).ToList();
        // Base value at level 1 plus the bonuses of the same type: a base of 100 with a part
        // giving 20 and a skill giving 5 shows 125.
        int Stat(OptionType type) =>
            drone.GetAbilityValue(type, 1, 0)
            + bonuses.Where(bonus => bonus.m_TypeIndex == type).Sum(bonus => bonus.m_Value);
        m_LblAttValue.Text = $"{Stat(OptionType.Attack)}";
        m_LblDefValue.Text = $"{Stat(OptionType.Defense)}";
        m_LblHPValue.Text = $"{Stat(OptionType.HP)}";

        SetPartsData(drone);
        SetSkillData(drone);
        ShowModel(aDroneID);
    }

    /// <summary>
    /// What the parts and the stat skills of slots 2, 5 and 6 add to a new drone, each at its first level. A skill
    /// counts whether or not the drone's grade has opened its slot yet, so the skill table's lack of one is logged
    /// for every slot; a part that the table lacks adds nothing.
    /// </summary>
    internal static IEnumerable<zelGlobalData.DroneOptionType> StartingBonuses(zelTableDrone.Drone aDrone)
    {
        foreach (var index in PartsOf(aDrone))
        {
            if (zelTableDronePart.Instance.GetDronePartByIndex(index) is { } part)
                yield return new() { m_TypeIndex = part.m_Option_type, m_Value = part.GetValueByLevel(1) };
        }
        // An ID of 0 means the slot has no skill, so it is dropped before the lookup and not
        // logged as missing.
        foreach (var id in new[] { aDrone.m_Skill2, aDrone.m_Skill5, aDrone.m_Skill6 }.Where(id => id != 0))
        {
            if (
                zelTableSkillBase
                    .GetSkillDataByIDLevelAndSkillType(id, 1, SkillType.Passive_Status)
                    .OrLog($"DroneSkill is Null! : {id}") is
                { } skill
            )
                yield return new() { m_TypeIndex = (OptionType)skill.m_Param1, m_Value = skill.m_Param3 };
        }
    }

    /// <summary>
    /// Top, body, leg: the order of the part cards, by which a tapped card's index finds its part.
    /// </summary>
    private static int[] PartsOf(zelTableDrone.Drone aDrone) =>
        [aDrone.m_Top_part, aDrone.m_Body_part, aDrone.m_Leg_part];

    /// <summary>
    /// Slot order, matching the skill cards; index 0 is slot 1.
    /// </summary>
    private static int[] SkillsOf(zelTableDrone.Drone aDrone) =>
        [aDrone.m_Skill1, aDrone.m_Skill2, aDrone.m_Skill3, aDrone.m_Skill4, aDrone.m_Skill5, aDrone.m_Skill6];

    public void SetPartsData(zelTableDrone.Drone aDrone)
    {
        var parts = PartsOf(aDrone);
        for (var i = 0; i < m_ListParts.Count && i < parts.Length; i++)
        {
            if (zelTableDronePart.Instance.GetDronePartByIndex(parts[i]) is { } part)
                m_ListParts[i].m_SprIcon!.SpriteName = part.m_Icon_name;
        }
    }

    /// <summary>Every skill of the drone's line at its top grade; the slots above the drone's grade show their lock.</summary>
    public void SetSkillData(zelTableDrone.Drone aDrone)
    {
        // Without a row for the top grade nothing below is touched, the support cards included.
        if (TopGrade(aDrone) is not { } top)
            return;
        var skills = SkillsOf(top);
        for (var i = 0; i < m_ListSkills.Count && i < skills.Length; i++)
        {
            var card = m_ListSkills[i];
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(skills[i]) is { } skill)
                card.m_TexIcon!.Texture = skill.GetIconImage();
            card.m_BtnInfoMsg.SetActive(true);
            // The grade's number is how many slots are open: at 3, indexes 0 to 2 are open, and
            // index 3 is locked with the text for equipment grade 4.
            var open = i < (int)aDrone.m_Grade;
            if (!open)
                card.m_LblLock!.Text = zelGlobalData.GetEquipRankOpenByGrade((EquipGrade)(i + 1));
            card.m_Lock!.SetActive(!open);
        }

        ShowSupportCard(m_ListSuportSKills[0], aDrone.m_Ball_Skill, aDrone.m_Grade);
        // The passive's heading follows its card, so it is hidden when the drone's passive has no
        // description row.
        m_PassiveTitle.SetActive(ShowSupportCard(m_ListSuportSKills[1], aDrone.m_Passive, aDrone.m_Grade));
    }

    /// <summary>
    /// Hides the card first and shows it again only once its skill is found; the result tells the
    /// caller which it was.
    /// </summary>
    private static bool ShowSupportCard(DroneSkillCard aCard, int aSkillID, DroneGrade aGrade)
    {
        aCard.m_BtnInfoMsg.SetActive(false);
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID) is not { } skill)
            return false;
        aCard.m_TexIcon!.Texture = skill.GetIconImage();
        aCard.m_SprGrade!.SpriteName = zelGlobalData.GetStringDroneGradeIcon(aGrade);
        aCard.m_BtnInfoMsg.SetActive(true);
        return true;
    }

    // The skills and parts are the line's top grade's, which also names the skills of the slots still locked.
    private static zelTableDrone.Drone? TopGrade(zelTableDrone.Drone aDrone) =>
        DeveloperNote(
            zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aDrone.m_Group, DroneGrade.S),
            $"Drone is Null!! : {aDrone.m_Index}{aDrone.m_Group}"
        );

    public void ShowModel(int aDroneID)
    {
        // The model is built by a routine that the lobby runs, so without a lobby the panel is
        // filled and no model is requested.
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.MakePC_DroneShop(aDroneID));
    }

    /// <summary>Names a skill, or a part with what it gives at level 1.</summary>
    public void SetToolTip(int aDataID, bool aIsSkill)
    {
        // The flag selects the table, as the ID alone does not tell a skill from a part. An ID
        // that its table lacks returns early, leaving the tooltip's text and visibility unchanged.
        if (aIsSkill)
        {
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(aDataID) is not { } skill)
                return;
            m_LblTipName.Text = skill.GetSkill_name();
            m_LblTipInfo.Text = skill.GetSkill_des();
        }
        else
        {
            if (zelTableDronePart.Instance.GetDronePartByIndex(aDataID) is not { } part)
                return;
            m_LblTipName.Text = part.GetName();
            m_LblTipInfo.Text = DroneSheet.PartTipText(part, 1);
        }
        ShowToolTip(true);
    }

    private void ShowToolTip(bool aShow)
    {
        // The tooltip and the node that closes it on a tap are switched together, so an open
        // tooltip can be dismissed.
        m_ToolTip.SetActive(aShow);
        m_TipClose.SetActive(aShow);
    }

    private zelTableDrone.Drone? ShownDrone() =>
        DeveloperNote(zelTableDrone.Instance.GetDroneDataByID(m_CurDroneID), $"Drone is Null!! : {m_CurDroneID}");

    /// <summary>A drone that the table lacks is told only to a developer who has the log on.</summary>
    private static zelTableDrone.Drone? DeveloperNote(zelTableDrone.Drone? aRow, string aError)
    {
        if (aRow is null)
            DebugLog.Write(aError);
        return aRow;
    }

    private void PlaceTip(Node aCard, float aShift)
    {
        // The card's position must be copied before the shift is added, as this assignment would
        // overwrite an earlier shift.
        m_ToolTip.Position = aCard.Position;
        m_ToolTip.LocalPosition += new Vector3(aShift, 0, 0);
    }

    private void OnClick_SuportSkill(Node aTapped)
    {
        if (ShownDrone() is not { } drone)
            return;
        // The tapped node identifies the card; FindIndex gives -1 for a node that is no support
        // card, and nothing opens.
        var i = m_ListSuportSKills.FindIndex(card => card.m_BtnInfoMsg == aTapped);
        if (i < 0)
            return;
        PlaceTip(aTapped, 0);
        // The first card holds the ball skill and the second the passive, the order in which
        // SetSkillData fills them.
        SetToolTip(i == 0 ? drone.m_Ball_Skill : drone.m_Passive, aIsSkill: true);
    }

    private void OnClick_Skill(Node aTapped)
    {
        if (ShownDrone() is not { } drone || TopGrade(drone) is not { } top)
            return;
        var i = m_ListSkills.FindIndex(card => card.m_BtnInfoMsg == aTapped);
        if (i < 0)
            return;
        // The last three cards open their tooltip to the left: with six cards, those at indexes 3,
        // 4 and 5.
        PlaceTip(aTapped, i >= m_ListSkills.Count - 3 ? TipShiftLeft : 0);
        // The ID comes from the top grade's row, as the card's icon does, so a locked slot can be
        // explained too.
        SetToolTip(SkillsOf(top)[i], aIsSkill: true);
    }

    private void OnClick_Parts(Node aTapped)
    {
        if (ShownDrone() is not { } drone || TopGrade(drone) is not { } top)
            return;
        var i = m_ListParts.FindIndex(card => card.m_BtnInfoMsg == aTapped);
        if (i < 0)
            return;
        PlaceTip(aTapped, TipShiftLeft);
        SetToolTip(PartsOf(top)[i], aIsSkill: false);
    }

    private void OnClickToolTipClose() => ShowToolTip(false);
}
