using Engine.Core;
using Engine.Rendering;
using Game.Character.CollisionSystem;
using Game.World;
using Game.Tests.Frame;

namespace Game.Tests.City;

public sealed class SeeThroughPropsTests : SceneFixture
{
    [Fact]
    public void EveryThinPropStandsOnItsOwnObjectDrawnAsInstancesWhereTheLayoutPutsIt()
    {
        CityLayout? layout = null;
        Load("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));

        var props = EngineObject.FindObjectsOfType<OwnOpacityFade>();
        int lamps = layout!.Props.Count(p => p.Kind == PropKind.LampPost);
        int posts = layout.Junctions.Sum(j => j.TrafficLights.Count);
        Assert.Equal(layout.Trees.Count + lamps + posts, props.Length);

        var feet = props.Select(p => p.Transform.Position).ToHashSet();
        Assert.All(layout.Trees, tree => Assert.Contains(tree.Position, feet));
        foreach (OwnOpacityFade prop in props)
        {
            Assert.NotNull(prop.GetComponent<TransparentCollision>());
            var looks = prop.GetComponentsInChildren<MeshRenderer>();
            Assert.All(looks, look => Assert.True(look.IsStatic && look.Instanced && look.GameObject.Layer == CityRenderLayers.Details));
            Assert.Single(looks.Select(look => look.Material).Distinct());
            var foot = prop.Transform.Position;
            var drawn = looks.Select(look => look.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
            Assert.True(drawn.Min.Y >= foot.Y - 0.01f && drawn.Max.Y > foot.Y + 3f, $"{prop.GameObject.Name} at {foot} drawn in {drawn}");
            Assert.InRange(MathF.Abs(drawn.Center.X - foot.X) + MathF.Abs(drawn.Center.Z - foot.Z), 0f, 1f);
            if (prop.GetComponent<SeeThroughVolume>() is { } crown)
            {
                Assert.True(crown.WorldBounds.Max.Y >= drawn.Max.Y - 0.01f && crown.WorldBounds.Min.Y > foot.Y + 1f, $"crown {crown.WorldBounds} of {drawn}");
            }
        }
    }
}
