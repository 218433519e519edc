/*
 * Changes the look of a model's body over time: a rim flash and a pulse of brightness on a hit,
 * and a dissolve at death. Each effect is begun by a method that stores a record with its start
 * time. OnUpdate then runs the three update methods in every frame while the model has an actor,
 * and they write curve values into the materials of the actor's m_MaterialList until the time is
 * up and the record is cleared. The dissolve refills that list with new materials, so the other
 * two then work on those.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    private const float HitRimSize = 0.7f;
    /// <summary>
    /// The "_DissolveValue" that a new copy carries until UpdateDeadDissolve first writes the
    /// curve's value.
    /// </summary>
    private const float Undissolved = 1.1f;

    /// <summary>
    /// Each of these three is null unless its effect is running.
    /// </summary>
    private zelMotionDB.DeadDissolve? m_DeadDissolveData;
    private zelMotionDB.HitMaterialLight? m_HitMaterialLight;
    private zelGameSystem.HitData? m_HitData;

    // The record of this model's flashes, filled again at each hit, of which a battle has several a second.
    private zelGameSystem.HitData? m_HitFlash;

    /// <summary>
    /// One effect is drawn at random: of three, index 0, 1 or 2. Without a motion list or any
    /// effects in it, nothing is played.
    /// </summary>
    public void PlayHitRandomEffect(zelActor? aAttacker, zelTableSkillBase.Skill? aSkillData)
    {
        // A model switched off shows nothing: the routine would not start on it, and would only leave a warning.
        if (Node.ActiveInHierarchy && m_MotionDB?.m_HitRandomEffect is [_, ..] effects)
            StartRoutine(PlayEffect(effects[Rng.Range(0, effects.Count)], aAttacker, aSkillData));
    }

    /// <summary>Flashes the model's rim in the colour of its side.</summary>
    public void DoHit(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType)
    {
        if (Battle is not { } battle)
            return;
        // The kind of actor is tested before the side: a monster gets m_MonsterHit even on the red
        // side, while a PC or PVPDrone gets m_RedHit there and m_BlueHit on any other side.
        m_HitData = (m_HitFlash ??= new()).TakeFrom(
            aActorPlayerType is not (ActorPlayerType.PC or ActorPlayerType.PVPDrone) ? battle.m_MonsterHit
            : aGameTeamType == GameTeamType.Red ? battle.m_RedHit
            : battle.m_BlueHit
        );
        // Set at each hit, so a hit during a running flash starts its time again.
        m_HitData.m_StartTime = Time.Elapsed;
        // Colour and size hold for the whole flash and are written once; only the power follows a
        // curve, in UpdateHitFlash.
        foreach (var material in m_SelfActor?.m_MaterialList ?? [])
        {
            material.m_Mat.SetColor("_RimColor", m_HitData.m_Color);
            material.m_Mat.SetFloat("_RimSize", HitRimSize);
        }
    }

    public void DoHitMaterialLight()
    {
        // The clone takes the start time, so the motion list's own record stays unchanged. A new
        // hit replaces a pulse that is still running.
        m_HitMaterialLight = zelMotionDB.HitMaterialLight.Clone(m_MotionDB.m_HitMaterialLight);
        m_HitMaterialLight.m_StartTime = Time.Elapsed;
    }

    public void CallBack_DeadDissolveBegin()
    {
        m_DeadDissolveData = zelMotionDB.DeadDissolve.Clone(m_MotionDB.m_DeadDissolve);
        m_DeadDissolveData.m_StartTime = Time.Elapsed;
        // Without a template the body keeps its materials, and the dissolve values are written to
        // those.
        if (m_SelfActor is { } actor && m_DeadDissolveData.m_DeadDissolveMaterial is { } template)
            SetupDissolveShader(actor, template);
    }

    /// <summary>Gives the body dissolving materials. What shares a renderer with it, such as an eye, goes at once.</summary>
    private static void SetupDissolveShader(zelActor aActor, Material aTemplate)
    {
        // The updates must no longer write to the materials that are about to be replaced.
        aActor.m_MaterialList.Clear();
        foreach (var renderer in aActor.m_RenderList.Where(renderer => renderer.IsAlive))
        {
            // ToArray makes the copies once. A lazy query would make new ones at each reading, and
            // the list would then hold other materials than the renderer.
            var copies = renderer
                .SharedMaterials.Where(material => HasShader(material, Shaders.Actor))
                .Select(material => Dissolving(material!, aTemplate))
                .ToArray();
            // A renderer with no body material keeps what it has and does not dissolve.
            if (copies.Length > 0)
                renderer.SharedMaterials = copies;
            aActor.m_MaterialList.AddRange(copies.Select(zelActor.MaterialData.Plain));
        }
    }

    // What a dissolving copy takes over of the body's look; the first of each pair is taken whatever the body has.
    private static readonly (string[] Always, string[] IfThere) s_DissolveTextures = (
        ["_MainTex", "_BumpMap"],
        ["_MetallicGlossMap", "_DetailAlbedoMap", "_DissolveMap"]
    );
    private static readonly (string[] Always, string[] IfThere) s_DissolveFloats = (
        ["_BumpScale", "_GlossMapScale"],
        [
            "_EmissionPower",
            "_Metallic",
            "_RimSize",
            "_RimPower",
            "_LightPower",
            "_MatCapPower",
            "_DissolveValue",
            "_LineWidth",
        ]
    );
    private static readonly string[] s_DissolveColors = ["_EmissionColor", "_RimColor", "_LineColor"];

    /// <summary>
    /// Starts from a copy of the template and lays the body's look over it. Where the body lacks an
    /// optional property, the template's value stays.
    /// </summary>
    private static Material Dissolving(Material aLook, Material aTemplate)
    {
        var copy = aTemplate.Copy();
        foreach (var name in Taken(s_DissolveTextures))
            copy.SetTexture(name, aLook.GetTexture(name));
        foreach (var name in Taken(s_DissolveFloats))
            copy.SetFloat(name, aLook.GetFloat(name));
        foreach (var name in s_DissolveColors.Where(aLook.HasProperty))
            copy.SetColor(name, aLook.GetColor(name));
        // Must follow the copying, because "_DissolveValue" is among the floats taken from the
        // body and would overwrite this one.
        copy.SetFloat("_DissolveValue", Undissolved);
        return copy;

        IEnumerable<string> Taken((string[] Always, string[] IfThere) aNames) =>
            aNames.Always.Concat(aNames.IfThere.Where(aLook.HasProperty));
    }

    private void UpdateDeadDissolve(zelActor aActor)
    {
        if (m_DeadDissolveData is not { } dissolve)
            return;
        float value = dissolve.m_DissolveValueCurve.EvaluateSince(dissolve.m_StartTime, dissolve.m_TotalTime);
        foreach (var material in aActor.m_MaterialList)
            material.m_Mat.SetFloat("_DissolveValue", value);
        // Nothing is restored: the value written above in this last frame stays on the body.
        if (Time.Elapsed > dissolve.m_StartTime + dissolve.m_TotalTime)
            m_DeadDissolveData = null;
    }

    private void UpdateHitMaterialLight(zelActor aActor)
    {
        if (m_HitMaterialLight is not { } pulse)
            return;
        // Begun at 10 with a length of 0.5, the pulse is over in the first frame after 10.5. That
        // frame gives each material its own stored power back instead of the curve's value.
        bool isOver = Time.Elapsed > pulse.m_StartTime + pulse.m_TotalTime;
        float power = pulse.m_Curve.EvaluateSince(pulse.m_StartTime, pulse.m_TotalTime);
        foreach (var material in aActor.m_MaterialList)
            material.m_Mat.SetFloat("_LightPower", isOver ? material.m_OrLightPower : power);
        if (isOver)
            m_HitMaterialLight = null;
    }

    private void UpdateHitFlash(zelActor aActor)
    {
        if (m_HitData is not { } flash)
            return;
        if (Time.Elapsed <= flash.m_StartTime + flash.m_TotalTime)
        {
            float power = flash.m_RimPowerCurve.EvaluateSince(flash.m_StartTime, flash.m_TotalTime);
            foreach (var material in aActor.m_MaterialList)
                material.m_Mat.SetFloat("_RimPower", power);
            return;
        }

        // Ends the flash but leaves m_HitFlash in place for the next hit to fill. The loop undoes
        // the colour and size set by DoHit and the power written during the flash, each from the
        // material's own stored values.
        m_HitData = null;
        foreach (var material in aActor.m_MaterialList)
        {
            material.m_Mat.SetColor("_RimColor", material.m_OrRimColor);
            material.m_Mat.SetFloat("_RimPower", material.m_OrRimPower);
            material.m_Mat.SetFloat("_RimSize", material.m_OrRimSize);
        }
    }
}
