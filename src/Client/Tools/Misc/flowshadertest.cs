namespace Ironlark.Client;

/// <summary>Scrolls the main texture of its own object's material, a little each frame, without ever wrapping.</summary>
// Test scenes name the component so.
#pragma warning disable CS8981
public sealed class flowshadertest : Component
#pragma warning restore CS8981
{
    private static readonly Vector2 Speed = new(-0.04f, -0.03f);

    private Renderer? m_MeshRenderer;

    public Vector2 m_Offset { get; private set; }

    protected override void OnStart() => m_MeshRenderer = Node.Get<Renderer>();

    protected override void OnUpdate()
    {
        m_Offset += Speed * Time.DeltaTime;
        Doflow();
    }

    public void Doflow() => m_MeshRenderer!.Material!.SetTextureOffset("_MainTex", m_Offset);
}
