/*
 * Switches the decoration named by targetId to another variant. Execute finds the decoration,
 * checks the variant against it, shows it and leaves the rest to Reveal. The variant can only be
 * judged at run time, because each decoration decides which ids it accepts.
 */
namespace Quillanor.Game;

/// <summary>Gives a decoration a look that the story has picked.</summary>
[ShortForm(nameof(targetId), nameof(targetVariantId))]
public sealed class QuestStepReplaceVariant : QuestStepDefinition
{
    public string targetId = "";
    public int targetVariantId;
    public bool doWithoutAnimation;

    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError) =>
        ValidateTarget(targetId, errors, exitOnError);
}

public sealed class QuestStepReplaceVariantHandler : DecorationStepHandler<QuestStepReplaceVariant>
{
    public override void Execute()
    {
        var (name, variantId) = (Definition.targetId, Definition.targetVariantId);
        if (FindDecoration(name) is not { } decoration)
            return;

        // Two separate refusals: an id can be valid for this decoration and still not be
        // selectable.
        if (!decoration.IsVariantValid(variantId))
        {
            GiveUp($"Target _variantId is invalid DecoAsset component: {name} _variantId: {variantId}");
        }
        else if (!decoration.IsVariantSelectable(variantId))
        {
            GiveUp($"Target _variantId is not selectable DecoAsset component: {name} _variantId: {variantId}");
        }
        else
        {
            // The variant is switched before Reveal, so what gets revealed is already the new
            // look.
            decoration.ShowVariant(variantId);
            Reveal(decoration, Definition.doWithoutAnimation, isNew: false, previewDecorated: false);
        }
    }
}
