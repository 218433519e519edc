namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.TargetCustomInfo"/>.</summary>
    public sealed class TargetCustomInfo : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One choice.</summary>
        public sealed class Result : CustomChoice;
    }

    /// <summary>Answers <see cref="HttpRequest.TargetDroneList"/>.</summary>
    public sealed class TargetDroneList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.TargetDroneInfo"/>.</summary>
    public sealed class TargetDroneInfo : Response
    {
        public Result result { get; set; }

        /// <summary>The drone.</summary>
        public sealed class Result : DroneBuild;
    }

    /// <summary>Answers <see cref="HttpRequest.TargetDroneMission"/>.</summary>
    public sealed class TargetDroneMission : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.TargetEquipmentList"/>.</summary>
    public sealed class TargetEquipmentList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One slot.</summary>
        public sealed class Result : EquippedItem;
    }

    /// <summary>Answers <see cref="HttpRequest.TargetEquipmentInfo"/>.</summary>
    public sealed class TargetEquipmentInfo : Response
    {
        public Result result { get; set; }

        /// <summary>The item.</summary>
        public sealed class Result
        {
            public int equip_id { get; set; }
            public int level { get; set; }
            public int limit_level { get; set; }
            public int awaken_type { get; set; }
            public int awaken_level { get; set; }
            public List<EquipmentListOptions.Option> option { get; set; }
            public List<EquipmentListSockets.Socket> socket { get; set; }
            public List<BeyondLevel>? beyond { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.TargetCostumeInfo"/>.</summary>
    public sealed class TargetCostumeInfo : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.TargetCostumeList"/>.</summary>
    public sealed class TargetCostumeList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One owned costume.</summary>
        public sealed class Result
        {
            public int costume_id { get; set; }
            public int is_equip { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.TargetEvery"/>.</summary>
    public sealed class TargetEvery : Response
    {
        public Result result { get; set; }

        /// <summary>Costumes, drones and skills.</summary>
        public sealed class Result
        {
            public List<int> every_costume_list { get; set; }
            public List<int> costume_mission_list { get; set; }
            public List<DroneList> every_drone_list { get; set; }
            public List<int> every_drone_mission_list { get; set; }
            public List<SkillList> every_skill_list { get; set; }
            public List<SkillList> research_skill_list { get; set; }
        }

        /// <summary>A drone's part levels.</summary>
        public sealed class DroneList : DroneParts;

        /// <summary>A skill's level.</summary>
        public sealed class SkillList
        {
            public int skill_id { get; set; }
            public int level { get; set; }
        }
    }
}
