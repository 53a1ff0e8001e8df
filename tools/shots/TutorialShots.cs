/*
 * Builds a shot for each listed tutorial lesson by playing a new beginner's game up to that
 * lesson. Lessons about a crowded board go through a game whose board has been filled first.
 */
namespace Quillanor.Tools;

/// <summary>Every view, dialog and pointer of the tutorial, in the lessons that use them.</summary>
public sealed class TutorialShots : IShotList
{
    private static readonly string[] OnTheWay =
    [
        "way_to_task", "first_wish", "first_merge", "first_source", "energy", "wake_seeds", "wake_sprout", "deliver",
        "way_to_garden", "own_way", "place_reward", "collect_energy", "collect_coin", "wake_handle", "recharge", "open_book",
        "take_book_gift", "open_shop", "take_shop_gift", "open_chest",
    ];

    private static readonly string[] WhenCrowded = ["pop_bubble", "put_away", "take_out", "sell"];

    public IEnumerable<Shot> Shots =>
    [
        .. OnTheWay.Select(lesson => new Shot($"tutorial-{lesson}", options => At(lesson, TestGame.Beginner(options)))),
        .. WhenCrowded.Select(lesson => new Shot($"tutorial-{lesson}", options => At(lesson, Crowded(options)))),
    ];

    private static TestGame At(string lesson, TestGame game)
    {
        // The game runs on for 0.8 seconds after the lesson is reached, and the picture shows that
        // later moment.
        game.LearnUntil(lesson).Run(0.8);
        return game;
    }

    private static TestGame Crowded(HarnessOptions options)
    {
        // LearnUntil runs twice on this game: to empty_chest here, then from the filled board on
        // to the lesson itself in At.
        var game = TestGame.Beginner(options).LearnUntil("empty_chest");
        game.FillBoard("@Tool4", count: 1);
        game.FillBoard("Flower1");
        return game;
    }
}
