namespace Ironlark.Client;

/// <summary>Starts some of its node's clips, each on a layer of its own choosing.</summary>
public sealed class zelAnimationStartController : Component
{
    private const float InstantFade = 0.001f;

    public List<AniData> m_StartList = [];

    protected override void OnStart()
    {
        AnimationPlayer? player = Node.Get<AnimationPlayer>();
        foreach (AniData entry in m_StartList)
        {
            if (player?[entry.m_AniClipName] is not { } clip)
                continue;
            clip.Layer = entry.m_Layer;
            clip.Wrap = entry.m_Loop ? WrapMode.Loop : WrapMode.Once;
            player.CrossFade(entry.m_AniClipName, InstantFade);
        }
    }

    /// <summary>One clip to start.</summary>
    public sealed class AniData
    {
        public string m_AniClipName = "";
        public int m_Layer;
        public bool m_Loop;
    }
}
