/*
 * Downloads the shops, the lotto and the packages as lazy sequences of steps, each storing its
 * reply before the next is asked for. The shop index has to come before its rows, whose requests
 * are cut from it. The package lists arrive type by type and are sorted once they are all in.
 */
using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The shops, the lotto and the packages.
public sealed partial class HttpObject
{
    private const int ShopRowsPerRequest = 4;

    private static readonly PackageType[] PackageTypes =
    [
        PackageType.One,
        PackageType.Step,
        PackageType.Month,
        PackageType.Level,
        PackageType.Condition,
    ];

    private static IEnumerable<ChainStep> LoadShop()
    {
        yield return Ask<TarnShow>(then => Net.Send_TarnShow(Pilot, then), StoreShowcase);
        yield return Ask<ShopNormalPurchased>(then => Net.Send_ShopNormalPurchased(Pilot, then), StoreShopPurchases);
        yield return Ask<ShopNormalIndex>(Net.Send_ShopNormalIndex, SetShopNormalIndex);
        // Rows are asked for from the end of the index: entries 1 to 10 go out as 10 to 7, 6 to 3,
        // then 2 and 1. An empty index still sends one request, with no rows named.
        foreach (var batch in Enumerable.Reverse(ms_ShopNormalIndexList).Chunk(ShopRowsPerRequest).DefaultIfEmpty([]))
            yield return Ask<ShopNormalList>(then => Net.Send_ShopNormalList([.. batch], then), AddShopNormalIndexMap);
        yield return Ask<ShopFreeList>(Net.Send_ShopFreeList, StoreShopFree);
        ForgetLottoSeason();
        // NOT_PROCESS_LOTTO counts as an answer too; taken as a refusal, it would have Run offer
        // this step again and hold up the loading.
        yield return Ask<LottoInfo>(Net.Send_LottoInfo, StoreLotto) with
        {
            Accepts = reply => reply.GetResultCode() is ResultCodeType.SUCCESS or ResultCodeType.NOT_PROCESS_LOTTO,
        };
    }

    private static IEnumerable<ChainStep> LoadPackages()
    {
        ClearPackageList();
        foreach (var type in PackageTypes)
            yield return Ask<ShopPackageList>(
                then => Net.Send_ShopPackageList((int)type, then),
                reply => AddShopPackageList(type, reply)
            );
        SortPackages();

        yield return Ask<ShopPackageView>(Net.Send_ShopPackageView, StoreSignInPackageView);
        yield return Ask<ShopPackagePurchased>(Net.Send_ShopPackagePurchased, StoreShopPackagePurchased);
        ClearArenaPositions();
        yield return MonthlyPackages();
        yield return Ask<EventHottimeList>(Net.Send_EventHottimeList, StoreEventHottimeList);
    }
}
