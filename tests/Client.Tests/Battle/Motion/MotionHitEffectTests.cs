namespace Ironlark.Client.Tests;

public sealed class MotionHitEffectTests : LoggedWorld
{
    // A hit on a model that is switched off shows nothing, and says nothing of the routine that would not have started.
    [Fact]
    public void A_hit_on_a_model_switched_off_plays_no_effect_and_leaves_no_warning()
    {
        var model = new Node("Model");
        var db = model.Add<zelMotionDB>(db => db.m_HitRandomEffect = [new() { m_EffectModel = new Node("Spark") }]);
        var motions = model.Add<zelMotionContorller>(controller => controller.m_MotionDB = db);
        Step();
        model.SetActive(false);

        motions.PlayHitRandomEffect(null, null);
        motions.StartEffect(new zelSkillDamage.EffectData { m_StartDelayTime = 1 }, null, null);
        Step(45);

        Assert.Empty(Lines);
    }
}
