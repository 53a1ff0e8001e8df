/*
 * Builds the quest book and three dialogs around it. Book gives QuestBookPopup two page templates
 * and the two empty leaves, wrapperLeft and wrapperRight, so the leaves are laid out here but not
 * filled. ChapterPage and QuestPage each make a page component and store the elements in its
 * fields. The quest page in turn carries templates for its items and for the separators between
 * them, so that a list of any length can be made.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The quest book, and the notices around it.</summary>
internal static class QuestBookTemplates
{
    /// <summary>
    /// The leaves are centred at -243 and 243, so each reaches 2 past the middle and no gap shows
    /// at the spine.
    /// </summary>
    private const float PageWidth = 490;
    private const float PageHeight = 1100;
    /// <summary>
    /// Leaves 30 free on either side of a page. The widths of the bar, the separator and the
    /// quest's title are derived from it.
    /// </summary>
    private const float TextWidth = 430;

    private static readonly Skin Cover = new("book_cover", Color.FromRgb(0x8F75DE), Palette.Dusk, radius: 48) { Shadow = 10 };
    private static readonly Skin Page = new("book_page", Palette.Cream, Palette.Parchment, radius: 30) { Outline = 5, Lip = 12 };

    public static Template Book() => Popup<QuestBookPopup>(QuestBookPopup.Id, popup =>
    {
        (popup.templatePageChapter, popup.templatePageItems) = (ChapterPage(), QuestPage());
        return
        [
            Panel(
                    Cover, 1040, PageHeight + 90,
                    Panel(Page, PageWidth, PageHeight).At(2 - PageWidth / 2, -8).Into(out popup.wrapperLeft),
                    Panel(Page, PageWidth, PageHeight).At(PageWidth / 2 - 2, -8).Into(out popup.wrapperRight),
                    Ribbon(Text("questbook_title", TextStyle.Title)).At(Anchor.Top, 0, 6),
                    CloseButton(popup.Hide).At(Anchor.TopRight, -50, -10))
                .Called("book").Blocking().With(new QuestPanel()).Sliding(popup),
        ];
    });

    /// <summary>
    /// The button calls OnSubmit and not Hide, so what follows the tap is decided by the popup's
    /// class.
    /// </summary>
    public static Template NotEnough() =>
        Dialog<InsufficientDreamPointsPopup>(InsufficientDreamPointsPopup.Id, "quest_too_dear_title", popup =>
        [
            Medallion(Icon("items/coin_4", 230)),
            Paragraph("quest_too_dear_note"),
            PrimaryButton("quest_too_dear_button", popup.OnSubmit),
        ]);

    /// <summary>
    /// The plain PopupBehaviour is enough, because the button does nothing but close it.
    /// </summary>
    public static Template OutOfContent() => Dialog<PopupBehaviour>("out_of_content", "story_end_title", popup =>
    [
        Row(
                Icon("characters/juniper/happy", 230),
                Medallion(Icon("characters/quill/happy", 280), size: 320).Holding(Twinkle(320, 320)),
                Icon("characters/barnaby/happy", 230))
            .Spaced(0).Aligned(Anchor.Bottom),
        Paragraph("story_end_note"),
        PrimaryButton("story_end_button", popup.Hide),
    ]);

    public static Template Demonstration() => Dialog<FakeGamePopup>("fakegame", "demonstration_title", popup =>
    [
        Medallion(Icon("ui/gift_open", 230)).Holding(Twinkle(300, 300)),
        Paragraph("demonstration_note"),
        PrimaryButton("demonstration_collect", popup.Collect),
    ]);

    private static Template ChapterPage() => new("chapter_page", () =>
    {
        // Made inside the template's function, so that each page built has a component with its
        // own elements.
        var page = new QuestChapterPage();
        return Group(
                "chapter_page",
                PageTitle().Into(out page.titleText),
                Icon(sprite: null, 0).Sized(TextWidth, 270).At(Anchor.Top, 0, -300).Into(out page.chapterImage),
                Literal("", TextStyle.Heading with { Color = Palette.Dusk }).Sized(TextWidth, 140).At(Anchor.Top, 0, -530)
                    .Into(out page.chapterTitleText),
                Literal("", TextStyle.Body with { Size = 34 }).Sized(TextWidth, 280).Aligned(Anchor.Top).At(Anchor.Top, 0, -760)
                    .Into(out page.slugText),
                Text("questbook_progress", TextStyle.Small).Sized(TextWidth, 50).At(Anchor.Bottom, 0, 160),
                Festive.LabelledBar(TextWidth - 20, 64, out page.progressBar, out page.progressText).At(Anchor.Bottom, 0, 96))
            .Filling().With(page);
    });

    private static Template QuestPage() => new("quest_page", () =>
    {
        // Both are templates and not elements, since a page may need several of each. QuestItem is
        // passed as a method and runs anew for each item.
        var page = new QuestBookPage
        {
            separatorTemplate = new Template("separator", () => Panel(Skin.Well, TextWidth - 60, 6)),
            pageItemTemplate = new Template("quest_item", QuestItem),
        };
        // The picture above the text is held by the text's own element, so hiding that element
        // hides both.
        var empty = Literal("", TextStyle.Body with { Size = 34 }).Sized(TextWidth - 20, 330).Aligned(Anchor.Top).At(0, -140);
        return Group(
                "quest_page",
                PageTitle().Into(out page.titleText),
                empty.Into(out page.emptyText).Holding(Icon("characters/odile/happy", 260).Docked(Anchor.Top, 0, 290)),
                Column().Spaced(14).Docked(Anchor.Top, 0, -160).Into(out page.container))
            .Filling().With(page);
    });

    /// <summary>
    /// Shared by both kinds of page, so that the titles stand at the same height when the book lies
    /// open.
    /// </summary>
    private static SceneObject PageTitle() => Literal("", TextStyle.Heading).Sized(TextWidth, 70).At(Anchor.Top, 0, -105);

    private static SceneObject QuestItem()
    {
        var item = new QuestBookPageItem();
        // Kept in a variable because it is needed twice: in the button's row, and as the label
        // that the SubmitButton writes to.
        var price = Literal("", TextStyle.Button);
        var buy = FaceButton(Skin.Green, Row(Icon(sprite: null, 60).Into(out item.currencyIcon), price).Spaced(10)).Called("buy");
        // The SubmitButton needs the Button on the same element, so it is added after FaceButton
        // has made one. The click can be bound only after this line, which sets item.button.
        item.button = buy.Add(new SubmitButton { button = buy.Require<Button>(), textLabel = price.Require<Label>() });
        item.button.onClick.Bind(item.OnClick);
        // The title gets 430 - 172 = 258, which leaves a gap of 16 beside the picture of 156. The
        // height of 276 is the picture, a gap of 12 and the button of 108, so a change to one of
        // these calls for a new sum.
        return Group(
                "quest_item",
                Panel(Skin.Well, 156, 156, Icon(sprite: null, 140).Into(out item.thumbnail)).Docked(Anchor.TopLeft),
                Literal("", TextStyle.Strong with { Size = 34 }).Sized(TextWidth - 172, 156).Aligned(Anchor.Left)
                    .Docked(Anchor.TopRight).Into(out item.title),
                buy.Sized(300, 108).Docked(Anchor.Bottom))
            .Sized(TextWidth, 276).With(item);
    }
}
