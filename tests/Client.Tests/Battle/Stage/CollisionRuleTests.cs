using static Ironlark.Client.zelGameDefines;

namespace Ironlark.Client.Tests;

/// <summary>Who walks through whom once a battle is set up: a walker on one layer heads for a box on another.</summary>
public sealed class CollisionRuleTests : LoggedWorld
{
    [Theory]
    [InlineData(LAYER_PLAYER, LAYER_MONSTER, true)]
    [InlineData(LAYER_MONSTER, LAYER_PLAYER, true)]
    [InlineData(LAYER_PLAYER, LAYER_MAP_COLLISION, true)]
    [InlineData(LAYER_MONSTER, LAYER_MAP_COLLISION, true)]
    [InlineData(LAYER_PLAYER, LAYER_MONSTER_DEAD, false)]
    [InlineData(LAYER_MONSTER, LAYER_MONSTER_DEAD, false)]
    [InlineData(LAYER_SINGLEDRONE, LAYER_PLAYER, false)]
    [InlineData(LAYER_SINGLEDRONE, LAYER_MONSTER, false)]
    [InlineData(LAYER_SINGLEDRONE, LAYER_MAP_COLLISION, true)]
    public void ABattleSetsWhoMeetsWhom(string aWalker, string aObstacle, bool aBlocked)
    {
        // A drone battle lets monsters through the map when it ends; the next battle must not inherit that.
        Physics.IgnoreLayerCollision(Layers.Find(LAYER_MONSTER), Layers.Find(LAYER_MAP_COLLISION));
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

        new Node("Obstacle") { Position = new Vector3(0, 1, 3), Layer = Layers.Find(aObstacle) }.Add<BoxCollider>(box =>
            box.Size = new Vector3(4, 2, 0.5f)
        );
        var walker = new Node("Walker") { Layer = Layers.Find(aWalker) }.Add<CapsuleController>(capsule =>
            capsule.Center = Vector3.Up
        );

        Assert.Equal(aBlocked, walker.Move(new Vector3(0, 0, 6)));
    }
}
