namespace Ironlark.Widgets;

/// <summary>Plays all tweens of one group at and below a node, and tells when the last has ended.</summary>
public sealed class TweenPlayer : Component
{
    /// <summary>Its own node, if none is given.</summary>
    public Node? Target;
    public int Group;

    /// <summary>Whether each play starts from the beginning rather than from where the tweens stand.</summary>
    public bool Resets = true;

    private List<Tween>? _playing;

    public Action? Finished { get; set; }

    public void Play(bool forward = true)
    {
        _playing = [.. (Target ?? Node).GetAllInChildren<Tween>(includeInactive: true).Where(t => t.Group == Group)];
        foreach (var tween in _playing)
        {
            tween.Play(forward);
            if (Resets)
                tween.ResetToBeginning();
        }
    }

    protected override void OnLateUpdate()
    {
        if (_playing is null || _playing.Exists(IsUnderWay))
            return;
        _playing = null;
        Finished?.Invoke();
    }

    private static bool IsUnderWay(Tween tween) =>
        tween is { IsAlive: true, Enabled: true, Style: TweenStyle.Once, Node.ActiveInHierarchy: true };
}
