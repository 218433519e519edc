/*
 * Builds an AVI file in order: the constructor reserves an empty header, Add appends a picture and
 * remembers where it lies, and Dispose appends the index, then goes back to fill in the header
 * with sizes and counts known only by then. Offsets and sizes are 32-bit, so a movie must stay
 * below 2 GB.
 */
using System.Text;

namespace Ironlark.Client;

/// <summary>Writes JPEG frames as a silent Motion JPEG movie. The file is whole once the writer is disposed.</summary>
internal sealed class AviWriter : IDisposable
{
    /// <summary>
    /// Must equal the bytes that Dispose writes from RIFF through movi, or the header would overrun
    /// the first frame or leave a gap.
    /// </summary>
    private const int HeaderBytes = 224;
    private const int HasIndex = 0x10;
    private const int KeyFrame = 0x10;
    private const int BitmapHeaderBytes = 40;
    private const int OnePlaneOf24Bits = 1 | 24 << 16;

    private readonly BinaryWriter _file;
    private readonly int _rate;
    private readonly List<(int Offset, int Length)> _frames = [];

    public AviWriter(string path, int width, int height, int framesPerSecond)
    {
        (Width, Height, _rate) = (width, height, framesPerSecond);
        _file = new BinaryWriter(File.Create(path));
        _file.Write(new byte[HeaderBytes]);
    }

    public int Width { get; }
    public int Height { get; }
    public int FrameCount => _frames.Count;
    public int Length => (int)_file.BaseStream.Length;

    public void Add(byte[] jpeg)
    {
        // Offsets count from the name of the list of frames, which ends the header.
        _frames.Add((Length - HeaderBytes + 4, jpeg.Length));
        Write("00dc", jpeg.Length);
        _file.Write(jpeg);
        // Chunks start on even offsets, so an odd picture gets one zero byte that its length
        // omits: 101 bytes take 8 + 101 + 1 = 110, moving the next offset from 4 to 114.
        _file.Write(new byte[jpeg.Length % 2]);
    }

    public void Dispose()
    {
        // Measured before the index is added, since the list holds only its name and the frames.
        int frameListBytes = Length - HeaderBytes + 4;
        Write("idx1", FrameCount * 16);
        foreach (var (offset, length) in _frames)
            Write("00dc", KeyFrame, offset, length);

        int total = Length;
        _file.Seek(0, SeekOrigin.Begin);
        Write("RIFF", total - 8);
        Write("AVI LIST", 192);
        Write("hdrlavih", 56, 1_000_000 / _rate, 0, 0, HasIndex, FrameCount, 0, 1, 0, Width, Height, 0, 0, 0, 0);
        Write("LIST", 116);
        Write("strlstrh", 56);
        Write("vidsMJPG", 0, 0, 0, 1, _rate, 0, FrameCount, 0, -1, 0, 0, Width | Height << 16);
        Write("strf", BitmapHeaderBytes, BitmapHeaderBytes, Width, Height, OnePlaneOf24Bits);
        Write("MJPG", Width * Height * 3, 0, 0, 0, 0);
        Write("LIST", frameListBytes);
        Write("movi");
        _file.Dispose();
    }

    private void Write(string tags, params ReadOnlySpan<int> numbers)
    {
        _file.Write(Encoding.ASCII.GetBytes(tags));
        foreach (int number in numbers)
            _file.Write(number);
    }
}
