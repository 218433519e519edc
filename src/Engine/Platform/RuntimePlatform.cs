namespace Ironlark.Engine;

/// <summary>The operating system that the game runs on, as the game's settings tell them apart.</summary>
public enum RuntimePlatform
{
    Windows,
    Mac,
    Linux,
    Android,
    IPhone,
    Other,
}

public static class RuntimePlatforms
{
    /// <summary>The operating system of this process.</summary>
    public static RuntimePlatform ThisMachine =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.Mac
        : OperatingSystem.IsLinux() ? RuntimePlatform.Linux
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhone
        : RuntimePlatform.Other;
}
