namespace Quillanor.Tests.Game;

public sealed class LanguageTests
{
    /// <summary>On the map and on the board, which waits hidden meanwhile, after the language was changed on the map.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("mend_bench")]
    public void No_text_on_the_main_screens_stays_in_the_language_before(string quest)
    {
        using var game = quest == "" ? TestGame.Beginner() : TestGame.OnMap().SkipTo(quest);
        game.GoToBoard();
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        game.Run(3);
        var english = EnglishOnly(game.Service<LocalizationManager>());

        game.Service<SettingsManager>().SetValue(SettingsKeys.Language, "German");
        game.Step();
        var onMap = game.Texts().Where(english.Contains).ToList();
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Merge);
        game.Step();

        Assert.Empty(onMap.Concat(game.Texts().Where(english.Contains)));
    }

    private static HashSet<string> EnglishOnly(LocalizationManager texts) =>
    [
        .. texts.localizationCollections.Where(collection => collection.language == LanguageCode.English)
            .SelectMany(collection => collection.Catalogues).SelectMany(catalogue => catalogue)
            .Where(item => item.locaValue is { } text && texts.FindLoca(item.locaKey, LanguageCode.German)?.locaValue != text)
            .Select(item => item.locaValue!),
    ];
}
