/*
 * Reports "LobbyScene" through NotBuilt.Reach, returns null for a model root, and declares a light
 * node.
 */
namespace Ironlark.Client;

public partial class zelActorLobby : Component
{
    public Node? GetModelRoot()
    {
        NotBuilt.Reach("LobbyScene");
        return default;
    }
}

public partial class zelLobbyMain
{
    public Node? m_CharacterSelectLight;
}
