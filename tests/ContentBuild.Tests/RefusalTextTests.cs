/*
 * Runs RefusalTextAnalyzer over small programs held in strings and compares its diagnostics with
 * the expected rule, file, line and words. The Framework source declares the codes, texts and
 * catalogue that the other sources refer to, so each test passes it to Analyse along with its own
 * files. Analyse compiles them, adds any text sheets, runs the analyzer and returns sorted tuples,
 * which WordsOf cuts down to the part worth comparing. Expected lines are counted inside the
 * strings, so adding or removing a line in one shifts the numbers in the tests.
 */
using System.Collections.Immutable;
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>Each refusal's text is written in one place: the build fails, at the line, where it is written again.</summary>
public sealed class RefusalTextTests
{
    /// <summary>
    /// The catalogue gives a text to three of the four codes; LACK_BATTERY is left out so that its
    /// use can be reported. NONE_EQUIPMENT alone has the title Error, which the title cases in Shop
    /// depend on. The LACK_CASH entry is the 33rd line, named in an expected message below.
    /// </summary>
    private const string Framework = """
        namespace Ironlark.Protocol
        {
            public static class HttpResponse
            {
                public enum ResultCodeType { NONE_EQUIPMENT = 42, LACK_BATTERY = 90000, LACK_CASH = 90001, LACK_GOLD = 90002 }
            }
        }

        namespace Ironlark.Client
        {
            using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

            public static class Text
            {
                public const int Notice = 1, Error = 2, NotEnoughMinerals = 3, NotEnoughGold = 4, EquipmentNotFound = 5;
                public const int ShopMinerals = 6, MineralsShort = 7;
            }

            public sealed class Refusals
            {
                public static readonly Refusals None = new();
                public static Refusals Of(params Code[] codes) => None;
                public Refusals Explain(Code code) => this;
                public Refusals Explain(Code code, int text, int title = Text.Notice) => this;
                public Refusals Titled(Code code, int title) => this;
            }

            public static class RefusalCatalogue
            {
                private static readonly object[] Defaults = new object[]
                {
                    Default(Code.NONE_EQUIPMENT, Text.EquipmentNotFound, Text.Error),
                    Default(Code.LACK_CASH, Text.NotEnoughMinerals),
                    Default(Code.LACK_GOLD, Text.NotEnoughGold),
                };

                public static void Tell(Code code) { }

                private static object Default(Code code, int text, int title = Text.Notice) => code;
            }
        }
        """;

    /// <summary>
    /// Fine passes, since its title differs from the catalogue's. Again repeats a catalogue text
    /// and SameTitle a catalogue title. OtherTitle repeats the text but changes the title from
    /// Error to the default Notice, so it is told to use Titled. Twice gives LACK_CASH another
    /// text, which is allowed the first time, and Unknown includes a code without a text.
    /// </summary>
    private const string Shop = """
        namespace Ironlark.Client;
        using static Ironlark.Protocol.HttpResponse.ResultCodeType;

        public static class ShopRefusals
        {
            public static readonly Refusals Fine = Refusals.Of(LACK_CASH, LACK_GOLD).Titled(NONE_EQUIPMENT, Text.Notice);
            public static readonly Refusals Again = Refusals.None.Explain(LACK_CASH, Text.NotEnoughMinerals);
            public static readonly Refusals SameTitle = Refusals.None.Titled(NONE_EQUIPMENT, Text.Error);
            public static readonly Refusals OtherTitle = Refusals.None.Explain(NONE_EQUIPMENT, Text.EquipmentNotFound);
            public static readonly Refusals Twice = Refusals.None.Explain(LACK_CASH, Text.ShopMinerals);
            public static readonly Refusals Unknown = Refusals.Of(LACK_GOLD, LACK_BATTERY);
        }
        """;

    /// <summary>
    /// Repeats the pair of code and text that Twice in Shop already holds, so the mistake shows
    /// only when both files are compiled together.
    /// </summary>
    private const string Mail = """
        namespace Ironlark.Client;
        using static Ironlark.Protocol.HttpResponse.ResultCodeType;

        public static class MailRefusals
        {
            public static readonly Refusals Own = Refusals.None.Explain(LACK_CASH, Text.ShopMinerals);
        }
        """;

    /// <summary>
    /// Inline builds a set outside a refusals file and is to be moved; Named only refers to one and
    /// passes. Tell shows that a code without a text is also caught when no set is involved.
    /// </summary>
    private const string Window = """
        namespace Ironlark.Client;
        using static Ironlark.Protocol.HttpResponse.ResultCodeType;

        public sealed class zelGUILogic_Shop
        {
            private static readonly Refusals Inline = Refusals.Of(LACK_CASH);
            private static readonly Refusals Named = ShopRefusals.Fine;

            private void Refused() => RefusalCatalogue.Tell(LACK_BATTERY);
        }
        """;

    [Fact]
    public void ATextWrittenAgainOrOutsideARefusalsFileFailsTheBuildAtItsLine()
    {
        var found = Analyse(
            ("Framework/Refusals.cs", Framework),
            ("Shop/ShopRefusals.cs", Shop),
            ("Social/MailRefusals.cs", Mail),
            ("Shop/zelGUILogic_Shop.cs", Window)
        );

        // The list follows the order in which Analyse sorts: by rule, then path, then line. It is
        // complete, so a false report on Fine or Named would fail the test as well.
        Assert.Equal(
            [
                ("REFUSAL001", "Shop/ShopRefusals.cs", 7, "name the code alone, Explain(LACK_CASH)"),
                ("REFUSAL001", "Shop/ShopRefusals.cs", 8, "name the code alone, Explain(NONE_EQUIPMENT)"),
                ("REFUSAL001", "Shop/ShopRefusals.cs", 9, "name the code alone, Titled(NONE_EQUIPMENT, title)"),
                (
                    "REFUSAL002",
                    "Social/MailRefusals.cs",
                    6,
                    "LACK_CASH with ShopMinerals is already answered this way at ShopRefusals.cs:10"
                ),
                ("REFUSAL003", "Shop/ShopRefusals.cs", 11, "LACK_BATTERY has no text in the refusal catalogue"),
                ("REFUSAL003", "Shop/zelGUILogic_Shop.cs", 9, "LACK_BATTERY has no text in the refusal catalogue"),
                ("REFUSAL004", "Shop/zelGUILogic_Shop.cs", 6, "move this one there"),
            ],
            found
        );
    }

    [Fact]
    public void OneWordingUnderASecondTextIdFailsTheBuildAtItsLine()
    {
        // Donate shares neither the code nor the text id with the catalogue's LACK_CASH entry,
        // only the English wording. Own uses a text whose wording is unlike the others and must
        // pass.
        const string clan = """
            namespace Ironlark.Client;
            using static Ironlark.Protocol.HttpResponse.ResultCodeType;

            public static class ClanRefusals
            {
                public static readonly Refusals Donate = Refusals.None.Explain(LACK_GOLD, Text.MineralsShort);
                public static readonly Refusals Own = Refusals.None.Explain(NONE_EQUIPMENT, Text.ShopMinerals);
            }
            """;
        // The ids are those of the constants in Framework's Text class, which is what ties a
        // constant to its wording. Ids 3 and 7 read the same, so 7 counts as 3 written again.
        const string texts = """
            id,name,english
            3,NotEnoughMinerals,You need more Minerals.
            6,ShopMinerals,The shop is out of Minerals.
            7,MineralsShort,You need more Minerals.
            """;

        var found = Analyse(
            [("texts/Common.csv", texts)],
            ("Framework/Refusals.cs", Framework),
            ("Clans/ClanRefusals.cs", clan)
        );

        Assert.Equal(
            [
                (
                    "REFUSAL002",
                    "Clans/ClanRefusals.cs",
                    6,
                    "LACK_GOLD with MineralsShort is already answered this way at Refusals.cs:33"
                ),
            ],
            found
        );
    }

    /// <summary>Each line marked "fails" tells a refusal in its handler in words that a refusal set could give.</summary>
    [Fact]
    public void A_handler_that_words_a_refusal_itself_fails_and_one_that_asks_or_fills_a_text_passes()
    {
        // Each method of Reply takes a handler in a position of its own and returns the reply, so
        // that one chain in the window can try them all.
        const string reply = """
            namespace Ironlark.Client;
            using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
            public sealed class Reply<T>
            {
                public Reply<T> On(Code code, System.Action<T> handler) => this;
                public Reply<T> WhenRefused(System.Action undo) => this;
                public Reply<T> OnUnlogged(Code code, System.Action<T> handler) => this;
                public Reply<T> OnAnyOther(System.Action<T> handler, bool logged = true) => this;
            }
            public static class Popups
            {
                public static void Ok(string title, string message) { }
                // As the real one, a popup of its own words: the handler that calls it is the one to blame.
                public static void Notice(int text) => Ok(Localized.Str(0), Localized.Str(text));
                public static void Ask(string title, string question, System.Action yes) { }
            }
            public static class Localized
            {
                public static string Str(int id) => "";
                public static string Str(int id, params object?[] args) => "";
            }
            """;
        // Unmarked handlers pass because they show the server's words, fill a text with an
        // argument, ask a question or call the catalogue. Shown and the local 'shown' have a
        // marked twin's words but are never given to a reply. A handler kept in a method or a
        // local is blamed where its words are written, not where it is passed on. The locals
        // 'round' and 'trip' are assigned to each other, so following them has to end.
        const string window = """
            namespace Ironlark.Client;
            using static Ironlark.Protocol.HttpResponse.ResultCodeType;
            sealed class Shop
            {
                void Send(Reply<string> reply, int season) =>
                    reply
                        .On(LACK_CASH, _ => Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.ShopMinerals))) // fails
                        .On(LACK_GOLD, Told)
                        .On(NONE_EQUIPMENT, _ => Short())
                        .WhenRefused(() => Popups.Notice(Text.MineralsShort)) // fails
                        .On(LACK_BATTERY, words => Popups.Ok(Localized.Str(Text.Notice), words))
                        .On(LACK_CASH, _ => Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.ShopMinerals, season)))
                        .On(LACK_GOLD, _ => Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.ShopMinerals), Short))
                        .On(LACK_GOLD, _ => RefusalCatalogue.Tell(LACK_GOLD));
                void Told(string reply) => Popups.Notice(Text.NotEnoughGold); // fails
                void Short() => Popups.Ok(Localized.Str(Text.Error), Localized.Str(Text.MineralsShort)); // fails
                void Shown() => Popups.Notice(Text.MineralsShort);
                void SendAgain(Reply<string> reply)
                {
                    System.Action<string> told = _ => Popups.Notice(Text.MineralsShort); // fails
                    System.Action<string> shown = _ => Popups.Notice(Text.MineralsShort);
                    System.Action<string> later;
                    later = _ => Popups.Notice(Text.MineralsShort); // fails
                    reply
                        .On(LACK_GOLD, later)
                        .On(LACK_GOLD, reply is null ? told : _ => Popups.Notice(Text.MineralsShort)) // fails
                        .On(LACK_GOLD, told)
                        .OnUnlogged(LACK_CASH, _ => Popups.Notice(Text.MineralsShort)) // fails
                        .OnAnyOther(_ => Popups.Ok(Localized.Str(Text.Error), Localized.Str(Text.MineralsShort))); // fails
                }
                // However many locals and choices a handler passes through, and locals given to each other.
                void SendThrough(Reply<string> reply, bool aSure)
                {
                    System.Action<string> first = _ => Popups.Notice(Text.MineralsShort); // fails
                    var second = first;
                    var third = aSure ? second : first;
                    var fourth = aSure ? third : second;
                    var fifth = fourth;
                    System.Action<string> round = _ => { };
                    var trip = round;
                    round = trip;
                    reply.On(LACK_GOLD, aSure ? fifth : round).On(LACK_CASH, trip);
                }
            }
            """;

        var found = Analyse(
            ("Framework/Refusals.cs", Framework),
            ("Framework/Reply.cs", reply),
            ("Shop/zelGUILogic_Shop.cs", window)
        );

        var marked = window
            .Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"));
        // Ten marks are expected, so a mark lost in an edit cannot make the comparison below
        // weaker unnoticed.
        Assert.Equal(10, marked.Count());
        // Repeats are not removed here, so each marked line has to be reported exactly once, even
        // 'first', which reaches the reply by several routes. The words are left out, as the rule
        // and the line are enough.
        Assert.Equal(
            marked.Select(each => ("REFUSAL006", "Shop/zelGUILogic_Shop.cs", each.Item2)),
            found.Select(each => (each.Item1, each.Item2, each.Item3))
        );
    }

    /// <summary>
    /// Serves the tests that need no sheets; the analyzer then has no wordings to compare.
    /// </summary>
    private static List<(string, string, int, string)> Analyse(params (string Path, string Code)[] files) =>
        Analyse([], files);

    /// <summary>
    /// Turns sources into a sorted list of rule, path, line and words. The paths given here matter
    /// to the result, since the analyzer judges by file name whether a set may stand there and the
    /// messages quote it.
    /// </summary>
    private static List<(string, string, int, string)> Analyse(
        (string Path, string Text)[] sheets,
        params (string Path, string Code)[] files
    )
    {
        // A library needs no entry point, and the core library is the only reference, so the
        // sources can use just its types and their own.
        var compilation = CSharpCompilation.Create(
            "Refusals",
            files.Select(file => CSharpSyntaxTree.ParseText(file.Code, path: file.Path)),
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        // A slip in a sample would otherwise look like a missing or odd diagnostic; warnings are
        // ignored.
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));
        // Sheets reach the analyzer as additional files, beside the compilation and not as part of
        // its syntax trees.
        var options = new AnalyzerOptions([
            .. sheets.Select(sheet => (AdditionalText)new Sheet(sheet.Path, sheet.Text)),
        ]);
        var diagnostics = compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new RefusalTextAnalyzer()), options)
            .GetAnalyzerDiagnosticsAsync()
            .Result;
        // Diagnostics come in no promised order, so sorting is what makes the lists comparable
        // from run to run.
        return
        [
            .. diagnostics
                .Select(found =>
                {
                    var line = found.Location.GetLineSpan();
                    string message = found.GetMessage();
                    // Each rule's message is cut at a phrase or a colon. For REFUSAL002 the search
                    // starts after ".cs:", because the first colon there belongs to the place: "at
                    // ShopRefusals.cs:10: ..." is kept up to the 10. A message reworded without
                    // its phrase makes the cut throw instead of giving a wrong text.
                    string words = WordsOf(found.Id, message);
                    // Roslyn counts lines from 0, so 1 is added to match the lines as an editor
                    // shows them.
                    return (found.Id, line.Path, line.StartLinePosition.Line + 1, words);
                })
                .OrderBy(found => found.Id)
                .ThenBy(found => found.Path)
                .ThenBy(found => found.Item3),
        ];
    }

    // The part of each message that says what is wrong and where; the rest is the rule's advice.
    private static string WordsOf(string id, string message) =>
        id switch
        {
            "REFUSAL001" => message[message.IndexOf("name the code", StringComparison.Ordinal)..],
            "REFUSAL002" => message[..message.IndexOf(':', message.IndexOf(".cs:", StringComparison.Ordinal) + 4)],
            "REFUSAL003" => message[..message.IndexOf(':', StringComparison.Ordinal)],
            "REFUSAL006" => message[..message.IndexOf(':', StringComparison.Ordinal)],
            _ => message[message.IndexOf("move this one there", StringComparison.Ordinal)..],
        };

    /// <summary>
    /// Holds a sheet in memory under a path of the test's choosing, so that no file has to exist on
    /// disk.
    /// </summary>
    private sealed class Sheet(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override Microsoft.CodeAnalysis.Text.SourceText GetText(CancellationToken cancel = default) =>
            Microsoft.CodeAnalysis.Text.SourceText.From(text);
    }
}
