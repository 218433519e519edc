namespace Ironlark.Server;

/// <summary>The tutorial groups that a pilot has finished.</summary>
[Stored("tutorials")]
internal sealed class TutorialRecord
{
    public SortedSet<int> Done { get; set; } = [];

    /// <summary>The first supernova, flown as a lesson, has been paid.</summary>
    public bool SupernovaLessonPaid { get; set; }
}

/// <summary>Remembering tutorials.</summary>
[Commands]
internal static class TutorialCommands
{
    public static HttpResponse.TutorialList List(Pilot pilot, HttpRequest.TutorialList _) =>
        new() { result = [.. pilot.Get<TutorialRecord>().Done] };

    /// <summary>A group may be reported again: skipping the tutorials reports them all, and a refusal would stop that.</summary>
    public static HttpResponse.TutorialDone Finish(Pilot pilot, HttpRequest.TutorialDone request)
    {
        var group = (TutorialGroupState)request.tutorial_idx;
        Require(group != TutorialGroupState.None && Enum.IsDefined(group), Code.ERROR_PARAMETER);
        pilot.Get<TutorialRecord>().Done.Add(request.tutorial_idx);
        return new() { result = [] };
    }
}
