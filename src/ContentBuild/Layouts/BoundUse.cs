using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>What kind of class binds a name: window logic, a row copied from a template, or a helper.</summary>
internal enum BinderKind
{
    Window,
    Row,
    Helper,
}

/// <summary>A widget's name as the source writes it: written out, or with holes ("ItemName_Label{n}").</summary>
internal sealed partial class NameShape
{
    private readonly IReadOnlyList<string?> _parts;
    private Regex? _pattern;

    private NameShape(IReadOnlyList<string?> parts, bool fromData, bool found = false) =>
        (_parts, FromData, IsFound) = (parts, fromData, found);

    /// <summary>A name that the data gives, through the one helper for it.</summary>
    public static readonly NameShape Data = new([], true);

    /// <summary>The name of a node that the binder has already found, which therefore is there.</summary>
    public static readonly NameShape Found = new([null], false, true);

    /// <summary>Whether the name is that of a node already found, so that there is nothing to check.</summary>
    public bool IsFound { get; }

    public static NameShape Of(IEnumerable<string?> parts)
    {
        List<string?> merged = [];
        foreach (string? part in parts)
        {
            if (part is not null && merged.Count > 0 && merged[^1] is { } last)
                merged[^1] = last + part;
            else if (part is not null || merged.Count == 0 || merged[^1] is not null)
                merged.Add(part);
        }
        return new(merged, false);
    }

    public static NameShape Exact(string name) => new([name], false);

    public bool FromData { get; }
    public bool IsExact => _parts.All(part => part is not null);
    public IReadOnlyList<string?> Parts => _parts;

    /// <summary>The shape with a series' placeholder filled in as its first member, or left a hole if that is unknown.</summary>
    public NameShape Member(string? first) =>
        Of(
            _parts.SelectMany(part =>
                part is null
                    ? [null]
                    : Placeholder()
                        .Split(part)
                        .Chunk(2)
                        .SelectMany(pair =>
                            pair.Length == 1
                                ? [pair[0]]
                                : new[]
                                {
                                    pair[0],
                                    first is null ? null : string.Format($"{{0{pair[1]}}}", int.Parse(first)),
                                }
                        )
            )
        );

    // The placeholder of a series, with its format if it has one, caught so that the first member can be formatted alike.
    [GeneratedRegex(@"\{0((?::[^}]*)?)\}")]
    private static partial Regex Placeholder();

    /// <summary>Whether the shape has enough written out to say anything: a name that is all holes matches any.</summary>
    public bool IsReadable => FromData || IsFound || _parts.Any(part => !string.IsNullOrEmpty(part));

    public bool IsIn(IReadOnlySet<string> names)
    {
        if (IsExact)
            return names.Contains(string.Concat(_parts));
        _pattern ??= new Regex(
            "^" + string.Concat(_parts.Select(part => part is null ? ".+" : Regex.Escape(part))) + "$",
            RegexOptions.CultureInvariant
        );
        return names.Any(_pattern.IsMatch);
    }

    public override string ToString() =>
        FromData ? "(from data)"
        : IsFound ? "(found)"
        : string.Concat(_parts.Select(part => part ?? "{n}"));
}

/// <summary>One name that a binder call needs, in one of the ways the call is reached.</summary>
internal sealed record BoundUse(
    Place Place,
    string Class,
    BinderKind Kind,
    IReadOnlyList<string> Layouts,
    NameShape Name,
    bool MayBeMissing,
    string? Problem = null
)
{
    /// <summary>The call, the same for all the ways it is reached.</summary>
    public int Call { get; init; }

    /// <summary>A name marked <c>LayoutName.InSome</c>: a widget that only some of the layouts reaching it have.</summary>
    public bool InSome { get; init; }

    /// <summary>Names that the code makes sure of before the call: it binds only in layouts that have them.</summary>
    public IReadOnlyList<string> Present { get; init; } = [];
}
