namespace Ironlark.Engine;

/// <summary>The game's one source of random numbers; see <see cref="RandomStream"/> for the ranges.</summary>
public static class Rng
{
    /// <summary>The seed last set. Setting it starts its sequence afresh.</summary>
    public static int Seed
    {
        get => World.Current.Dice.Seed;
        set => World.Current.Dice = new RandomStream(value);
    }

    public static float Value => World.Current.Dice.Value;
    public static Vector3 OnUnitSphere => World.Current.Dice.OnUnitSphere;
    public static Vector3 InsideUnitSphere => World.Current.Dice.InsideUnitSphere;
    public static Vector2 InsideUnitCircle => World.Current.Dice.InsideUnitCircle;

    public static int Range(int from, int to) => World.Current.Dice.Range(from, to);

    public static float Range(float from, float to) => World.Current.Dice.Range(from, to);
}
