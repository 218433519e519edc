/*
 * Builds small made-up window sources against made-up layouts and checks that a bound name which
 * the layout lacks fails the build at the right line. The constructor writes Layouts for each
 * test; the test then writes its source under Logic, in one case replacing the layouts first, and
 * calls Build, which runs the BoundNames step along with those for texts, atlases, layouts and
 * templates. Window is right as it stands, and the wrong-name cases are made from it by replacing
 * a piece of text.
 */
namespace Ironlark.ContentBuild.Tests;

/// <summary>The names that window logic, rows and helper sheets bind, checked against the layouts they bind in.</summary>
public sealed class BoundNameTests : IDisposable
{
    /// <summary>
    /// Reaches out of the workshop's own folder, so the sources lie beside the content and not in
    /// it.
    /// </summary>
    private const string Logic = "../src/Client/UI/Windows/Test";

    /// <summary>
    /// A repeat numbers its names from 1: the first gives Day1 to Day3 with an icon and a label,
    /// the second gives a mark to Day1 and Day2 only. A screen is known to the build with Frm
    /// before its name, as FrmPopup, while an item keeps the name it has.
    /// </summary>
    private const string Layouts = """
        <layouts>
          <screen name="Popup">
            <label name="Title_Label" />
            <group name="Sheet"><label name="Sheet_Name" /><label name="Sheet_Price" /></group>
            <repeat count="3"><sprite name="Day{i}_Icon" /><label name="Day{i}_Label" /></repeat>
            <repeat count="2"><sprite name="Day{i}_Mark" /></repeat>
          </screen>
          <item name="PF_Test_Row" size="400 100"><label name="Row_Name" /><sprite name="Row_Icon" /><sprite name="Row_Badge" /></item>
        </layouts>
        """;

    // The window, its row, a sheet handed the window's binder, and a numbered series: all names right.
    private const string Window = """
        public sealed class zelGUILogic_Popup : WindowLogic
        {
            protected override void Bind(WindowBinder window)
            {
                window.Label("Title_Label");
                var sheet = new PriceSheet(window.Within("Sheet"), "Sheet_", showsOld: false);
                window.Series("Day{0}_Icon");
                for (int n = 1; n <= 3; n++)
                {
                    window.Label($"Day{n}_Label");
                    var mark = n >= 3 ? null : window.Find($"Day{n}_Mark");
                }
                window.Grid("Sheet").Show<zelGUI_Test_Row, int>("PF_Test_Row", [1], (row, n) => { });
                new Gauge().Init(new WindowBinder(window.Root), "Title");
                window.TitleOf("Title_Label");
            }
        }

        public static class PopupParts
        {
            public static Label TitleOf(this WindowBinder window, string name) => window.Label(name);
        }

        public sealed class Gauge
        {
            private Label? _label;

            public void Init(WindowBinder ui, string key) => _label = ui.TryFind(key + "_Label")?.Get<Label>();
        }

        public sealed class PriceSheet(WindowBinder sheet, string prefix, bool showsOld)
        {
            private readonly Label _name = sheet.Label(prefix + "Name");
            private readonly Label _price = sheet.Label($"{prefix}Price");
            private readonly Label? _old = showsOld ? sheet.Label("Sheet_OldPrice") : null;
        }

        [BindsIn("PF_Test_Row")]
        public sealed class zelGUI_Test_Row : ListRow
        {
            protected override void Bind(WindowBinder row)
            {
                row.Label("Row_Name");
                row.Sprite("Row_Icon");
                row.TryFind("Row_Badge");
                row.Label(LayoutName.FromData(Node.Name));
            }
        }
        """;

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the files that another has
    /// written.
    /// </summary>
    private readonly Workshop _workshop = new();

    public BoundNameTests() => _workshop.Write("windows/Test/Popup.xml", Layouts);

    public void Dispose() => _workshop.Dispose();

    [Fact]
    public void Right_names_build()
    {
        // The wrong-name cases rest on this one: they expect a single error, which holds only if
        // the unchanged source has none.
        _workshop.Write($"{Logic}/zelGUILogic_Popup.cs", Window);

        Assert.Empty(Build().Errors);
    }

    [Theory]
    [InlineData("\"Row_Name\"", "\"Row_Nmae\"", "zelGUI_Test_Row binds \"Row_Nmae\", which PF_Test_Row lacks")]
    [InlineData("\"Name\"", "\"Nmae\"", "PriceSheet binds \"Sheet_Nmae\", which FrmPopup lacks")]
    [InlineData("$\"{prefix}Price\"", "$\"{prefix}Label\"", "PriceSheet binds \"Sheet_Label\", which FrmPopup lacks")]
    [InlineData("\"_Label\"", "\"_Lable\"", "Gauge binds \"Title_Lable\", which FrmPopup lacks")]
    [InlineData(
        "window.TitleOf(\"Title_Label\")",
        "window.TitleOf(\"Titel_Label\")",
        "PopupParts binds \"Titel_Label\", which FrmPopup lacks",
        "TitleOf(this"
    )]
    [InlineData("ui.TryFind(", "ui.Root.FindDeep(", "FindDeep looks a widget up past the check of layout names")]
    [InlineData("ui.TryFind(key + \"_Label\")", "new[] { key }.Select(ui.Root.FindDeep).First()", "FindDeep looks")]
    [InlineData("ui.TryFind(", "zelUtils.GetTransformByName(ui.Root, ", "GetTransformByName looks a widget up")]
    [InlineData("ui.TryFind(", "ui.Root?.FindDeep(", "FindDeep looks a widget up past the check of layout names")]
    [InlineData("ui.TryFind(", "GetGameObjectByName(ui.Root, ", "GetGameObjectByName looks a widget up")]
    [InlineData(
        "window.Label(\"Title_Label\");",
        "_ = new[] { \"Title_Label\" }.Select(window.Label).ToList();",
        "A binder's Label handed on as a method group looks a widget up past the check"
    )]
    [InlineData(
        "showsOld: false",
        "showsOld: true",
        "PriceSheet binds \"Sheet_OldPrice\", which FrmPopup lacks",
        "_old"
    )]
    [InlineData("$\"Day{n}_Label\"", "$\"Day{n}_Lable\"", "binds \"Day1_Lable\", which FrmPopup lacks")]
    [InlineData("n <= 3", "n <= 4", "binds \"Day4_Label\", which FrmPopup lacks", "Day{n}_Label")]
    [InlineData("n >= 3", "n >= 4", "binds \"Day3_Mark\", which FrmPopup lacks", "Day{n}_Mark")]
    [InlineData("\"Day{0}_Icon\"", "\"Day_{0}_Icon\"", "binds \"Day_1_Icon\", which FrmPopup lacks")]
    [InlineData("\"Row_Badge\"", "\"Badge\"", "zelGUI_Test_Row binds \"Badge\", which PF_Test_Row lacks")]
    [InlineData("LayoutName.FromData(Node.Name)", "Node.Name", "cannot read")]
    [InlineData(
        "[BindsIn(\"PF_Test_Row\")]",
        "",
        "zelGUI_Test_Row binds names in no known layout",
        "class zelGUI_Test_Row"
    )]
    [InlineData("\"PF_Test_Row\"", "\"PF_Test_Rows\"", "\"PF_Test_Rows\", which is no window or item", "Row_Name")]
    [InlineData(
        "\"PF_Test_Row\", [1]",
        "\"PF_Other_Row\", [1]",
        "zelGUI_Test_Row is copied from \"PF_Other_Row\" here"
    )]
    public void A_wrong_name_fails_the_build_at_its_line(string right, string wrong, string reason, string? at = null)
    {
        // Replace changes each place where the text occurs, so a case for PF_Test_Row in quotes
        // alters both the grid's call and the attribute. A replacement must not add or remove a
        // line break, or the line worked out below would no longer fit.
        _workshop.Write($"{Logic}/zelGUILogic_Popup.cs", Window.Replace(right, wrong));

        var error = Assert.Single(Build().Errors);

        Assert.Contains(reason, error.Reason);
        int line = Window.Split('\n').ToList().FindIndex(text => text.Contains(at ?? right)) + 1;
        // The error carries a full path, so the workshop's path, with its step up, is resolved
        // before the two are compared.
        Assert.Equal(new Place(Path.GetFullPath(_workshop.PathOf($"{Logic}/zelGUILogic_Popup.cs")), line), error.Place);
    }

    [Fact]
    public void A_base_window_binds_its_names_in_each_window_derived_from_it()
    {
        // Takes the place of the file that the constructor wrote. Only the first screen has
        // Okay_Btn, so the base class is right in its own window and wrong in the derived one.
        _workshop.Write(
            "windows/Test/Popup.xml",
            """
            <layouts>
              <screen name="Popup"><label name="Title_Label" /><button name="Okay_Btn" /></screen>
              <screen name="PopupOKCancel"><label name="Title_Label" /></screen>
            </layouts>
            """
        );
        _workshop.Write(
            $"{Logic}/zelGUILogic_Popup.cs",
            """
            public class zelGUILogic_Popup : WindowLogic
            {
                protected override void Bind(WindowBinder window)
                {
                    window.Label("Title_Label");
                    window.Button("Okay_Btn", OnClick_Okay);
                }
            }

            public sealed class zelGUILogic_PopupOKCancel : zelGUILogic_Popup
            {
                protected override void Bind(WindowBinder window) => base.Bind(window);
            }
            """
        );

        // A single error, since the same call passes for FrmPopup and Title_Label is in both
        // screens.
        var error = Assert.Single(Build().Errors);

        Assert.Equal("zelGUILogic_Popup binds \"Okay_Btn\", which FrmPopupOKCancel lacks", error.Reason);
        Assert.Equal(6, error.Place.Line);
    }

    // A counter or a helper object handed on still gives each name in full, as a caller's loop counts it.
    [Theory]
    [InlineData("n <= 2", "Marks.Mark", null)]
    [InlineData("n <= 3", "Marks.Mark", "Marks binds \"Day3_Mark\", which FrmPopup lacks")]
    [InlineData("n <= 3", "marks.Mark", "Marks binds \"Day3_Mark\", which FrmPopup lacks")]
    public void A_counter_handed_to_a_helper_gives_each_name_in_full(string bound, string helper, string? reason)
    {
        // Two dollar signs make double braces the places to fill in, so the single braces of the
        // C# source stay as they are. The layout has marks for Day1 and Day2: a bound of 2 passes,
        // and a bound of 3 also asks for Day3_Mark. The last case calls the helper through a local
        // that comes out of a tuple.
        _workshop.Write(
            $"{Logic}/zelGUILogic_Popup.cs",
            $$"""
            public sealed class zelGUILogic_Popup : WindowLogic
            {
                protected override void Bind(WindowBinder window)
                {
                    for (int n = 1; {{bound}}; n++)
                    {
                        var (marks, _) = (new Marks(), n);
                        {{helper}}(new WindowBinder(window.Root), "Day" + n);
                    }
                }
            }

            public sealed class Marks
            {
                public static Node Mark(WindowBinder marks, string day) => marks.Find(day + "_Mark");
            }
            """
        );

        var errors = Build().Errors;

        // SingleOrDefault throws when there are two errors or more, so each case allows one at
        // most; a null reason stands for none.
        Assert.Equal(reason, errors.SingleOrDefault()?.Reason);
    }

    // Each caller's name for a widget that may be missing is held against its own layouts; a widget that only some
    // callers' layouts have is marked, and a mark that every one of them has is one too many.
    [Theory]
    [InlineData("\"Title\"", "key + \"_Label\"", null)]
    [InlineData("\"Titel\"", "key + \"_Label\"", "Gauge binds \"Titel_Label\", which FrmPopup lacks; if only some")]
    [InlineData("\"Sheet\"", "key + \"_Label\"", "Gauge binds \"Sheet_Label\", which FrmPopup lacks; if only some")]
    [InlineData("\"Sheet\"", "LayoutName.InSome(key + \"_Label\")", null)]
    [InlineData("\"Titel\"", "LayoutName.InSome(key + \"_Label\")", null)]
    [InlineData(
        "\"Title\"",
        "LayoutName.InSome(key + \"_Label\")",
        "Gauge marks \"Title_Label\" LayoutName.InSome, yet"
    )]
    public void Every_caller_of_a_lookup_that_may_miss_gives_a_name_its_layouts_have(
        string second,
        string name,
        string? reason
    )
    {
        // The first call gives Title_Label, which the layout has; the second varies. Sheet gives
        // Sheet_Label, which is missing, so the lookup fails unless it is marked InSome. With
        // Title in both calls no caller misses, and the mark itself becomes the error.
        _workshop.Write(
            $"{Logic}/zelGUILogic_Popup.cs",
            $$"""
            public sealed class zelGUILogic_Popup : WindowLogic
            {
                protected override void Bind(WindowBinder window)
                {
                    new Gauge().Init(window, "Title");
                    new Gauge().Init(window, {{second}});
                }
            }

            public sealed class Gauge
            {
                public void Init(WindowBinder ui, string key) => ui.TryFind({{name}});
            }
            """
        );

        var errors = Build().Errors;

        Assert.Equal(reason is null ? null : 12, errors.SingleOrDefault()?.Place.Line);
        // With no reason given this check passes for whatever text there is, so it is the line
        // number above that catches an unwanted error.
        Assert.StartsWith(reason ?? "", errors.SingleOrDefault()?.Reason ?? "");
    }

    /// <summary>
    /// The result holds the errors of the whole build, so the layouts and sources in these tests
    /// must be right for the other steps too.
    /// </summary>
    private BuildResult Build() =>
        _workshop.Build(new TextStep(), new AtlasStep(), new LayoutStep(), new TemplateStep(), new BoundNames());
}
