using System.Security.Cryptography;

namespace Ironlark.Client;

/// <summary>The developers' sign-in: any account id, with a key that belongs to the device.</summary>
public sealed class zelGUILogic_LoginWindow : WindowLogic
{
    private const string Placeholder = "E-Mail";
    private const string PrivateKeyName = "zel_PrivateKey";
    private const int SmallestKey = 100_000;
    private const int KeyLimit = 9_999_999;

    private TextInput m_Email;

    private static string UserIdKey => Device.DataFolder + "_UserID";

    protected override void Bind(WindowBinder window)
    {
        m_Email = window.Find<TextInput>("Input_Label");
        m_Email.Submitted = OnClick_OK;
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Back_Btn", OnClick_Back);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        m_Email.Value = Preferences.GetString(UserIdKey);
        m_Email.Focus();
    }

    private void OnClick_OK()
    {
        if (m_Email.Value is "" or Placeholder)
            return;

        zelGlobalData.StoreSignInKeys(m_Email.Value, DeviceKey());
        Preferences.SetString(UserIdKey, m_Email.Value);
        DoHide();
        zelGUILogic_Title.SignIn();
    }

    /// <summary>There is nowhere to go back to before a sign-in: the window stays open.</summary>
    private static void OnClick_Back() { }

    // Earlier versions kept the key among the plain preferences.
    internal static string DeviceKey()
    {
        var storage = Scenes.Find<IProtectedStorage>()!;
        string key = storage[PrivateKeyName] ??= Preferences.GetString(PrivateKeyName) is { Length: > 0 } plain
            ? plain
            : $"{RandomNumberGenerator.GetInt32(SmallestKey, KeyLimit)}";
        Preferences.Delete(PrivateKeyName);
        return key;
    }
}
