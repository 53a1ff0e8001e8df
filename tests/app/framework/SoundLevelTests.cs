/*
 * Measures the peak of the mixed sound, first of the music alone and then with a prize sound over
 * it, reading the samples straight from the mixer.
 */
namespace Quillanor.Tests.App;

public sealed class SoundLevelTests
{
    private const int SamplesPerSecond = AudioMixer.SampleRate * AudioMixer.Channels;

    [Fact]
    public void A_prize_over_the_music_comes_near_full_scale_and_the_music_keeps_its_distance()
    {
        using var game = TestGame.OnMap();
        var mixer = AudioMixer.Current;
        mixer.ConnectDevice();
        var audio = game.Service<AudioManager>();
        audio.UpdateMusic();
        var mix = new float[SamplesPerSecond * 4];
        mixer.Read(mix);
        var music = Decibels(mix);

        audio.PlaySound("rewardChest");
        // Fills the same buffer again, which is why the level of the music was worked out before.
        mixer.Read(mix);

        Assert.InRange(Decibels(mix), -3, -0.5);
        Assert.InRange(Decibels(mix) - music, 8, 14);
    }

    /// <summary>
    /// The peak in decibels relative to full scale: a peak of 1 gives 0, and 0.5 gives about -6.
    /// </summary>
    private static float Decibels(float[] mix) => 20 * MathF.Log10(mix.Max(MathF.Abs));
}
