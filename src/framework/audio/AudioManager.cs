namespace Quillanor.Framework;

/// <summary>Plays sound effects by id, and keeps them and the music in step with the player's settings.</summary>
public sealed class AudioManager : ServiceBehaviour
{
    /// <summary>Whoever has a sound track of its own may pause and resume this source.</summary>
    public AudioSource? audioBackgroundMusic;

    public AudioSource? audioSource;
    public AudioClipDefinitions audioClipDefinitions = new();

    private SettingsManager? _settingsManager;
    private AudioListener? _audioListener;

    /// <summary>Plays a sound once, over whatever is playing already. An unknown id plays nothing.</summary>
    public void PlaySound(string id)
    {
        if (audioClipDefinitions.audioClips.Find(each => each.id == id) is { } definition)
            audioSource?.PlayOneShot(definition.audioClip);
    }

    /// <summary>Starts the music from its beginning, or stops it, as the setting says.</summary>
    public void UpdateMusic()
    {
        if (audioBackgroundMusic == null || _settingsManager == null)
            return;
        if (_settingsManager.IsSettingEnabled(SettingsKeys.Music))
            audioBackgroundMusic.Play();
        else
            audioBackgroundMusic.Stop();
    }

    public void UpdateVolume()
    {
        if (audioSource != null && _audioListener != null && _settingsManager != null)
            audioSource.Volume = _settingsManager.IsSettingEnabled(SettingsKeys.Sound) ? 1 : 0;
    }

    protected override void OnStart()
    {
        _settingsManager = Scene.Find<SettingsManager>();
        _audioListener = Scene.Find<AudioListener>();
        _settingsManager?.onChange.Add(this, OnSettingsChange);
        UpdateMusic();
        UpdateVolume();
    }

    private void OnSettingsChange(string settingsKey)
    {
        if (settingsKey == SettingsKeys.Sound)
            UpdateVolume();
        else if (settingsKey == SettingsKeys.Music)
            UpdateMusic();
    }
}
