namespace Quillanor.Framework;

/// <summary>A sound effect and the id by which the game plays it.</summary>
public sealed record AudioClipDefinition(string id, AudioClip audioClip);

/// <summary>All sound effects.</summary>
public sealed class AudioClipDefinitions : Asset
{
    public List<AudioClipDefinition> audioClips = [];
}
