namespace Ironlark.Engine;

/// <summary>
/// Destroyed copies of templates, kept for reuse by <see cref="Node.Spawn(Node?)"/>. A copy rests through one whole
/// frame before it is handed out again, so that the per-frame lists have let it go and nothing queued for it in the
/// frame of its destruction reaches its next use.
/// </summary>
internal sealed class TemplatePool
{
    /// <summary>More copies of one template than this were never needed at once; the rest are let go.</summary>
    private const int MostKept = 256;

    private readonly Dictionary<Node, Stack<Node>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(Node Copy, Node Template, int Frame)> _resting = new();
    private readonly TreeCopier _copier = new();

    public void Return(Node template, Node copy)
    {
        // Renewed at once, so that a resting copy holds on to nothing of the battle it came from.
        copy.ReturnAddedCopies(template, this);
        if (!copy.HasShapeOf(template) || !_copier.Renew(template, copy))
            return;
        copy.CancelTimedCalls(World.Current.TimedCalls);
        _resting.Enqueue((copy, template, Time.FrameCount));
    }

    /// <summary>A free copy of the template, like a new one, or null.</summary>
    public Node? Take(Node template)
    {
        Wake();
        if (!_free.TryGetValue(template, out var stack) || !stack.TryPeek(out var copy) || !copy.IsSettled())
            return null;
        stack.Pop();
        copy.Revive(template);
        return copy;
    }

    private void Wake()
    {
        while (_resting.TryPeek(out var rest) && rest.Frame < Time.FrameCount - 1)
        {
            _resting.Dequeue();
            if (!_free.TryGetValue(rest.Template, out var stack))
                _free[rest.Template] = stack = new Stack<Node>();
            if (stack.Count < MostKept)
                stack.Push(rest.Copy);
        }
    }
}
