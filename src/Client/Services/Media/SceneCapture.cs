/*
 * Records the screen through an AviWriter: Start opens the movie and runs Film, which adds
 * pictures until Stop closes the file. Cancel also deletes it, and destroying the component stops
 * the recording too.
 */
namespace Ironlark.Client;

/// <summary>Films the screen into a movie file. It has one codec and records no sound.</summary>
public sealed class SceneCapture : Component
{
    private AviWriter? _movie;
    private int _rate;
    private float? _startedAt;

    public bool IsCapturing => _movie is not null;
    public string FilePath { get; private set; } = "";
    public long FileSize => _movie?.Length ?? 0;
    public int EncodedFrames => _movie?.FrameCount ?? 0;

    /// <param name="realTime">Keeps the movie in step with the clock; otherwise it takes each frame once.</param>
    public void Start(string path, int framesPerSecond, int downScale, bool realTime)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        (FilePath, _rate, _startedAt) = (path, framesPerSecond, realTime ? Time.Unscaled : null);
        _movie = new AviWriter(path, Screen.Width / downScale, Screen.Height / downScale, framesPerSecond);
        StartRoutine(Film(_movie));
    }

    public void Stop()
    {
        // The routine ends first, so Film cannot add to a closed writer; with no movie open, the
        // rest does nothing.
        StopAllRoutines();
        _movie?.Dispose();
        _movie = null;
    }

    public void Cancel()
    {
        Stop();
        File.Delete(FilePath);
    }

    protected override void OnDestroy() => Stop();

    private Routine Film(AviWriter movie)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            // In real time at rate 30, 15 frames are due after half a second: if 12 exist, one
            // picture is taken and added three times; if 15 exist, none is.
            int due = _startedAt is { } start ? (int)((Time.Unscaled - start) * _rate) : movie.FrameCount + 1;
            for (byte[]? frame = null; movie.FrameCount < due; )
                movie.Add(frame ??= ScreenPicture.Take().ToJpeg(movie.Width, movie.Height));

            yield return Wait.Frame;
        }
    }
}
