/*
 * Tells tiny stories and checks which faults the story checks find in them. Quests are built from
 * steps that bring, remove or animate one character, and are linked by After, InBook and Hidden.
 * Problems() turns them into a story, works out its PlayOrder and gathers what that and StepProof
 * complain of. What counts is each order in which a player could take the quests, so a story is
 * sound only if no such order breaks it. Supplies are checked in the same spirit, but through
 * SupplyProof.
 */
using Quillanor.App;
using Quillanor.Tests.Game;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Tools;

public sealed class StoryCheckTests : IDisposable
{
    private const string NoOdile = "the character \"odile\" is not sure to be on the map by then";

    private readonly TestGame _game = TestGame.LoggedIn(beforeLaunch: _ => Tell());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_name_counts_only_if_it_is_there_in_every_order_of_play()
    {
        Assert.Empty(Problems(Quest("a", Comes(), Waves()).InBook(), Quest("b", Waves()).After("a")));
        // Within a quest the steps run in the order given, so here she waves before she has come.
        Assert.Equal([NoOdile], Problems(Quest("a", Waves(), Comes()).InBook()));
        // Both quests can be started from the book, so the second may be played first.
        Assert.Equal([NoOdile], Problems(Quest("a", Comes()).InBook(), Quest("b", Waves()).InBook()));
        // Both b and c wait only for a, so c may send her away before b. In the next case c waits
        // for b, and the fault is gone.
        Assert.Equal(
            [NoOdile], Problems(Quest("a", Comes()).InBook(), Quest("b", Waves()).After("a"), Quest("c", Goes()).After("a")));
        Assert.Empty(Problems(Quest("a", Comes()).InBook(), Quest("b", Waves()).After("a"), Quest("c", Goes()).After("b")));
        Assert.Empty(Problems(Quest("a", Goes()).InBook(), Quest("b", Comes()).After("a"), Quest("c", Waves()).After("b")));
    }

    [Fact]
    public void Hidden_quests_and_earlier_chapters_are_over_before_the_player_goes_on()
    {
        Assert.Empty(Problems(Quest("intro", Comes()).Hidden(), Quest("b", Waves()).InBook()));
        // A hidden quest runs as soon as it can, so the aside is over before the player can start
        // b, though both wait for a.
        Assert.Empty(Problems(Quest("a").InBook(), Quest("aside", Comes()).Hidden().After("a"), Quest("b", Waves()).After("a")));
        // Among hidden quests nothing puts b before the aside, so her coming can't be relied on.
        Assert.Equal(
            [NoOdile],
            Problems(Quest("a").Hidden(), Quest("aside", Waves()).Hidden().After("a"), Quest("b", Comes()).Hidden()));
        // No link joins the two quests: the order of the chapters is enough.
        Assert.Empty(Problems(Chapter(1, Quest("a", Comes()).InBook()), Chapter(2, Quest("b", Waves()).InBook())));
    }

    [Fact]
    public void Looks_moods_animations_and_kinds_must_exist()
    {
        var pip = Content.Get<QuestCharacterDefinition>("pip");
        var problems = Problems(Quest(
            "a",
            new QuestStepPlaceObject { decorationAssetId = "moat", targetId = "gate_yard" },
            new QuestStepPlaceObject { decorationAssetId = "bench", targetId = "gate_yard" },
            new QuestStepReplaceVariant { targetId = "gate" },
            new QuestStepRemoveObject { targetId = "brambles" },
            new QuestStepMoveCamera { targetId = "brambles_middle" },
            new QuestStepPlayCharacterAnimation { characterId = "juniper", animation = "Fly" },
            new QuestStepStory { characterRight = pip, characterRightMood = "cross" }).InBook());

        // Six of the seven steps are at fault, and each problem is known by its first quoted word.
        // Taking the brambles away is sound; aiming the camera at their middle afterwards is not.
        Assert.Equal(
            ["moat", "bench", "gate", "brambles_middle", "Fly", "cross"], problems.Select(problem => problem.Split('"')[1]));
    }

    [Fact]
    public void Every_quest_has_a_way_to_start_and_a_solve_quest_no_other_than_its_task()
    {
        // Nothing starts "lost", while "a" and "b" wait for each other and are reported once, as
        // "a". Below, "cheap" gets a task although it is in the book, which makes two ways to
        // start, and "fair" has its task alone.
        var chapter =
            Chapter(1, Quest("lost"), Quest("a").After("b"), Quest("b").After("a"), Quest("cheap").InBook(), Quest("fair"));
        chapter.tasks = [Task("one", chapter.quests[3]), Task("two", chapter.quests[4])];

        Assert.Equal(["lost", "a", "cheap"], Problems(chapter).Select(problem => problem.Split('"')[1]));
    }

    /// <summary>
    /// The rows on trees show the counting: two Tree1 make a Tree2, which with the Tree2 at hand
    /// makes a Tree3, enough for wood. With a single Tree1 the chain stops short, and a Tree3 from
    /// the quest beside does not count.
    /// </summary>
    [Theory]
    [InlineData("Tool8", "", "", true)] // The first toolbox has to be dug out.
    [InlineData("Stone1", "", "", false)] // Its buried twin does not count.
    [InlineData("Stone1", "Toolbox3", "", true)]
    [InlineData("Wood1", "Tree2 Tree1 Tree1", "", true)]
    [InlineData("Wood1", "Tree2 Tree1", "", false)]
    [InlineData("Wood1", "", "Tree3", false)]
    [InlineData("Wood4", "Chest3 Wood4", "", false)]
    [InlineData("Treat2", "Hive4", "", true)]
    [InlineData("Treat1", "Hive4", "", false)] // The largest hive begins at the second level.
    public void A_task_may_ask_only_for_what_the_sources_so_far_can_make(string asked, string before, string beside, bool isSound)
    {
        var chapter = Chapter(1, Quest("before"), Quest("beside"), Quest("asked"));
        // The asking task requires the quest "before", so the rewards of that one are sure to be
        // there. Nothing ties it to "beside", which may still be undone by then.
        chapter.tasks =
        [
            Task("before", chapter.quests[0]).With(task => task.resourceRewards = Items(before)),
            Task("beside", chapter.quests[1]).With(task => task.resourceRewards = Items(beside)),
            Task("asked", chapter.quests[2], new TaskStep { requiredResources = Items(asked) })
                .With(task => task.requiredQuest = chapter.quests[0]),
        ];
        var story = Tell(chapter);

        Assert.Equal(isSound, !new SupplyProof(story, new PlayOrder(story), Content.Get<MergeConfig>()).FindProblems().Any());

        // Reads words such as "Tree2 Tree1" as items; an empty text gives an empty list.
        static List<ResourceData> Items(string words) =>
        [
            .. words.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => BoardNotation.ReadItem(word, Content.Get<ResourceConfigs>())),
        ];
    }

    private static QuestStepSpawnCharacter Comes() => new() { characterId = "odile" };

    private static QuestStepSpawnCharacter Goes() => new() { characterId = "odile", despawn = true };

    private static QuestStepPlayCharacterAnimation Waves() => new() { characterId = "odile", animation = "Wave" };

    private static List<string> Problems(params QuestDefinition[] quests) => Problems(Chapter(1, quests));

    /// <summary>
    /// Lists the problems of the order first and those of the steps after them, which the expected
    /// lists rely on. Only the text after the last ": " is kept, so the place named before it
    /// doesn't matter.
    /// </summary>
    private static List<string> Problems(params QuestChapterDefinition[] chapters)
    {
        var story = Tell(chapters);
        var order = new PlayOrder(story);
        return [.. order.FindProblems().Concat(new StepProof(story, order).FindProblems()).Select(problem =>
            problem.Why.Split(": ")[^1])];
    }
}
