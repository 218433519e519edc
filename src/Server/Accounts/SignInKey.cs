using System.Security.Cryptography;

namespace Ironlark.Server;

/// <summary>
/// A sign-in key hashed for the id that it names: with the salt stored for the id when it was looked up, or with a
/// new salt for an id not used yet. Hashing takes ten thousand rounds, so it is done outside the realm's lock, and
/// the sign-in is booked only while the id's stored key is still the one it was hashed for.
/// </summary>
internal sealed record SignInKey(string AuthId, StoredKey? Stored, byte[] Salt, byte[] Hash)
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    // The keys are random, not chosen by people, so they need little stretching.
    private const int HashRounds = 10_000;

    /// <summary>Whether the key is the stored one of the id's account.</summary>
    public bool Matches { get; } = Stored is { } stored && CryptographicOperations.FixedTimeEquals(stored.Hash, Hash);

    /// <summary>The account that a wrong key was tried for; null for the right key or an id not used yet.</summary>
    public ulong? WrongFor => Stored is { } stored && !Matches ? stored.UserIdx : null;

    /// <summary>Hashes the key with the stored salt, or with a new one when the id has none.</summary>
    public static SignInKey Hashed(string authId, string key, StoredKey? stored, Func<string, byte[], byte[]> hash)
    {
        var salt = stored?.Salt ?? RandomNumberGenerator.GetBytes(SaltBytes);
        return new(authId, stored, salt, hash(key, salt));
    }

    public static byte[] HashOf(string key, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(key, salt, HashRounds, HashAlgorithmName.SHA256, HashBytes);
}

/// <summary>An id's stored key: the account it signs in to, the salt and the hash.</summary>
internal sealed record StoredKey(ulong UserIdx, byte[] Salt, byte[] Hash)
{
    public static bool Same(StoredKey? one, StoredKey? other) =>
        one is null
            ? other is null
            : other is not null
                && one.UserIdx == other.UserIdx
                && one.Salt.AsSpan().SequenceEqual(other.Salt)
                && one.Hash.AsSpan().SequenceEqual(other.Hash);
}
