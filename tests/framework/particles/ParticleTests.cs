/*
 * Takes particles from pools, sends them off and checks their path, their end and their reuse. A
 * particle is allocated inactive, given its position and target, and set going by Spawn; at its
 * end it reports, turns inactive and goes back to its pool, which must clear what the last flight
 * left on it. PoolOf and Launch do the setting up, and callbacks made by Note leave words that
 * Heard returns in order.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class ParticleTests : WidgetTest
{
    private static readonly Vector2 Start = new(200, 300), End = new(900, 1700);

    [Fact]
    public void A_pool_hands_its_own_particles_out_again_reset()
    {
        ParticleSystem pool = PoolOf(() => new ParticleImpulse()), other = PoolOf(() => new ParticleImpulse());
        List<ParticleImpulse> made = [.. Enumerable.Range(0, 3).Select(_ => pool.AllocateParticle<ParticleImpulse>()!)];
        Assert.Equal(["particle_0", "particle_1", "particle_2"], made.Select(each => each.Owner.Name));
        Assert.DoesNotContain(made, each => each.Owner.Active);

        made[1].onComplete = Note("stale");
        // A pool must refuse a particle of another: made[0] becomes free in neither, so the next
        // one handed out is made[1].
        other.Recycle(made[0]);
        made[1].Recycle();
        Assert.Same(made[1], pool.AllocateParticle());
        Assert.Null(made[1].onComplete);
        Assert.Empty(other.availableParticles);
        // The pool's template makes ParticleImpulse, so a request for another type gives null.
        Assert.Null(pool.AllocateParticle<ParticleNumber>());
    }

    [Theory]
    [InlineData(false, false, 0.7)]
    [InlineData(true, false, 1.4)]
    [InlineData(true, true, 2.0)]
    public void An_icon_goes_through_its_phases_and_arrives_once(bool impulse, bool scale, double soonest)
    {
        var particle = Launch(impulse, scale);
        // Nothing may be heard at the soonest time, and all of it 0.6 seconds later: a plain
        // flight lasts between 0.7 and 1.3 seconds, one with impulse and scaling between 2.0 and
        // 2.6.
        Game.Run(soonest);
        Assert.Equal("", Heard());

        Game.Run(0.6);
        Near.Equal(End, particle.position);
        Assert.Equal((Vector3.One, new Vector2(60)), (particle.Owner.LocalScale, particle.Rect.Size));
        Assert.False(particle.Owner.Active);
        // Destroying a particle in flight delivers its callbacks, so here, after the arrival, it
        // must not deliver them again.
        particle.Owner.DestroyNow();
        Assert.Equal("complete arrival", Heard());
    }

    [Fact]
    public void An_icon_that_is_destroyed_in_flight_still_delivers()
    {
        var particle = Launch(impulse: true, scale: false);
        Game.Run(0.3);
        // The whole pool goes, with the particle in it; both callbacks must come even so, or
        // whoever waits for the icon would wait for ever.
        particle.particleSystem.Owner.Destroy();
        Game.Run(3);
        Assert.Equal("complete arrival", Heard());
    }

    [Fact]
    public void A_jump_is_a_unit_high()
    {
        var particle = PoolOf(() => new ParticleImpulse { moveToTargetEase = Ease.Linear }).AllocateParticle<ParticleImpulse>()!;
        (particle.position, particle.target) = (Start, Start with { X = 800 });
        particle.Spawn(doImpulse: false, doScale: false, doJump: true);
        Game.RunUntil(() => particle.position.X >= 500);
        // x = 500 is halfway from 200 to 800, the top of the jump, one unitLength of 100 above the
        // start. The run stops at the first frame on or past it, hence the tolerance of 2.
        Assert.Equal(Start.Y + 100, particle.position.Y, 2f);
    }

    [Fact]
    public void An_item_icon_that_shrank_on_its_way_is_whole_again_for_its_next_flight()
    {
        var pool = Show(new ParticleSystem { prefabParticle = EffectTemplates.FlyingIcon<ResourceParticle>() });
        var particle = pool.AllocateParticle<ResourceParticle>()!;
        var size = particle.Rect.Size;
        particle.SetIcon(Skin.Gold);
        // With a target size of zero the icon arrives with no size, which its next flight must not
        // inherit.
        particle.targetSize = Vector2.Zero;
        particle.Spawn(doImpulse: false, doScale: false, doJump: false);
        Game.Run(1);

        Assert.Same(particle, pool.AllocateParticle());
        Assert.Equal(size, particle.Rect.Size);
    }

    [Fact]
    public void A_follower_strays_and_then_finds_its_target()
    {
        var particle = PoolOf(() => new ParticleFollow { target = End }).AllocateParticle();
        particle.position = Start;
        particle.Spawn();
        Game.Run(0.7);
        // The target is about 1565 away, so after 0.7 seconds the follower has set off but covered
        // less than half of the way.
        Assert.InRange(Vector2.Distance(Start, particle.position), 10, 710);

        Game.Run(1.2);
        Near.Equal(End, particle.position);
        Assert.Equal([particle], particle.particleSystem.availableParticles);
    }

    [Fact]
    public void A_number_rises_and_fades_and_starts_whole_again()
    {
        var label = new Label();
        // The label is made outside the template, so that the test can read it; that works while
        // the pool makes a single particle.
        var pool = PoolOf(() => new ParticleNumber { textAmount = label, fadeDuration = 1, speed = 200 });
        var number = pool.AllocateParticle<ParticleNumber>()!;
        number.onFadeEnd.Add(Note("end"));
        (number.position, number.amount) = (Start, 25);
        number.Spawn();
        Game.Run(0.5);
        // Half a second at speed 200 is a rise of 100, and half of the fade of one second leaves
        // an alpha of 0.5.
        Near.Equal(Start + new Vector2(0, 100), number.position);
        Assert.Equal(("25", 0.5), (label.Text.Trim(), Math.Round(label.Alpha, 2)));

        Game.Run(1);
        Assert.Equal(("end", false), (Heard(), number.Owner.Active));
        pool.AllocateParticle().Spawn();
        Assert.Equal(1, label.Alpha);
    }

    [Theory]
    [InlineData(5, "landed")]
    [InlineData(0, "")]
    public void An_order_sends_its_icons_all_round_and_is_completed_by_one(int amount, string heard)
    {
        var player = Show(new AnimatedSpriteController { prefabParticle = EffectTemplates.FlyingIcon<SpriteParticleImpuls>() });
        AnimatedSpriteRuntimeSet.Shared.Add(Start, End, Skin.Gold, amount, new(40), new(60), Note("landed"), impulse: true);
        // The player takes the order as soon as it is added, so none is left in the shared set for
        // a later test.
        Assert.Empty(AnimatedSpriteRuntimeSet.Shared.Items);

        var icons = player.Owner.GetAllBelow<ParticleImpulse>();
        Assert.Equal(amount, icons.Count);
        Assert.All(icons, (icon, i) =>
        {
            // Five icons are 0.4 * 180 = 72 degrees apart. A dot product of 0.997 allows about 4
            // degrees of scatter, and Abs lets the opposite direction pass as well.
            var heading = new Vector2(float.CosPi(0.4f * i), float.SinPi(0.4f * i));
            Assert.InRange(Math.Abs(Vector2.Dot(heading, Vector2.Normalize(icon.impulse))), 0.997f, 1.001f);
        });
        Game.Run(2);
        // Five icons land but the callback is heard once; an order of none does not call it at
        // all.
        Assert.Equal(heard, Heard());
    }

    private ParticleSystem PoolOf(Func<ParticleComponent> particle) =>
        Show(new ParticleSystem { prefabParticle = new("particle", () => Gap(40).With(particle())), unitLength = 100 });

    private ParticleImpulse Launch(bool impulse, bool scale)
    {
        var particle = PoolOf(() => new ParticleImpulse { targetSize = new Vector2(60) }).AllocateParticle<ParticleImpulse>()!;
        (particle.position, particle.impulse, particle.target) = (Start, new Vector2(50, 0), End);
        particle.onComplete = Note("complete");
        particle.onArrival.Add(Note("arrival"));
        particle.Spawn(impulse, scale, doJump: false);
        return particle;
    }
}
