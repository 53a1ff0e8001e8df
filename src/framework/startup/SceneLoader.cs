using System.Globalization;

namespace Quillanor.Framework;

/// <summary>Loads a scene in the background, behind a bar and a percentage.</summary>
public sealed class SceneLoader : Component
{
    public SceneObject sceneLoadScreen = null!;
    public ProgressBar? progressBar;
    public TextGraphic? text;
    public string sceneName = "";

    public void LoadScene()
    {
        sceneLoadScreen.Active = true;
        ShowProgress(0);
        StartRoutine(Load());
    }

    private IEnumerable<Wait> Load()
    {
        yield return Wait.Frame;
        var load = Scene.Load(sceneName);
        load.MayActivate = false;
        for (var shown = 0f; shown < SceneLoad.Ready;)
        {
            shown = load.Progress;
            ShowProgress(shown);
            yield return Wait.Frame;
        }

        // Only now, because the picture that was drawn last stays up while the new scene comes to life.
        load.MayActivate = true;
    }

    private void ShowProgress(float progress)
    {
        if (progressBar == null)
            return;
        progressBar.progress = progress;
        text?.Text = progress.ToString("0%", CultureInfo.InvariantCulture);
    }
}
