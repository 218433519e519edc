namespace Ironlark.Widgets;

/// <summary>Lets a hit box that lies outside a scroll view drag it. What lies inside does so anyway.</summary>
public sealed class ScrollHandle : Component
{
    public ScrollView? View;
}
