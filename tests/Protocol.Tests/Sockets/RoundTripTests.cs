/*
 * Puts randomly filled records of every type in SampleRecords through the serializer: there and
 * back, with damaged bytes, and past protoc as an outside reader. ForEveryType feeds the first two
 * tests from CsCheck seeds. The third compares the field numbers protoc finds with those
 * WrittenNumbers predicts from the attributes, so it needs the protoc program on disk.
 */
using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using CsCheck;
using pn;

namespace Ironlark.Protocol.Tests;

public class RoundTripTests
{
    [Fact]
    public void Every_record_comes_back_as_it_was_written() =>
        ForEveryType(
            (record, _) =>
            {
                SocketRecord read = pn_serializer.FromBytes(record.GetType(), pn_serializer.ToBytes(record));
                // Serializing as object makes the JSON follow the runtime type; as SocketRecord it
                // would compare only the base class's properties.
                Assert.Equal(JsonSerializer.Serialize<object>(record), JsonSerializer.Serialize<object>(read));
                Assert.Null(read.GetExtensionObject(false));
            }
        );

    [Fact]
    public void Damaged_bytes_raise_only_decode_errors_and_allocate_little() =>
        ForEveryType(
            (record, random) =>
            {
                byte[] bytes = Damage(pn_serializer.ToBytes(record), random);
                // Taken after the bytes are made, so that only the decoding is counted.
                long before = GC.GetAllocatedBytesForCurrentThread();
                Exception? error = Record.Exception(() => pn_serializer.FromBytes(record.GetType(), bytes));
                Assert.True(error is null or WireException, $"{Convert.ToHexString(bytes)}: {error}");
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            }
        );

    [Fact]
    public void Protoc_finds_the_declared_field_numbers_in_every_record()
    {
        var random = new Random(1);
        SocketRecord[] records = [.. SampleRecords.Types.Select(type => SampleRecords.Make(type, random))];

        // One run of the tool reads them all, each wrapped in a group of its own.
        const byte StartGroup = 0x0B;
        // A tag is the field number times eight plus the wire type: 1 * 8 + 3 = 0x0B opens group 1
        // and 1 * 8 + 4 = 0x0C closes it.
        const byte EndGroup = 0x0C;
        string dump = DecodeRaw([
            .. records.SelectMany(r => (byte[])[StartGroup, .. pn_serializer.ToBytes(r), EndGroup]),
        ]);

        string[] blocks = Regex.Split(dump, @"^1 \{", RegexOptions.Multiline)[1..];
        // Zip stops at the shorter side, so a missing block would go unseen without this count. It
        // has to change when a record type is added or removed.
        Assert.Equal(236, blocks.Length);
        // Exactly two spaces before the digits pick the record's own fields; those of nested
        // messages are indented further.
        foreach (var (record, block) in records.Zip(blocks))
            Assert.Equal(
                WrittenNumbers(record),
                Regex.Matches(block, @"^  (\d+)", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value))
            );
    }

    /// <summary>
    /// The check draws from the same Random as Make, so what it draws changes the records that
    /// follow, but a seed still repeats the whole run.
    /// </summary>
    private static void ForEveryType(Action<SocketRecord, Random> check) =>
        Gen.Int.Sample(
            seed =>
            {
                var random = new Random(seed);
                foreach (Type type in SampleRecords.Types)
                    check(SampleRecords.Make(type, random), random);
            },
            iter: 100,
            threads: 1
        );

    private static byte[] Damage(byte[] bytes, Random random)
    {
        int at = random.Next(bytes.Length);
        // Cuts the bytes off, inserts a number, drops a byte or replaces one. The inserted five
        // bytes form a varint from 268,435,455 to 4,294,967,295, which read as a length claims far
        // more than is there.
        return random.Next(4) switch
        {
            0 => bytes[..at],
            1 => [.. bytes[..at], 0xFF, 0xFF, 0xFF, 0xFF, (byte)random.Next(16), .. bytes[at..]],
            2 => [.. bytes[..at], .. bytes[(at + 1)..]],
            _ => [.. bytes[..at], (byte)random.Next(256), .. bytes[(at + 1)..]],
        };
    }

    /// <summary>
    /// Repeats a list's number once per item, so two items under number 3 give 3, 3. A byte[] is
    /// also an IList but is written as one field.
    /// </summary>
    private static IEnumerable<int> WrittenNumbers(SocketRecord record) =>
        SampleRecords
            .FieldsOf(record.GetType())
            .SelectMany(declared =>
                Enumerable.Repeat(
                    declared.Field.Number,
                    declared.Property.GetValue(record) switch
                    {
                        null => 0,
                        0 or 0u or "" when declared.Field.OmitDefault => 0,
                        IList list and not byte[] => list.Count,
                        _ => 1,
                    }
                )
            );

    private static string DecodeRaw(byte[] bytes)
    {
        string tools = typeof(RoundTripTests)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "ProtobufTools")
            .Value!;
        string platform =
            OperatingSystem.IsWindows() ? "windows_x64"
            : OperatingSystem.IsMacOS() ? "macosx_x64"
            : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux_aarch64"
            : "linux_x64";

        using Process protoc = Process.Start(
            new ProcessStartInfo(Path.Combine(tools, platform, "protoc"), "--decode_raw")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        protoc.StandardInput.BaseStream.Write(bytes);
        // protoc reads up to the end of its input, so ReadToEnd would wait forever if this stayed
        // open.
        protoc.StandardInput.Close();
        return protoc.StandardOutput.ReadToEnd();
    }
}
