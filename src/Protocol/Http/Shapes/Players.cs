namespace Ironlark.Protocol;

/// <summary>A player as the friend lists show one.</summary>
public class FriendRow
{
    public ulong user_idx { get; set; }
    public int character_type { get; set; }
    public string nickname { get; set; }
    public int level { get; set; }
    public string clan_name { get; set; }
    public string last_login_time { get; set; }
}

/// <summary>One place of a ranking of characters.</summary>
public class RankedPlayer
{
    public int rank { get; set; }
    public ulong user_idx { get; set; }
    public int character_type { get; set; }
    public string nickname { get; set; }
    public int level { get; set; }
    public int score { get; set; }
    public string clan_name { get; set; }
}

/// <summary>An opponent in the drone arena.</summary>
public class ArenaPlayer
{
    public ulong user_idx { get; set; }
    public int character_type { get; set; }
    public string nickname { get; set; }
    public int level { get; set; }
    public int score { get; set; }
}
