namespace Quillanor.Game;

/// <summary>
/// Holding a restored decoration fills a ring from the press on, and then offers its other looks: the ring shows how
/// long is left to hold.
/// </summary>
public sealed partial class DecorationManager
{
    private const float HoldSeconds = 3;

    /// <summary>Carries a <see cref="RadialProgressBar"/>.</summary>
    public Template? radialProgressBarTemplate;

    /// <summary>The price of one change of look.</summary>
    public CurrencyAmount ReplaceDecorationCosts;

    private SceneObject? _ring;

    private static bool IsMapInHand =>
        ServiceContainer.Get<GameModeManager>()?.CurrentGameModeId == GameModeIds.Main
        && ServiceContainer.Get<PopupManager>() is { IsAnyPopupVisible: false };

    public void StartRadialProgressBar(ReplaceableDecoration replaceableDecoration)
    {
        if (radialProgressBarTemplate == null || Scene.Find<ScreenManager>()?.Find("main") is not { } screen)
            return;

        var ring = _ring = radialProgressBarTemplate.Create(screen.Owner);
        ring.Position = (Input.PointerPosition + new Vector2(0, 100)).WithZ();
        ring.Require<RadialProgressBar>().StartLoad(HoldSeconds, () =>
        {
            replaceableDecoration.ShowReplaceMenu();
            ring.Destroy();
        });
    }

    protected override void OnStep()
    {
        if (Input.PointerPressed || Input.PointerReleased || Input.PointerLeftTap)
            CancelHold();
        if (Input.PointerPressed && Input.PointerHeld && FindPressedDecoration() is { } pressed)
            StartRadialProgressBar(pressed);
    }

    /// <summary>A hand that lets go, or that moves further than a tap may, is after something else: panning, most often.</summary>
    private void CancelHold()
    {
        if (_ring.IsAlive())
            _ring.Require<RadialProgressBar>().Drain();
        _ring = null;
    }

    private static ReplaceableDecoration? FindPressedDecoration()
    {
        if (!IsMapInHand || Input.IsPointerOverInterface || Camera.Main is not { } camera)
            return null;
        var pressed = Rays.Cast(camera.RayThrough(Input.PointerPosition))?.Collider.Owner.Get<ReplaceableDecoration>();
        return pressed?.decorationAsset?.IsDecorationAssetUnlocked() == true ? pressed : null;
    }
}
