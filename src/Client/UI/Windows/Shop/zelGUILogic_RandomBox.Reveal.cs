using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The timing of a reveal: the opening plays, the cards appear, each is turned with a sound by its cover, and the
// buttons come a second after the last. The sky of the scene turns while the window is up.
public sealed partial class zelGUILogic_RandomBox
{
    private const float CardsAppearAfter = 2;
    private const float OpenAllAppearsAfter = 0.5f;
    private const float ButtonsAppearAfter = 1;
    private const float CoverFallsAfter = 0.2f;
    private const float StandardMusic = 9.5f;
    private const float MannerMusic = 6.7f;
    private const int PlainClick = 24;
    private const int GoldClick = 25;
    private const int PlatinumClick = 26;

    public Color m_SkyboxColor;
    public Material m_SkyboxMat = null!;
    private Material? m_OldSkyboxMat;
    private Color m_OldSkyboxColor;
    private bool m_SkySwapped;

    private readonly List<Node> m_HiddenWindows = [];

    /// <summary>The opening has the screen to itself: the windows beneath step aside, the interface camera stays.</summary>
    private void HideNormalWindows()
    {
        var root = zelGUIResManager.Instance.m_GUIRoot;
        foreach (var child in root.Children.ToArray())
        {
            if (child.ActiveSelf && child.Get<zelGUIWindow>() is not null)
            {
                child.SetActive(false);
                m_HiddenWindows.Add(child);
            }
        }
    }

    private void ShowNormalWindows()
    {
        foreach (var window in m_HiddenWindows.Where(window => window.IsAlive))
            window.SetActive(true);
        m_HiddenWindows.Clear();
    }

    private Routine ShowItemCard()
    {
        yield return Wait.Seconds(m_3DAniTime);
        ShowCardView();
    }

    private void ShowCardView()
    {
        if (IsSingle(m_ShowType))
        {
            m_1_Item3DModel.SetActive(false);
            m_1_ItemCard.SetActive(true);
        }
        else if (IsSlots(m_ShowType))
        {
            m_10_Item3DModel.SetActive(false);
            m_10_ItemCard.SetActive(true);
        }
        ShowNormalWindows();
    }

    private static Routine DelayShowCardItem(List<Node> aCards)
    {
        yield return Wait.Seconds(CardsAppearAfter);
        foreach (var card in aCards)
            card.SetActive(true);
    }

    private static Routine HideCover(ItemData aCard)
    {
        yield return Wait.Seconds(CoverFallsAfter);
        aCard.Uncover();
    }

    private Routine ShowAllHatchBtn()
    {
        yield return Wait.Seconds(OpenAllAppearsAfter);
        m_AllHatch.Node.SetActive(true);
    }

    private Routine ShowOKBtn()
    {
        yield return Wait.Seconds(ButtonsAppearAfter);
        if (m_ShopPaid is null)
        {
            m_ReBtn.Node.SetActive(false);
        }
        else if (m_ShopPaid.m_Price_kor >= 1)
        {
            int id = m_ShopPaid.m_Shop_id;
            bool soldOut =
                GetShopNormalByID(id) is { buy_count: >= 1 } details
                && GetShopNormalPurchasedById(id) is { } bought
                && bought.count >= details.buy_count;
            m_ReBtn.Node.SetActive(!soldOut);
            // Only a sale that still runs, as the shop row and the server take it: the reveal may outlast the sale.
            // The price is the shop row's own sale price too: the purchase goes to the same command, and the server
            // charges one price for it, so a reveal that worked the percentage out another way would show and book
            // one Mineral more than was charged (20 at 60 % off would read 8 where 7 is paid).
            var sale = GetRunningShopDiscount(id);
            m_IsDiscount = sale is not null;
            m_DiscountPrice = sale is null
                ? 0
                : zelGUI_ShopListItem.DiscountedPrice(m_ShopPaid.m_Price_kor, sale.discount);
            m_RePrice.Text = $"{(m_IsDiscount ? m_DiscountPrice : m_ShopPaid.m_Price_kor):n0}";
        }
        m_OK.Node.SetActive(true);
        m_ShowTarnAlarm.SetActive(m_IsShowTarnAlarm);
    }

    private void OnClick_1ItemClick(Node aSender)
    {
        if (m_1_Item.m_Hatch)
            return;
        Turn(m_1_Item);
        StartRoutine(PlaySound_ItemClick(m_1_Item.m_CardType));
        StartRoutine(ShowOKBtn());
    }

    private void OnClick_10ItemClick(Node aSender)
    {
        var slots = SlotsInUse;
        if (slots.Find(slot => slot.Card.m_Item.Name == aSender.Name).Card is not { m_Hatch: false } card)
            return;
        Turn(card);
        StartRoutine(PlaySound_ItemClick(card.m_CardType));
        if (!slots.TrueForAll(slot => slot.Card.m_Hatch))
            return;
        m_AllHatch.Node.SetActive(false);
        StartRoutine(ShowOKBtn());
    }

    private void OnClick_AllHatch(Node aSender)
    {
        StartRoutine(PlaySound_ItemClick(EffectType.Silver));
        foreach (var (card, _) in SlotsInUse.Where(slot => !slot.Card.m_Hatch))
            Turn(card);
        m_AllHatch.Node.SetActive(false);
        StartRoutine(ShowOKBtn());
    }

    private void Turn(ItemData aCard)
    {
        aCard.m_ClickEff.SetActive(true);
        StartRoutine(HideCover(aCard));
        aCard.m_Hatch = true;
    }

    private void OnClick_Skip(Node aSender)
    {
        StopRoutines(nameof(ShowItemCard));
        ShowCardView();
        StopPlaySound();
        StartRoutine(PlaySoundAfterShowItem());
    }

    private void OnClick_OK()
    {
        DoHide();
        zelMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, true);
        if (ms_RaidInviteNoti is not null)
            Flow.ShowRaidInviteTopPopup().Run();
        switch (TakeRandomBoxShortfall())
        {
            case UserAssetType.Mineral:
                ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
                break;
            case UserAssetType.Gold:
                ShowPackageViewByViewType(PackageViewType.Lack_Gold);
                break;
        }
    }

    public override void DoHide()
    {
        if (zelSoundSystem.InstanceOrNull is { } sound)
            StartRoutine(sound.PlayBGSound(SoundGameState.Lobby));
        base.DoHide();
    }

    /// <summary>
    /// The sky comes back, and so do the other windows if the reveal was left early. The opening's wait and its music
    /// stop with the window: going on, they would leave the windows beneath hidden, with nothing on the screen, until
    /// the wait ran out, and play the reveal's closing tune over the lobby's music that the closing has just started.
    /// </summary>
    private void OnHide(zelGUIWindow aWindow)
    {
        StopRoutines(nameof(ShowItemCard));
        StopPlaySound();
        ShowNormalWindows();
        // Invitations wait while the reveal shows, no longer. Left to the banner's hiding, the hold would stay where
        // no banner opens (none waiting, or the reveal left for the shop), and keep every later invitation of the run
        // out of sight.
        ms_HideRaidInvite = false;
        // Windows are hidden whether they show or not, as every one is when the scene changes: a hide that no show
        // came before would put back a sky never saved, and leave the scene with none and no ambient light.
        if (!m_SkySwapped)
            return;
        m_SkySwapped = false;
        var sky = Atmosphere.Current;
        sky.Sky = m_OldSkyboxMat;
        sky.Ambient = m_OldSkyboxColor;
    }

    private Routine SetSkyBox()
    {
        var sky = Atmosphere.Current;
        if (!m_SkySwapped)
            (m_OldSkyboxMat, m_OldSkyboxColor) = (sky.Sky, sky.Ambient);
        m_SkySwapped = true;
        sky.Sky = m_SkyboxMat;
        sky.Ambient = m_SkyboxColor;
        yield return Wait.Frame;
    }

    private Routine PlaySound()
    {
        foreach (var control in Scenes.FindAll<zelSoundControl>())
            control.DoStop();
        // Each tune plays from a routine of its own, which stopping this one leaves to its end.
        yield return StartRoutine(PlaySoundBeforeShowItem());
        yield return Wait.Seconds(IsStandard() ? StandardMusic : MannerMusic);
        yield return StartRoutine(PlaySoundAfterShowItem());
    }

    private Routine PlaySoundBeforeShowItem()
    {
        if (zelSoundSystem.InstanceOrNull is { } sound)
        {
            var music = IsStandard() ? SoundGameState.RandomBox_Start : SoundGameState.RandomBox_MannerStart;
            yield return Wait.For(sound.PlayBGSound(music));
        }
    }

    private static Routine PlaySoundAfterShowItem()
    {
        if (zelSoundSystem.InstanceOrNull is { } sound)
            yield return Wait.For(sound.PlayBGSound(SoundGameState.RandomBox_End));
    }

    private void StopPlaySound() => StopRoutines(nameof(PlaySound));

    private static Routine PlaySound_ItemClick(EffectType aCardType)
    {
        int id = aCardType switch
        {
            EffectType.Platinum => PlatinumClick,
            EffectType.Gold => GoldClick,
            _ => PlainClick,
        };
        if (zelTableCommonRes.Instance.GetCommonResDataByID(id) is not { } row)
        {
            DebugLog.Write("CommonRes is Null! : " + id);
            yield break;
        }
        yield return Wait.For(row.Load());
        zelSoundSystem.InstanceOrNull?.Play(
            null,
            row.GetCommonResAudio(),
            false,
            1,
            1,
            zelSoundControl.SoundPlayType.EffectSound,
            zelSoundSystem.PlaySoundType.Sound_2D
        );
    }
}
