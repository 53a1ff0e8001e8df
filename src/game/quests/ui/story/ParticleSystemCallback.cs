/*
 * Compares the effect's playing state from step to step and raises the signal when it turns from
 * playing to not playing, so an effect that is played again signals again.
 */
namespace Quillanor.Game;

/// <summary>Tells when the last particle of the effect on its object has gone.</summary>
public sealed class ParticleSystemCallback : Component
{
    public readonly Signal onParticleSystemStopped = new();

    private ParticleEffect? _effect;
    private bool _wasPlaying;

    protected override void OnStart()
    {
        _effect = Owner.Get<ParticleEffect>();
        _wasPlaying = _effect?.IsPlaying == true;
    }

    protected override void OnStep()
    {
        // Last step's state is saved before it is overwritten; an effect that has not played yet
        // therefore raises nothing.
        var hadParticles = _wasPlaying;
        _wasPlaying = _effect?.IsPlaying == true;
        if (_wasPlaying || !hadParticles)
            return;
        Log.Info("OnParticleSystemStopped");
        onParticleSystemStopped.Raise();
    }
}
