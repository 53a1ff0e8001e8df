namespace Quillanor.Framework;

/// <summary>A light that the story can ask for by its id.</summary>
public sealed class VolumeDefinition : Asset
{
    [DefaultsToName]
    public string volumeId = "";
    public ColorProfile VolumeProfile = new();
}

/// <summary>Switches the light of the world between a number of profiles.</summary>
public sealed class GlobalVolume : Component
{
    public required ColorVolume globalVolume;
    public string currentVolumeDefinitionId = "";
    public List<VolumeDefinition> volumeProfiles = [];

    public void SetVolumeDefinition(string volumeDefinitionId)
    {
        currentVolumeDefinitionId = volumeDefinitionId;
        ActivateVolume();
    }

    /// <summary>An id without a definition leaves the light as it is.</summary>
    public void ActivateVolume()
    {
        if (volumeProfiles.Find(each => each.volumeId == currentVolumeDefinitionId) is { } definition)
            globalVolume.Profile = definition.VolumeProfile;
    }

    protected override void OnStart() => ActivateVolume();
}
