using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>What the player is told when a link leads nowhere on this computer.</summary>
internal static class LinkTemplates
{
    public static Template Link() => Dialog<LinkPopup>(LinkPopup.Id, "link_title", popup =>
    [
        Paragraph("link_note"),
        Column(Literal("", TextStyle.Strong).Wide(SheetWidth - 60).Called("address").Into(out popup.addressLabel))
            .Padded(30, 22).On(Skin.Well),
        FaceButton(Skin.Green, Text("link_copy", TextStyle.Button).Into(out popup.copyLabel), popup.Copy).Called("link_copy"),
    ]);
}
