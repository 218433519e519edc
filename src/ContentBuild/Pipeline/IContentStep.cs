namespace Ironlark.ContentBuild;

/// <summary>Compiles one kind of content. Every implementation in this assembly is run.</summary>
internal interface IContentStep
{
    /// <summary>Names the jobs. It runs in every build, so it should only look at file names and headers.</summary>
    IEnumerable<JobPlan> Plan(ContentTree content);
}

/// <summary>A piece of work and where its result goes. Plans that name one output run as one job.</summary>
internal sealed record JobPlan(Output Output, Action<Job> Build, Stage Stage = Stage.Sources)
{
    /// <summary>Whatever planning passed on to <see cref="Build"/>; the job runs again when it changes.</summary>
    public string Key { get; init; } = "";
}

/// <summary>A job sees what the jobs of earlier stages published.</summary>
internal enum Stage
{
    Sources,
    Assembly,
    Index,
    Checks,
}

internal enum OutputKind
{
    Bundle,
    BuiltIn,
    None,
}

/// <summary>What a job makes.</summary>
internal readonly record struct Output(OutputKind Kind, string Name)
{
    /// <summary>A bundle that the client downloads.</summary>
    public static Output Bundle(string name) => new(OutputKind.Bundle, name);

    /// <summary>A bundle that ships with the game and is loaded at start-up.</summary>
    public static Output BuiltIn(string name) => new(OutputKind.BuiltIn, name);

    /// <summary>No bundle: the job checks, publishes or serves loose files.</summary>
    public static Output None(string name) => new(OutputKind.None, name);

    public override string ToString() => $"{Kind}.{Name}";
}
