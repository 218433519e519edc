/*
 * Spawns copies of an effect template for viewing, driven by an immediate-mode panel that OnStart
 * hangs on the canvas. The Random button or a list row picks m_SelectSkill, and the count buttons
 * replace the current copies with new ones of it. Spawn moves a shared cursor, m_Xpos and m_Zpos,
 * and records each copy in m_SkillObjectList, which DestorySkiilObject empties while moving the
 * cursor back to m_Pos. m_Pos and m_Canvas must be assigned before the component is created and
 * started.
 */
namespace Ironlark.Client;

/// <summary>
/// The skill effect viewer: copies of one effect template scattered round a spawn point, with or without their glow
/// and distortion parts, so that each effect can be judged on its own.
/// </summary>
public sealed class zelToolSkillViewMain : Component
{
    private const float ButtonFont = 30;
    private const float BoxFont = 25;
    private const float LabelFont = 30;

    /// <summary>
    /// Label, number of copies and left edge of each count button; the edges are 170 apart, which
    /// leaves gaps of 20 between buttons 150 wide.
    /// </summary>
    private static readonly (string Text, int Count, float X)[] s_counts =
    [
        ("1", 1, 650),
        ("3", 3, 820),
        ("5", 5, 990),
        ("10", 10, 1160),
        ("20", 20, 1330),
    ];

    /// <summary>
    /// The templates to choose from. They are only read and copied here, never destroyed.
    /// </summary>
    public List<Node> m_SkillList = [];

    [Unsaved]
    public Node? m_SelectSkill;

    [Unsaved]
    public List<Node> m_SkillObjectList = [];

    public Node? m_Pos;
    public float m_RandomX = 1;
    public float m_RandomZ = 1;
    /// <summary>
    /// Both switches are read while CreateSkillObject makes its copies, so a change shows from the
    /// next batch on and leaves existing copies alone.
    /// </summary>
    public bool m_GlowAble = true;
    public bool m_DistortionAble = true;

    [Unsaved]
    public float m_Xpos,
        m_Zpos;

    public zelUtils.GUILayoutUtil.ListInfo m_SkillEffectListInfo = new()
    {
        m_ViewCount = 4,
        m_ListHeight = 100,
        m_ItemHeight = 25,
    };

    [Unsaved]
    public float m_SkillEffectListCurrentIndex;

    /// <summary>The canvas that the panel is drawn on.</summary>
    public Canvas? m_Canvas;

    public void LoadRandomSkillObject()
    {
        if (m_SkillList.Count == 0)
        {
            Log.Error("스킬이 존재하지 않음!");
            return;
        }
        m_SelectSkill = m_SkillList[Rng.Range(0, m_SkillList.Count)];
    }

    /// <summary>Copies of the selected template along a random walk from the spawn point, at height 0.</summary>
    public void CreateSkillObject(int aMax)
    {
        if (m_SelectSkill is null)
        {
            Log.Error("스킬을 먼저 선택!");
            return;
        }
        for (int i = 0; i < aMax; i++)
        {
            var copy = Spawn(m_SelectSkill);
            if (!m_GlowAble)
                TurnOffGlowEffect(copy);
            if (!m_DistortionAble)
                TurnOffDistortionEffect(copy);
        }
    }

    public void DestorySkiilObject()
    {
        // Without this the next batch would carry on from where the last walk ended and drift away
        // from the spawn point.
        ResetCursor();
        foreach (var copy in m_SkillObjectList)
            copy.Destroy();
        m_SkillObjectList.Clear();
    }

    public static void TurnOffGlowEffect(Node aSkillObj) => TurnOff(aSkillObj, "PN_GLOW");

    public static void TurnOffDistortionEffect(Node aSkillObj) => TurnOff(aSkillObj, "PN_Distortion");

    protected override void OnCreate() => ResetCursor();

    protected override void OnStart()
    {
        m_SelectSkill = null;
        Node panel = m_Canvas!.Node.AddChild("SkillViewPanel");
        panel.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
        panel.Add<ImmediateGui>(gui => gui.Draw = OnGUI);
    }

    private void OnGUI()
    {
        Gui.FontSize = BoxFont;
        Gui.Box(new Rect(30, 40, 380, 1000), "SkillList");
        Gui.Box(new Rect(1450, 670, 450, 400), "EffectOn/Off");
        Gui.FontSize = ButtonFont;
        if (Gui.Button(new Rect(450, 40, 180, 60), "Random"))
        {
            DestorySkiilObject();
            LoadRandomSkillObject();
        }
        foreach (var (text, count, x) in s_counts)
        {
            if (Gui.Button(new Rect(x, 40, 150, 60), text))
            {
                // Clears first, so the number on the button is the number of copies on show, not
                // an addition to them.
                DestorySkiilObject();
                CreateSkillObject(count);
            }
        }
        if (Gui.Button(new Rect(1500, 40, 150, 60), "Clear"))
            DestorySkiilObject();
        if (Gui.Button(new Rect(1480, 720, 380, 80), "All Effect"))
            (m_GlowAble, m_DistortionAble) = (true, true);
        if (Gui.Button(new Rect(1480, 820, 180, 90), "Glow On"))
            m_GlowAble = true;
        if (Gui.Button(new Rect(1680, 820, 180, 90), "Glow Off"))
            m_GlowAble = false;
        if (Gui.Button(new Rect(1480, 930, 180, 90), "Dist On"))
            m_DistortionAble = true;
        if (Gui.Button(new Rect(1680, 930, 180, 90), "Dist Off"))
            m_DistortionAble = false;

        Gui.FontSize = LabelFont;
        if (m_SkillList.Count == 0)
        {
            Gui.Label(new Rect(50, 80, 350, 60), Localized.Str(Text.ToolSkillViewNone));
        }
        else
        {
            // The rows stand at their own rectangles; the list's scroll bar is laid out beside the list's box.
            m_SkillEffectListInfo.m_TotalCount = m_SkillList.Count;
            Gui.Space(100);
            Gui.BeginHorizontal();
            Gui.Space(416);
            zelUtils.GUILayoutUtil.List(
                m_SkillEffectListInfo,
                ref m_SkillEffectListCurrentIndex,
                OnDrawItemEvent_SkillEffect
            );
            Gui.EndHorizontal();
        }
        Gui.Label(new Rect(1630, 520, 280, 60), $"Glow: {m_GlowAble}");
        Gui.Label(new Rect(1630, 570, 280, 60), $"Distortion: {m_DistortionAble}");
    }

    /// <summary>A template's row stands where its index in the whole list puts it; a click shows one whole copy.</summary>
    private void OnDrawItemEvent_SkillEffect(int iIndex)
    {
        if (iIndex >= m_SkillList.Count)
            return;
        Gui.FontSize = ButtonFont;
        // The row's place follows from its index: index 3 stands at 100 + 70 * 3 = 310, and a
        // height of 60 leaves a gap of 10 to the next row.
        if (!Gui.Button(new Rect(45, 100 + 70 * iIndex, 350, 60), m_SkillList[iIndex].Name))
            return;
        DestorySkiilObject();
        m_SelectSkill = m_SkillList[iIndex];
        // Calls Spawn directly instead of CreateSkillObject, so the glow and distortion switches
        // do not apply to this copy.
        Spawn(m_SelectSkill);
    }

    private Node Spawn(Node template)
    {
        // The offsets add up from copy to copy: with m_RandomX at 1, steps of 0.5 and 0.8 put two
        // copies 0.5 and 1.3 from the start. The tenth copy can thus be up to 10 away on each
        // axis.
        m_Xpos += Rng.Range(-m_RandomX, m_RandomX);
        m_Zpos += Rng.Range(-m_RandomZ, m_RandomZ);
        var copy = template.Instantiate(new Vector3(m_Xpos, 0, m_Zpos), Quaternion.Identity);
        // Makes the copy visible even if its template is kept inactive.
        copy.SetActive(true);
        m_SkillObjectList.Add(copy);
        return copy;
    }

    private void ResetCursor() => (m_Xpos, m_Zpos) = (m_Pos!.Position.X, m_Pos.Position.Z);

    /// <summary>
    /// Switches off each node of the copy that lies on the named layer. The copy's own node is
    /// tested separately, as Descendants does not return it; if it matches, the whole copy
    /// disappears.
    /// </summary>
    private static void TurnOff(Node aSkillObj, string layerName)
    {
        int layer = Layers.Find(layerName);
        if (aSkillObj.Layer == layer)
            aSkillObj.SetActive(false);
        foreach (var node in Descendants(aSkillObj))
        {
            if (node.Layer == layer)
                node.SetActive(false);
        }
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children. The children are copied to
    /// an array, so the loop does not depend on the live collection while the caller works on the
    /// nodes.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children.ToArray())
        {
            yield return child;
            foreach (var deeper in Descendants(child))
                yield return deeper;
        }
    }
}
