/*
 * Guards the reset that keeps tests apart. The first test walks the game assembly by reflection
 * and demands that each component accessor keeps its instance in a slot listed by SceneSingletons,
 * since ClearAll works on those slots. The second loads the real game scene, resets, and checks
 * that slots, scenes, services and replaceable parts are back to their starting state.
 */
using System.Reflection;
using Engine.Core;
using Engine.Input;
using Game.Ads;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.Enemy;
using Game.Frame;
using Game.Managers;
using Game.Tests.CameraInput;
using Game.UI;

namespace Game.Tests.Frame;

public sealed class GameStateTests : SceneFixture
{
    /// <summary>
    /// Accessors are found by these names alone, so a component accessor with another name is not
    /// checked by the first test.
    /// </summary>
    private static readonly string[] AccessorNames = ["Instance", "instance", "InstanceOrNull"];

    /// <summary>Every static accessor of a game class that answers a component, with the class that declares it.</summary>
    private static IEnumerable<PropertyInfo> ComponentAccessors() =>
        typeof(SceneSingletons).Assembly.GetTypes()
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(property => AccessorNames.Contains(property.Name) && typeof(Component).IsAssignableFrom(property.PropertyType));

    [Fact]
    public void Every_component_instance_accessor_keeps_its_instance_in_a_slot_that_the_reset_empties()
    {
        var accessors = ComponentAccessors().ToList();
        // Without this, a search that finds nothing would let the test pass while checking
        // nothing.
        Assert.NotEmpty(accessors);

        var outside = new List<string>();
        foreach (var accessor in accessors)
        {
            // The slot must be a static field of the declaring class whose type is exactly
            // SceneSingleton of the accessor's property type. No such field gives null, which is
            // reported below, while two of them make SingleOrDefault throw.
            var slotType = typeof(SceneSingleton<>).MakeGenericType(accessor.PropertyType);
            var slot = accessor.DeclaringType!
                .GetFields(BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.FieldType == slotType)
                .Select(field => field.GetValue(null))
                .SingleOrDefault();
            // A slot that exists but is absent from SceneSingletons.All is reported too, because
            // the reset would pass it by.
            if (slot is not ISceneSingleton registered || !SceneSingletons.All.Contains(registered))
            {
                outside.Add(accessor.DeclaringType!.Name + "." + accessor.Name);
            }
        }

        Assert.Empty(outside);
    }

    [Fact]
    public void After_the_game_scene_the_reset_leaves_no_manager_registry_or_seam_behind()
    {
        Load(GameScene.Name, "0.00 cursor lock");
        Step(2);
        var entities = EntityManager.Instance;
        var sound = SoundManager.instance;
        Assert.NotNull(PlayerSide.Services);
        Assert.True(PoolManager.HasInstance);
        // Puts a substitute in place, so that the reset has something to undo and the later type
        // check proves the default caster came back.
        ViewCasts.Caster = new WallCaster();

        GameState.ResetAll();

        // The slots are different closed generic types, so Claimed is read by reflection;
        // PoolManager serves only to let nameof spell the property. A value other than null means
        // a manager is still held after the reset.
        var left = SceneSingletons.All
            .Where(slot => slot.GetType().GetProperty(nameof(SceneSingleton<PoolManager>.Claimed))!.GetValue(slot) is not null)
            .Select(slot => slot.ComponentType.Name)
            .ToList();
        Assert.Empty(left);
        Assert.Empty(SceneManager.LoadedScenes);
        Assert.Null(GameLoop.GetSystem<InputSystem>());
        Assert.NotSame(entities, EntityManager.Instance);
        Assert.NotSame(sound, SoundManager.instance);
        Assert.Null(PlayerSide.Services);
        Assert.Null(HostActivity.Current);
        Assert.IsType<PhysicsViewCaster>(ViewCasts.Caster);
        Assert.Equal(0f, CameraSensitivitySlider.GetSensitivityValue());
    }
}
