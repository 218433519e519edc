namespace Ironlark.Client;

// The HUD's portrait of the local pilot. A picture made ahead shows a pilot kind in her first look; the player has
// chosen her hair, its colour, her face, her costume and her gear, so a copy of her, dressed as she is, stands far from
// the field and her own talk camera takes her head into the portrait. It takes it once, as she stands in her pose: a
// still picture costs no drawing in the frames after.
public partial class zelGameSystem
{
    private const string PortraitCameraName = "Talk_Camera_VMRT";
    private const string PortraitMotion = "Idle";
    private const string PortraitShadow = "Character_Shadow";
    private const int PortraitPixels = 160;
    private const float PortraitFov = 28;
    private const float PortraitFar = 3;

    // Farther below the field than any other camera sees, so that only her own camera ever draws her.
    private static readonly Vector3 s_portraitPlace = new(0, -1000, 0);

    // Close on her face and a little to her right, turned back towards her.
    private static readonly Vector3 s_portraitEye = new(0.14f, 1.62f, 1.05f);
    private static readonly Vector3 s_portraitTurn = new(3, 189, 0);

    // How far apart the copies stand, so that no camera takes another pilot's copy into her portrait.
    private const float PortraitSpacing = 10;

    /// <summary>One pilot's filmed portrait: her copy, its picture, and the pictures that wait for it.</summary>
    private sealed class FilmedPortrait
    {
        public zelActor? Copy;
        public RenderTexture? Picture;
        public bool Filming;
        public readonly List<Picture> Frames = [];
    }

    // Every pilot of the battle that a window shows has hers: the local pilot's on the HUD and her panels, the other
    // members' and a rival's on their cards, each in the look that she chose.
    [Unsaved]
    private readonly Dictionary<zelActor, FilmedPortrait> m_Portraits = [];

    /// <summary>The copy of the local pilot that her portrait is filmed from, once she is dressed.</summary>
    public zelActor? m_PortraitActor =>
        m_CenterPC.OrNull() is { } center && m_Portraits.TryGetValue(center, out var filmed) ? filmed.Copy : null;

    /// <summary>
    /// Shows a pilot's own picture at once, and her filmed portrait in its place once her copy is dressed.
    /// </summary>
    public void ShowPilotPortrait(zelActor aPilot, Picture aPicture)
    {
        zelGlobalData.SetCharIcon(aPicture, (int)aPilot.m_PCType);
        if (!m_Portraits.TryGetValue(aPilot, out var filmed))
            m_Portraits[aPilot] = filmed = new FilmedPortrait();
        if (filmed.Copy.IsAlive && filmed.Picture is not null)
        {
            aPicture.Texture = filmed.Picture;
            return;
        }
        if (!filmed.Frames.Contains(aPicture))
            filmed.Frames.Add(aPicture);
        if (filmed.Filming)
            return;
        filmed.Filming = true;
        StartRoutine(FilmPilotPortrait(aPilot, filmed, m_Portraits.Count - 1));
    }

    /// <summary>The HUD has gone, and the portraits with it.</summary>
    private void ClearPortraits()
    {
        foreach (var filmed in m_Portraits.Values)
        {
            filmed.Copy.OrNull()?.Node.Destroy();
            filmed.Picture?.Destroy();
        }
        m_Portraits.Clear();
    }

    // A picture left undestroyed keeps its image on the graphics card for as long as the renderer waits for an unused
    // one, half a minute, after every stage: the battle's end takes the portraits with it, as the result does.
    protected override void OnDestroy() => ClearPortraits();

    private Routine FilmPilotPortrait(zelActor aPilot, FilmedPortrait aFilmed, int aPlace)
    {
        yield return Wait.For(Film(aPilot, aFilmed, aPlace));
        aFilmed.Filming = false;
    }

    private Routine Film(zelActor aPilot, FilmedPortrait aFilmed, int aPlace)
    {
        if (zelTableCharacter.Instance.GetDataByCharType(aPilot.m_PCType, 1) is not { } pilot)
            yield break;
        yield return Wait.For(pilot.Load());
        if (pilot.GetModel() is not { } template || !aPilot.IsAlive)
            yield break;

        var model = template.Instantiate(GetPCRoot());
        model.SetActive(false);
        model.Name = "Portrait " + pilot.m_Prefab_name;
        model.LocalPosition = s_portraitPlace + new Vector3(aPlace * PortraitSpacing, 0, 0);
        var copy = model.GetOrAdd<zelActor>();
        zelUtils.RemoveActorBoneMeshRenderer(model);
        yield return Wait.For(aPilot.CopyEquip(copy));
        if (!copy.IsAlive)
            yield break;
        // She only stands for her picture: she takes no part in the fight.
        copy.DoInit(ActorPlayerType.TalkDrone, GameTeamType.None, aPilot.m_TableID, 1, null);
        copy.m_NavMeshAgent?.Enabled = false;
        copy.SetVisibleRenderer(true);
        foreach (var shadow in model.SelfAndDescendants().Where(part => part.Name == PortraitShadow))
            shadow.SetActive(false);
        if (model.FindDeep(PortraitCameraName)?.Get<Camera>() is not { } camera)
        {
            model.Destroy();
            yield break;
        }
        // A picture of its own for each copy, so that none shows what an earlier camera took.
        var picture = new RenderTexture(PortraitPixels, PortraitPixels);
        (camera.Node.LocalPosition, camera.Node.LocalEulerAngles) = (s_portraitEye, s_portraitTurn);
        (camera.FieldOfView, camera.Far, camera.Clear, camera.Background) = (
            PortraitFov,
            PortraitFar,
            CameraClear.Color,
            new Color(0, 0, 0, 0)
        );
        (camera.Target, camera.DrawsOnce) = (picture, true);
        model.SetActive(true);
        copy.Motion(PortraitMotion, true);
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (!camera.IsAlive)
        {
            picture.Destroy();
            yield break;
        }
        camera.Node.SetActive(true);

        aFilmed.Copy.OrNull()?.Node.Destroy();
        (aFilmed.Copy, aFilmed.Picture) = (copy, picture);
        foreach (var frame in aFilmed.Frames.Where(frame => frame.IsAlive))
            frame.Texture = picture;
        aFilmed.Frames.Clear();
    }
}
