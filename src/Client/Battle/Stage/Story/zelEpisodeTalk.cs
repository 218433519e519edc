namespace Ironlark.Client;

/// <summary>
/// The story talk: two portrait screens, a name plate under each, and one line that types itself out. It draws
/// nothing of its own accord; the battle's story tells it, line by line, who stands on which side and who speaks.
/// </summary>
public sealed class zelEpisodeTalk : Component
{
    public const int OpeningGroup = 501;
    public const int ClosingGroup = 502;
    private static readonly Rect s_actorArea = new(0.15f, 0.18f, 0.75f, 0.75f);
    private static readonly Rect s_wholePicture = new(0, 0, 1, 1);

    public Color m_TextColor = Color.White;
    public Color m_TextFrameColor = Color.White;
    public Color m_SelectTextColor = Color.White;
    public Color m_SelectTextFrameColor = Color.White;
    public float m_StoryLightPower = 1;
    public float m_SelectLightPower = 2;

    public Node? m_StroyRoot;
    public Node? m_Stroy_BGCamera;
    public Node? m_Stroy_BGCameraTarget;
    public Node? m_Stroy_BG_Model;

    public List<ScreenData> m_Stroy_ScreenList = [];
    public Label? m_Story_Text;
    public zelUITypeWriterEffect? m_Story_Text_Effect;

    /// <summary>The board that holds the layout, once it lies in the interface; it goes with the talk.</summary>
    private Node? m_Board;

    /// <summary>One side's portrait, its frame and its name plate.</summary>
    public sealed class ScreenData
    {
        public RenderTexture? m_ScreenRenderTexture;
        public required Picture m_UIIcon;
        public Node? m_EmptyTexture;
        public Node? m_SoundOnlyTexture;
        public Node? m_Cover;
        public Node? m_Edge;
        public required Label m_Name;
        public Sprite? m_NameBG;
        public Camera? m_ActorCamera;
        public Color m_BackColor = new(0, 0, 0, 0);
        public Color m_IconColor = Color.White;
        public Color m_SelectIconColor = Color.White;

        /// <summary>The portrait's board, whose light the speaking side turns up.</summary>
        public zelUIDisplayboardController? m_Controller;

        /// <summary>Fills the screen from the row of the one who stands on this side.</summary>
        public void Set(zelTableTutorial.TutorialIngameActor aData, bool aActive)
        {
            m_Controller?.DoIdle();
            var type = aData.m_ActorType;
            m_SoundOnlyTexture?.SetActive(type == TutorialIngame_ActorType.Voice);
            switch (type)
            {
                case TutorialIngame_ActorType.PC
                or TutorialIngame_ActorType.Monster
                or TutorialIngame_ActorType.Drone
                or TutorialIngame_ActorType.Self:
                    if (m_ActorCamera.IsAlive)
                        (m_ActorCamera!.Clear, m_ActorCamera.Background) = (CameraClear.Color, m_BackColor);
                    ShowPicture(EnsureTarget(), s_actorArea);
                    break;
                case TutorialIngame_ActorType.Texture:
                    var pictures = zelTableTutorial.Instance.m_TextureList;
                    int index = aData.m_ActorID;
                    ShowPicture(index >= 0 && index < pictures.Count ? pictures[index] : null, s_wholePicture);
                    break;
                default:
                    ShowPicture(null, m_UIIcon.UvRect);
                    break;
            }
            m_UIIcon.Color = aActive ? m_SelectIconColor : m_IconColor;
            m_Edge?.SetActive(aActive);
            m_Cover?.SetActive(!aActive);
            m_Name.Text = type == TutorialIngame_ActorType.Self ? zelGlobalData.ms_Nickname : aData.GetActorName();
        }

        /// <summary>The texture that this side's talk camera films into, made at the screen's size.</summary>
        public RenderTexture EnsureTarget()
        {
            if (m_ScreenRenderTexture is null)
            {
                var size = m_UIIcon.Size;
                m_ScreenRenderTexture = new RenderTexture((int)size.X, (int)size.Y);
            }
            return m_ScreenRenderTexture;
        }

        private void ShowPicture(Texture? aTexture, Rect aArea)
        {
            m_UIIcon.Texture = aTexture;
            m_UIIcon.UvRect = aArea;
            m_UIIcon.Node.SetActive(aTexture is not null);
            m_EmptyTexture?.SetActive(aTexture is null && m_SoundOnlyTexture?.ActiveSelf != true);
        }
    }

    public ScreenData? ScreenOf(TutorialIngame_Position aPos) =>
        m_Stroy_ScreenList.Count < 2 ? null : m_Stroy_ScreenList[aPos == TutorialIngame_Position.Right ? 1 : 0];

    /// <summary>The talk is over: its screens leave the interface and their cameras let go of them.</summary>
    public void Close()
    {
        m_StroyRoot?.SetActive(false);
        foreach (var screen in m_Stroy_ScreenList)
            screen.m_UIIcon.Texture = null;
    }

    /// <summary>Shows one side of the talk, as the speaker or as the listener.</summary>
    public void DoShow(
        TutorialIngame_ViewType aViewType,
        TutorialIngame_Position aActive,
        TutorialIngame_Position aPos,
        zelTableTutorial.TutorialIngameActor aTutorialIngameActor,
        Camera? aCam
    )
    {
        if (m_StroyRoot is null || m_Stroy_ScreenList.Count < 2)
            return;
        m_StroyRoot.SetActive(false);
        if (aViewType != TutorialIngame_ViewType.Story)
            return;
        var screen = m_Stroy_ScreenList[aPos == TutorialIngame_Position.Right ? 1 : 0];
        screen.m_ActorCamera = aCam;
        m_StroyRoot.SetActive(true);
        bool speaking = aActive == aPos;
        screen.Set(aTutorialIngameActor, speaking);
        screen.m_Controller?.m_LightPower = speaking ? m_SelectLightPower : m_StoryLightPower;
        screen.m_Name.Color = speaking ? m_SelectTextColor : m_TextColor;
        screen.m_NameBG?.Color = speaking ? m_SelectTextFrameColor : m_TextFrameColor;
    }

    /// <summary>Starts typing a new line.</summary>
    public Routine SetText(string aText)
    {
        if (m_Story_Text is null)
            yield break;
        m_Story_Text.Node.SetActive(false);
        m_Story_Text.Text = aText;
        m_Story_Text_Effect?.DoStart();
        m_Story_Text.Text = "";
        yield return Wait.Frame;
        m_Story_Text.Node.SetActive(true);
    }

    /// <summary>Cuts the running line short and has the typewriter begin the new one from its start at once.</summary>
    public void ResetTypewriterEffect(string aText)
    {
        if (m_Story_Text is null)
            return;
        m_Story_Text_Effect?.Finish();
        m_Story_Text.Text = aText;
        // The effect's own reset would type again the line it last took; starting it takes the label's new text.
        m_Story_Text_Effect?.DoStart();
    }

    /// <summary>
    /// Plays the opening or the closing of the layout by the first player of that group on the root, forward from where
    /// its tweens stand.
    /// </summary>
    public void PlayTweenByGroup(int aTweenGroup)
    {
        if (m_StroyRoot is null)
            return;
        if (m_StroyRoot.GetAll<TweenPlayer>().FirstOrDefault(player => player.Group == aTweenGroup) is not { } player)
            return;
        if (aTweenGroup == ClosingGroup)
            SetEnable();
        player.Enabled = true;
        player.Finished = OnFinished_PlayTween;
        player.Play(forward: true);
    }

    /// <summary>An animation of the layout has ended: its players rest until the next is asked for.</summary>
    public void OnFinished_PlayTween()
    {
        foreach (var player in m_StroyRoot!.GetAll<TweenPlayer>())
            player.Enabled = false;
    }

    /// <summary>The closing starts from wherever the opening left the layout.</summary>
    public void SetEnable()
    {
        if (m_StroyRoot is null)
            return;
        foreach (var tween in m_StroyRoot.GetAllInChildren<Tween>(includeInactive: true))
        {
            if (tween.Group == OpeningGroup)
                tween.Enabled = false;
            else if (tween.Group == ClosingGroup)
                tween.SetStartToCurrentValue();
        }
    }

    public void ResetStartTweenIfDisabled(bool aReset)
    {
        if (!aReset || m_StroyRoot is null)
            return;
        foreach (var tween in m_StroyRoot.GetAllInChildren<Tween>(includeInactive: true))
        {
            if (tween.Group == OpeningGroup)
                tween.ResetToBeginning();
        }
    }

    protected override void OnCreate()
    {
        m_StroyRoot?.SetActive(false);
        ResetStartTweenIfDisabled(true);
        LayBoardInTheInterface();
    }

    protected override void OnDestroy()
    {
        Close();
        m_Board?.Destroy();
    }

    /// <summary>
    /// The board is drawn with the interface, by its panel's depth: over the battle's own windows, such as the banner
    /// that names the stage as the pilot's cut-scene ends, just before her opening story, and under the popups and the
    /// tutorial window that paces the lines and takes the touches. Drawn by a camera of its own, it lay under all of
    /// them.
    /// </summary>
    private void LayBoardInTheInterface()
    {
        if (m_StroyRoot is null || Panel.Of(m_StroyRoot)?.Node is not { } board)
            return;
        board.SetParent(zelGUIResManager.Instance.m_GUIRoot, keepWorldPlacement: false);
        (board.LocalPosition, board.LocalRotation, board.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        board.SetLayerDeep(Layers.Find(zelGameDefines.LAYER_UI));
        m_Board = board;
    }

    protected override void OnLateUpdate()
    {
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center)
            (Node.Rotation, Node.Position) = (center.Node.Rotation, center.Node.Position);
    }
}
