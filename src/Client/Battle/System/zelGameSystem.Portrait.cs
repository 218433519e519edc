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

    [Unsaved]
    public zelActor? m_PortraitActor;

    [Unsaved]
    private RenderTexture? m_PortraitPicture;

    // Every picture of her that waits for the portrait, such as the HUD's and her panel in a duel.
    [Unsaved]
    private readonly List<Picture> m_PortraitFrames = [];

    /// <summary>
    /// Shows the pilot's own picture at once, and her filmed portrait in its place once her copy is dressed.
    /// </summary>
    public void ShowPilotPortrait(zelActor aPilot, Picture aPicture)
    {
        zelGlobalData.SetCharIcon(aPicture, (int)aPilot.m_PCType);
        if (m_PortraitActor.IsAlive && m_PortraitPicture is not null)
        {
            aPicture.Texture = m_PortraitPicture;
            return;
        }
        if (!m_PortraitFrames.Contains(aPicture))
            m_PortraitFrames.Add(aPicture);
        if (!IsRoutineRunning(nameof(FilmPilotPortrait)))
            StartRoutine(FilmPilotPortrait(aPilot));
    }

    public Routine FilmPilotPortrait(zelActor aPilot)
    {
        if (zelTableCharacter.Instance.GetDataByCharType(aPilot.m_PCType, 1) is not { } pilot)
            yield break;
        yield return Wait.For(pilot.Load());
        if (pilot.GetModel() is not { } template || !aPilot.IsAlive)
            yield break;

        var model = template.Instantiate(GetPCRoot());
        model.SetActive(false);
        model.Name = "Portrait " + pilot.m_Prefab_name;
        model.LocalPosition = s_portraitPlace;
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
            yield break;
        camera.Node.SetActive(true);

        m_PortraitActor.OrNull()?.Node.Destroy();
        (m_PortraitActor, m_PortraitPicture) = (copy, picture);
        foreach (var frame in m_PortraitFrames.Where(frame => frame.IsAlive))
            frame.Texture = picture;
        m_PortraitFrames.Clear();
    }
}
