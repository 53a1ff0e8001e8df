namespace Quillanor.Tools;

// What happens to the game's files from outside: the save file goes, the preferences are damaged, the power is cut.
internal sealed partial class Mishaps
{
    /// <summary>Where the game's files are, whose power a mishap can cut.</summary>
    public PowerCutFileSystem? Disk { get; init; }

    private int _lostFiles, _spoiledPreferences, _powerCuts;

    private Action[] FileMishaps => [LoseTheSaveFile, SpoilThePreferences, CutThePower];

    private string FileSummary => $"{_lostFiles} lost save files, {_spoiledPreferences} damaged preferences, {_powerCuts} power cuts";

    private static string SaveFile => GameStateManager.GetSaveFilePath();

    /// <summary>The game must go on from the backup, which the next start finds whole.</summary>
    private void LoseTheSaveFile()
    {
        if (!game.Files.Exists(SaveFile + ".bak") || !game.Files.Exists(SaveFile))
            return;
        diary.Note("quit, lose the save file and start again");
        _lostFiles++;
        game.Restart();
        game.Files.Delete(SaveFile);
        SaveProof.Load(game, game.Clock.Now);
    }

    /// <summary>Cuts the preferences off somewhere. What came whole before the cut must be kept.</summary>
    private void SpoilThePreferences()
    {
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        if (!game.Files.Exists(path))
            return;
        diary.Note("quit, damage the preferences and start again");
        _spoiledPreferences++;
        game.Restart();
        var text = game.Files.ReadText(path);
        game.Files.WriteText(path, text[..dice.Next(text.Length)]);
        SaveProof.Load(game, game.Clock.Now);
    }

    /// <summary>
    /// Cuts the power in one of the next operations on the disk, lets the game run into it, and brings the power back
    /// with any choice of the changes of names that were not yet flushed. The next start must find its save whole.
    /// </summary>
    private void CutThePower()
    {
        if (Disk == null)
            return;
        diary.Note("cut the power");
        _powerCuts++;
        var savedAt = game.Clock.Now;
        Disk.CutAt = Disk.Operations + dice.Next(1, 12);
        for (var frames = 0; !Disk.IsCut && frames < 15 * Harness.FramesPerSecond; frames++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / Harness.FramesPerSecond));
            game.Runtime.Step(1f / Harness.FramesPerSecond);
            game.Log.TakeErrors();
        }
        Disk.Restore(dice.Next(1 << Math.Min(Disk.Unflushed, 16)));
        game.Restart(crash: true);
        SaveProof.Load(game, savedAt);
    }
}
