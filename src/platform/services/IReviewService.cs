namespace Quillanor.Platform;

/// <summary>The store's way of letting the player rate the game. Answers come at once or in a later frame.</summary>
public interface IReviewService
{
    /// <summary>Whether there is anywhere to leave a rating.</summary>
    bool IsOffered { get; }

    /// <param name="answered">Gets what the launch needs, or none when the store has failed.</param>
    void RequestReviewFlow(Action<ReviewInfo?> answered);

    void LaunchReviewFlow(ReviewInfo? info, Action ended);
}

/// <summary>A prepared review, which only the store that made it understands.</summary>
public sealed record ReviewInfo(string Token);
