namespace Quillanor.Framework;

/// <summary>Starts the analytics service as soon as the player has consented, and never before.</summary>
public sealed class AnalyticsManager : Component
{
    public bool IsInitialized { get; private set; }

    protected override void OnCreate()
    {
        var legalManager = Scene.Find<LegalManager>();
        if (legalManager is { HasConfirmedBoth: true })
            Initialize();
        else
            legalManager?.onPrivacyConfirmed.Add(this, Initialize);
    }

    private void Initialize()
    {
        if (IsInitialized)
            return;
        Runtime.Require<IAnalyticsService>().Initialize();
        IsInitialized = true;
    }
}
