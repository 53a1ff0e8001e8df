/*
 * Names every screen and popup prefab of a running game as the shots are named, and fails with
 * those that ShotsCommand.All lacks.
 */
namespace Quillanor.Tests.Tools;

public sealed class ShotListTests
{
    [Fact]
    public void Every_screen_and_popup_has_its_picture()
    {
        using var game = TestGame.LoggedIn();
        var screens = Scene.Require<ScreenManager>().screenPrefabs.Select(screen => $"screen-{screen.Name}");
        var popups = game.Service<PopupManager>().popupPrefabs.Select(popup => $"popup-{popup.Name}");

        Assert.Empty(screens.Concat(popups).Except(ShotsCommand.All.Select(shot => shot.Name)));
    }
}
