namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the player's and the clan's standing.</summary>
    public sealed class ClanBattleInfo : SessionRequest
    {
        public const string command = "/clan/battle/info";
    }

    /// <summary>Lists the current opponent clans.</summary>
    public sealed class ClanBattleMatchList : SessionRequest
    {
        public const string command = "/clan/battle/match/list";
    }

    /// <summary>Lists an opponent's members in its pairing.</summary>
    public sealed class ClanBattleMatchMembers : SessionRequest
    {
        public const string command = "/clan/battle/match/members";

        public int clan_idx { get; set; }
        public int vs_clan_idx { get; set; }
    }

    /// <summary>Lists the own members in one pairing.</summary>
    public sealed class ClanBattleMembers : SessionRequest
    {
        public const string command = "/clan/battle/members";

        public int clan_idx { get; set; }
        public int vs_clan_idx { get; set; }
    }

    /// <summary>Reads a range of the clan battle ranking.</summary>
    public sealed class ClanBattleRank : SessionRequest
    {
        public const string command = "/clan/battle/rank";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads the clan's battle log.</summary>
    public sealed class ClanBattleHistory : SessionRequest
    {
        public const string command = "/clan/battle/history";

        public int clan_idx { get; set; }
    }

    /// <summary>Lists what each member contributed.</summary>
    public sealed class ClanBattleContribution : SessionRequest
    {
        public const string command = "/clan/battle/contribution";

        public int clan_idx { get; set; }
    }

    /// <summary>Reads which season rewards wait.</summary>
    public sealed class ClanBattleRewardList : SessionRequest
    {
        public const string command = "/clan/battle/reward/list";
    }

    /// <summary>Claims the daily reward.</summary>
    public sealed class ClanBattleRewardDaily : CharacterRequest
    {
        public const string command = "/clan/battle/reward/daily";

        public int season_idx { get; set; }
    }

    /// <summary>Claims the monthly reward.</summary>
    public sealed class ClanBattleRewardMonthly : CharacterRequest
    {
        public const string command = "/clan/battle/reward/monthly";

        public int season_idx { get; set; }
    }
}
