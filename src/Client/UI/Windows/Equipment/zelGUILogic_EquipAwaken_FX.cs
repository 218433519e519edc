namespace Ironlark.Client;

/// <summary>
/// The awakening itself: copies of the piece and its materials on the effect's own places, for a moment, before the
/// result. It plays alike for a success and a failure and only passes the outcome on.
/// </summary>
public sealed class zelGUILogic_EquipAwaken_FX : WindowLogic
{
    public const float EffectSeconds = 2.7f;

    private Node m_AwakenItemRoot;
    private List<Node> m_SlotMatRootList = [];
    private Node? m_AwakenItem;
    private readonly List<Node?> m_SlotMatList = [];
    internal string m_EquipIdx { get; private set; } = "";
    private bool m_IsResult;

    protected override void Bind(WindowBinder window)
    {
        m_AwakenItemRoot = window.Find("AwakenItem_Fx");
        m_SlotMatRootList = window.Series("PF_Material_Slot{0}");
    }

    public void DoShow(Node aAwakenItem, List<Node> aMatList, string aEquipIdx, bool aIsResult)
    {
        m_EquipIdx = aEquipIdx;
        m_IsResult = aIsResult;
        m_AwakenItem?.Destroy();
        m_AwakenItem = null;
        foreach (var copy in m_SlotMatList)
            copy?.Destroy();
        m_SlotMatList.Clear();

        m_AwakenItem = Place(aAwakenItem, m_AwakenItemRoot);
        foreach (var (i, material) in aMatList.Index().Take(m_SlotMatRootList.Count))
            m_SlotMatList.Add(Place(material, m_SlotMatRootList[i]));
        StartRoutine(ShowEffect());
    }

    private static Node Place(Node aOriginal, Node aRoot)
    {
        var copy = aOriginal.Instantiate(aRoot);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = Vector3.Zero;
        return copy;
    }

    private Routine ShowEffect()
    {
        m_Window.DoShow();
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Awaken_Start);
        yield return Wait.Seconds(EffectSeconds);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Awaken_End);
        Flow.ShowEquipAwakenResultPopup(m_EquipIdx, m_IsResult).Run();
    }
}
