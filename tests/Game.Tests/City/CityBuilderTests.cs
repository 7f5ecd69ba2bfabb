/*
 * Checks the scene that CityBuilder.Build makes out of a generated layout: its render meshes,
 * place markers, colliders and sector objects. Most tests build a city from inside a scene-loading
 * callback, keep the returned layout, and then compare its numbers with what object searches,
 * raycasts and overlap queries find in the loaded scene. AssertClass serves the camera test by
 * casting a short horizontal ray and classifying the first solid hit. The final test instead calls
 * Build after its scene has finished loading and expects a refusal.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.CollisionSystem;
using Game.Tests.Frame;
using Game.World;

namespace Game.Tests.City;

public sealed class CityBuilderTests : SceneFixture
{
    [Fact]
    public void BuildsStaticGeometryUnderTheVertexLimitWaterAndAMarkerPerPlace()
    {
        CityLayout? layout = null;
        // The callback runs during the load and fills the captured variable, which is why the
        // layout can be read without a null check further down.
        Load("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));

        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // The lower bound of 1 also rejects empty meshes; the upper bound matters because a 16-bit
        // index can address no more than 65,536 vertices.
        Assert.All(renderers, r => Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVerticesPer16BitMesh));
        // The equality works both ways: an opaque renderer must be static and a transparent one
        // must not be.
        Assert.All(renderers, r => Assert.Equal(!r.Material!.Transparent, r.IsStatic));
        Assert.Contains(renderers, r => r.Material!.Transparent);
        Assert.True(RenderSettings.FogEnabled);

        GameObject root = GameObject.Find(CityBuilder.RootName)!;
        Assert.Same(layout, root.GetComponent<CityInfo>()!.Layout);
        foreach (CityPlace place in layout!.Places)
        {
            // Markers are looked up by path, root then places object then place name, so this
            // relies on place names being unique in the layout.
            GameObject marker = GameObject.Find($"{CityBuilder.RootName}/{CityBuilder.PlacesName}/{place.Name}")!;
            Assert.True(System.Numerics.Vector3.Distance(place.Position, marker.Transform.Position) < 0.01f, place.Name);
        }
    }

    [Fact]
    public void TheFarLookStandsInForWindowPanesWithFarFewerVertices()
    {
        Load("City Test", scene => CityBuilder.Build(scene, CityGenerator.DefaultSeed));

        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>();
        // The spaces around the kind keep "Facades" from also matching mesh names that contain
        // "FarFacades".
        int Vertices(string kind) => renderers.Where(r => r.Mesh!.Name.Contains($" {kind} ")).Sum(r => r.Mesh!.VertexCount);
        // Single throws unless the meshes of a kind share exactly one layer, so a kind that is
        // missing or split over layers fails here too.
        int LayerOf(string kind) => renderers.Where(r => r.Mesh!.Name.Contains($" {kind} ")).Select(r => r.GameObject.Layer).Distinct().Single();

        Assert.Equal(CityRenderLayers.Details, LayerOf("Facades"));
        Assert.Equal(CityRenderLayers.Details, LayerOf("Markings"));
        Assert.Equal(CityRenderLayers.FarFacades, LayerOf("FarFacades"));
        Assert.Equal(0, LayerOf("Buildings"));
        // The far look must exist and use at most a quarter of the near vertices: with 1000 facade
        // vertices, 1 to 250 pass.
        Assert.InRange(Vertices("FarFacades"), 1, Vertices("Facades") / 4);
    }

    [Fact]
    public void CollidersCarryTheGroundTheBuildingsAndTheWaterOnTheirLayers()
    {
        CityLayout? layout = null;
        Load("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));
        var down = -System.Numerics.Vector3.UnitY;

        foreach (CityPlace place in layout!.Places)
        {
            // The ray starts 0.5 above the place and is 2 long, so it finds terrain down to 1.5
            // below it; the mask keeps other layers from answering.
            Assert.True(Physics.Raycast(place.Position + new System.Numerics.Vector3(0f, 0.5f, 0f), down, out RaycastHit hit, 2f,
                1 << PhysicsLayers.Terrain, QueryTriggerInteraction.Ignore), place.Name);
            Assert.Equal(place.Position.Y, hit.Point.Y, 2);
        }
        foreach (Building building in layout.Buildings.Where(b => b.Kind == BuildingKind.Plain).Take(50))
        {
            // Starting 50 above the roof with a length of 60, the ray ends 10 below RoofY, so a
            // roof at 30 is probed from 80 down to 20.
            var above = new System.Numerics.Vector3(building.Footprint.CenterX, building.RoofY + 50f, building.Footprint.CenterZ);
            Assert.True(Physics.Raycast(above, down, out RaycastHit hit, 60f, 1 << PhysicsLayers.ComplexStaticObject, QueryTriggerInteraction.Ignore));
            // A hit up to 16 above RoofY is accepted, which leaves room for solids on top of the
            // roof, while a surface more than 0.01 below it is not.
            Assert.InRange(hit.Point.Y, building.RoofY - 0.01f, building.RoofY + 16f);
        }
        var sea = new System.Numerics.Vector3(0f, 5f, -460f);
        // This query accepts triggers and the next one ignores them; with separate layer masks,
        // one ray origin yields both the water surface and the bed beneath it.
        Assert.True(Physics.Raycast(sea, down, out RaycastHit water, 20f, 1 << PhysicsLayers.Water, QueryTriggerInteraction.Collide));
        Assert.Equal(CityDimensions.WaterSurfaceY, water.Point.Y, 2);
        Assert.True(Physics.Raycast(sea, down, out RaycastHit bed, 20f, 1 << PhysicsLayers.Terrain, QueryTriggerInteraction.Ignore));
        Assert.Equal(CityDimensions.SeaBottomY, bed.Point.Y, 2);
    }

    [Fact]
    public void ClosedBuildingsHoldTheGuardAndTrunksAndPostsAreSeeThroughForTheCamera()
    {
        CityLayout? layout = null;
        SceneManager.Register("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));
        SceneManager.LoadScene("City Test");
        var hits = new Collider[8];

        foreach (Building building in layout!.Buildings.Where(b => b.Kind == BuildingKind.Plain).Take(50))
        {
            // Half the height above the base is well clear of floor and roof: base 2 and height 20
            // give a probe at 12.
            var inside = new System.Numerics.Vector3(building.Footprint.CenterX, building.BaseY + building.Height * 0.5f, building.Footprint.CenterZ);
            int count = Physics.OverlapSphereNonAlloc(inside, 0.2f, hits, Physics.AllLayers, QueryTriggerInteraction.Collide);
            // The buffer is reused for each building, so only its first count entries belong to
            // this query; later slots may still hold colliders of an earlier one.
            Assert.Contains(hits.Take(count), c => c.IsTrigger && c.GameObject.GetComponent<Game.Character.DontGoTrowBuilding>() is not null);
        }
        foreach (CityTree tree in layout.Trees.Take(30)) AssertClass(tree.Position + new System.Numerics.Vector3(0f, 1.5f, 0f), 1f, CollisionClass.IgnoreTransparent);
        foreach (CityProp lamp in layout.Props.Where(p => p.Kind == PropKind.LampPost).Take(30))
            AssertClass(lamp.Position + new System.Numerics.Vector3(0f, 1.5f, 0f), 1f, CollisionClass.IgnoreTransparent);
        // The point lies on the wall at MinX, so the ray begins 1 outside the building and crosses
        // the wall at half its length.
        foreach (Building building in layout.Buildings.Where(b => b.Kind == BuildingKind.Plain).Take(30))
            AssertClass(new System.Numerics.Vector3(building.Footprint.MinX, building.BaseY + 1.5f, building.Footprint.CenterZ), 1f, CollisionClass.Collision);
    }

    /// <summary>The nearest solid the camera's ray meets coming toward <paramref name="point"/> from the -X side is of the given class.</summary>
    private static void AssertClass(System.Numerics.Vector3 point, float reach, CollisionClass expected)
    {
        // With a reach of 1 the ray runs from x - 1 to x + 1, so the target sits in its middle and
        // a solid standing closer on the -X side would be classified instead.
        var origin = point - new System.Numerics.Vector3(reach, 0f, 0f);
        Assert.True(Physics.Raycast(origin, System.Numerics.Vector3.UnitX, out RaycastHit hit, reach * 2f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore), $"nothing at {point}");
        Assert.Equal(expected, ViewCollision.GetCollisionClass(hit.Collider.GameObject, false, "Player", "CameraTransparent"));
    }

    [Fact]
    public void TheSeaFloorFallsSmoothlyFromTheBeachAndTheSeaReachesOnPastTheWorldsEdge()
    {
        CityLayout? layout = null;
        SceneManager.Register("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));
        SceneManager.LoadScene("City Test");
        var down = -System.Numerics.Vector3.UnitY;
        GroundRect sand = layout!.Beach.Area;

        // Three lines are followed out to sea, one near each side of the beach and one a little
        // off its centre.
        foreach (float x in new[] { sand.MinX + 5f, sand.CenterX + 3.3f, sand.MaxX - 1f })
        {
            float previous = layout.Beach.TopY;
            // Each step moves 2 toward -Z and compares with the height before it, the beach top
            // being the first reference; the walk stops just short of the world's edge.
            for (float z = sand.MaxZ; z > -CityDimensions.WorldHalfSize + 2f; z -= 2f)
            {
                Assert.True(Physics.Raycast(new System.Numerics.Vector3(x, 5f, z), down, out RaycastHit hit, 20f, 1 << PhysicsLayers.Terrain, QueryTriggerInteraction.Ignore), $"no floor at {x}, {z}");
                // A drop under 0.5 per step of 2 keeps the slope gentler than about 1 in 4; the
                // next check allows a rise of only 0.01 for rounding.
                Assert.True(previous - hit.Point.Y < 0.5f, $"the floor drops from {previous} to {hit.Point.Y} at {x}, {z}");
                Assert.True(hit.Point.Y <= previous + 0.01f, $"the floor rises from {previous} to {hit.Point.Y} at {x}, {z}");
                previous = hit.Point.Y;
            }
            // After the loop this is the outermost sample, which must have come down to the full
            // sea depth.
            Assert.Equal(CityDimensions.SeaBottomY, previous, 2);
        }

        var water = EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.Material!.Transparent).Select(r => r.WorldBounds).ToList();
        // One unit is taken off so that bounds ending exactly at the open sea's limit still pass
        // the strict comparisons.
        float reach = CityDimensions.WorldHalfSize + CityDimensions.OpenSeaReach - 1f;
        Assert.Contains(water, b => b.Min.Z < -reach);
        Assert.Contains(water, b => b.Min.X < -reach);
        Assert.Contains(water, b => b.Max.X > reach);
    }

    [Fact]
    public void EverySectorOfTheCityGetsItsOwnObject()
    {
        Load("City Test", scene => CityBuilder.Build(scene, 3));
        Transform root = GameObject.Find(CityBuilder.RootName)!.Transform;
        for (int sector = 0; sector < 100; sector++) Assert.NotNull(root.Find($"Sector {sector}"));
    }

    [Fact]
    public void BuildingOutsideTheSceneBeingBuiltIsRefused()
    {
        Load("First", _ => { });
        SceneManager.Register("Second", _ => { });
        Scene first = SceneManager.ActiveScene;
        SceneManager.LoadScene("Second", LoadSceneMode.Additive);
        // The second scene has already finished loading here, so it exists and can be found but is
        // no longer being built.
        var error = Assert.Throws<InvalidOperationException>(() => CityBuilder.Build(SceneManager.GetSceneByName("Second")!, 1));
        Assert.Contains("Second", error.Message);
        // The refusal must come before anything is created, or a root object would be left behind
        // in a loaded scene.
        Assert.Null(GameObject.Find(CityBuilder.RootName));
        Assert.True(first.IsLoaded);
    }
}
