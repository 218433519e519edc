namespace Ironlark.Client;

/// <summary>Something that wakes up while the player is near.</summary>
public class zelMapSMViewObject : Component
{
    public enum ViewState
    {
        None = 0,
        Show = 1,
        Hide = 2,
    }

    public float m_ViewRadius = 10;
    public Node? m_ViewObject;

    private ViewState m_ViewState;

    public void SetViewState(ViewState aViewState)
    {
        if (aViewState == m_ViewState)
            return;
        m_ViewState = aViewState;
        if (aViewState == ViewState.Show)
            OnShow();
        else if (aViewState == ViewState.Hide)
            OnHide();
    }

    protected virtual void OnShow() => m_ViewObject?.SetActive(true);

    protected virtual void OnHide() => m_ViewObject?.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (CenterPlayer.Actor is not { } player)
            return;
        if (CenterPlayer.DistanceTo(Node) - player.m_Radius <= m_ViewRadius)
            SetViewState(ViewState.Show);
        else if (m_ViewState == ViewState.Show)
            SetViewState(ViewState.Hide);
    }
}

/// <summary>Spikes: damage areas that belong to nobody.</summary>
public sealed class zelMapSMSpine : zelMapSMViewObject
{
    public int m_SkillID;
    public int m_SkillLevel = 1;

    protected override void OnCreate()
    {
        var skill = zelTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, m_SkillLevel);
        // Only the areas that are switched on take the spikes' skill; the others keep their own.
        Node.GetAllInChildren<zelSkillDamage>().ForEach(area => area.m_SkillData = skill);
    }
}

/// <summary>A turret. It has a set number of volleys, and holds its fire while the player is away.</summary>
public sealed class zelMapSMBullet : zelMapSMViewObject
{
    public int m_FireCount;
    public float m_FireDelay;
    public int m_SkillID;
    public int m_SkillLevel = 1;
    public Node? m_BulletModel;
    public List<Node?> m_FirePointList = [];

    private zelTableSkillBase.Skill? m_SkillData;
    private int m_CurrentFireCount;

    protected override void OnCreate() =>
        m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, m_SkillLevel);

    protected override void OnShow()
    {
        base.OnShow();
        if (m_BulletModel is null)
            Log.Error("_FireBullet Model NULL");
        else
            StartRoutine(DoFireBullet(m_BulletModel));
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopRoutines(nameof(DoFireBullet));
    }

    private Routine DoFireBullet(Node aModel)
    {
        while (m_CurrentFireCount < m_FireCount)
        {
            var root = zelGameSystem.Instance.GetBulletRoot();
            foreach (var muzzle in m_FirePointList.OfType<Node>())
                FireVolley(aModel, muzzle, root);
            m_CurrentFireCount++;
            yield return Wait.Seconds(m_FireDelay);
        }
    }

    /// <summary>Fires every bullet of a switched-on copy of the model from the muzzle; the copy goes afterwards.</summary>
    private void FireVolley(Node aModel, Node aMuzzle, Node aRoot)
    {
        var copy = aModel.Spawn(aRoot);
        copy.SetActive(true);
        foreach (var bullet in copy.GetAllInChildren<zelBulletObject>(includeInactive: true))
        {
            var shot = bullet.Node.Spawn(aMuzzle.Position, aMuzzle.Rotation, aRoot);
            StartRoutine(shot.Require<zelBulletObject>().DoFire(m_SkillData, null, null));
        }
        copy.Destroy();
    }
}
