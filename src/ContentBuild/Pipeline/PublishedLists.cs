/*
 * Collects the entries of finished jobs into lists sorted by key, and remembers where each entry
 * came from to name the place in a conflict.
 */
namespace Ironlark.ContentBuild;

/// <summary>The named lists that finished jobs have handed on.</summary>
internal sealed class PublishedLists
{
    private readonly Dictionary<string, SortedDictionary<string, string>> _lists = [];
    private readonly Dictionary<(string List, string Key), Place> _places = [];

    /// <summary>
    /// A list without entries reads as empty, not null.
    /// </summary>
    public IReadOnlyDictionary<string, string> this[string list] => _lists.GetValueOrDefault(list) ?? [];

    public void Add(Publication entry)
    {
        if (!_lists.TryGetValue(entry.List, out var list))
            _lists[entry.List] = list = new(StringComparer.Ordinal);
        // Repeating a key with the same value is allowed and moves its recorded place to the newer
        // entry; a different value is an error.
        if (list.TryGetValue(entry.Key, out var value) && value != entry.Value)
            throw entry.Place.Error(
                $"'{entry.Key}' is already in {entry.List}, from {_places[(entry.List, entry.Key)]}"
            );
        list[entry.Key] = entry.Value;
        _places[(entry.List, entry.Key)] = entry.Place;
    }
}

/// <summary>One entry of a published list.</summary>
internal sealed record Publication(string List, string Key, string Value, Place Place);
