namespace Ironlark.Client.Tests;

public sealed class DeviceKeyTests() : FlowStage("startup")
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

    /// <summary>The back button leaves the window open over a typed id, and keeps and sends nothing.</summary>
    [Fact]
    public void TheBackButtonChangesNothing()
    {
        var vault = Managers.Add<Vault>();
        Flow.Open<zelGUILogic_LoginWindow>(login => login.DoShow()).Run();
        Run();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLoginWindow")!.Node;
        new WindowBinder(window).Find<TextInput>("Input_Label").Value = "ada";

        Tap("Back_Btn");

        Assert.Contains("FrmLoginWindow", Shown);
        Assert.False(IsLocked);
        Assert.Equal(
            ("", "", ""),
            (zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey, Preferences.GetString(Device.DataFolder + "_UserID"))
        );
        Assert.Empty(vault.Secrets);
        Assert.Empty(Posts);
    }
}
