namespace Ironlark.Client.Tests;

public sealed class DeviceKeyTests : FlowStage
{
    private sealed class Vault : Component, IProtectedStorage
    {
        public readonly Dictionary<string, string> Secrets = [];

        public string? this[string name]
        {
            get => Secrets.GetValueOrDefault(name);
            set
            {
                if (value is null)
                    Secrets.Remove(name);
                else
                    Secrets[name] = value;
            }
        }
    }

    /// <summary>
    /// The developer login's key, which earlier versions left among the plain preferences, moves into the protected
    /// storage and out of the preferences, and stays the account's key.
    /// </summary>
    [Fact]
    public void AKeyLeftAmongThePlainPreferencesMovesIntoTheProtectedStorage()
    {
        var vault = Managers.Add<Vault>();
        Preferences.SetString("zel_PrivateKey", "4242");

        Assert.Equal("4242", zelGUILogic_LoginWindow.DeviceKey());
        Assert.Equal("4242", vault.Secrets["zel_PrivateKey"]);
        Assert.Equal("", Preferences.GetString("zel_PrivateKey"));
        Assert.Equal("4242", zelGUILogic_LoginWindow.DeviceKey());
    }
}
