using Engine.Core;
using Game.Frame;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The city's lamp posts, benches, bins and hydrants as physics props: static until a body hits one hard enough (or a
/// push, kick or blast moves it), then bodies of their kind's mass under the speed limit the manager keeps. Lamp posts
/// and hydrants keep the default tuning; benches and bins are lighter and give way sooner.
/// </summary>
public static class GameStreetProps
{
    public const int BenchMass = 80;
    public const float BenchStayImpulse = 5000f;
    public const int BinMass = 25;
    public const float BinStayImpulse = 2500f;

    /// <summary>Makes every street prop under <paramref name="cityRoot"/> a physics prop of its kind and adds the manager of their speed limit.</summary>
    public static PDOManager Build(GameObject cityRoot)
    {
        var lampPost = new PdoConfiguration { Name = nameof(PropKind.LampPost) };
        var bench = new PdoConfiguration { Name = nameof(PropKind.Bench), BodyMass = BenchMass, StayImpulse = BenchStayImpulse };
        var bin = new PdoConfiguration { Name = nameof(PropKind.Bin), BodyMass = BinMass, StayImpulse = BinStayImpulse };
        var hydrant = new PdoConfiguration { Name = nameof(PropKind.Hydrant) };
        foreach (var prop in cityRoot.GetComponentsInChildren<StreetProp>())
        {
            prop.GameObject.AddComponent<PseudoDynamicObject>().m_Config = prop.Kind switch
            {
                PropKind.Bench => bench,
                PropKind.Bin => bin,
                PropKind.Hydrant => hydrant,
                _ => lampPost,
            };
        }

        var manager = new GameObject(nameof(PDOManager)).AddComponent<PDOManager>();
        manager.m_PdoConfigs = [lampPost, bench, bin, hydrant];
        return manager;
    }
}
