using pn;

namespace Ironlark.Client;

// The one-versus-one play server's ready move, ready notice and chat notice have their slots, but the client takes
// none of them: the dispatch has no case for them, so each is noted as an unknown message and dropped.
public sealed partial class TCPNetwork
{
    public Action<VS1PlayReadyMove>? OnRecv_VS1_PLAY_READY_MOVE { get; set; }

    public Action<VS1PlayReadyNoti>? OnRecv_VS1_PLAY_READY_NOTI { get; set; }

    public Action<VS1PlayChatNoti>? OnRecv_VS1_PLAY_CHAT_NOTI { get; set; }
}
