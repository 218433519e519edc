namespace Ironlark.Client;

/// <summary>A battle HUD that changes the look of its stick while a finger holds it.</summary>
public interface IJoystickHud
{
    void SetJoySickAlphaByPress(bool aPress);
}

/// <summary>The movement stick of the battle HUD: a knob that follows the finger inside a circle and springs back.</summary>
[BindsIn("FrmIngame", "FrmAunitIngame")]
public sealed class zelUIJoyStick : Component, IPointerTarget
{
    private const float FloatingRadius = 50;

    /// <summary>The knob snaps home within this share of the way that its first spring-back had to go.</summary>
    private const float SnapShare = 0.001f;
    private const float MomentumPerScroll = -0.05f;
    private const float ScrollDecay = 20;
    private const float MomentumDecay = 9;
    private const float MomentumAtRest = 0.0001f;

    /// <summary>The knob's travel for each unit of momentum that it loses.</summary>
    private const float TravelPerMomentum = 6.64f;

    public float joyStickPosX;
    public float joyStickPosY;
    public bool m_Pressed;
    public float ClampRadius = 100;
    public Vector3 scale = Vector3.One;
    public float scrollWheelFactor;
    public bool restrictWithinPanel;
    public Vector3 targetPosition;
    public float strength = 10;

    private Node? CenterObject;
    private float posDivision;
    private Panel? mPanel;

    /// <summary>The knob's bounds in its panel as they were at the press, by which a release keeps it inside.</summary>
    private Box mBounds;
    private Vector3 mMomentum;
    private float mScroll;
    private float mThreshold;

    private static bool IsSupernova => zelGameSystem.GetCurrentStageType() == StageType.Super_Nova;

    protected override void OnCreate()
    {
        posDivision = 1 / ClampRadius;
        bool floats = !IsSupernova && zelGlobalData.ms_JoyStickMove == 1 && !zelGameSystem.IsTutorialStage();
        CenterObject = new WindowBinder(Node).TryFind(floats ? "Controller_2" : "Controller");
        if (floats)
            ClampRadius = FloatingRadius;
        zelGameSystem.InstanceOrNull?.m_UIJoyStick = this;
    }

    // A HUD that is hidden under a finger never hears of the release.
    protected override void OnDisable()
    {
        (m_Pressed, joyStickPosX, joyStickPosY) = (false, 0, 0);
        if (CenterObject.IsAlive)
            CenterObject.LocalPosition = targetPosition;
    }

    public void OnPress(bool pressed)
    {
        if (CenterObject is null)
            return;
        m_Pressed = pressed;
        var hud = zelGUISystem.Instance.FindGUILogic<WindowLogic>(
            IsSupernova ? "GUILogic_AunitIngame" : "GUILogic_Ingame"
        );
        (hud as IJoystickHud)?.SetJoySickAlphaByPress(pressed);
        // The axes start from rest at a press too: a stop from code leaves them as they were, and the pilot would
        // walk the old way until the finger first moved.
        (mMomentum, mScroll, joyStickPosX, joyStickPosY) = (Vector3.Zero, 0, 0, 0);
        if (pressed)
            TakeBounds(CenterObject);
        // A spring-back under way goes on while the finger holds still; its next drag places the knob again.
        if (!pressed)
            Release(CenterObject);
    }

    public void OnDrag(Vector2 delta)
    {
        if (CenterObject is null)
            return;
        Pointer.Current.ClicksOnlyIfStill = true;
        CenterObject.Position = Pointer.Current.WorldPosition;
        var offset = CenterObject.LocalPosition.AsVector2();
        if (offset.Length() > ClampRadius)
            offset = Vector2.Normalize(offset) * ClampRadius;
        CenterObject.LocalPosition = new Vector3(offset, 0);
        (joyStickPosX, joyStickPosY) = (offset.X * posDivision, offset.Y * posDivision);
    }

    public void OnScroll(float delta) =>
        mScroll = (Math.Sign(mScroll) == Math.Sign(delta) ? mScroll : 0) + scrollWheelFactor * delta;

    /// <summary>Finds the panel that holds the knob; without one the knob is kept inside nothing from then on.</summary>
    public void FindPanel()
    {
        mPanel = CenterObject is null ? null : Panel.Of(CenterObject);
        if (mPanel is null)
            restrictWithinPanel = false;
    }

    private void TakeBounds(Node aKnob)
    {
        if (restrictWithinPanel && mPanel is null)
            FindPanel();
        if (restrictWithinPanel && mPanel is not null)
            mBounds = aKnob.WidgetBounds(mPanel.Node);
    }

    /// <summary>Ends a press from code, as when a script takes control of the character.</summary>
    public void Stop()
    {
        if (!m_Pressed || CenterObject is null)
            return;
        m_Pressed = false;
        Release(CenterObject);
    }

    /// <summary>The wheel's momentum, which moves the knob only inside a panel and only while no finger holds it.</summary>
    protected override void OnLateUpdate()
    {
        if (CenterObject is null || scrollWheelFactor == 0)
            return;
        if (m_Pressed)
            mScroll = 0;
        else
        {
            mMomentum += scale * mScroll * MomentumPerScroll;
            mScroll = Spring.Step(mScroll, 0, ScrollDecay, Time.DeltaTime);
        }
        bool moving = !m_Pressed && mMomentum.Length() > MomentumAtRest;
        if (moving && mPanel is null)
            FindPanel();
        bool moves = moving && mPanel is not null;
        if (!m_Pressed && mMomentum.Length() <= MomentumAtRest)
            mScroll = 0;
        var spent = mMomentum * Spring.Share(MomentumDecay, Time.DeltaTime);
        mMomentum -= spent;
        if (!moves)
            return;
        CenterObject.Position += spent * TravelPerMomentum;
        if (restrictWithinPanel && mPanel is { Clips: true })
            mBounds = CenterObject.WidgetBounds(mPanel.Node);
    }

    private void Release(Node aKnob)
    {
        if (restrictWithinPanel && mPanel is { Clips: true } panel)
            aKnob.LocalPosition += new Vector3(panel.ConstrainOffset(mBounds), 0);
        if (!Node.ActiveInHierarchy)
            return;
        StartRoutine(SpringPositionUpdate(aKnob));
    }

    /// <summary>Each frame moves the knob first and then sees whether it is close enough to snap home.</summary>
    private Routine SpringPositionUpdate(Node aKnob)
    {
        if (mThreshold == 0)
            mThreshold = SnapShare * Vector3.Distance(aKnob.LocalPosition, targetPosition);
        while (true)
        {
            aKnob.LocalPosition = Spring.Step(aKnob.LocalPosition, targetPosition, strength, Time.DeltaTime);
            if (Vector3.Distance(aKnob.LocalPosition, targetPosition) <= mThreshold)
                break;
            yield return Wait.Frame;
        }
        aKnob.LocalPosition = targetPosition;
    }
}
