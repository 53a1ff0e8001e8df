/*
 * Builds the templates for what can appear on a cell of the merge board: badges, markers, lasting
 * glows and short bursts. BoardTemplates takes the set from Looks for its controller, and
 * FingerPointer for the hints. The templates go through Piece, except the progress bar, which is
 * made directly; Badge, Marker and Effect are Piece with a placed icon, an AlphaGroup or a timed
 * removal added. Scene objects are made only when a template's delegate runs, so each copy has
 * parts and components of its own.
 */
using static Quillanor.App.BoardTemplates;
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The badges, markers and effects of the board's cells. A template's name is also its group in the pool.</summary>
internal static class CellTemplates
{
    /// <summary>
    /// 136 less a joint of 2 on each side is 132, the size of the tile that BoardSkin draws, so an
    /// overlay covers the tile and leaves the joints clear.
    /// </summary>
    private const float TileSize = CellSize - 2 * BoardSkin.Joint;
    private const float TileRadius = BoardSkin.TileRadius;
    /// <summary>
    /// Must outlast the slowest part of a one-off effect, or that part is cut short: rings take
    /// 0.45 seconds, puffs 0.4 and leaves 0.9.
    /// </summary>
    private const float EffectSeconds = 1.1f;

    /// <summary>How far from the middle of a cell the badges in its corners sit.</summary>
    private const float Corner = 42;

    /// <summary>
    /// Stands above Magic and Invitation because static fields are set in the order they are
    /// written; further down, both would take a colour not yet set.
    /// </summary>
    private static readonly Color Lilac = Color.FromRgb(0xC9A8FF);
    private static readonly Color[] Golden = [Color.White, Palette.Sunlight, Palette.Gold];
    private static readonly Color[] Magic = [Color.White, Lilac, Palette.Dusk, Palette.Sunlight];

    private static readonly Skin Soil = Skin.Flat("soil", Color.FromRgb(0x75602F).WithAlpha(0.42f), TileRadius);

    /// <summary>Clear inside, because the marker of the hovered cell lies behind it.</summary>
    private static readonly Skin Invitation =
        new("invitation", Lilac.WithAlpha(0.15f), Lilac.WithAlpha(0.4f), TileRadius) { OutlineColor = Color.FromRgb(0x9B7BEA) };

    /// <summary>
    /// Positions count from the middle of the cell with y up, so the lock, the charge and the pile
    /// count share the lower right corner. The selection hangs on content that hops and wobbles,
    /// which StaysOnCell undoes: for a content scale of 1.25 and an offset of 10 it takes scale 0.8
    /// and offset -8, and 10 + 1.25 * -8 is 0. The arrival does not use Effect, as it must also go
    /// when it is disabled.
    /// </summary>
    public static MergeBoardLooks Looks() => new()
    {
        SelectedFX = Piece(
            "selected",
            () => [Icon("board/selection", CellSize + 10).With(new Breathing(0.03f, 1.2f))],
            () => new StaysOnCell()),
        CheckmarkIcon = Badge("wanted", "ui/check", 50, Corner, Corner),
        MaxLevelIcon = Badge("top_level", "ui/crown", 48, -Corner, -Corner),
        NotOpenedIcon = Badge("closed", "ui/lock", 56, Corner - 2, 2 - Corner),
        BubbleIcon = Badge("bubble", "board/bubble", CellSize, 0, 0),
        CollectableVFX = Piece("collectable", () => [Twinkle(100, 100, count: 4)]),
        ActiveSpawnerFX = Piece("charged", () =>
            [Twinkle(96, 96, count: 2), Icon("ui/energy", 54).At(Corner, 4 - Corner).With(new Breathing(0.1f, 1.1f))]),
        SpawnerGlow = Piece("special_source", () => [Rays(CellSize + 24, Palette.Gold)]),
        SourceBoosterParticles = Piece("boosting", () => [RisingSparks(count: 7)]),
        BoostedSourceParticles = Piece("boosted", () => [Panel(Skin.Highlight, TileSize, TileSize), RisingSparks(count: 6)]),
        ShadowLayer = Piece("soil", () => [Panel(Soil, TileSize, TileSize)]),
        ShadowedVFX = Piece("cobweb", () => [Icon("board/cobweb", 136).Tinted(Color.White.WithAlpha(0.55f))]),
        StackAmount = Piece("pile", () => [Panel(Skin.RoseDisc, 56, 58, Label(48).At(0, 3)).At(Corner - 2, 2 - Corner)]),
        SlotTimer = Piece("countdown", () => [Panel(Skin.Shade, 116, 40, Label(112)).At(0, -46)]),
        SpawnerProducingFX = new("cell_progress", Progress),
        MergePossible = Marker("possible", () => [Panel(Invitation, TileSize, TileSize)]),
        MergeHover = Marker("hover", () =>
            [Panel(Skin.Highlight, TileSize, TileSize), Rays(CellSize * 1.7f, Color.White), Twinkle(CellSize, CellSize)]),

        SpawnVFX = Piece(
            "arrival",
            () => [Ring(Palette.Sunlight), Sparks("effects/sparkle", count: 8, reach: 70, Golden)],
            () => new UISlotAttached { destroyAfterSeconds = EffectSeconds, destroyOnDisable = true }),
        UnlockVFX = Effect("uncovering", () => [Puff(Color.FromRgb(0x7FC45E)), Leaves()]),
        BubblePopVFX = Effect("burst", () => [Ring(Palette.Sky), Sparks("board/bubble", count: 9, reach: 80, [Color.White])]),
        BubblePopPremiumVFX = Effect("pop", () =>
            [Ring(Palette.Sky), Sparks("board/bubble", count: 9, reach: 100, [Color.White]), Burst(reach: 120)]),
        LevelUpVFX = Effect("level_up", () =>
            [Puff(Palette.Sunlight, "effects/rays"), Ring(Lilac), Sparks("effects/sparkle", count: 20, reach: 150, Magic)]),
        SplitVFX = Effect("split", () =>
            [Puff(Color.White), Ring(Palette.Rose), Sparks("effects/sparkle", count: 14, reach: 120, Magic)]),
        BoosterStarVFX = Effect("copy", () => [Ring(Lilac), Sparks("effects/sparkle", count: 8, reach: 80, Magic)]),
        FlyingLight = Pictures.Get("effects/light"),
    };

    /// <summary>It reaches into the neighbouring cells, and so lies on a canvas above them.</summary>
    public static Template FingerPointer() => Piece(
        "finger",
        () => [Icon("ui/hand", 150).At(56, -66).With(new Breathing(0.09f, 0.9f))],
        () => new Canvas { SortOrder = Layers.Screens + 1 });

    /// <summary>
    /// Takes delegates and not finished objects, so that copies do not share a component. The name
    /// "selected" gives the template cell_selected around a group called selected; names must
    /// differ, or two looks would fall into one group of the pool.
    /// </summary>
    private static Template Piece(string name, Func<SceneObject[]> parts, Func<Component>? behaviour = null) =>
        new($"cell_{name}", () => behaviour == null ? Group(name, parts()) : Group(name, parts()).With(behaviour()));

    private static Template Badge(string name, string pictureId, float size, float x, float y) =>
        Piece(name, () => [Icon(pictureId, size).At(x, y)]);

    private static Template Marker(string name, Func<SceneObject[]> parts) => Piece(name, parts, () => new AlphaGroup());

    private static Template Effect(string name, Func<SceneObject[]> parts) =>
        Piece(name, parts, () => new DestroyAfterDuration { Duration = EffectSeconds });

    /// <summary>
    /// Bar hands out its fill, which ImageFillByTime then drives. The piece stays when the time is
    /// up, so whoever placed it has to take it away.
    /// </summary>
    private static SceneObject Progress() =>
        Group("progress", Bar(CellSize - 4, 44, out var fill).At(0, -44).Holding(Label(CellSize - 12)))
            .With(new ImageFillByTime { image = fill, destroyOnComplete = false });

    /// <summary>
    /// Starts empty, to be filled in later. Without wrapping, a text too long for the width stays
    /// on one line.
    /// </summary>
    private static SceneObject Label(float width) =>
        Literal("", TextStyle.Tag).Sized(width, 40).With<Label>(label => label.Wraps = false);

    /// <summary>
    /// May be wider than the cell: the hover marker asks for 1.7 * 136 = 231, which reaches about
    /// 48 into each neighbour.
    /// </summary>
    private static SceneObject Rays(float size, Color color) =>
        Icon("effects/rays", size).Tinted(color).With(new UIRotator { rotationDuration = 7, rotationDirection = -1 });

    /// <summary>
    /// Grows from 54 to 190 while it fades. Flare notes its start in OnEnable, so a copy that is
    /// switched on again plays from the beginning.
    /// </summary>
    private static SceneObject Ring(Color color) =>
        Icon("effects/ring", CellSize).Tinted(color).With(new Flare(0.4f, 1.4f, 0.45f));

    private static SceneObject Puff(Color color, string pictureId = "effects/puff") =>
        Icon(pictureId, CellSize).Tinted(color).With(new Flare(1, 1.8f, 0.4f));

    /// <summary>
    /// Keeps the settings that Burst gives its ParticleEffect and replaces only the picture and the
    /// colours.
    /// </summary>
    private static SceneObject Sparks(string pictureId, int count, float reach, Color[] colors) =>
        Burst(reach, count).With<ParticleEffect>(sparks => (sparks.Sprite, sparks.Colors) = (Pictures.Get(pictureId), colors));

    /// <summary>
    /// Loops for as long as the piece is there, which is why its users are made with Piece and not
    /// with Effect.
    /// </summary>
    private static SceneObject RisingSparks(int count) => Group("sparks").Sized(100, 70).At(0, -24).With(new ParticleEffect
    {
        Sprite = Pictures.Get("effects/sparkle"),
        Count = count,
        Loops = true,
        Lifetime = 1.1f,
        Direction = (80, 100),
        Speed = (70, 130),
        Size = (24, 44),
        Colors = Golden,
    });

    /// <summary>
    /// Gravity turns the leaves within their life: one thrown straight up at 400 peaks after 400 /
    /// 560 = 0.71 of its 0.9 seconds, about 143 up, and then falls.
    /// </summary>
    private static SceneObject Leaves() => Group("leaves").Sized(90, 90).With(new ParticleEffect
    {
        Sprite = Pictures.Get("effects/leaf"),
        Count = 16,
        Lifetime = 0.9f,
        Direction = (10, 170),
        Speed = (160, 400),
        Gravity = new Vector2(0, -560),
        Size = (30, 50),
        Spin = 420,
        Colors = [Palette.Leaf, Color.FromRgb(0x2F7D3F), Color.FromRgb(0x9BDB5E)],
    });
}
