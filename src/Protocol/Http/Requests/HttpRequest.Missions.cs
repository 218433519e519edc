namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the rewarded missions of a character, or of the account for character 0.</summary>
    public sealed class MissionListCompleteRewarded : CharacterRequest
    {
        public const string command = "/mission/list/complete/rewarded";
    }

    /// <summary>Lists the completed missions whose reward waits.</summary>
    public sealed class MissionListCompleteUnrewared : CharacterRequest
    {
        public const string command = "/mission/list/complete/unrewarded";
    }

    /// <summary>Lists the missions in progress.</summary>
    public sealed class MissionListDoing : CharacterRequest
    {
        public const string command = "/mission/list/doing";
    }

    /// <summary>Claims the reward of a completed mission.</summary>
    public sealed class MissionComplete : CharacterRequest
    {
        public const string command = "/mission/complete";

        public int mission_id { get; set; }
    }

    /// <summary>Reports progress that only the client can count.</summary>
    public sealed class MissionUpdate : CharacterRequest
    {
        public const string command = "/mission/update";

        public int mission_id { get; set; }
        public int count { get; set; }
    }

    /// <summary>Starts an event group with its first mission.</summary>
    public sealed class MissionEventInit : SessionRequest
    {
        public const string command = "/mission/event/init";

        public int group_id { get; set; }
        public int mission_id { get; set; }
    }

    /// <summary>Lists the running event groups.</summary>
    public sealed class EventMissionList : SessionRequest
    {
        public const string command = "/event/mission/list";
    }

    /// <summary>Reads the player's points in an event group.</summary>
    public sealed class EventMissionPoint : SessionRequest
    {
        public const string command = "/event/mission/point";

        public int group_id { get; set; }
    }

    /// <summary>Lists the point steps already rewarded.</summary>
    public sealed class EventMissionPointList : SessionRequest
    {
        public const string command = "/event/mission/point/list";

        public int group_id { get; set; }
    }

    /// <summary>Claims the reward of one point step.</summary>
    public sealed class EventMissionPointReward : SessionRequest
    {
        public const string command = "/event/mission/point/reward";

        public int group_id { get; set; }
        public int point { get; set; }
    }

    /// <summary>Lists the running hot times.</summary>
    public sealed class EventHottimeList : SessionRequest
    {
        public const string command = "/event/hottime/list";
    }
}
