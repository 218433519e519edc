namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Shows the mark of an action key over the actor, as the developer tools ask to see it.</summary>
    public Routine DoActionKeyMark(int aActionKeyID)
    {
        if (ActionKeyRow(aActionKeyID) is { } row)
            yield return Wait.For(DoActionKeyMark(row));
    }
}
