using System.Runtime.CompilerServices;

namespace Ironlark.Client;

/// <summary>Decides what each answer of the publisher's platform means to the game.</summary>
public sealed partial class BrevoltSDKSampleListener : BrevoltSDKInterface
{
    private const string Healthy = "1000";
    private const string ScreenShotNode = "CafeSdkController";

    public void onInitializeSuccess(string result) => Trace(name: "onInitalizeSuccess")?.Brevolt_Login();

    public void onInitializeFailure(string result) => Trace(result, "onInitalizeFailure")?.Brevolt_InitializeFail();

    public void onLoginSuccess(string result)
    {
        var adapter = Trace();
        // An answer that is no login record carries no account to sign in with: going on would fail on the missing
        // record, so it counts as a failed login.
        if (Decode<LoginInfo>(result) is not { } login)
        {
            adapter?.Brevolt_LoginFail();
            return;
        }

        zelGlobalData.StoreSignInKeys(login.userName!, login.privateKey!);
        DebugLog.Write($">>   AuthID: {login.userName}    >>");
        adapter?.Brevolt_GetServerList();
    }

    public void onLoginFailure() => Trace()?.Brevolt_LoginFail();

    public void getServerListSuccess(string result)
    {
        Trace(result);
        zelGlobalData.SetServerInfo(result);
    }

    public void getServerListFailure(string result) => Trace(result)?.Brevolt_GetServerListFail(result);

    public void getLastConnectedServerIdResult(string result)
    {
        Trace();
        DebugLog.Write("LastConnectedServerId : " + result);
        zelGlobalData.StoreLastConnectedServer(result);

        zelGlobalData.DoPatchStart();
    }

    public void getHealthCheckServerSuccess(string result)
    {
        var adapter = Trace(result);
        var health = Decode<SDKResult>(result);
        if (health?.result == Healthy)
            zelGlobalData.GetServerCDNURL();
        else
            adapter?.Brevolt_HealthCheckServerFail(health?.error);
    }

    public void getHealthCheckServerFailure(string result) =>
        Trace(result)?.Brevolt_HealthCheckServerFail(Decode<SDKResult>(result)?.error);

    public void onPlayerInfoFailure(string result) => Trace(result)?.Brevolt_PlayerInfoFail(result);

    public void onUnregisterSuccess(string result) => Trace()?.CallBack_Unregister_Success();

    public void onUnregisterFailure(string result) => Trace(result)?.CallBack_Unregister_Fail();

    public void onLinkingMove() => Trace()?.Brevolt_LinkingMove();

    public void onLinkingFailure(string result) => Trace(result)?.Brevolt_ShowLinkingFail(result);

    public void onTogglePushStatusSuccess(string result) => Trace()?.Brevolt_GetPushStatus();

    public void onTogglePushStatusFailure(string result) => Trace()?.Brevolt_TogglePushStatusFail(result);

    public void getPushStatusResult(string result)
    {
        Trace();
        zelMainSystem.HideLock();
        DebugLog.Write("PushStatus : " + result);
        zelGlobalData.StorePushStatus(result);
    }

    public void onIsReviewResult(string result)
    {
        TellInfo(result);
        zelMoblieBrevolt.Instance?.Brevolt_IsReview(result);
    }

    public void isGamecenterLoginResult(string result)
    {
        Trace(result);
        zelGlobalData.SetIosIsGameCenterLogin(result);
    }

    public void onScreenShot()
    {
        Trace();
        (Scenes.FindNode(ScreenShotNode) ?? new Node(ScreenShotNode)).GetOrAdd<SampleBehaviour>().captureScreenShot();
    }

    /// <summary>
    /// Logs an answer, and gives the game's adapter to pass it on to. The sample screens take the answers with no adapter
    /// in their scene, so each answer passes it on only where there is one: a call on the missing adapter would end the
    /// answer in an exception.
    /// </summary>
    private static zelMoblieBrevolt? Trace(string? result = null, [CallerMemberName] string name = "")
    {
        DebugLog.Write($"BrevoltSDKSampleListener : {name}(){(result is null ? "" : " = " + result)}");
        return zelMoblieBrevolt.Instance;
    }
}
