namespace Ironlark.Client;

/// <summary>A diagnostic panel: fills two labels with what is known about the machine.</summary>
public sealed class zelDeviceInfo : Component
{
    // What OpenGL 3.3 guarantees, which is all that the engine asks for.
    private const int ShaderLevel = 33;

    public Label m_DeviceName;
    public Label m_DeviceInfo;

    protected override void OnStart()
    {
        var graphics = Device.Graphics;
        m_DeviceName.Text = "Model: " + Device.Model;
        m_DeviceInfo.Text = string.Join(
            '\n',
            $"DeviceName: {Device.Name}\tType: {Device.Kind}",
            $"OS Version: {Device.OperatingSystem}",
            $"System Memory: {Device.MemoryMegabytes}",
            $"Processor Count: {Device.ProcessorCount}",
            $"Processor Type: {Device.ProcessorType}",
            $"Graphic Device: {graphics.Name}",
            $"\t ({graphics.Version})",
            $"Graphics DeviceVendor: {graphics.Vendor}",
            $"Graphic Memory: {graphics.MemoryMegabytes}",
            $"Graphic Shader Levl: {ShaderLevel}",
            $"Graphic Max TexSize: {graphics.MaxTextureSize}",
            "Support Compute Shader: False",
            "Support 3D Texture: True",
            "Support Shadow: True"
        );
    }
}
