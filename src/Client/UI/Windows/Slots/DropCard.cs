/*
 * Covers a reward with a card chosen by its drop type, and uncovers it. Draw sets the covered look
 * and stores the drop type; Open must follow it, since it picks the opening effect by that stored
 * type. A type that is neither gold, silver nor bronze gets no card and no effect.
 */
namespace Ironlark.Client;

/// <summary>The bronze, silver or gold card that hides a dropped reward until it is turned.</summary>
internal sealed class DropCard(WindowBinder slot)
{
    private static readonly Color Bronze = Color.FromBytes(169, 112, 60);

    private readonly Node m_GoldCard = slot.Find("Betting_ItemLine_Gold_F");
    private readonly Node m_GoldFrame = slot.Find("Betting_ItemLine_Gold_B");
    private readonly Node m_GoldeDecoFx = slot.Find("GoldDeco_FX");
    private readonly Node m_GoldFx = slot.Find("GoldOpen_FX");
    private readonly Sprite m_SilverCard = slot.Sprite("Betting_ItemLine_Silver_F");
    private readonly Sprite m_SilverFrame = slot.Sprite("Betting_ItemLine_Silver_B");
    private readonly Node m_SilverFx = slot.Find("SliverOpen_FX");
    private readonly Node m_NormalFx = slot.Find("NormalOpen_FX");
    private EpisodeDropType m_EpisodeDropType;

    private bool IsGold => m_EpisodeDropType is EpisodeDropType.Nova or EpisodeDropType.SuperNova;

    public void Draw(EpisodeDropType drop)
    {
        m_EpisodeDropType = drop;
        var state = zelMainSystem.Instance.m_GameState;
        bool isSilver = drop is EpisodeDropType.Episode or EpisodeDropType.Betting_NotNova;

        ItemSlot.Show(false, m_GoldFx, m_SilverFx, m_NormalFx);
        ItemSlot.Show(isSilver, m_SilverCard.Node, m_SilverFrame.Node);
        // The "or" joins the two states inside the pattern, so IsGold is required for both. In
        // Single_Ready a gold drop thus shows frame and decoration, but not the card.
        ItemSlot.Show(
            IsGold && state is GameState.Single_IngameResult or GameState.Single_Ready,
            m_GoldFrame,
            m_GoldeDecoFx
        );
        m_GoldCard.SetActive(IsGold && state == GameState.Single_IngameResult);
        // Bronze is the silver card and frame tinted; White removes the tint when the same slot is
        // drawn again.
        m_SilverCard.Color = m_SilverFrame.Color = drop == EpisodeDropType.Episode ? Bronze : Color.White;
    }

    public void Open()
    {
        ItemSlot.Show(false, m_GoldCard, m_SilverCard.Node);
        m_GoldFx.SetActive(IsGold);
        m_SilverFx.SetActive(m_EpisodeDropType == EpisodeDropType.Betting_NotNova);
        m_NormalFx.SetActive(m_EpisodeDropType == EpisodeDropType.Episode);
    }
}
