/*
 * Builds the hot-time text from a list of running and ended events and compares it whole, line
 * breaks included. The constructor mounts the built-in bundles, loads the Managers scene and steps
 * the world once before a test asks for text, and sets English because the expected strings are
 * English.
 */
using static Ironlark.Client.zelGlobalData;
using HotTime = Ironlark.Protocol.HttpResponse.EventHottimeList.Result;

namespace Ironlark.Client.Tests;

/// <summary>The hot-time information of an episode difficulty: one line each, the energy discount apart.</summary>
public sealed class HotTimeInfoTests : IDisposable
{
    private readonly World _world = new();

    public HotTimeInfoTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            _world.Mount(Bundle.Open(File.ReadAllBytes(file)));
        Scenes.Load("Managers");
        _world.Step(0.02f);
        ms_Languagetype = LanguageType.English;
    }

    public void Dispose()
    {
        // The list is static and would outlive this test's world, so it is emptied here.
        ms_EventHottimeList = [];
        _world.Dispose();
    }

    /// <summary>
    /// Grade 2 sets its discount apart with an empty line, and keeps one line break even with no
    /// gold line before it. Grade 5 matches neither discount.
    /// </summary>
    [Theory]
    [InlineData(2, true, "Gold +50%\n\nNormal: energy cost -20%")]
    [InlineData(1, true, "Gold +50%\nEasy: energy cost -30%")]
    [InlineData(5, true, "Gold +50%")]
    [InlineData(2, false, "\nNormal: energy cost -20%")]
    public void EachRunningHotTimeIsALineAndTheHarderDiscountsStandApart(int grade, bool withGold, string info)
    {
        // The experience event ended in 2000, so it must add no line.
        ms_EventHottimeList =
        [
            .. withGold ? [Running(EventHotTime.Episode_GlodUp, 50)] : Array.Empty<HotTime>(),
            Running(EventHotTime.Episode_BatteryDown_Easy, 30),
            Running(EventHotTime.Episode_BatteryDown_Normal, 20),
            new()
            {
                type = (int)EventHotTime.Episode_ExpUp,
                rate = 10,
                end = "2000-01-01 00:00:00",
            },
        ];

        Assert.Equal(info, GetEventHotTimeInfo(grade));
    }

    private static HotTime Running(EventHotTime aType, int aRate) =>
        new()
        {
            type = (int)aType,
            rate = aRate,
            end = "2999-01-01 00:00:00",
        };
}
