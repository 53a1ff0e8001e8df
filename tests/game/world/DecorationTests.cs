/*
 * Checks how changes to decorations are kept in a journal and replayed, and how their animations
 * end. The journal tests make changes through the manager or hand it a record, then compare the
 * picture on show, the warnings and the record written back. The animation tests start one on a
 * decoration, run it for a set time and look at what it reports and leaves behind. Place and Shown
 * serve the journal tests, and Shown reads the look from the picture itself, not from the stored
 * number.
 */
namespace Quillanor.Tests.Game;

public sealed class DecorationTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    private DecorationManager Decorations => _game.Service<DecorationManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_was_placed_changed_and_removed_is_so_after_a_restart()
    {
        // The first of the two is gone by the time the second, with the same id, is changed.
        Decorations.TrackDestroyAsset(Place("second_bench", Vector3.Zero));
        _game.Decoration("second_bench").Owner.DestroyNow();
        Place("second_bench", new Vector3(3, 0, 4));
        _game.Restore("second_bench", look: 2);
        _game.Restore("fountain", look: 3);
        // Only the journal hears of this removal; the rubble itself stays in the scene, so its
        // absence after the restart comes from the replay.
        Decorations.TrackDestroyAsset(_game.Decoration("rubble"));

        _game.Reopen();

        var bench = Scene.FindObject("second_bench")!.Require<DecorationAsset>();
        Assert.Equal((new Vector3(3, 0, 4), "bench_2"), (bench.position, Shown(bench)));
        Assert.Equal(("fountain_3", 3), (Shown(_game.Decoration("fountain")), _game.Decoration("fountain").LastSubmittedVariant));
        Assert.Null(Decorations.FindById("rubble"));
    }

    [Fact]
    public void The_journal_keeps_its_form_and_skips_what_no_longer_exists()
    {
        // The field names and their order are part of the check, since the record is compared as
        // text.
        static string Entry(string id, int operation, int variant) =>
            $$"""{"decorationId":"{{id}}","decorationAssetId":"{{id}}","operationType":{{operation}},"variantId":{{variant}}"""
            + ""","position":{"x":1.0,"y":0.0,"z":2.0}}""";
        var record = $$"""{"items":[{{Entry("gnome", 0, 1)}},{{Entry("gnome", 1, 2)}},{{Entry("bench", 1, 7)}}]}""";

        Decorations.Deserialize(new SavedRecord("decorationjournal", record));

        // Look 7 does not exist, and the replay settles on look 3 where a direct request for a
        // missing look is refused.
        Assert.Equal("bench_3", Shown(_game.Decoration("bench")));
        Assert.Contains("<color=orange>Missing decoration asset: gnome</color>", _game.Log.Warnings);
        // Entries that could not be replayed, and the 7, are written back unchanged, so loading
        // loses nothing from the record.
        Assert.Equal(record, Decorations.Serialize());
    }

    [Fact]
    public void A_look_that_does_not_exist_is_refused_and_an_unreadable_journal_is_an_empty_one()
    {
        var bench = _game.Restore("bench", look: 2);

        bench.ShowVariant(4);
        Decorations.Deserialize(new SavedRecord("decorationjournal", "{ damaged"));

        // The refused look leaves look 2 on show, and the damaged record replaces whatever the
        // journal held with an empty list.
        Assert.Equal(("bench_2", """{"items":[]}"""), (Shown(bench), Decorations.Serialize()));
        Assert.Contains("Invalid variantIdNew for bench: 4", _game.Log.Warnings);
        Assert.Contains("Failed to deserialize decorationjournal", _game.Log.Warnings);
    }

    [Fact]
    public void A_hop_sparkles_reports_once_and_leaves_every_part_as_it_was_even_after_a_swell_was_cut_short()
    {
        var (bench, reports) = (_game.Restore("bench"), 0);
        var parts = bench.Owner.GetAllBelow<DecorationDetail>().ConvertAll(part => part.Owner);
        // Noted before the swell begins; taken later, the swollen size would pass for the resting
        // one.
        var resting = parts.ConvertAll(part => (part.Position, part.LocalScale));
        bench.PlayChangeAnimation(null);
        // Three steps leave the swell unfinished, and the next line makes sure it had really begun
        // before the hop cuts it short.
        _game.Step(3);
        Assert.True(parts[0].LocalScale.X > 1.05f);

        bench.PlaySpawnAnimation(() => reports++);
        _game.Run(0.4);
        Assert.Equal(0.4f, parts[0].Position.Y, 0.01f);
        _game.Run(0.8);

        Assert.Equal(1, reports);
        Assert.All(parts, (part, i) => Near.Equal(resting[i].Position, part.Position));
        // Sizes must match exactly, while positions may differ by a rounding error.
        Assert.Equal(resting.Select(each => each.LocalScale), parts.Select(part => part.LocalScale));
        Assert.All(parts, part => Assert.True(part.GetBelow<ParticleEffect>()!.IsPlaying));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Destroying_fades_the_picture_before_it_reports_unless_the_look_is_not_animated(bool isAnimated, float alpha)
    {
        var rubble = _game.Decoration("rubble");
        rubble.GetCurrentVariant()!.animateDestroy = isAnimated;
        // Stays null if the report never comes, which fails both rows.
        float? alphaAtReport = null;

        rubble.PlayDestroyAnimation(() => alphaAtReport = rubble.Owner.GetBelow<WorldPicture>()!.Color.A);
        _game.Run(1.4);

        Assert.Equal(alpha, alphaAtReport);
    }

    private static string Shown(DecorationAsset decoration) =>
        Path.GetFileName(decoration.Owner.GetBelow<WorldPicture>()!.Sprite.Name);

    private DecorationAsset Place(string id, Vector3 position)
    {
        var placed = Decorations.decorationAssetCollection.FindById("bench")!.Create().Require<DecorationAsset>();
        (placed.decorationId, placed.position) = (id, position);
        Decorations.TrackSpawnAsset(placed);
        return placed;
    }
}
