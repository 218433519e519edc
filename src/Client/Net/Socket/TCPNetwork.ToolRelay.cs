using pn;

namespace Ironlark.Client;

// The LAN test relay speaks over the raid connection: its packets travel inside one-versus-one play data.
public sealed partial class TCPNetwork
{
    public Action<VS1PlayData>? OnRecv_VS1_PLAY_DATA { get; set; }

    public bool Send_VS1_PLAY_DATA(byte[] aData) => Send(new VS1PlayData { data = aData });
}
