namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Runs once, when the achieved drone missions have been shown.</summary>
    public static Action? ms_CallBack_DroneMission;

    /// <summary>The callback for the achieved drone missions, which runs only once.</summary>
    public static Action? TakeDroneMissionCallBack()
    {
        var callBack = ms_CallBack_DroneMission;
        ms_CallBack_DroneMission = null;
        return callBack;
    }
}
