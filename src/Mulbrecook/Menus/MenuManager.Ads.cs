using Mulbrecook.Ads;

namespace Mulbrecook.Menus;

// The advert controls of the scenes are bound to these; the reward itself follows the scene.
public sealed partial class MenuManager
{
    /// <summary>Shows the rewarded video when one is loaded.</summary>
    public void ShowVideoReward(int ID) => AdsManager.Instance?.ShowVideoReward(ID);

    /// <summary>Shows or hides the scene's video offers by whether a video is loaded; the id is not used.</summary>
    public void VideoRewardAvailable(int ID) => AdsManager.Instance?.IsVideoRewardAvailable();

    /// <summary>Shows no advert: the menus never interrupt the player with one.</summary>
    public void ShowInterstitial()
    {
    }
}
