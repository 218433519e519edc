/*
 * Takes a purchase through two requests, each started by the step before it. OnClick_Buy checks
 * the balance and sends the purchase, OnBought books the costume and asks to wear it, and OnWorn
 * marks it worn, reports the gear score and closes the window. m_CostumeID, set by DoShow, carries
 * the costume through the whole chain.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>Offers one costume for Minerals at its own price; a purchase is worn at once.</summary>
public sealed class zelGUILogic_CostumeBuyPopup : WindowLogic
{
    private Picture m_IconTexture;
    private Label m_CostumeName;
    private Label m_PriceLabel;
    private int m_CostumeID;

    protected override string WindowName => "FrmCostume_BuyPopup";

    protected override void Bind(WindowBinder window)
    {
        m_IconTexture = window.Find<Picture>("Costume_Texture");
        m_CostumeName = window.Label("Item_Title_Label");
        m_PriceLabel = window.Label("Price_Label");
        window.Sprite("Gold_Icon");
        window.Button("Buy_Btn", OnClick_Buy);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aCostumeID)
    {
        SetData(aCostumeID);
        m_Window.DoShow();
        StartRoutine(zelMainSystem.Instance.HideLoading());
    }

    private void SetData(int aCostumeID)
    {
        // Stored before the lookup. If the table does not know the id, the labels keep their
        // content and OnClick_Buy stops at the same lookup.
        m_CostumeID = aCostumeID;
        if (zelTableCostume.Instance.GetCostumeByID(aCostumeID) is not { } costume)
            return;
        m_CostumeName.Text = costume.GetName();
        m_PriceLabel.Text = costume.m_Price.ToString();
        m_IconTexture.Texture = costume.GetResourceIconImage();
    }

    private void OnClick_Buy()
    {
        if (zelTableCostume.Instance.GetCostumeByID(m_CostumeID) is not { } costume)
            return;
        // Compares with the balance held by the client before anything is sent. A balance equal to
        // the price is enough: 300 against 300 goes on, 299 opens the Mineral offer.
        if (ms_Userinfo.cash < costume.m_Price)
        {
            Popups.OfferMinerals();
            return;
        }
        HttpNetwork.Instance.Send_CostumeBuy(
            ms_LastSelect_CharacterID,
            m_CostumeID,
            Reply
                .Locked<HttpResponse.CostumeBuy>(_ => OnBought(costume))
                .Explain(CostumeRefusals.Buy)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    // Booked as owned and not worn: the wear's own reply marks it, so that a refused wear leaves one costume worn.
    private void OnBought(zelTableCostume.Costume aCostume)
    {
        BookCostumeBought(m_CostumeID, aCostume.m_Price);
        HttpNetwork.Instance.Send_CostumeEquip(
            ms_LastSelect_CharacterID,
            m_CostumeID,
            1,
            Reply
                .Locked<HttpResponse.CostumeEquip>(_ => OnWorn())
                .Explain(CostumeRefusals.WearBought)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnWorn()
    {
        // Before has to run ahead of SetCostumeEquip and After behind it, because the notice
        // compares the gear score on both sides of the change. With both calls on one side it
        // would have no difference to report.
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        notice.Before(EquipmentPlayType.Episode);
        SetCostumeEquip(m_CostumeID);
        notice.After(EquipmentPlayType.Episode);
        zelMainSystem.ShowGearScoreAlarmPopup();
        DoHide();
    }
}
