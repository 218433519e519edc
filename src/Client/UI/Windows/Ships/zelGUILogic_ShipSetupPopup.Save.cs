using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Saving the choice: the ship's place first, then a release for each drone no longer chosen and a set for each
// drone newly chosen, one request after another, each booked as it succeeds.
public sealed partial class zelGUILogic_ShipSetupPopup
{
    private static HttpNetwork Net => HttpNetwork.Instance;

    private void OnClick_SaveBtn() => SaveShip();

    private void OnClick_Explore()
    {
        if (m_SettingEquipShipIndex == "")
            Popups.Alarm(Localized.Str(Text.ShipToSendOut));
        else if (GetShipListDetailByIndex(m_SettingEquipShipIndex)!.ship_state == (int)ShipState.Rearrange)
            Popups.Alarm(Localized.Str(Text.ShipCannotGather));
        else
        {
            m_ClickExplore = true;
            SaveShip();
        }
    }

    private void SaveShip()
    {
        if (m_SettingEquipShipIndex != "")
            SettingShip();
        else if (m_SettingDroneIDList.Count > 0)
            Popups.Alarm(Localized.Str(Text.ShipForTheseDrones));
        else if (m_RealEquipShipIndex != "")
            ReleaseShip(m_RealEquipShipIndex, SetRefresh);
        else
            DoHide();
    }

    /// <summary>
    /// Sends only what differs from what the position holds. Each success books its change and counts as held, so a
    /// save retried after a refusal sends what is still missing and nothing twice. The press locks the input, and
    /// each answer lifts whatever lock is up while the next request goes, the lock of the gathering that the last
    /// answer starts among them, and a refusal after the general error popup's own lift as well.
    /// </summary>
    private void SettingShip() =>
        RequestChain
            .Of(SaveSteps())
            .Explain(ShipRefusals.Save)
            .Locked()
            .LiftsLockAtEveryReply(whoeverPutItUp: true)
            .LiftsAgainAfterGeneralPopup()
            .Start(SetRefresh);

    private IEnumerable<ChainStep> SaveSteps()
    {
        string chosen = m_SettingEquipShipIndex;
        if (chosen != m_RealEquipShipIndex)
            yield return Ask<HttpResponse.ShipPlaceSet>(
                then =>
                    Net.Send_ShipPlaceSet(
                        ms_LastSelect_CharacterID,
                        chosen,
                        (int)m_ShipPositionType,
                        m_ShipPositionSlot,
                        then
                    ),
                _ =>
                {
                    StoreShipPlaceSet(m_ShipPositionType, m_ShipPositionSlot, chosen);
                    m_RealEquipShipIndex = chosen;
                }
            );

        foreach (var drone in m_RealDroneIDList.Except(m_SettingDroneIDList).ToList())
            yield return Ask<HttpResponse.ShipPropertyDroneRelease>(
                then => Net.Send_ShipPropertyDroneRelease(ms_LastSelect_CharacterID, drone, then),
                _ =>
                {
                    StoreShipPropertyDroneRelease(m_ShipPositionType, drone);
                    m_RealDroneIDList.Remove(drone);
                }
            );

        foreach (var drone in m_SettingDroneIDList.Except(m_RealDroneIDList).ToList())
            yield return Ask<HttpResponse.ShipPropertyDroneSet>(
                then =>
                    Net.Send_ShipPropertyDroneSet(
                        ms_LastSelect_CharacterID,
                        drone,
                        (int)m_ShipPositionType,
                        m_ShipPositionSlot,
                        then
                    ),
                _ =>
                {
                    StoreShipPropertyDroneSet(m_ShipPositionType, m_ShipPositionSlot, drone);
                    m_RealDroneIDList.Add(drone);
                }
            );
    }

    /// <summary>The opener shows the saved position; Explore then sends the ship out, which closes this popup.</summary>
    private void SetRefresh()
    {
        switch (m_EnterState)
        {
            case EnterState.ShipBattle:
                Windows.Bound<zelGUILogic_ShipBattle>()?.SetMyShipData();
                DoHide();
                break;
            case EnterState.ShipMain when Windows.Get<zelGUILogic_ShipMain>() is { } home:
                home.SetShipDataList(m_ShipPositionSlot);
                if (m_ClickExplore)
                    home.StartGathering(m_SettingEquipShipIndex);
                else
                    DoHide();
                break;
        }
    }
}
