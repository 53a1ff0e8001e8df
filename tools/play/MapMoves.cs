namespace Quillanor.Tools;

/// <summary>Picks up the gifts that are in sight on the map, and goes on to a quest or to the board.</summary>
internal sealed class MapMoves(TestGame game, Hand hand, Errands errands)
{
    /// <summary>While the tutorial hides the play button, the way to the board is a character's bubble.</summary>
    public Move? Next() => game.Tutorial.StableModeActive()
        ? hand.Press("button_task") ?? hand.Press("task_indicator_button")
        : TakeGift() ?? hand.Press(errands.CanBuyQuest ? "quest_book" : "PlayButton");

    private Move? TakeGift()
    {
        var fromCharacters = Shown<CharacterComponent>(CharacterDropResourceComponent.IconElement);
        var fromDecorations = Scene.Require<DecorationResourceDropController>().IsFreeItemAvailable()
            ? Shown<DecorationDropBubble>("bubble")
            : [];
        return fromCharacters.Concat(fromDecorations).Where(game.CanReach).Select(hand.Press).FirstOrDefault();
    }

    private IEnumerable<SceneObject> Shown<T>(string element) where T : Component =>
        from holder in Scene.FindAll<T>()
        where game.IsShown(element, holder.Owner)
        select game.Element(element, holder.Owner);
}
