namespace Ironlark.Engine;

/// <summary>Starts and updates a component before (negative) or after (positive) the ordinary ones.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
