/*
 * Plans a single built-in job that adds one Font asset per weight, holding the bytes of that
 * weight's file as Typefaces unpacked them.
 */
namespace Ironlark.ContentBuild;

/// <summary>Ships the typeface with the game.</summary>
internal sealed class TypefaceStep : IContentStep
{
    public IEnumerable<JobPlan> Plan(ContentTree content) => [new(Output.BuiltIn("Typeface"), Build)];

    private static void Build(Job job)
    {
        foreach (string weight in Typefaces.Weights)
            job.Add(weight, new Font { Name = weight, Data = Typefaces.FileOf(weight) });
    }
}
