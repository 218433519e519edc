namespace Ironlark.Client;

/// <summary>An anchor of a lobby set piece: where each pilot stands on it, and how she is lit.</summary>
public sealed class zelLobbyPos : Component
{
    /// <summary>The camera whose bloom each kind of pilot tunes; none leaves the bloom alone.</summary>
    public Node? m_MainCamera;

    public List<PosData> m_PCPosList = [];

    public sealed class PosData
    {
        public PCType m_PCType;
        public Vector3 m_Offset;
        public Vector3 m_Rotate;

        // The bloom for this pilot.
        public float m_Threshold;
        public float m_SoftKnee;
        public float m_Raidus;
        public float m_Intensity;
        public string m_LightName = "";
    }

    public PosData? GetPCPosDataByPCType(PCType aPCType) => m_PCPosList.Find(entry => entry.m_PCType == aPCType);

    /// <summary>The world position for a pilot of the type, with only her own light switched on.</summary>
    public void GetPos(PCType aPCType, out Vector3 aPos, Node? aLightRoot = null) =>
        aPos = Node.Position + Place(aPCType, aLightRoot);

    public void GetLocalPos(PCType aPCType, out Vector3 aPos, Node? aLightRoot = null)
    {
        var offset = Place(aPCType, aLightRoot);
        aPos = GetPCPosDataByPCType(aPCType) is null ? Node.Position : offset;
    }

    public Vector3 GetRotate(PCType aPCType) => GetPCPosDataByPCType(aPCType)?.m_Rotate ?? Vector3.Zero;

    private Vector3 Place(PCType aPCType, Node? aLightRoot)
    {
        var lights = aLightRoot?.Children.ToArray() ?? [];
        foreach (var light in lights)
            light.SetActive(false);
        if (GetPCPosDataByPCType(aPCType) is not { } entry)
            return Vector3.Zero;
        if (m_MainCamera.OrNull()?.Get<zelPostFxSystem>()?.BloomParams is { } bloom)
            (bloom.Threshold, bloom.Softness, bloom.Radius, bloom.Intensity) = (
                entry.m_Threshold,
                entry.m_SoftKnee,
                entry.m_Raidus,
                entry.m_Intensity
            );
        foreach (var light in lights)
        {
            if (entry.m_LightName.Length > 0 && light.Name == entry.m_LightName)
                light.SetActive(true);
        }
        return entry.m_Offset;
    }
}

/// <summary>Passes the drags of the windows' touch areas on to the model that the current screen shows.</summary>
public sealed class zelLobbyEvent : Component
{
    public void OnDrag(Vector2 aDelta)
    {
        if (zelLobbyMain.InstanceOrNull is not { } lobby)
            return;
        switch (zelMainSystem.Instance.m_GameState)
        {
            case GameState.CharacterSelect or GameState.PreviewCostume:
                lobby.RotateCharacterSelect(aDelta.X);
                break;
            case GameState.Lobby:
                lobby.RotateLobbyActor(aDelta.X);
                break;
        }
    }
}
