/*
 * Carries the details of an item or a drone shared in chat: the item comes as one nullable object,
 * the drone as a list of builds.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ChatInfoEquipment"/>.</summary>
    public sealed class ChatInfoEquipment : Response
    {
        public Result? result { get; set; }

        /// <summary>The shared item.</summary>
        public sealed class Result
        {
            public int equip_id { get; set; }
            public int level { get; set; }
            public int awaken_type { get; set; }
            public int awaken_level { get; set; }
            /// <summary>
            /// Options and sockets reuse the element types nested in EquipmentListOptions and
            /// EquipmentListSockets, so changing a field there changes this reply as well.
            /// </summary>
            public List<EquipmentListOptions.Option> option { get; set; }
            public List<EquipmentListSockets.Socket> socket { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ChatInfoDrone"/>.</summary>
    public sealed class ChatInfoDrone : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The shared drone.</summary>
        public sealed class Result : DroneBuild;
    }
}
