namespace Quillanor.Tools;

// The settings of the outside services.
public sealed partial class TestGame
{
    /// <summary>Writes the settings file. It is read once in a run, so this belongs before the launch.</summary>
    public void WriteSettings(ServiceSettings settings) =>
        Files.WriteText(Path.Combine(DataFolder, ServiceSettings.FileName), Json.Plain.Write(settings));
}
