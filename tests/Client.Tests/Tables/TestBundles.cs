/*
 * Packs node templates into bundle bytes, opens them as a bundle and appends it to the running
 * loader's data list, so a loader must exist before either overload is called.
 */
namespace Ironlark.Client.Tests;

/// <summary>Hands the loader bundles as if it had downloaded them.</summary>
internal static class TestBundles
{
    public static void Offer(string name, params Node[] templates)
    {
        var writer = new BundleWriter();
        foreach (var template in templates)
            writer.Add(template.Name, template);
        Offer(name, writer.ToBytes());
    }

    public static void Offer(string name, byte[] bytes) =>
        zelAssetbundleLoader.Instance!.m_DataList.Add(
            new() { m_AssetbundleName = name, m_AssetBundle = Bundle.Open(bytes) }
        );
}
