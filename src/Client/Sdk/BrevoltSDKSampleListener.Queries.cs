/*
 * Shows the plug-in's answers to device and account queries on the information sample. Each method
 * here passes a text to TellInfo, which labels it with the calling method's name, writes a log
 * line through Trace and overwrites KivoInfoSample.requestMessagae, so the latest answer is the
 * one on show. BrevoltSDKEventListener finds the interface's operations by name, so a method's
 * name serves both as label and as message.
 */
using System.Runtime.CompilerServices;

namespace Ironlark.Client;

// The answers to the device and account queries, which only the information sample asks.
public sealed partial class BrevoltSDKSampleListener
{
    public void getNetworkTypeResult(string result) => TellInfo(result);

    public void getDisplaySizeResult(string result) => TellInfo(result);

    public void getDeviceTypeResult(string result) => TellInfo(result);

    public void getDeviceUTCOffsetResult(string result) => TellInfo(result);

    public void getVersionNameResult(string result) => TellInfo(result);

    public void getVersionCodeResult(string result) => TellInfo(result);

    public void getAppLanguageResult(string result) => TellInfo(result);

    public void getDeviceLanguageResult(string result) => TellInfo(result);

    public void getAvailInternalStorageSizeResult(string result) => TellInfo(result);

    public void getDeviceNameResult(string result) => TellInfo(result);

    public void getPackageNameResult(string result) => TellInfo(result);

    public void getOsVersionResult(string result) => TellInfo(result);

    public void getNetworkCarrierResult(string result) => TellInfo(result);

    public void getAvailableRAMSizeResult(string result) => TellInfo(result);

    public void getTotalRAMSizeResult(string result) => TellInfo(result);

    public void getMCCResult(string result) => TellInfo(result);

    public void getMNCResult(string result) => TellInfo(result);

    public void getDeviceCountryResult(string result) => TellInfo(result);

    public void getSDKVersionResult(string result) => TellInfo(result);

    public void getLoginTypeResult(string result) => TellInfo(result);

    public void getAdvertisingIdResult(string result) => TellInfo(result);

    public void getFingerPrintResult(string result) => TellInfo(result);

    public void getCDNAddressResult(string result) => TellInfo(result);

    public void getUserNameResult(string result) => TellInfo(result);

    public void getServerIdResult(string result) => TellInfo(result);

    public void getStoreIdResult(string result) => TellInfo(result);

    public void getIPCountryResult(string result) => TellInfo(result, logged: true);

    // The key is never shown.
    public void getPrivateKeyResult(string result) => TellInfo("");

    /// <summary>
    /// The compiler fills name with the calling method's name, so callers leave it out; a helper
    /// put between them would show its own name instead.
    /// </summary>
    private static void TellInfo(string result, bool logged = false, [CallerMemberName] string name = "")
    {
        // With logged left false, Trace gets null, and the log line shows that an answer came but
        // not its text.
        Trace(logged ? result : null, name);
        // The screen gets the text whatever logged says: "12" for getVersionCodeResult shows as
        // "getVersionCodeResult : 12".
        KivoInfoSample.requestMessagae = $"{name} : {result}";
    }
}
