namespace Ironlark.Client;

/// <summary>Lets the animation of a model that is no actor break its parts off.</summary>
public sealed class zelActorBreakPartCallBackController : Component
{
    /// <summary>The clip that lets go of a broken part's bone.</summary>
    public string m_AniClipName = "";
    public SkinnedMeshRenderer? m_SkinnedMeshRenderer;

    /// <summary>Each part names its own renderer, in place of the one above.</summary>
    public bool m_UsedLocalSkinnedMesh;

    private AnimationPlayer? m_Ani;
    private zelActorBreakPart m_ActorBreakPart = null!;

    /// <summary>An animation event; its value is a part's place in the list.</summary>
    public void CallBack_ActorBreakPart(string aValue)
    {
        if (!int.TryParse(aValue, out var index))
        {
            DebugLog.Write($"잘못된 콜백값. CallBack_ActorBreakPart: {aValue}");
            return;
        }
        var parts = m_ActorBreakPart;
        var renderer = m_UsedLocalSkinnedMesh
            ? parts.m_PartsDataList.ElementAtOrDefault(index)?.m_SkinnedMeshRenderer
            : m_SkinnedMeshRenderer;
        StartRoutine(parts.DoBreak(index, m_AniClipName, m_Ani, Node, renderer));
    }

    protected override void OnCreate()
    {
        m_Ani = Node.Get<AnimationPlayer>();
        m_ActorBreakPart = Node.GetInChildren<zelActorBreakPart>()!;
    }
}
