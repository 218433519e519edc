/*
 * Stores strings by name as encrypted files, where reading a missing name gives null and setting
 * null deletes the file. The encryption keys lie in the same folder as the secrets, and the
 * protector that uses them is made on first need, which also creates the folder.
 */
using System.Security.Cryptography;
using System.Text;
using Ironlark.Client;
using Microsoft.AspNetCore.DataProtection;

namespace Ironlark.Host;

/// <summary>Keeps each secret encrypted in a file of its own, in a folder that only the player can read.</summary>
public sealed class ProtectedStorage : Component, IProtectedStorage
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static string Folder => Path.Combine(Device.DataFolder!, "secrets");

    private IDataProtector Protector => field ??= CreateProtector();

    public string? this[string name]
    {
        get => Read(Path.Combine(Folder, name));
        set
        {
            if (value is null)
                File.Delete(Path.Combine(Folder, name));
            else
                SafeFile.Replace(
                    Path.Combine(Folder, name),
                    Protector.Protect(Encoding.UTF8.GetBytes(value)),
                    ownerOnly: true
                );
        }
    }

    private static IDataProtector CreateProtector()
    {
        // The mode applies only to a folder created here; one that exists keeps its own.
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(Folder)
            : Directory.CreateDirectory(Folder, OwnerOnly);
        // The purpose string comes from the class name, so renaming the class would make stored
        // secrets unreadable.
        return DataProtectionProvider.Create(folder, Configure).CreateProtector(nameof(ProtectedStorage));

        static void Configure(IDataProtectionBuilder keys)
        {
            keys.SetApplicationName("Ironlark");
            if (OperatingSystem.IsWindows())
                keys.ProtectKeysWithDpapi();
        }
    }

    private string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Encoding.UTF8.GetString(Protector.Unprotect(File.ReadAllBytes(path))) : null;
        }
        catch (CryptographicException error)
        {
            // An undecryptable file then counts as absent, so GuestAccount.Of makes a new account
            // instead of failing at each login.
            SafeFile.SetAside(path, error.Message);
            return null;
        }
    }
}
