/*
 * Runs the level list, the flying reward icons and the collected-item animation as live objects in
 * a scene. Each test triggers a widget, lets game time pass through _game.Run and reads sprites,
 * positions or sort orders back. xUnit builds a new instance per test, so _game starts fresh and
 * Dispose ends it. Run times add up within a test, so changing one shifts the moments that later
 * assertions look at.
 */
using Quillanor.App;
using static Quillanor.App.Kit;
using static Quillanor.Game.ResourceState;

namespace Quillanor.Tests.Game;

public sealed class ItemWidgetTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCounters();

    /// <summary>
    /// Searches the scene at each read, so reading it again after a Run gives the icons of that
    /// moment.
    /// </summary>
    private static List<ResourceParticle> Icons => Scene.FindAll<ResourceParticle>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_list_of_levels_tells_the_highlighted_one_and_how_well_the_others_are_known()
    {
        var list = new UIResourceDataList
        {
            activeBG = Skin.Highlight,
            inactiveBG = Skin.Well,
            undiscoverdBG = Skin.Plain,
            ContentTemplate = new("level", () =>
                Panel(Skin.Plain, 90, 90, IconField("icon_resource", 80), LabelField("resource_text", TextStyle.Small))
                    .With(new UIRoot())),
        };
        Scene.Add(Overlay("list", Layers.Popups, Row().With(list)));
        var (levels, resources) = (_game.Item("Stone1").resourceConfig.Levels[..4], _game.Service<ResourceManager>());
        resources.SetResourceDiscoveryState("Stone", 1, DiscoveryState.Rewarded);
        resources.SetResourceDiscoveryState("Stone", 2, DiscoveryState.Seen);

        // Stone1 is Rewarded and shows in full, while Stone2 is only Seen and dims to 0.6. Stone3
        // has no state set but is the highlighted level, and Stone4 stays unknown, without an
        // icon.
        list.SetListData(levels, levels[2], "Stone", ignoreDiscoveryState: false);
        Assert.Equal([("well", 1), ("well", 0.6f), ("highlight", 1), ("plain", 0)], Rows());

        list.SetListData([_game.Item("Stone2"), _game.Item("Stone4")], ["5 %", "95 %"], null, ignoreDiscoveryState: true);
        Assert.Equal([("well", 1), ("well", 1)], Rows());
        Assert.Equal(["5 %", "95 %"], _game.Texts(list.Owner));

        IEnumerable<(string, float)> Rows() => list.Owner.Children.Select(row =>
            (row.Require<Image>().Sprite!.Name, row.Children[0].GetBelow<Image>() is { IsRunning: true } icon ? icon.Alpha : 0));
    }

    [Fact]
    public void The_icons_of_a_reward_fly_to_the_given_point_or_else_to_their_chains_or_the_fallback()
    {
        var system = Scene.Require<ResourceParticleSystem>();
        var (flower, tool) = (_game.Item("Flower1").resourceConfig, _game.Item("Tool1").resourceConfig);
        var arrived = 0;
        system.AddResourceParticleTarget(flower, new Vector2(100));
        system.SetFallbackResourceParticleTarget(new Vector2(200));

        system.Spawn(Screen.Center, delay: 0.5f, new ResourceAmount(flower, 2, 2), () => arrived++);
        system.Spawn(Screen.Center, delay: 0, new ResourceAmount(tool, 1));
        system.Spawn(Screen.Center, delay: 0, new ResourceAmount(flower, 1), moveToPosition: new Vector2(300));
        system.Spawn(Screen.Center, delay: 0, new ResourceAmount(flower, 1, 0));

        // Amounts of 2, 1, 1 and 0 make four icons. The first two follow the chain's target, the
        // tool has none and takes the fallback, and moveToPosition wins over the flower target.
        Assert.Equal([100f, 100, 200, 300], Icons.Select(icon => icon.target.X));
        Assert.Same(_game.Item("Flower2").Sprite, Icons[0].image!.Sprite);
        // The callback runs per icon, not per reward: one flower has landed after 1.35 seconds,
        // delay included, and the second by 1.95.
        _game.Run(1.35);
        Assert.Equal(1, arrived);
        _game.Run(0.6);
        Assert.Equal(2, arrived);

        system.SpawnCircle(Screen.Center, radius: 150, delay: 1, new ResourceAmount(tool, 1, 4));
        _game.Run(0.7);
        // Exactly one icon may carry the full delay of 1, or Single throws.
        Near.Equal(Screen.Center + new Vector2(0, 150), Icons.Single(icon => icon.targetDelay == 1).position, within: 12);
    }

    [Fact]
    public void A_collected_item_raises_its_canvas_while_it_travels_to_the_corner()
    {
        var collect = new ResourceCollectComponent();
        var canvas = Scene.Add(Overlay("stage", 7, Group("collect", Icon(sprite: null, 100)).With(collect))).Require<Canvas>();

        collect.Init(new Vector2(0.5f), _game.Item("Tool3"), canvas);
        _game.Run(1.3);
        // The canvas is lifted one above its own order of 7 during the flight and must get it back
        // by 1.9 seconds.
        Assert.Equal(8, canvas.SortOrder);
        _game.Run(0.6);
        Assert.Equal(7, canvas.SortOrder);
        Near.Equal(new Vector2(972, 96), collect.Owner.ScreenPoint);
        _game.Run(1);
        Assert.False(collect.IsAlive());
    }
}
