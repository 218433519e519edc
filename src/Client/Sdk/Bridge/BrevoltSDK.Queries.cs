/*
 * Asks the plug-in for facts about the device, the app and the account. Each method sends its own
 * name through Binding.Call with no arguments and returns nothing; the answer comes later as a
 * message that BrevoltSDKEventListener hands to the listener. Since nameof supplies the sent name,
 * renaming a method changes what the plug-in is asked. Call throws InvalidOperationException when
 * the binding found no plug-in, and unlike Announce it writes no log line.
 */
namespace Ironlark.Client;

public static partial class BrevoltSDK
{
    // Each is answered by the message of its name with the ending "Result".
    public static partial class Brevolt
    {
        public static void getNetworkType() => Binding.Call(nameof(getNetworkType));

        public static void getDisplaySize() => Binding.Call(nameof(getDisplaySize));

        public static void getDeviceType() => Binding.Call(nameof(getDeviceType));

        public static void getDeviceUTCOffset() => Binding.Call(nameof(getDeviceUTCOffset));

        public static void getVersionName() => Binding.Call(nameof(getVersionName));

        public static void getVersionCode() => Binding.Call(nameof(getVersionCode));

        public static void getAppLanguage() => Binding.Call(nameof(getAppLanguage));

        public static void getDeviceLanguage() => Binding.Call(nameof(getDeviceLanguage));

        public static void getAvailInternalStorageSize() => Binding.Call(nameof(getAvailInternalStorageSize));

        public static void getDeviceName() => Binding.Call(nameof(getDeviceName));

        public static void getPackageName() => Binding.Call(nameof(getPackageName));

        public static void getOsVersion() => Binding.Call(nameof(getOsVersion));

        public static void getNetworkCarrier() => Binding.Call(nameof(getNetworkCarrier));

        public static void getAvailableRAMSize() => Binding.Call(nameof(getAvailableRAMSize));

        public static void getTotalRAMSize() => Binding.Call(nameof(getTotalRAMSize));

        public static void getMCC() => Binding.Call(nameof(getMCC));

        public static void getMNC() => Binding.Call(nameof(getMNC));

        public static void getDeviceCountry() => Binding.Call(nameof(getDeviceCountry));

        public static void getSDKVersion() => Binding.Call(nameof(getSDKVersion));

        public static void getLoginType() => Binding.Call(nameof(getLoginType));

        public static void getAdvertisingId() => Binding.Call(nameof(getAdvertisingId));

        public static void getFingerPrint() => Binding.Call(nameof(getFingerPrint));

        public static void getCDNAddress() => Binding.Call(nameof(getCDNAddress));

        /// <summary>
        /// The sample listener does more than show this answer: getLastConnectedServerIdResult
        /// stores the id and then calls zelGlobalData.DoPatchStart, so asking can start the patch.
        /// </summary>
        public static void getLastConnectedServerId() => Binding.Call(nameof(getLastConnectedServerId));

        public static void getUserName() => Binding.Call(nameof(getUserName));

        /// <summary>
        /// The sample listener drops the received text before it calls TellInfo, so neither its log
        /// line nor the screen carries the key.
        /// </summary>
        public static void getPrivateKey() => Binding.Call(nameof(getPrivateKey));

        public static void getServerId() => Binding.Call(nameof(getServerId));

        public static void getStoreId() => Binding.Call(nameof(getStoreId));
    }
}
