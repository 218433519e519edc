namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>The HUD's action key: it works only while a mark is lit beside the pilot.</summary>
    public void DoPressControlActionKey()
    {
        if (!m_ActionKeyActive || !m_ActionKeyTarget.IsAlive)
        {
            (m_ActionKeyActive, m_ActionKeyTarget) = (false, null);
            ms_GUIIngame?.SetActive_ActionKey(false);
            return;
        }
        NotBuilt.Reach("ActionKey");
    }
}
