/*
 * Checks the demo's effects from key press to drawn result. Press builds the input script,
 * LoadDemo starts the scene with it, and stepping lets EffectsDemo react; the tests then look at
 * the component's own state and at what it left outside: overlay draw commands, pooled objects in
 * use, particle counts and the main camera's image effects. Overlay commands reflect the last
 * frame that ran, so a frame must pass between a change and a look at the drawing. The last two
 * tests play recorded input files instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.Demo;
using Game.Frame;
using Game.PlayerControls;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

/// <summary>The camera test's effect keys: the splash and blood of a hit, the sparks and the spray, the health bar and the crosshatch drawing.</summary>
public sealed class DemoEffectsTests : DemoFixture
{
    private static EffectsDemo Demo => EngineObject.FindObjectOfType<EffectsDemo>()!;

    private static Transform StandIn => GameObject.Find("Player")!.Transform;

    /// <summary>
    /// Holds the key for 0.05 s: Press(0.5f, "J") gives a down line at 0.50 and an up line at 0.55.
    /// Each line ends in a newline, so several presses can be joined with +.
    /// </summary>
    private static string Press(float at, string key) => $"{at:0.00} key {key} down\n{at + 0.05f:0.00} key {key} up\n";

    /// <summary>
    /// The alpha falls in a straight line, 0.5 × (1 - seconds): after 0.25 s it is 0.5 × 0.75 =
    /// 0.375. The 2 s case checks that it stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.25f, 0.375f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void The_splash_fades_from_half_to_nothing_over_a_second(float seconds, float alpha)
    {
        LoadDemo("");
        Step();
        var splash = Demo.Splash!;

        splash.Hit();
        // Time is turned into whole frames at 60 per second, so 0.25 s is 15 frames.
        var frames = (int)MathF.Round(seconds * 60f);
        HeadlessHost.RunFrames(frames);

        Assert.Equal(alpha, splash.Alpha, 3);
        // With zero frames nothing has been drawn since the hit, so the overlay has nothing to say
        // about it yet.
        if (frames == 0) return;
        var drawn = Overlay.Commands.ToArray().Where(c => c.Texture == splash.Image).ToArray();
        if (alpha > 0f)
        {
            var image = Assert.Single(drawn);
            Assert.Equal(new Rect(0f, 0f, Screen.Width, Screen.Height), image.Rect);
            Assert.Equal(alpha, image.Color.A, 3);
        }
        else
        {
            // A faded splash sends no draw command at all, not a fully transparent one.
            Assert.Empty(drawn);
        }
    }

    [Fact]
    public void The_hit_key_splashes_the_screen_bleeds_the_stand_in_and_takes_a_tenth_of_his_health()
    {
        LoadDemo(Press(0.5f, "J"));
        var pool = PoolManager.Instance;
        StepToTime(0.6f);

        // The check comes about 0.1 s after the key, when the fade has brought the alpha from 0.5
        // to about 0.45.
        Assert.InRange(Demo.Splash!.Alpha, 0.4f, 0.5f);
        Assert.Equal(0.9f, Demo.Health, 4);
        Assert.Equal(0.9f, Demo.Bar!.Fill, 4);
        // The buffer has room for four, so a second pooled object would show up in the returned
        // count.
        var items = new Transform[4];
        Assert.Equal(1, pool.GetItemInUse(items));
        var blood = items[0].GameObject;
        // Maps the pooled copy back to the template it was made from, since the copy itself is not
        // in the list.
        Assert.Contains(pool.TemplateOf(blood), Demo.Blood!.Templates);
        Assert.True(Vector3.Distance(blood.Transform.Position, StandIn.Position + new Vector3(0f, 1.2f, 0f)) < 0.01f);
        Assert.Contains(blood.GetComponentsInChildren<Engine.Effects.ParticleSystem>(), p => p.ParticleCount > 0);
    }

    [Fact]
    public void The_blood_goes_back_to_the_pool_five_seconds_after_the_hit()
    {
        LoadDemo(Press(0.5f, "J"));
        var pool = PoolManager.Instance;
        StepToTime(0.6f);
        var items = new Transform[1];
        Assert.Equal(1, pool.GetItemInUse(items));
        var blood = items[0].GameObject;

        // The hit at 0.5 s should give the blood back at about 5.5 s, so the test looks just
        // before, at 5.4 s, and just after, at 5.65 s.
        StepToTime(5.4f);
        Assert.Equal(1, pool.ItemInUseCount);
        Assert.True(blood.ActiveSelf);

        StepToTime(5.65f);
        Assert.Equal(0, pool.ItemInUseCount);
        Assert.False(blood.ActiveSelf);
        // The blood is not destroyed: it is switched off and hangs below the pool, ready for
        // reuse.
        Assert.True(blood.Transform.IsChildOf(pool.Transform));
    }

    [Fact]
    public void Health_that_has_run_out_starts_again_from_full_at_the_next_hit()
    {
        LoadDemo("");
        Step();

        // Ten hits of a tenth each empty the bar. The eleventh refills it first and then takes its
        // tenth, leaving 0.9. The comparison is rounded because repeated float subtraction of 0.1
        // is not exact.
        for (var i = 0; i < 10; i++) Demo.Hit();
        Assert.Equal(0f, Demo.Bar!.Fill, 4);

        Demo.Hit();
        Assert.Equal(0.9f, Demo.Bar.Fill, 4);
    }

    /// <summary>
    /// Input outside 0 to 1 is clamped, and NaN counts as empty. NaN needs its own case because
    /// comparisons with it are false, so a plain clamp can let it through.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_health_bar_fills_its_share_of_the_frame(float health, float fill)
    {
        LoadDemo("");
        Step();
        var bar = Demo.Bar!;

        bar.SetHealth(health);
        Step();

        Assert.Equal(fill, bar.Fill, 4);
        var commands = Overlay.Commands.ToArray();
        var frame = Assert.Single(commands, c => c.Texture == bar.Background);
        Assert.Equal(bar.Bounds, frame.Rect);
        var filled = commands.Where(c => c.Texture == bar.Foreground).ToArray();
        // The background is drawn even at zero health, but the foreground is left out instead of
        // being drawn with no width.
        if (fill == 0f)
        {
            Assert.Empty(filled);
            return;
        }

        var image = Assert.Single(filled);
        // The drawn width and the source width shrink by the same share, so the picture is cut off
        // at the right and not squeezed: at 0.3 the left 30 % of the texture fills the left 30 %
        // of the frame.
        Assert.Equal(bar.Bounds.Width * fill, image.Rect.Width, 3);
        Assert.Equal(bar.Bounds.X, image.Rect.X);
        Assert.Equal(bar.Foreground!.Width * fill, image.Source.Width, 3);
    }

    [Theory]
    [InlineData("N", false)]
    [InlineData("M", true)]
    public void Sparks_and_spray_burst_in_front_of_the_stand_in(string key, bool water)
    {
        LoadDemo(Press(0.5f, key));
        StepToTime(0.6f);

        BurstSFX burst = water ? Demo.Water! : Demo.Sparks!;
        BurstSFX other = water ? Demo.Sparks! : Demo.Water!;
        var expected = StandIn.Position + StandIn.Forward * 1.6f + new Vector3(0f, 0.9f, 0f);
        Assert.True(Vector3.Distance(burst.Transform.Position, expected) < 0.01f, $"at {burst.Transform.Position}, expected {expected}");
        Assert.Contains(burst.GetComponentsInChildren<Engine.Effects.ParticleSystem>(), p => p.ParticleCount > 0);
        // The other effect must stay without particles, which catches keys that are swapped or
        // that fire both.
        Assert.DoesNotContain(other.GetComponentsInChildren<Engine.Effects.ParticleSystem>(), p => p.ParticleCount > 0);
    }

    [Fact]
    public void The_crosshatch_key_puts_the_effect_on_the_main_camera_and_takes_it_off()
    {
        // The same key switches the effect on at 0.5 s and off at 1.5 s; the checks sit before,
        // between and after.
        LoadDemo(Press(0.5f, "P") + Press(1.5f, "P"));
        var camera = Camera.Main!;
        StepToTime(0.4f);
        Assert.Empty(camera.ImageEffects);

        StepToTime(0.6f);
        var effect = Assert.IsType<PostEffectDrawingCrosshatch>(Assert.Single(camera.ImageEffects));
        Assert.Equal("PostEffect/Drawing_Crosshatch", effect.ShaderName);

        StepToTime(1.6f);
        Assert.Empty(camera.ImageEffects);
    }

    [Fact]
    public void The_crosshatch_hands_its_shader_the_time_the_distortion_and_the_views_size()
    {
        LoadDemo(Press(0.5f, "P"));
        StepToTime(0.6f);
        var effect = (PostEffectDrawingCrosshatch)Camera.Main!.ImageEffects[0];
        // Set after the effect is already running, so the value reaches the shader only if it is
        // handed over again in later frames.
        effect.Distortion = 3f;
        var before = effect.GetFloat("_TimeX");

        StepSeconds(0.5f);

        // Only the difference is compared, because the effect had already been running for a
        // moment when the first value was read.
        Assert.Equal(0.5f, effect.GetFloat("_TimeX") - before, 2);
        Assert.Equal(effect.TimeX, effect.GetFloat("_TimeX"));
        Assert.Equal(3f, effect.GetFloat("_Distortion"));
        Assert.Equal(new Vector4(Screen.Width, Screen.Height, 0f, 0f), effect.GetVector("_ScreenResolution"));

        // Halving the resolution shows that the size is read anew and not kept from when the
        // effect started. The screen is shared state, hence the reset in the finally block.
        Screen.SetResolution(Screen.Width / 2, Screen.Height / 2, false);
        try
        {
            Step();
            Assert.Equal(new Vector4(Screen.Width / 2, Screen.Height / 2, 0f, 0f), effect.GetVector("_ScreenResolution"));
        }
        finally
        {
            Screen.ResetResolution();
        }
    }

    [Fact]
    public void The_crosshatch_time_wraps_at_a_hundred_seconds()
    {
        LoadDemo(Press(0.5f, "P"));
        StepToTime(0.6f);
        var effect = (PostEffectDrawingCrosshatch)Camera.Main!.ImageEffects[0];

        // This runs longer than the 100 s limit, so a time that only grew would end above 100 and
        // fail the range check.
        HeadlessHost.RunSeconds(101f, 0.1f);

        Assert.InRange(effect.TimeX, 0f, 100f);
        Assert.Equal(effect.TimeX, effect.GetFloat("_TimeX"));
    }

    [Fact]
    public void The_effects_replay_ends_on_a_fading_splash_with_the_blood_still_out()
    {
        Load(CameraDemo.Name, Replay("CameraEffects.txt"), SceneKeys.Default, new UISystem(), new DesktopControls());
        Step(300);

        // By the fade of 0.5 × (1 - seconds), this range means that the hit lies between 0.3 and
        // 0.6 s back, so the blood's five seconds are not over yet.
        Assert.InRange(Demo.Splash!.Alpha, 0.2f, 0.35f);
        Assert.Equal(0.9f, Demo.Bar!.Fill, 4);
        Assert.Equal(1, PoolManager.Instance.ItemInUseCount);
        Assert.Empty(Camera.Main!.ImageEffects);
    }

    [Fact]
    public void The_crosshatch_replay_ends_drawing_in_pencil()
    {
        Load(CameraDemo.Name, Replay("CameraCrosshatch.txt"), SceneKeys.Default, new UISystem(), new DesktopControls());
        Step(90);

        Assert.IsType<PostEffectDrawingCrosshatch>(Assert.Single(Camera.Main!.ImageEffects));
        // No splash and a full bar show that this recording contains no hit, only the drawing
        // effect.
        Assert.Equal(0f, Demo.Splash!.Alpha);
        Assert.Equal(1f, Demo.Bar!.Fill);
    }
}
