namespace Ironlark.Client;

/// <summary>The skills that a pilot has slotted and learned, and the variant chosen in each skill tab.</summary>
/// <param name="LaterLearnedWins">
/// Whether a skill learned twice fights at its later level, as in another player's records; the player's own list
/// gives the first.
/// </param>
internal sealed record SkillLoadout(
    IEnumerable<int> Slotted,
    IEnumerable<(int ID, int Level)> Learned,
    Func<int, zelTableSkillDes.SkillDes?> VariantOfTab,
    bool LaterLearnedWins = true
)
{
    private const int NotLearned = -1;

    public static SkillLoadout Own(StageType stage)
    {
        var playType = stage switch
        {
            StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp => SkillPlayType.Pvp,
            StageType.Raid_Real => SkillPlayType.Raid,
            _ => SkillPlayType.Episode,
        };
        return new(
            zelGlobalData.GetSkillSlotList(playType).Select(slot => slot?.skill_id ?? 0),
            zelGlobalData.GetSkillList(playType).Select(skill => (skill.id, skill.level)),
            tab =>
                zelGlobalData.GetSkillTabInfoByTab(tab, playType) is { } choice
                    ? zelTableSkillDes.Instance.GetSkillDesByTabAndSlotID(tab, choice.slot_id)
                    : null,
            LaterLearnedWins: false
        );
    }

    public static SkillLoadout Of(pn.RaidUserInfo member) =>
        new(
            member.skill_list.Select(slot => slot.skill_id),
            member.every_skill_list.Select(skill => (skill.skill_id, skill.skill_level)),
            Variants(member.character_type, member.every_skill_tab_list.Select(tab => (tab.skill_tab, tab.slot_id)))
        );

    public static SkillLoadout Of(HttpResponse.Vs1Start.Result rival) =>
        new(
            rival.skill_list?.Select(slot => slot.skill_id) ?? [],
            rival.every_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? [],
            Variants(rival.vs1_character, rival.every_skill_tab_list?.Select(tab => (tab.skill_tab, tab.slot_id)) ?? [])
        );

    /// <summary>The slotted skills as they fight, each resolved by the owner's lookup, then the ones that need no slot.</summary>
    public IEnumerable<(int ID, int Level)> ForMatch(Func<int, (int ID, int Level)> resolve) =>
        Slotted.Where(id => id != 0).Select(resolve).Concat(AlwaysActive());

    public IEnumerable<(int ID, int Level)> AlwaysActive() =>
        Learned.Where(skill =>
        {
            var row = zelTableSkillBase.GetSkillDataByIDAndLevel(skill.ID, skill.Level);
            if (row is null)
                Log.Info($"not find zelTableSkillCharacter id: {skill.ID}\t level : {skill.Level}");
            return row?.m_Type is SkillType.Skill_Upgrade or SkillType.Passive_Status;
        });

    /// <summary>A variant that is not learned itself fights at the level of the slotted skill.</summary>
    public (int ID, int Level) Resolve(int slottedID)
    {
        var slotted = zelTableSkillDes
            .Instance.GetSkillDesBySkillID(slottedID)
            .OrLog($"TableSkillDes not fount skillid : {slottedID}");
        var id = (slotted is null ? null : VariantOfTab(slotted.m_Job_type))?.m_Skill_id ?? slottedID;
        var level = LevelOf(id) ?? LevelOf(slottedID);
        if (level is null)
            Log.Error($"TableSkillDes not fount skillid : {id}");
        return (id, level ?? NotLearned);
    }

    private static Func<int, zelTableSkillDes.SkillDes?> Variants(
        int character,
        IEnumerable<(int Tab, int Slot)> choices
    ) =>
        tab =>
            choices
                .Where(choice => choice.Tab == tab)
                .Select(choice =>
                    zelTableSkillDes.Instance.GetSkillDesByTabAndSlotIDAndPCType(tab, choice.Slot, character)
                )
                .FirstOrDefault(variant => variant is not null);

    private int? LevelOf(int id)
    {
        var levels = Learned.Where(skill => skill.ID == id).Select(skill => (int?)skill.Level);
        return LaterLearnedWins ? levels.LastOrDefault() : levels.FirstOrDefault();
    }
}
