namespace Ironlark.Client;

/// <summary>Lets the animation of a model that is no actor break its parts off.</summary>
public sealed class zelActorBreakPartCallBackController : Component
{
    /// <summary>An animation event; its value is a part's place in the list.</summary>
    public void CallBack_ActorBreakPart(string aValue)
    {
        if (!int.TryParse(aValue, out var index))
            DebugLog.Write($"잘못된 콜백값. CallBack_ActorBreakPart: {aValue}");
        else if (Node.GetInChildren<zelActorBreakPart>() is { } parts)
            StartRoutine(parts.DoBreak(index, Node.Get<AnimationPlayer>(), Node));
    }
}
