/*
 * Switches every variant off once, on creation, then at most one back on, so a later change of
 * quality is not picked up here.
 */
namespace Ironlark.Client;

/// <summary>Shows the one of four variants of a model that suits the graphics quality.</summary>
public sealed class zelLODController : Component
{
    public LODData m_LODData = new();

    public sealed class LODData
    {
        public Node? m_Low;
        public Node? m_Medium;
        public Node? m_High;
        public Node? m_BestHigh;
    }

    protected override void OnCreate()
    {
        // The quality level is the index, so this order must match its numbers: 2 picks m_High.
        Node?[] variants = [m_LODData.m_Low, m_LODData.m_Medium, m_LODData.m_High, m_LODData.m_BestHigh];
        foreach (var variant in variants)
            variant.OrNull()?.SetActive(false);
        int shown = (int)zelGlobalData.ms_QualityLevel;
        // A level of 4 or more leaves all hidden.
        if (shown < variants.Length)
            variants[shown].OrNull()?.SetActive(true);
    }
}
