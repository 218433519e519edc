/*
 * Rates a device's graphics by three separate routes: a device name matched on two words, a
 * graphics version string matched on one word and then adjusted for memory, or memory sizes alone.
 * The last two return the quality level as a number.
 */
namespace Ironlark.Client;

/// <summary>Suggests a graphics quality from the name of the graphics device.</summary>
[Table("Table_DeviceInfo")]
public sealed class zelTableDeviceInfo : zelTableObject<zelTableDeviceInfo>
{
    public List<DeviceGPU> m_DeviceGPU = [];
    public List<DeviceInfo> m_DeviceInfo = [];

    /// <summary>
    /// Both words must occur, in matching case. The first such row wins, so narrower rows belong
    /// ahead of broader ones.
    /// </summary>
    public DeviceInfo? GetDeviceInfoByGraphicsDevice(string aGraphicsDeviceName) =>
        m_DeviceInfo.Find(row =>
            aGraphicsDeviceName.Contains(row.m_GraphicsDevice)
            && aGraphicsDeviceName.Contains(row.m_GraphicsDeviceSeries)
        );

    /// <summary>
    /// An unknown processor starts at Low. Less than 1024 of graphics memory takes one level off,
    /// but never below 0; exactly 1024 takes off nothing.
    /// </summary>
    public int GetAndroidDeviceGPUByGraphicsDeviceVersion(string aGraphicsDeviceVersion, int aGrapicMemory)
    {
        const int ampleMegabytes = 1024;
        var gpu = m_DeviceGPU.Find(row => aGraphicsDeviceVersion.Contains(row.m_GraphicsDeviceVersion));
        int level = (int)(gpu?.m_Level ?? QualityLevel.Low);
        return aGrapicMemory < ampleMegabytes ? Math.Max(level - 1, 0) : level;
    }

    /// <summary>
    /// The arms run from strictest to loosest, so their order matters: 512 and 1900 give Best, 512
    /// and 1899 High, 256 and 999 Medium, and 255 Low whatever the system memory.
    /// </summary>
    public int GetIphoneDeviceGPUByGraphicsMemory(int aGraphicMemory, int aSystemMemory) =>
        (int)(
            (aGraphicMemory, aSystemMemory) switch
            {
                (>= 512, >= 1900) => QualityLevel.Best,
                (>= 512, _) or (>= 256, >= 1000) => QualityLevel.High,
                (>= 256, _) => QualityLevel.Medium,
                _ => QualityLevel.Low,
            }
        );

    /// <summary>A graphics processor, recognised by one word.</summary>
    public sealed class DeviceGPU
    {
        public int m_Index;
        public QualityLevel m_Level = QualityLevel.None;
        public string m_GraphicsDeviceVersion = "";
    }

    /// <summary>A device, recognised by two words.</summary>
    public sealed class DeviceInfo
    {
        public int m_Index;
        public QualityLevel m_Level = QualityLevel.None;
        public string m_GraphicsDevice = "";
        public string m_GraphicsDeviceSeries = "";
    }
}
