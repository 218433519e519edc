namespace Ironlark.ContentBuild;

/// <summary>A line of a source file.</summary>
internal readonly record struct Place(string File, int Line)
{
    public ContentException Error(string reason) => new(this, reason);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>A mistake in the content, worded as build tools and editors expect it.</summary>
internal sealed class ContentException(Place place, string reason) : Exception($"{place}: error CONTENT: {reason}")
{
    public Place Place => place;
    public string Reason => reason;
}
