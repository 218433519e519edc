/*
 * Each update adds unscaled time to a clock, and Show turns that clock into an index into the
 * sorted sprite names, so the picture follows elapsed time, not the number of updates.
 */
namespace Ironlark.Widgets;

/// <summary>Flips its node's sprite through all images whose names share a prefix.</summary>
public sealed class SpriteAnimation : Component
{
    public string Prefix = "";
    public float FramesPerSecond = 15;
    public bool Loops = true;

    /// <summary>
    /// Filled by the first Show and then kept, so a later change of Prefix has no effect.
    /// </summary>
    private string[]? _frames;
    private float _time;

    public bool IsPlaying { get; private set; } = true;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void ResetToBeginning()
    {
        _time = 0;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        _time += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        // Shorter names first puts frame 9 before frame 10.
        _frames ??= [.. Atlas.SpriteNames.Where(name => name.StartsWith(Prefix)).OrderBy(name => (name.Length, name))];
        if (_frames.Length == 0 || Node.Get<Sprite>() is not { } sprite)
            return;
        int frame = (int)(_time * FramesPerSecond);
        // Without Loops, 4 images at 15 a second stop once frame reaches 4, after about 0.27
        // seconds, with the last one showing.
        IsPlaying &= Loops || frame < _frames.Length;
        sprite.SpriteName = _frames[Loops ? frame % _frames.Length : Math.Min(frame, _frames.Length - 1)];
    }
}
