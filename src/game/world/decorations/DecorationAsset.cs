namespace Quillanor.Game;

/// <summary>A thing on the map with several looks, its variants, of which one is shown. It starts with variant 0.</summary>
public sealed class DecorationAsset : Component
{
    /// <summary>The id of this decoration on the map.</summary>
    public string decorationId = "";

    /// <summary>The id of the template that it comes from.</summary>
    public string decorationAssetId = "";

    public List<DecorationComponent?> decorationVariants = [];

    private int _variantId;
    private int? _lastSubmittedVariant;

    /// <summary>The current variant. Setting it does not change the look before <see cref="UpdateVariant"/>.</summary>
    public int variantId
    {
        get => _variantId;
        set => SetVariantId(value);
    }

    /// <summary>The variant last confirmed. It is not saved: the first reading takes the one that the journal restored.</summary>
    public int LastSubmittedVariant => _lastSubmittedVariant ??= _variantId;

    public Vector3 position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public void SetVariantId(int variantIdNew) => _variantId = Math.Max(0, Math.Min(variantIdNew, decorationVariants.Count - 1));

    public void ShowVariant(int variantIdNew)
    {
        if (!IsVariantValid(variantIdNew))
        {
            Log.Warning($"Invalid variantIdNew for {Owner.Name}: {variantIdNew}");
            return;
        }
        SetVariantId(variantIdNew);
        UpdateVariant();
    }

    public void UpdateVariant()
    {
        foreach (var (index, variant) in decorationVariants.Index())
        {
            if (variant.IsAlive())
            {
                variant.Owner.Active = index == _variantId;
                continue;
            }
            Log.Warning($"<color=orange>{Owner.Name}: DecorationVariants at {index} is null, "
                + "forgot to add DecorationVariant to list</color>");
        }
    }

    public bool IsVariantValid(int variantId) => variantId >= 0 && variantId < decorationVariants.Count;

    public bool IsVariantSelectable(int variantId) => FindVariant(variantId) is { isSelectable: true };

    public bool IsDecorationAssetActive() => IsVariantSelectable(_variantId);

    public DecorationComponent? GetCurrentVariant() => FindVariant(_variantId);

    public DecorationComponent? FindVariant(int variantId) => decorationVariants.ElementAtOrDefault(variantId);

    public void SubmitVariant() => _lastSubmittedVariant = _variantId;

    /// <summary>A look other than the first has been confirmed, so the player may change it.</summary>
    public bool IsDecorationAssetUnlocked() => LastSubmittedVariant > 0;

    public bool HasToPayForDecorationVariant(int variantId) =>
        IsDecorationAssetUnlocked() && variantId != 0 && variantId != LastSubmittedVariant;

    public void PlaySpawnAnimation(Action? onComplete) => Play(variant => variant.PlaySpawnAnimation(onComplete), onComplete);

    public void PlayDestroyAnimation(Action? onComplete) => Play(variant => variant.PlayDestroyAnimation(onComplete), onComplete);

    public void PlayChangeAnimation(Action? onComplete) => Play(variant => variant.PlayChangeAnimation(onComplete), onComplete);

    public void PlayChangeSubmitAnimation(Action? onComplete, bool showParticles) =>
        Play(variant => variant.PlayChangeSubmitAnimation(onComplete, showParticles), onComplete);

    /// <param name="onComplete">Is never called: particles have no end to wait for.</param>
    public void PlayParticlesAnimation(Action? onComplete) => GetCurrentVariant()?.PlayParticlesAnimation();

    protected override void OnStart() => UpdateVariant();

    private void Play(Action<DecorationComponent> animate, Action? withoutVariant)
    {
        if (GetCurrentVariant() is { } variant)
            animate(variant);
        else
            withoutVariant?.Invoke();
    }
}
