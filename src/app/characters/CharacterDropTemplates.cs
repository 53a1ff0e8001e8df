/*
 * Builds both ends of a character's gift: the icon on the map, which CharacterTemplates.OnMap adds
 * to each character, and the dialog listed in Views.Popups. A press on the icon calls ShowPopup on
 * the drop component, and the dialog's button calls OnClickButtonCollect on the popup.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.PopupCharacterResourceDrop;

namespace Quillanor.App;

/// <summary>The gift that floats beside a character, and the popup that hands it over.</summary>
public static class CharacterDropTemplates
{
    public static Template Popup() => Dialog<PopupCharacterResourceDrop>(Id, "characterdrop_title", popup =>
    [
        Row(
            IconField(PortraitElement, 340),
            Column(Medallion(IconField(ItemElement, 200), 270), LabelField(LevelElement, TextStyle.Strong))).Spaced(50),
        Paragraph("characterdrop_description"),
        PrimaryButton("collect", popup.OnClickButtonCollect),
    ]);

    internal static SceneObject Gift(GardenCharacter design, CharacterComponent character)
    {
        var root = new UIRoot();
        // Made before the icon, whose press handler needs it; the same UIRoot must also go on the
        // node below.
        var drop = new CharacterDropResourceComponent(root, character, design.DropSeconds, design.DropLevel);

        // Beside the head, which leaves the place above it to the task indicator.
        var icon = Group("gift", Panel(Skin.Halo, 126, 126), IconField(CharacterDropResourceComponent.ItemElement, 92))
            .Holding(Icon("board/bubble", 140), Twinkle(150, 150, count: 2))
            .Sized(140, 140).At(132, 20).Keyed(CharacterDropResourceComponent.IconElement).Pressable(drop.ShowPopup).Hidden();
        // Sort order 5 puts the gift beneath the task indicator at 10 and the bubbles at 50.
        var canvas = BubbleTemplates.Overhead("canvas", design.Height, sortOrder: 5, parentScale: 1, icon);
        return Node("drop", canvas).With(root, drop, WorldTemplates.KeepingOutOfQuests(canvas));
    }
}
