/*
 * Each Apply call blends Top_From and Top_To and writes the result through the value property,
 * which sets the widget's colour and its material's together. The widget and material are looked
 * up once, on first use, and kept. Reading takes the colour from the material, so the methods that
 * capture the current value as a start or end see what the material holds.
 */
namespace Ironlark.Client;

/// <summary>Tweens the colour of a widget and of its material, which other widgets may share.</summary>
public sealed class zelTweenColor : Tween
{
    public Color Top_From = Color.White;
    public Color Top_To = Color.White;

    private bool mCached;
    private Material? mMat;
    private Widget? mWidget;

    public Color value
    {
        get
        {
            if (!mCached)
            {
                Log.Error("Get Cache!!");
                Cache();
            }
            return mWidget is null ? Color.Black : mMat!.Color;
        }
        set
        {
            if (!mCached)
                Cache();
            if (mWidget is null)
                return;
            mWidget.Color = value;
            mMat!.Color = value;
        }
    }

    public Color color
    {
        get => this.value;
        set => this.value = value;
    }

    /// <summary>Starts a plain colour tween, which leaves the material alone.</summary>
    public static TweenColor Begin(Node aTarget, float aDuration, Color aColor)
    {
        var tween = aTarget.GetOrAdd<TweenColor>();
        tween.MoveTo(aColor, aDuration);
        return tween;
    }

    public void Cache()
    {
        // Set before the look-up, so a node without a widget is not searched again: its colour
        // then reads as black and writes do nothing.
        mCached = true;
        mWidget = Node.Get<Widget>();
        if (mWidget is null)
            return;
        mMat = mWidget.Material;
        Log.Error("Material: " + mMat);
        Log.Error("Sahder: " + mMat?.Shader);
    }

    public override void SetStartToCurrentValue() => Top_From = value;

    public override void SetEndToCurrentValue() => Top_To = value;

    public void SetCurrentValueToStart() => value = Top_From;

    public void SetCurrentValueToEnd() => value = Top_To;

    /// <summary>
    /// Factor 0 gives Top_From and 1 gives Top_To; from white to black, 0.25 gives a grey of 0.75.
    /// </summary>
    protected override void Apply(float factor) => value = Color.Lerp(Top_From, Top_To, factor);
}
