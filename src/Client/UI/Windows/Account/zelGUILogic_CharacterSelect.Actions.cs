/*
 * Runs the buttons that play, recruit or send to duels the pilot in view. SetActions chooses which
 * of them show, from ms_CharacterList, IsOwned and NextPrice. A recruitment runs from
 * OnClick_BuyCharacter, which holds the price against the purse, through Recruit to OnRecruited,
 * which books the payment and ends in SwitchPilot. The first pilot costs nothing here and goes out
 * through Send_CharacterInit instead. That request and SwitchPilot both hand their answer to the
 * login handler.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Playing, recruiting and sending to duels the pilot in view.
public sealed partial class zelGUILogic_CharacterSelect
{
    private Button m_SelectCharacter;
    private Button m_MainSelectBtn;
    private Button m_BuyCharacter;
    private Sprite m_BuyCharacterIcon;
    private Label m_BuyCharacterLabel;
    private Node m_BuyCharacterLockLabel;

    private static HttpNetwork.OnResponseEvent SignInChain => HttpObject.Instance.OnResponseEvent_AuthLogin;
    /// <summary>
    /// Looked up by the number the next pilot would have: with two pilots held, the price of the
    /// third. Null when the table has none, which hides the price label and stops a purchase.
    /// </summary>
    private static zelTableCommon.CharacterCreatePrice? NextPrice =>
        zelTableCommon.Instance.GetCharCreatePrice(ms_CharacterList.Count + 1);

    private void BindActions(WindowBinder window)
    {
        m_SelectCharacter = window.Button("Select_Btn", OnClick_SelectCharacter);
        m_MainSelectBtn = window.Button("MainSelect_Btn", OnClick_MainSelect);
        m_BuyCharacter = window.Button("Buy_Btn", OnClick_BuyCharacter);
        m_BuyCharacterIcon = window.Sprite("Buy_Icon");
        m_BuyCharacterLabel = window.Label("Buy_Label");
        m_BuyCharacterLockLabel = window.Find("Lock_Label");
    }

    private void SetActions()
    {
        // With no pilots at all nothing is for sale, because the select button creates the first
        // one. With two held and a third in view, the buy button replaces the select button.
        bool isForSale = !IsOwned && ms_CharacterList.Count > 0;
        // Only the second pilot can be locked: with exactly one held, recruiting waits until
        // GetEpisode finds the tutorial's end stage. With any other count the stage is not even
        // looked up.
        bool isLocked =
            ms_CharacterList.Count == 1 && GetEpisode(zelTableTutorial.Instance.m_TutorialEndStageIndex) is null;
        m_SelectCharacter.Node.SetActive(!isForSale);
        m_MainSelectBtn.Node.SetActive(IsOwned);
        m_BuyCharacter.Node.SetActive(isForSale);
        m_BuyCharacterLockLabel.SetActive(isForSale && isLocked);
        m_BuyCharacter.Interactable = !isLocked;
        m_BuyCharacterLabel.Node.SetActive(!isLocked && NextPrice is not null);
        // A missing price formats as empty text, and the label is hidden then anyway.
        m_BuyCharacterLabel.Text = $"{NextPrice?.m_Amount:n0}";
        if (
            NextPrice?.m_AssetType switch
            {
                UserAssetType.Mineral => zelGameDefines.ICON_MONEY_CASH,
                UserAssetType.Gold => zelGameDefines.ICON_MONEY_GOLD,
                _ => null,
            } is
            { } icon
        )
            m_BuyCharacterIcon.SpriteName = icon;
    }

    /// <summary>
    /// Three cases: the first pilot is created, the pilot already in play goes straight to the
    /// lobby without a request, and any other is switched to. An entry type other than Lobby or
    /// Login sends the choice even for the same pilot.
    /// </summary>
    private void OnClick_SelectCharacter()
    {
        if (ms_CharacterList.Count == 0)
        {
            zelMainSystem.ShowLock();
            ChooseFirstPilot(Selected);
            HttpNetwork.Instance.Send_CharacterInit(Selected, m_SelectHairIndex, m_SelectFaceIndex, SignInChain);
        }
        else if (
            Selected == ms_LastSelect_CharacterID
            && ms_EnterCharacter is (EnterCharacterType.Lobby or EnterCharacterType.Login)
        )
        {
            GoToLobby();
        }
        else
        {
            SwitchPilot();
        }
    }

    /// <summary>
    /// Serves both a click on an owned pilot and the end of a recruitment, so a new pilot is
    /// entered at once.
    /// </summary>
    private void SwitchPilot()
    {
        zelMainSystem.ShowLock();
        ChoosePilot(Selected);
        HttpNetwork.Instance.Send_CharacterChoice(Selected, SignInChain);
    }

    private void OnClick_BuyCharacter()
    {
        zelMainSystem.ShowLock();
        // With no price for the next pilot there is nothing to hold the purse against, nor to send, and nothing
        // left to wait for under the cover.
        if (NextPrice is not { } price)
        {
            zelMainSystem.HideLock();
            return;
        }

        // Gold is read from the pilot last played and Minerals from the account, so the purse
        // depends on the asset type. Holding exactly the price is enough: 500 against 500 goes on
        // to Recruit.
        if (
            price.m_AssetType == UserAssetType.Gold
            && GetCharacterByType(ms_LastSelect_CharacterID)?.gold < price.m_Amount
        )
            TurnDown(Text.NotEnoughGoldTitle, Text.NotEnoughGold);
        else if (price.m_AssetType == UserAssetType.Mineral && ms_Userinfo.cash < price.m_Amount)
            TurnDown(Text.NotEnoughMineralsTitle, Text.NotEnoughMinerals);
        else
            Recruit(price);
    }

    /// <summary>
    /// Nothing has been sent on this path, so no reply would lift the lock that
    /// OnClick_BuyCharacter raised.
    /// </summary>
    private static void TurnDown(int aTitle, int aMessage)
    {
        Popups.Ok(zelGlobalData.Str(aTitle), zelGlobalData.Str(aMessage));
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// The lock is already up when this runs, hence a reply that lifts it, where PilotReply uses a
    /// locked one.
    /// </summary>
    private void Recruit(zelTableCommon.CharacterCreatePrice aPrice)
    {
        EnterLobbyNext();
        HttpNetwork.Instance.Send_CharacterCreate(
            Selected,
            m_SelectHairIndex,
            m_SelectFaceIndex,
            Reply.LiftsLock<HttpResponse.CharacterCreate>(_ => OnRecruited(aPrice)).Explain(AccountRefusals.Recruit)
        );
    }

    private void OnRecruited(zelTableCommon.CharacterCreatePrice aPrice)
    {
        DoSendTracking("Add_character");

        // Before the switch, since gold belongs to the pilot who pays.
        SpendUserAsset(aPrice.m_AssetType, ms_LastSelect_CharacterID, aPrice.m_Amount, true);
        SwitchPilot();
    }

    private void OnClick_MainSelect()
    {
        if (Selected != ms_Userinfo.vs1_character)
            HttpNetwork.Instance.Send_CharacterVs1Set(
                Selected,
                PilotReply<HttpResponse.CharacterVs1Set>(OnDuelPilotSet)
            );
    }

    /// <summary>
    /// Booked first, so that the star is drawn after the new duel pilot is recorded.
    /// </summary>
    private void OnDuelPilotSet()
    {
        BookDuelPilot(Selected);
        ShowDuelStar();
    }

    /// <summary>
    /// Drops the response body: the callers book the change from their own state.
    /// </summary>
    private static Reply<T> PilotReply<T>(Action aOnSuccess)
        where T : HttpResponse.Response => Reply.Locked<T>(_ => aOnSuccess()).Explain(AccountRefusals.Pilot);
}
