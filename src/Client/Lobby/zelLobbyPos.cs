namespace Ironlark.Client;

/// <summary>An anchor of a lobby set piece: where each pilot stands on it, and how she is lit.</summary>
public sealed class zelLobbyPos : Component
{
    public List<PosData> m_PCPosList = [];

    public sealed class PosData
    {
        public PCType m_PCType;
        public Vector3 m_Offset;
        public Vector3 m_Rotate;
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
