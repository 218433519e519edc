namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the stages that a character has cleared.</summary>
    public sealed class PlayEpisodeList : CharacterRequest
    {
        public const string command = "/play/episode/list";
    }

    /// <summary>Reads the nova state of the stages.</summary>
    public sealed class PlayEpisodeNova : CharacterRequest
    {
        public const string command = "/play/episode/nova";
    }

    /// <summary>Starts a stage.</summary>
    public sealed class PlayEpisodeStart : SessionRequest
    {
        public const string command = "/play/episode/start";

        public int episode_idx { get; set; }
        public List<int> booster_list { get; set; }
        public int character_type { get; set; }
        public int betting { get; set; }
    }

    /// <summary>Ends the play, won or lost.</summary>
    public sealed class PlayEpisodeEnd : SessionRequest
    {
        public const string command = "/play/episode/end";

        public int star { get; set; }
        public int is_win { get; set; }
    }

    /// <summary>Pays to revive after a defeat.</summary>
    public sealed class PlayEpisodeContinue : SessionRequest
    {
        public const string command = "/play/episode/continue";
    }

    /// <summary>Starts a stage in repeat play.</summary>
    public sealed class PlayEpisodeRepeatStart : SessionRequest
    {
        public const string command = "/play/episode/repeat/start";

        public int episode_idx { get; set; }
        public List<int> booster_list { get; set; }
        public int character_type { get; set; }
        public int betting { get; set; }
    }

    /// <summary>Ends a repeat play, which earns no stars.</summary>
    public sealed class PlayEpisodeRepeatEnd : SessionRequest
    {
        public const string command = "/play/episode/repeat/end";

        public int is_win { get; set; }
    }

    /// <summary>Pays to revive in a repeat play.</summary>
    public sealed class PlayEpisodeRepeatContinue : SessionRequest
    {
        public const string command = "/play/episode/repeat/continue";
    }

    /// <summary>Clears a stage once without playing it.</summary>
    public sealed class PlayEpisodePass1 : CharacterRequest
    {
        public const string command = "/play/episode/pass/1";

        public int episode_idx { get; set; }
        public List<int> booster_list { get; set; }
    }

    /// <summary>Clears a stage five times without playing it.</summary>
    public sealed class PlayEpisodePass5 : CharacterRequest
    {
        public const string command = "/play/episode/pass/5";

        public int episode_idx { get; set; }
        public List<int> booster_list { get; set; }
    }

    /// <summary>Lists the star rewards already claimed.</summary>
    public sealed class PlayEpisodeStarList : CharacterRequest
    {
        public const string command = "/play/episode/star/list";
    }

    /// <summary>Claims one star reward, which arrives by mail.</summary>
    public sealed class PlayEpisodeStarReward : CharacterRequest
    {
        public const string command = "/play/episode/star/reward";

        public int act_id { get; set; }
        public int star { get; set; }
    }

    /// <summary>Reads the clear points of each difficulty.</summary>
    public sealed class PlayEpisodePointList : CharacterRequest
    {
        public const string command = "/play/episode/point/list";
    }

    /// <summary>Spends clear points on one reward.</summary>
    public sealed class PlayEpisodePointReward : CharacterRequest
    {
        public const string command = "/play/episode/point/reward";

        public int reward_id { get; set; }
    }
}
