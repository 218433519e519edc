namespace Ironlark.Client;

/// <summary>Scrolls a texture of its renderer's shared material.</summary>
public sealed class zelUVController : Component
{
    public Vector2 m_uvAnimationRate = Vector2.UnitX;

    /// <summary>The engine's shaders call their texture "_MainTex".</summary>
    public string m_TextureName = "_Tex";

    public Vector2 m_uvOffset;

    protected override void OnUpdate()
    {
        if (Node.Get<Renderer>() is not { Enabled: true } renderer)
            return;
        m_uvOffset += m_uvAnimationRate * Time.DeltaTime;
        renderer.SharedMaterial?.SetTextureOffset(m_TextureName, m_uvOffset);
    }
}
