/*
 * Pins down the exact results of the client's helper classes: angles and control directions,
 * locale lookup, version numbers, lists kept as text in the preferences, the CSV table and XML
 * attributes. Each test feeds a helper literal input and compares the outcome, edge cases
 * included. The preference tests first make a World, dispose it at the end, and compare the raw
 * stored text, because the separators left behind are part of what is fixed here. The table test
 * makes and deletes its own temporary file.
 */
using System.Xml;

namespace Ironlark.Client.Tests;

public class UtilityTests
{
    /// <summary>
    /// Forward is +z and right is +x, so (1, 0, 1) lies at 45 degrees and (-1, 0, 0) at 270 rather
    /// than -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, PlayerControlDir.Up)]
    [InlineData(1, 1, 45, PlayerControlDir.RightUp)]
    [InlineData(1, 0, 90, PlayerControlDir.Right)]
    [InlineData(1, -1, 135, PlayerControlDir.RightDown)]
    [InlineData(0, -1, 180, PlayerControlDir.Down)]
    [InlineData(-1, -1, 225, PlayerControlDir.LeftDown)]
    [InlineData(-1, 0, 270, PlayerControlDir.Left)]
    [InlineData(-1, 1, 315, PlayerControlDir.LeftUp)]
    public void Angles_grow_clockwise_and_map_to_control_directions(
        float x,
        float z,
        float angle,
        PlayerControlDir control
    )
    {
        var direction = new Vector3(x, 0, z);
        Assert.Equal(angle, zelUtils.ContAngle(Vector3.Forward, direction), 0.01f);
        Assert.Equal(control, zelGameDefines.DirctionToPlayerControlDir(direction));
        // The table is indexed by the enum's number, so the two orders must agree. Its diagonals
        // are not unit vectors: RightUp is (1, 0, 1).
        Assert.Equal(direction, zelGameDefines.ms_PlayerControlDirVector[(int)control]);
    }

    // Just left of forward the angle comes to within a ten-thousandth of a degree of 360, and wraps to just below 0.
    [Theory]
    [InlineData(-1e-6f, -5.73e-5f)]
    [InlineData(-1e-3f, 359.94272f)]
    public void AnAngleJustShortOfAFullTurnWrapsPastZero(float x, float angle) =>
        Assert.Equal(angle, zelUtils.ContAngle(Vector3.Forward, new Vector3(x, 0, 1)), 3e-5f);

    /// <summary>
    /// Sector edges fall halfway between the directions, at 22.5, 67.5 and so on to 337.5. Up spans
    /// the wrap, from 337.5 through 0 to 22.5, so it is probed at both ends.
    /// </summary>
    [Theory]
    [InlineData(22.4f, PlayerControlDir.Up)]
    [InlineData(22.6f, PlayerControlDir.RightUp)]
    [InlineData(337.4f, PlayerControlDir.LeftUp)]
    [InlineData(337.6f, PlayerControlDir.Up)]
    public void Sectors_are_forty_five_degrees_wide_around_the_axes(float degrees, PlayerControlDir control) =>
        Assert.Equal(
            control,
            zelGameDefines.DirctionToPlayerControlDir(Rotations.Euler(0, degrees, 0) * Vector3.Forward)
        );

    /// <summary>
    /// Case and blanks count, and a text that is not recognised falls back to English. A bare
    /// language and one with a region can differ: zh gives China, zh_TW gives Taiwan.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguageType.China)]
    [InlineData("ja_JP", LanguageType.Japanese)]
    [InlineData("ko", LanguageType.Korea)]
    [InlineData("zh_TW", LanguageType.Taiwan)]
    [InlineData("de_DE", LanguageType.Germany)]
    [InlineData("KO", LanguageType.English)]
    [InlineData(" ko", LanguageType.English)]
    [InlineData("", LanguageType.English)]
    public void Locales_match_exactly(string locale, LanguageType language) =>
        Assert.Equal(language, zelGameDefines.GoogleLocaleToNation(locale));

    /// <summary>
    /// Halfway between its keys 0 and 4 the x curve gives 2. The lone y key of 9 is ignored, so y
    /// stays 2, and z, whose curve gets no keys here, stays 3.
    /// </summary>
    [Fact]
    public void A_direction_curve_with_one_key_keeps_its_axis()
    {
        var curve = new zelGameDefines.DirCurve();
        curve.m_XDirCurve.Keys = [new(0, 0), new(1, 4)];
        curve.m_YDirCurve.Keys = [new(0, 9)];
        var direction = new Vector3(1, 2, 3);

        curve.Evaluate(0.5f, ref direction);

        Assert.Equal(new Vector3(2, 2, 3), direction);
    }

    /// <summary>
    /// The vector turns to the nearest multiple of 90 degrees: (4, 3) lies about 37 degrees from
    /// the x axis and goes to 0, while (3, 4), at about 53, goes to 90. The small distance allows
    /// for rounding in the turn.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5, 0)]
    [InlineData(3, 4, 0, 5)]
    [InlineData(-4, -3, -5, 0)]
    [InlineData(3, -4, 0, -5)]
    public void Snapping_keeps_the_length(float x, float y, float snappedX, float snappedY) =>
        Assert.InRange(Vector3.Distance(new(snappedX, snappedY, 0), zelUtils.SnapTo(new(x, y, 0), 90)), 0, 0.001f);

    [Fact]
    public void Version_parts_count_from_the_right()
    {
        // Four parts of 16 bits each are packed with the last in the lowest bits. Of five parts
        // the leftmost, 9, is dropped; parts missing on the left count as 0.
        Assert.Equal(0x0001_0002_0003_0004, zelUtils.GetVersionString("9.1.2.3.4"));
        Assert.Equal(zelUtils.GetVersionString(0, 0, 2, 3), zelUtils.GetVersionString("2.3"));
        // 65535 is the largest number that 16 bits hold; one more throws instead of spilling into
        // the neighbouring part.
        Assert.Throws<FormatException>(() => zelUtils.GetVersionString("1.65536"));
    }

    [Fact]
    public void Stored_lists_hold_each_value_once_and_pass_over_rubbish()
    {
        using var world = new World();
        // Split at the bars, this holds two empty entries, then 5, x and 0.
        Preferences.SetString("marks", "||5|x|0");
        var marks = new List<int>();

        // 5 is already there and the second 7 is a repeat, so the text becomes ||5|x|0|7|9.
        foreach (int value in (int[])[7, 5, 9, 7])
            zelUtils.PlayerPrefs_List_Int_Add("marks", value);
        zelUtils.PlayerPrefs_List_Int_Delete("marks", 5);
        zelUtils.PlayerPrefs_List_Int_Get("marks", marks);

        // Reading passes over the empty entries, x and also 0, though the text keeps them.
        // Deleting 5 has merely blanked its entry.
        Assert.Equal([7, 9], marks);
        Assert.Equal("|||x|0|7|9", Preferences.GetString("marks"));
    }

    /// <summary>
    /// Deleting one value blanks its entry, so |5|7 becomes ||7; the form for several writes the
    /// text without empty entries, giving |7. There the padded 5 goes while 05 stays. On a key
    /// never written, the first form leaves a single bar and the second an empty text.
    /// </summary>
    [Theory]
    [InlineData("|5|7", "one", "||7")]
    [InlineData("|5|7", "several", "|7")]
    [InlineData("| 5|05|7", "several", "|05|7")]
    [InlineData(null, "one", "|")]
    [InlineData(null, "several", "")]
    public void A_single_delete_keeps_the_empty_entries_and_a_delete_of_several_drops_them(
        string? stored,
        string form,
        string left
    )
    {
        using var world = new World();
        if (stored is not null)
            Preferences.SetString("marks", stored);

        if (form == "one")
            zelUtils.PlayerPrefs_List_Int_Delete("marks", 5);
        else
            zelUtils.PlayerPrefs_List_Int_Delete("marks", [5]);

        Assert.Equal(left, Preferences.GetString("marks"));
    }

    [Fact]
    public void The_empty_text_is_in_every_list_and_is_never_added()
    {
        using var world = new World();
        Assert.True(zelUtils.PlayerPrefs_List_String_IsValue("never", ""));
        Assert.False(zelUtils.PlayerPrefs_List_String_IsValue("never"));

        // This adds nothing: a and b then make |a|b, and blanking a leaves ||b.
        zelUtils.PlayerPrefs_List_String_Add("items", "");
        zelUtils.PlayerPrefs_List_String_Add("items", "a");
        zelUtils.PlayerPrefs_List_String_Add("items", "b");
        zelUtils.PlayerPrefs_List_String_Delete("items", "a");
        Assert.Equal("||b", Preferences.GetString("items"));
        zelUtils.PlayerPrefs_List_String_Delete("items", ["", "b"]);
        Assert.Equal("", Preferences.GetString("items"));
    }

    [Fact]
    public void A_table_reads_loose_text_and_survives_saving()
    {
        var table = new zelCSVFile();
        // The carriage return is trimmed from the last field name, and the unnamed third column
        // still takes up a cell, so c reads the fourth. A row whose first cell is empty is not
        // counted, which makes 3,x@y row 1. 12x is no number and reads as 0.
        table.LoadFromStrings(["a,b,,c\r", "12x,\"one\\ntwo\",, TRUE ", ",dropped", "3,x@y"]);
        Assert.Equal(
            (2, 0, "one\ntwo", true),
            (table.Count, table.GetInt("a", 0), table.GetString("b", 0), table.GetBool("c", 0))
        );
        // An @ stands for a line break in this reader, and a row that is too short gives empty
        // text for the cells it lacks.
        Assert.Equal(("x\ny", ""), (table.GetStringConvertEnter("b", 1), table.GetString("c", 1)));

        string path = Path.GetTempFileName();
        var saved = new zelCSVFile { Divider = "|" };
        saved.AddFieldString("a||b");
        saved.AddDataString("1|2.5");
        saved.SaveToCSVFile(path);
        // The unnamed field is left out, so 1 and 2.5 line up with a and b. Written lines end with
        // a divider, which reading back must tolerate.
        Assert.Equal(["a|b|", "1|2.5|"], File.ReadAllLines(path));
        saved.LoadFromCSVFile(path);
        // The values checked next are held in memory. Deleting the file here also sets up the
        // failing load further down.
        File.Delete(path);
        Assert.Equal((1, 2.5f), (saved.GetInt("a", 0), saved.GetFloat("b", 0)));

        // The table is emptied before the read, so a file that cannot be read leaves nothing of the last one.
        Assert.Throws<FileNotFoundException>(() => saved.LoadFromCSVFile(path));
        Assert.Equal((0, false, ""), (saved.Count, saved.Loaded, saved.GetFieldString()));
    }

    [Fact]
    public void Attributes_default_when_missing_and_fail_when_malformed()
    {
        var document = new XmlDocument();
        document.LoadXml("""<e size="7" half="7.5" huge="9999999999" on="tRUE" box="10,110,20,220" />""");
        XmlElement element = document.DocumentElement!;

        Assert.Equal(
            (7, 0, true),
            (
                zelXMLUtils.ReadInt("size", element),
                zelXMLUtils.ReadInt("none", element),
                zelXMLUtils.ReadBool("on", element)
            )
        );
        // The four numbers are left, right, top and bottom, so the width is 110 - 10 = 100 and the
        // height 220 - 20 = 200.
        Assert.Equal(new Rect(10, 20, 100, 200), zelXMLUtils.ReadRectToXMLNodePadding0("box", element));
        Assert.Throws<FormatException>(() => zelXMLUtils.ReadInt("half", element));
        // A number beyond the int range is reported as a FormatException too, not as an
        // OverflowException.
        Assert.Throws<FormatException>(() => zelXMLUtils.ReadInt("huge", element));
        Assert.Throws<FormatException>(() => zelXMLUtils.ReadColorToXMLNode(element));

        zelXMLUtils.RectOffset read = default;
        // Each side becomes an attribute of its own, named after the prefix, so the top is found
        // under pad_RectOffset_top.
        zelXMLUtils.WriteRectOffset("pad", element, new(Left: 1, Right: 2, Top: 3, Bottom: 4));
        zelXMLUtils.ReadRectOffset("pad", element, ref read);
        Assert.Equal(("3", new zelXMLUtils.RectOffset(1, 2, 3, 4)), (element.GetAttribute("pad_RectOffset_top"), read));

        // Read into a value: no element at all leaves it as it was; an element without the attribute clears it.
        (int number, float fraction, bool on, Vector2 point) = (5, 2.5f, true, new Vector2(1, 2));
        zelXMLUtils.ReadInt("none", null, ref number);
        zelXMLUtils.ReadFloat("none", null, ref fraction);
        zelXMLUtils.ReadBool("none", null, ref on);
        zelXMLUtils.ReadVector2("none", null, ref point);
        Assert.Equal((5, 2.5f, true, new Vector2(1, 2)), (number, fraction, on, point));

        // With x alone present, y does not keep its 2 but becomes 0.
        element.SetAttribute("spot_x", "3.5");
        zelXMLUtils.ReadInt("none", element, ref number);
        zelXMLUtils.ReadFloat("none", element, ref fraction);
        zelXMLUtils.ReadBool("none", element, ref on);
        zelXMLUtils.ReadVector2("spot", element, ref point);
        Assert.Equal((0, 0f, false, new Vector2(3.5f, 0)), (number, fraction, on, point));
    }

    // The fighters' sweeps take their masks from here. A name that is no layer shifts by -1, which is bit 31.
    [Theory]
    [InlineData("", 0)]
    [InlineData("TARN_PLAYER", 1 << 10)]
    [InlineData("TARN_PLAYER TARN_MOB", 1 << 10 | 1 << 11)]
    [InlineData("TARN_MOB Nowhere", 1 << 11 | 1 << 31)]
    public void A_layer_mask_has_one_bit_per_named_layer(string names, int mask) =>
        Assert.Equal(mask, zelUtils.GetLayerMaskByStrings(names.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
}
