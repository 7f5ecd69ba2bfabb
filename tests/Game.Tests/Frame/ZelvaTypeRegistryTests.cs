/*
 * Checks that ZelvaTypeRegistry maps types to names and back, and that it refuses whatever is not
 * built from registered parts. Array and generic names are composed from the names of their
 * elements, so registering one type also covers arrays and lists of it. Registrations are shared
 * by all tests in the process, which is why the constructor only ensures that the samples are
 * present.
 */
using Game.Frame;
using SampleLanguage = Managers.Localization.LanguageType;

namespace Game.Tests.Frame;

public sealed class ZelvaTypeRegistryTests
{
    public ZelvaTypeRegistryTests() => StoredSamples.EnsureRegistered();

    /// <summary>
    /// The last case shows where array suffixes go: the inner array's "[]" sits inside the argument
    /// brackets and the outer one follows the closing brackets.
    /// </summary>
    public static TheoryData<Type, string> ComposedNames => new()
    {
        { typeof(int[]), "System.Int32[]" },
        { typeof(List<object>), "System.Collections.Generic.List`1[[System.Object]]" },
        { typeof(Dictionary<string, List<SampleBase>>), "System.Collections.Generic.Dictionary`2[[System.String],[System.Collections.Generic.List`1[[Samples.Base]]]]" },
        { typeof(Dictionary<int, SampleLanguage[]>[]), "System.Collections.Generic.Dictionary`2[[System.Int32],[Managers.Localization.LanguageType[]]][]" },
    };

    [Theory]
    [MemberData(nameof(ComposedNames))]
    public void ComposedTypesAreNamedAndResolvedBack(Type type, string name)
    {
        Assert.True(ZelvaTypeRegistry.TryGetName(type, out var written));
        Assert.Equal(name, written);
        Assert.True(ZelvaTypeRegistry.TryResolve(name, out var resolved));
        Assert.Equal(type, resolved);
    }

    /// <summary>
    /// Names must match exactly. A generic type outside the supported ones, a wrong argument count,
    /// a missing or single bracket and even a trailing space all make the lookup fail.
    /// </summary>
    [Theory]
    [InlineData("System.IO.File")]
    [InlineData("System.Diagnostics.Process, System")]
    [InlineData("System.Collections.Generic.HashSet`1[[System.Int32]]")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32],[System.Int32]]")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]")]
    [InlineData("System.Collections.Generic.List`1[System.Int32]")]
    [InlineData("Samples.Base ")]
    public void OtherNamesResolveToNothing(string name) => Assert.False(ZelvaTypeRegistry.TryResolve(name, out _));

    [Fact]
    public void DeepGenericNestingIsRefused()
    {
        var name = "System.Int32";
        for (var i = 0; i < 12; i++)
        {
            // Each layer is a valid List name by itself, so twelve of them can only be refused for
            // their depth.
            name = "System.Collections.Generic.List`1[[" + name + "]]";
        }

        Assert.False(ZelvaTypeRegistry.TryResolve(name, out _));
    }

    /// <summary>
    /// List is supported but Uri is not registered, and one unnamed argument leaves the whole type
    /// without a name.
    /// </summary>
    [Fact]
    public void UnregisteredTypeHasNoName() => Assert.False(ZelvaTypeRegistry.TryGetName(typeof(List<Uri>), out _));

    [Fact]
    public void NameAndTypeAreRegisteredOnceEach()
    {
        // Repeating an identical pair is accepted. Below, a second name for the same type and a
        // second type for the same name must both throw.
        ZelvaTypeRegistry.Register(typeof(SampleBase), "Samples.Base");

        Assert.Throws<ArgumentException>(() => ZelvaTypeRegistry.Register(typeof(SampleBase), "Samples.Other"));
        Assert.Throws<ArgumentException>(() => ZelvaTypeRegistry.Register(typeof(Uri), "Samples.Base"));
    }
}
