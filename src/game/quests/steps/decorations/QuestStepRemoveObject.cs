/*
 * Takes the object named by targetId out of the scene, telling the decoration manager first if it
 * is a decoration. Both the animated and the immediate path end in Remove, which also finishes the
 * step.
 */
namespace Quillanor.Game;

/// <summary>Takes a scene object off the map. Only a decoration stays away after a restart.</summary>
[ShortForm(nameof(targetId))]
public sealed class QuestStepRemoveObject : QuestStepDefinition
{
    public string targetId = "";
    public bool doWithoutAnimation;
}

public sealed class QuestStepRemoveObjectHandler : DecorationStepHandler<QuestStepRemoveObject>
{
    public override void Execute()
    {
        if (decorationManager == null)
        {
            GiveUp(NoManager);
            return;
        }

        var target = Scene.FindObject(Definition.targetId);
        var decoration = target?.Get<DecorationAsset>();
        if (decoration != null)
            decorationManager.TrackDestroyAsset(decoration);
        // The animated path finishes the step only in its callback. A missing target has no
        // decoration either, so it lands in Remove with null and the step simply finishes.
        if (decoration == null || Definition.doWithoutAnimation)
            Remove(target);
        else
            decoration.PlayDestroyAnimation(() => Remove(target));
    }

    private void Remove(SceneObject? target)
    {
        target?.Destroy();
        Finish();
    }
}
