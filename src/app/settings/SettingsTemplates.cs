/*
 * Builds the settings popup from panels and buttons whose behaviour lies in item components. A
 * builder makes its item first, so that the pieces of the scene can be put into the item's fields
 * and the buttons can call its methods. Two columns serve as tabs: the language line leads to the
 * second, and choosing a language or going back leads to the first. The popup does the switching,
 * through the tab view that it is given here.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The settings popup and its two tabs.</summary>
public static class SettingsTemplates
{
    private const string LanguageKey = "settings_language_";

    public static Template Settings() => Dialog<SettingsPopup>("settings", "settings_title", popup =>
    {
        var languages = new SettingsListLanguages { tabId = SettingsPopup.LanguagesTab };
        var common = new TabViewContent { tabId = SettingsPopup.CommonTab };
        // Both contents are listed here and also attached to their columns below, and a further
        // tab needs the two steps as well. The languages start hidden, so the common tab is the
        // one seen first.
        popup.tabView = new TabView { tabViewContents = [common, languages] };
        return [Column(CommonTab(popup).With(common), LanguagesTab(popup).With(languages).Hidden()).With(popup.tabView)];
    });

    private static SceneObject CommonTab(SettingsPopup popup) => Column(
            Toggle("ui/music", "settings_music", SettingsKeys.Music),
            Toggle("ui/sound", "settings_sound", SettingsKeys.Sound),
            ChosenLanguage(popup.ShowTabLanguages),
            Link("ui/book", "settings_terms", "settings_terms_url"),
            Link("ui/lock", "settings_privacy", "settings_privacy_url"),
            Emblem(popup))
        .Spaced(18);

    /// <summary>
    /// A further language needs an option here and a text whose key is LanguageKey followed by that
    /// language.
    /// </summary>
    private static SceneObject LanguagesTab(SettingsPopup popup) => Column(
        Medallion(Icon("ui/globe", 170), 240),
        Text("settings_choose_language", TextStyle.Heading).Wide(SheetWidth),
        LanguageOption(LanguageCode.English, popup.ShowTabCommon),
        LanguageOption(LanguageCode.German, popup.ShowTabCommon),
        Gap(8),
        TextButton(Skin.Teal, "settings_back", popup.ShowTabCommon).Sized(340, 116));

    private static SceneObject Toggle(string pictureId, string key, string settingsKey)
    {
        var item = new SettingsItemToggle
        {
            locaKey = key,
            settingsKey = settingsKey,
            locaKeyEnabled = "settings_on",
            locaKeyDisabled = "settings_off",
        };
        return Line(item, pictureId, TwoFaced(Skin.Green, Skin.Grey, item.Toggle).Called(key).Into(out item.button));
    }

    private static SceneObject ChosenLanguage(Action onChange)
    {
        // The braces are plain text, since the string is not interpolated: the item receives
        // "settings_language_{languageId}" with the language still to be filled in.
        var item = new SettingsItemButtonLanguage
        {
            settingsKey = SettingsKeys.Language,
            locaKeyLanguage = LanguageKey + "{languageId}",
            locaKeyButton = "settings_change",
        };
        item.onClick.Bind(onChange);
        // TwoFaced gets no action, because the change is bound to the item's own onClick. With
        // gold for both states, the button's picture stays the same in either.
        return Line(item, "ui/globe", TwoFaced(Skin.Gold, Skin.Gold).Called(item.locaKeyButton).Into(out item.button));
    }

    private static SceneObject Link(string pictureId, string key, string addressKey)
    {
        var item = new SettingsItemLink { locaKey = key, locaKeyButton = "settings_read", locaKeyUrl = addressKey };
        return Line(item, pictureId, FaceButton(Skin.Gold, Caption().Into(out item.textButton), item.OpenLink).Called(key));
    }

    private static SceneObject LanguageOption(LanguageCode language, Action onChosen)
    {
        // The value and the end of the key are the same text, so renaming a language changes the
        // setting's value and the text that is looked up.
        var item = new SettingsItemOption
        {
            settingsKey = SettingsKeys.Language,
            settingsValue = language.ToString(),
            locaKeyButton = LanguageKey + language,
        };
        item.onSelect.Bind(onChosen);

        // The chosen option is the one that is switched off, and it is the green one.
        return TwoFaced(Skin.Gold, Skin.Green, item.Select).Wide(560).Called(item.settingsValue).Into(out item.button).With(item);
    }

    /// <summary>The game's name. Testers know that the sixth tap on it opens their menu.</summary>
    private static SceneObject Emblem(SettingsPopup popup)
    {
        var door = new Button { PressedScale = 1 };
        // A click reaches both handlers. Taps are not counted here, so the number needed is not
        // set in this method.
        door.Clicked.Bind(popup.EnableCheatMenu);
        door.Clicked.Bind(popup.ShowCheatMenu);
        return Row(Icon("ui/app_icon", 72), Literal("Quillanor", TextStyle.Strong)).High(TapSize).Called("emblem").With(door);
    }

    /// <summary>
    /// The picture spans 24 to 112 from the left and the text 132 to 512. With the button's 256 and
    /// its margin of 20, the sheet must be at least 788 wide, or the button covers the text's room.
    /// </summary>
    private static SceneObject Line(SettingsItem item, string pictureId, SceneObject button) => Panel(
            Skin.Well,
            SheetWidth,
            140,
            Icon(pictureId, 88).Docked(Anchor.Left, 24),
            Literal("", TextStyle.Strong).Sized(380, 120).Aligned(Anchor.Left).Docked(Anchor.Left, 132).Into(out item.text),
            button.Sized(256, 112).Docked(Anchor.Right, -20, -3))
        .With(item);

    private static SceneObject TwoFaced(Sprite on, Sprite off, Action? onClick = null)
    {
        var state = new StateButton { spriteEnabled = on, spriteDisabled = off };
        if (onClick != null)
            state.onClick.Bind(onClick);
        // Each Into hands over the piece that fits the field, so the state has its label, button
        // and image by the time it is attached. The button starts with the face for "on".
        return FaceButton(on, Caption().Into(out state.textLabel)).Into(out state.button).Into(out state.buttonImage).With(state);
    }

    private static SceneObject Caption() => Literal("", TextStyle.Button with { Size = 42 });
}
