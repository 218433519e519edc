/*
 * Films a small screen into a temporary folder and checks which movie files stay and which path
 * the recorder remembers. Each test has its own world and folder, and Step feeds the recorder
 * frames of a thirtieth of a second.
 */
namespace Ironlark.Client.Tests;

public sealed class RecordControllerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly World _world;

    public RecordControllerTests()
    {
        _world = new World(new() { DataFolder = _folder });
        Screen.Resize(64, 36);
    }

    public void Dispose()
    {
        // The world goes first, so that it holds no file open when the folder is deleted.
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AStoppedMovieIsKeptUnderItsPrefixAndACancelledOneIsDroppedWithoutForgettingTheLast()
    {
        // Without a timestamp the file is named by the prefix alone, which lets the test expect
        // exactly "first.avi".
        var recorder = new Node("Recorder").Add<zelRecordController>(recorder => recorder._appendTimestamp = false);
        recorder.StartCapture("first");
        Step(3);
        // A second start while filming changes nothing, not even the name.
        recorder.StartCapture("second");
        Assert.Equal("first", recorder._autoFilenamePrefix);
        Assert.True(recorder.IsCapturing());
        recorder.StopCapture(cancelCapture: false);

        string kept = Path.Combine(_folder, "Video", "first.avi");
        Assert.Equal(kept, zelRecordController._lastCapturePath);
        Assert.True(new FileInfo(kept).Length > 0);

        recorder.StartCapture("dropped");
        Step(3);
        recorder.StopCapture(cancelCapture: true);
        Assert.False(recorder.IsCapturing());
        // The remembered path is static and changes only for a kept movie, so it still names the
        // first one after the cancel.
        Assert.Equal(kept, zelRecordController._lastCapturePath);
        Assert.False(File.Exists(Path.Combine(_folder, "Video", "dropped.avi")));
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            _world.Step(1 / 30f, new InputFrame());
    }
}
