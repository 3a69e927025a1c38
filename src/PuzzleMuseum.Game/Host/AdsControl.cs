using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host;

/// <summary>
/// The puzzle side's ads: interstitials go to the host; a key video is already granted when the
/// bridge calls here, so the reward is confirmed at once. One instance lives across scene loads.
/// </summary>
public sealed class AdsControl : Behaviour
{
    /// <summary>The live instance: the first one created wins; null once it is destroyed.</summary>
    public static AdsControl? instance => Singleton<AdsControl>.Instance;

    protected override void Awake() => Singleton<AdsControl>.Claim(this, surviveLoads: true);

    public void showAds() => HostChannel.Call(HostMethods.ShowInterAd);

    public bool GetRewardAvailable() => true;

    public void PlayDelegateRewardVideo(Action<bool> callback) => callback(true);
}
