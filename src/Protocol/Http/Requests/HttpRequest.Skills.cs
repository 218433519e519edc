namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the skill levels and points of one play type.</summary>
    public sealed class SkillList : CharacterRequest
    {
        public const string command = "/skill/list";

        public int play_type { get; set; }
    }

    /// <summary>Reads the three skill slots of one play type.</summary>
    public sealed class SkillSlotList : CharacterRequest
    {
        public const string command = "/skill/slot/list";

        public int play_type { get; set; }
    }

    /// <summary>Puts a skill into a slot.</summary>
    public sealed class SkillSlotEquip : CharacterRequest
    {
        public const string command = "/skill/slot/equip";

        public int play_type { get; set; }
        public int slot { get; set; }
        public int skill_id { get; set; }
    }

    /// <summary>Raises a skill by one level.</summary>
    public sealed class SkillInc : CharacterRequest
    {
        public const string command = "/skill/inc";

        public int play_type { get; set; }
        public int skill_id { get; set; }
    }

    /// <summary>Lists the sub skills chosen for one play type.</summary>
    public sealed class SkillTabList : CharacterRequest
    {
        public const string command = "/skill/tab/list";

        public int play_type { get; set; }
    }

    /// <summary>Chooses a tab's sub skill.</summary>
    public sealed class SkillTabEquip : CharacterRequest
    {
        public const string command = "/skill/tab/equip";

        public int play_type { get; set; }
        public int skill_tab { get; set; }
        public int slot_id { get; set; }
    }

    /// <summary>Drops a tab's sub skill.</summary>
    public sealed class SkillTabRelease : CharacterRequest
    {
        public const string command = "/skill/tab/release";

        public int play_type { get; set; }
        public int skill_tab { get; set; }
    }

    /// <summary>Buys skill points for all play types.</summary>
    public sealed class SkillPointBuy : CharacterRequest
    {
        public const string command = "/skill/point/buy";

        public int amount { get; set; }
    }

    /// <summary>Pays to reset the skills of one play type.</summary>
    public sealed class SkillPointInit : CharacterRequest
    {
        public const string command = "/skill/point/init";

        public int play_type { get; set; }
    }
}
