/*
 * Drives the sound settings panel from a scripted F2 key through to the stored profile values,
 * with a recording audio device to show which clips start. The profile is filled before the panel
 * is built, because the toggles and sliders must show what is stored.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class SoundSettingsPanelTests : EngineFixture
{
    private readonly RecordingAudioBackend device = new();

    public SoundSettingsPanelTests() => GameLoop.AddSystem(new AudioSystem(device));

    [Fact]
    public void The_key_opens_the_panel_showing_the_stored_settings_and_closes_it_again()
    {
        BaseProfile.SoundVolume = 0.3f;
        BaseProfile.MusicVolume = 0f;
        // F2 goes down at 0.10 and 0.50 seconds. The first run of 0.3 seconds ends between the two
        // presses, with the panel open, and the later 0.4 seconds passes the second one, which
        // closes it.
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse("""
            0.10 key F2 down
            0.20 key F2 up
            0.50 key F2 down
            0.60 key F2 up
            """)), KeyboardMouseMap.CreateDefault()));
        var panel = SoundSettingsPanel.Build();
        HeadlessHost.RunFrames(1);
        Assert.False(panel.ActiveSelf);

        HeadlessHost.RunSeconds(0.3f);

        Assert.True(panel.ActiveSelf);
        var toggles = panel.GetComponentsInChildren<SoundButtonToggle>();
        var sliders = panel.GetComponentsInChildren<DiscreteSlider>();
        Assert.True(toggles[0].GetComponent<Toggle>()!.IsOn);
        // The slider counts in tenths, so a stored 0.3 shows as 3.
        Assert.Equal(3, sliders[0].VisibleValue);
        Assert.False(toggles[1].GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0, sliders[1].VisibleValue);

        toggles[1].GetComponent<Toggle>()!.IsOn = true;
        // Switching on a channel stored as 0 has no earlier level to show here, so it goes to 5,
        // which is stored as 0.5.
        Assert.Equal(5, sliders[1].VisibleValue);
        Assert.Equal(0.5f, BaseProfile.MusicVolume);
        Assert.Equal(["Click"], device.Started);
        Assert.Equal(0.3f, panel.GetComponent<AudioSource>()!.Volume, 5);

        HeadlessHost.RunSeconds(0.4f);
        Assert.False(panel.ActiveSelf);
    }
}
