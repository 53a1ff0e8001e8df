namespace Quillanor.Framework;

/// <summary>An advert was shown, has earned its reward, or has failed to show.</summary>
public sealed class AdEvent : Signal<AdEvent.Data>
{
    /// <param name="duration">How long the video was shown; 0 when that was not measured.</param>
    public sealed record Data(
        Data.AdAction adAction,
        Data.AdType adType,
        string adSdkName,
        string adPlacement,
        int adWatchCount,
        long duration,
        Data.NoAdReason noAdReason)
    {
        public enum AdAction
        {
            Clicked,
            Show,
            FailedShow,
            RewardReceived,
        }

        public enum AdType
        {
            Undefined,
            Video,
            RewardedVideo,
            Playable,
            Interstitial,
            OfferWall,
            Banner,
        }

        public enum NoAdReason
        {
            Undefined,
            Unknown,
            Offline,
            NoFill,
            InternalError,
            InvalidRequest,
            UnableToPrecache,
        }
    }
}
