namespace Ironlark.Client;

/// <summary>Pieces of a monster's hull: when one is hit off, it is hidden and a loose twin flies away.</summary>
public sealed class zelActorFlesh : Component
{
    /// <summary>The pieces that are still attached.</summary>
    public List<Data> m_DataList = [];

    private readonly List<Data> m_DeleteList = [];

    public Data? GetDataByName(string aName) =>
        m_DataList.Find(piece => piece.m_Name.Equals(aName, StringComparison.OrdinalIgnoreCase));

    public void DoFireFleshByName(string aName)
    {
        if (GetDataByName(aName) is not { } piece)
        {
            Log.Warning($"not find Flesh name: {Node.Name}");
            return;
        }
        m_DataList.Remove(piece);
        piece.m_DeActiveObject?.SetActive(false);
        piece.m_DeActiveShadow?.SetActive(false);
        if (piece.m_ActiveObject is { } loose)
            Throw(piece, loose);
        piece.m_StartEffectModel?.SetActive(true);
        piece.m_DuringEffectModel.ShowUnder(piece.m_TargetBone);
    }

    protected override void OnDestroy()
    {
        foreach (var piece in m_DeleteList)
        {
            if (piece.m_ActiveObject is not { IsAlive: true } loose)
                continue;
            // Not when the whole battle goes: the effect would be left behind in the next scene.
            if (zelGameSystem.InstanceOrNull is not null)
                piece.m_DestroyEffectModel.ShowAt(loose.Position, loose.Rotation);
            loose.Destroy();
        }
        m_DeleteList.Clear();
    }

    private void Throw(Data aPiece, Node aLoose)
    {
        m_DeleteList.Add(aPiece);
        aLoose.Layer = Debris.Layer;
        aLoose.SetParent(null);
        (aLoose.Position, aLoose.Rotation) = (aPiece.m_TargetBone!.Position, aPiece.m_TargetBone.Rotation);
        aLoose.SetActive(true);
        if (aLoose.Get<RigidBody>() is not { } body)
            return;
        body.AddForce(aLoose.Rotation * aPiece.m_FireDirection.Normalized * aPiece.m_Power);
        aLoose.Add<zelCollisionEnterEffectController>(impact =>
            (impact.m_EffectModel, impact.m_Time, impact.m_Count) = (
                aPiece.m_CollEffectModel,
                aPiece.m_CollTime,
                aPiece.m_CollCount
            )
        );
    }

    /// <summary>One piece.</summary>
    public sealed class Data
    {
        public string m_Name = "";
        public Node? m_DeActiveObject;
        public Node? m_DeActiveShadow;
        public Node? m_TargetBone;

        /// <summary>The loose twin.</summary>
        public Node? m_ActiveObject;
        public float m_Power = 500;

        /// <summary>In the twin's own frame.</summary>
        public Vector3 m_FireDirection = Vector3.Up;

        /// <summary>A part of the model, switched on; the other effects are templates.</summary>
        public Node? m_StartEffectModel;
        public Node? m_DuringEffectModel;
        public Node? m_CollEffectModel;
        public Node? m_DestroyEffectModel;
        public float m_CollTime = 0.1f;
        public int m_CollCount;
    }
}
