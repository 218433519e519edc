namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Creates the account's first character.</summary>
    public sealed class CharacterInit : CharacterRequest
    {
        public const string command = "/character/init";

        public int hair_idx { get; set; }
        public int face_idx { get; set; }
    }

    /// <summary>Buys a further character.</summary>
    public sealed class CharacterCreate : CharacterRequest
    {
        public const string command = "/character/create";

        public int hair_idx { get; set; }
        public int face_idx { get; set; }
    }

    /// <summary>Lists the owned characters.</summary>
    public sealed class CharacterList : SessionRequest
    {
        public const string command = "/character/list";
    }

    /// <summary>Makes a character the active one.</summary>
    public sealed class CharacterChoice : CharacterRequest
    {
        public const string command = "/character/choice";
    }

    /// <summary>Chooses the character for one-versus-one matches.</summary>
    public sealed class CharacterVs1Set : CharacterRequest
    {
        public const string command = "/character/vs1/set";
    }

    /// <summary>Reads a character's hair and face.</summary>
    public sealed class CharacterCustomInfo : CharacterRequest
    {
        public const string command = "/character/custom/info";
    }

    /// <summary>Pays for another hair and face.</summary>
    public sealed class CharacterCustomChange : CharacterRequest
    {
        public const string command = "/character/custom/change";

        public int hair_idx { get; set; }
        public int face_idx { get; set; }
    }

    /// <summary>Lists a character's costumes.</summary>
    public sealed class CostumeList : CharacterRequest
    {
        public const string command = "/costume/list";
    }

    /// <summary>Buys a costume.</summary>
    public sealed class CostumeBuy : CharacterRequest
    {
        public const string command = "/costume/buy";

        public int costume_id { get; set; }
    }

    /// <summary>Puts a costume on or takes it off.</summary>
    public sealed class CostumeEquip : CharacterRequest
    {
        public const string command = "/costume/equip";

        public int costume_id { get; set; }
        public int is_equip { get; set; }
    }
}
