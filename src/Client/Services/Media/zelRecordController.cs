/*
 * Starts and stops a movie capture through a SceneCapture component and publishes its file size
 * and encoded length each frame. A capture begins either by a direct StartCapture or by setting
 * _queueStart, which OnUpdate picks up once no capture is held. StopCapture drops the held
 * reference, and that is what lets a queued start through again; quitting stops the capture the
 * same way.
 */
namespace Ironlark.Client;

/// <summary>Records the game into a movie file, for the developers' viewers.</summary>
public sealed class zelRecordController : SceneSingleton<zelRecordController>
{
    private const string CaptureNode = "Temp_MovieCapture";
    private const float StopDelay = 3;

    public static string _lastCapturePath = "";

    /// <summary>Starts a capture in the next frame.</summary>
    public bool _queueStart;
    public int _frameRate = 30;

    /// <summary>0 keeps the movie in step with the clock; any other value takes each frame once.</summary>
    public int _captureModeIndex;
    public bool _appendTimestamp = true;
    public string _autoFilenamePrefix = "capture";
    public string _autoFilenameExtension = "avi";
    public string _outputFolderRelative = "Video";
    public int m_DownScale = 2;

    private SceneCapture? _capture;

    public long _lastFileSize { get; private set; }
    public int _lastEncodedMinutes { get; private set; }
    public int _lastEncodedSeconds { get; private set; }

    public bool IsCapturing() => _capture is { IsAlive: true, IsCapturing: true };

    public void StartCapture(string aSzName)
    {
        if (IsCapturing())
            return;

        (_autoFilenamePrefix, _lastFileSize) = (aSzName, 0);
        string stamp = _appendTimestamp ? $"-{Time.Now:yyyyMMdd-HHmmss}" : "";
        // GetFileName drops any folder part of the name: "a/b" yields a file starting with "b",
        // placed directly in the output folder.
        string file = Path.GetFileName($"{aSzName}{stamp}.{_autoFilenameExtension}");
        _capture = Scenes.Find<SceneCapture>() ?? new Node(CaptureNode).Add<SceneCapture>();
        _capture.Start(
            Path.Combine(Device.DataFolder ?? ".", _outputFolderRelative, file),
            _frameRate,
            m_DownScale,
            realTime: _captureModeIndex == 0
        );
    }

    public void StopCapture(bool cancelCapture)
    {
        // A cancelled capture leaves _lastCapturePath at the previous finished movie; only a
        // regular stop updates it.
        if (_capture is { IsCapturing: true } && cancelCapture)
        {
            _capture.Cancel();
        }
        else if (_capture is { IsCapturing: true })
        {
            _capture.Stop();
            _lastCapturePath = _capture.FilePath;
        }

        _capture = null;
    }

    public Routine StopCapture(float aDelayTime)
    {
        yield return Wait.Seconds(aDelayTime);
        StopCapture(cancelCapture: false);
    }

    public void StopCaptureUsedDelay() => StartRoutine(StopCapture(StopDelay));

    protected override void OnUpdate()
    {
        if (_capture is not null)
        {
            // The length is counted in whole seconds of movie time: 2700 frames at 30 per second
            // make 90 seconds, shown as 1 minute 30.
            _lastFileSize = _capture.FileSize;
            (_lastEncodedMinutes, _lastEncodedSeconds) = Math.DivRem(_capture.EncodedFrames / _frameRate, 60);
        }
        else if (_queueStart)
        {
            _queueStart = false;
            StartCapture(_autoFilenamePrefix);
        }
    }

    protected override void OnQuit() => StopCapture(cancelCapture: false);
}
