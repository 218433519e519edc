using System.Collections.Immutable;
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Ironlark.ContentBuild.Tests;

/// <summary>Code names texts by the constants of the class Text, which hold only the rows that content defines.</summary>
public sealed class TextIdTests
{
    private const string Sheet = "id,name,english\n20101,CouponTitle,Redeem a coupon\n,CouponHint,Coupon code\n";

    [Fact]
    public void A_text_that_no_row_defines_fails_the_build_where_the_code_names_it()
    {
        var errors = Compile(
            Sheet,
            """
            class Coupon
            {
                int Title = Text.CouponTitle, Hint = Text.CouponHint;
                int Gone = Text.CouponGone;
            }
            """
        );

        var error = Assert.Single(errors);
        Assert.Equal(("CS0117", "Coupon.cs", 4), (error.Id, PathOf(error), LineOf(error)));
        Assert.Contains("'Text' does not contain a definition for 'CouponGone'", error.GetMessage());
    }

    [Fact]
    public void A_bad_row_fails_the_build_at_its_own_line()
    {
        var errors = Compile(Sheet + "20101,Again,Twice\n", "class Coupon { int Title = Text.CouponTitle; }");

        var error = Assert.Single(errors);
        Assert.Equal(("TEXT001", "texts/Common.csv", 4), (error.Id, PathOf(error), LineOf(error)));
        Assert.Contains("the id 20101 is already defined at", error.GetMessage());
    }

    private static ImmutableArray<Diagnostic> Compile(string sheet, string code)
    {
        // The core library is referenced so that int resolves. The output is a library, because a
        // program without an entry point would add an error of its own.
        var compilation = CSharpCompilation.Create(
            "Texts",
            [CSharpSyntaxTree.ParseText($"namespace Ironlark.Client; {code}", path: "Coupon.cs")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        CSharpGeneratorDriver
            .Create(new TextConstantsGenerator())
            .AddAdditionalTexts([new Csv("texts/Common.csv", sheet)])
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out var generated);
        // What the generator reports comes in its own list and not among the compilation's
        // diagnostics, so the two are joined.
        return [.. generated.Concat(built.GetDiagnostics()).Where(error => error.Severity == DiagnosticSeverity.Error)];
    }

    private static string PathOf(Diagnostic error) => error.Location.GetLineSpan().Path;

    private static int LineOf(Diagnostic error) => error.Location.GetLineSpan().StartLinePosition.Line + 1;

    private sealed class Csv(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
