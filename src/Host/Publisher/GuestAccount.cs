using System.Security.Cryptography;
using Ironlark.Client;

namespace Ironlark.Host;

/// <summary>The one account of this installation, made at the first login.</summary>
public sealed record GuestAccount(string Id, string Key)
{
    private const string SecretName = "guest";

    public static GuestAccount Of(IProtectedStorage storage)
    {
        if (storage[SecretName]?.Split(' ') is [var id, var key])
            return new(id, key);

        var guest = new GuestAccount(
            "guest-" + RandomNumberGenerator.GetHexString(16),
            RandomNumberGenerator.GetHexString(64)
        );
        storage[SecretName] = $"{guest.Id} {guest.Key}";
        return guest;
    }

    public static void Forget(IProtectedStorage storage) => storage[SecretName] = null;

    // Keeps the key out of any log.
    public override string ToString() => Id;
}
