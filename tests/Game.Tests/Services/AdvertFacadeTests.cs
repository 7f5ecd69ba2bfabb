/*
 * Covers the static advert facade, which hands requests to the AdsController in the scene, and the
 * controller's own rules on being the single instance and on when a fullscreen advert may be
 * shown.
 */
using Engine.Core;
using Game.Ads;
using Game.Tests.Frame;
using UITemplate;

namespace Game.Tests.Services;

public sealed class AdvertFacadeTests : EngineFixture
{
    [Fact]
    public void A_rewarded_request_finishes_before_it_returns_and_a_fullscreen_request_never_calls_back()
    {
        new GameObject("Ads").AddComponent<AdsController>();
        var results = new List<AdsResult>();

        AdsManager.ShowRewardAd(results.Add);
        AdsManager.ShowFullscreenAd(results.Add);
        AdsManager.ShowFullscreenAd();

        // Three requests yield one result: the rewarded one answers inside the call, without a
        // frame being run.
        Assert.Equal([AdsResult.Finished], results);
    }

    [Fact]
    public void Without_a_controller_the_facade_does_nothing()
    {
        var results = new List<AdsResult>();

        // With no controller the callback is dropped, not answered with a failure, although
        // IsRewardReady still says true.
        AdsManager.ShowRewardAd(results.Add);
        AdsManager.ShowFullscreenAd();

        Assert.Empty(results);
        Assert.True(AdsManager.IsRewardReady());
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = new GameObject("Ads").AddComponent<AdsController>();
        var second = new GameObject("Ads2").AddComponent<AdsController>();
        HeadlessHost.RunFrames(1);

        Assert.Same(first, AdsController.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Fullscreen_adverts_wait_for_the_start_hold_and_are_off_when_adverts_are_disabled()
    {
        var controller = new GameObject("Ads").AddComponent<AdsController>();
        Assert.False(controller.IsFullscreenReady());

        HeadlessHost.RunSeconds(91f, 0.5f);
        Assert.True(controller.IsFullscreenReady());
        // Dropping the countdown makes a ready advert unready at once.
        controller.DropFullscreenCountdown();
        Assert.False(controller.IsFullscreenReady());

        HeadlessHost.RunSeconds(61f, 0.5f);
        AdsProfiler.AdsEnabled = false;
        Assert.False(controller.IsFullscreenReady());
        // Reset does not switch adverts back on; the flag stays false.
        AdsProfiler.Reset();
        Assert.False(AdsProfiler.AdsEnabled);
    }
}
