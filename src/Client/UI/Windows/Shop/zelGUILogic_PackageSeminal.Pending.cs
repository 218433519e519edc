/*
 * Declares the InType values and methods that only call NotBuilt.Reach with the name
 * PackageSeminal, Bind included; the arguments go unused and no page is filled here.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_PackageSeminal : WindowLogic
{
    public enum InType
    {
        None,
        Normal,
        Shop,
    }

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("PackageSeminal");

    public void SetOffSelectTab() => NotBuilt.Reach("PackageSeminal");

    public void LoadPackageInfo(HttpResponse.ShopPackageList.Result aPackage) => NotBuilt.Reach("PackageSeminal");

    public void LoadShopPackageInfo(int aPackageID) => NotBuilt.Reach("PackageSeminal");
}
