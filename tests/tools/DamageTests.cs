namespace Quillanor.Tests.Tools;

public sealed class DamageTests
{
    private static readonly Lazy<string> Save = new(() =>
    {
        using var game = TestGame.OnMap().SkipPast("mend_gate");
        Assert.True(game.Service<GameStateManager>().Save());
        return game.Files.ReadText(GameStateManager.GetSaveFilePath());
    });

    [Fact]
    public void The_game_can_be_played_on_a_sample_of_damaged_saves()
    {
        var trial = new DamageTrial(Save.Value);

        Assert.All(Enumerable.Range(0, 20), seed => trial.Run(trial.DamageOf(seed), hasBackup: seed % 2 == 0));
    }

    // Each of these once broke the game, or cost an item without a copy being kept.
    [Theory]
    [InlineData("questtaskstates", "items[0]", "null", false)]
    [InlineData("characterPackages", "startTimePackage", "\"9999-12-31T23:59:59.9999999\"", false)]
    [InlineData("player", "firstLogin", "3155378975999999999", false)]
    [InlineData("merge_game_state", "boardData.Slots[0][0].Config", """{"$ResourceDefinitionId":"Gone"}""", true)]
    public void One_spoiled_value_does_not_stop_the_game(string record, string path, string value, bool mustBeKept)
    {
        var file = Damage.Parse(Save.Value)!;
        var entry = file["List"]!.Single(each => (string?)each["id"] == record);
        var data = Damage.Parse((string)entry["data"]!)!;
        data.SelectToken(path)!.Replace(new Newtonsoft.Json.Linq.JRaw(value));
        entry["data"] = data.ToString();

        new DamageTrial(Save.Value).Run(new Damage(path, file.ToString(), mustBeKept), hasBackup: false);
    }

    [Theory]
    [InlineData("questchapterstates")]
    [InlineData("queststates")]
    public void The_story_stays_in_its_chapter_when_one_of_its_records_is_lost(string record)
    {
        using var game = TestGame.OnMap().SkipPast("open_pond");
        game.Service<GameStateManager>().Save();
        var path = GameStateManager.GetSaveFilePath();
        game.Files.WriteText(path, game.Files.ReadText(path).Replace($"\"{record}\"", "\"lost\""));

        game.Reopen(crash: true);
        game.SkipStory();

        Assert.Equal("chapter_2", game.Quests.GetCurrentChapter()?.chapterId);
        Assert.NotEmpty(game.Service<QuestTaskManager>().GetActiveTasks());
    }
}
