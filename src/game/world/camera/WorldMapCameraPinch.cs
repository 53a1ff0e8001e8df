namespace Quillanor.Game;

/// <summary>Lets the player zoom whenever the map may be panned.</summary>
public sealed class WorldMapCameraPinch : PinchZoom
{
    private WorldMapCamera? _worldMapCamera;

    public override bool isActive => _worldMapCamera.IsAlive() && _worldMapCamera.FreeMoveActive();

    protected override void OnCreate() => _worldMapCamera = Owner.Get<WorldMapCamera>();
}
