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

    public IEnumerable<Shot> Shots => OnTheWay.Select(lesson => new Shot($"tutorial-{lesson}", options =>
    {
        var game = TestGame.Beginner(options).LearnUntil(lesson);
        game.Run(0.8);
        return game;
    }));
}
