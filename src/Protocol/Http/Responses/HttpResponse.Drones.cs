/*
 * Lists the owned drones with their levels, parts and skills, and adds the mission list and three
 * upgrade replies without a payload. The drone row implements IDroneBuild, so code written against
 * that interface accepts it. It can also carry the level and experience from before a change.
 */
using System.Text.Json.Serialization;

namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.DroneList"/>.</summary>
    public sealed class DroneList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One owned drone.</summary>
        public sealed class Result : IDroneBuild
        {
            // Declared ahead of the properties, and so travelling first when a reply carries them.
            [JsonInclude, JsonPropertyOrder(-1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
            public int before_level;

            /// <summary>
            /// JsonInclude is needed because System.Text.Json skips fields by default, and order -1
            /// sorts ahead of the properties' default 0. A 0 is not written: a drone that goes from
            /// level 3 with 0 experience sends before_level alone, and the reader's default of 0
            /// fills the gap.
            /// </summary>
            [JsonInclude, JsonPropertyOrder(-1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
            public int before_exp;

            public int drone_id { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            public int rank_level { get; set; }
            public int part1 { get; set; }
            public int part2 { get; set; }
            public int part3 { get; set; }
            public int skill1 { get; set; }
            public int skill2 { get; set; }
            public int skill3 { get; set; }
            public int skill4 { get; set; }
            public int skill5 { get; set; }
            public int skill6 { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.DroneRankup"/>.</summary>
    public sealed class DroneRankup : Response;

    /// <summary>Answers <see cref="HttpRequest.DroneSkillInc"/>.</summary>
    public sealed class DroneSkillInc : Response;

    /// <summary>Answers <see cref="HttpRequest.DronePartInc"/>.</summary>
    public sealed class DronePartInc : Response;

    /// <summary>Answers <see cref="HttpRequest.DroneMissionList"/>.</summary>
    public sealed class DroneMissionList : Response
    {
        public List<int> result { get; set; }
    }
}
