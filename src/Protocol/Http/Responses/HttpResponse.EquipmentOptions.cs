namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>The options that were rolled anew.</summary>
    public abstract class OptionChangeReply : Response
    {
        public List<EquipmentListOptions.Option> result { get; set; }
    }

    /// <summary>The sockets that were rolled anew.</summary>
    public abstract class SocketChangeReply : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One socket's new type.</summary>
        public sealed class Result
        {
            public int socket_idx { get; set; }
            public int socket_type { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentOptionChange"/>.</summary>
    public sealed class EquipmentOptionChange : OptionChangeReply;

    /// <summary>Answers <see cref="HttpRequest.EquipmentOptionChangeMaterial"/>.</summary>
    public sealed class EquipmentOptionChangeMaterial : OptionChangeReply;

    /// <summary>Answers <see cref="HttpRequest.EquipmentOptionChangeOne"/>.</summary>
    public sealed class EquipmentOptionChangeOne : OptionChangeReply;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSocketEquip"/>.</summary>
    public sealed class EquipmentSocketEquip : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSocketRelease"/>.</summary>
    public sealed class EquipmentSocketRelease : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSocketChangeOne"/>.</summary>
    public sealed class EquipmentSocketChangeOne : SocketChangeReply;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSocketChangeAll"/>.</summary>
    public sealed class EquipmentSocketChangeAll : SocketChangeReply;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSocketChangeMaterial"/>.</summary>
    public sealed class EquipmentSocketChangeMaterial : SocketChangeReply;
}
