/*
 * Calls pn_serializer.Serialize and Deserialize with type keys chosen by hand, to pin what happens
 * when key and value disagree. The two theories take their rows from Writes and Reads, catch
 * whatever is raised and compare its exact type, where null stands for no exception. They also
 * check the bytes written or the value returned. Key 0 belongs to object, 1 to TMessage, 120 to
 * AuthReq, and 237 to 274 to enumerations.
 */
using Google.Protobuf;
using pn;

namespace Ironlark.Protocol.Tests;

/// <summary>Values that do not fit the key they are written or read under.</summary>
public class DispatchTests
{
    /// <summary>
    /// Rows are key, value, bytes written and exception. Keys -1, 275 and 1000 lie outside the
    /// table, so nothing is written or thrown, even for null. A boxed int or a member of another
    /// enumeration unboxes under an enumeration key, so 1 under 274 writes 08 01; a long does not,
    /// hence the InvalidCastException.
    /// </summary>
    public static TheoryData<int, object?, string, Type?> Writes() =>
        new()
        {
            { -1, new Heartbeat(), "", null },
            { 275, new Heartbeat(), "", null },
            { 1000, null, "", null },
            { 0, new object(), "", null },
            { 0, new Heartbeat(), "", typeof(WireException) },
            { 0, null, "", typeof(NullReferenceException) },
            { 120, new AuthRes(), "", typeof(InvalidCastException) },
            { 120, null, "", typeof(NullReferenceException) },
            { 237, null, "", typeof(NullReferenceException) },
            { 237, 5L, "", typeof(InvalidCastException) },
            // The header goes out before the number is found to name no member.
            { 237, 0, "08", typeof(WireException) },
            { 274, 1, "08 01", null },
            { 274, MID.C_LOGIN_REQ, "08", typeof(WireException) },
        };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Writing_under_a_key_checks_the_value_first(int key, object? value, string written, Type? error)
    {
        var buffer = new byte[16];
        var writer = new CodedOutputStream(buffer);
        Exception? raised = Record.Exception(() => pn_serializer.Serialize(key, value!, writer));
        writer.Flush();
        Assert.Equal(error, raised?.GetType());
        Assert.Equal(Bytes(written), buffer[..(int)writer.Position]);
    }

    /// <summary>
    /// Rows are key, value passed in, input, result and exception. Under key 255 the value passed
    /// in counts only for its type: 7 gives way to the 1 that is read, yet 1L fails the cast.
    /// </summary>
    public static TheoryData<int, object?, string, object?, Type?> Reads() =>
        new()
        {
            { -1, new Heartbeat(), "08 01", null, null },
            { 275, null, "08 01", null, null },
            { 1, new AuthReq(), "08 91 4E", null, typeof(InvalidCastException) },
            { 255, null, "08 01", CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, null },
            {
                255,
                CLoginRes.C_LOGIN_RES_RESULT.CHAT_LOGIN_NONE,
                "08 01",
                CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS,
                null
            },
            { 255, MID.C_LOGIN_REQ, "08 01", CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, null },
            { 255, 7, "08 01", CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, null },
            { 255, null, "08 03", null, typeof(WireException) },
            { 255, new CLoginRes(), "08 01", null, typeof(InvalidCastException) },
            { 255, 1L, "08 01", null, typeof(InvalidCastException) },
            { 237, null, "08 00", null, typeof(WireException) },
        };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reading_under_a_key_checks_the_value_first(
        int key,
        object? value,
        string input,
        object? read,
        Type? error
    )
    {
        var reader = new WireReader(Bytes(input));
        bool enumeration = key >= 237;
        // For an enumeration Deserialize reads only the number, so its header 08 has to be
        // consumed first.
        if (enumeration)
            reader.NextField();
        object? result = null;
        Exception? raised = Record.Exception(() => result = pn_serializer.Deserialize(key, value, reader));
        Assert.Equal(error, raised?.GetType());
        Assert.Equal(read, result);
        // Applies to the rows with keys -1 and 1; under key 1 the cast to TMessage fails before a
        // byte is read.
        if (!enumeration && result is null)
            Assert.Equal(1, reader.NextField()); // the input was left as it was
    }

    [Fact]
    public void Reading_a_record_fills_the_one_given_or_makes_one()
    {
        var envelope = new TMessage();
        Assert.Same(envelope, pn_serializer.Deserialize(1, envelope, new(Bytes("08 91 4E"))));
        Assert.Equal(MID.HEARTBEAT, envelope.msgID);
        Assert.IsType<TMessage>(pn_serializer.Deserialize(1, null, new([])));
        Assert.Equal("kept", pn_serializer.Deserialize(0, "kept", new(Bytes("08 01"))));
    }

    [Fact]
    public void The_user_list_takes_every_entry_wherever_it_stands()
    {
        // The bytes 18 05 are an unknown field between two entries: they are kept as extension
        // data and do not end the list.
        var reply = pn_serializer.FromBytes<TestAgentUserListRes>(
            Bytes("08 C2 A8 A5 04 12 02 08 01 18 05 12 00 12 02 1A 00")
        );
        Assert.Equal([1UL, 0UL, 0UL], reply.user_list.Select(user => user.user_idx));
        Assert.Equal([null, null, ""], reply.user_list.Select(user => user.nickname));
        Assert.Equal(Bytes("18 05"), reply.GetExtensionObject(false));

        // A null entry is not skipped on writing but raises.
        reply.user_list.Add(null!);
        Assert.Throws<NullReferenceException>(() => pn_serializer.ToBytes(reply));
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
