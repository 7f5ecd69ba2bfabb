/*
 * Describes how Instantiate copies a template's tree of objects and components. Wiring holds one
 * field for each kind of value the copy treats differently, and the tests fill it on a template,
 * instantiate that and inspect both sides. References into the tree must lead to the copied
 * counterparts, while references to objects outside it stay as they are. Templates themselves stay
 * asleep: Awake runs on the copies, once they are active.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TemplateCopyTests : EngineFixture
{
    /// <summary>
    /// The attribute decides how the copy treats this class: a Settings value is duplicated, and
    /// the Anchor inside it is redirected to the copied tree.
    /// </summary>
    [Serializable]
    private sealed class Settings
    {
        public float Speed;
        public Transform? Anchor;
    }

    /// <summary>
    /// Without the Serializable attribute the instance is not duplicated, so template and copy hold
    /// the same object.
    /// </summary>
    private sealed class Shared
    {
    }

    private sealed class Wiring : Component
    {
        public Transform? Muzzle;
        public Wiring? Partner;
        public GameObject? Outside;
        public List<Transform> Points = new();
        public Transform[] Array = System.Array.Empty<Transform>();
        public Settings Config = new();
        public Shared Asset = new();
        public int Count;
        /// <summary>
        /// Left out of the copy: the template's 9 arrives as 0.
        /// </summary>
        [NonSerialized] public int RuntimeOnly;
        /// <summary>
        /// Dictionaries are not carried over, so the copy keeps the empty one from its own
        /// initializer even though the template's has an entry.
        /// </summary>
        public Dictionary<string, int> Cache = new();
        public int AwakeCalls;
        public List<Action> Listeners = new();
        public int Heard;

        protected internal override void Awake() => AwakeCalls++;

        public void Hear() => Heard++;
    }

    [Fact]
    public void ListenersOnComponentsOfTheTreeCallTheirCopiesAndOthersStay()
    {
        var outside = new GameObject("World").AddComponent<Wiring>();
        var template = GameObject.CreateTemplate("Gun");
        var muzzle = GameObject.CreateTemplate("Muzzle");
        muzzle.Transform.SetParent(template.Transform);
        var wiring = template.AddComponent<Wiring>();
        var partner = muzzle.AddComponent<Wiring>();
        var closure = 0;
        // Three kinds of delegate target: a component inside the template's tree, one outside it,
        // and a lambda's closure, which is no component at all.
        wiring.Listeners.AddRange([partner.Hear, outside.Hear, () => closure++]);

        var copy = EngineObject.Instantiate(template).GetComponent<Wiring>()!;
        foreach (var listener in copy.Listeners)
        {
            listener();
        }

        // The copied listener must call the Muzzle component of the copy; the template's partner,
        // checked next, hears nothing.
        Assert.Equal(1, copy.Transform.Find("Muzzle")!.GameObject.GetComponent<Wiring>()!.Heard);
        Assert.Equal(0, partner.Heard);
        Assert.Equal(1, outside.Heard);
        // The lambda still raises this method's own local, so its captured state was not
        // duplicated.
        Assert.Equal(1, closure);
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var outside = new GameObject("World");
        var template = GameObject.CreateTemplate("Gun");
        template.Tag = "Weapon";
        template.Layer = 3;
        var muzzle = GameObject.CreateTemplate("Muzzle");
        muzzle.Transform.SetParent(template.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 1);
        var wiring = template.AddComponent<Wiring>();
        var partner = muzzle.AddComponent<Wiring>();
        wiring.Muzzle = muzzle.Transform;
        wiring.Partner = partner;
        wiring.Outside = outside;
        wiring.Points.Add(muzzle.Transform);
        // One element inside the tree and one outside, so the copied array must redirect the first
        // and keep the second.
        wiring.Array = new[] { muzzle.Transform, outside.Transform };
        wiring.Config = new Settings { Speed = 7f, Anchor = muzzle.Transform };
        wiring.Count = 5;
        wiring.RuntimeOnly = 9;
        wiring.Cache["x"] = 1;

        var copy = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Wiring>()!;
        var copiedMuzzle = copy.Transform.Find("Muzzle")!;

        Assert.Equal("Gun(Clone)", copy.Name);
        Assert.Equal("Weapon", copy.Tag);
        Assert.Equal(3, copy.Layer);
        Assert.Same(copiedMuzzle, copied.Muzzle);
        Assert.Same(copiedMuzzle.GetComponent<Wiring>(), copied.Partner);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copiedMuzzle, Assert.Single(copied.Points));
        Assert.NotSame(wiring.Points, copied.Points);
        Assert.Equal(new[] { copiedMuzzle, outside.Transform }, copied.Array);
        Assert.NotSame(wiring.Config, copied.Config);
        Assert.Equal(7f, copied.Config.Speed);
        Assert.Same(copiedMuzzle, copied.Config.Anchor);
        Assert.Same(wiring.Asset, copied.Asset);
        Assert.Equal(5, copied.Count);
        Assert.Equal(0, copied.RuntimeOnly);
        Assert.Empty(copied.Cache);
        // The muzzle keeps its local offset (0, 0, 1) under a root placed at (10, 0, 0).
        Assert.Equal(new Vector3(10, 0, 1), copiedMuzzle.Position);
        Assert.Equal(1, copied.AwakeCalls);
        // The template's component was never woken, though it was added to an active object; only
        // the copy's Awake ran.
        Assert.Equal(0, wiring.AwakeCalls);
    }

    [Fact]
    public void CopyOfAnInactiveTemplateStaysInactiveAndAsleep()
    {
        var template = GameObject.CreateTemplate("Crate");
        template.AddComponent<Wiring>();
        // The inactive state is copied as well, which delays the copy's Awake until
        // SetActive(true) below.
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Wiring>()!.AwakeCalls);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Wiring>()!.AwakeCalls);
    }

    [Fact]
    public void CopyUnderAParentJoinsItsHierarchy()
    {
        var parent = new GameObject("Holder");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var template = GameObject.CreateTemplate("Item");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);

        var copy = EngineObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The template's local position is kept relative to the new parent: (0, 5, 0) plus (1, 0,
        // 0).
        Assert.Equal(new Vector3(1, 5, 0), copy.Transform.Position);
        Assert.Same(parent.Scene, copy.Scene);
    }

    [Fact]
    public void EachCopyOfAControlHasItsOwnListeners()
    {
        var template = GameObject.CreateTemplate("Row");
        template.AddComponent<Engine.UI.Button>();
        template.AddComponent<Engine.UI.Toggle>();
        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        var clicks = 0;
        // The listener goes on the first copy only, after both exist. If the copies shared one
        // event object, the second button's click would raise the count.
        first.GetComponent<Engine.UI.Button>()!.OnClick.AddListener(() => clicks++);

        second.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

        Assert.Equal(0, clicks);
        Assert.NotSame(first.GetComponent<Engine.UI.Toggle>()!.OnValueChanged, second.GetComponent<Engine.UI.Toggle>()!.OnValueChanged);
    }
}
