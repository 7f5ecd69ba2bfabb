/*
 * Checks that folders of src/Game use each other's types only where GameFolderRules allows it. One
 * test runs the real source tree through FolderRuleChecker, while the others feed it or
 * FolderReferences short in-memory texts, so their results do not depend on the game's code. The
 * theory pins how a written name is bound to a declared type, which the checker's verdict rests
 * on.
 */
namespace Game.Tests.Layering;

public sealed class FolderLayeringTests
{
    [Fact]
    public void GameFoldersUseEachOtherOnlyThroughTheAllowList()
    {
        var forbidden = new FolderRuleChecker(GameFolderRules.Allowed).Forbidden(GameSourceTree.Read());

        // Find keeps one entry per pair of folders and type, with the first file by ordinal path.
        // Clearing the named file can therefore bring up the next file that uses the same type.
        Assert.True(forbidden.Count == 0,
            "References between top-level folders of src/Game outside GameFolderRules (add an entry with why, or route the use "
            + "through a shared service):" + Environment.NewLine + string.Join(Environment.NewLine, forbidden));
    }

    [Fact]
    public void ForbiddenReferenceIsReportedWithFoldersFileAndType()
    {
        // The rule covers Faction alone, so HitEntity's two uses of npc types part ways: Faction
        // passes and EntityManager is reported.
        var rules = new AllowedReference[] { new("player", "npc", "bodies belong to factions", "Faction") };
        var files = new SourceFile[]
        {
            new("npc/factions/Faction.cs", "namespace Game.Factions;\n\npublic enum Faction { Civilian, Police }\n"),
            new("npc/entities/EntityManager.cs", "namespace Game.Enemy;\n\npublic sealed class EntityManager { }\n"),
            new("player/damage/HitEntity.cs", """
                using Game.Enemy;
                using Game.Factions;

                namespace Game.Character;

                public class HitEntity
                {
                    public Faction Faction;

                    public void OnDie() => EntityManager.Instance.OnDeath(this);
                }
                """),
        };

        var forbidden = new FolderRuleChecker(rules).Forbidden(files);

        Assert.Equal(["player -> npc via player/damage/HitEntity.cs: EntityManager"], forbidden);
    }

    /// <summary>
    /// Each row pairs the text of map/Radar.cs with the npc types it must yield. Names count when
    /// reached through a using, a full name, an alias, an enclosing namespace or an interpolation
    /// hole. They do not count in comments and strings, as a field's name, after a dot on a value,
    /// or without a using.
    /// </summary>
    public static TheoryData<string, string[]> Uses => new()
    {
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar { EntityManager? registry; }", ["EntityManager"] },
        { "namespace Game.Map;\nclass Radar { object registry = Game.Enemy.EntityManager.Instance; }", ["EntityManager"] },
        { "namespace Game.Map;\nusing Registry = Game.Enemy.EntityManager;\nclass Radar { Registry? registry; }", ["EntityManager"] },
        { "namespace Game.Enemy.Radar;\nclass Radar : EntityManager { }", ["EntityManager"] },
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar { string Text(int n) => $\"{EntityManager.Count(n)} seen\"; }", ["EntityManager"] },
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar : IWatcher { }", ["IWatcher"] },
        { "using Game.Enemy;\nnamespace Game.Map;\n// EntityManager\nclass Radar { string name = \"EntityManager\"; }", [] },
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar { int EntityManager; int Count() => EntityManager + 1; }", [] },
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar { int Count(Radar other) => other.EntityManager; }", [] },
        { "namespace Game.Map;\nclass Radar { EntityManager? registry; }", [] },
        { "using Game.Enemy;\nnamespace Game.Map;\nclass Radar { Owner.Nested? nested; }", [] },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void UsesOfAnotherFoldersTypesAreFoundAsTheCompilerWouldBindThem(string radar, string[] expected)
    {
        // Both folders declare a Nested type. Owner.Nested must stop at map's own Owner, whereas a
        // match on the last part alone could report the npc one.
        var files = new SourceFile[]
        {
            new("npc/entities/EntityManager.cs",
                "namespace Game.Enemy;\n\npublic sealed class EntityManager\n{\n    public sealed class Nested { }\n}\n"),
            new("npc/entities/IWatcher.cs", "namespace Game.Enemy\n{\n    public interface IWatcher { }\n}\n"),
            new("map/Radar.cs", radar),
            new("map/Owner.cs", "namespace Game.Map;\n\nclass Owner\n{\n    public sealed class Nested { }\n}\n"),
        };

        // Find sorts by type name, so a row expecting several types must list them in ordinal
        // order.
        var found = FolderReferences.Find(files).Where(r => r.From == "map").Select(r => r.Type);

        Assert.Equal(expected, found);
    }
}
