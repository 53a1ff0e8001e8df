/*
 * Compares the config of a merged item with that of its own item, whatever their levels, and plays
 * a short pulse on a match while it is enabled.
 */
namespace Quillanor.Game;

/// <summary>The icon of a required item. It pulses whenever something of its chain is merged.</summary>
public sealed class MergeQuestRequirementResourceData : Component
{
    public ResourceData resourceData;
    public bool fulfilled;
    public ResourceDataEvent? onMergeComplete;

    public void CheckForAnimation(ResourceData mergedResourceData)
    {
        if (mergedResourceData.resourceConfig != resourceData.resourceConfig)
            return;
        new TweenSequence(this)
            .Append(Owner.TweenScale(1.2f, 0.1f).Eased(Ease.OutSine))
            .Append(Owner.TweenScale(1, 0.2f).Eased(Ease.InSine))
            .WhenEnded(ResetScale);
    }

    /// <summary>
    /// UIMergeQuestRequirementList calls this too when it fills a row, so a row that is used again
    /// starts at full size.
    /// </summary>
    public void ResetScale() => Owner.LocalScale = Vector3.One;

    protected override void OnEnable() => onMergeComplete?.OnEventRaised.Add(CheckForAnimation);

    protected override void OnDisable() => onMergeComplete?.OnEventRaised.Remove(CheckForAnimation);
}
