/*
 * Lays out two popups, one for an item and one for a source. Each public method gives Explaining
 * only its own middle rows, and Explaining sets them between the shared name, picture and level
 * above and the continue button below. The lists go through Items, which puts a UIResourceDataList
 * on a grid and gives it a template for the cells. No item data is read here: the elements only
 * get their names.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The popups that explain an item and a source.</summary>
public static class ItemInfoTemplates
{
    private const float Width = 860;
    /// <summary>
    /// The cells and gaps are measured against Width: eight level cells take 8 * 100 + 7 * 8 = 856
    /// of the 860, and four chance cells take 4 * 196 + 3 * 14 = 826.
    /// </summary>
    private static readonly Vector2 LevelCell = new(100, 104), ProductCell = new(150, 120), ChanceCell = new(196, 190);

    public static Template ItemInfo() => Explaining<ResourceInfoPopup>(ResourceInfoPopup.Id, () =>
    [
        LabelField("resource_description_text", TextStyle.Body).Wide(Width),
        Items("resource_progression_list", columns: 8, LevelCell, spacing: 8, ItemCell("chain_cell", LevelCell)),
        Section("produce_info", "produces", Products().Keyed("produce_info_scroll_view")),
        Section(
            "produce_next_level_info",
            "resource_info_next_level",
            Items("produce_resources_next_lvl_list", columns: 6, new(132, 120), spacing: 10, ProductEntry())),
        Row(Text("resource_info_comes_from", TextStyle.Strong), Panel(Skin.Well, 120, 120, IconField("parent_image", 108)))
            .Keyed("parent_resource_info"),
    ]);

    public static Template SourceInfo() => Explaining<SourceInfoPopup>(SourceInfoPopup.Id, () =>
    [
        Section(
            "produce_info",
            "source_info_chances",
            Items("resource_list", columns: 4, ChanceCell, spacing: 14, ChanceEntry())),
    ]);

    /// <summary>
    /// The rows come as a function, so that they are made inside the popup's own builder together
    /// with the rest of its elements.
    /// </summary>
    private static Template Explaining<T>(string id, Func<IEnumerable<SceneObject>> content) where T : PopupBehaviour, new() =>
        Popup<T>(id, popup =>
        [
            FrameOfWidth(
                    Width,
                    LabelField("resource_name_text", TextStyle.Title),
                    popup.Hide,
                    [
                        Medallion(IconField("resource_icon", 230), 270),
                        LabelField("level_text", TextStyle.Heading),
                        .. content(),
                        Gap(0),
                        PrimaryButton("resource_info_continue", popup.Hide),
                    ])
                .Spaced(18).Sliding(popup),
        ]);

    private static SceneObject Section(string name, string headingKey, SceneObject items) =>
        Column(Text(headingKey, TextStyle.Strong), items).Spaced(8).Keyed(name);

    private static SceneObject Products()
    {
        // One row of cells is 120 high and shows whole in the 160 of the scroll view; two rows
        // with their gap need 250 and have to be scrolled.
        var items = Items("produce_resources_list", columns: 4, ProductCell, spacing: 10, ProductEntry());
        return Scroll(Axis.Vertical, Width, 160, items.Padded(0, 10));
    }

    private static SceneObject Items(string name, int columns, Vector2 cell, float spacing, Template row) =>
        Grid(columns, cell, spacing).Keyed(name).With(new UIResourceDataList
        {
            ContentTemplate = row,
            activeBG = Skin.Highlight,
            inactiveBG = Skin.Well,
            undiscoverdBG = new Emblazoned(Skin.Well, Pictures.Get("ui/question"), 0.56f),
        });

    /// <summary>
    /// The icon is 10 smaller than the cell is high: 94 in a level cell, 110 in a product cell.
    /// </summary>
    private static Template ItemCell(string name, Vector2 size) => new(name, () =>
        Panel(Skin.Well, size.X, size.Y, IconField("icon_resource", size.Y - 10)).With(new UIRoot()));

    private static Template ProductEntry() => ItemCell("product_cell", ProductCell);

    private static Template ChanceEntry() => new("chance_cell", () => Panel(
            Skin.Well,
            ChanceCell.X,
            ChanceCell.Y,
            IconField("icon_resource", 132).At(0, 24),
            LabelField("resource_text", TextStyle.Strong).Sized(ChanceCell.X - 12, 52).Docked(Anchor.Bottom, 0, 4))
        .With(new UIRoot()));
}
