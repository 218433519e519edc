namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Runs once, when the achieved drone missions have been shown.</summary>
    public static Action? ms_CallBack_DroneMission;
}
