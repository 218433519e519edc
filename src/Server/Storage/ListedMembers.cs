namespace Ironlark.Server;

/// <summary>
/// The values that a listing read of one document (<see cref="Documents.Members{T}"/>), found by the names of their
/// members, so that a reader does not hang on the order in which the members were asked for.
/// </summary>
internal readonly record struct ListedMembers(string[] Names, object?[] Values)
{
    public int Int(string member, int absent = 0) => Convert.ToInt32(Value(member) ?? absent);

    public bool Flag(string member) => Convert.ToInt64(Value(member) ?? 0) != 0;

    public string Text(string member) => Value(member) as string ?? "";

    private object? Value(string member) =>
        Array.IndexOf(Names, member) is >= 0 and var at
            ? Values[at]
            : throw new ArgumentException($"The listing did not read {member}.", nameof(member));
}
