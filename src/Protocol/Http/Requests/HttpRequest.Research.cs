namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the research groups.</summary>
    public sealed class ResearchGroupList : CharacterRequest
    {
        public const string command = "/research/group/list";
    }

    /// <summary>Turns a group's level into research points.</summary>
    public sealed class ResearchGroupPoint : CharacterRequest
    {
        public const string command = "/research/group/point";

        public int group { get; set; }
    }

    /// <summary>Feeds items to weapon research.</summary>
    public sealed class ResearchGroupWeapon : CharacterRequest
    {
        public const string command = "/research/group/weapon";

        public List<string> item_idx_list { get; set; }
    }

    /// <summary>Feeds items to armour research.</summary>
    public sealed class ResearchGroupArmor : CharacterRequest
    {
        public const string command = "/research/group/armor";

        public List<string> item_idx_list { get; set; }
    }

    /// <summary>Feeds items to accessory research.</summary>
    public sealed class ResearchGroupAccessories : CharacterRequest
    {
        public const string command = "/research/group/accessories";

        public List<string> item_idx_list { get; set; }
    }

    /// <summary>Lists the research skills of one group.</summary>
    public sealed class ResearchSkillList : CharacterRequest
    {
        public const string command = "/research/skill/list";

        public int group { get; set; }
    }

    /// <summary>Tries to raise a research skill.</summary>
    public sealed class ResearchSkillInc : CharacterRequest
    {
        public const string command = "/research/skill/inc";

        public int skill_id { get; set; }
    }
}
