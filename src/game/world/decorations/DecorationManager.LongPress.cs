namespace Quillanor.Game;

/// <summary>Holding a restored decoration fills a ring and then offers its other looks.</summary>
public sealed partial class DecorationManager
{
    private const float SecondsBeforeRing = 1.5f;
    private const float RingSeconds = 1.5f;

    /// <summary>Carries a <see cref="RadialProgressBar"/>.</summary>
    public Template? radialProgressBarTemplate;

    /// <summary>The price of one change of look.</summary>
    public CurrencyAmount ReplaceDecorationCosts;

    private Routine? _longPress;
    private SceneObject? _ring;

    private static bool IsMapInHand =>
        ServiceContainer.Get<GameModeManager>()?.CurrentGameModeId == GameModeIds.Main
        && ServiceContainer.Get<PopupManager>() is { IsAnyPopupVisible: false };

    public IEnumerable<Wait> StartRadialProgressBar(ReplaceableDecoration replaceableDecoration)
    {
        yield return Wait.Seconds(SecondsBeforeRing);
        if (radialProgressBarTemplate == null || Scene.Find<ScreenManager>()?.Find("main") is not { } screen)
            yield break;

        var ring = _ring = radialProgressBarTemplate.Create(screen.Owner);
        ring.Position = (Input.PointerPosition + new Vector2(0, 100)).WithZ();
        ring.Require<RadialProgressBar>().StartLoad(RingSeconds, () =>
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
            StartHold(pressed);
    }

    private void StartHold(ReplaceableDecoration pressed) => _longPress = StartRoutine(StartRadialProgressBar(pressed));

    /// <summary>A hand that lets go, or that moves further than a tap may, is after something else: panning, most often.</summary>
    private void CancelHold()
    {
        _longPress?.Stop();
        if (_ring.IsAlive())
        {
            // Switched off first, so that it cannot fill up in the frame that is left to it.
            _ring.Active = false;
            _ring.Destroy();
        }
        (_longPress, _ring) = (null, null);
    }

    private static ReplaceableDecoration? FindPressedDecoration()
    {
        if (!IsMapInHand || Input.IsPointerOverInterface || Camera.Main is not { } camera)
            return null;
        var pressed = Rays.Cast(camera.RayThrough(Input.PointerPosition))?.Collider.Owner.Get<ReplaceableDecoration>();
        return pressed?.decorationAsset?.IsDecorationAssetUnlocked() == true ? pressed : null;
    }
}
