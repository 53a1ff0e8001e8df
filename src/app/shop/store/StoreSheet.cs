/*
 * Shows a sheet at the bottom of the screen that asks whether to buy one listing, and turns the
 * answer into a call of buy or cancel. Show builds the component first, since the buttons call its
 * methods and the tree writes the panel and the failure line back into its fields. Once started,
 * the panel rises and only then takes clicks. Cancel, or a purchase that succeeds, closes the
 * sheet for good; one that fails leaves it open for another try.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The store's question whether to buy. It is plain on purpose: it belongs to the computer, not to the game.</summary>
internal sealed class StoreSheet(Func<bool> buy, Action cancel) : Component
{
    private const float Width = 900;
    private const float SecondsToRise = 0.25f;

    private static readonly Color Slate = Color.FromRgb(0x5B6470);
    private static readonly Skin Paper = Skin.Flat("store_paper", Color.White, 44);
    private static readonly Skin Note = Skin.Flat("store_note", Color.FromRgb(0xE4F5E0), 24);
    private static readonly Skin Accent = Skin.Flat("store_accent", Color.FromRgb(0x1B7F7A), 56);
    private static readonly Skin Quiet = Skin.Flat("store_quiet", Color.FromRgb(0xE9ECF0), 56);

    private SceneObject _panel = null!;
    private SceneObject _failure = null!;
    /// <summary>
    /// Set by Close alone, so a click that still arrives after the answer does nothing.
    /// </summary>
    private bool _isAnswered;

    /// <param name="buy">Answers whether the purchase was made. If not, the sheet says so and stays.</param>
    public static void Show(StoreListing listing, Func<bool> buy, Action cancel)
    {
        var sheet = new StoreSheet(buy, cancel);
        var panel = Column(
                Text("store_name", TextStyle.Strong with { Color = Slate }).Wide(Width).Aligned(Anchor.Left),
                Row(
                    Icon(listing.Picture ?? Pictures.Get("ui/app_icon"), 170),
                    Literal(listing.Title, TextStyle.Heading).High(170).Wide(0).Growing().Aligned(Anchor.Left),
                    Literal(listing.Price, TextStyle.Heading)).Wide(Width).Spaced(28),
                Column(Text("store_no_charge", TextStyle.Body).Wide(Width - 60)).Padded(30, 24).On(Note),
                Text("store_failed", TextStyle.Strong with { Color = Palette.Rose }).Wide(Width).Hidden()
                    .Into(out sheet._failure),
                Row(
                    Choice(Quiet, "store_cancel", Slate, sheet.Cancel),
                    Choice(Accent, "store_buy", Color.White, sheet.Buy)).Spaced(28))
            .Spaced(32).Padded(56, 52).On(Paper).Docked(Anchor.Bottom, 0, 34).Into(out sheet._panel);
        Scene.Add(Overlay("store_sheet", Layers.System, Wash(Palette.Night.WithAlpha(0.7f)).Blocking(), panel).With(sheet));
    }

    /// <summary>It takes no clicks as it rises, so that a double click on a price cannot buy.</summary>
    protected override void OnStart()
    {
        var group = _panel.Add(new AlphaGroup { TakesPointer = false });
        // The panel comes up from one screen height below its docked place, and the clicks are let
        // through only when the tween has ended, a quarter of a second later.
        _panel.TweenLocalY(-Screen.Height, SecondsToRise).FromThere().Eased(Ease.OutCubic)
            .WhenComplete(() => group.TakesPointer = true);
    }

    /// <summary>
    /// Two choices and the gap of 28 between them fill the sheet's width: (900 - 28) / 2 = 436
    /// each.
    /// </summary>
    private static SceneObject Choice(Skin skin, string key, Color color, Action onClick) =>
        Panel(skin, (Width - 28) / 2, 112, Text(key, TextStyle.Strong with { Color = color }).Filling(20))
            .Called(key).Pressable(onClick);

    private void Buy()
    {
        if (_isAnswered)
            return;
        // The callback's result decides at once. On false nothing is marked as answered, so both
        // buttons go on working.
        if (buy())
            Close();
        else
            _failure.Active = true;
    }

    private void Cancel()
    {
        if (_isAnswered)
            return;
        // Closed first, so the sheet already counts as answered when the callback runs.
        Close();
        cancel();
    }

    private void Close()
    {
        _isAnswered = true;
        Owner.Destroy();
    }
}
