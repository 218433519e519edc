/*
 * Checks which fog, reflection strength and light probes zelMapRender takes from its lists, and
 * what it logs when an entry is missing. Map builds a map with one lighting set and one probe set,
 * with as many fog slots and scene probes as a test asks for. The results are read from the shared
 * Atmosphere.Current, the reflection probe and the logged lines. The camera view and quality,
 * which choose the slot, are static and are put back after each test.
 */
namespace Ironlark.Client.Tests;

/// <summary>What a lighting set applies when its lists are short, and the light probes it writes.</summary>
public sealed class MapLightingTests : LoggedWorld
{
    private readonly QualityLevel _quality = zelGlobalData.ms_QualityLevel;
    private readonly SingleInGameCameraType _view = zelGameSystem.ms_SingleInGameCameraType;

    /// <summary>
    /// The values were captured as the test object was built; without putting them back, later
    /// tests would run with this test's view and quality.
    /// </summary>
    public override void Dispose()
    {
        (zelGlobalData.ms_QualityLevel, zelGameSystem.ms_SingleInGameCameraType) = (_quality, _view);
        base.Dispose();
    }

    // Three entries for the five slots: the action camera's two lowest qualities find none and keep what was there.
    [Theory]
    [InlineData(SingleInGameCameraType.Normal, QualityLevel.Low, 100, 0.5f)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.High, 102, 0.7f)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Medium, null, 9f)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Low, null, 9f)]
    public void A_slot_that_a_short_list_lacks_applies_nothing(
        SingleInGameCameraType aView,
        QualityLevel aQuality,
        int? aFogEnd,
        float aIntensity
    )
    {
        (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_QualityLevel) = (aView, aQuality);
        // Fog off and an intensity of 9, which no slot holds, are the marks of an untouched state.
        // With three entries the slots hold fog ends 100 to 102 and intensities 0.5 to 0.7, so the
        // action camera at high quality, slot 2, gets 102 and 0.7, while slots 3 and 4 leave the
        // marks standing.
        Atmosphere.Current.HasFog = false;
        zelMapRender map = Map(probes: 1, fogs: 3);
        map.m_MapReflectionProbe!.Intensity = 9;

        map.SetMapSetting(0);

        Assert.Equal(aFogEnd, Atmosphere.Current.HasFog ? (int)Atmosphere.Current.FogEnd : null);
        Assert.Equal(aIntensity, map.m_MapReflectionProbe.Intensity, 3);
        Assert.Equal(aFogEnd is null ? Color.Black : Color.Blue, map.GetFogColor(0));
        Assert.Empty(Lines);
    }

    // The operation, the index asked for (the map holds a set and an empty entry); the error it logs, or the line of
    // information. Both are written with the developer log off.
    [Theory]
    [InlineData("set", 1, null, "not find map setting")]
    [InlineData("fog", 1, null, null)]
    [InlineData("fog colour", 1, null, null)]
    [InlineData("reflection", 1, "not find map setting", null)]
    [InlineData("set", 2, "not find MapSetting index: 2", null)]
    [InlineData("fog", 2, "not find MapSetting index: 2", null)]
    [InlineData("fog colour", 2, "not find MapSetting index: 2", null)]
    [InlineData("reflection", 2, null, null)]
    public void Each_lighting_look_up_tells_its_own_gaps(string aOperation, int aIndex, string? aError, string? aNote)
    {
        zelMapRender map = Map(probes: 1, fogs: 5);
        // Index 0 is now a real set, 1 an empty entry and 2 lies past the end, so the rows can
        // tell the two kinds of gap apart.
        map.m_MapSettingList.Add(null);

        switch (aOperation)
        {
            case "set":
                map.SetMapSetting(aIndex);
                break;
            case "fog":
                map.SetUpFog(aIndex);
                break;
            case "fog colour":
                Assert.Equal(Color.Black, map.GetFogColor(aIndex));
                break;
            default:
                map.SetUpReflectionIntensity(aIndex);
                break;
        }

        // Both lists are compared whole, so a line too many, or one logged at the wrong level,
        // fails as well.
        Assert.Equal(aError is null ? [] : [aError], ErrorLines);
        Assert.Equal(aNote is null ? [] : [aNote], InfoLines);
    }

    [Theory]
    [InlineData(0, new[] { "not find LightProbes" })]
    [InlineData(2, new string[0])]
    public void A_map_without_light_probes_says_so_and_one_with_them_takes_the_set(int aProbes, string[] aErrors)
    {
        zelMapRender map = Map(aProbes, fogs: 5);

        // The map holds a single probe set, so 1 is matched against its m_ID and is not a position
        // in the list.
        map.SetLightProbe(1);

        Assert.Equal(aErrors, ErrorLines);
        // With no probes in the scene this loop has nothing to check, and the logged error alone
        // decides that row.
        Assert.All(Atmosphere.Current.LightProbes, probe => Assert.Equal(0.25f, probe.Constant.Y));
    }

    // The stages' sets list fewer probes than their scenes bake: the probes past the set keep their light.
    [Fact]
    public void A_set_shorter_than_the_scenes_probes_leaves_the_rest_as_they_are()
    {
        zelMapRender map = Map(probes: 3, fogs: 5);
        // The index is the first coefficient of the second channel, the one read back as
        // Constant.Y. The set has two probes for the scene's three, so this third value must
        // survive.
        Atmosphere.Current.LightProbes[2].Coefficients[LightProbe.CoefficientsPerChannel] = 0.5f;

        map.SetLightProbe(1);

        Assert.Empty(ErrorLines);
        Assert.Equal([0.25f, 0.25f, 0.5f], Atmosphere.Current.LightProbes.Select(probe => probe.Constant.Y));
    }

    private static zelMapRender Map(int probes, int fogs)
    {
        // The scene's probes are replaced for each map, so no test sees light that another one
        // wrote.
        Atmosphere.Current.LightProbes = [.. Enumerable.Range(0, probes).Select(_ => new LightProbe())];
        // Each of the three channels gets its full run of coefficients, all 0.25, so any of them
        // read back shows that the set was applied.
        var grey = Enumerable.Repeat(0.25f, 3 * LightProbe.CoefficientsPerChannel).ToList();
        return new Node("Map").Add<zelMapRender>(map =>
        {
            map.m_MapReflectionProbe = map.Node.AddChild("Probe").Add<ReflectionProbe>();
            map.m_LightProbesList =
            [
                new() { m_ID = 1, m_LightProbes = [new() { m_SH = grey }, new() { m_SH = grey }] },
            ];
            map.m_MapSettingList =
            [
                new()
                {
                    m_LightProbeID = 1,
                    m_ReflectionIntensityList = [.. Enumerable.Range(0, fogs).Select(slot => 0.5f + slot / 10f)],
                    m_FogSetting =
                    [
                        .. Enumerable.Range(100, fogs).Select(end => new zelMapRender.FogSetting(Color.Blue, 10, end)),
                    ],
                },
            ];
        });
    }
}
