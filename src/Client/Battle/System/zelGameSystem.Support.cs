/*
 * Keeps the support skills that drones lend the pilot, and throws drops into the field.
 * InitPCSupportSkill registers a skill; OnPCSupportSkill, OnPCSupportHP and OnPCSupportDead then
 * pick entries from the shared list by trigger and chance, and FireSupportSkill gives the centre
 * pilot the buff. CoolSupportSkills must run once a frame, which OnLateUpdate sees to, or a used
 * skill would not become ready again. DoCreateDrop is separate and is limited by its own counter.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>
    /// Chances are in ten-thousandths: an m_Param3 of 2500 passes on rolls 0 to 2499, about one in
    /// four, and 0 never passes.
    /// </summary>
    private const int Rolls = 10000;
    private const float ShareOfWhole = 0.0001f;
    private const int MaxDrops = 15;
    private const float DropLift = 1;

    /// <summary>A drone's support skill, which fires on its trigger for the pilot.</summary>
    public sealed class PCSupportSkillData
    {
        public int m_DroneID;
        public SkillRow m_SkillData;
        public int m_UsedCount;
        /// <summary>
        /// Seconds until the skill may fire again. It starts at zero, so a newly registered skill
        /// is ready at once.
        /// </summary>
        public float m_ActiveDelayTime;
    }

    [Unsaved]
    public List<PCSupportSkillData> m_PCSupportSkillList = [];

    /// <summary>
    /// Registers a skill only in the listed stage types and only if its row is a pilot support
    /// skill; an ID of 0 means there is none. Registering the same skill twice gives two entries,
    /// each with its own uses and cooldown.
    /// </summary>
    public void InitPCSupportSkill(int aDroneID, int aSkillID, int aSkillLevel)
    {
        if (!zelMainSystem.IsInGame() || aSkillID == 0)
            return;
        if (
            GetCurrentStageType()
            is not (StageType.Dungeon_Episode or StageType.PVP_Drone or StageType.Raid_Real or StageType.ClanDronePvp)
        )
            return;
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } row)
        {
            DebugLog.Error("not find skill id: " + aSkillID);
            return;
        }
        if (row.m_Category != SkillCategory.PCSupportSkill)
            return;
        m_PCSupportSkillList.Add(new PCSupportSkillData { m_DroneID = aDroneID, m_SkillData = row });
        DebugLog.Write($"<color=#FEDA35>지원스킬 등록 memo: {row.m_Memo} id: {row.m_ID} type: {row.m_Type} </color>");
    }

    /// <summary>
    /// Tests the kind of actor, not whether it is m_CenterPC; null gives false.
    /// </summary>
    private static bool IsPilot(zelActor? aActor) => aActor is { m_ActorPlayerType: ActorPlayerType.PC };

    /// <summary>Fires every ready support skill of the trigger, each on its chance and within its uses.</summary>
    public void OnPCSupportSkill(PCSupportSkillType aType, zelActor? aTarget)
    {
        if (m_CenterPC.OrNull() is not { } center || !IsPilot(aTarget))
            return;
        // A borrowed copy, taken at every hit and critical of the pilot's side.
        using var entries = new Rented<PCSupportSkillData>();
        // The copy holds the same entry objects, so uses and cooldowns set below reach the
        // registered skills. Looping over the list itself would throw if a fired buff changed it.
        entries.List.AddRange(m_PCSupportSkillList);
        foreach (var entry in entries.List)
        {
            var row = entry.m_SkillData;
            // An m_Param5 of 1 allows one use and 2 allows two; other values set no limit. The
            // roll comes last, so only a ready skill with the right trigger draws a number.
            if (
                entry.m_ActiveDelayTime > 0
                || (row.m_Param5 == 1 && entry.m_UsedCount >= 1)
                || (row.m_Param5 == 2 && entry.m_UsedCount >= 2)
                || row.m_Param1 != (int)aType
                || Rng.Range(0, Rolls) >= row.m_Param3
            )
                continue;
            entry.m_UsedCount++;
            // Only a skill that fires starts its cooldown; after a failed roll it may try again at
            // the next trigger.
            entry.m_ActiveDelayTime = row.m_CoolTime;
            FireSupportSkill(center, entry);
        }
    }

    /// <summary>The first low-HP support skill that rolls its chance fires once the pilot's HP falls under its mark.</summary>
    public void OnPCSupportHP(float aRemainHP, float aMaxHP, zelActor? aTarget)
    {
        if (m_CenterPC.OrNull() is not { } center || !IsPilot(aTarget))
            return;
        foreach (
            var entry in m_PCSupportSkillList
                .Where(entry => entry.m_SkillData.m_Param1 == (int)PCSupportSkillType.Remaining_HP)
                .ToList()
        )
        {
            if (Rng.Range(0, Rolls) >= entry.m_SkillData.m_Param3)
                continue;
            // m_Param2 is a share of full HP in ten-thousandths: 3000 with a maximum of 2000 gives
            // a mark of 600, so 550 fires and 650 does not.
            if (aRemainHP < entry.m_SkillData.m_Param2 * ShareOfWhole * aMaxHP)
            {
                FireSupportSkill(center, entry);
                // Removal makes the skill single-use, and it is then no longer there for
                // OnPCSupportDead either.
                m_PCSupportSkillList.Remove(entry);
            }
            return;
        }
    }

    /// <summary>A last stand: true when a low-HP support skill fired and the pilot is to live on.</summary>
    public bool OnPCSupportDead(zelActor? aTarget)
    {
        if (m_CenterPC.OrNull() is not { } center || !IsPilot(aTarget))
            return false;
        foreach (
            var entry in m_PCSupportSkillList
                .Where(entry => entry.m_SkillData.m_Param1 == (int)PCSupportSkillType.Remaining_HP)
                .ToList()
        )
        {
            // No HP mark is tested here, as the pilot is already dying; the chance alone decides,
            // entry by entry, until one passes.
            if (Rng.Range(0, Rolls) >= entry.m_SkillData.m_Param3)
                continue;
            FireSupportSkill(center, entry);
            m_PCSupportSkillList.Remove(entry);
            return true;
        }
        return false;
    }

    private static void FireSupportSkill(zelActor aCenter, PCSupportSkillData aEntry)
    {
        var row = aEntry.m_SkillData;
        DebugLog.Write(
            $"{aCenter.Node.Name}     <color=#FEDA35>PCSupportSkill 사용 memo: {row.m_Memo} id: {row.m_ID} type: {row.m_Type} </color>"
        );
        // The buff goes to the centre pilot whoever set off the trigger, and does not depend on
        // the HUD being there.
        aCenter.AddBuff(aEntry.m_SkillData.m_Param4, aCenter.Node, aCenter.Node.Forward, aCenter.Node.Forward);
        ms_GUIIngame?.ShowSummonsDrone_SkillEffect(aEntry.m_DroneID);
    }

    private void CoolSupportSkills()
    {
        // The value may run below zero, which does no harm because readiness only asks whether it
        // is above zero.
        foreach (var entry in m_PCSupportSkillList)
            entry.m_ActiveDelayTime -= Time.DeltaTime;
    }

    /// <summary>Throws a coin or an item out of a place, to land nearby; at most sixteen lie about at a time.</summary>
    public Routine DoCreateDrop(Drop_Res_Type aType, Vector3 aPos)
    {
        // At a count of 15 one more drop passes and makes it 16; the next is refused. This method
        // only raises the count.
        if (m_DropCoinTotalCount > MaxDrops)
            yield break;
        var resource = zelTableCommonRes.Instance.GetCommonResDataByID(DropResourceOf(aType));
        // There is no yield between the limit check and the count, so drops thrown in the same
        // frame each see the ones before them.
        resource?.Load().Run();
        if (resource?.GetCommonResModel() is { } template)
        {
            var copy = template.Instantiate(GetEffectRoot());
            copy.LocalPosition = template.Position + aPos;
            copy.LocalRotation = template.Rotation;
            if (copy.Get<zelDropObject>() is { } drop)
            {
                // If no random place is found, the drop lands where it was thrown from.
                var landing = zelNavUtils.RandomPosition(aPos, m_DropMinDistance, m_DropMaxDistance, out var place)
                    ? place
                    : aPos;
                drop.m_MapTarget = landing + new Vector3(0, DropLift, 0);
                drop.DoPlay();
                m_DropCoinTotalCount++;
            }
        }
        yield return Wait.Frame;
    }

    // The drop kinds have the common resources 3 to 7.
    private static int DropResourceOf(Drop_Res_Type aType) =>
        aType is >= Drop_Res_Type.Coin and <= Drop_Res_Type.MatR ? 3 + (int)aType : 0;

    public float m_DropMinDistance = 3;
    public float m_DropMaxDistance = 6;
}
