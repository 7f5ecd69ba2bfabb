/*
 * Checks the list asset's indexing, adding and clearing, and its behaviour when the inner list is
 * missing.
 */
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class BaseListScriptableTests
{
    private sealed class NameList : BaseListScriptable<string>;

    [Fact]
    public void ListAssetIndexesAddsAndClears()
    {
        var list = new NameList();
        list.Add("a");
        list.Add("b");
        list[1] = "c";

        Assert.Equal((2, "c"), (list.Count, list[1]));
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void AssetWithoutAListCountsZeroAndIgnoresAdds()
    {
        // With no list, counting and adding are harmless, but indexing throws, so callers must
        // check Count first.
        var list = new NameList { m_Details = null };

        list.Add("a");

        Assert.Equal(0, list.Count);
        Assert.Throws<InvalidOperationException>(() => list[0]);
    }
}
