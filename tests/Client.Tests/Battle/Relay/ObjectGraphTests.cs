using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client.Tests;

public sealed class ObjectGraphTests
{
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000";
    private const string End = "0B";

    // A class record: id 1, its name, three members, each declared as an object.
    private const string LevelClass =
        "04 01000000 07 4C534C6576656C 03000000"
        + " 0C 6D5F4C6576656C496E646578 0C 6D5F526573756C74436F6465 03 4D7367 020202";

    private static string Int32(int value) => $"08 08 {Convert.ToHexString(BitConverter.GetBytes(value))}";

    [Fact]
    public void A_level_step_has_these_bytes_both_ways()
    {
        string hex = $"{Header} {LevelClass} {Int32(3)} {Int32(0)} {Int32((int)MID.LS_LEVEL)} {End}";

        Assert.Equal(Bytes(hex), new LSLevel { m_LevelIndex = 3 }.ToByteArray());
        var read = Assert.IsType<LSLevel>(ToPacket(Bytes(hex)));
        Assert.Equal((3, 0, MID.LS_LEVEL), (read.m_LevelIndex, read.m_ResultCode, read.Msg));
    }

    [Theory]
    [InlineData("a class outside the protocol", "04 01000000 0E 53797374656D2E56657273696F6E 00000000")]
    [InlineData(
        "a number sent as text",
        "04 01000000 07 4C534C6576656C 01000000 0C 6D5F4C6576656C496E646578 02 06 02000000 0133"
    )]
    [InlineData("a state that does not exist", "04 01000000 07 4C534C6576656C 01000000 03 4D7367 02 08 08 FF000000")]
    [InlineData("a bare number for a packet", "08 08 03000000")]
    public void A_graph_that_is_no_packet_of_ours_is_refused(string what, string body) =>
        Assert.True(Record.Exception(() => ToPacket(Bytes($"{Header} {body} {End}"))) is InvalidDataException, what);

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
