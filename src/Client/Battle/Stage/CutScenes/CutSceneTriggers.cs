/*
 * Starts a cut-scene when the player enters a trigger, from a template set on the component or
 * from a table row found by id. Either way zelSceneEffectController.Create copies the template,
 * and PlayInPlaceOfPlayer plays the copy and removes it. The table path must load its row before
 * it asks for the model.
 */
namespace Ironlark.Client;

/// <summary>Plays its own cut-scene when the player walks in.</summary>
public sealed class zelMapSceneEffect : PlayerTrigger
{
    public Node? m_SceneEffectModel;

    protected override void Fire(zelGameSystem aBattle)
    {
        if (m_SceneEffectModel is not null)
            StartRoutine(PlaySceneEffect(m_SceneEffectModel, aBattle));
    }

    private Routine PlaySceneEffect(Node aTemplate, zelGameSystem aBattle)
    {
        yield return Wait.For(zelSceneEffectController.Create(aTemplate).PlayInPlaceOfPlayer(aBattle));
        Node.SetActive(false);
    }
}

/// <summary>Plays a cut-scene from the table when the player walks in.</summary>
public sealed class zelMapGimmick_SceneEffect : MapObject, IContactListener
{
    public int m_SceneEffectID;

    public void OnTriggerEnter(Collider other)
    {
        if (CenterPlayer.Of(other) is null)
            return;
        // With the collider off, a second entry cannot start the scene again while the first loads
        // or plays.
        Node.Get<Collider>()?.Enabled = false;
        StartRoutine(PlaySceneEffect(zelGameSystem.Instance));
    }

    protected override void OnCreate() => Node.MakeTrigger();

    private Routine PlaySceneEffect(zelGameSystem aBattle)
    {
        var row = zelTableSceneEffect.Instance.GetStageEffectByID(m_SceneEffectID);
        if (row is not null)
            yield return Wait.For(row.Load());
        if (row?.GetStageEffectModel() is { } template)
        {
            yield return Wait.For(zelSceneEffectController.Create(template).PlayInPlaceOfPlayer(aBattle));
            yield break;
        }
        // A missing row and a row without a model both end here. The battle is still told that the
        // scene is over, with null because no controller was made.
        Log.Error($"not find SceneEffect {(row is null ? "" : "Model ")}id: {m_SceneEffectID}");
        aBattle.OnSceneEffectEnd(null);
    }
}
