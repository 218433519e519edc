/*
 * Holds a shader by name together with the property values and keywords set on it. Reads go
 * through TryGet, which looks at the material's own values first and at the shader's defaults
 * second; writes go through Slot, which finds or adds an entry in the material's own list, so a
 * shader's shared defaults are not altered. The shader itself is looked up from the saved name on
 * first use and then cached. TryFingerprint condenses the own values into one number for change
 * detection.
 */
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>A shader with values for its properties. Everything that shares a material follows a change to it.</summary>
public sealed class Material : Asset
{
    [Saved]
    private string _shaderName = Shaders.Unlit;

    [Saved]
    private List<MaterialProperty> _properties = [];

    [Saved]
    private List<string> _keywords = [];

    /// <summary>
    /// Any negative value means that the shader's own queue applies.
    /// </summary>
    [Saved]
    private int _queueOverride = -1;

    /// <summary>
    /// A cache of the lookup by _shaderName; it is not saved, and the setter of Shader changes both
    /// together.
    /// </summary>
    private Shader? _shader;

    public Material() { }

    /// <summary>
    /// An unknown name throws here, whereas a saved name that is no longer known falls back to
    /// Unlit when Shader is read.
    /// </summary>
    public Material(string shaderName) =>
        Shader = Shader.Find(shaderName) ?? throw new ArgumentException($"There is no shader '{shaderName}'.");

    public Shader Shader
    {
        // The fallback leaves _shaderName as it was, so the saved name is not lost.
        get => _shader ??= Shader.Find(_shaderName) ?? Shader.Find(Shaders.Unlit)!;
        set => (_shader, _shaderName) = (value, value.Name);
    }

    /// <summary>See <see cref="RenderQueue"/>. It is the shader's until it is set.</summary>
    public int Queue
    {
        get => _queueOverride < 0 ? Shader.Queue : _queueOverride;
        set => _queueOverride = value;
    }

    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>
    /// The lists are copied, so later changes to either material do not reach the other, but both
    /// refer to the same textures.
    /// </summary>
    public Material Copy() =>
        new()
        {
            Name = Name,
            _shaderName = _shaderName,
            _properties = [.. _properties],
            _keywords = [.. _keywords],
            _queueOverride = _queueOverride,
        };

    /// <summary>Whether the shader reads this property.</summary>
    public bool HasProperty(string name) => IndexOf(Shader.Properties, name) >= 0;

    /// <summary>Finds a property that was set, or else the shader's default for it.</summary>
    public bool TryGet(string name, out MaterialProperty property)
    {
        // An own entry hides the shader's default as a whole, value and texture alike. When
        // neither has the name, the result is false and the getters return zero or null.
        ReadOnlySpan<MaterialProperty> source = CollectionsMarshal.AsSpan(_properties);
        int index = IndexOf(source, name);
        // The assignment inside the call switches source to the shader's defaults, so that the
        // index found and the span it is used on belong together.
        if (index < 0)
            index = IndexOf(source = Shader.Properties, name);
        property = index < 0 ? default : source[index];
        return index >= 0;
    }

    public Vector4 GetVector(string name) => TryGet(name, out MaterialProperty found) ? found.Value : default;

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(string name) => TryGet(name, out MaterialProperty found) ? found.Texture : null;

    public Vector2 GetTextureScale(string name) => GetVector(name).AsVector2();

    public Vector2 GetTextureOffset(string name) => new(GetVector(name).Z, GetVector(name).W);

    public void SetVector(string name, Vector4 value) => Slot(name).Value = value;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetTexture(string name, Texture? texture) => Slot(name).Texture = texture;

    public void SetTextureScale(string name, Vector2 scale)
    {
        // Slot returns a reference into the list, so writing through it changes the stored entry
        // and not a copy. Scale sits in X and Y, offset in Z and W: an offset of (0.5, 0) on an
        // unset property gives (1, 1, 0.5, 0).
        ref Vector4 tiling = ref Slot(name).Value;
        (tiling.X, tiling.Y) = (scale.X, scale.Y);
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        ref Vector4 tiling = ref Slot(name).Value;
        (tiling.Z, tiling.W) = (offset.X, offset.Y);
    }

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        // Remove takes out only one entry, so a keyword must not be added twice, or it would stay
        // on after being disabled.
        if (!enabled)
            _keywords.Remove(keyword);
        else if (!HasKeyword(keyword))
            _keywords.Add(keyword);
    }

    /// <summary>
    /// Stands for everything that the material gives a draw, so that a picture drawn through it can tell when it is out
    /// of date; a render texture changes without telling, so a material that reads one is never the same.
    /// </summary>
    internal bool TryFingerprint(out int fingerprint)
    {
        // HashCode is seeded anew for each process, so a fingerprint can be compared only within
        // one run and must not be saved.
        var hash = new HashCode();
        hash.Add(_shaderName);
        hash.Add(_queueOverride);
        foreach (string keyword in _keywords)
            hash.Add(keyword);
        foreach (MaterialProperty property in _properties)
        {
            if (property.Texture is RenderTexture)
            {
                fingerprint = 0;
                return false;
            }
            hash.Add(property.Name);
            hash.Add(property.Value);
            hash.Add(property.Texture);
            // Liveness and revision are hashed beside the reference, because a texture can be
            // destroyed or redrawn while the material still refers to the same object.
            hash.Add(property.Texture.IsAlive);
            hash.Add(property.Texture?.Revision);
        }
        fingerprint = hash.ToHashCode();
        return true;
    }

    private ref MaterialProperty Slot(string name)
    {
        int index = IndexOf(CollectionsMarshal.AsSpan(_properties), name);
        if (index < 0)
        {
            // A new entry starts with plain tiling of scale 1 and offset 0, not with the shader's
            // default. Setting only a texture therefore makes the property's value (1, 1, 0, 0).
            index = _properties.Count;
            _properties.Add(MaterialProperty.Image(name));
        }
        // The span is taken after the possible Add, which may move the list's storage. For the
        // same reason a caller must finish with the reference before another property is added.
        return ref CollectionsMarshal.AsSpan(_properties)[index];
    }

    /// <summary>
    /// Names are matched exactly, case included, and the first match wins.
    /// </summary>
    private static int IndexOf(ReadOnlySpan<MaterialProperty> properties, string name)
    {
        for (int i = 0; i < properties.Length; i++)
        {
            if (properties[i].Name == name)
                return i;
        }
        return -1;
    }
}
