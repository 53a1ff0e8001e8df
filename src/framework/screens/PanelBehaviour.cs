namespace Quillanor.Framework;

/// <summary>A piece of the display that stays on a screen while the game is played, such as a counter.</summary>
public class PanelBehaviour : Component
{
    public string panelId { get; set; } = "";
}

/// <summary>Lists the panels of a screen.</summary>
public sealed class PanelManager : Component
{
    public List<PanelBehaviour> panels = [];
}
