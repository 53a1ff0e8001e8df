namespace Quillanor.Game;

/// <summary>An item that is won on the map flies to the play button, behind which it waits to be put on the board.</summary>
public static class PlayButtonFlight
{
    public static void FlyToPlayButton(this AnimatedSpriteRuntimeSet flights, Vector2 from, Sprite item, Action? onArrival)
    {
        var button = Scene.FindObject("PlayButton") ?? Scene.FindObject("PlayButtonDefaultPos");
        var to = button?.ScreenPoint ?? Vector2.Zero;
        flights.Add(from, to, item, amount: 1, new Vector2(120), Vector2.Zero, onArrival, scale: true);
    }
}
