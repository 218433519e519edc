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

    private PatchTexData? Page =>
        m_CurTexureDataIndex >= 0 && m_CurTexureDataIndex < m_TextureList.Count
            ? m_TextureList[m_CurTexureDataIndex]
            : null;
    private bool IsFirstPage => m_CurTexureDataIndex == 0;
    private bool IsLastPage => m_CurTexureDataIndex == m_TextureList.Count - 1;

    private static bool IsAtStart(bool aFirstPage, PatchTexData aPage) => aFirstPage && aPage.m_TextDataIdx < 1;

    private static bool IsAtEnd(bool aLastPage, PatchTexData aPage) =>
        aLastPage && aPage.m_TextDataIdx >= aPage.m_TextDataList.Count - 1;

    private void BindStory(WindowBinder window)
    {
        m_TexBG = window.Find<Picture>("Back_Sprite");
        _fade = window.Find<TweenColor>("Back_Sprite");
        m_StoryLabel = window.Label("Story_Label");
        m_LeftArrow = window.Button("LeftArrowBtn", OnClick_LeftArrow);
        m_RightArrow = window.Button("RightArrowBtn", OnClick_RightArrow);
    }

    /// <summary>
    /// Tells the current page, then turns to the next, for as long as the window lives, hidden or not. Each turn
    /// starts the routine afresh, so the arrows are set once a page, and again by every press that restarts it.
    /// </summary>
    private Routine ShowPatchTexture()
    {
        while (Page is { } page)
        {
            m_LeftArrow.Node.SetActive(!IsAtStart(IsFirstPage, page));
            m_RightArrow.Node.SetActive(!IsAtEnd(IsLastPage, page));
            m_TexBG.Texture = page.m_Texture;
            m_TexBG.Node.SetActive(false);
            m_TexBG.Node.SetActive(true);
            m_StoryLabel.Text = "";
            _fade.PlayForward();
            for (; page.m_TextDataIdx < page.m_TextDataList.Count; page.m_TextDataIdx++)
            {
                var line = page.m_TextDataList[page.m_TextDataIdx];
                m_StoryLabel.Text = Str(line.m_StringIdx);
                yield return Wait.Seconds(line.m_KeepTime);
            }

            _fade.PlayReverse();
            yield return Wait.Seconds(FadeSeconds);
            m_TexBG.Node.SetActive(false);
            page.m_TextDataIdx = 0;
            m_CurTexureDataIndex = (m_CurTexureDataIndex + 1) % m_TextureList.Count;
        }
    }

    public void OnClick_RightArrow()
    {
        if (Page is not { } page || IsAtEnd(IsLastPage, page))
            return;

        if (page.m_TextDataIdx < page.m_TextDataList.Count)
        {
            page.m_TextDataIdx++;
            Restart(ShowPatchTexture());
        }
        else if (!IsLastPage)
        {
            _fade.Restart();
            page.m_TextDataIdx = 0;
            m_CurTexureDataIndex++;
            Page!.m_TextDataIdx = 0;
            Restart(ShowPatchTexture());
        }
    }

    public void OnClick_LeftArrow()
    {
        if (Page is not { } page || IsAtStart(IsFirstPage, page))
            return;

        if (page.m_TextDataList.Count > 1 && page.m_TextDataIdx > 0)
        {
            page.m_TextDataIdx--;
            Restart(ShowPatchTexture());
        }
        else if (!IsFirstPage)
        {
            _fade.Restart();
            m_CurTexureDataIndex--;
            Page!.m_TextDataIdx = Page.m_TextDataList.Count - 1;
            Restart(ShowPatchTexture());
        }
    }
}
