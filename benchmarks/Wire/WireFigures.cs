/*
 * Times a raid login record's round trip, encode then decode, through our codec and through the
 * protoc class. Measure builds one sample record, checks that both codecs write the same bytes for
 * it, then times them in alternating rounds with TimePerCall. The medians of the two sets give one
 * ratio, which is judged against Budget. Measure is an iterator, so its work and its exception
 * come when the result is enumerated, not when it is called.
 */
using System.Diagnostics;
using Google.Protobuf;
using pn;
using Theirs = Ironlark.Benchmarks.Generated.RaidLoginInfo;

namespace Ironlark.Benchmarks;

/// <summary>Our socket codec against the class that protoc generates for the same message.</summary>
internal static class WireFigures
{
    /// <summary>
    /// The highest ratio that passes: 12 us against 10 is 1.2 and passes, 13 against 10 is 1.3 and
    /// misses.
    /// </summary>
    private const double Budget = 1.25;
    /// <summary>
    /// Must come to at least 2, because Measure drops the first round and Median throws on an empty
    /// list.
    /// </summary>
    private static int Rounds => ShortRun.Few(21, 3);
    private static readonly TimeSpan RoundLength = TimeSpan.FromMilliseconds(60);

    public static IEnumerable<Figure> Measure()
    {
        RaidLoginInfo ours = SampleLoadout();
        byte[] bytes = pn_serializer.ToBytes(ours);
        Theirs theirs = Theirs.Parser.ParseFrom(bytes);
        // Times can only be compared if both codecs carry the same content, which equal bytes
        // show.
        if (!theirs.ToByteArray().AsSpan().SequenceEqual(bytes))
            throw new InvalidOperationException("The reference message does not write the bytes that ours writes.");

        // Rounds alternate between the two, so that a busy moment of the machine hurts both alike.
        var (ourTimes, theirTimes) = (new List<double>(), new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            ourTimes.Add(TimePerCall(() => pn_serializer.FromBytes<RaidLoginInfo>(pn_serializer.ToBytes(ours))));
            theirTimes.Add(TimePerCall(() => Theirs.Parser.ParseFrom(theirs.ToByteArray())));
        }
        // The first round also pays for just-in-time compiling and cold caches, so it is left out:
        // of 21 rounds, 20 count.
        double mine = Median(ourTimes[1..]);
        double reference = Median(theirTimes[1..]);
        double ratio = mine / reference;
        yield return new Figure(
            "raid login record, encode and decode, against protoc",
            $"{ratio:0.00} times ({mine * 1e6:0.0} against {reference * 1e6:0.0} us, {bytes.Length} bytes)",
            $"{Budget:0.00} times",
            ratio <= Budget ? Verdict.Pass : Verdict.Miss
        );
    }

    private static double TimePerCall(Func<object> call)
    {
        long calls = 0;
        var clock = Stopwatch.StartNew();
        object? last = null;
        while (clock.Elapsed < RoundLength)
        {
            // Batches of 64 calls spread the cost of reading the clock. A round can therefore run
            // past RoundLength by up to a batch, and those calls and their time both count.
            for (int i = 0; i < 64; i++)
                last = call();
            calls += 64;
        }
        // Using the last result here keeps it from counting as unused work that could be optimised
        // away.
        GC.KeepAlive(last);
        return clock.Elapsed.TotalSeconds / calls;
    }

    /// <summary>
    /// An even count yields the upper of the two middle values: of 20 sorted times, the one at
    /// index 10.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>A well-equipped pilot: what a raid member brings to the agent server.</summary>
    private static RaidLoginInfo SampleLoadout()
    {
        // The fixed seed repeats the same numbers, so that each run measures the same record. The
        // draws share one sequence: adding or moving one changes the values drawn after it.
        var random = new Random(11);
        // Gives 1 to 119, since the upper bound is excluded. A protobuf varint holds these in one
        // byte, and the numbers from Large in three or four.
        int Small() => random.Next(1, 120);
        int Large() => random.Next(100_000, 9_000_000);
        var login = new RaidLoginInfo
        {
            level = 57,
            episode_last_stage_id = 1_204,
            costume_id = 30_112,
        };
        for (int i = 0; i < 2; i++)
            login.character_custom.Add(new RaidCharacterCustom { custom_type = i + 1, custom_idx = Small() });
        // Each item nests 4 options, 3 sockets and 2 beyond rows, so the eight items bring 72
        // small messages besides their awaken parts.
        for (int slot = 1; slot <= 8; slot++)
        {
            var item = new RaidEquipmentInfo
            {
                equip_id = Large(),
                slot_id = slot,
                level = Small(),
                limit_level = Small(),
                awaken = new RaidEquipmentAwaken { awaken_type = 2, awaken_level = Small() },
            };
            for (int i = 1; i <= 4; i++)
                item.options.Add(
                    new RaidEquipmentOption
                    {
                        position = i,
                        index = Small(),
                        value = Large(),
                    }
                );
            for (int i = 1; i <= 3; i++)
                item.sockets.Add(new RaidEquipmentSocket { socket = i, chip_id = Large() });
            for (int i = 1; i <= 2; i++)
                item.beyond.Add(new RaidEquipmentBeyond { slot = i, level = Small() });
            login.equipment_list.Add(item);
        }
        for (int slot = 1; slot <= 6; slot++)
            login.skill_list.Add(
                new RaidSkill
                {
                    slot = slot,
                    skill_id = Large(),
                    skill_level = Small(),
                }
            );
        for (int i = 0; i < 12; i++)
            login.drone_list.Add(
                new RaidDroneDetail
                {
                    drone_id = Large(),
                    level = Small(),
                    rank_level = Small(),
                    part1 = Small(),
                    part2 = Small(),
                    part3 = Small(),
                    skill1 = Small(),
                    skill2 = Small(),
                    skill3 = Small(),
                    skill4 = Small(),
                    skill5 = Small(),
                    skill6 = Small(),
                }
            );
        // Must follow the loop that fills drone_list, whose ids it reuses: slots 1 to 3 take the
        // drones at indexes 1 to 3, so the first drone stays out.
        for (int slot = 1; slot <= 3; slot++)
            login.drone_slot_list.Add(new RaidDroneSlot { slot = slot, drone_id = login.drone_list[slot].drone_id });
        for (int i = 0; i < 10; i++)
        {
            login.drone_mission_list.Add(Large());
            login.costume_id_list.Add(Large());
            login.costume_mission_list.Add(Large());
        }
        for (int i = 0; i < 30; i++)
            login.every_skill_list.Add(new RaidEverySkill { skill_id = Large(), skill_level = Small() });
        for (int tab = 1; tab <= 4; tab++)
            login.every_skill_tab_list.Add(new RaidSkillTab { skill_tab = tab, slot_id = Small() });
        for (int i = 0; i < 15; i++)
            login.research_skill_list.Add(new RaidResearchSkill { skill_id = Large(), skill_level = Small() });
        return login;
    }
}
