using Game.Character.CharacterController;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Combat;

/// <summary>The pause panel's auto-aim toggle in the real game: it shows the stored choice and a click changes and stores it.</summary>
public sealed class AutoAimSettingTests : SceneFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePausePanelsToggleShowsTheStoredChoiceAndAClickStoresTheOther(bool stored)
    {
        BaseProfile.StoreValue(stored, TargetManager.AutoAimKey);
        LoadGame();
        Step();
        var targets = TargetManager.Instance;
        var toggle = targets.AutoAimToggle!;
        Assert.Equal(stored, targets.UseAutoAim);
        Assert.Equal(stored, toggle.IsOn);

        toggle.IsOn = !stored;

        Assert.Equal(!stored, targets.UseAutoAim);
        Assert.Equal(!stored, BaseProfile.ResolveValue(TargetManager.AutoAimKey, stored));
        Assert.Equal(!stored, toggle.IsOn);
    }
}
