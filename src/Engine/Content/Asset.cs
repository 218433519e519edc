namespace Ironlark.Engine;

/// <summary>Data that copies of a template share, such as a mesh or a clip. It needs a parameterless constructor.</summary>
public abstract class Asset : EngineObject
{
    public string Name = "";

    /// <summary>Ends the asset's life; whoever holds resources for it lets them go.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;
        Destroyed = true;
        OnDestroy();
    }

    public override string ToString() => $"{GetType().Name} {Name}";

    /// <summary>Runs when a bundle has filled the saved fields.</summary>
    protected internal virtual void OnLoaded() { }

    protected virtual void OnDestroy() { }
}

/// <summary>A text file carried by a bundle.</summary>
public sealed class TextAsset : Asset
{
    public string Text = "";
}
