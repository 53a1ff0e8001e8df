namespace Quillanor.Game;

/// <summary>Tells whether the tutorial is leading the player, who is then offered no way off its path.</summary>
public interface IStableMode
{
    bool StableModeActive { get; }
}
