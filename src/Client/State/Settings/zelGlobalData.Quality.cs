namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const int MaxRenderWidth = 1920;
    public const string QualityLevelKey = "QualityLevel";
    private const string EffectsKey = "Quality_Special_Effects";
    private const string ShadowKey = "Quality_Shadow";
    private const string ResolutionKey = "Quality_Resolution";
    private const string FrameRateKey = "Quality_ScreenPlaybackSpeed";

    public static QualityLevel ms_QualityLevel = QualityLevel.None;
    public static Quality_ScreenPlaybackSpeed ms_Quality_ScreenPlaybackSpeed = Quality_ScreenPlaybackSpeed.High;
    public static Quality_Resolution ms_Quality_Resolution = Quality_Resolution.None;
    public static Quality_Shadow ms_Quality_Shadow = Quality_Shadow.On;
    public static Quality_Special_Effects ms_Quality_Special_Effects = Quality_Special_Effects.High;
    public static QualityOption ms_QualityOption = QualityOption.HD;
    public static QaulityModel ms_QaulityModel = QaulityModel.Ingame;

    /// <summary>The models on show are those of the lobby's screens or of a battle.</summary>
    public static void UseModelQuality(QaulityModel aModel) => ms_QaulityModel = aModel;

    // Glow is off on the first start and allowed once a restart has cleared the player's state.
    public static bool ms_GlowAble;
    public static bool ms_ProjectorAble = true;

    // The size of which the lower resolutions are fractions.
    public static int ms_ResolutionW;
    public static int ms_ResolutionH;

    private static bool IsHandheld => Device.RunsOn is RuntimePlatform.Android or RuntimePlatform.IPhone;

    // The desktops whose players and editors the presets were made for.
    private static bool IsPresetDesktop => Device.RunsOn is RuntimePlatform.Windows or RuntimePlatform.Mac;

    public static void InitResolution()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        (ms_ResolutionW, ms_ResolutionH) =
            width > MaxRenderWidth
                ? (MaxRenderWidth, (int)(height * ((float)MaxRenderWidth / width)))
                : (width, height);
        DebugLog.Write($"Init ResolutionW : {ms_ResolutionW}\t ResolutionH : {ms_ResolutionH}");
    }

    /// <summary>
    /// Chooses the preset on a device that has never run the game: the best on Windows and the Mac, the device's own
    /// on a phone, and the lowest on any other desktop. Any other platform was to be left as it stood, with no
    /// preset at all: the options then marked none, and a shadow, effect or resolution chosen there saved the level
    /// "none", which every later start refused with an error and applied nothing of. It takes the lowest instead, the
    /// level that such a platform is rated at.
    /// </summary>
    public static void FirstQualityLevel()
    {
        DebugLog.Write($"FirstQualityLevel>>  {Device.RunsOn}");
        if (IsHandheld)
            SetPlatformQualityLevel();
        else
            SetQualityLevel(GetMyQualityLevel(), aIsDefalt: false);
    }

    public static void SetPlatformQualityLevel()
    {
        DebugLog.Write($"SetPlatformQualityLevel>>  {Device.Graphics.Name} g: {Device.Graphics.MemoryMegabytes}");
        if (!Preferences.Has(QualityLevelKey))
            SetQualityLevel(RateGraphicsDevice(), aIsDefalt: false);
    }

    public static QualityLevel GetMyQualityLevel()
    {
        if (IsPresetDesktop)
            return QualityLevel.Best;
        if (!IsHandheld || Preferences.Has(QualityLevelKey))
            return QualityLevel.Low;
        return RateGraphicsDevice();
    }

    /// <summary>
    /// Applies a preset. Unless <paramref name="aIsDefalt"/>, the player's saved choices win over it.
    /// </summary>
    public static void SetQualityLevel(QualityLevel aQualityLevel, bool aIsDefalt)
    {
        SetEngineQualityLevel(aQualityLevel);
        if (zelLanguage.InstanceOrNull is not { } presets)
            return;

        LoadQualityLevel();
        ms_QualityLevel = aQualityLevel;
        if (presets.GetDefaultQuality(aQualityLevel) is not { } preset)
        {
            Log.Error($"QualityLevel    >>  {aQualityLevel}");
            return;
        }

        // The choices are recorded first, so a preset leaves the screen's resolution as it was.
        ms_Quality_Special_Effects = Choose(EffectsKey, ms_Quality_Special_Effects, preset.m_Quality_Special_Effects);
        ms_Quality_Shadow = Choose(ShadowKey, ms_Quality_Shadow, preset.m_Quality_Shadow);
        ms_Quality_Resolution = Choose(ResolutionKey, ms_Quality_Resolution, preset.m_Quality_Resolution);
        ms_Quality_ScreenPlaybackSpeed = Choose(
            FrameRateKey,
            ms_Quality_ScreenPlaybackSpeed,
            preset.m_Quality_ScreenPlaybackSpeed
        );
        InitQualityLevel(
            ms_Quality_Special_Effects,
            ms_Quality_Shadow,
            ms_Quality_Resolution,
            ms_Quality_ScreenPlaybackSpeed
        );

        T Choose<T>(string key, T saved, T fromPreset) => aIsDefalt || !Preferences.Has(key) ? fromPreset : saved;
    }

    public static void LoadQualityLevel()
    {
        ms_Quality_Special_Effects = (Quality_Special_Effects)Preferences.GetInt(EffectsKey, 0);
        ms_Quality_Shadow = (Quality_Shadow)Preferences.GetInt(ShadowKey, 0);
        ms_Quality_Resolution = (Quality_Resolution)Preferences.GetInt(ResolutionKey, 0);
        ms_Quality_ScreenPlaybackSpeed = (Quality_ScreenPlaybackSpeed)Preferences.GetInt(FrameRateKey, 0);
        ms_QualityLevel = (QualityLevel)Preferences.GetInt(QualityLevelKey, 0);
    }

    /// <summary>Applies and saves the four graphics choices.</summary>
    public static void InitQualityLevel(
        Quality_Special_Effects aQuality_Special_Effects,
        Quality_Shadow aQuality_Shadow,
        Quality_Resolution aQuality_Resolution,
        Quality_ScreenPlaybackSpeed aQuality_ScreenPlaybackSpeed
    )
    {
        DebugLog.Write("UpdateQualityLevel>>     ");
        ms_Quality_Special_Effects = aQuality_Special_Effects;
        ms_Quality_Shadow = aQuality_Shadow;
        ms_Quality_ScreenPlaybackSpeed = aQuality_ScreenPlaybackSpeed;

        zelProjectorManager.InstanceOrNull?.TurnProjector(aQuality_Shadow == Quality_Shadow.On);
        if (FrameRateFor(aQuality_ScreenPlaybackSpeed) is { } rate)
            Screen.TargetFrameRate = rate;
        // Only a changed choice resizes the screen.
        if (aQuality_Resolution != ms_Quality_Resolution)
            ApplyResolution(aQuality_Resolution);
        ms_Quality_Resolution = aQuality_Resolution;

        Preferences.SetInt(EffectsKey, (int)ms_Quality_Special_Effects);
        Preferences.SetInt(ShadowKey, (int)ms_Quality_Shadow);
        Preferences.SetInt(ResolutionKey, (int)ms_Quality_Resolution);
        Preferences.SetInt(FrameRateKey, (int)ms_Quality_ScreenPlaybackSpeed);
        SaveSetting(QualityLevelKey, (int)ms_QualityLevel);
        DebugLog.Write($"Quality_Resolution {ms_Quality_Resolution}");
        DebugLog.Write($"Quality_Special_Effects {ms_Quality_Special_Effects}");
        DebugLog.Write($"Quality_Shadow {ms_Quality_Shadow}");
        DebugLog.Write($"Quality_ScreenPlaybackSpeed {ms_Quality_ScreenPlaybackSpeed}");
    }

    /// <summary>The suffix of the model variant to load.</summary>
    public static string GetModelquality() =>
        (ms_QaulityModel, ms_QualityOption) switch
        {
            (QaulityModel.Lobby, QualityOption.HD) => "Lobby",
            (QaulityModel.Ingame, QualityOption.HD) => "HD",
            (QaulityModel.Lobby or QaulityModel.Ingame, QualityOption.Low) => "Low",
            _ => "error",
        };

    /// <summary>The device table counts its grades from 1; a grade beyond the presets is not trusted.</summary>
    private static QualityLevel RateGraphicsDevice()
    {
        var table = zelTableDeviceInfo.Instance;
        if (table.GetDeviceInfoByGraphicsDevice(Device.Graphics.Name) is { } device)
            return LevelOfGrade(device.m_Level);

        var grade = table.GetAndroidDeviceGPUByGraphicsDeviceVersion(
            Device.Graphics.Name,
            Device.Graphics.MemoryMegabytes
        );
        var level = (QualityLevel)Math.Max(grade - 1, 0);
        return level == QualityLevel.None ? QualityLevel.Low : level;
    }

    private static QualityLevel LevelOfGrade(QualityLevel aGrade)
    {
        var level = (QualityLevel)Math.Max((int)aGrade - 1, 0);
        DebugLog.Write($"Find QualityLevel:  {level}");
        return level;
    }

    /// <summary>The frames a second that a choice asks of a phone; a desktop's rate is left as it is.</summary>
    public static int? FrameRateFor(Quality_ScreenPlaybackSpeed aSpeed)
    {
        if (Device.RunsOn is RuntimePlatform.IPhone)
            return 30;
        if (Device.RunsOn is not RuntimePlatform.Android)
            return null;
        return aSpeed switch
        {
            Quality_ScreenPlaybackSpeed.Low => 20,
            Quality_ScreenPlaybackSpeed.Medium => 30,
            Quality_ScreenPlaybackSpeed.High => 40,
            _ => 30,
        };
    }

    /// <summary>
    /// The best resolution has no limit, because the window may grow after the start; an unknown choice changes
    /// nothing. The platform keeps the size for the later starts, as it keeps a screen resolution: they only record
    /// the choice, so a size that lasted for the run alone was lost at every start while the options still showed it.
    /// </summary>
    private static void ApplyResolution(Quality_Resolution aResolution)
    {
        var (w, h) = (ms_ResolutionW, ms_ResolutionH);
        (int W, int H)? size = aResolution switch
        {
            Quality_Resolution.Low => (w / 2, h / 2),
            Quality_Resolution.Medium => (w / 3 * 2, h / 3 * 2),
            Quality_Resolution.High => (w / 4 * 3, h / 4 * 3),
            Quality_Resolution.Best => (w, h),
            _ => null,
        };
        var (shownW, shownH) = size ?? (w, h);
        DebugLog.Write($"Setting ResolutionW : {shownW}\t ResolutionH : {shownH}");
        if (aResolution == Quality_Resolution.Best)
            Screen.KeepRenderSizeLimit(null);
        else if (w != 0 && size is not null)
            Screen.KeepRenderSizeLimit(size);
    }

    private static void ClearQuality()
    {
        ms_QualityOption = QualityOption.HD;
        ms_QaulityModel = QaulityModel.Ingame;
        ms_GlowAble = true;
        ms_ProjectorAble = true;
        ms_ResolutionW = 0;
        ms_ResolutionH = 0;
    }

    public static void SetGlowAble(bool aOn) => ms_GlowAble = aOn;

    public static void SetProjectorAble(bool aOn) => ms_ProjectorAble = aOn;
}
