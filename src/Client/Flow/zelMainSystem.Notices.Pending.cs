/*
 * Passes requests for an item notice or a package popup to NotBuilt, opening no window itself.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public void ShowItemNoticePopup(zelGlobalData.ChattingData aChattingData) =>
        NotBuilt.ReachQuietly("ItemNoticePopup");

    public Routine ShowPackage(int aPackageID, PackageType aPackageType) => NotBuilt.ReachWhenRun("Package");
}
