/*
 * Holds the replies of the one-versus-one mode: the player's standing, the opponent to fight, the
 * result, the season rewards, the rankings and the gamble. Vs1Start is the large one, since it
 * brings the opponent's costume, equipment, skills and drones in a single reply. Vs1End then
 * returns the new rank. The two rankings share their payload through Vs1RankReply, while betting
 * and stopping the gamble add none.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.Vs1Info"/>.</summary>
    public sealed class Vs1Info : Response
    {
        public Result result { get; set; }

        /// <summary>Wins, losses and rank.</summary>
        public sealed class Result
        {
            public int point { get; set; }
            public int win { get; set; }
            public int lose { get; set; }
            public int streak { get; set; }
            public int season { get; set; }
            public int rank { get; set; }
            /// <summary>
            /// Sent ready-made next to rank. It cannot be worked out from this payload, which has
            /// no number of players to divide by.
            /// </summary>
            public float rank_percent { get; set; }
            public int score { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1Start"/>.</summary>
    public sealed class Vs1Start : Response
    {
        public Result result { get; set; }

        /// <summary>Everything needed to build the opponent as a fighter.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int vs1_character { get; set; }
            public int level { get; set; }
            public int costume_id { get; set; }
            /// <summary>
            /// Six lists in this payload are nullable and four are not: custom, equip_list,
            /// skill_list and research_skill_list. Code that builds the fighter has to treat a null
            /// among the six as nothing to apply.
            /// </summary>
            public List<int>? costume_mission_list { get; set; }
            public List<CustomChoice> custom { get; set; }
            public List<EquipList> equip_list { get; set; }
            public List<SkillList> skill_list { get; set; }
            public int score { get; set; }
            public List<int>? every_costume_list { get; set; }
            /// <summary>
            /// DroneList means the class nested below, which holds part levels, and not the reply
            /// HttpResponse.DroneList. If the nested class were removed, the name would bind to
            /// that reply and still compile.
            /// </summary>
            public List<DroneList>? every_drone_list { get; set; }
            public List<int>? every_drone_mission_list { get; set; }
            public List<SkillList>? every_skill_list { get; set; }
            public List<SkillTabList>? every_skill_tab_list { get; set; }
            /// <summary>
            /// Has the same row type as skill_list and every_skill_list. Once rows from the three
            /// are merged, nothing in a row tells which list it came from.
            /// </summary>
            public List<SkillList> research_skill_list { get; set; }
        }

        /// <summary>One equipped item.</summary>
        public sealed class EquipList : EquippedItem;

        /// <summary>One skill.</summary>
        public sealed class SkillList
        {
            public int slot { get; set; }
            public int skill_id { get; set; }
            public int level { get; set; }
        }

        /// <summary>The sub skill of one tab.</summary>
        public sealed class SkillTabList
        {
            public int skill_tab { get; set; }
            public int slot_id { get; set; }
        }

        /// <summary>A drone's part levels.</summary>
        public sealed class DroneList : DroneParts;
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1End"/>.</summary>
    public sealed class Vs1End : Response
    {
        public Result result { get; set; }

        /// <summary>The new standing.</summary>
        public sealed class Result
        {
            /// <summary>
            /// Repeats two values of Vs1Info and leaves out score, wins, losses and streak, so a
            /// client that shows those has to refresh them another way.
            /// </summary>
            public int rank { get; set; }
            public float rank_percent { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1RewardList"/>.</summary>
    public sealed class Vs1RewardList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One reward.</summary>
        public sealed class Result
        {
            public int season_idx { get; set; }
            public int reward_id { get; set; }
            public string reward_date { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1RewardRecv"/>.</summary>
    public sealed class Vs1RewardRecv : Response;

    /// <summary>A range of a one-versus-one ranking.</summary>
    public abstract class Vs1RankReply : Response
    {
        /// <summary>
        /// Both rankings inherit this property and its Result class, so one method that takes a
        /// Vs1RankReply can show either.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
            public ulong user_idx { get; set; }
            public int vs1_character { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public int score { get; set; }
            public string clan_name { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1Rank"/>.</summary>
    public sealed class Vs1Rank : Vs1RankReply;

    /// <summary>Answers <see cref="HttpRequest.Vs1RankFriend"/>.</summary>
    public sealed class Vs1RankFriend : Vs1RankReply;

    /// <summary>A ticket count. No command answers with it.</summary>
    public sealed class Vs1Ticket : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1GambleCheck"/>.</summary>
    public sealed class Vs1GambleCheck : Response
    {
        public Result result { get; set; }

        /// <summary>The slot that always wins and the slot with the buff.</summary>
        public sealed class Result
        {
            /// <summary>
            /// The two slots are independent values, and nothing in this type keeps them from being
            /// the same. An absent key leaves 0, which cannot be told from a 0 that was sent.
            /// </summary>
            public int slot_win { get; set; }
            public int slot_buff { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.Vs1GambleBetting"/>.</summary>
    public sealed class Vs1GambleBetting : Response;

    /// <summary>Answers <see cref="HttpRequest.Vs1GambleStop"/>.</summary>
    public sealed class Vs1GambleStop : Response;
}
