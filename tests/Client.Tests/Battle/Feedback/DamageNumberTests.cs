using Type = Ironlark.Client.zelDamageView.DamageTextType;

namespace Ironlark.Client.Tests;

/// <summary>A floating number built as its template is: a label, its panel and its clips, and a holder for the mark.</summary>
public sealed class DamageNumberTests : LoggedWorld
{
    private static readonly string[] s_clips =
    [
        "ani_Damage_Normal_ByEnemy0",
        "ani_Damage_Critical_ByEnemy0",
        "ani_Damage_Normal0",
        "ani_Damage_Critical0",
        "ani_Damage_Heal0",
    ];

    private readonly zelDamageObject _number;
    private readonly Label _label;
    private readonly AnimationPlayer _clips;
    private readonly TweenPosition _rise;

    public DamageNumberTests()
    {
        var root = new Node("DamageNumber");
        var text = root.AddChild("Number");
        text.Add<Panel>();
        _rise = text.Add<TweenPosition>(rise => (rise.From, rise.To) = (Vector3.Zero, new(0, 90, 0)));
        _clips = text.Add<AnimationPlayer>(player =>
            player.Clips = [.. s_clips.Select(name => new AnimationClip { Name = name, Length = 1 })]
        );
        _label = text.AddChild("Text").Add<Label>(label => label.Color = Color.White);
        var view = text.Add<zelDamageView>(view => view.m_UITextLabel = _label);
        var mark = root.AddChild("Mark");
        mark.SetActive(false);
        _number = root.Add<zelDamageObject>(number => (number.m_DamageText, number.m_SkillBuf) = (view, mark));
    }

    // The clip alone tells a number's kind: the label keeps its own colour and size, and the number rises as its
    // template has it rise, whatever its depth. A number counts as the pilot's when it has her client id.
    [Theory]
    [InlineData(false, false, zelDamageObject.DamageStateType.None, "ani_Damage_Normal0")]
    [InlineData(false, true, zelDamageObject.DamageStateType.None, "ani_Damage_Critical0")]
    [InlineData(true, false, zelDamageObject.DamageStateType.Dodge, "ani_Damage_Normal_ByEnemy0")]
    [InlineData(true, true, zelDamageObject.DamageStateType.None, "ani_Damage_Critical_ByEnemy0")]
    [InlineData(false, true, zelDamageObject.DamageStateType.Heal, "ani_Damage_Heal0")]
    public void ANumberPlaysTheClipOfItsKindAndNothingElseOfItsOwn(
        bool aPilots,
        bool aCritical,
        zelDamageObject.DamageStateType aState,
        string aClip
    )
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        battle.m_CenterPC = new Node("Pilot").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ClientID) = (false, 10001)
        );
        var hit = new Node("Drone").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ClientID) = (false, aPilots ? 10001 : 10002)
        );

        _number.DamageViewPlay(hit, 1234, new(1, 2, 3), aCritical, aState, 10007);

        Assert.Equal([aClip], s_clips.Where(_clips.IsPlaying));
        Assert.Equal(("1234", Color.White, Vector3.One), (_label.Text, _label.Color, _label.Node.LocalScale));
        Assert.Equal((Vector3.Zero, new Vector3(0, 90, 0)), (_rise.From, _rise.To));
    }

    // The shipped number in each kind's clip: the pilot's own hurt reads red, what she deals pale gold, every heal
    // green, and a critical larger than a plain hit.
    [Fact]
    public void TheShippedClipsTellTheKindsApart()
    {
        var bundle = Bundle.Open(
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, "rescommon_1.1.1" + BuiltContent.BundleExtension))
        );
        var template = bundle.Load<Node>("DamageNumber")!;
        var looks = Enum.GetValues<Type>()
            .ToDictionary(
                type => type,
                type =>
                {
                    var view = template.Instantiate().GetInChildren<zelDamageView>(includeInactive: true)!;
                    view.Node.SetActive(true);
                    view.SetDamageTextLabel(type, 50, 10001);
                    Step(6);
                    return (Paint: view.m_UITextLabel.GradientBottom, Size: view.m_UITextLabel.Node.LocalScale.X);
                }
            );

        Assert.All(
            [Type.CenterHit, Type.CenterCritical],
            type => Assert.True(looks[type].Paint.R > 3 * looks[type].Paint.G)
        );
        Assert.True(looks[Type.OtherHit].Paint is { R: > 0.8f, G: > 0.6f });
        Assert.True(looks[Type.CenterHeal].Paint is var heal && heal.G > 2 * heal.R && heal.G > heal.B);
        Assert.True(looks[Type.OtherCritical].Size > looks[Type.OtherHit].Size * 1.2f);
        Assert.True(looks[Type.CenterCritical].Size > looks[Type.CenterHit].Size * 1.2f);
    }

    // The shipped word of a critical hit, a dodge, a miss or a break, placed over the number as the game places it,
    // stays above the number through the whole clip of each kind that carries one, so that neither covers the other.
    [Theory]
    [InlineData(Type.OtherCritical, "EFF_Image_Critical")]
    [InlineData(Type.CenterCritical, "EFF_Image_Critical")]
    [InlineData(Type.OtherHit, "EFF_Image_Dodge")]
    [InlineData(Type.CenterHit, "EFF_Image_Break")]
    public void TheShippedMarkStaysAboveItsNumber(Type aType, string aMark)
    {
        var bundle = Bundle.Open(
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, "rescommon_1.1.1" + BuiltContent.BundleExtension))
        );
        var number = bundle.Load<Node>("DamageNumber")!.Instantiate().Get<zelDamageObject>()!;
        // Off the battle's screen, the number keeps the size that the canvas would give it.
        var screen = number.Node.GetInChildren<SteadyOnScreen>(includeInactive: true)!;
        (screen.Enabled, screen.Node.LocalScale) = (false, Vector3.One);
        var view = number.m_DamageText;
        view.Node.SetActive(true);
        number.m_SkillBuf.SetActive(true);
        var word = bundle.Load<Node>(aMark)!.Instantiate();
        word.SetParent(number.m_SkillBuf, keepWorldPlacement: false);
        word.LocalPosition = new(0, 0.8f, 0);
        var wordLabel = word.GetInChildren<Label>()!;
        view.SetDamageTextLabel(aType, 88888, 10001);

        for (int frame = 0; frame < 26; frame++)
        {
            Step();
            if (view.m_UITextLabel.Alpha < 0.01f)
                continue;
            float numberTop = Edge(view.m_UITextLabel, 1);
            float wordBottom = Edge(wordLabel, -1);
            Assert.True(
                numberTop < wordBottom,
                $"frame {frame}: the number reaches {numberTop}, the word {wordBottom}"
            );
        }
    }

    private static float Edge(Label aLabel, int aSide) =>
        aLabel.Node.Position.Y + aSide * aLabel.FontSize * aLabel.LineSpacing / 2 * aLabel.Node.WorldScale.Y;

    // The numbers share the interface's one camera, where every window, the HUD first, stands at a depth of 0 or more:
    // each depth that the battle hands out, from the first to the last of its run, puts the number under them all,
    // and a later number still over an earlier one.
    [Fact]
    public void EveryNumberDrawsUnderTheWindowsAndOverTheNumbersBeforeIt()
    {
        var depths = new[] { 10000, 10001, 15000, 20000 }.Select(depth =>
        {
            _number.m_DamageText.SetDamageTextLabel(Type.OtherHit, 50, depth);
            return _number.m_DamageText.Node.Get<Panel>()!.Depth;
        });

        Assert.All(depths, depth => Assert.InRange(depth, int.MinValue, -1));
        Assert.Equal(depths.Order(), depths);
        Assert.Equal(4, depths.Distinct().Count());
    }

    [Fact]
    public void ALabelOfAnUnknownKindPlaysNoClip()
    {
        _number.m_DamageText.SetDamageTextLabel((Type)7, 50, 10001);

        Assert.Equal(("50", false), (_label.Text, _clips.IsAnyPlaying));
    }

    [Fact]
    public void AStateWithoutAMarkShowsTheHolderEmptyAndSaysSo()
    {
        _number.StartRoutine(_number.SetDamageState(zelDamageObject.DamageStateType.Heal));
        Step();

        // Written with the developer log off, and not as an error.
        Assert.Equal(["DamageStateType is Not Setting! : Heal"], InfoLines);
        Assert.Empty(Lines);
        Assert.Equal((true, 0), (_number.m_SkillBuf.ActiveSelf, _number.m_SkillBuf.Children.Length));
    }

    // The colours that a clip animates reach the label at the end of the frame, each raised by its strength.
    [Fact]
    public void ThePaintOfANumberFollowsItsAnimatedColours()
    {
        _number.Node.Add<zelDamageViewAnimationControllor>(paint =>
        {
            (paint.m_TopColor, paint.m_TopColorPower) = (new Color(0.5f, 0.25f, 0.1f, 1), 2);
            (paint.m_BottomColor, paint.m_BottomColorPower) = (new Color(0.2f, 0.4f, 0.1f, 0.5f), 0.5f);
            (paint.m_GlowColor, paint.m_GlowColorPower, paint.m_Alpha) = (Color.White, 1, 0.25f);
        });
        Step();

        Assert.True(_label.Gradient);
        Assert.Equal(new Color(1, 0.5f, 0.2f, 1), _label.GradientTop);
        Assert.Equal(new Color(0.1f, 0.2f, 0.05f, 0.5f), _label.GradientBottom);
        Assert.Equal((Color.White, 0.25f), (_label.EffectColor, _label.Alpha));
    }
}
