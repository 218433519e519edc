namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // Switches of the options window: 1 is on, 0 is off.
    public static int ms_AutoScreen = 1;
    public static int ms_Vibrate = 1;
    public static int ms_EquipTabChange = 1;
    public static int ms_JoyStickMove;

    /// <summary>Consent to notices as the publisher's platform words it: "true" or "false".</summary>
    public static string ms_EventAlram = "true";
    public static int ms_ShowWarning;

    /// <summary>The setting that says the content warning has been answered.</summary>
    private const string WarningShownKey = "_ShowWarning";

    public static void LoadWarningShown() => ms_ShowWarning = Preferences.GetInt(WarningShownKey, ms_ShowWarning);

    /// <summary>The content warning has been answered, for good.</summary>
    public static void BookWarningShown()
    {
        ms_ShowWarning = 1;
        Preferences.SetInt(WarningShownKey, 1);
        Preferences.Save();
    }

    /// <summary>Raised when a manner-mode option changes: the lobby shows or hides what it covers.</summary>
    public static readonly StateEvent MannerModeChanged = new();
    public static Dictionary<MannerModeOption, bool> ms_MannerModeOption = [];

    // Which groups of the lobby's side menu are unfolded.
    public static int ms_IsEventOpen;
    public static int ms_IsPackageOpen;
    public static int ms_IsCommunityOpen;
    public static int ms_IsDroneOpen;

    public static float ms_DronePVPIngameSpeed = 1f;
    public static float ms_ClanPvpIngameSpeed = 1f;
    public static float ms_ShipIngameSpeed = 1f;

    public static void LoadOption()
    {
        DebugLog.Write("LoadOption>>   ");
        PublisherSdk?.Brevolt_GetPushStatus();

        LoadSetting("_FINISH", ref ms_Vibrate);
        LoadSetting("_Auto", ref ms_AutoScreen);
        LoadSetting("_EQUIPTABCHANGE", ref ms_EquipTabChange);
        LoadSetting("_JOYSTICKMOVE", ref ms_JoyStickMove);
        foreach (var option in Enum.GetValues<MannerModeOption>())
            ms_MannerModeOption[option] = IsSwitchedOn(MannerModeKey(option));

        if (ms_AutoScreen is 0 or 1)
            Device.Platform.KeepAwake = ms_AutoScreen == 1;
    }

    /// <summary>The player switched the vibration when a stage finishes; the device keeps the choice.</summary>
    public static void SetVibrate(bool aOn) => ms_Vibrate = SaveSwitch("_FINISH", aOn);

    /// <summary>The player switched whether the decks change with the mode; the device keeps the choice.</summary>
    public static void SetEquipTabChange(bool aOn) => ms_EquipTabChange = SaveSwitch("_EQUIPTABCHANGE", aOn);

    /// <summary>The player switched the moving joystick; the device keeps the choice.</summary>
    public static void SetJoyStickMove(bool aOn) => ms_JoyStickMove = SaveSwitch("_JOYSTICKMOVE", aOn);

    /// <summary>The player switched whether the screen stays awake; the device keeps the choice and obeys it.</summary>
    public static void SetAutoScreen(bool aOn)
    {
        ms_AutoScreen = SaveSwitch("_Auto", aOn);
        Device.Platform.KeepAwake = aOn;
    }

    public static void SetMannerMode(MannerModeOption aMannerModeOption, bool aONActive)
    {
        ms_MannerModeOption[aMannerModeOption] = aONActive;
        SaveSetting(MannerModeKey(aMannerModeOption), aONActive ? 1 : 0);
        MannerModeChanged.Raise();
    }

    public static bool GetMannerMode(MannerModeOption aMannerModeOption) =>
        ms_MannerModeOption.GetValueOrDefault(aMannerModeOption);

    public static void LoadSetLobbyArrow()
    {
        DebugLog.Write("LoadSetLobbyArrow");
        LoadSetting("_IsEventOpen", ref ms_IsEventOpen);
        LoadSetting("_IsPackageOpen", ref ms_IsPackageOpen);
        LoadSetting("_IsCommunityOpen", ref ms_IsCommunityOpen);
        LoadSetting("_IsDroneOpen", ref ms_IsDroneOpen);
    }

    /// <summary>The player chose the speed of the drone arena's battles; the device keeps it.</summary>
    public static void SaveDronePVPIngameSpeed(float aSpeed)
    {
        ms_DronePVPIngameSpeed = aSpeed;
        SaveSetting("_DronePVPIngameSpeed", ms_DronePVPIngameSpeed);
    }

    /// <summary>The player chose the speed of the clan's drone battles; the device keeps it.</summary>
    public static void SaveClanPvpIngameSpeed(float aSpeed)
    {
        ms_ClanPvpIngameSpeed = aSpeed;
        SaveSetting("_ClanPvpIngameSpeed", ms_ClanPvpIngameSpeed);
    }

    public static void SaveShipIngameSpeed() => SaveSetting("_ShipIngameSpeed", ms_ShipIngameSpeed);

    /// <summary>The player chose the speed of the navy battles; the device keeps it.</summary>
    public static void SetShipIngameSpeed(float aSpeed)
    {
        ms_ShipIngameSpeed = aSpeed;
        SaveShipIngameSpeed();
    }

    public static void LoadShipIngameSpeed() =>
        ms_ShipIngameSpeed = Preferences.GetFloat("_ShipIngameSpeed", ms_ShipIngameSpeed);

    private static string MannerModeKey(MannerModeOption aOption) => $"MannerMode_{aOption}";

    /// <summary>Reads a switch that is on until the player turns it off.</summary>
    private static bool IsSwitchedOn(string aKey) => Preferences.GetInt(aKey, 1) == 1;

    private static void LoadSetting(string aKey, ref int aValue) => aValue = Preferences.GetInt(aKey, aValue);

    private static void SaveSetting(string aKey, int aValue)
    {
        Preferences.SetInt(aKey, aValue);
        Preferences.Save();
    }

    private static int SaveSwitch(string aKey, bool aOn)
    {
        int value = aOn ? 1 : 0;
        SaveSetting(aKey, value);
        return value;
    }

    private static void SaveSetting(string aKey, float aValue)
    {
        Preferences.SetFloat(aKey, aValue);
        Preferences.Save();
    }

    private static void ClearOptions()
    {
        ms_AutoScreen = 1;
        ms_Vibrate = 1;
        ms_EventAlram = "true";
        ms_MannerModeOption.Clear();
        ms_IsEventOpen = 0;
        ms_IsPackageOpen = 0;
        ms_IsCommunityOpen = 0;
        ms_IsDroneOpen = 0;
    }

    public static void StorePushStatus(string aStatus) => ms_EventAlram = aStatus;
}
