/*
 * Checks the saved text of the merge board and of the inventory: the exact form written, the older
 * forms still read, and what becomes of damaged or outdated content. Most tests load a text into a
 * MergeBench and compare the board in its short notation, where a slash ends a row and a dot is an
 * empty cell. The test of board sizes instead edits the save file of a whole game and reopens it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tests.Game;

public sealed class SavedBoardTests
{
    [Fact]
    public void The_saved_form_stays_what_earlier_versions_wrote()
    {
        using var bench = new MergeBench("Seed1 Rock2 / . ~Pot2");
        bench.Board.TrackAction(MergeBoard.Action.GetBubble);
        bench.Board.mergeBoardEffects.SourceSpawnLevels.Add(new(default, 2));
        var text = bench.Main.Serialize();
        // Slots are stored column by column, so columns[1][0] is Rock2 in the top row and
        // columns[0][1] is the empty cell beneath Seed1.
        var columns = JObject.Parse(text)["boardData"]!["Slots"]!;

        Assert.StartsWith("""{"boardData":{"Slots":[[{"Config":{"$ResourceDefinitionId":"Seed"},"Level":1,""", text);
        // The raw string is broken up for reading only; ReplaceLineEndings joins it again, because
        // the saved text has no line breaks.
        Assert.EndsWith(
            """
            "ReduceStackAt":"0001-01-01T00:00:00","CurrentState":2}]],"Size":{"x":2,"y":2},"mergeBoardEffects":
            {"SourceSpawnLevels":[{"endBoosterAt":"0001-01-01T00:00:00","addToLevel":2}]},"ActionCount":{"GetBubble":1}},
            "openedResourcesCount":0}
            """.ReplaceLineEndings(""),
            text);
        Assert.Equal(JTokenType.Null, columns[0]![1]!["Config"]!.Type);
        Assert.Equal(14, columns[1]![0]!.Count());
    }

    /// <summary>
    /// The first two cases are readable: level 9 drops to Rock3, Gone leaves an empty cell, and the
    /// row missing from a 3 by 1 save stays empty. In the older form parentId counts along the
    /// rows, so 5 is the third cell of the second row and 9 lies outside the board and is dropped.
    /// The other four, among them a cut-off text and a size that does not match its cells, leave
    /// the new game untouched.
    /// </summary>
    [Theory]
    [InlineData("""
        {"boardData":{"Size":{"x":3,"y":1},"Slots":
          [[{"Config":{"id":"Rock"},"Level":9}],[{"Config":{"id":"Gone"},"Level":1}],
           [{"Config":{"id":"Seed"},"Level":2,"CurrentState":2}]]},
         "openedResourcesCount":2}
        """, "Rock3 . ~Seed2 / . . .", 2)]
    [InlineData("""
        {"TotalOpenedChests":3,"MergeFieldDataCollection":{"resources":[
          {"parentId":0,"resourceId":"Gone","level":1},{"parentId":9,"resourceId":"Seed","level":1},
          {"parentId":1,"resourceId":"Rock","level":9,"state":3},{"parentId":2,"resourceId":"Seed","level":1,"state":2},
          {"parentId":3,"resourceId":"Seed","level":2,"state":2,"isShadowed":true},
          {"parentId":5,"resourceId":"Seed","level":3,"state":1,"isShadowed":true}]}}
        """, ". Rock3 @Seed1 / ~Seed2 . #Seed3", 3)]
    [InlineData("{}", null, 0)]
    [InlineData("""{"boardData":{"Slots":[[{"Config":""", null, 0)]
    [InlineData("""{"boardData":{"Size":{"x":2,"y":1},"Slots":[[{}]]}}""", null, 0)]
    [InlineData("""{"boardData":{"Size":{"x":1,"y":1},"Slots":[[null]]}}""", null, 0)]
    public void A_saved_board_is_read_as_far_as_it_still_makes_sense(string saved, string? board, int openedChests)
    {
        const string NewGame = "Pot2 . . / . . .";
        using var bench = new MergeBench(NewGame);
        // Taken before loading, because the load has to fill this same object: whoever holds the
        // board already must see the saved one.
        var heldSinceCreation = bench.Board;
        bench.Main.Deserialize(new SavedRecord("merge_game_state", saved));

        Assert.Equal(board ?? NewGame, BoardNotation.Write(heldSinceCreation));
        Assert.Equal(openedChests, bench.Main.OpenedResourcesCount);
    }

    // The screen has a cell for each of the game's, so a saved board of another size must be fitted to it.
    [Theory]
    [InlineData(1, 0, 9)]
    [InlineData(0, 2, 14)]
    [InlineData(-1, 0, 0)]
    [InlineData(-2, -3, 0)]
    public void A_saved_board_of_another_size_is_fitted_and_what_has_no_place_waits(int columns, int rows, int givenBack)
    {
        using var game = TestGame.OnBoard("Flower1 Flower2 / Tool2 .");
        var (size, path) = (game.Board.Size, GameStateManager.GetSaveFilePath());
        game.Service<GameStateManager>().Save();
        var file = Damage.Parse(game.Files.ReadText(path))!;
        var entry = file["List"]!.Single(each => (string?)each["id"] == MergeBoardStateManager.PrefsKey);
        // The record is JSON kept as a string inside the JSON of the file, so it is parsed
        // separately and must be turned back into a string before the file is written.
        var record = Damage.Parse((string)entry["data"]!)!;
        // Despite its name, free is the top left cell and holds Flower1. Each added cell is a copy
        // of it, which is why the items given back can be counted as Flower1.
        var (slots, free) = ((JArray)record["boardData"]!["Slots"]!, record["boardData"]!["Slots"]![0]![0]!);
        record["boardData"]!["Slots"] = new JArray(Enumerable.Range(0, size.X + columns).Select(x =>
            new JArray(Enumerable.Range(0, size.Y + rows).Select(y =>
                x < size.X && y < size.Y ? slots[x]![y]!.DeepClone() : free.DeepClone()))));
        record["boardData"]!["Size"] = new JObject { ["x"] = size.X + columns, ["y"] = size.Y + rows };
        entry["data"] = record.ToString(Formatting.None);
        game.Files.WriteText(path, file.ToString(Formatting.None));

        game.Reopen(crash: true);
        game.GoToBoard();

        Assert.Equal((size, "Flower1 Flower2 / Tool2 ."), (game.Board.Size, BoardNotation.Write(game.Board, new(2, 2))));
        Assert.Equal(givenBack, game.Service<ResourceManager>().GetAmount("Flower", 1));
        Assert.Contains(((MemoryFileSystem)game.Files).Texts.Keys, name => name.Contains(".damaged-"));
    }

    [Fact]
    public void Inventory_cells_are_bought_column_by_column_and_stay_bought()
    {
        using var bench = new MergeBench();
        List<int> prices = [];
        // The price is read before each attempt. Two purchases succeed at 10 and 20; the third
        // attempt fails and ends the loop, so 99999 is what is quoted once no cell is left.
        do
            prices.Add(bench.Inventory.GetNextSlotUnlockCost().amount);
        while (bench.Inventory.UnlockNextSlot());
        Assert.Equal([10, 20, 99999], prices);

        var saved = bench.Inventory.Serialize();
        bench.Inventory.InitDefaults();
        Assert.False(bench.Inventory.AreAllSlotsUnlocked());
        bench.Inventory.Deserialize(new SavedRecord("Inventory", saved));
        Assert.True(bench.Inventory.AreAllSlotsUnlocked());
    }

    /// <summary>
    /// The older list runs down the columns of four: entry 2 lands in the third row of the first
    /// column and entry 4 at the top of the second. State 0 stays locked, and a cell that held Gone
    /// is open but empty. Unreadable saves give the default cells and log one error.
    /// </summary>
    [Theory]
    [InlineData("""
        {"SlotStateCollection":{"items":[{"state":0},{"state":1,"resourceData":{"resourceId":"Gone","level":1}},
          {"state":1,"resourceData":{"resourceId":"Rock","level":9}},{"state":0},
          {"state":1,"resourceData":{"resourceId":"Seed","level":3}}]}}
        """, "# Seed3 / . . / Rock3 . / # .", 0)]
    [InlineData("{}", ". # / # . / . . / . .", 1)]
    [InlineData("[1,", ". # / # . / . . / . .", 1)]
    public void An_older_inventory_is_converted_and_a_damaged_one_unlocks_nothing(string saved, string twoColumns, int errors)
    {
        using var bench = new MergeBench();
        bench.Inventory.Deserialize(new SavedRecord("Inventory", saved));
        Assert.Equal(errors, bench.Log.TakeErrors().Count);
        Assert.Equal(twoColumns, BoardNotation.Write(bench.Inventory.inventoryBoard, new Vector2Int(2, 4)));
    }
}
