using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What each choice of the options does.
public sealed partial class zelGUILogic_GameSetup
{
    private void SetQuality(QualityLevel aLevel)
    {
        SetQualityLevel(aLevel, true);
        Save("QualityLevel", (int)aLevel);
        SetGraphicPage();
    }

    private void Apply(
        Quality_Special_Effects? effects = null,
        Quality_Shadow? shadow = null,
        Quality_Resolution? resolution = null,
        Quality_ScreenPlaybackSpeed? speed = null
    )
    {
        InitQualityLevel(
            effects ?? ms_Quality_Special_Effects,
            shadow ?? ms_Quality_Shadow,
            resolution ?? ms_Quality_Resolution,
            speed ?? ms_Quality_ScreenPlaybackSpeed
        );
        SetGraphicPage();
    }

    private List<GameOption> MannerChoices(WindowBinder window, MannerModeOption aOption)
    {
        string name = aOption switch
        {
            MannerModeOption.AllModeON => "All",
            MannerModeOption.CostumeON => "Costume",
            MannerModeOption.GachaON => "Gacha",
            MannerModeOption.LoadingTipON => "Loading",
            _ => "Blood",
        };
        var choices = new List<GameOption>();
        for (int n = 1; n <= 2; n++)
        {
            var button = window.Find($"{name}_{n}_Btn");
            bool on = n == 1;
            choices.Add(new GameOption(button, new WindowBinder(button).Find("Active")));
            Listener.Of(button).Click = _ => OnClick_Manner(aOption, on);
        }
        return choices;
    }

    private void OnClick_Manner(MannerModeOption aOption, bool aOn)
    {
        if (aOption == MannerModeOption.AllModeON)
        {
            foreach (var option in Enum.GetValues<MannerModeOption>())
                SetMannerMode(option, aOn);
        }
        else
            SetMannerMode(aOption, aOn);
        SetMannerPage();
        // The whole group turns costumes over too: left as she is, the pilot in view would go on wearing the costume
        // display that the option has just turned off (or on) until the lobby is next built, so she is dressed again
        // as for the costume choice.
        if (
            aOption is MannerModeOption.AllModeON or MannerModeOption.CostumeON
            && zelLobbyMain.InstanceOrNull is { } lobby
        )
        {
            StopRoutines(nameof(UpdateLobbyCharacter));
            StartRoutine(UpdateLobbyCharacter(lobby));
        }
    }

    /// <summary>Dresses the lobby pilot again, with or without her costume on show.</summary>
    private static Routine UpdateLobbyCharacter(zelLobbyMain aLobby)
    {
        yield return aLobby.StartRoutine(aLobby.UpdateCharacter());
    }

    /// <summary>An on and an off button, each with the mark "Active".</summary>
    private void Switch(WindowBinder window, string aName, Action<bool> aOnClick)
    {
        GameOption Side(string side, bool on)
        {
            var button = window.Find($"{aName}_{side}_Btn");
            Listener.Of(button).Click = _ =>
            {
                ShowSwitch(aName, on);
                aOnClick(on);
            };
            return new GameOption(button, new WindowBinder(button).Find("Active"));
        }
        m_Switches[aName] = (Side("On", true), Side("Off", false));
    }

    private void ShowSwitch(string aName, bool aOn)
    {
        var (on, off) = m_Switches[aName];
        on.m_Active.SetActive(aOn);
        off.m_Active.SetActive(!aOn);
        if (aName == "Push")
        {
            m_Event_On_Active.SetActive(aOn);
            m_Event_Off_Active.SetActive(!aOn);
        }
    }

    private void ShowPush(bool aOn) => ShowSwitch("Push", aOn);

    private static void SetVolume(bool aOn, string aVolumeKey, string aSwitchKey)
    {
        float volume = aOn ? 1 : 0;
        if (zelSoundSystem.InstanceOrNull is { } sound)
        {
            if (aSwitchKey == "_BGM")
            {
                sound.m_BGSoundVolume = volume;
                sound.UpdateBGSoundVolume();
            }
            else
            {
                sound.m_EffectSoundVolume = volume;
                sound.UpdateEffectSoundVolume();
            }
        }
        // The buttons' own sounds follow the effect sounds.
        if (aSwitchKey == "_FX")
            Ironlark.Widgets.WidgetSound.Volume = volume;
        Preferences.SetFloat(aVolumeKey, volume);
        Save(aSwitchKey, aOn ? 1 : 0);
    }

    /// <summary>
    /// The publisher only offers to flip the consent to notices. Flipped on every click, a click on the choice already
    /// in force would turn the consent to the other value while the marks show this one, so it is flipped only when it
    /// differs from the choice.
    /// </summary>
    private static void OnClick_Event(bool aOn)
    {
        if (!IsSdkLogin || ms_EventAlram == (aOn ? "true" : "false"))
            return;
        zelMainSystem.ShowLock();
        zelMoblieBrevolt.Instance?.Brevolt_TogglePushStatus();
    }

    private static void Save(string aKey, int aValue)
    {
        Preferences.SetInt(aKey, aValue);
        Preferences.Save();
    }

    private static void IfSdk(Action<zelMoblieBrevolt> aCall)
    {
        if (IsSdkLogin && zelMoblieBrevolt.Instance is { } sdk)
            aCall(sdk);
    }

    private static void OnClick_Character()
    {
        Device.Clipboard = $"{ms_UserIdx}";
        Popups.Alarm(zelGlobalData.Str(Text.UserIndexCopied), 3);
    }

    private static void OnClick_Guide()
    {
        string address = ms_GameGuideURL is { Length: > 0 } configured ? configured : GuideAddress;
        DebugLog.Write("URL 이동       >>      " + address);
        Popups.OpenPage(address);
    }

    private static void OnClick_Unregister() =>
        Popups.AskIrreversible(
            zelGlobalData.Str(Text.UnregisterTitle),
            zelGlobalData.Str(Text.UnregisterQuestion),
            () => IfSdk(sdk => sdk.Brevolt_Unregister())
        );
}
