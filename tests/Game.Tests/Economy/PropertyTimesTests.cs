/*
 * Checks that DeleteAllPropertys follows the stored name array to delete each property's own
 * entry, then drops the array as well, leaving unrelated values alone.
 */
using Game.Frame;
using Game.Shop;
using Game.Tests.Frame;

namespace Game.Tests.Economy;

public sealed class PropertyTimesTests : EngineFixture
{
    [Fact]
    public void WipeForgetsEveryStampedPropertyAndTheirNamesButNothingElse()
    {
        BaseProfile.StoreValue("-8585000000000000000", "Garage");
        BaseProfile.StoreValue("-8585000000000000001", "Diner");
        BaseProfile.StoreArray(new[] { "Garage", "Diner" }, DataMaster.key_array);
        BaseProfile.StoreValue(7, "Unrelated");

        DataMaster.DeleteAllPropertys();

        Assert.False(BaseProfile.HasKey("Garage"));
        Assert.False(BaseProfile.HasKey("Diner"));
        Assert.Null(BaseProfile.ResolveArray<string>(DataMaster.key_array));
        // Array elements are stored under the name plus an index, so this checks the element
        // itself, not just the count.
        Assert.False(BaseProfile.HasKey(DataMaster.key_array + "0"));
        Assert.Equal(7, BaseProfile.ResolveValue("Unrelated", 0));
    }
}
