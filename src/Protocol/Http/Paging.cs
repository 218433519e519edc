namespace Ironlark.Protocol;

/// <summary>The values of <c>cont</c> in paged lists. The server keeps the position.</summary>
public static class Paging
{
    // In requests.
    public const int First = 1;
    public const int Next = 2;

    // In replies.
    public const int Last = 1;
    public const int More = 2;
}
