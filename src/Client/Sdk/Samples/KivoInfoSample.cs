/*
 * Offers one button for each device or account query of the plug-in and shows the static answer
 * text under a fixed prefix. OfferAll names each button after its method and fills the columns in
 * the order of the list, so moving an entry moves its button.
 */
using static Ironlark.Client.BrevoltSDK.Brevolt;

namespace Ironlark.Client;

/// <summary>The sample screen of the device and account queries.</summary>
[BindsIn("KivoInfoSample")]
public sealed class KivoInfoSample : SampleScreen
{
    public static string requestMessagae = "";

    protected override string Output => "requestMessagae : " + requestMessagae;

    /// <summary>
    /// Nine buttons fit in a column, so the 31 queries take four. getCDNAddress has index 22: 22 /
    /// 9 gives column 2 (x 340) and 22 % 9 gives row 4 (y 260). A 37th query would index past this
    /// array.
    /// </summary>
    protected override float[] Columns => [10, 170, 340, 510];

    protected override void Bind(WindowBinder screen)
    {
        OfferTop(nameof(Home), onBackPressed);
        OfferAll(
            getNetworkType,
            getDisplaySize,
            getDeviceType,
            getDeviceUTCOffset,
            getVersionName,
            getVersionCode,
            getAppLanguage,
            getDeviceLanguage,
            getAvailInternalStorageSize,
            getDeviceName,
            getPackageName,
            getOsVersion,
            getNetworkCarrier,
            getAvailableRAMSize,
            getTotalRAMSize,
            getMCC,
            getMNC,
            getDeviceCountry,
            getSDKVersion,
            getLoginType,
            getAdvertisingId,
            getFingerPrint,
            getCDNAddress,
            getLastConnectedServerId,
            getUserName,
            getPrivateKey,
            getServerId,
            getStoreId,
            isReview,
            isLinking,
            getIPCountry
        );
    }
}
