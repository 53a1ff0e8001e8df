namespace Quillanor.Game;

public enum CameraTargetType
{
    SceneObject,
    Coordinate,
}

/// <summary>Sends the camera to a scene object. The next step starts while it is on its way.</summary>
[ShortForm(nameof(targetId))]
public sealed class QuestStepMoveCamera : QuestStepDefinition
{
    /// <summary>The target is found by its name, whatever this says.</summary>
    public CameraTargetType targetType;

    public string targetId = "";
    public bool teleport;

    /// <summary>A field of view, in degrees.</summary>
    [AtLeast(1)] public int zoomLevel;

    public bool startWhenCameraIdle;

    private bool? _shouldZoom;

    /// <summary>Unless it is set, whether there is a <see cref="zoomLevel"/>.</summary>
    public bool shouldZoom
    {
        get => _shouldZoom ?? zoomLevel > 0;
        set => _shouldZoom = value;
    }
}

/// <summary>Changes the camera's field of view. The next step starts while it zooms.</summary>
[ShortForm(nameof(zoomLevel), nameof(duration))]
public sealed class QuestStepZoomCamera : QuestStepDefinition
{
    [AtLeast(1)] public required int zoomLevel;
    [AtLeast(0)] public float duration;
    public bool startWhenCameraIdle;
}

/// <summary>Gives the camera one order, in the step's first frame or as soon as the camera is idle.</summary>
public abstract class CameraStepHandler<TStep> : QuestStepHandler<TStep> where TStep : QuestStepDefinition
{
    private WorldMapCameraMain? worldMapCameraMain;

    protected abstract bool StartsWhenCameraIdle { get; }

    public override void InstantExecute()
    {
        if (Scene.Find<WorldMapCameraMain>() is { } camera)
            Direct(camera, atOnce: true);
    }

    protected abstract void Direct(WorldMapCameraMain camera, bool atOnce);

    protected override void OnStart()
    {
        worldMapCameraMain = Scene.Find<WorldMapCameraMain>();
        if (worldMapCameraMain == null || !StartsWhenCameraIdle)
            Act();
    }

    protected override void OnStep()
    {
        if (!isFinished && worldMapCameraMain is { IsIdle: true })
            Act();
    }

    private void Act()
    {
        if (worldMapCameraMain != null)
            Direct(worldMapCameraMain, atOnce: false);
        Finish();
    }
}

public sealed class QuestStepMoveCameraHandler : CameraStepHandler<QuestStepMoveCamera>
{
    private const float ZoomSeconds = 1;

    protected override bool StartsWhenCameraIdle => Definition.startWhenCameraIdle;

    protected override void Direct(WorldMapCameraMain camera, bool atOnce)
    {
        if (Scene.FindObject(Definition.targetId) is not { } target)
            return;
        camera.MoveToTarget(target, teleport: atOnce || Definition.teleport, duration: 0);
        if (!Definition.shouldZoom)
            return;
        if (atOnce)
            camera.ZoomTo(Definition.zoomLevel);
        else
            camera.ZoomTo(Definition.zoomLevel, ZoomSeconds, saveOldZoom: false);
    }
}

public sealed class QuestStepZoomCameraHandler : CameraStepHandler<QuestStepZoomCamera>
{
    protected override bool StartsWhenCameraIdle => Definition.startWhenCameraIdle;

    protected override void Direct(WorldMapCameraMain camera, bool atOnce)
    {
        if (atOnce || Definition.duration == 0)
            camera.ZoomTo(Definition.zoomLevel);
        else
            camera.ZoomTo(Definition.zoomLevel, Definition.duration, saveOldZoom: false);
    }
}
