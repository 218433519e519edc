/*
 * Works out equipment levels and experience from rows that hold, for one level, the step per
 * grade, the step per beyond option and the yield as material. Level caps come from
 * zelTableItemOffer, raised by the limit break, while the beyond cap comes from zelTableCommon.
 * Totals by grade take rows by position, so the list must run from level 1 upward without gaps;
 * single lookups match m_Item_level instead.
 */
namespace Ironlark.Client;

/// <summary>Equipment experience, one row per level from 1.</summary>
[Table("Table_Item_Level")]
public sealed class zelTableItemLevel : zelTableObject<zelTableItemLevel>
{
    public List<ItemLevel> m_ItemLevel = [];

    public int GetMaxLevelByGrade(EquipGrade aGrade) => zelTableItemOffer.Instance.GetItemOfferMaxLevelByGrade(aGrade);

    /// <summary>
    /// Each limit break raises the cap by one level.
    /// </summary>
    public int GetMaxLevelByGradeAndLimitBreak(EquipGrade aGrade, int aLimitBreak) =>
        GetMaxLevelByGrade(aGrade) + aLimitBreak;

    /// <summary>
    /// The step at one level, or 0 above the cap: with a cap of 30 and a limit break of 2, level 32
    /// still has a step and level 33 gives 0. This cap depends on the grade only, not on the
    /// equipment group.
    /// </summary>
    public int GetEquipExp(EquipGrade aGrade, int aLevel, int aLimitBreak) =>
        aLevel > GetMaxLevelByGradeAndLimitBreak(aGrade, aLimitBreak) ? 0 : AtLevel(aLevel)?.Step(aGrade) ?? 0;

    /// <summary>
    /// Includes the step of aLevel itself: steps of 100, 150 and 200 give 450 at level 3. A level
    /// above the group's cap, or without a row, gives 0 rather than a partial sum.
    /// </summary>
    public int GetAccumulationExp(EquipGroupType aGroupType, EquipGrade aGrade, int aLevel, int aLimitBreak) =>
        aLevel > GroupCap(aGroupType, aGrade, aLimitBreak) || AtLevel(aLevel) is null
            ? 0
            : m_ItemLevel.Take(aLevel).Sum(row => row.Step(aGrade));

    /// <summary>
    /// Cutting the rows at the cap first keeps experience beyond it from counting towards further
    /// levels.
    /// </summary>
    public int GetLevelByTotalExp(EquipGroupType aGroupType, EquipGrade aGrade, int aTotal, int aLimitBreak) =>
        Experience.StepsCovered(
            m_ItemLevel.Take(GroupCap(aGroupType, aGrade, aLimitBreak)).Select(row => row.Step(aGrade)),
            aTotal
        );

    /// <summary>
    /// Reads the equipment columns, while the next method reads the growth columns for the same
    /// grade and level. No row gives 0.
    /// </summary>
    public int GetEnhanceExpByGradeAndLevel(EquipGrade aMatGrade, int aMatLevel) =>
        AtLevel(aMatLevel)?.EquipmentYield(aMatGrade) ?? 0;

    public int GetEnhanceExpMatEquipByGradeAndLevel(EquipGrade aMatGrade, int aMatLevel) =>
        AtLevel(aMatLevel)?.GrowthYield(aMatGrade) ?? 0;

    public int GetNextLevelNeedExp(int aOptionNum, int aLevel) => AtLevel(aLevel)?.BeyondStep(aOptionNum) ?? 0;

    /// <summary>
    /// Turns progress within a beyond level into a running total, the form that
    /// GetLevelExpAndPointByAccExp takes.
    /// </summary>
    public int GetAcculmulateExp(int aOptionNum, int aLevel, int aCurExp) =>
        aCurExp + Experience.UpTo(BeyondSteps(aOptionNum), aLevel);

    public void GetLevelExpAndPointByAccExp(int aOptionNum, int aAccExp, out int aLevel)
    {
        int cap = zelTableCommon.Instance.m_BeyondMaxLevel;
        // Steps above the cap are removed before the search, so they cannot be reached. When no
        // level is found, the result is 1.
        aLevel = Experience.LevelReached(BeyondSteps(aOptionNum).Where(step => step.Level <= cap), aAccExp) ?? 1;
    }

    private ItemLevel? AtLevel(int aLevel) => m_ItemLevel.Find(row => row.m_Item_level == aLevel);

    /// <summary>
    /// Evaluated lazily, in table order, for a single beyond option.
    /// </summary>
    private IEnumerable<LevelStep> BeyondSteps(int aOptionNum) =>
        m_ItemLevel.Select(row => new LevelStep(row.m_Item_level, row.BeyondStep(aOptionNum)));

    /// <summary>
    /// Unlike GetMaxLevelByGradeAndLimitBreak, this cap also depends on the equipment group.
    /// </summary>
    private static int GroupCap(EquipGroupType aGroupType, EquipGrade aGrade, int aLimitBreak) =>
        zelTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(aGrade, aGroupType) + aLimitBreak;

    /// <summary>The steps up to one level, and what a material of that level yields.</summary>
    public sealed class ItemLevel
    {
        public int m_Item_level;
        public int m_Grade1;
        public int m_Grade2;
        public int m_Grade3;
        public int m_Grade4;
        public int m_Grade5;
        public int m_Grade6;
        public int m_Grade7;
        public int m_Grade8;
        public int m_Beyond_option1;
        public int m_Beyond_option2;
        public int m_Beyond_option3;
        public int m_Grade1_exp;
        public int m_Grade2_exp;
        public int m_Grade3_exp;
        public int m_Grade4_exp;
        public int m_Grade5_exp;
        public int m_Grade6_exp;
        public int m_Grade7_exp;
        public int m_Grade8_exp;
        public int m_Growth_grade1_exp;
        public int m_Growth_grade2_exp;
        public int m_Growth_grade3_exp;
        public int m_Growth_grade4_exp;
        public int m_Growth_grade5_exp;
        public int m_Growth_grade6_exp;
        public int m_Growth_grade7_exp;
        public int m_Growth_grade8_exp;

        /// <summary>
        /// The grade picks by position, so the columns must stay in grade order here and in both
        /// yield methods.
        /// </summary>
        public int Step(EquipGrade aGrade) =>
            Column((int)aGrade, m_Grade1, m_Grade2, m_Grade3, m_Grade4, m_Grade5, m_Grade6, m_Grade7, m_Grade8);

        public int BeyondStep(int aOptionNum) =>
            Column(aOptionNum, m_Beyond_option1, m_Beyond_option2, m_Beyond_option3);

        public int EquipmentYield(EquipGrade aGrade) =>
            Column(
                (int)aGrade,
                m_Grade1_exp,
                m_Grade2_exp,
                m_Grade3_exp,
                m_Grade4_exp,
                m_Grade5_exp,
                m_Grade6_exp,
                m_Grade7_exp,
                m_Grade8_exp
            );

        public int GrowthYield(EquipGrade aGrade) =>
            Column(
                (int)aGrade,
                m_Growth_grade1_exp,
                m_Growth_grade2_exp,
                m_Growth_grade3_exp,
                m_Growth_grade4_exp,
                m_Growth_grade5_exp,
                m_Growth_grade6_exp,
                m_Growth_grade7_exp,
                m_Growth_grade8_exp
            );
    }
}
