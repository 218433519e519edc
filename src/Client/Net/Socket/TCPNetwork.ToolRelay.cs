using pn;

namespace Ironlark.Client;

// The LAN test relay speaks over the raid connection: its packets travel inside one-versus-one play data.
public sealed partial class TCPNetwork
{
    public Action<VS1PlayData>? OnRecv_VS1_PLAY_DATA { get; set; }

    // Only the LAN test client takes the relay's packets; to the game they are as unknown as every other
    // one-versus-one message. Dropping them in the test client too would leave it deaf: every packet that the LAN
    // relay server sends it travels as one-versus-one play data.
    private static bool ListensToToolRelay => zelMainSystem.ms_StartType == zelMainSystem.StartType.ToolReal;

    public bool Send_VS1_PLAY_DATA(byte[] aData) => Send(new VS1PlayData { data = aData });
}
