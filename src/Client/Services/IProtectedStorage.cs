namespace Ironlark.Client;

/// <summary>Where credentials are kept, encrypted: a component of the host.</summary>
public interface IProtectedStorage
{
    /// <summary>The secret of that name, or null. Setting null forgets it.</summary>
    string? this[string name] { get; set; }
}
