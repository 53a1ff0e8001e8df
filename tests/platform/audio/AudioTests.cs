/*
 * Listens to the mixer's output as numbers, without any real sound device. After `ConnectDevice`,
 * a test starts sounds on `_source` and pulls samples with `Hear`, which is also what moves the
 * sound forward: two calls in a row give adjoining stretches. `Peak` then tells sound from
 * silence, and `LargestJump` finds clicks.
 */
namespace Quillanor.Tests.Platform;

public sealed class AudioTests : IDisposable
{
    private const float Level = 0.2f;

    /// <summary>A fifth of a second of 500 Hz at <see cref="Level"/>, in mono and at half the mixer's rate.</summary>
    private static readonly AudioClip Tone = new(Path.Combine(Repository.Root, "tests", "platform", "audio", "tone"));

    private static readonly AudioClip Reward = new("sounds/reward");

    private readonly Harness _game = new();
    private readonly AudioSource _source = Scene.Add(new AudioSource());
    private readonly AudioMixer _mixer = AudioMixer.Current;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tone peaks at 0.2, so one gives about 0.2 and two about 0.4. Twenty would add up to 4
    /// and must be held within 1, yet stay loud.
    /// </summary>
    [Theory]
    [InlineData(1, 0.19, 0.22)]
    [InlineData(2, 0.38, 0.44)]
    [InlineData(20, 0.9, 1)]
    public void One_shots_add_up_without_clipping_and_end(int count, float least, float most)
    {
        _mixer.ConnectDevice();
        for (var i = 0; i < count; i++)
            _source.PlayOneShot(Tone);

        Assert.InRange(Peak(Hear(0.18)), least, most);
        // Together with the 0.18 seconds before, this passes the end of the 0.2-second tone, so
        // what follows must be exact silence.
        Hear(0.03);
        Assert.Equal(0, Peak(Hear(0.1)));
    }

    [Fact]
    public void A_sound_is_the_same_from_memory_as_while_it_was_first_decoded()
    {
        _mixer.ConnectDevice();
        _source.PlayOneShot(Reward);
        var first = Hear(3);
        _source.PlayOneShot(Reward);

        // Without this, two silent recordings would count as equal.
        Assert.True(Peak(first) > 0.1f);
        Assert.Equal(first, Hear(3));
    }

    [Fact]
    public void A_loop_keeps_its_pitch_and_has_no_seam()
    {
        _mixer.ConnectDevice();
        _source.Clip = Tone;
        _source.Play();
        var heard = Hear(1);

        // Counts the upward zero crossings, one per wave: 500 in a second at 500 Hz, give or take
        // one at the ends. The tone has to repeat five times for that, so a gap or a change of
        // pitch would show.
        Assert.InRange(Left(heard).Zip(Left(heard).Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 499, 501);
        Assert.InRange(LargestJump(heard), 0, 0.03f);
    }

    [Fact]
    public void Muting_fades_out_what_is_already_playing()
    {
        _mixer.ConnectDevice();
        _source.PlayOneShot(Tone);
        // At 500 Hz this is ten and a quarter waves, so the volume drops at a crest. Cutting off
        // there would be a jump of about 0.2, far over the limit of 0.03.
        var untilACrest = Hear(0.0205);
        _source.Volume = 0;

        Assert.InRange(LargestJump([.. untilACrest, .. Hear(0.02)]), 0, 0.03f);
        Assert.Equal(0, Peak(Hear(0.05)));
        _source.Volume = 1;
        // Only 0.14 of the tone's 0.2 seconds have gone by: muted, it went on running and can be
        // heard again.
        Assert.True(Peak(Hear(0.05)) > Level / 2);
    }

    [Fact]
    public void Resume_goes_on_after_a_pause_while_play_starts_over()
    {
        _mixer.ConnectDevice();
        _source.Clip = Reward;
        _source.Play();
        var whole = Hear(0.3);

        _source.Play();
        Hear(0.1);
        _source.Pause();
        // The sound runs on for these 0.02 seconds while it fades out, so it halts at 0.12.
        // Another 0.02 after the resume bring it to 0.14, where the comparison with the unbroken
        // recording starts.
        Hear(0.02);
        Assert.Equal(0, Peak(Hear(1)));
        _source.Resume();
        Hear(0.02);

        Assert.Equal(whole[Samples(0.14)..Samples(0.24)], Hear(0.1));
    }

    [Fact]
    public void Stopped_music_is_not_brought_back_by_a_pause_and_a_resume()
    {
        _source.Clip = Tone;
        _source.Play();
        _source.Stop();
        _source.Pause();
        _source.Resume();

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_source_takes_its_sounds_with_it()
    {
        _mixer.ConnectDevice();
        _source.Clip = Tone;
        _source.Play();
        _source.PlayOneShot(Reward);
        _source.Owner.Active = false;
        // Leaves time for the fade-out; after it, both the loop and the one-shot must be silent.
        Hear(0.02);

        Assert.Equal(0, Peak(Hear(0.1)));
    }

    [Fact]
    public void A_clip_that_cannot_be_read_is_reported_and_the_others_play_on()
    {
        _mixer.ConnectDevice();
        _source.PlayOneShot(Tone);
        _source.PlayOneShot(new AudioClip("sounds/nothing"));

        Assert.True(Peak(Hear(0.1)) > Level / 2);
        Assert.StartsWith("Cannot play sounds/nothing", Assert.Single(_game.Log.TakeErrors()));
    }

    [Fact]
    public void Without_a_device_a_sound_is_only_noted()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Tone);

        Assert.Equal([new PlayedClip(Tone, 0.5f)], _mixer.Played);
        Assert.Equal(0, Peak(Hear(0.1)));
    }

    /// <summary>
    /// Rounds to whole frames before multiplying by the channels, so a slice starts on a left
    /// sample, as `Left` expects.
    /// </summary>
    private static int Samples(double seconds) => (int)Math.Round(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;

    private static IEnumerable<float> Left(float[] samples) => samples.Where((_, i) => i % 2 == 0);

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static float LargestJump(float[] samples) =>
        Left(samples).Zip(Left(samples).Skip(1), (a, b) => Math.Abs(a - b)).Max();

    private float[] Hear(double seconds)
    {
        var samples = new float[Samples(seconds)];
        _mixer.Read(samples);
        return samples;
    }
}
