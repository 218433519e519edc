/*
 * Checks the static state of zelGlobalData at two moments: the game's first start and a restart.
 * First values come from FirstValues, which loads the client assembly once more in a load context
 * of its own, because the StateStage constructor has already changed the live fields. The restart
 * test instead alters the live fields, calls Clear and compares what is left. The state is static
 * and outlives each test, so that test saves the fields listed in KeptByARestart and puts them
 * back at the end.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Loader;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed partial class StoreLifetimeTests : StateStage
{
    /// <summary>
    /// GetField finds nothing unless Static and a fitting visibility are both asked for; with both
    /// visibilities here, a name resolves whether its field is public or not.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Fields saved before the restart test and restored after it. They match the keys of its kept
    /// dictionary: a name added only there would be checked, but its test value would leak into
    /// later tests.
    /// </summary>
    private static readonly string[] KeptByARestart =
    [
        nameof(ms_server_URL),
        nameof(ms_Quality_Shadow),
        nameof(ms_ShowWarning),
        nameof(ms_EquipTabChange),
        nameof(ms_BatteryFullChargeTime),
        nameof(ms_PvpVsFullChargeTime),
        nameof(ms_KillComboCount),
        nameof(ms_SkillPoint_Raid),
        nameof(ms_ClanDonateCount),
    ];

    /// <summary>A store's first values, read from a copy of the client that nothing has touched yet.</summary>
    [Theory]
    [InlineData(nameof(ms_GlowAble), false)]
    [InlineData(nameof(ms_ProjectorAble), true)]
    [InlineData(nameof(ms_TutorialMainIdx), 1)]
    [InlineData(nameof(ms_AutoScreen), 1)]
    [InlineData(nameof(ms_ViewVersion), "1.2.3")]
    [InlineData(nameof(ms_EventAlram), "true")]
    [InlineData(nameof(ms_PVPVSAutoPlay), AutoPlayMode.NormalAndSkill)]
    public void TheFirstStartBeginsWithTheStoresOwnValues(string field, object expected) =>
        Assert.Equal(expected.ToString(), FirstValues(field)[0]);

    [Fact]
    public void TheFirstStartTakesTheDeviceClockAndCountsNoGapToTheServersYet()
    {
        string[] clocks =
        [
            nameof(ms_ServerTime),
            nameof(ms_BatteryNextChargeTime),
            nameof(ms_PvpRealVSNextChargeTime),
            nameof(ms_PvpDroneNextChargeTime),
            nameof(ms_BatteryFullChargeTime),
            nameof(ms_PvpDroneFullChargeTime),
            nameof(ms_PvpVsFullChargeTime),
        ];
        // Compared as text, which for a DateTime stops at whole seconds, so a small delay before
        // the copy reads its clock seldom matters.
        string now = Time.Now.ToString();

        Assert.Equal(
            [.. clocks.Select(_ => now), TimeSpan.Zero.ToString()],
            FirstValues([.. clocks, "ms_ServerTimeGap"])
        );
    }

    /// <summary>
    /// Returns the values as text, in the order asked. A type loaded in the copy is not the same
    /// type here, so an enum value from there would never equal this one's, while their names do.
    /// Null becomes an empty string, and a name that is no field of the store makes the call throw.
    /// </summary>
    private static string[] FirstValues(params string[] fields)
    {
        var context = new AssemblyLoadContext("untouched", isCollectible: true);
        try
        {
            var client = context.LoadFromAssemblyPath(typeof(zelGlobalData).Assembly.Location);
            var store = client.GetType(typeof(zelGlobalData).FullName!)!;
            // The first read of a static field runs the copy's own initialisers. The spread fills
            // the array at once, so nothing is read after the context is unloaded.
            return [.. fields.Select(field => store.GetField(field, Statics)!.GetValue(null)?.ToString() ?? "")];
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void ARestartForgetsThePlayerAndKeepsTheDeviceAndItsAddresses()
    {
        // What a restart keeps would stay for the tests after this one: they get it back as it was.
        var keptFields = KeptByARestart.Select(name => typeof(zelGlobalData).GetField(name, Statics)!).ToArray();
        var before = keptFields.Select(field => field.GetValue(null)).ToArray();
        try
        {
            ms_GlowAble = false;
            ms_ProjectorAble = false;
            ms_ServerLastest = new() { id = "7" };
            // Held so that the check after Clear can tell a new object from the old one emptied in
            // place.
            var servers = ms_ServerInfo = new();
            ms_EquipmentListSlots_Episode = [new()];
            ms_EquipmentListSlots_Battle = [new()];
            ms_EquipmentListSlots_Raid = [new()];
            // Each entry sets the field and records the same value. An assignment has the type of
            // its target, so the boxed value compares equal to what reflection reads back.
            var kept = new Dictionary<string, object>
            {
                [nameof(ms_server_URL)] = ms_server_URL = "http://kept",
                [nameof(ms_Quality_Shadow)] = ms_Quality_Shadow = Quality_Shadow.Off,
                [nameof(ms_ShowWarning)] = ms_ShowWarning = 1,
                [nameof(ms_EquipTabChange)] = ms_EquipTabChange = 0,
                [nameof(ms_BatteryFullChargeTime)] = ms_BatteryFullChargeTime = new DateTime(2030, 1, 2),
                [nameof(ms_PvpVsFullChargeTime)] = ms_PvpVsFullChargeTime = new DateTime(2030, 1, 3),
                [nameof(ms_KillComboCount)] = ms_KillComboCount = 9,
                [nameof(ms_SkillPoint_Raid)] = ms_SkillPoint_Raid = 4,
                // The last clan search and the day's donations, which the clan pages ask for again as they open.
                [nameof(ms_ClanDonateCount)] = ms_ClanDonateCount =
                    3,
            };
            ms_BatteryNextChargeTime = ms_PvpDroneNextChargeTime = ms_ServerTime = new DateTime(2001, 1, 1);
            ms_Chat_AllTextList.Add(new());
            ms_Chat_SystemTextList.Add(new());
            ms_Chat_NormalTextList.Add(new());
            ms_Chat_ClanTextList.Add(new());
            ms_AuthID = "account";
            ms_UserIdx = 5;
            ms_ClanSearchList.Add(new() { clan_idx = 9 });
            ms_ClanDonateRewardList = [1];

            zelGlobalData.Clear();

            Assert.True(ms_GlowAble);
            Assert.True(ms_ProjectorAble);
            Assert.Equal("", ms_ServerLastest.id);
            Assert.NotSame(servers, ms_ServerInfo);
            Assert.Null(ms_ServerInfo.serverlist);
            // In the order of the list below: the all and clan chats are emptied, while the system
            // and normal chats and the battle slots keep the one entry added above.
            Assert.Equal(
                [0, 1, 1, 0, 1],
                new IList[]
                {
                    ms_Chat_AllTextList,
                    ms_Chat_SystemTextList,
                    ms_Chat_NormalTextList,
                    ms_Chat_ClanTextList,
                    ms_EquipmentListSlots_Battle,
                }.Select(list => list.Count)
            );
            Assert.Empty(ms_EquipmentListSlots_Episode);
            Assert.Single(ms_EquipmentListSlots_Raid);
            foreach (var (field, value) in kept)
                Assert.Equal(value, typeof(zelGlobalData).GetField(field, Statics)!.GetValue(null));
            // Exact equality, unlike the text comparison for the first start: it needs Time.Now to
            // give the same instant here as during Clear.
            Assert.Equal(
                [Time.Now, Time.Now, Time.Now],
                [ms_ServerTime, ms_BatteryNextChargeTime, ms_PvpDroneNextChargeTime]
            );
            Assert.Equal(("", 0UL), (ms_AuthID, ms_UserIdx));
            Assert.Equal((1, 1), (ms_ClanSearchList.Count, ms_ClanDonateRewardList.Count));
        }
        finally
        {
            for (int i = 0; i < keptFields.Length; i++)
                keptFields[i].SetValue(null, before[i]);
        }
    }
}
