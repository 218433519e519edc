/*
 * Describes, for each kind of animation event, how many "#"-separated fields its parameter has and
 * which log texts fit the ways it can go wrong. The handlers in zelMotionContorller pass one of
 * these static forms, with the raw parameter, to Split, Read, ReadNumbered or ReadEntry. The
 * private factories at the end build the shared wording, and a with expression then copies the
 * result and replaces the texts that differ for one event. A text that a form does not set keeps
 * its property's default, so changing a default or a factory changes the forms that rely on it.
 */
namespace Ironlark.Client;

/// <summary>
/// How many "#"-separated fields an animation event's parameter has, and what the developers' log says of a bad one.
/// In the texts, {0} is the parameter, {1} the actor's name, {2} the first field and {3} the second.
/// </summary>
internal sealed record EventForm(int Fields, string Malformed)
{
    private const string Wrong = "모션 콜백 파라메터가 잘못되었습니다";
    private const string NoKey = "not find Motion Key name: {2}";

    /// <summary>
    /// With Run#0 the first field names the motion Run and the second is an index into that
    /// motion's effect list. Indexed has already filled Malformed and NoNumber, so this block adds
    /// the texts for a missing motion, a missing entry and an empty one.
    /// </summary>
    public static readonly EventForm PlayEffect = Indexed("Run#0[모션키#값]", "CallBack_PlayEffect") with
    {
        NoMotion = "CallBack PlayEffect 모션이 존재 하지않음. motion name: {2} name: {1}",
        NoEntry = "CallBack PlayEffect 이팩트가 존재 하지않음. index: {3} name: {1}",
        NullEntry = "CallBack PlayEffect 이팩트가 NULL index: {3} name: {1}",
    };

    /// <summary>
    /// The texts are written out again because the actor's name leads these lines. MustPlay is off,
    /// so the sound still counts when the clip of the named motion is not playing.
    /// </summary>
    public static readonly EventForm PlaySound = Indexed("Run#0[모션키#값]", "CallBack_PlaySound") with
    {
        Malformed = "{1} " + Wrong + "(예시 Run#0[모션키#값]). CallBack_PlaySound value: {0}",
        MustPlay = false,
        NoMotion = "{1} CallBack CallBack_PlaySound 모션이 존재 하지않음. motion name: {2}",
        NoNumber = "{1} 잘못된 콜백값. CallBack_PlaySound: {0}",
        NoEntry = "{1} CallBack PlaySound 사운드가 없음. index: {3}",
        NullEntry = "{1} CallBack PlaySound 사운드가 NULL. index: {3} {1} {2}",
    };

    /// <summary>
    /// Malformed is spelled out to put the actor's name first, which the text from Indexed puts
    /// last. NoNumber replaces the text that Indexed set with an empty one.
    /// </summary>
    public static readonly EventForm MoveControl = Indexed(
        "Skill1#1    [MotionKey][MotionDB MoveControlCallBackList Index]",
        "CallBack_MoveControl"
    ) with
    {
        Malformed =
            "{1} "
            + Wrong
            + "(예시 Skill1#1    [MotionKey][MotionDB MoveControlCallBackList Index]). CallBack_MoveControl value: {0}",
        NoMotion = "MoveControlCallBackList>>   {1} " + NoKey,
        NoNumber = "",
        NoEntry = "MoveControlCallBackList>>   {1} not find index: {3}",
    };

    /// <summary>
    /// Unnamed replaces the Malformed text that Indexed built, so the line for a bad parameter
    /// leaves out the actor's name.
    /// </summary>
    public static readonly EventForm FireSkillObject = Indexed(
        "Skill_1#0 [모션키#인덱스]",
        "CallBack_FireSkillObject"
    ) with
    {
        Malformed = Unnamed("Skill_1#0 [모션키#인덱스]", "CallBack_FireSkillObject"),
        NoNumber = "",
        NoEntry = "not find m_SkillObjectCallBackList index: {3}",
    };

    /// <summary>
    /// A bad parameter is logged under CallBack_NormalBulletTarget, but a missing motion or entry
    /// under CallBack_TargetBuff_Bullet; search the log for both.
    /// </summary>
    public static readonly EventForm TargetBullet = Indexed("Skill_1#0[모션키#값]", "CallBack_NormalBulletTarget") with
    {
        NoMotion = "CallBack CallBack_TargetBuff_Bullet 모션이 존재 하지않음. motion name: {2} name: {1}",
        NoEntry = "CallBack CallBack_TargetBuff_Bullet 이팩트가 존재 하지않음. index: {3} name: {1}",
    };

    public static readonly EventForm TargetEffect = Indexed("Run#0[모션키#값]", "CallBack_Target_EffectAttack") with
    {
        NoEntry = "CallBack Target_EffectAttack 이팩트가 존재 하지않음. index: {3} name: {1}",
        NullEntry = "CallBack Target_EffectAttack 이팩트가 NULL index: {3} name: {1}",
    };

    public static readonly EventForm TargetBuff = Of(1, "Skill_1[모션키]", "CallBack_NormalTarget") with
    {
        NoMotion = "CallBack CallBack_TargetBuff 모션이 존재 하지않음. motion name: {2}",
    };

    public static readonly EventForm Flesh = Of(2, "Run#head[모션키#부위]", "CallBack_Flesh") with
    {
        NoMotion = "CallBack_Flesh>>> 모션이 존재 하지않음. motion name: {2}",
    };

    public static readonly EventForm BreakPart = Indexed("Run#0[모션키#아이디]", "CallBack_BreakPartByID") with
    {
        NoMotion = "CallBack_BreakPartByID>>> 모션이 존재 하지않음. motion name: {2}",
    };

    /// <summary>
    /// With one field the whole parameter is the motion key, which is why the handler looks up the
    /// trimmed parameter itself.
    /// </summary>
    public static readonly EventForm NextMotion = new(1, Unnamed("Skill_1[모션키]", "CallBack_Next_MotionKey"));
    public static readonly EventForm MotionEnd = new(1, Unnamed("Skill_1[모션키]", "CallBack_End"));
    public static readonly EventForm Zoom = new(2, Unnamed("12#-4[속도#거리]", "CallBack_Zoom"));
    public static readonly EventForm CheckStory = Story("CallBack_CheckStory");
    public static readonly EventForm BeginStory = Story("CallBack_BeginStory");
    public static readonly EventForm Shake = Shaking("CallBack_CameraShakeOn");
    public static readonly EventForm RaidShake = Shaking("CallBack_CameraShakeOnlyRaidBoss");

    public static readonly EventForm GlobalTimeScale = new(
        1,
        "{1} " + Wrong + "(0이하값이 나오면 안됨. 예시 0.21 ). CallBack_GlobalTimeScale value: {0}"
    );

    /// <summary>
    /// In Skill_1#1.652 the motion key is Skill_1 and the speed factor 1.652.
    /// </summary>
    public static readonly EventForm LocalTimeScale = new(
        2,
        "{1} " + Wrong + " ( 예시 Skill_1#1.652 [모션키#스피드배율] ). CallBack_LocalAniTimeScale value: {0}"
    )
    {
        NoMotion = "{1} " + NoKey,
    };

    /// <summary>
    /// CallBack_CameraBlend finds the camera by field 1 and its target by field 2, then reads field
    /// 3 as the speed and field 4 as the seconds: 0.5 and 2 in this example.
    /// </summary>
    public static readonly EventForm CameraBlend = new(
        5,
        Unnamed(
            "Spawn_1#SpawnCamera_VMRT#SpawnCamera_Target_VMRT#0.5#2 [MotionKey#Camera#CameraTarget#속도#블렌딩초]",
            "CallBack_CameraBlend"
        )
    );

    public static readonly EventForm Lobby = Of(
        2,
        "CS#ani_CharacterSelect_Light_Start[명령#값]",
        "CallBack_LobbyEvent"
    );

    /// <summary>Whether the event counts only while the clip of the motion that it names is playing.</summary>
    public bool MustPlay { get; private init; } = true;
    /// <summary>
    /// The default is the plain text for an unknown key; a form that should not use it must set its
    /// own, as Shaking does.
    /// </summary>
    public string NoMotion { get; private init; } = NoKey;
    public string NoNumber { get; private init; } = "";
    public string NoEntry { get; private init; } = "";

    /// <summary>What follows <see cref="NoEntry"/> where the event's entry could not be had.</summary>
    public string NullEntry { get; private init; } = "";

    /// <summary>
    /// The doubled braces come out as {0} and {1}, left for the later formatting, while example and
    /// name are filled in here. In the plain literals above, the placeholders have single braces.
    /// </summary>
    private static EventForm Of(int fields, string example, string name) =>
        new(fields, $"{Wrong}(예시 {example}). {name} value: {{0}} name: {{1}}");

    // Some events' lines name only the parameter, not the model.
    private static string Unnamed(string example, string name) => $"{Wrong}(예시 {example}). {name} value: {{0}}";

    /// <summary>
    /// Adds the text for a second field that is not a number, so it suits events whose second field
    /// is an index or an id.
    /// </summary>
    private static EventForm Indexed(string example, string name) =>
        Of(2, example, name) with
        {
            NoNumber = $"잘못된 콜백값. {name}: {{0}}",
        };

    private static EventForm Story(string name) =>
        new(3, Unnamed("Spawn_1#SpawnCamera_VMRT#SpawnCamera_Target_VMRT [MotionKey#Camera#CameraTarget]", name));

    /// <summary>
    /// The second field is the name of the shake, handed on as text, so no number text is set; the
    /// default text for an unknown motion is emptied.
    /// </summary>
    private static EventForm Shaking(string name) =>
        new(2, Unnamed("Skill_1#Shake1[모션키#쉐이크애니클립이름]", name)) { NoMotion = "" };
}
