namespace Quillanor.Framework;

/// <summary>Shows one screen at a time, and creates each when it is first asked for.</summary>
public sealed class ScreenManager : Component
{
    /// <summary>Each is named by its screen's id.</summary>
    public List<Template> screenPrefabs = [];

    /// <summary>The screens created so far, oldest first.</summary>
    public readonly List<ScreenBehaviour> screens = [];

    /// <param name="args">Reaches only a screen that this call creates.</param>
    public void Show(string screenId, ScreenArgs? args = null)
    {
        if (Find(screenId) == null)
            Create(screenId)?.Init(args);

        foreach (var screen in screens.ToList())
        {
            if (screen.screenId == screenId)
                screen.Show();
            else
                screen.Hide();
        }
    }

    public void Hide(string screenId) => Find(screenId)?.Hide();

    public ScreenBehaviour? Find(string screenId) => screens.Find(screen => screen.screenId == screenId);

    public Template? FindPrefab(string screenId) => screenPrefabs.Find(template => template.Name == screenId);

    public ScreenBehaviour? Create(string screenId)
    {
        if (FindPrefab(screenId) is not { } template)
        {
            Log.Warning($"Missing screen prefab: {screenId}");
            return null;
        }

        if (template.Build().Get<ScreenBehaviour>() is not { } screen)
        {
            Log.Warning($"Missing ScreenBehaviour: {screenId}");
            return null;
        }

        screen.screenId = screenId;
        Scene.Add(screen.Owner);
        screens.Add(screen);
        return screen;
    }
}
