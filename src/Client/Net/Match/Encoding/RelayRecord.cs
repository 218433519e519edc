namespace Ironlark.Client;

/// <summary>Something with a compact layout, which it states once for both directions.</summary>
public abstract class RelayRecord
{
    /// <summary>Fills a fresh record: lists are appended to and stats added up.</summary>
    /// <exception cref="EndOfStreamException">The data ends early.</exception>
    /// <exception cref="InvalidDataException">The data holds an impossible value.</exception>
    public void Read(BinaryReader reader) => Layout(new CompactStream(reader));

    public void Write(BinaryWriter writer) => Layout(new CompactStream(writer));

    internal abstract void Layout(CompactStream stream);
}
