namespace Ironlark.Client;

/// <summary>How high above her anchor a lobby camera aims, for each kind of pilot.</summary>
public sealed class zelActorLookAtCameraDB : Component
{
    public List<LookAtCameraDB> m_LookAtCameraDBList = [];

    public LookAtCameraDB? GetLookAtCameraDBByActorByActor(PCType aPCType)
    {
        var entry = m_LookAtCameraDBList.Find(row => row.m_ActorType == aPCType);
        if (entry is null && zelGlobalData.ms_WriteLog)
            Log.Error("Actor is Null in LookAtCameraDB!!!    ActorType : " + aPCType);
        return entry;
    }

    public sealed class LookAtCameraDB
    {
        public PCType m_ActorType;
        public float m_LookAtOffset = 2;
    }
}
