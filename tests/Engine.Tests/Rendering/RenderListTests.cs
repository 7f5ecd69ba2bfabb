/*
 * Exercises RenderList.Build on small scenes: which renderers survive culling, how the opaque and
 * transparent spans are ordered, and how static renderers are merged into chunk meshes. A test
 * spawns renderers through the fixture, builds for the fixture's camera at the origin and reads
 * the spans; after changing a renderer it builds again before reading. Opaque static renderers
 * normally share a merged mesh, so those tests count chunks rather than renderers. Instanced or
 * partly faded ones are drawn with their own mesh instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderListTests : RenderingFixture
{
    private readonly Material opaque = new(Color.Gray, "Concrete");
    private readonly RenderList list = new();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]    // in front
    [InlineData(0f, 0f, -10f, false)]  // behind the camera
    [InlineData(0f, 0f, 150f, false)]  // beyond the far clip
    [InlineData(0f, 0f, 0.1f, true)]   // straddles the near plane
    [InlineData(60f, 0f, 10f, false)]  // far off to the side
    [InlineData(0f, 30f, 10f, false)]  // above the view
    public void Culling_keeps_only_what_the_camera_can_see(float x, float y, float z, bool visible)
    {
        Spawn(new Vector3(x, y, z), opaque);
        // The static copy is culled through its chunk and the moving one by itself, so a visible
        // position yields two items and a hidden one must yield none by either route.
        Spawn(new Vector3(x, y, z), opaque, isStatic: true);

        list.Build(Camera);

        Assert.Equal(visible ? 2 : 0, list.Opaque.Length);
    }

    [Fact]
    public void Orthographic_view_culls_by_its_box()
    {
        Camera.Orthographic = true;
        Camera.OrthographicSize = 5f;
        // The orthographic size is half the view's height, so at 16:9 the half width is 5 * 1280 /
        // 720, about 8.9. That keeps x = 8 inside, while the box at y = 7 starts at 6.5 and lies
        // above the limit of 5.
        Spawn(new Vector3(8f, 0f, 50f), opaque);
        Spawn(new Vector3(0f, 7f, 50f), opaque);

        list.Build(Camera);

        Assert.Equal(1, list.Opaque.Length);
        Assert.Equal(8f, list.Opaque[0].LocalToWorld.Translation.X);
    }

    [Fact]
    public void Turning_the_camera_changes_what_is_visible()
    {
        Spawn(new Vector3(20f, 0f, 0f), opaque);
        list.Build(Camera);
        Assert.Equal(0, list.Opaque.Length);

        Camera.Transform.LookAt(new Vector3(20f, 0f, 0f));
        list.Build(Camera);

        Assert.Equal(1, list.Opaque.Length);
    }

    [Fact]
    public void Disabled_inactive_and_masked_renderers_are_not_drawn()
    {
        // All four items stand in plain view 10 m ahead, so each must be kept out by its own
        // cause: disabled component, inactive object, inactive static object, or masked layer.
        Spawn(new Vector3(0f, 0f, 10f), opaque).Enabled = false;
        Spawn(new Vector3(0f, 0f, 10f), opaque).GameObject.SetActive(false);
        Spawn(new Vector3(0f, 0f, 10f), opaque, isStatic: true).GameObject.SetActive(false);
        Spawn(new Vector3(0f, 0f, 10f), opaque).GameObject.Layer = 5;
        // Clears bit 5 alone. The other layers stay visible, so the mask cannot be what hides the
        // first three items.
        Camera.CullingMask = ~(1 << 5);

        list.Build(Camera);

        Assert.Equal(0, list.Opaque.Length);
    }

    [Fact]
    public void Transparent_items_come_back_to_front_and_apart_from_opaque()
    {
        var glass = Material.CreateTransparent(Color.Blue, 0.4f);
        Spawn(new Vector3(0f, 0f, 10f), glass);
        Spawn(new Vector3(0f, 0f, 40f), glass, isStatic: true);
        Spawn(new Vector3(0f, 0f, 20f), glass);
        Spawn(new Vector3(0f, 0f, 30f), opaque);

        list.Build(Camera);

        Assert.Equal(1, list.Opaque.Length);
        // Blending needs the farthest item first. The static pane at 40 m is sorted in among the
        // moving ones and still reports its own position, so it has not been merged into a chunk.
        Assert.Equal([40f, 20f, 10f], list.Transparent.ToArray().Select(i => i.LocalToWorld.Translation.Z));
    }

    [Fact]
    public void Opaque_items_of_equal_material_and_mesh_are_adjacent()
    {
        var other = new Material(Color.Red);
        var sphere = Mesh.Sphere(0.5f);
        for (var i = 0; i < 6; i++)
        {
            // Materials alternate by 2 and meshes by 3, so six items cover all four pairs: opaque
            // sphere (0), other box (1, 5), opaque box (2, 4) and other sphere (3).
            Spawn(new Vector3(i, 0f, 10f), i % 2 == 0 ? opaque : other, mesh: i % 3 == 0 ? sphere : UnitBox);
        }

        list.Build(Camera);

        // Counts stretches of equal neighbours, beginning with the first item's. Four pairs kept
        // together make 4 runs; the spawn order would make 6.
        var runs = 1;
        var items = list.Opaque;
        for (var i = 1; i < items.Length; i++)
        {
            if (items[i].Material != items[i - 1].Material || items[i].Mesh != items[i - 1].Mesh) runs++;
        }
        Assert.Equal(4, runs);
    }

    [Fact]
    public void Static_renderers_merge_into_chunks_under_the_16_bit_vertex_limit()
    {
        const int count = 3000;
        // Lays out 50 columns by 60 rows at half-metre steps, so x reaches 24.5 and y 29.5, all at
        // one depth.
        for (var i = 0; i < count; i++) Spawn(new Vector3(i % 50 * 0.5f, i / 50 * 0.5f, 60f), opaque, isStatic: true);

        list.Build(Camera);

        // At least two chunks shows that the merge was split; at most four shows that 3000 boxes
        // still come down to a handful of draws.
        Assert.InRange(list.Opaque.Length, 2, 4);
        var vertices = 0;
        foreach (var item in list.Opaque)
        {
            Assert.InRange(item.Mesh.VertexCount, 1, Mesh.MaxVerticesPer16BitMesh);
            vertices += item.Mesh.VertexCount;
        }
        // The split must neither drop nor repeat a box, so the chunks together hold the vertices
        // of all 3000.
        Assert.Equal(count * UnitBox.VertexCount, vertices);
    }

    [Fact]
    public void Static_chunks_come_first_nearest_first()
    {
        Spawn(new Vector3(0f, 0f, 10f), opaque);
        // The four positions fall in different 64 m cells, so none of them merge, and they are
        // listed out of depth order so that only sorting can give the expected result.
        foreach (var at in new Vector3[] { new(0f, 0f, 90f), new(0f, 0f, 30f), new(-40f, 0f, 85f), new(70f, 0f, 95f) })
            Spawn(at, opaque, isStatic: true);

        list.Build(Camera);

        // Depth is measured along the view axis, not in a straight line: the box at (-40, 0, 85)
        // is about 94 m away but sorts as 85, ahead of the one at 90.
        Assert.Equal(new[] { 30f, 85f, 90f, 95f }, list.Opaque.ToArray().Take(4).Select(i => i.Depth));
        // The moving box is the nearest of all at 10 m and still follows the static chunks.
        Assert.Equal(10f, list.Opaque[4].LocalToWorld.Translation.Z);
    }

    [Fact]
    public void Static_chunks_are_rebuilt_only_when_their_renderers_change()
    {
        var a = Spawn(new Vector3(0f, 0f, 10f), opaque, isStatic: true);
        Spawn(new Vector3(1f, 0f, 10f), opaque, isStatic: true);
        Spawn(new Vector3(200f, 0f, 10f), opaque, isStatic: true);
        // The box at x = 200 is about 87 degrees off the view axis, so it takes both the long clip
        // distance and the very wide angle to keep its chunk visible.
        Camera.FarClipPlane = 1000f;
        Camera.FieldOfView = 179f;
        list.Build(Camera);
        // A chunk's vertices are in world space, so the bounds tell the group near the origin from
        // the one at x = 200.
        var near = list.Opaque.ToArray().Single(i => i.Mesh.Bounds.Min.X < 50f).Mesh;
        var far = list.Opaque.ToArray().Single(i => i.Mesh.Bounds.Min.X > 50f).Mesh;

        list.Build(Camera);
        // Finding the same mesh object again shows that the chunk was reused; a rebuilt one would
        // have equal content but another reference.
        Assert.Contains(list.Opaque.ToArray(), i => ReferenceEquals(i.Mesh, near));

        a.Enabled = false;
        list.Build(Camera);
        var meshes = list.Opaque.ToArray().Select(i => i.Mesh).ToArray();
        // Disabling one box must replace the mesh of its own chunk by one holding just the
        // remaining box, while the distant chunk keeps its mesh object.
        Assert.DoesNotContain(near, meshes);
        Assert.Contains(far, meshes);
        Assert.Contains(meshes, m => m.VertexCount == UnitBox.VertexCount && m.Bounds.Min.X < 50f);
    }

    [Fact]
    public void Changing_a_static_renderers_material_moves_it_to_another_chunk()
    {
        var r = Spawn(new Vector3(0f, 0f, 10f), opaque, isStatic: true);
        list.Build(Camera);
        var red = new Material(Color.Red);

        // Static renderers are grouped by material, so the change has to empty the old chunk as
        // well as fill a new one. Assert.Single fails if the old one is still drawn.
        r.Material = red;
        list.Build(Camera);

        Assert.Equal(red, Assert.Single(list.Opaque.ToArray()).Material);
    }

    [Fact]
    public void Copies_of_a_renderer_template_are_drawn()
    {
        var template = GameObject.CreateTemplate("Crate");
        var r = template.AddComponent<MeshRenderer>();
        r.Mesh = UnitBox;
        r.Material = opaque;
        var first = EngineObject.Instantiate(template, new Vector3(0f, 0f, 10f), Quaternion.Identity);
        EngineObject.Instantiate(template, new Vector3(2f, 0f, 10f), Quaternion.Identity);

        list.Build(Camera);
        // Two and not three: the template has a complete MeshRenderer but is not drawn itself.
        Assert.Equal(2, list.Opaque.Length);

        EngineObject.DestroyImmediate(first);
        list.Build(Camera);
        Assert.Equal(1, list.Opaque.Length);
    }

    [Fact]
    public void Building_allocates_nothing_once_warm()
    {
        for (var i = 0; i < 200; i++) Spawn(new Vector3(i % 20, i / 20, 20f + i % 7), i % 3 == 0 ? Material.CreateTransparent(Color.Red, 0.5f) : opaque, isStatic: i % 2 == 0);
        // The warm-up builds create the chunks and let buffers grow; the measured builds then run
        // on an unchanged scene.
        list.Build(Camera);
        list.Build(Camera);

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) list.Build(Camera);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Instanced_static_renderers_draw_their_own_mesh_culled_and_fade_alone()
    {
        MeshRenderer Prop(Vector3 at)
        {
            var r = Spawn(at, opaque, isStatic: true);
            r.Instanced = true;
            return r;
        }
        var near = Prop(new Vector3(0f, 0f, 10f));
        var other = Prop(new Vector3(1f, 0f, 10f));
        // One prop is behind the camera and the next 300 m to the side. Both must be culled, which
        // leaves the two in front.
        Prop(new Vector3(0f, 0f, -10f));
        Prop(new Vector3(300f, 0f, 10f));

        list.Build(Camera);
        Assert.Equal(2, list.Opaque.Length);
        Assert.All(list.Opaque.ToArray(), item => Assert.Same(UnitBox, item.Mesh));

        // Opacity decides the list even though the material is opaque: 0.4 moves this prop to the
        // transparent items, 0 removes it from both lists and 1 brings it back. It belongs to the
        // renderer, so the other prop with the same material stays at 1.
        near.Opacity = 0.4f;
        list.Build(Camera);
        Assert.Same(UnitBox, Single(list.Opaque).Mesh);
        Assert.Equal(0.4f, Single(list.Transparent).Opacity);
        Assert.Equal(1f, other.Opacity);

        near.Opacity = 0f;
        list.Build(Camera);
        Assert.Equal(1, list.Opaque.Length);
        Assert.Equal(0, list.Transparent.Length);

        near.Opacity = 1f;
        list.Build(Camera);
        Assert.Equal(2, list.Opaque.Length);
        Assert.Equal(0, list.Transparent.Length);
    }

    [Fact]
    public void A_faded_merged_renderer_leaves_its_chunk_and_joins_it_again()
    {
        var faded = Spawn(new Vector3(0f, 0f, 10f), opaque, isStatic: true);
        Spawn(new Vector3(1f, 0f, 10f), opaque, isStatic: true);
        list.Build(Camera);
        Assert.Equal(2 * UnitBox.VertexCount, Single(list.Opaque).Mesh.VertexCount);

        // A chunk is drawn as one item with one opacity, so a half-faded box has to leave it. The
        // chunk shrinks from two boxes to one, and the faded box is drawn with its own mesh until
        // its opacity is 1 again.
        faded.Opacity = 0.5f;
        list.Build(Camera);
        Assert.Equal(UnitBox.VertexCount, Single(list.Opaque).Mesh.VertexCount);
        Assert.Same(UnitBox, Single(list.Transparent).Mesh);

        faded.Opacity = 1f;
        list.Build(Camera);
        Assert.Equal(2 * UnitBox.VertexCount, Single(list.Opaque).Mesh.VertexCount);
        Assert.Equal(0, list.Transparent.Length);
    }

    /// <summary>
    /// Checks the length before indexing, so that an empty or overfull list fails as an assertion
    /// with the actual count.
    /// </summary>
    private static RenderItem Single(ReadOnlySpan<RenderItem> items)
    {
        Assert.Equal(1, items.Length);
        return items[0];
    }
}
