namespace Quillanor.Framework;

/// <summary>Keeps a label showing the text of a key in the player's language.</summary>
/// <remarks>
/// Code that later writes a text of its own into the label takes it over: the label no longer follows the key until
/// the key is shown again.
/// </remarks>
public sealed class LocalizationComponent : Component
{
    /// <summary>When not set, the label on this component's own object.</summary>
    public TextGraphic? textPanel;

    public string locaKey = "";

    /// <summary>What fills the key's placeholders.</summary>
    public object?[] args = [];

    /// <summary>Follows the text in every language.</summary>
    public string Suffix { get; set; } = "";

    private LocalizationManager? _localizationManager;
    private LanguageCode? _shownLanguage;
    private string? _written;

    private LocalizationManager? Texts => _localizationManager ??= ServiceContainer.Get<LocalizationManager>();

    /// <summary>Shows a key in a label, now and in whatever language the player chooses later.</summary>
    public static void Show(TextGraphic label, string locaKey, params object?[] args)
    {
        var follower = label.Owner.Get<LocalizationComponent>() ?? label.Owner.Add(new LocalizationComponent());
        (follower.textPanel, follower.locaKey, follower.args) = (label, locaKey, args);
        follower.UpdateTextPanel();
    }

    public void UpdateTextPanel()
    {
        if (textPanel == null || Texts is not { } texts)
            return;
        _written = texts.GetLoca(locaKey, args) + Suffix;
        textPanel.Text = _written;
        _shownLanguage = texts.language;
    }

    protected override void OnEnable()
    {
        Texts?.onLanguageChange.Add(FollowLanguage);

        // The language may have been changed while this label's screen was hidden.
        if (_shownLanguage != null && _shownLanguage != Texts?.language)
            FollowLanguage();
    }

    protected override void OnStart()
    {
        textPanel ??= Owner.Get<TextGraphic>();
        if (_written == null)
            UpdateTextPanel();
    }

    protected override void OnDisable() => _localizationManager?.onLanguageChange.Remove(FollowLanguage);

    private void FollowLanguage()
    {
        if (_written == null || textPanel?.Text == _written)
            UpdateTextPanel();
    }
}
