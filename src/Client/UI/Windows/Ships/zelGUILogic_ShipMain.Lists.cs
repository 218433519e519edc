using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The raid list with its hourly and paid renewal, the revenge list, and the lesson's sample raid list.
public sealed partial class zelGUILogic_ShipMain
{
    private void SetShipAttackList()
    {
        m_AttackList.Show(m_HelpTutorial ? m_Tutorial_AttackList.result : ms_ShipAttackList.result);
    }

    private void SetShipDefenceList()
    {
        m_DefenceList.Show(ms_ShipDefenceList);
    }

    /// <summary>A new raid list for Minerals, or the way to the shop when they are short.</summary>
    private void OnClick_AttackRefreshBtn()
    {
        int price = zelTableCommon.Instance.m_ShipAttackListRefreshPrice;
        if (ms_Userinfo.cash < price)
            Popups.OfferMinerals();
        else
            // The question names the price that is charged, the table's, so that the player agrees to what she pays.
            Popups.AskToPay(
                Localized.Str(Text.Notice),
                Localized.Str(Text.RaidListRedrawQuestion),
                UserAssetType.Mineral,
                price,
                OnRefreshConfirmed
            );
    }

    private void OnRefreshConfirmed()
    {
        if (m_IsSendAttackRefresh)
        {
            Popups.Ask(Text.RaidListOnItsWay, OnRefreshConfirmed);
            return;
        }
        m_IsSendAttackRefresh = true;
        Net.Send_ShipAttackRefresh(
            Pilot,
            Reply
                .Locked<HttpResponse.ShipAttackRefresh>(reply =>
                {
                    StoreShipAttackRefresh(reply);
                    KeepAttackList(reply);
                    SetShipAttackList();
                })
                // A refused renewal lets the next one be sent: left standing, the flag would answer every later press
                // with a list "on its way" that nobody asked for, and the hourly countdown would stop until reopened.
                .WhenRefused(() => m_IsSendAttackRefresh = false)
                .Explain(ShipRefusals.RaidListRedraw)
        );
    }

    /// <summary>The lesson's page shows three sample players in place of the real list.</summary>
    public void TutorialPageEvent_Tab1()
    {
        m_HelpTutorial = true;
        m_Tutorial_AttackList.result =
        [
            Sample(PCType.Ghost, Text.PilotGhost, UserAssetType.Material),
            Sample(PCType.Rory, Text.PilotRory, UserAssetType.DronePiece),
            Sample(PCType.Samurai, Text.PilotSamurai, UserAssetType.Mineral),
        ];
        SetShipAttackList();
    }

    private static HttpResponse.ShipAttackList.Result Sample(PCType aPilot, int aName, UserAssetType aCargo) =>
        new()
        {
            character_type = (int)aPilot,
            nickname = Localized.Str(aName),
            level = 50,
            item_type_list = [(int)aCargo],
        };
}
