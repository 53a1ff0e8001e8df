namespace Quillanor.Framework;

public sealed record GameModeActivateEvent(string gameModeId);

public sealed record GameModeDeactivateEvent(string gameModeId);

/// <summary>A switch has finished. The current id is empty when no mode has the id that was asked for.</summary>
public sealed record GameModeChangeEvent(string? gameModeIdPrevious, string? gameModeIdCurrent);
