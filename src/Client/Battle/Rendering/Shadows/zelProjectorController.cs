namespace Ironlark.Client;

/// <summary>Marks an object that needs the shadow projector.</summary>
public sealed class zelProjectorController : Component
{
    protected override void OnStart() => zelProjectorManager.InstanceOrNull?.Add(this);

    protected override void OnDestroy() => zelProjectorManager.InstanceOrNull?.Remove(this);
}
