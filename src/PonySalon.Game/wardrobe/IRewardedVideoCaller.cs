namespace PonySalon.Game.Wardrobe;

/// <summary>What a video-priced item asks of the rewarded-video component on its own object.</summary>
public interface IRewardedVideoCaller
{
    /// <summary>Asks for a video; a granted reward unlocks <c>AppController.myPath</c> + <c>MyName</c> and clicks the item again.</summary>
    void WatchRewardedVideo();
}
