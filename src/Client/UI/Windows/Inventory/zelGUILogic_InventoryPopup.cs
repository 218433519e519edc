/*
 * Combines units of one material into the material that its table row names as the mix result.
 * DoShow runs DoBuild, which reads both rows, fills the icons and counts, keeps the costs in
 * fields and resets the slider. ShowCount, the slider's callback, turns the chosen number into a
 * price. OnClick_Combine checks material and gold and sends the request; OnCombined then books the
 * result locally and closes the popup. Bind must have run first, since it makes the slider and
 * finds the labels.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Combines a material into the one its row names, so many at a time, for gold.</summary>
public sealed class zelGUILogic_InventoryPopup : WindowLogic
{
    private const float AlarmSeconds = 3;

    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
    }

    private Node m_BeforeIcon = null!;
    private Node m_BeforeMaterialIcon = null!;
    private Picture m_BeforeFrame = null!;
    private Label m_BeforeCount = null!;
    private Node m_AfterIcon = null!;
    private Picture m_AfterFrame = null!;
    private Node m_LackTag = null!;
    private Node m_Arrow = null!;
    private Label m_CombineCount = null!;
    private Label m_CombinePrice = null!;
    private CountSlider m_Slider = null!;

    public LabStateType m_LabStateType;
    public int m_TotalCount;
    public int m_NeedCount;
    public int m_NeedPrice;
    public int m_TotalPrice;
    public int m_Before_MatID;
    public string m_After_MatName = "";
    public HttpResponse.InventoryList.Result m_InventoryInfo = new();

    public int m_CombineNum => m_Slider.m_Count;
    public int m_CombineAbleNum => m_Slider.m_Largest;

    protected override void Bind(WindowBinder window)
    {
        m_BeforeIcon = window.Find("Before_Item_Icon");
        m_BeforeMaterialIcon = window.Find("Before_Material_Icon");
        m_BeforeFrame = window.Find<Picture>("Before_Item_BackGround");
        m_BeforeCount = window.Label("Before_Material_Num_Label");
        m_AfterIcon = window.Find("After_Item_Icon");
        m_AfterFrame = window.Find<Picture>("After_Item_BackGround");
        m_LackTag = window.Find("Material_Alarm");
        m_Arrow = window.Find("Arrow");
        m_CombineCount = window.Label("ItemNum_Label");
        m_CombinePrice = window.Label("Gold_Label");
        m_Slider = new CountSlider(window, ShowCount);
        window.Button("Combine_Btn", OnClick_Combine);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(HttpResponse.InventoryList.Result aEntry, LabStateType aLabState)
    {
        DoBuild(aEntry, aLabState);
        m_Window.DoShow();
    }

    public void DoBuild(HttpResponse.InventoryList.Result aEntry, LabStateType aLabState)
    {
        // Hidden before the lookups, so that the early return below leaves no piece mark from the
        // last material.
        m_BeforeMaterialIcon.SetActive(false);
        (m_LabStateType, m_InventoryInfo, m_Before_MatID) = (aLabState, aEntry, aEntry.id);
        var before = zelTableItemMaterial
            .Instance.GetItemMaterialByID(aEntry.id)
            .OrNote($"ItemMaterialTable is Null! : {aEntry.id}");
        var after = before is null
            ? null
            : zelTableItemMaterial
                .Instance.GetItemMaterialByID(before.m_Mix_result)
                .OrNote($"ItemMaterialTable is Null! : {before.m_Mix_result}");
        // The amount is a divisor further down: a row asking for 0 units would throw at the
        // slider's reset, so it stops here.
        if (before is null || after is null || before.m_Mix_amount < 1)
            return;

        SetIconSpriteName(m_BeforeIcon, UserAssetType.Material, aEntry.id, true);
        SetMaterialFrame(m_BeforeFrame, before.m_Grade);
        m_BeforeMaterialIcon.SetActive(InventoryOrder.ShowsPieceMark(before));
        SetIconSpriteName(m_AfterIcon, UserAssetType.Material, after.m_Id, true);
        SetMaterialFrame(m_AfterFrame, after.m_Grade);
        m_After_MatName = after.GetName();

        // With 25 held and 10 needed the label reads 25/10 and the arrow shows; with 7 held it
        // reads 7/10, the lack tag shows and the slider is not touchable.
        var enough = aEntry.amount >= before.m_Mix_amount;
        m_BeforeCount.Text = $"{aEntry.amount}/{before.m_Mix_amount}";
        m_BeforeCount.Color = GetLabelColorByColorType(enough ? ColorType.Active : ColorType.Default);
        m_LackTag.SetActive(!enough);
        m_Arrow.SetActive(enough);
        m_Slider.SetTouchable(enough);

        (m_TotalCount, m_NeedCount, m_NeedPrice) = (aEntry.amount, before.m_Mix_amount, before.m_Mix_gold);
        // Whole division drops the leftover: 25 held at 10 apiece gives 2. The costs are set
        // before this because ShowCount multiplies by m_NeedPrice.
        m_Slider.Reset(aEntry.amount / before.m_Mix_amount);
    }

    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// Keeps the total in m_TotalPrice for OnClick_Combine to test against the purse. At 500 gold
    /// apiece, 3 combinations cost 1,500, shown in red when the character holds less.
    /// </summary>
    private void ShowCount()
    {
        m_CombineCount.Text = Localized.Str(Text.RandomBoxAmount, m_CombineNum);
        m_TotalPrice = m_NeedPrice * m_CombineNum;
        m_CombinePrice.Color = GetLabelColorByColorType(Gold < m_TotalPrice ? ColorType.Red : ColorType.Gold);
        m_CombinePrice.Text = $"{m_TotalPrice:n0}";
    }

    internal void OnClick_Combine()
    {
        // Material is tested before gold, so a player short of both is told of the material;
        // neither case sends a request.
        if (m_TotalCount < m_NeedCount)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughMaterials), AlarmSeconds);
            return;
        }
        if (Gold < m_TotalPrice)
        {
            Popups.OfferGold();
            return;
        }
        // The reply comes later, when DoBuild may have filled the fields from another entry, so
        // the values sent are kept in locals for the booking.
        var (consumed, count, need, price, caller) = (
            m_Before_MatID,
            m_CombineNum,
            m_NeedCount,
            m_NeedPrice,
            m_LabStateType
        );
        HttpNetwork.Instance.Send_InventoryMaterialUpgrade(
            ms_LastSelect_CharacterID,
            consumed,
            count,
            Reply
                .Locked<HttpResponse.InventoryMaterialUpgrade>(reply =>
                    OnCombined(reply.result.material_id, consumed, count, need, price, caller)
                )
                .Explain(InventoryRefusals.Combine)
                .LogsAs(LogKind.Developer)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    /// <summary>
    /// Price and need are per combination: 3 combinations at 500 gold and 10 units spend 1,500
    /// gold, take 30 units and give 3. The made material's id comes from the reply, the amounts
    /// from the values kept at the click.
    /// </summary>
    private void OnCombined(int aMade, int aConsumed, int aCount, int aNeed, int aPrice, LabStateType aCaller)
    {
        CheckEventMissionClear(null, true);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice * aCount, true);
        var fromInventory = aCaller == LabStateType.In_Inventory;
        MaterialBooking.Take(aConsumed, aNeed * aCount, fromInventory);
        MaterialBooking.Give(aMade, aCount, fromInventory);
        MaterialBooking.Refresh(aCaller);
        Popups.Alarm(Localized.Str(Text.MaterialCombined, m_After_MatName), AlarmSeconds);
        DoHide();
    }
}
