using System.Text;

namespace Ironlark.Client;

/// <summary>Reveals the text of the label on its node one character at a time, in real time.</summary>
public sealed class zelUITypeWriterEffect : Component
{
    private const string Invisible = "[00]";

    /// <summary>A revealed character, with the markup before it, that is still fading in.</summary>
    /// <param name="FadesFrom">When its fade began: the end of the frame before the one that revealed it.</param>
    private readonly record struct FadeEntry(int Index, string Piece, float FadesFrom);

    public int charsPerSecond = 20;
    public float fadeInTime;
    public float delayOnPeriod;
    public float delayOnNewLine;
    public ScrollView? scrollView;

    /// <summary>Lays the rest of the text out unseen, so that the label has its full size from the start.</summary>
    public bool keepFullDimensions;

    private readonly List<FadeEntry> mFade = [];
    private Label mLabel;
    private string mFullText = "";
    private int mCurrentOffset;
    private float? mNextChar;

    /// <summary>Set by a reset until the next start: the text is then being typed again, not shown whole.</summary>
    private bool mReset = true;

    public Action? onFinished { get; set; }

    public bool isActive { get; private set; }

    /// <summary>Starts typing the text that the label has now.</summary>
    public void DoStart()
    {
        mLabel = Node.Get<Label>()!;
        mFullText = mLabel.WrappedText;
        mReset = false;
        Rewind();
        if (keepFullDimensions)
            UpdateScrollView();
    }

    /// <summary>Ends the typing, then types the same text again from the start, its first character at once.</summary>
    public void ResetToBeginning()
    {
        Finish();
        mReset = true;
        Rewind();
        OnUpdate();
    }

    /// <summary>
    /// Shows the whole text at once, unless a reset has it typed again: what was reset stays as far as it came.
    /// </summary>
    public void Finish()
    {
        if (!isActive)
            return;
        isActive = false;
        if (!mReset)
        {
            (mCurrentOffset, mNextChar) = (mFullText.Length, null);
            mFade.Clear();
            Show(mFullText);
        }
        if (keepFullDimensions)
            UpdateScrollView();
        onFinished?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        mNextChar ??= Time.Unscaled;
        bool revealed = false;
        while (mCurrentOffset < mFullText.Length && mNextChar <= Time.Unscaled)
        {
            mNextChar += RevealNext();
            revealed = true;
        }

        // A growing text is followed as each character is shown whole, and as the last fade of a piece ends.
        bool fading = mFade.Count > 0;
        mFade.RemoveAll(entry => Alpha(entry) >= 1);
        bool follows = !keepFullDimensions && ((revealed && !Fades) || (fading && mFade.Count == 0));
        if (mCurrentOffset < mFullText.Length)
        {
            Show(TextSoFar());
            if (follows)
                UpdateScrollView();
            return;
        }
        if (revealed && !Fades && !keepFullDimensions)
            UpdateScrollView();
        isActive = false;
        Show(mFullText);
        onFinished?.Invoke();
    }

    private void Rewind()
    {
        (mCurrentOffset, mNextChar, isActive) = (0, null, mFullText != "");
        mFade.Clear();
        if (isActive)
            Show(TextSoFar());
    }

    /// <returns>The pause before the character after it.</returns>
    private float RevealNext()
    {
        int start = mCurrentOffset;
        while (mLabel.UsesMarkup && Markup.Skip(mFullText, ref mCurrentOffset)) { }
        if (mCurrentOffset >= mFullText.Length)
            return 0;

        mCurrentOffset++;
        // A piece's fade counts the time of the frame that reveals it, as of every frame after.
        if (Fades)
            mFade.Add(new FadeEntry(start, mFullText[start..mCurrentOffset], Time.Unscaled - Time.UnscaledDeltaTime));

        // The pause goes by the character at which this step began: a full stop right after markup takes none.
        char first = mFullText[start];
        bool endsWord = start + 1 >= mFullText.Length || mFullText[start + 1] <= ' ';
        float pause = first switch
        {
            '\n' => delayOnNewLine,
            '.' or '!' or '?' when endsWord => delayOnPeriod,
            _ => 0,
        };
        return 1f / Math.Max(charsPerSecond, 1) + pause;
    }

    private float Alpha(FadeEntry aEntry) => (Time.Unscaled - aEntry.FadesFrom) / fadeInTime;

    private string TextSoFar()
    {
        // Without markup no colour can hide or fade what is still to come, so the text simply grows.
        if (!mLabel.UsesMarkup)
            return mFullText[..mCurrentOffset];
        var text = new StringBuilder(mFullText[..(mFade is [var first, ..] ? first.Index : mCurrentOffset)]);
        foreach (var entry in mFade)
            text.Append($"[{(int)MathF.Round(Alpha(entry) * byte.MaxValue):X2}]{entry.Piece}");
        if (keepFullDimensions)
            text.Append(Invisible).Append(mFullText.AsSpan(mCurrentOffset));
        return text.ToString();
    }

    /// <summary>Whether revealed pieces fade in; without markup no colour can fade them.</summary>
    private bool Fades => fadeInTime != 0 && mLabel.UsesMarkup;

    private void Show(string aText) => mLabel.Text = aText;

    /// <summary>Shows the top of a text laid out whole, or the end of one that grows.</summary>
    private void UpdateScrollView()
    {
        if (scrollView.IsAlive)
            scrollView.SetRelativePosition(keepFullDimensions ? Vector2.Zero : Vector2.UnitY);
    }
}
