namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.InventoryList.Result> ms_InventoryList = [];

    /// <summary>One ticket of a held stack used; the stack goes when none is left.</summary>
    /// <returns>Whether the stack is used up.</returns>
    public static bool BookTicketUsed(HttpResponse.InventoryList.Result aTicket)
    {
        aTicket.amount--;
        if (aTicket.amount >= 1)
            return false;
        ms_InventoryList.Remove(aTicket);
        return true;
    }

    public static HttpResponse.InventoryList.Result? GetInventoryInfo(UserAssetType aUserAssetType, int aID) =>
        ms_InventoryList.Find(held => held.m_UserAssetType == aUserAssetType && held.id == aID);

    public static int GetRealMaterialCount(int aMatID) => GetInventoryInfo(UserAssetType.Material, aMatID)?.amount ?? 0;

    /// <summary>Whether the inventory holds something to open.</summary>
    public static bool GetInventoryNewMark() => ms_InventoryList.Exists(held => IsGachaTicket(held.m_UserAssetType));

    /// <summary>Whether a material is a piece of something, and is drawn as one.</summary>
    public static bool GetMaterialPieceIcon(int aID) =>
        zelTableItemMaterial.Instance.GetItemMaterialByID(aID).OrLog($"ItemMaterialTable is Null! : {aID}")
            is {
                m_Slot_type: 1,
                m_Type: MaterialType.Booster_Exp
                    or MaterialType.Booster_Gold
                    or MaterialType.Booster_Item
                    or MaterialType.PassTicket
                    or MaterialType.Making_Method
                    or MaterialType.AwakenStone
                    or MaterialType.Aunit_Item
                    or MaterialType.SocketChange_One
                    or MaterialType.Event
                    or MaterialType.OptionChange_Total
                    or MaterialType.SocketChange_Total
                    or MaterialType.OptionChange_One
                    or MaterialType.Transcend_Recipe
            };

    private static bool IsGachaTicket(UserAssetType aType) =>
        aType is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket;

    private static bool HoldsMaterial(int aID, int aAmount) =>
        GetInventoryInfo(UserAssetType.Material, aID)?.amount >= aAmount;

    /// <summary>Takes units from a stack that the player holds; an emptied stack leaves the bag, and true says so.</summary>
    public static bool TakeFromStack(HttpResponse.InventoryList.Result aHeld, int aAmount)
    {
        aHeld.amount -= aAmount;
        if (aHeld.amount >= 1)
            return false;
        ms_InventoryList.Remove(aHeld);
        return true;
    }

    /// <summary>Adds units of a material, as a new stack when none is held; returns the stack it made, if any.</summary>
    public static HttpResponse.InventoryList.Result? GiveMaterial(int aMaterialID, int aAmount)
    {
        if (GetInventoryInfo(UserAssetType.Material, aMaterialID) is { } held)
        {
            held.amount += aAmount;
            return null;
        }
        var made = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = aMaterialID,
            amount = aAmount,
        };
        ms_InventoryList.Add(made);
        return made;
    }

    /// <summary>The bag's list in order of id, which the chip list of the socket window asks for.</summary>
    public static void SortInventoryByID() => ms_InventoryList.Sort((a, b) => a.id.CompareTo(b.id));

    /// <summary>The bag's list in the order that the inventory's "all" tab shows it, and keeps.</summary>
    public static void SortInventory(Comparison<HttpResponse.InventoryList.Result> aOrder) =>
        ms_InventoryList.Sort(aOrder);

    private static void AddToInventory(UserAssetType aType, int aID, int aAmount)
    {
        if (GetInventoryInfo(aType, aID) is { } held)
            held.amount += aAmount;
        else
            ms_InventoryList.Add(
                new()
                {
                    m_UserAssetType = aType,
                    id = aID,
                    amount = aAmount,
                }
            );
    }

    private static void TakeFromInventory(UserAssetType aType, int aID, int aAmount)
    {
        if (GetInventoryInfo(aType, aID) is not { } held)
            return;
        held.amount -= aAmount;
        if (held.amount <= 0)
            ms_InventoryList.Remove(held);
    }

    public static void ClearInventory()
    {
        ms_InventoryList.Clear();
    }

    /// <summary>Adds a tab's stacks that hold something, each marked with its tab.</summary>
    public static void StoreInventoryList(UserAssetType aTab, HttpResponse.InventoryList aReply)
    {
        aReply.result.ForEach(stack => stack.m_UserAssetType = aTab);
        ms_InventoryList.AddRange(aReply.result.Where(stack => stack.amount > 0));
    }
}
