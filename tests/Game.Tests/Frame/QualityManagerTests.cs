/*
 * Tests the stored quality settings and what they do to drawing, traffic quotas and the settings
 * widgets. Tests that need a running manager call LoadSettingsScene, which builds a scene with a
 * QualityManager and a waiting panel, then step the loop until the delayed switch is over. The
 * others use the static members of QualityManager and QualityPresets directly, so the panel field
 * is null for them. Values are checked both as stored and as they reach QualitySettings, Screen or
 * TrafficManager.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Frame;
using Game.Traffic;
using Game.UI;

namespace Game.Tests.Frame;

public sealed class QualityManagerTests : SceneFixture
{
    private const string Scene = "Quality Test";

    private GameObject panel = null!;

    [Fact]
    public void AnEmptyProfileStartsAtTheLowLevel()
    {
        LoadSettingsScene();
        // Longer than the two seconds before a switch plus the one until the panel hides, which
        // the next test measures.
        StepSeconds(3.2f);

        Assert.Equal(QualityManager.LowQualityLevelIndex, QualityManager.QualityLevel);
        Assert.Equal(QualityManager.LowQualityClipPlane, QualityManager.FarClipPlane);
        Assert.Equal((3, 3), (QualityManager.CountVehicles, QualityManager.CountPedestrians));
        Assert.Equal(1f, CameraSensitivitySlider.GetSensitivityValue());
        Assert.Equal(600, QualitySettings.ShaderMaximumLod);
        Assert.False(QualitySettings.TexturedSurfaces);
        Assert.Equal(0.75f, Screen.RenderScale, 3);
        Assert.Equal(QualityManager.LowQualityLevelIndex, QualitySettings.Level);
        Assert.Equal(3000, EffectsBudget.MaxParticles);
        Assert.False(QualityManager.CustomQualitySettings);
    }

    [Fact]
    public void HighAppliedNowWaitsTwoRealSecondsThenSwitchesAndHidesASecondLater()
    {
        LoadSettingsScene();
        StepSeconds(3.2f);
        // With game time stopped, the switch can only come if the wait runs on unscaled time. The
        // steps below reach 1.9 s, 2.1 s and 3.1 s: before the switch, after it, and after the
        // panel hides.
        Time.TimeScale = 0f;
        var button = new GameObject("High").AddComponent<QualityButton>();
        button.ApplyNow = true;
        button.QualityLvl = QualityLvls.High;

        button.SetQualityLvl();
        StepSeconds(1.9f);
        Assert.True(panel.ActiveSelf, "The waiting panel shows while the level is applied.");
        Assert.Equal(QualityManager.LowQualityLevelIndex, QualitySettings.Level);

        StepSeconds(0.2f);
        Assert.Equal(QualityManager.HighQualityLevelIndex, QualitySettings.Level);
        Assert.Equal(QualityManager.HighQualityClipPlane, QualityManager.FarClipPlane);
        Assert.True(panel.ActiveSelf);

        StepSeconds(1f);
        Assert.False(panel.ActiveSelf);
        Assert.True(QualityManager.CustomQualitySettings);
        // The text holds the type beside the value, and the key differs from the property's name.
        // Changing either would leave values already stored under this form unread.
        Assert.Equal("{\"$content\":true,\"$type\":\"System.Boolean\"}", PlayerPrefs.GetString("v1_3_CustomSettings", ""));
        Assert.Equal(800, QualityManager.ShaderLod);
        Assert.Equal(1f, Screen.RenderScale);
    }

    [Fact]
    public void QuotasAreStoredClampedAndTheSpawnerGetsTheValueAsGiven()
    {
        LoadSettingsScene();
        var traffic = new GameObject("Traffic").AddComponent<TrafficManager>();
        Step();

        // Storage holds 12 down to 10 and raises 1 to 3, but the running spawner receives 12 and 1
        // unchanged. The two can therefore differ until the stored value is read again.
        QualityManager.SetCountVehicles(12);
        QualityManager.SetCountPedestrians(1);

        Assert.Equal(10, QualityManager.CountVehicles);
        Assert.Equal(12, traffic.MaxCountVehicles);
        Assert.Equal(3, QualityManager.CountPedestrians);
        Assert.Equal(1, traffic.MaxCountPedestrians);
    }

    [Fact]
    public void LeavingTheLowLevelKeepsTheQuotasTheLowLevelStored()
    {
        QualityManager.SetCountVehicles(8);
        // Switching to the low level overwrites the stored 8 with 3. The earlier value is not kept
        // anywhere that the mid level would restore it from.
        QualityManager.ChangeQuality(QualityManager.LowQualityLevelIndex, false);
        QualityManager.ChangeQuality(QualityManager.MidQualityLevelIndex, false);

        Assert.Equal(3, QualityManager.CountVehicles);
        Assert.Equal(QualityManager.MidQualityClipPlane, QualityManager.FarClipPlane);
    }

    [Theory]
    [InlineData(5, QualityLvls.Low)]
    [InlineData(12, QualityLvls.Low)]
    [InlineData(7, QualityLvls.Mid)]
    [InlineData(9, QualityLvls.Ultra)]
    public void AStoredLevelOutsideTheRangeShowsAndDrawsAsLow(int stored, QualityLvls shown)
    {
        // The setter takes 5 or 12 without complaint; the fallback happens on reading and on
        // applying. Both then end at 6, the low level, while 7 and 9 are applied as they are.
        QualityManager.QualityLevel = stored;

        Assert.Equal(shown, QualityManager.QualityLvl);
        QualityPresets.Apply(stored);
        Assert.Equal(shown == QualityLvls.Low ? 6 : stored, QualitySettings.Level);
    }

    [Fact]
    public void TheFarClipSliderWithoutApplyNowStoresTheWholePartAndLeavesTheCamera()
    {
        LoadSettingsScene();
        StepSeconds(3.2f);
        var holder = new GameObject("Far Clip");
        var slider = holder.AddComponent<Slider>();
        var widget = holder.AddComponent<QualitySlider>();
        Step();
        Assert.Equal(180f, slider.Value);
        // Filling the slider with its starting value must not count as a choice by the player;
        // only the change below sets the flag.
        Assert.False(QualityManager.CustomQualitySettings);

        // The fraction is cut off, not rounded: 300.7 is stored as 300, where rounding would give
        // 301.
        slider.Value = 300.7f;

        Assert.Equal(300, QualityManager.FarClipPlane);
        Assert.True(QualityManager.CustomQualitySettings);
        Assert.False(widget.ApplyNow);
    }

    private void LoadSettingsScene() => Load(Scene, _ =>
    {
        new GameObject(nameof(QualityManager)).AddComponent<QualityManager>();
        panel = new GameObject("Waiting");
        var waiting = new GameObject(nameof(WaitingPanelController));
        // The object is inactive while the controller is added, so PanelWaiting is already set
        // when activation starts it.
        waiting.SetActive(false);
        waiting.AddComponent<WaitingPanelController>().PanelWaiting = panel;
        waiting.SetActive(true);
    });
}
