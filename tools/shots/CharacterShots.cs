using Quillanor.App;

namespace Quillanor.Tools;

public sealed class CharacterShots : IShotList
{
    public IEnumerable<Shot> Shots => [new("figures", FigureSheet) { HasLanguage = false, Magnification = 3 }];

    /// <summary>Every clip in a row of its own: the figures side by side, each a little further into it.</summary>
    private static TestGame FigureSheet(HarnessOptions options)
    {
        var game = new TestGame(options);
        game.RunUntilConsentIsAsked();
        var sheet = Scene.Add(new Canvas { SortOrder = short.MaxValue }).Owner;
        sheet.Add(new Image { IsSolid = true, Color = Color.White });
        var figures = Content.All<FigureDefinition>();
        var clips = Content.All<FigureClipSet>().SelectMany(set => set.Clips.Keys).ToList();
        var cell = Screen.Size / new Vector2(figures.Count, clips.Count);
        foreach (var (column, definition) in figures.Index())
        {
            foreach (var (row, clip) in clips.Index().Where(each => definition.FindClip(each.Item) != null))
            {
                var figure = Scene.Add(new Figure(definition), sheet);
                figure.Owner.Position = (cell * new Vector2(column + 0.5f, clips.Count - row - 1)).WithZ();
                figure.Owner.LocalScale = new Vector3(cell.Y / 400);
                figure.Track.Play(clip, loop: true);
            }
            game.Step(3);
        }
        return game;
    }
}
