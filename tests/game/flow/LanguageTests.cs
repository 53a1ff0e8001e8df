using System.Text.RegularExpressions;

namespace Quillanor.Tests.Game;

public sealed class LanguageTests
{
    /// <summary>
    /// On the map and on the board, which waits hidden meanwhile, after the language was changed on the map: at the
    /// start, with a task's bubble open, and with the small bubbles at rest.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("mend_bench", true)]
    [InlineData("mend_bench", false)]
    public void No_text_on_the_main_screens_stays_in_the_language_before(string quest, bool withTaskOpen)
    {
        using var game = quest == "" ? TestGame.Beginner() : TestGame.OnMap().SkipTo(quest);
        game.GoToBoard();
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        game.Run(3);
        if (withTaskOpen)
        {
            game.WithoutBubbles().Tap(game.Character(game.Service<QuestTaskManager>().GetActiveTasks()[0].character.characterId!));
            game.Run(2);
        }
        var english = EnglishOnly(game.Service<LocalizationManager>());

        game.Service<SettingsManager>().SetValue(SettingsKeys.Language, "German");
        game.Step();
        var onMap = game.Texts().Where(IsEnglish).ToList();
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Merge);
        game.Step();

        Assert.Empty(onMap.Concat(game.Texts().Where(IsEnglish)));

        // Also where a text is put together with numbers, such as "1/2 tasks".
        bool IsEnglish(string text) => english.Any(words =>
            text == words || (words.Length >= 5 && Regex.IsMatch(text, $@"(^|\W){Regex.Escape(words)}(\W|$)")));
    }

    private static HashSet<string> EnglishOnly(LocalizationManager texts) =>
    [
        .. texts.localizationCollections.Where(collection => collection.language == LanguageCode.English)
            .SelectMany(collection => collection.Catalogues).SelectMany(catalogue => catalogue)
            .Where(item => item.locaValue is { } text && texts.FindLoca(item.locaKey, LanguageCode.German)?.locaValue != text)
            .Select(item => item.locaValue!),
    ];
}
