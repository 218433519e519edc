namespace Ironlark.Client;

public sealed partial class zelGUILogic_Patch
{
    private const float FadeSeconds = 1;

    /// <summary>One page of the story: a picture and the lines told over it.</summary>
    public sealed class PatchTexData
    {
        public Texture? m_Texture;
        public List<TextData> m_TextDataList = [];

        /// <summary>The line being told; one past the last while the page fades.</summary>
        [Unsaved]
        public int m_TextDataIdx;

        /// <summary>One line, and the seconds for which it stays.</summary>
        public sealed class TextData
        {
            public int m_StringIdx;
            public float m_KeepTime = 2;
        }
    }

    public List<PatchTexData> m_TextureList = [];

    private Picture m_TexBG;
    private Tween _fade;
    private Label m_StoryLabel;
    private Button m_LeftArrow;
    private Button m_RightArrow;
    private int m_CurTexureDataIndex;

    private PatchTexData Page => m_TextureList[m_CurTexureDataIndex];
    private bool IsAtStart => m_CurTexureDataIndex == 0 && Page.m_TextDataIdx < 1;
    private bool IsAtEnd =>
        m_CurTexureDataIndex == m_TextureList.Count - 1 && Page.m_TextDataIdx >= Page.m_TextDataList.Count - 1;

    private void BindStory(WindowBinder window)
    {
        m_TexBG = window.Find<Picture>("Back_Sprite");
        _fade = window.Find<TweenColor>("Back_Sprite");
        m_StoryLabel = window.Label("Story_Label");
        m_LeftArrow = window.Button("LeftArrowBtn", OnClick_LeftArrow);
        m_RightArrow = window.Button("RightArrowBtn", OnClick_RightArrow);
    }

    private Routine ShowPatchTexture()
    {
        while (m_TextureList.Count > 0)
        {
            m_TexBG.Texture = Page.m_Texture;
            m_StoryLabel.Text = "";
            _fade.PlayForward();
            for (; Page.m_TextDataIdx < Page.m_TextDataList.Count; Page.m_TextDataIdx++)
            {
                var line = Page.m_TextDataList[Page.m_TextDataIdx];
                m_StoryLabel.Text = Str(line.m_StringIdx);
                m_LeftArrow.Node.SetActive(!IsAtStart);
                m_RightArrow.Node.SetActive(!IsAtEnd);
                yield return Wait.Seconds(line.m_KeepTime);
            }

            _fade.PlayReverse();
            yield return Wait.Seconds(FadeSeconds);
            TurnTo((m_CurTexureDataIndex + 1) % m_TextureList.Count);
        }
    }

    private void OnClick_RightArrow()
    {
        if (IsAtEnd)
            return;

        if (Page.m_TextDataIdx < Page.m_TextDataList.Count)
            Page.m_TextDataIdx++;
        else
            TurnTo(m_CurTexureDataIndex + 1);

        Restart(ShowPatchTexture());
    }

    private void OnClick_LeftArrow()
    {
        if (Page.m_TextDataList.Count > 1 && Page.m_TextDataIdx > 0)
        {
            Page.m_TextDataIdx--;
        }
        else if (m_CurTexureDataIndex > 0)
        {
            TurnTo(m_CurTexureDataIndex - 1);
            Page.m_TextDataIdx = Math.Max(Page.m_TextDataList.Count - 1, 0);
        }

        Restart(ShowPatchTexture());
    }

    private void TurnTo(int aPage)
    {
        Page.m_TextDataIdx = 0;
        m_CurTexureDataIndex = aPage;
        Page.m_TextDataIdx = 0;
        _fade.Restart();
    }
}
