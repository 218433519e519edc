/*
 * Lists one inventory tab as pairs of id and amount, in ascending order of id because the tab is a
 * sorted map.
 */
namespace Ironlark.Server;

/// <summary>A pilot's stacks.</summary>
[Commands]
internal static class InventoryCommands
{
    public static HttpResponse.InventoryList List(Pilot pilot, HttpRequest.InventoryList request)
    {
        // The cast lets any number through; the check after it refuses types that are not kept as
        // stacks.
        var type = (UserAssetType)request.item_tab;
        Require(Inventory.Holds(type), Code.ERROR_INVENTORYTAB);
        var stacks = pilot.Get<Inventory>().Tab(type);
        return new()
        {
            result =
            [
                .. stacks.Select(stack => new HttpResponse.InventoryList.Result
                {
                    id = stack.Key,
                    amount = stack.Value,
                }),
            ],
        };
    }
}
