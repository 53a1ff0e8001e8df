namespace Quillanor.Framework;

/// <summary>Keeps a label showing the text of a key in the player's language.</summary>
public sealed class LocalizationComponent : Component
{
    /// <summary>When not set, the label on this component's own object.</summary>
    public TextGraphic? textPanel;

    public string locaKey = "";

    /// <summary>Follows the text in every language.</summary>
    public string Suffix { get; set; } = "";

    private LocalizationManager? _localizationManager;
    private LanguageCode? _shownLanguage;

    public void UpdateTextPanel()
    {
        if (textPanel == null || _localizationManager == null)
            return;
        textPanel.Text = _localizationManager.GetLoca(locaKey) + Suffix;
        _shownLanguage = _localizationManager.language;
    }

    protected override void OnEnable()
    {
        _localizationManager = ServiceContainer.Get<LocalizationManager>();
        _localizationManager?.onLanguageChange.Add(UpdateTextPanel);

        // The language may have been changed while this label's screen was hidden.
        if (_shownLanguage != null && _shownLanguage != _localizationManager?.language)
            UpdateTextPanel();
    }

    protected override void OnStart()
    {
        textPanel ??= Owner.Get<TextGraphic>();
        UpdateTextPanel();
    }

    protected override void OnDisable() => _localizationManager?.onLanguageChange.Remove(UpdateTextPanel);
}
