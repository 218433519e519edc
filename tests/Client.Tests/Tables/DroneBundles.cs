namespace Ironlark.Client.Tests;

/// <summary>The drones' bundle, downloaded but holding no pictures: a drone's icon is then looked for and not found.</summary>
internal static class DroneBundles
{
    public static void Offer()
    {
        zelTableDrone.Instance.m_AssetbundleResourceName = "drones";
        TestBundles.Offer("drones_1.1.1");
    }
}
