/*
 * Keeps the support skills registered for the current battle and fires them on game events.
 * InitPCSupportSkill fills m_PCSupportSkillList, and the event methods read it. OnPCSupportSkill
 * leaves its entries in the list and limits them by use count and cooldown, while the two low-HP
 * paths remove an entry once it fires. All paths end in FireSupport, which buffs m_CenterPC; the
 * target passed in only decides whether the event counts. CountDownSupportSkills has to run for
 * cooldowns to end.
 */
namespace Ironlark.Client;

// The skills that a player's drones lend her: each waits for its trigger, rolls its chance and buffs the player.
public partial class zelGameSystem
{
    /// <summary>
    /// Codes found in m_Param5, which UsedUp turns into use limits.
    /// </summary>
    private const int OnceOnly = 1;
    private const int TwiceOnly = 2;
    /// <summary>
    /// m_Param2 holds the HP line in ten-thousandths of maximum HP.
    /// </summary>
    private const float HPRate = 0.0001f;

    public sealed class PCSupportSkillData
    {
        public int m_DroneID;
        public required SkillRow m_SkillData;
        public int m_UsedCount;
        /// <summary>
        /// Cooldown left. It starts at zero, so a new entry is ready at once, and it may run below
        /// zero.
        /// </summary>
        public float m_ActiveDelayTime;

        internal PCSupportSkillType Trigger => (PCSupportSkillType)m_SkillData.m_Param1;

        internal bool Rolls() => Chance.Below(m_SkillData.m_Param3);
    }

    [Unsaved]
    public List<PCSupportSkillData> m_PCSupportSkillList = [];

    public void InitPCSupportSkill(int aDroneID, int aSkillID, int aSkillLevel)
    {
        // A zero skill ID leaves quietly here, before the lookup that would log an error.
        if (!zelMainSystem.IsInGame() || aSkillID == 0)
            return;
        if (
            GetCurrentStageType()
            is not (StageType.Dungeon_Episode or StageType.PVP_Drone or StageType.Raid_Real or StageType.ClanDronePvp)
        )
            return;
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
        {
            Log.Error($"not find skill id: {aSkillID}");
            return;
        }
        if (skill.m_Category != SkillCategory.PCSupportSkill)
            return;
        // Duplicates are not merged: the same skill registered twice gets two entries, each with
        // its own count and cooldown.
        m_PCSupportSkillList.Add(new PCSupportSkillData { m_DroneID = aDroneID, m_SkillData = skill });
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"<color=#FEDA35>지원스킬 등록 memo: {skill.m_Memo} id: {skill.m_ID} type: {skill.m_Type} </color>"
            );
    }

    /// <summary>Fires every ready support skill of the trigger; several may fire at once.</summary>
    public void OnPCSupportSkill(PCSupportSkillType aPCSupportSkillType, zelActor? aTarget)
    {
        if (m_CenterPC is null || aTarget is not { m_ActorPlayerType: ActorPlayerType.PC })
            return;
        // Walks a copy, because a change to the list while a buff is applied would otherwise break
        // the loop.
        foreach (var entry in m_PCSupportSkillList.ToList())
        {
            // The roll comes last, so only a ready entry of this trigger draws. A failed roll
            // costs neither a use nor the cooldown.
            if (entry.m_ActiveDelayTime > 0 || UsedUp(entry) || entry.Trigger != aPCSupportSkillType || !entry.Rolls())
                continue;
            entry.m_UsedCount++;
            entry.m_ActiveDelayTime = entry.m_SkillData.m_CoolTime;
            FireSupport(entry);
        }
    }

    /// <summary>Fires the first low-HP skill whose chance comes up, if HP has fallen under its line.</summary>
    public void OnPCSupportHP(float aRemainHP, float aMaxHP, zelActor? aTarget)
    {
        if (m_CenterPC is null || aTarget is not { m_ActorPlayerType: ActorPlayerType.PC })
            return;
        if (FirstLowHPRoll() is not { } entry)
            return;
        // With m_Param2 at 3000 and 2000 maximum HP the line is 600, so 599 HP left fires the
        // skill and 700 does not.
        if (aRemainHP < entry.m_SkillData.m_Param2 * HPRate * aMaxHP)
        {
            FireSupport(entry);
            // Removal makes this a single use, whatever m_Param5 says.
            m_PCSupportSkillList.Remove(entry);
        }
    }

    /// <summary>Whether a low-HP skill saves the player from a lethal hit.</summary>
    public bool OnPCSupportDead(zelActor? aTarget)
    {
        if (m_CenterPC is null || aTarget is not { m_ActorPlayerType: ActorPlayerType.PC })
            return false;
        if (FirstLowHPRoll() is not { } entry)
            return false;
        // Neither the HP line nor the cooldown is consulted here; the roll alone decides.
        FireSupport(entry);
        m_PCSupportSkillList.Remove(entry);
        return true;
    }

    /// <summary>
    /// Rolls in list order and stops at the first success, so later entries draw nothing.
    /// </summary>
    private PCSupportSkillData? FirstLowHPRoll() =>
        m_PCSupportSkillList.FirstOrDefault(entry => entry.Trigger == PCSupportSkillType.Remaining_HP && entry.Rolls());

    private static bool UsedUp(PCSupportSkillData aEntry) =>
        aEntry.m_SkillData.m_Param5 switch
        {
            OnceOnly => aEntry.m_UsedCount >= 1,
            TwiceOnly => aEntry.m_UsedCount >= 2,
            _ => false,
        };

    private void FireSupport(PCSupportSkillData aEntry)
    {
        if (m_CenterPC is not { } center)
            return;
        var skill = aEntry.m_SkillData;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"{center.Node.Name}     <color=#FEDA35>PCSupportSkill 사용 memo: {skill.m_Memo} id: {skill.m_ID} type: {skill.m_Type} </color>"
            );
        center.AddBuff(skill.m_Param4, center.Node, center.Node.Forward, center.Node.Forward);
        if (ms_GUIIngame is not null)
            NotBuilt.Reach("Ingame");
    }

    /// <summary>
    /// Takes off one frame's time per call, so cooldowns keep their length only if this runs once a
    /// frame.
    /// </summary>
    private void CountDownSupportSkills()
    {
        foreach (var entry in m_PCSupportSkillList)
            entry.m_ActiveDelayTime -= Time.DeltaTime;
    }
}
