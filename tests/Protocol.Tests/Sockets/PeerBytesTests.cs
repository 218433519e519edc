/*
 * Reads sample messages from PeerBytes.txt, one to a line, and checks that each decodes as its
 * named record and encodes back to the same bytes, or is refused.
 */
using pn;

namespace Ironlark.Protocol.Tests;

public class PeerBytesTests
{
    private static readonly Dictionary<string, Type> ByName = SampleRecords.Types.ToDictionary(type => type.Name);

    public static TheoryData<string> Lines() =>
        [
            .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Sockets", "PeerBytes.txt"))
                .Where(line => line.Length > 0 && line[0] != '#'),
        ];

    [Theory]
    [MemberData(nameof(Lines))]
    public void Bytes_from_a_peer_read_as_that_message(string line)
    {
        char mark = line[0] is '+' or '!' ? line[0] : ' ';
        // "+Name 0A 01" gives the mark '+', the type name "Name" and two bytes; '+' expects
        // unknown fields, '!' a WireException.
        string[] parts = line.TrimStart('+', '!').Split(' ', 2);
        Type type = ByName[parts[0]];
        byte[] bytes = Convert.FromHexString(parts[1].Replace(" ", ""));

        if (mark == '!')
        {
            Assert.Throws<WireException>(() => pn_serializer.FromBytes(type, bytes));
            return;
        }
        SocketRecord read = pn_serializer.FromBytes(type, bytes);
        // A field under a wrong number would come back as an unknown one, in the same place if it was last.
        Assert.Equal(mark == '+', read.GetExtensionObject(false) is { Count: > 0 });
        // Unknown fields must be written back too, or a '+' line would come out shorter.
        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(pn_serializer.ToBytes(read)));
    }
}
