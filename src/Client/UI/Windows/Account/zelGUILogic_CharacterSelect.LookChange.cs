/*
 * Shows a chosen look on the lobby model and sells it to the pilot in view. The selected hair and
 * face are compared with the applied ones, and the difference decides both whether the buttons
 * work and what is sent. OnClick_FaceCancel goes back to the applied look. A purchase runs from
 * OnClick_FaceBuy through a question to BuyLook, and OnLookBought books it once the server agrees.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Trying a look on the model, and paying to keep it.
public sealed partial class zelGUILogic_CharacterSelect
{
    private Button m_ResetBtn;
    private Button m_CustomizingChangeBtn;
    private Label m_CustomizingBuyPriceLabel;

    private static int LookPrice => zelTableCommon.Instance.m_CustomizingBuyPrice;
    private static zelActorLobby? Model => zelLobbyMain.InstanceOrNull?.m_CharacterSelectActor.OrNull();

    // What a purchase sends; 0 stands for a part that is unchanged.
    private int m_Send_HairIdx =>
        Applied(CustomizingType.Hair)?.custom_idx == m_SelectHairIndex ? 0 : m_SelectHairIndex;
    private int m_Send_FaceIdx =>
        Applied(CustomizingType.Face)?.custom_idx == m_SelectFaceIndex ? 0 : m_SelectFaceIndex;
    /// <summary>
    /// With hair 12 and face 30 applied and 12 and 31 selected, 0 and 31 would be sent, and the
    /// look counts as changed.
    /// </summary>
    private bool IsLookChanged => m_Send_HairIdx != 0 || m_Send_FaceIdx != 0;

    private void BindLookChange(WindowBinder window)
    {
        m_ResetBtn = window.Button("Reset_Btn", OnClick_FaceCancel);
        m_CustomizingChangeBtn = window.Button("FaceChange_Btn", OnClick_FaceBuy);
        m_CustomizingBuyPriceLabel = window.Label("FaceChange_Number");
    }

    private HttpResponse.CharacterCustomInfo.Result? Applied(CustomizingType aType) => GetAppliedLook(Selected, aType);

    private void SetResetAndChangeBtn()
    {
        m_CustomizingBuyPriceLabel.Text = $"{LookPrice:n0}";
        foreach (var button in (Button[])[m_ResetBtn, m_CustomizingChangeBtn])
        {
            button.Node.SetActive(IsOwned);
            button.Interactable = IsLookChanged;
        }
    }

    /// <summary>
    /// Without a costume row the test gives null, which passes. With one, only a type listed in its
    /// m_Customizing_type reaches the model; the selection stands either way.
    /// </summary>
    private static void LoadHairColorFace(CustomizingType aType, int aIndex)
    {
        if (Model is not { } model)
            return;

        // A costume may bring hair or a face of its own.
        if (
            zelTableCostume.Instance.GetCostumeByID(model.GetCostumeEquip())?.m_Customizing_type.Contains(aType)
            != false
        )
            model.StartRoutine(model.UpdateFaceOrHair(model.Node, aIndex));
    }

    private void OnClick_FaceCancel()
    {
        // Restores the indexes first, because SetupEquip below dresses the model from them.
        // Without a model the selection is still reset.
        SetCostomizingSelectIndex();
        if (Model.OrLog("null CharacterSelectActor LobbyMain") is not { } model)
            return;

        var lobby = zelLobbyMain.Instance;
        lobby.StartRoutine(
            lobby.SetupEquip(
                model,
                model.Node,
                model.GetEquipList(),
                model.GetCostumeEquip(),
                m_SelectHairIndex,
                m_SelectFaceIndex,
                false,
                false
            )
        );
    }

    /// <summary>
    /// The price is one flat sum, whether hair, face or both change, and holding exactly that much
    /// is enough.
    /// </summary>
    private void OnClick_FaceBuy()
    {
        if (!IsLookChanged)
            Popups.Notice(Text.LookAlreadyWorn);
        else if (ms_Userinfo.cash < LookPrice)
            Popups.OfferMinerals();
        else
            Popups.Ask(zelGlobalData.Str(Text.Notice), zelGlobalData.Str(Text.ChangeLookQuestion, LookPrice), BuyLook);
    }

    private void BuyLook() =>
        HttpNetwork.Instance.Send_CharacterCustomChange(
            Selected,
            m_Send_HairIdx,
            m_Send_FaceIdx,
            PilotReply<HttpResponse.CharacterCustomChange>(OnLookBought)
        );

    private void OnLookBought()
    {
        SpendUserAsset(UserAssetType.Mineral, 0, LookPrice, true);
        // Takes the selected indexes, not the m_Send values, in which an unchanged part is 0.
        BookLookChange(Selected, m_SelectHairIndex, m_SelectFaceIndex);
        SetExplain();
    }
}
